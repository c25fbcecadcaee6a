namespace KelvApp;

/// <summary>The colours, type sizes and surfaces of the whole interface: a concert programme, printed on warm paper.</summary>
public static class Theme
{
    public const float CaptionSize = 18;
    public const float BodySize = 24;
    public const float HeadingSize = 32;

    public static readonly Color Ink = Color.Hex(0x1E2748);
    public static readonly Color InkLight = Color.Hex(0x33406F);
    public static readonly Color Paper = Color.Hex(0xFBF7EE);
    public static readonly Color Inset = Color.Hex(0xEFE7D6);
    public static readonly Color Gold = Color.Hex(0xC9A24B);
    public static readonly Color GoldLight = Color.Hex(0xEFD998);
    public static readonly Color Accent = Color.Hex(0x2F8F9D);
    public static readonly Color Warning = Color.Hex(0xD9546B);
    public static readonly Color Quiet = Color.Hex(0x7C8096);

    public static readonly ShapeStyle Window = new()
    {
        Fill = Paper,
        Radius = 20,
        Shadow = Ink.WithAlpha(0.4f),
        ShadowBlur = 20,
        ShadowDrop = 8,
    };

    /// <summary>A recess in a window, for lists and values.</summary>
    public static readonly ShapeStyle Panel = new() { Fill = Inset, Radius = 12 };

    /// <summary>A raised sheet, for the rows of a list.</summary>
    public static readonly ShapeStyle Card = new()
    {
        Fill = Color.Hex(0xFFFEFA),
        Radius = 12,
        Stroke = Gold.WithAlpha(0.5f),
        StrokeWidth = 1.5f,
    };

    /// <summary>A dark plate that carries white text over a picture.</summary>
    public static readonly ShapeStyle Plate = new()
    {
        Fill = Ink.WithAlpha(0.82f),
        Radius = 16,
        Stroke = Gold.WithAlpha(0.75f),
        StrokeWidth = 1.5f,
    };

    public static readonly ShapeStyle Pill = Plate with { Radius = ShapeStyle.Round };
    public static readonly ShapeStyle Band = new() { Fill = InkLight, FillEnd = Ink };

    /// <summary>White and gold glints, to be given an area and a motion.</summary>
    public static ParticleStyle Glints =>
        new()
        {
            Sprite = Resources.Load<Sprite>("ui/icon/sparkle"),
            PerSecond = 14,
            Size = (16, 40),
            Colors = [Color.White, GoldLight],
        };

    public static ShapeStyle Flat(Color fill, float radius = 0) => new() { Fill = fill, Radius = radius };

    /// <summary>A gold line around a box, and nothing inside it.</summary>
    public static ShapeStyle GoldRule(float radius, float width = 1.5f) =>
        new()
        {
            Fill = Color.Clear,
            Radius = radius,
            Stroke = Gold,
            StrokeWidth = width,
        };

    /// <summary>A fill that is a little lighter at the top.</summary>
    public static ShapeStyle Glossy(Color fill, float radius = ShapeStyle.Round) =>
        new()
        {
            Fill = Color.Lerp(fill, Color.White, 0.16f),
            FillEnd = Color.Lerp(fill, Ink, 0.08f),
            Radius = radius,
        };
}
