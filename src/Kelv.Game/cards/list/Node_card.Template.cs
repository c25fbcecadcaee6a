namespace KelvApp;

public sealed partial class Node_card
{
    public const float TileWidth = 140;
    public const float TileHeight = 318;
    const float ArtHeight = 233;
    const float Gap = 12;

    /// <summary>
    /// Where the level sits, centred on the tile's own art: a tile is only 140 wide, so a place left of its middle by
    /// more than half of that would lay the level over the next tile. Higher up when the trust gauge takes the lower
    /// edge.
    /// </summary>
    public static readonly Vector2 LevelPlace = new(0, -32),
        LevelPlaceAboveGauge = new(0, 2);

    /// <summary>A row of the grid, eight tiles side by side.</summary>
    public static Node RowTemplate() =>
        Kit.Area(
            "Node_card",
            UiCardList.NODE_NUM * (TileWidth + Gap) - Gap,
            TileHeight,
            Enumerable
                .Range(0, (int)UiCardList.NODE_NUM)
                .Select(index =>
                    TileTemplate($"Node_card_{index + 1}")
                        .At((index - (UiCardList.NODE_NUM - 1) / 2) * (TileWidth + Gap), 0)
                )
        );

    /// <summary>One tile: the art with its marks and level, the stars, then the three values.</summary>
    public static Node TileTemplate(string name) =>
        Kit.Area(
            name,
            TileWidth,
            TileHeight,
            Kit.Photo("card_000_dummy", TileWidth - 8, ArtHeight - 8).AtTop(4).Catching().With<ButtonHoldDC>(),
            Kit.Switcher(
                    "imgctl_004",
                    TileWidth,
                    ArtHeight,
                    [.. Enumerable.Range(CardRarity.N, CardRarity.SSR).Select(rarity => $"ui/frame/tall_{rarity}")]
                )
                .AtTop(0),
            Kit.AttributeIcon("imgctl_002", 32).AtTopLeft(6, 6),
            Marks(),
            Kit.Box("level", Theme.Plate, Kit.Label("txt_level_1", "", 18).Bold().Squeezed().Outlined().Fill(2))
                .Sized(104, 30)
                .At(LevelPlace.X, LevelPlace.Y)
                .Set<Text>(text => text.RichText = true, "txt_level_1"),
            Kit.Row(
                    "AwakeningStar",
                    0,
                    Enumerable
                        .Range(1, 7)
                        .Select(number =>
                            Kit.Switcher($"icon_00{number}_on", 18, 18, "ui/card/star_lit", "ui/card/star_unlit")
                        )
                )
                .Sized(TileWidth, 18)
                .AtTop(ArtHeight - 26),
            Kit.Box("parts_Change", Theme.Pill, Kit.Icon("Icon", "swap", 20)).Sized(32, 32).AtTopRight(6, 44),
            Kit.Badge("UnRead", "!").AtTopRight(6, 6),
            Kit.Box("icon_GetStamp", Theme.Glossy(Theme.Accent), Kit.Caption("Text", "所持").Bold().Tinted(Color.White))
                .Sized(56, 28)
                .AtTopRight(6, 80)
                .Turned(-12),
            IconBonusValue.Template().AtTop(ArtHeight - 124),
            TrustGauge(),
            Status(),
            RemoveCover(TileWidth, ArtHeight).AtTop(0)
        );

    /// <summary>The hidden "remove" cover laid over a card cell of the given size while a deck is being edited.</summary>
    public static Node RemoveCover(float width, float height) =>
        Kit.Area(
                "Remove",
                width,
                height,
                Kit.Box(
                        "Face",
                        Theme.Card with
                        {
                            Stroke = Theme.Quiet,
                            StrokeWidth = 2,
                        },
                        Kit.Icon("Icon", "close", 48).Tinted(Theme.Quiet).At(0, 20),
                        Kit.Label("Text", "はずす").Bold().Tinted(Theme.Quiet).Sized(width, 32).At(0, -36)
                    )
                    .Fill()
            )
            .With(new Image { CatchesPointer = true, Color = Color.Clear }, new ButtonHoldDC())
            .Hidden();

    static Node Marks() =>
        Kit.Group(
                "TopStatus",
                Kit.Tag("hensei", "編成中", Theme.Accent, 76).AtTopLeft(4, 44),
                Kit.Tag("hangen", "割引", Theme.Warning, 64).AtTopLeft(4, 44),
                Kit.Tag("settei", "設定中", Theme.Gold, 76).AtTopLeft(4, 80),
                Kit.Tag("haichi", "配置中", Theme.InkLight, 76).AtTopLeft(4, 80),
                Kit.Badge("new", "NEW", width: 56).AtTopRight(6, 6)
            )
            .Inset(bottom: TileHeight - ArtHeight)
            .With(new Animator(CampaignClips) { Enabled = false });

    /// <summary>The deck and coin-down marks take turns while a card has both.</summary>
    static readonly Clip[] CampaignClips =
    [
        new(
            NodeCardOne.CampaignStart,
            Track.Alpha("hensei", (0, 1), (1.2f, 1), (1.5f, 0), (2.7f, 0), (3, 1)),
            Track.Alpha("hangen", (0, 0), (1.2f, 0), (1.5f, 1), (2.7f, 1), (3, 0))
        )
        {
            Loops = true,
        },
    ];

    static Node TrustGauge() =>
        Kit.Area(
                "TrustGauge",
                TileWidth - 12,
                22,
                Kit.Icon("Heart", "heart", 20).Tinted(Theme.Warning).AtLeft(0),
                // The tile fills "Bar" itself, so the trough is a box of its own behind it; short enough to
                // leave "20/20" room on one line.
                Kit.Box("Trough", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round)).Sized(50, 10).AtLeft(24),
                Kit.Box("Bar", Theme.Glossy(Theme.Warning)).Sized(46, 6).AtLeft(26),
                Kit.Label("HeartLevel", "", 16).Bold().Outlined().Squeezed().Aligned(Alignment.Right).Inset(left: 76)
            )
            .AtTop(ArtHeight - 57)
            .Wired(gauge => gauge.Set<Image>(bar => bar.FillAmount = 0, "Bar"))
            .Hidden();

    /// <summary>The three values of a tile of the given width, each with its bonus text.</summary>
    public const float StatusHeight = TileHeight - ArtHeight - 4;

    public static Node Status(float width = TileWidth) =>
        Kit.Column(
                "status",
                2,
                Value("tech", Theme.Warning, "メロディ", width),
                Value("express", Theme.Accent, "リズム", width),
                Value("concerto", Theme.Gold, "ハーモニー", width)
            )
            .Sized(width, StatusHeight)
            .AtBottom(0);

    static Node Value(string name, Color color, string caption, float width) =>
        Kit.Box(
                name,
                Theme.Panel with
                {
                    Radius = 8,
                },
                Kit.Box(
                        "Mark",
                        Theme.Glossy(color, 6),
                        Kit.Label("Text", caption, 12).Bold().Squeezed().Tinted(Color.White).Inset(left: 2, right: 2)
                    )
                    .Sized(40, 22)
                    .AtLeft(3),
                Kit.Label("txt_Num_1", "0", 18).Bold().Aligned(Alignment.Right).Inset(left: 46, right: 8),
                Kit.Label("txt_Num_2", "", 18).Bold().Tinted(color).Aligned(Alignment.Right).Inset(left: 46, right: 8)
            )
            .Sized(width, 26);
}
