namespace KelvApp;

public static partial class Kit
{
    public const float IconSize = 112;

    /// <summary>An <see cref="ImageControl"/> over packaged pictures that starts on the first; null is an empty slot.</summary>
    public static Node Switcher(string name, float width, float height, params string?[] resources)
    {
        var sprites = Array.ConvertAll(resources, resource =>
            resource is null ? null : Resources.Load<Sprite>(resource)
        );
        return Area(name, width, height)
            .With(new Image { Sprite = sprites[0] }, new ImageControl { m_Sprites = sprites });
    }

    /// <summary>A frame over its parent whose <see cref="ImageControl"/> takes a card's rarity; 0 is the plain frame.</summary>
    public static Node RarityFrame(string name) =>
        Switcher(name, 0, 0, [.. Enumerable.Range(0, CardRarity.SSR + 1).Select(rarity => $"ui/frame/rarity_{rarity}")])
            .Fill();

    /// <summary>
    /// Shows a card's rarity on a <see cref="RarityFrame"/>, whose pictures are listed by rarity itself: no card, or a
    /// rarity it does not know, shows the plain frame.
    /// </summary>
    public static void ShowRarity(this ImageControl frame, int rarity) =>
        frame.Change(rarity is >= CardRarity.N and <= CardRarity.SSR ? rarity : 0);

    /// <summary>A mark whose <see cref="ImageControl"/> takes an attribute less 1.</summary>
    public static Node AttributeIcon(string name, float size = 40) =>
        Switcher(name, size, size, "ui/attribute/clear", "ui/attribute/bright", "ui/attribute/wistful");

    /// <summary>A card's thumbnail: a raw image for the art under a <see cref="RarityFrame"/>.</summary>
    public static Node CardIcon(
        string name,
        string artName = "Icon",
        string frameName = "Frame",
        float size = IconSize
    ) =>
        Box(name, Theme.Glossy(Theme.Inset, size / 8), Photo(artName, 0, 0).Fill(size / 24), RarityFrame(frameName))
            .Sized(size, size);

    /// <summary>An item on a tile, with its count at the bottom right unless <paramref name="countName"/> is null.</summary>
    /// <param name="takesSprite">The picture is an <see cref="Image"/> instead of a <see cref="RawImage"/>.</param>
    public static Node ItemIcon(
        string name,
        string iconName = "Icon",
        string? countName = "Count",
        float size = IconSize,
        bool takesSprite = false
    ) =>
        ItemTile(
            name,
            size,
            (takesSprite ? Picture(iconName, null, 0, 0) : Photo(iconName, 0, 0)).Fill(size / 12),
            countName is null ? null : Count(countName, size)
        );

    /// <summary>The tile an item stands on, holding what it is given.</summary>
    public static Node ItemTile(string name, float size = IconSize, params IEnumerable<Node?> content) =>
        Box(
                name,
                Theme.Card with
                {
                    FillEnd = Theme.Inset,
                    Radius = size / 8,
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                content
            )
            .Sized(size, size);

    /// <summary>An outlined number for the bottom right of an icon.</summary>
    public static Node Count(string name, float iconSize = IconSize) =>
        Label(name, size: 20)
            .Bold()
            .Squeezed()
            .Outlined()
            .Aligned(Alignment.Right)
            .Sized(iconSize - 12, 28)
            .AtBottomRight(7, 2);

    /// <summary>The row "AwakeningStar" of a card's limit-over stars, "icon_001_on" first, each lit or not.</summary>
    public static Node AwakeningStars(int count, float size, float step) =>
        Area(
            "AwakeningStar",
            count * step,
            size,
            Enumerable
                .Range(1, count)
                .Select(star =>
                    Switcher($"icon_00{star}_on", size, size, "ui/frame/star_on", "ui/frame/star_off")
                        .AtLeft((star - 1) * step)
                )
        );
}
