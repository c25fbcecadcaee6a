namespace KelvApp;

/// <summary>The face of a button and the colour of what is written on it.</summary>
public sealed record ButtonLook(ShapeStyle Face, Color Ink)
{
    /// <summary>The main action of a screen.</summary>
    public static readonly ButtonLook Primary = new(Raised(Theme.Glossy(Theme.Accent), Theme.GoldLight), Color.White);

    /// <summary>Cancel, close and the lesser actions.</summary>
    public static readonly ButtonLook Quiet = new(
        Raised(Theme.Flat(Color.White, ShapeStyle.Round) with { FillEnd = Theme.Inset }, Theme.Gold),
        Theme.Ink
    );

    /// <summary>What cannot be undone.</summary>
    public static readonly ButtonLook Danger = new(Raised(Theme.Glossy(Theme.Warning), Theme.GoldLight), Color.White);

    /// <summary>For buttons that stand on a picture.</summary>
    public static readonly ButtonLook Dark = new(Theme.Pill, Theme.Paper);

    /// <summary>A square-cornered tile, for menus and the rows of a list.</summary>
    public static readonly ButtonLook Tile = Quiet with { Face = Quiet.Face with { Radius = 14, StrokeWidth = 1.5f } };

    /// <summary>A tile that is chosen: the tab whose page shows, the sort or filter switch that is on.</summary>
    public static readonly ButtonLook ChosenTile = new(
        Theme.Glossy(Theme.Accent, 14) with
        {
            Stroke = Theme.Gold,
            StrokeWidth = 2,
        },
        Color.White
    );

    public ButtonLook Pressed =>
        this with
        {
            Face = Face with
            {
                Fill = Color.Lerp(Face.FillEnd ?? Face.Fill, Theme.Ink, 0.15f),
                FillEnd = null,
                Shadow = Color.Clear,
            },
        };

    public ButtonLook Disabled => new(Theme.Flat(Color.Hex(0xD9D7D6), Face.Radius), Theme.Quiet);

    static ShapeStyle Raised(ShapeStyle face, Color rim) =>
        face with
        {
            Stroke = rim,
            StrokeWidth = 2,
            Shadow = Theme.Ink.WithAlpha(0.28f),
            ShadowBlur = 5,
            ShadowDrop = 3,
        };
}
