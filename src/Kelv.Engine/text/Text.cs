namespace Kelv.Engine;

/// <summary>Shows a text in its node's rectangle. Setting what it already shows costs nothing.</summary>
public partial class Text : Graphic
{
    readonly TextLayout layout = new();
    bool isShaped;
    float? preferredWidth;
    (float ForWidth, float Value)? preferredHeight;

    /// <summary>The text, which may hold the tags color, size and b while <see cref="RichText"/> is on.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Value
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainValue => RichText ? Markup.Strip(Value) : Value;

    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 24;

    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Units added between characters.</summary>
    public float LetterSpacing
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A factor on the step from line to line, which is 1.3 times the font size.</summary>
    public float LineSpacing
    {
        get;
        set => Reshape(ref field, value);
    } = 1;

    /// <summary>Whether lines break at the rectangle's edge.</summary>
    public bool Wrap
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public TextFit Fit
    {
        get;
        set => Reshape(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => Replace(ref field, value);
    } = 12;

    public Alignment Alignment
    {
        get;
        set => Replace(ref field, value);
    } = Alignment.Center;

    public TextGradient? Gradient
    {
        get;
        set => Replace(ref field, value);
    }

    /// <summary>How far the outline reaches beyond the glyphs; 0 for none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public TextShadow? Shadow { get; set; }

    /// <summary>The width of the longest line when nothing is wrapped or fitted.</summary>
    public float PreferredWidth => preferredWidth ??= Shaped.Break(float.PositiveInfinity).X;

    /// <summary>The height of all lines at the rectangle's present width and the full font size.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = WrapWidth;
            if (preferredHeight?.ForWidth != width)
                preferredHeight = (width, Shaped.Break(width).Y);
            return preferredHeight.Value.Value;
        }
    }

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    float WrapWidth => Wrap && Fit != TextFit.Squeeze ? Node.Rect.Width : float.PositiveInfinity;

    TextLayout Shaped
    {
        get
        {
            if (!isShaped)
                layout.Shape(Value, new TextLayout.Font(FontSize, Bold, LetterSpacing, LineSpacing), RichText);
            isShaped = true;
            return layout;
        }
    }

    void Reshape<T>(ref T setting, T value)
    {
        if (!Replace(ref setting, value))
            return;
        (isShaped, preferredWidth, preferredHeight) = (false, null, null);
        Layout.Invalidate(Node);
    }

    bool Replace<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        RefreshGlyphs();
        return true;
    }
}
