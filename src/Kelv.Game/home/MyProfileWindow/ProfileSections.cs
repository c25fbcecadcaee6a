namespace KelvApp;

/// <summary>The sections a profile page is built of, one's own or a friend's.</summary>
static class ProfileSections
{
    public const float PageWidth = 744;
    public const float HalfWidth = 368;
    public const float StillWidth = 464;
    public const float StillHeight = 526;

    public static readonly string[] StillLayers = ["Background", "Charactor", "Front", "Effect"];

    /// <summary>The two tabs over the window: the profile and the play record.</summary>
    public static Node[] Tabs() =>
        [
            Kit.Choice("tab_1/Btn_Profile/tab_002_inactive", "プロフィール", 192).AtTopLeft(28, 24),
            Kit.Choice("tab_1/Btn_Play/tab_004_inactive", "プレイ状況", 168).AtTopLeft(228, 24),
        ];

    /// <summary>The favourite card's still, its layers scaled into a framed window on the left.</summary>
    public static Node Still()
    {
        const float height = StillHeight - 16;
        var layers = StillLayers.Select(name => Kit.Photo(name, Screen.Width, Screen.Height));
        var mask = Kit.Area("Mask", 0, 0, layers).Scaled(height / Screen.Height);
        return Kit.Window(
                "FavoriteCard",
                StillWidth,
                StillHeight,
                Kit.Box("Card", Theme.Band, mask).Fill(8).Clipped(14)
            )
            .AtTopLeft(24, 96);
    }

    /// <summary>The plate with the favourite card's rarity and name, along the still's foot.</summary>
    public static Node CardNamePlate(string name, float width) =>
        Kit.Box(
                name,
                Theme.Plate,
                Kit.Label("txt_CardRarity").Bold().Tinted(Theme.GoldLight).DownLeft(64, 12),
                Kit.Label("txt_CardName", size: 22)
                    .Bold()
                    .Squeezed()
                    .Tinted(Theme.Paper)
                    .Aligned(Alignment.Left)
                    .Inset(left: 84, right: 16)
            )
            .Sized(width, 60)
            .AtBottomLeft(20, 22);

    /// <summary>The support card: its icon with attribute and level, the character's line and the card's name.</summary>
    /// <param name="levelX">Where the level stands, from the icon's left.</param>
    /// <param name="room">What the two lines leave free on their right.</param>
    public static Node Support(
        string charaLine,
        string nameLine,
        float width,
        float levelX,
        float room,
        params IEnumerable<Node?> extra
    ) =>
        Section(
                "Support",
                "サポートカード",
                width,
                114,
                [
                    Kit.CardIcon("SupportCardIcon", "icon_chara_dummy", "card_waku", 100)
                        .Holding(
                            Kit.AttributeIcon("icon_zokusei", 32).AtTopLeft(-4, -4),
                            Kit.Label("txt_LvNum")
                                .Bold()
                                .Tinted(Theme.InkLight)
                                .Aligned(Alignment.Right)
                                .Sized(120, 32)
                                .AtBottomLeft(levelX, 8)
                        )
                        .AtLeft(12),
                    Kit.Label(charaLine, size: 20)
                        .Tinted(Theme.InkLight)
                        .Aligned(Alignment.Left)
                        .Inset(128, 36, room, 48),
                    Kit.Label(nameLine, size: 26).Bold().Aligned(Alignment.Left).Inset(128, 66, room, 10),
                    .. extra,
                ]
            )
            .Wired(section => section.Get("Caption").AcrossTop(26, 8, sides: 128));

    /// <summary>A panel with its caption along the top.</summary>
    public static Node Section(
        string name,
        string caption,
        float width,
        float height,
        params IEnumerable<Node?> content
    ) =>
        Kit.Panel(
                name,
                [Kit.Caption("Caption", caption).Aligned(Alignment.Left).AcrossTop(26, 6, sides: 16), .. content]
            )
            .Sized(width, height);

    /// <summary>A section that shows one value.</summary>
    /// <param name="room">What the value leaves free on its right.</param>
    public static Node Line(string name, string caption, string value, float width, float height, float room) =>
        Section(
            name,
            caption,
            width,
            height,
            Kit.Label(value, size: 26).Bold().Squeezed().Aligned(Alignment.Left).Inset(16, 28, room, 4)
        );

    /// <summary>Puts a plate, or its empty place, in its column and row of the title section.</summary>
    public static Node PlacedPlate(Node node, int column, int row) =>
        node.Sized(280, 56).AtTopLeft(16 + 296 * column, 40 + 68 * row);

    /// <summary>The place of a plate while none is set.</summary>
    public static Node EmptyPlate(string name) =>
        Kit.Box(name + "_Place", Theme.Flat(Theme.Ink.WithAlpha(0.06f), 12), Kit.Caption("Text", "未設定").Fill());
}
