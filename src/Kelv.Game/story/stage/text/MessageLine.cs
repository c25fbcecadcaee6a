using static KelvApp.TextData;

namespace KelvApp;

/// <summary>
/// One line of a message, read from its markup: "[tag parameters]content[/tag]". Tags do not nest, and a tag that is
/// not closed ends the line.
/// </summary>
sealed class MessageLine
{
    readonly bool splitsCharacters;
    readonly ColorType glossaryColor;

    public MessageLine(string markup, bool splitsCharacters, bool isBackLog)
    {
        this.splitsCharacters = splitsCharacters;
        glossaryColor = isBackLog ? ColorType.COLOR_DEF : ColorType.COLOR_WORD;
        while (markup.Split('[', 2) is [var plain, var tagged])
        {
            Add(new(plain));
            if (tagged.Split(']', 2) is not [var tag, var body])
                return;
            string[] words = tag.Split(' ');
            if (body.Split($"[/{words[0]}]", 2) is not [var content, var rest])
                return;
            AddTag(words[0], words.ElementAtOrDefault(1), words.ElementAtOrDefault(2), content);
            markup = rest;
        }
        Add(new(markup));
    }

    public List<TextData> textDatas_ { get; } = [];
    public List<RubyData> rubyDatas_ { get; } = [];
    public List<int> GlossaryIds { get; } = [];

    void AddTag(string name, string? first, string? second, string content)
    {
        switch (name)
        {
            case "ルビ":
                AddRuby(content.Split('/', 2));
                break;
            case "用語":
                AddGlossaryWord(content);
                break;
            case "人物文字色":
                AddCharaColor(first.AsInt() ?? 0, content);
                break;
            case "強調":
                Add(new(content, ColorType.COLOR_EMPHASIZE));
                break;
            case "選択済":
                Add(new(content, ColorType.COLOR_SELECTED));
                break;
            case "縮小":
                Add(new(content, ColorType.COLOR_REDUCTION));
                break;
            case "非アクティブ":
                Add(new(content, ColorType.COLOR_NON_ACTIVE));
                break;
            case "文字色":
                AddDirectColor(first, second, content);
                break;
            case "外字":
                textDatas_.Add(new("", val_: content.AsInt() ?? 0) { category_ = TextCategory.TEXT_EMOJI });
                break;
        }
    }

    void AddCharaColor(int number, string content)
    {
        Util.Tr($"------------------- 人物文字色：{number} ---------------------");
        Add(new(content, ColorType.COLOR_CHARA + number));
    }

    void AddDirectColor(string? text, string? outline, string content)
    {
        var color = ParseHashColor(text);
        Util.Tr($"--------------- 文字色：{text}：{outline} -------------");
        Util.Tr(color is null ? "失敗" : "成功");
        Add(
            color is null
                ? new(content)
                : new(content, ColorType.COLOR_DIRECT_SET)
                {
                    color_ = color.Value,
                    frameColor_ = ParseHashColor(outline) ?? Color.Clear,
                }
        );
    }

    // A story's colour is a hash sign and hexadecimal digits; the engine's colour names are not part of its markup.
    static Color? ParseHashColor(string? text) => text is ['#', ..] ? HtmlColor.Parse(text) : null;

    void AddRuby(string[] baseAndReading)
    {
        int first = textDatas_.Count;
        Add(new(baseAndReading[0]));
        if (baseAndReading is [_, var reading] && textDatas_.Count > first)
            rubyDatas_.Add(new(reading, first, textDatas_.Count - first));
    }

    void AddGlossaryWord(string content)
    {
        var master = MasterData.Get();
        string? defined = master.mStoryExchangeData.Exchange(content);
        int id = defined == content ? 0 : defined.AsInt() ?? 0;
        var word = defined == content ? null : master.mStoryDictionaryWordData.Get(id);
        Add(new(word?.name_ ?? content, glossaryColor, id));
        if (word is not null)
            GlossaryIds.Add(id);
    }

    void Add(TextData piece)
    {
        // By code point rather than by UTF-16 unit: half of a surrogate pair cannot be drawn on its own.
        // A loop: the framework's query over code points is code compiled at a story's first line.
        if (splitsCharacters)
            foreach (var character in piece.textStr_.EnumerateRunes())
                textDatas_.Add(piece with { textStr_ = character.ToString() });
        else if (piece.textStr_ != "")
            textDatas_.Add(piece);
    }
}
