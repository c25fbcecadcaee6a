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

    static readonly Color SELECT_COLOR = new(1, 0.8784314f, 0.3764706f);

    public static Node Create(StorySubEvent.BackLogElem entry, SubEvent scene, SimpleFunc replayVoice)
    {
        var box = Templates.Get(TemplatePath).Instantiate();
        string text = entry.type_ == Kind.SELECTION ? ListOptions(entry) : entry.message_;
        bool hasName = entry.talkCharaName_ != "";
        float textHeight = SubEvent.CountLine(text) * LineHeight;
        box.Height = textHeight + (hasName ? LineHeight : 0) + Margins;

        if (entry.type_ == Kind.SYSTEM)
            box.Get<Text>("MessagePanel/Text").Value = text;
        else
            Write(box.Get("MessagePanel/TextMessage").Sized(Width - 2 * TextLeft, textHeight), text);

        box.Get("NamePanel").SetActive(hasName);
        if (hasName)
        {
            int plateType = MasterData.Get().mStoryCharaData.Get(entry.talkCharaId_)?.namePlateType_ ?? 0;
            box.Get<RawImage>("NamePanel").Texture = scene.GetNameTexture(plateType);
            Write(box.Get("NamePanel/TextMessage"), entry.talkCharaName_);
        }

        box.Get("VoiceButton").SetActive(entry.voiceID_ != "");
        box.Get<QRWCommonButton>("VoiceButton/button_083_normal").SetOnClick(replayVoice);
        return box;
    }

    static string ListOptions(StorySubEvent.BackLogElem choice) =>
        string.Join(
            '\n',
            choice.selections_.Select(
                (option, i) => i == choice.selectedIdx_ ? Marked("選択済", option) : Marked("非アクティブ", option)
            )
        );

    // Marks do not nest, so an option is listed without its own.
    static string Marked(string mark, string option)
    {
        var pieces = new MessageLine(option, splitsCharacters: false, isBackLog: true).textDatas_;
        return $"[{mark}]　{string.Concat(pieces.Select(piece => piece.textStr_))}[/{mark}]";
    }

    static void Write(Node node, string text)
    {
        var message = node.Get<TextMessage>();
        message.SetScrapFlag(false);
        message.SetText(text, isBackLog: true);
    }

    [Template(TemplatePath)]
    static Node Template() =>
        Kit.Area(
            "BackLogBox",
            Width,
            LineHeight,
            Kit.Box(
                    "MessagePanel",
                    Theme.Plate,
                    TextMessage.Template("TextMessage", 30, LineHeight).AtBottom(Margins / 2),
                    Kit.Label("Text", size: 28).Tinted(SELECT_COLOR).Fill()
                )
                .Fill(),
            Kit.Photo("NamePanel", 280, 48)
                .AtTopLeft(24, 18)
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
                    Kit.IconButton("button_083_normal", "speaker", ButtonLook.Primary, 56)
                )
                .AtTopRight(16, 10)
        );
}
