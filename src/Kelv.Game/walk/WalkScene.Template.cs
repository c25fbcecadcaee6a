namespace KelvApp;

public sealed partial class WalkScene
{
    /// <summary>The street picture is five views wide, so that the rooms show its first and its fourth fifth.</summary>
    public const float StreetWidth = Screen.Width * 2.5f;
    const float GroundHeight = 190;
    const float BalloonWidth = 560;
    const float BalloonHeight = 150;
    const float EntryMarkX = 520;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BGCamera", 0),
            Kit.Camera("Camera/SpineCamera1", 1),
            Kit.Camera("Camera/SpineCamera2", 2),
            Kit.BlurCamera("Camera/UICamera", 3),
            Kit.Camera("Camera/DialogCamera", 4),
            new Node("Bg", Street()),
            Kit.Canvas(
                "SpineCanvas",
                "Camera/SpineCamera1",
                Kit.PlainButton("SwaipeObj").Fill().With(new EventTrigger()),
                Kit.Group(
                    "Chara",
                    [
                        new Node("tg_left").At(-EntryMarkX, 0),
                        new Node("tg_right").At(EntryMarkX, 0),
                        .. Enumerable.Range(0, CHARA_NUM + 1).Select(SlotNode),
                    ]
                ),
                Kit.PlainButton("TouchFukidasi").Fill(),
                // Above the figures, which sort themselves over their canvas, and the marks over their heads.
                Kit.Group("Balloon", TalkBalloon("Balloon1"), TalkBalloon("Balloon2"))
                    .With(new SortingGroup { SortingOrder = StoryMiniChara.SortingOrder + 1 })
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "safe",
                    // High in the corners, above the heads and their balloons, which reach the screen's edges.
                    RoomArrow("MoveLeft", "◀").AtTopLeft(24, 104),
                    RoomArrow("MoveRight", "▶").AtTopRight(24, 104)
                )
            ),
            Kit.Canvas("DialogCanvas", "Camera/DialogCamera", Kit.Group("Dialog", ItemGetBoxNode()))
        );

    /// <summary>The live background's parts, drawn by its own camera; the sky drifts as the base's, and the grounds each show one picture.</summary>
    static Node Street() =>
        new Node(
            "WalkSeparateBg1",
            Kit.Camera("BgCamera", 0),
            Kit.Canvas(
                "Bg",
                "BgCamera",
                SeparateBg.SkyTemplate(layer => Kit.Photo(layer, Screen.Width, Screen.Height)),
                Kit.Group(
                    "Bot",
                    [
                        .. new[] { "1", "2", "3", "4" }.Select(layer =>
                            Kit.Photo(layer, Screen.Width, GroundHeight).AtBottom(0)
                        ),
                    ]
                ),
                Kit.Photo("Top", StreetWidth, Screen.Height)
                    .Pivoted(0, 0.5f)
                    .Holding(Kit.Photo("Top2", StreetWidth, Screen.Height).Fill())
            )
        );

    /// <summary>The button covers the figure.</summary>
    static Node SlotNode(int number) => new Node($"Chara{number}", Kit.PlainButton("Button").Sized(150, 220)).Hidden();

    // The arrows name no place: each chapter's street has rooms of its own, which one fixed label would misname.
    static Node RoomArrow(string name, string arrow) =>
        Kit.Button(name, ButtonLook.Tile, ink =>
                [
                    Kit.Label("Arrow", arrow, 32).Tinted(ink).Sized(96, 44).AtTop(10),
                    Kit.Label("Word", "向こうへ", Theme.CaptionSize).Bold().Tinted(ink).Sized(88, 28).AtBottom(12),
                ]
            )
            .Sized(96, 96)
            .Hidden();

    static Node TalkBalloon(string name) =>
        Kit.Box(
                name,
                Theme.Window,
                Kit.Box("NameFrame", Theme.Pill, Kit.Label("Name", "", 22).Bold().Tinted(Theme.Paper).Fill())
                    .Sized(200, 40)
                    .AtTopLeft(24, -20),
                Kit.Label("Text", "", Theme.BodySize).Aligned(Alignment.Left).Inset(32, 32, 32, 20),
                Kit.Solid("triangle", Theme.Paper).Sized(28, 28).Turned(45).AtBottom(0)
            )
            .Sized(BalloonWidth, BalloonHeight)
            // Held a little below its middle: from its middle, the balloon's lower edge and pointer lay over the
            // speaker's hair and bow and over the heads of those beside her.
            .Pivoted(0.5f, 0.3f)
            .Hidden();

    static Node ItemGetBoxNode() =>
        Kit.Group(
                "SingleGetWalk",
                Kit.Backdrop(),
                Kit.Window(
                    "window_011",
                    640,
                    400,
                    Kit.Title("Title", "プレゼント"),
                    Kit.Group(
                            "Icon",
                            Kit.Photo("icon_000_present", 120, 120).AtTop(0),
                            Kit.Label("txt_ItemNum_5", "", 28).Bold().Sized(200, 36).AtBottom(0)
                        )
                        .Sized(200, 170)
                        .AtTop(84),
                    Kit.Label("txt_Info", "", Theme.BodySize).Sized(560, 36).AtBottom(112),
                    Kit.Button("Btn_close/button_019_normal", "閉じる", ButtonLook.Primary)
                        .Sized(Kit.ButtonWidth, Kit.ButtonHeight)
                        .AtBottom(28)
                )
            )
            .Hidden();
}
