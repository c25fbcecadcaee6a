/*
 * Builds the chapter map's nodes in code: the screen itself, the chart that is loaded into it
 * later, and the row that the chapter list repeats. The screen leaves its Map area empty;
 * LoadWorldMap instantiates WorldMap there and picks the points by stage id. MainQuestMap finds
 * nodes by path and plays clips by name, so the strings here are a contract with it and must
 * change on both sides together. On the chart the dots come before the points, so a named dot
 * stays visible for each chapter while the points are hidden.
 */
namespace KelvApp;

public sealed partial class MainQuestMap
{
    /// <summary>
    /// The Map area and the chart picture share this size, so the offsets in Chapters, counted from
    /// the centre, fall on the same spots of the picture. A new size needs new offsets.
    /// </summary>
    const float ChartWidth = 720;
    const float ChartHeight = 560;
    /// <summary>
    /// Leaves room for what a row holds: 8 above the banner, 80 of banner, 32 of text and 8 below
    /// it make 128 of the 132.
    /// </summary>
    const float RowHeight = 132;

    /// <summary>How far the map and the list stand in from the sides, where they slide in to.</summary>
    const float Margin = 40;

    /// <summary>Where each chapter lies on the chart of the bay, from the chart's centre.</summary>
    static readonly (int Stage, float X, float Y, string Place)[] Chapters =
    [
        (1, -190, 130, "灯ノ浦高校"),
        (2, -30, -20, "駅前と運河"),
        (3, 180, -170, "岬の灯台"),
    ];

    /// <summary>
    /// The map slides from the edge to Margin while it fades in over 0.3 seconds, and goes back in
    /// 0.2. MainStep and EndFadeOut play these clips by name. The entry has to end at Margin, where
    /// the template places the map, or the map would come to rest off its place.
    /// </summary>
    static readonly Clip[] LeftMotions =
    [
        new(
            "MainQuestMap_LeftAnim_In",
            Motions.Presence((0, 0), (0.3f, 1, Ease.Out)),
            Track.X("", (0, 0), (0.3f, Margin, Ease.Out))
        ),
        new(
            "MainQuestMap_LeftAnim_Out",
            Motions.Presence((0, 1), (0.2f, 0)),
            Track.X("", (0, Margin), (0.2f, 0, Ease.In))
        ),
    ];

    /// <summary>
    /// Mirror of the left motions: the window hangs on the right edge, so moving inwards means a
    /// negative x.
    /// </summary>
    static readonly Clip[] RightMotions =
    [
        new(
            "MainQuestMap_RightAnim_In",
            Motions.Presence((0, 0), (0.3f, 1, Ease.Out)),
            Track.X("", (0, 0), (0.3f, -Margin, Ease.Out))
        ),
        new(
            "MainQuestMap_RightAnim_Out",
            Motions.Presence((0, 1), (0.2f, 0)),
            Track.X("", (0, -Margin), (0.2f, 0, Ease.In))
        ),
    ];

    /// <summary>
    /// The background dims what lies underneath and catches the pointer, so taps don't reach the
    /// scene below. Chara stands outside the canvas because its figure is drawn by the second
    /// camera. The scroll also holds two helpers: ContentDummy, which receives the tutorial's copy
    /// of a row, and a ScrollBar that starts hidden and that MainStep switches on when the rows
    /// don't fit.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Camera("Camera/CharaCamera", 2),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Solid("Bg", Theme.Ink.WithAlpha(0.55f)).Fill().Catching().With(new CanvasGroup()),
                Kit.Group(
                    "SafeArea",
                    Kit.Area("Map", ChartWidth, ChartHeight).AtLeft(Margin, 8).Opening(LeftMotions),
                    Kit.Box(
                            "ScrollWindow",
                            Theme.Window,
                            Kit.Caption("Heading", "章をえらぶ").Bold().AtTop(14).Sized(400, 28),
                            Kit.ListScroll(StageRow, gap: 12)
                                .Inset(8, 48, 8, 12)
                                .Wired(scroll =>
                                    scroll.Holding(new Node("ContentDummy").Fill(), new Node("ScrollBar").Hidden())
                                )
                        )
                        .Sized(480, 520)
                        .AtRight(Margin, -20)
                        .Opening(RightMotions)
                )
            ),
            Kit.Group("Chara")
        );

    const string WorldMapFolder = "quest/world_map/";

    /// <summary>The chart of the bay that the map loads: a point for each chapter, named by its stage id.</summary>
    [Template(Address.MainQuestMap)]
    static Node WorldMap() =>
        Kit.Group(
            Address.MainQuestMap,
            [
                Kit.Picture("Chart", WorldMapFolder + "chart", ChartWidth, ChartHeight),
                .. Chapters.Select(Dot),
                .. Chapters.Select(Point),
            ]
        );

    /// <summary>Every chapter's place, named on the chart.</summary>
    static Node Dot((int Stage, float X, float Y, string Place) chapter) => new Node(
            $"Dot{chapter.Stage}",
            Kit.Box("Disc", Theme.Glossy(Theme.Ink) with { Stroke = Theme.Gold, StrokeWidth = 2 }).Sized(22, 22),
            Kit.Box(
                    "Label",
                    Theme.Flat(Theme.Paper.WithAlpha(0.9f), ShapeStyle.Round) with
                    {
                        Stroke = Theme.Gold,
                        StrokeWidth = 1.5f,
                    },
                    Kit.Caption("Name", $"{chapter.Stage}章　{chapter.Place}").Bold().Tinted(Theme.Ink).Fill(2)
                )
                .Sized(190, 30)
                // Low enough that the current chapter's pulsing ring stays clear of the name.
                .At(0, -52)
        ).Sized(22, 22).At(chapter.X, chapter.Y);

    /// <summary>A chapter's point: the ring that marks the current one, and where the player's figure stands.</summary>
    static Node Point((int Stage, float X, float Y, string Place) chapter) =>
        new Node(
            $"{chapter.Stage}",
            new Node("Spine")
                .Sized(56, 56)
                .With(new Skeleton { Data = Resources.Load<SkeletonData>(WorldMapFolder + "marker") }),
            new Node("PlayerPos").Sized(48, 48).At(0, 4)
        )
            .Sized(56, 56)
            .At(chapter.X, chapter.Y);

    /// <summary>
    /// Both forms fill the same button, one over the other, and UpdateStageRow shows one of them at
    /// a time. Switching the current chapter therefore needs no rebuilding of rows. The campaign
    /// tag starts hidden and is switched for each chapter shown.
    /// </summary>
    static Node StageRow() =>
        Kit.PlainButton(
                "Stage",
                Form("List", isFocus: false),
                Form("Focus", isFocus: true),
                Kit.Tag("parts_marker_campaign", "キャンペーン", Theme.Warning, width: 128).AtTopRight(8, -8).Hidden()
            )
            .Sized(440, RowHeight);

    /// <summary>
    /// Both forms use the same child names, so StageListNode can read banner and text from either
    /// in the same way. The text starts empty and is filled when the row is bound. Only the focus
    /// form gets the "Here" tag; the other passes null in its place.
    /// </summary>
    static Node Form(string name, bool isFocus) =>
        Kit.Box(
                name,
                Theme.Card with
                {
                    Stroke = isFocus ? Theme.Accent : Theme.Card.Stroke,
                    StrokeWidth = isFocus ? 4 : Theme.Card.StrokeWidth,
                },
                Kit.Photo("Banner", 416, 80).Clipped(8).AtTop(8),
                Kit.Label("StageText", "", 24)
                    .Bold()
                    .Squeezed()
                    .Tinted(isFocus ? Theme.Accent : Theme.Ink)
                    .Aligned(Alignment.Left)
                    .AtBottom(8, x: 0)
                    .Sized(400, 32),
                isFocus ? Kit.Tag("Here", "いまここ", Theme.Accent, width: 96).AtBottomRight(12, 10) : null
            )
            .Fill();
}
