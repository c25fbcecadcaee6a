/*
 * Shows story text in three kinds of window: a box fitted to its text, a balloon sized by the
 * script's counts, and a help panel with a title. Each template builds its window hidden; setting
 * a text fills it, lays it out and only then activates the node, and Close hides it again. Whether
 * a window is open is read from the node itself, so no separate flag can disagree with it. The
 * balloon's growth and the breathing marks advance only while Update is called, and both go by the
 * scene's time.
 */
using static KelvApp.TextMessage.CardinalType;

namespace KelvApp;

public sealed partial class SubEvent
{
    static readonly ShapeStyle TextPlate = Theme.Plate with
    {
        Fill = Theme.Ink.WithAlpha(0.9f),
        Radius = 20,
        Stroke = Theme.Gold,
        StrokeWidth = 2,
    };

    /// <summary>A window that is hidden until it has a text.</summary>
    public abstract class StoryWindow(Node window)
    {
        protected Node Window => window;
        public bool activeFlag_ => window.ActiveSelf;

        public void SetActive(bool shown) => window.SetActive(shown);

        public virtual void Close() => SetActive(false);

        /// <summary>Lets the mark that asks for a tap breathe once a second.</summary>
        protected static void Pulse(Node nextIcon, float time) =>
            nextIcon.Get<Image>("Mark").Alpha = (MathF.Sin(MathF.Tau * time) * 60 + 155) / 255;
    }

    /// <summary>A box in the middle of the screen, as large as its text.</summary>
    public sealed class StoryBoxWindowManager(SubEvent scene) : StoryWindow(scene.Get(Path))
    {
        const string Path = "FrontCanvas/RectMask/BoxWindow/MessagePanel";

        public static Node Template() =>
            Kit.Box("RectMask/BoxWindow/MessagePanel", TextPlate, TextMessage.Template("TextMessage", 30, 50).Fill())
                .Hidden();

        /// <param name="withNextIcon">Not used: the box shows no mark.</param>
        public void SetText(string message, bool withNextIcon = false)
        {
            var text = Window.Get<TextMessage>("TextMessage");
            text.SetDefaultColor(Color.White, Color.Clear);
            text.SetText(message);
            // The size comes from the text, so it is measured after the text is set: one 300 wide
            // and 44 high gives a panel of 420 by 84.
            Window.Sized(text.GetWidth() + 120, text.GetHeight() + 40);
            text.SetCardinalType(CARDINAL_CENTER);
            SetActive(true);
        }

        /// <summary>Does nothing: the box holds still until it is closed.</summary>
        public void Update() { }
    }

    /// <summary>A speech balloon that grows in where the script puts it.</summary>
    public sealed class StoryBalloonWindowManager(SubEvent scene) : StoryWindow(scene.Get("DialogCanvas/" + Path))
    {
        const string Path = "dialog/MiddleMiddle/BalloonWindow";
        const float FontSize = 28;
        const float Margin = 100;
        const float GrowSeconds = 0.2f;

        public static Node Template() =>
            new Node(
                Path,
                Kit.Box("Plate", TextPlate, Kit.Picture("Tail", "Story/ui/balloon_tail", 48, 32).AtBottomLeft(48, -29))
                    .Inset(64, 72, 16, 48),
                TextMessage.Template("TextMessage", FontSize, 2 * FontSize).AtTopLeft(Margin, Margin),
                StoryTalkWindowManager.NextIcon()
            ).Hidden();

        public void SetText(string message, string? position, string? columns, string? lines)
        {
            // A count that is missing, not a number or out of range gives the most, not the
            // nearest bound: with a most of 20, both 25 and 0 become 20.
            static int Within(string? count, int most) =>
                count.AsInt() is { } value && value >= 1 && value <= most ? value : most;

            var text = Window.Get<TextMessage>("TextMessage");
            text.SetDefaultColor(Color.White, new(0.75f, 0.75f, 0.75f, 0.25f));
            text.SetText(message);
            // Lines stand two font sizes apart and the last needs only one, hence 2 * lines - 1.
            // With 10 columns and 3 lines the window is 28 * 10 + 200 = 480 wide and 28 * 5 + 200
            // = 340 high. The scale of zero is where the growth in Update starts.
            Window
                .Sized(FontSize * Within(columns, 20) + 2 * Margin, FontSize * (2 * Within(lines, 9) - 1) + 2 * Margin)
                .Scaled(0);
            // A position without a space is treated like a missing one and puts the balloon at
            // zero.
            Window.AnchoredPosition =
                position?.Contains(' ') == true ? ScriptValue.DownwardPoint(position) : Vector2.Zero;
            // The first vector is the text's top left corner seen from the window's centre, (-140,
            // 70) for a window of 480 by 340. It needs the window's new size and the text's icon
            // position, so both are set before.
            Window.Get("NextIcon").AnchoredPosition =
                new Vector2(Margin - Window.Width / 2, Window.Height / 2 - Margin) + text.GetNextIconPos();
            SetActive(true);
        }

        public void Update()
        {
            if (!activeFlag_)
                return;
            // The sine moves the alpha between 95/255 and 215/255, about 0.37 to 0.84, so the mark
            // dims without vanishing.
            Pulse(Window.Get("NextIcon"), scene.sceneTime_);
            // Adds the frame's share of the 0.2 seconds and stops at full size; a frame of 0.05
            // seconds adds a quarter.
            Window.Scaled(MathF.Min(1, Window.LocalScale.X + scene.GetTime() / GrowSeconds));
        }
    }

    /// <summary>An explanation with a title and perhaps a picture.</summary>
    public sealed class StoryHelpWindowManager(SubEvent scene) : StoryWindow(scene.Get("FrontCanvas/" + Path))
    {
        const string Path = "RectMask/HelpWindow";
        const float TextWidth = 750;

        public static Node Template() =>
            Kit.Group(
                    Path,
                    Kit.Photo("Image", 560, 315).At(0, 196),
                    Kit.Box(
                        "MessagePanel",
                        TextPlate,
                        TextMessage.Template("TextMessage", 26, 44),
                        Kit.Box(
                                "TitlePanel",
                                Theme.Glossy(Theme.Accent) with
                                {
                                    Stroke = Theme.GoldLight,
                                    StrokeWidth = 2,
                                },
                                TextMessage.Template("TextMessage", 26, 40).Inset(left: 20, right: 20)
                            )
                            .AtTopLeft(32, -50),
                        StoryTalkWindowManager.NextIcon().AtBottomRight(20, 20)
                    )
                )
                .Hidden();

        public void Set(string? title, string message, string? pictureId)
        {
            // The id goes through the scene's exchange first, so it is the result that decides
            // whether there is a picture.
            string? picture = scene.exchangeData_.Exchange(pictureId);
            bool hasPicture = !string.IsNullOrEmpty(picture);
            var image = Window.Get<RawImage>("Image");
            image.Node.SetActive(hasPicture);
            image.Texture = hasPicture ? Resources.Find<Texture>("Story/ms_help/ms_help_" + picture) : null;
            // With a picture the panel is lower and moves down to leave room above it; without one
            // it is taller and centred.
            var panel = hasPicture
                ? Window.Get("MessagePanel").Sized(800, 300).At(0, -160)
                : Window.Get("MessagePanel").Sized(TextWidth, 500).At(0, 0);

            var text = panel.Get<TextMessage>("TextMessage");
            text.Node.Sized(TextWidth, panel.Height);

            var heading = panel.Get<TextMessage>("TitlePanel/TextMessage");
            heading.SetText(title);
            // The 40 is the inset of 20 that Template leaves on either side of the title, whose
            // width is known only once it is set.
            panel.Get("TitlePanel").Sized(heading.GetWidth() + 40, 50);
            heading.SetCardinalType(CARDINAL_RIGHT_CENTER);
            text.SetText(message);
            SetActive(true);
        }

        public void Update()
        {
            if (activeFlag_)
                Pulse(Window.Get("MessagePanel/NextIcon"), scene.sceneTime_);
        }

        /// <summary>Hides the window and lets go of its picture.</summary>
        public override void Close()
        {
            base.Close();
            Window.Get<RawImage>("Image").Texture = null;
        }
    }
}
