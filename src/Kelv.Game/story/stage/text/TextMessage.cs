namespace KelvApp;

/// <summary>The text of a story window: markup, readings and glossary words, in lines that can be typed out.</summary>
public sealed partial class TextMessage : Component
{
    public enum CardinalType
    {
        CARDINAL_DEF,
        CARDINAL_LEFT_CENTER,
        CARDINAL_CENTER_UP,

        /// <summary>Centres the block; its lines stay flush left.</summary>
        CARDINAL_CENTER,
        CARDINAL_RIGHT_UP,
        CARDINAL_RIGHT_CENTER,

        /// <summary>Centres every line.</summary>
        CARDINAL_CENTER_DISP_ALIG,

        /// <summary>The count; laid out like the first.</summary>
        CARDINAL_NUM,
    }

    /// <summary>A line is this much taller than its characters, which leaves room for readings.</summary>
    const float LinePadding = 30;
    const float NextIconGap = 50;

    /// <summary>A line's clip area, whose width is what has been typed of it, and the step to the next line.</summary>
    sealed record Line(string Markup, Node Mask, float Width, float Step);

    readonly List<Line> lines = [];
    float totalLineWidth_;

    public float FONT_SIZE_DEFAULT { get; set; }
    public float FONT_SIZE_SMALL { get; set; }
    public float lineSizeHeight_ { get; set; }

    /// <summary>Added to the step after the last line of each text.</summary>
    public float marginHeight_ { get; set; }
    public Color defaultTextColor_ { get; set; } = Color.White;
    public Color defaultOutlineColor_ { get; set; } = Theme.Ink;
    public CardinalType cardinalType_ { get; set; }

    /// <summary>Every character is a piece of its own.</summary>
    public bool isScrapFlag_ { get; set; } = true;

    /// <summary>The glossary words of the message, in order of appearance.</summary>
    public List<int> dictionaryIDs_ { get; } = [];

    public static Node Template(string name, float fontSize, float lineHeight) =>
        new Node(name).With(
            new TextMessage
            {
                FONT_SIZE_DEFAULT = fontSize,
                FONT_SIZE_SMALL = MathF.Round(fontSize * 0.75f),
                lineSizeHeight_ = lineHeight,
            }
        );

    /// <summary>The number of lines that are not empty.</summary>
    public static int CheckLine(string? text) => SplitLines(text).Count(line => line != "");

    public static string[] SplitLines(string? text) => (text ?? "").Split(["\r\n", "\n", "|"], StringSplitOptions.None);

    /// <param name="isBackLog">Glossary words look like any other and cannot be tapped.</param>
    public void SetText(string? text, bool isBackLog = false)
    {
        dictionaryIDs_.Clear();
        groupDictionaryWordTexts_.Clear();
        lines.Clear();
        foreach (var pool in (Pool[])[lineMasks_, texts_, rubys_, emojis_])
            pool.Clear();
        AddText(text, isBackLog);
    }

    public void AddText(string? text, bool isBackLog = false)
    {
        (dictionaryID_, viewLineIdx_, maskWid_) = (NoWord, lines.Count, 0);
        foreach (var shown in lines)
            shown.Mask.Width = shown.Width;
        foreach (string markup in SplitLines(text))
        {
            var line = new MessageLine(markup, isScrapFlag_, isBackLog);
            dictionaryIDs_.AddRange([.. line.GlossaryIds.Except(dictionaryIDs_)]);
            var mask = lineMasks_.Take(Node, NewMask);
            mask.Width = LayOut(line, mask);
            lines.Add(new(markup, mask, mask.Width, lineSizeHeight_));
        }
        lines[^1] = lines[^1] with { Step = lineSizeHeight_ + marginHeight_ };
        totalLineWidth_ = lines.Skip(viewLineIdx_).Sum(line => line.Width);
        Arrange();
    }

    public string GetText() => string.Join("\r\n", lines.Select(line => line.Markup));

    public void SetDefaultColor(Color text, Color outline) =>
        (defaultTextColor_, defaultOutlineColor_) = (text, outline);

    public void SetScrapFlag(bool on) => isScrapFlag_ = on;

    /// <summary>Takes effect with the next text.</summary>
    public void ResetText(float lineStep, float margin) => (lineSizeHeight_, marginHeight_) = (lineStep, margin);

    public void SetCardinalType(CardinalType type)
    {
        cardinalType_ = type;
        Arrange();
    }

    public void SetCardinalType(int type) => SetCardinalType((CardinalType)type);

    public void SetBoxPos(float x, float y) => Node.LocalPosition = new(x, y, Node.LocalPosition.Z);

    public void SetBoxWidth(float width, bool arrange = true) => SetBoxSize(width, Node.Height, arrange);

    public void SetBoxHeight(float height, bool arrange = true) => SetBoxSize(Node.Width, height, arrange);

    public float GetBoxWidth() => Node.Width;

    public float GetBoxHeight() => Node.Height;

    public float GetWidth(int line) => lines.ElementAtOrDefault(line)?.Width ?? 0;

    public float GetWidth() => lines.Count == 0 ? 0 : lines.Max(line => line.Width);

    public float GetHeight() =>
        lines.Count == 0 ? 0 : lines.SkipLast(1).Sum(line => line.Step) + FONT_SIZE_DEFAULT + LinePadding;

    /// <summary>Where the mark that asks for the next tap belongs, from the box's centre.</summary>
    public Vector2 GetNextIconPos() =>
        lines is [.., { Mask: var last }]
            ? last.AnchoredPosition + new Vector2(GetWidth() + NextIconGap, -last.Height / 2)
            : Vector2.Zero;

    public float GetFontSize(TextData.ColorType type) =>
        type == TextData.ColorType.COLOR_REDUCTION ? FONT_SIZE_SMALL : FONT_SIZE_DEFAULT;

    void SetBoxSize(float width, float height, bool arrange)
    {
        Node.Size = Vector2.Max(new(width, height), Vector2.Zero);
        if (arrange)
            Arrange();
    }

    void Arrange()
    {
        bool centresBlock =
            cardinalType_
            is CardinalType.CARDINAL_LEFT_CENTER
                or CardinalType.CARDINAL_CENTER
                or CardinalType.CARDINAL_RIGHT_CENTER
                or CardinalType.CARDINAL_CENTER_DISP_ALIG;
        float y = (centresBlock ? GetHeight() : Node.Height) / 2;
        foreach (var line in lines)
        {
            float x = cardinalType_ switch
            {
                CardinalType.CARDINAL_CENTER_UP or CardinalType.CARDINAL_CENTER_DISP_ALIG => -line.Width / 2,
                CardinalType.CARDINAL_CENTER => -GetWidth() / 2,
                CardinalType.CARDINAL_RIGHT_UP or CardinalType.CARDINAL_RIGHT_CENTER => Node.Width / 2 - GetWidth(),
                _ => -Node.Width / 2,
            };
            line.Mask.At(x, y);
            y -= line.Step;
        }
    }
}
