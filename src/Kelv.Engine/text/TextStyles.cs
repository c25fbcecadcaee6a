namespace Kelv.Engine;

/// <summary>One of the nine places in a box.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left of the content and above it.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}

/// <summary>What a text does when it is larger than its rectangle.</summary>
public enum TextFit
{
    /// <summary>It runs over the edges.</summary>
    Overflow,

    /// <summary>It gets smaller, down to <see cref="Text.MinFontSize"/>.</summary>
    Shrink,

    /// <summary>Its lines are not wrapped but made narrower.</summary>
    Squeeze,
}

/// <summary>A copy of a text that lies behind it, moved by <paramref name="Offset"/> (y up).</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>The colours at the top and bottom of every line, multiplied by the text's own.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
