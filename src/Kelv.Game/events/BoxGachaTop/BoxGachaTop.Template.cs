/*
 * Builds the screen's node tree and the two clips that animate it. Template places Info,
 * PointPanel, Contents, Buttons and HowTo under UICanvas, and gives the confirmation dialog a
 * canvas and camera of its own. Node names act as a contract: OnCreate, MainStep, GachaButton and
 * BoxGachaPlayCheck find nodes by path, so renaming or re-nesting one means changing those strings
 * too. Many texts and pictures start blank and are filled at run time. Panels are placed by fixed
 * offsets from an edge, so resizing one affects the room left for its neighbours.
 */
namespace KelvApp;

public sealed partial class BoxGachaTop
{
    /// <summary>
    /// MainStep and ChangeBox play these clips by name, and the track targets are children of the
    /// BoxGachaTop group that holds the Animator. Out mirrors In, going from 1 back to 0.96, so one
    /// can follow the other without a jump. Only Info and List change size; the rest of the screen
    /// just fades with the canvas group.
    /// </summary>
    static readonly Clip[] MainStates =
    [
        new(
            "BoxGachaTop_AllAnim_In",
            Track.Scale("Info", (0, 0.96f), (0.3f, 1, Ease.Out)),
            Track.Scale("List", (0, 0.96f), (0.3f, 1, Ease.Out))
        ),
        new(
            "BoxGachaTop_AllAnim_Out",
            Track.Scale("Info", (0, 1), (0.3f, 0.96f, Ease.In)),
            Track.Scale("List", (0, 1), (0.3f, 0.96f, Ease.In))
        ),
    ];

    /// <summary>
    /// The cameras are numbered 0 to 3 in stacking order: blur, UI, second blur, dialog. The second
    /// blur sits between the UI and the dialog, so ConfirmDialogStep can enable it behind the open
    /// dialog. OnCreate raises the first pair and Drive the second, so a camera added here needs
    /// the same treatment there.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.BlurCamera("Camera/BlurCamera_1", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Harbour(),
                Kit.Group("BoxGachaTop", Info(), PointPanel(), Contents(), Buttons(), HowTo())
                    .With(new Animator(MainStates)),
                Kit.TouchArea("Cover")
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/DialogCamera",
                Kit.Backdrop("Background"),
                Kit.Group(
                        "BoxGachaPlayCheck",
                        Kit.Window(
                            "window_011",
                            720,
                            420,
                            Kit.Title("label/txt_Title"),
                            Kit.Message("txt_Info").AcrossTop(72, 84, 40),
                            Kit.Box(
                                    "Points",
                                    Theme.Panel,
                                    Kit.Photo("icon_Point", 48, 48).AtLeft(40),
                                    Kit.Heading("txt_Before").Aligned(Alignment.Right).Sized(180, 44).AtLeft(100),
                                    Kit.Label("Arrow", "→", 30).Tinted(Theme.Gold).Sized(60, 44),
                                    Kit.Heading("txt_After")
                                        .Tinted(Theme.Accent)
                                        .Aligned(Alignment.Left)
                                        .Sized(180, 44)
                                        .AtRight(60)
                                )
                                .Sized(600, 80)
                                .AtTop(172),
                            Kit.Cancel().AsCancel(),
                            Kit.Ok().AsOk()
                        )
                    )
                    .Hidden()
            )
        );

    /// <summary>
    /// ItemPanel and CardPanel take up the same area, so just one of them should be active at a
    /// time. Below them the heights are shared out by hand: the box label ends at 318 + 32 = 350,
    /// the caution text starts at 360, and its bottom inset of 88 clears the next-box button, which
    /// reaches 16 + 64 = 80 from the lower edge.
    /// </summary>
    static Node Info() =>
        Kit.Box(
                "Info",
                Theme.Card,
                Kit.Box(
                        "FeaturedBand",
                        Theme.Glossy(Theme.Warning, 12),
                        Kit.Label("txt_Featured").Bold().Tinted(Theme.Paper).Fill()
                    )
                    .Sized(220, 40)
                    .AtTopLeft(16, 14),
                Kit.Label("txt_EventDay")
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Right)
                    .Sized(220, 32)
                    .AtTopRight(16, 18),
                Kit.Group(
                    "ItemPanel",
                    Kit.Box("Frame", Theme.Glossy(Theme.Inset, 16)).Sized(180, 180).AtTop(70),
                    Kit.Photo("icon_Item", 150, 150).AtTop(85),
                    Kit.Heading("txt_ItemName").Squeezed().Sized(480, 44).AtTop(264)
                ),
                Kit.Group(
                    "CardPanel",
                    Kit.Box(
                            "Still",
                            Theme.Panel,
                            Kit.Photo("Bg", 448, 252).Fill(),
                            Kit.Photo("Chara", 448, 252).Fill(),
                            Kit.Photo("Front", 448, 252).Fill(),
                            Kit.Photo("Effect", 448, 252).Fill()
                        )
                        .Clipped(12)
                        .Sized(448, 200)
                        .AtTop(64),
                    Kit.Switcher(
                            "icon_Rarity",
                            120,
                            24,
                            [.. Enumerable.Range(1, CardRarity.SSR).Select(r => $"ui/card/rarity_{r}")]
                        )
                        .AtTopLeft(48, 72),
                    Kit.AttributeIcon("icon_Attr", 36).AtTopLeft(28, 272),
                    Kit.Label("txt_CharaName").Bold().Aligned(Alignment.Left).Sized(200, 36).AtTopLeft(72, 272),
                    Kit.Label("txt_CardName").Aligned(Alignment.Right).Squeezed().Sized(240, 36).AtTopRight(28, 272)
                ),
                Kit.Tag("icon_Got", "獲得済", Theme.Warning, 120).AtTopRight(60, 80).Turned(-12).Hidden(),
                Kit.Label("txt_BoxLabel").Bold().Tinted(Theme.Gold).Sized(160, 32).AtTop(318),
                Kit.Caption("txt_Caution").Tinted(Theme.Quiet).Aligned(Alignment.TopLeft).Inset(24, 360, 24, 88),
                Kit.ButtonArea("Btn_NextBox", 260, 64, "button", "", ButtonLook.Primary).AtBottom(16)
            )
            .Sized(520, 540)
            .AtTopLeft(24, 100);

    /// <summary>
    /// Two lines share the panel, points held at the top and the total at the bottom, with their
    /// numbers right-aligned to the same edge at 170 + 140 = 310. The reward button starts at 540 -
    /// 16 - 190 = 334, so longer numbers have little room to grow.
    /// </summary>
    static Node PointPanel() =>
        Kit.Box(
                "Point",
                Theme.Card,
                Kit.Photo("icon_Point", 56, 56).AtLeft(20),
                Kit.Caption("txt_Have").Tinted(Theme.Quiet).Sized(80, 26).AtTopLeft(92, 14),
                Kit.Heading("txt_HaveNum").Aligned(Alignment.Right).Sized(140, 40).AtTopLeft(170, 8),
                Kit.Caption("txt_Total").Tinted(Theme.Quiet).Sized(80, 26).AtBottomLeft(92, 14),
                Kit.Label("txt_TotalNum").Aligned(Alignment.Right).Sized(140, 32).AtBottomLeft(170, 10),
                Kit.ButtonArea("Btn_RewardList", 190, 60, "button", "", ButtonLook.Quiet).AtRight(16)
            )
            .Sized(540, 96)
            .AtTopRight(220, 100);

    /// <summary>
    /// Sits in the gap to the right of the point panel: 24 + 180 = 204 from the right edge, where
    /// the panel begins at 220. It is 60 high at 118 and the panel 96 high at 100, so both are
    /// centred on 148.
    /// </summary>
    static Node HowTo() => Kit.ButtonArea("Btn_HowtoPlay", 180, 60, "button", "", ButtonLook.Quiet).AtTopRight(24, 118);

    /// <summary>
    /// ItemRow is passed as a method, not as a finished node, so the list can build as many rows as
    /// it needs. The inset leaves 300 - 56 - 12 = 232 of height; a row with its gap takes 82, so
    /// two full rows and most of a third are visible.
    /// </summary>
    static Node Contents() =>
        Kit.Box(
                "List",
                Theme.Card,
                Kit.Label("txt_Title").Bold().Aligned(Alignment.Left).Sized(240, 36).AtTopLeft(20, 12),
                Kit.Heading("txt_BoxNum")
                    .Tinted(Theme.Gold)
                    .Aligned(Alignment.Right)
                    .Sized(100, 40)
                    .AtTopRight(100, 10),
                Kit.Label("txt_BoxMax").Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(80, 32).AtTopRight(20, 14),
                Kit.List("Items", ItemRow, gap: 6).Inset(12, 56, 12, 12).Recessed()
            )
            .Sized(764, 300)
            .AtTopRight(24, 206);

    /// <summary>
    /// Enable and Disable are full-size layers behind the row's contents; Enable is fully
    /// transparent, so it leaves the card's own look unchanged. Measured from the right edge, the
    /// remaining count covers 24 to 204 and the special tag 220 to 292, while the name and quantity
    /// stop at 300, which keeps that tag clear of them.
    /// </summary>
    static Node ItemRow() =>
        new Node(
            "ItemRow",
            Kit.PlainButton(
                    "Item",
                    Kit.Card(
                            "Normal",
                            Kit.Solid("Enable", Theme.Paper.WithAlpha(0)).Fill(),
                            Kit.Solid("Disable", Theme.Inset.WithAlpha(0.85f)).Fill(),
                            Kit.Box(
                                    "Icon",
                                    Theme.Glossy(Theme.Inset, 8),
                                    Kit.Photo("icon_Item", 56, 56).Holding(Kit.RarityFrame("Rarity"))
                                )
                                .Sized(64, 64)
                                .AtLeft(12),
                            Kit.Label("txt_ItemName").Bold().Squeezed().Aligned(Alignment.Left).Inset(88, 8, 300, 36),
                            Kit.Caption("txt_ItemNum").Aligned(Alignment.Left).Inset(88, 40, 300, 6),
                            Kit.Label("txt_Remain").Bold().Aligned(Alignment.Right).Sized(180, 36).AtRight(24),
                            Kit.Tag("parts_Special", "目玉", Theme.Warning, 72).AtRight(220),
                            Kit.Tag("icon_Clear", "完売", Theme.Quiet, 72).AtRight(300)
                        )
                        .Fill()
                )
                .Fill()
        ).Sized(700, 76);

    /// <summary>
    /// OnCreate looks these up as Btn_Gacha_1 up to NUM_GACHA_BUTTONS, so another button also needs
    /// that constant raised and a matching GachaType entry. The offsets step by 256, the button
    /// width of 244 plus a gap of 12.
    /// </summary>
    static Node Buttons() =>
        Kit.Group(
            "BtnArea",
            DrawButton("Btn_Gacha_1", ButtonLook.Primary).AtBottomRight(536, 112),
            DrawButton("Btn_Gacha_2", ButtonLook.Primary).AtBottomRight(280, 112),
            DrawButton("Btn_Gacha_3", ButtonLook.Danger).AtBottomRight(24, 112)
        );

    /// <summary>A rim round a draw button's lettering, which the button tints grey while it cannot draw.</summary>
    static Node Rimmed(Node label) => label.Set<Text>(text => text.OutlineWidth = 1);

    /// <summary>
    /// GachaButton finds these children below button/Button/Normal, so RunLine and the txt_ and
    /// icon_ names must stay as they are. The callback supplies the ink colour that suits the look,
    /// and the lettering is tinted with it. In a height of 112 the run line ends at 8 + 44 = 52 and
    /// the price line starts at 112 - 14 - 36 = 62.
    /// </summary>
    static Node DrawButton(string name, ButtonLook look) =>
        Kit.Area(
            name,
            244,
            112,
            Kit.Button("button", look, ink => [
                        Kit.Row(
                                "RunLine",
                                0,
                                Rimmed(Kit.Heading("txt_RunNum"))
                                    // Full-width digits stand a whole width apart; drawn close, "１０" reads as one number.
                                    .Set<Text>(text => text.LetterSpacing = -12)
                                    .Tinted(ink)
                                    .OneLine()
                                    .Sized(100, 44),
                                Kit.Label("txt_Times", "回").Bold().Tinted(ink).OneLine().Sized(36, 44),
                                Rimmed(Kit.Label("txt_Run")).Bold().Tinted(ink).OneLine().Sized(80, 44)
                            )
                            .Set<RowLayout>(row => row.FitsChildren = true)
                            .AcrossTop(44, 8),
                        Kit.Photo("icon_Point", 36, 36).AtBottomLeft(56, 14),
                        Rimmed(Kit.Label("txt_PointNum"))
                            .Bold()
                            .Tinted(ink)
                            .Aligned(Alignment.Left)
                            .Sized(120, 36)
                            .AtBottomLeft(100, 14),
                    ])
                .Fill()
        );
}
