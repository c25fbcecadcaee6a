using static KelvApp.TextMessage.CardinalType;

namespace KelvApp;

public sealed partial class SubEvent
{
    // The floating window: a text in the middle of the screen, perhaps over a darkened stage.
    public sealed partial class StoryTalkWindowManager
    {
        const float MONO_TONE_ALPHA = 0.65f;
        const float SEPIA_ALPHA = 0.65f;
        const float NORMAL_ALPHA = 1;
        const float FUDO_NEXT_ICON_X = 350;
        const float FloatingLineHeight = 60;
        const float OpeningLineHeight = 50;
        const float NovelLineHeight = 42;
        const float NovelMargin = 20;
        const float NovelHeight = 600;

        /// <summary>The lines that the script asked room for; 0 to go by the message.</summary>
        int underHeightSize_;

        /// <summary>The characters a line was given room for, 1 to 20.</summary>
        int underWidthSize_;

        /// <summary>Where the floating window's lines stand: flush left from the top, or centred.</summary>
        public enum CardinalType
        {
            CENTER = 0,
            LEFT_UP = 1,
        }

        CardinalType cardinalType_;

        public Image floatingWindow_ { get; }
        public Node floatingWindowEffect_ { get; }

        /// <summary>How dark a style makes the stage behind the floating window.</summary>
        public static float BackdropAlpha(string? word) =>
            word switch
            {
                "モノトーン" => MONO_TONE_ALPHA,
                "セピア" => SEPIA_ALPHA,
                "通常" => NORMAL_ALPHA,
                _ => 0,
            };

        /// <param name="talkType">"ノベル" makes it a page.</param>
        public void SetActiveFloating(
            string? charNum,
            string? lineNum,
            string? cardinal,
            string talkType,
            string message
        )
        {
            bool isNovel = talkType == "ノベル";
            underWidthSize_ = (charNum ?? "0").AsInt() is >= 1 and <= 20 and int width ? width : 20;
            underHeightSize_ = lineNum.AsInt() is >= 1 and <= 9 and int lines ? lines : 0;
            int shown = underHeightSize_ > 0 ? underHeightSize_ : LinesOf(message);
            floating.Node.Height = (shown - 1) * OpeningLineHeight + 100;
            cardinalType_ =
                cardinal == "左" || (isNovel && cardinal != "中央") ? CardinalType.LEFT_UP : CardinalType.CENTER;
            floating.Node.LocalPosition = Vector3.Zero;
            (setWindowType_, userFlag_) = (isNovel ? WindowType.NOVEL : WindowType.FLOATING, false);
            SetActive();
        }

        /// <summary>Goes on with the page of a novel.</summary>
        public void AddTalkText(string text)
        {
            if (setWindowType_ != WindowType.NOVEL)
                return;
            floating.Text.AddText(text);
            PlaceFloatingIcon();
            StartTyping(text);
        }

        /// <summary>Puts the stage behind the floating window into a style at once; an unknown word clears it.</summary>
        public void FudoScreenEffect(string? word)
        {
            var filters = scene_.screenFilterManager_;
            (floatingWindow_.Enabled, floatingWindow_.Color) = (true, Color.Black.WithAlpha(BackdropAlpha(word)));
            switch (word)
            {
                case "モノトーン":
                    filters.CommandMonotoneOn(true);
                    break;
                case "セピア":
                    filters.CommandSepiaOn(true);
                    break;
                case "通常":
                    floatingWindowEffect_.SetActive(true);
                    break;
                default:
                    filters.CommandMonotoneOff();
                    filters.CommandSepiaOff();
                    floatingWindowEffect_.SetActive(false);
                    floatingWindow_.Enabled = false;
                    break;
            }
        }

        void SetFloatingText(string message)
        {
            var text = floating.Text;
            bool isNovel = setWindowType_ == WindowType.NOVEL;
            text.ResetText(isNovel ? NovelLineHeight : text.lineSizeHeight_, isNovel ? NovelMargin : 0);
            text.SetText(message);

            int lines = underHeightSize_ > 0 ? underHeightSize_ : LinesOf(message);
            floating.Node.Height = isNovel ? NovelHeight : (lines - 1) * FloatingLineHeight + 100;
            text.SetBoxHeight(isNovel ? NovelHeight : text.GetHeight(), arrange: false);
            text.SetCardinalType(
                (isNovel, cardinalType_ == CardinalType.LEFT_UP) switch
                {
                    (true, true) => CARDINAL_DEF,
                    (true, false) => CARDINAL_CENTER_UP,
                    (false, true) => CARDINAL_LEFT_CENTER,
                    (false, false) => CARDINAL_CENTER_DISP_ALIG,
                }
            );
            PlaceFloatingIcon();
        }

        static int LinesOf(string message) => message.Replace("\r\n", "|").Split('|').Length;

        void PlaceFloatingIcon() => floating.NextIcon.At(FUDO_NEXT_ICON_X, floating.Text.GetNextIconPos().Y);
    }
}
