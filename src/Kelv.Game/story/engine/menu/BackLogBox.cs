/*
 * Builds the node that shows one backlog entry, from a template and the entry's type. Create
 * counts the lines first, because the box, its text and the name plate are all placed by that
 * height. A note of the system goes to the plain label and everything else to the TextMessage, so
 * one of the two is switched off. ListOptions and Marked turn a choice into marked lines, and
 * Write fills the message nodes. The node names in Template must match the paths that Create looks
 * up.
 */
using Kind = KelvApp.StorySubEvent.BackLogElem.BACK_LOG_TYPE;

namespace KelvApp;

/// <summary>One entry of the backlog: a spoken line, a choice or a note of the system.</summary>
static class BackLogBox
{
    const string TemplatePath = "Story/BackLogBox";
    const float Width = 1036;
    const float LineHeight = 60;
    const float Margins = 28;
    const float TextLeft = 40;
    const float NameLeft = 24;

    const float NameLift = 56;
    const float ChoiceTextY = 4;
    const float NameFromTop = 44;

    static readonly Color SELECT_COLOR = new(1, 0.8784314f, 0.3764706f);
    static readonly Color NORMAL_COLOR = Color.White;
    static readonly Color OUTLINE_COLOR = Color.Black;

    public static Node Create(StorySubEvent.BackLogElem entry, SubEvent scene, SimpleFunc replayVoice)
    {
        var box = Templates.Get(TemplatePath).Instantiate();
        string text = entry.type_ == Kind.SELECTION ? ListOptions(entry) : entry.message_;
        bool hasName = entry.type_ == Kind.MESSAGE && entry.talkCharaName_ != "";
        // The speaker's name takes a row of its own. Two lines with a speaker give (2 + 1) * 60 =
        // 180, and the box below becomes 180 + 10 + 18 = 208 high.
        float textHeight = (SubEvent.CountLine(text) + (hasName ? 1 : 0)) * LineHeight;
        box.Height = textHeight + 10 + 18;
        box.Get("VoiceButton").Height = box.Height;

        var textMessage = box.Get("MessagePanel/TextMessage");
        textMessage.SetActive(entry.type_ != Kind.SYSTEM);
        box.Get("MessagePanel/Text").SetActive(entry.type_ == Kind.SYSTEM);
        if (entry.type_ == Kind.SYSTEM)
            box.Get<Text>("MessagePanel/Text").Value = text;
        else
        {
            // Positive y is up, so a line with a speaker moves down by 56 to clear the name plate
            // above it.
            float y =
                entry.type_ == Kind.SELECTION ? ChoiceTextY
                : hasName ? -NameLift
                : 0;
            textMessage.Sized(Width - 2 * TextLeft, textHeight).At(0, y);
            textMessage.Get<TextMessage>().SetDefaultColor(NORMAL_COLOR, OUTLINE_COLOR);
            Write(textMessage, text);
        }

        // A line without a speaker shows no plate: an empty one at its place would lie over the line's first row.
        box.Get("NamePanel").SetActive(hasName);
        if (hasName)
        {
            // A speaker without master data gets plate 0, and a negative plate type is raised to 0
            // before the texture is looked up.
            int plateType = MasterData.Get().mStoryCharaData.Get(entry.talkCharaId_)?.namePlateType_ ?? 0;
            box.Get<RawImage>("NamePanel").Texture = scene.GetNameTexture(Math.Max(plateType, 0));
            // Measured from the middle of the box: at a height of 208 the plate sits at 104 - 44 =
            // 60, which is 44 below the top edge whatever the number of lines.
            box.Get("NamePanel").AtLeft(NameLeft, box.Height / 2 - NameFromTop);
            Write(box.Get("NamePanel/TextMessage"), entry.talkCharaName_);
        }

        box.Get("VoiceButton").SetActive(entry.type_ != Kind.SYSTEM && entry.voiceID_ != "");
        box.Get<QRWCommonButton>("VoiceButton/button_083_normal").SetOnClick(replayVoice);
        return box;
    }

    /// <summary>
    /// Options A and B with selectedIdx_ 1 give A marked 非アクティブ and, on the next line, B marked
    /// 選択済. An index outside the list leaves every option marked 非アクティブ.
    /// </summary>
    static string ListOptions(StorySubEvent.BackLogElem choice) =>
        string.Join(
            '\n',
            choice.selections_.Select(
                (option, i) => i == choice.selectedIdx_ ? Marked("選択済", option) : Marked("非アクティブ", option)
            )
        );

    // Marks do not nest: an option's own marks inside the choice's would be shown as written, brackets and all.
    static string Marked(string mark, string option)
    {
        // The option is parsed only to shed its marks: the plain text of its pieces is joined
        // again and put inside the one outer mark.
        var pieces = new MessageLine(option, splitsCharacters: false, isBackLog: true).textDatas_;
        return $"[{mark}]　{string.Concat(pieces.Select(piece => piece.textStr_))}[/{mark}]";
    }

    static void Write(Node node, string text)
    {
        var message = node.Get<TextMessage>();
        message.SetScrapFlag(false);
        message.SetText(text, isBackLog: true);
    }

    /// <summary>
    /// The height given here is only a start, since Create sets the real one for each entry.
    /// </summary>
    [Template(TemplatePath)]
    static Node Template() =>
        Kit.Area(
            "BackLogBox",
            Width,
            LineHeight,
            Kit.Box(
                    "MessagePanel",
                    Theme.Plate,
                    TextMessage.Template("TextMessage", 30, LineHeight),
                    Kit.Label("Text", size: 28).Tinted(SELECT_COLOR).Fill()
                )
                .Fill(),
            Kit.Photo("NamePanel", 280, 48)
                .AtLeft(NameLeft)
                .Holding(
                    TextMessage
                        .Template("TextMessage", 26, 48)
                        .Fill()
                        .Set<TextMessage>(name => name.cardinalType_ = TextMessage.CardinalType.CARDINAL_CENTER)
                ),
            Kit.Area(
                    "VoiceButton",
                    Kit.ButtonHeight,
                    Kit.ButtonHeight,
                    Kit.IconButton("button_083_normal", "speaker", ButtonLook.Primary, 56).AtTop(10)
                )
                .AtRight(16)
        );
}
