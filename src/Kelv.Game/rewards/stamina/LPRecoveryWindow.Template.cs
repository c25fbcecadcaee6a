/*
 * Builds the node tree that the rest of the window looks up by path. The UICanvas holds three
 * layouts of the same window, for no, one or two event drinks, and ShowVariant switches on one of
 * them. The DLGCanvas holds the count dialog, the pass confirmation and the completion message
 * over a shared background. Node names are the link to the logic, so renaming one here means
 * changing the matching path in the lookups.
 */
namespace KelvApp;

public sealed partial class LPRecoveryWindow
{
    /// <summary>
    /// The size of one choice. Variant derives the window width from it, and the labels inside a
    /// choice are narrowed from it, so a change carries through to both.
    /// </summary>
    const float NodeWidth = 232;
    const float NodeHeight = 300;

    /// <summary>
    /// The dialogs get a canvas and camera of their own, so OnOverlayCreate can set their depth
    /// apart from the window's. The names of the three layouts must match the paths in Variants,
    /// whose order follows the number of event drinks. The background starts hidden because it
    /// belongs to the dialogs, not to the window.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/DLGCamera", 2),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                Variant("LPRecovery_Dialog", ["Node_LPRecovery_1", "Node_LPRecovery_2"]),
                Variant("LPRecovery_Event_Dialog", ["Node_LPRecovery_Event", "Node_LPRecovery_1", "Node_LPRecovery_2"]),
                Variant(
                    "LPRecovery_EventDouble_Dialog",
                    ["Node_LPRecovery_Event", "Node_LPRecovery_Event_2", "Node_LPRecovery_1", "Node_LPRecovery_2"]
                )
            ),
            Kit.Canvas(
                "DLGCanvas",
                "Camera/DLGCamera",
                Kit.Backdrop("Background").Hidden(),
                SelectDialogTemplate(),
                CheckDialog(),
                CompleteDialog()
            )
        );

    /// <summary>
    /// The width grows with the choices but not below 760: two need 2 * 256 + 80 = 592 and get 760,
    /// three get 848 and four 1104. The txt_FullLP label shares its row with the five timer labels,
    /// and UpdateTimes shows either it or them. The note txt_Info exists only with more than two
    /// choices, that is with event drinks, which is why ShowVariant looks it up with Find. Each
    /// layout starts hidden and has its own cancel button, which ShowVariant wires.
    /// </summary>
    static Node Variant(string name, string[] nodes) =>
        Kit.Window(
                name,
                Math.Max(760, nodes.Length * (NodeWidth + 24) + 80),
                560,
                Kit.Title("label/txt_Title"),
                Kit.Row("Node_List_LPRecovery", 24, nodes.Select(RecoveryNodeTemplate)).Sized(0, NodeHeight).AtTop(84),
                Kit.Caption("txt_1LPRecoveryTime").Aligned(Alignment.Right).Sized(180, 28).AtBottom(134, x: -250),
                Kit.Label("txt_1LPRecoveryTime_num", size: 22)
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(110, 28)
                    .AtBottom(134, x: -100),
                Kit.Label("txt_Slash", "／", 22).Tinted(Theme.Quiet).Sized(30, 28).AtBottom(134, x: -30),
                Kit.Caption("txt_FullLPRecoveryTime").Aligned(Alignment.Right).Sized(140, 28).AtBottom(134, x: 70),
                Kit.Label("txt_FullLPRecoveryTime_num", size: 22)
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(120, 28)
                    .AtBottom(134, x: 210),
                Kit.Label("txt_FullLP", size: 22).Bold().Tinted(Theme.Accent).Sized(400, 28).AtBottom(134).Hidden(),
                nodes.Length > 2
                    ? Kit.Caption("txt_Info").Aligned(Alignment.Left).Sized(360, 52).AtBottomLeft(36, 28)
                    : null,
                Kit.Cancel(label: "閉じる").AtBottom(28)
            )
            .Hidden();

    /// <summary>
    /// One choice, read through RecoveryNode. The button fills the whole area, so a tap anywhere on
    /// the tile counts. Both pictures sit in the same group, and the RecoveryNode constructor
    /// leaves only the one for its type active. The date label starts hidden and is switched on for
    /// event drinks alone.
    /// </summary>
    static Node RecoveryNodeTemplate(string name) =>
        Kit.Area(
            name,
            NodeWidth,
            NodeHeight,
            Kit.Button("Btn_LPRecovery", ButtonLook.Tile, _ => []).Fill(),
            Kit.Group(
                    "icon",
                    Kit.Photo("icon_000_present", 96, 96),
                    Kit.Picture("icon_005_kakinseki", "ui/currency/gem", 96, 96)
                )
                .AcrossTop(100, 12),
            Kit.Box("label_date", Theme.Pill, Kit.Caption("txt_datetime").Tinted(Theme.Paper).Squeezed().Fill(4))
                .Sized(NodeWidth - 24, 30)
                .AtTop(10)
                .Hidden(),
            Kit.Label("txt_Title/txt_lp", size: 22).Bold().Squeezed().Sized(NodeWidth - 24, 56).AtTop(118),
            Kit.Caption("txt_Info").Sized(NodeWidth - 24, 28).AtTop(178),
            Kit.Group(
                    "ItemNum_lp",
                    Kit.Caption("txt_ItemArrow_2").Aligned(Alignment.Left).Sized(90, 28).AtTopLeft(16, 0),
                    Kit.Label("txt_ItemNum", size: 22).Bold().Aligned(Alignment.Right).Sized(110, 28).AtTopRight(16, 0),
                    Kit.Caption("txt_ItemAfterNum").Tinted(Theme.Accent).Sized(NodeWidth - 32, 28).AtTop(34)
                )
                .AcrossBottom(64, 12)
        );

    /// <summary>
    /// The outer group is what LPRecoverySelectDialog switches on and off, while the animation is
    /// taken from window_011 inside it, so both levels are needed. The header gets three icons of
    /// which Proc shows one. Unlike the other two dialogs this one is not hidden here; the
    /// constructor of its class does that.
    /// </summary>
    static Node SelectDialogTemplate() =>
        Kit.Group(
            "LPRecoverySelect_Dialog",
            Kit.Window(
                "window_011",
                760,
                520,
                Kit.Title("Title", "LP回復"),
                ItemConsumeDialog.ItemHeader(
                    Kit.Picture("icon_kakinseki", "ui/currency/gem", 96, 96),
                    Kit.Icon("icon_present", "gift", 96).Tinted(Theme.Accent),
                    Kit.Picture("icon_drink", "ui/currency/stamina", 96, 96)
                ),
                ItemConsumeDialog.PickerRow().AcrossTop(72, 240),
                Kit.Area(
                        "Btn_TextLink",
                        360,
                        40,
                        Kit.PlainButton("button", Kit.Caption("Button/Normal/Text").Tinted(Theme.Accent).Fill()).Fill()
                    )
                    .AtBottom(112),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "回復する").AsOk()
            )
        );

    /// <summary>
    /// Used only for a recovery by pass, which has no count to choose. The row shows the stamina
    /// before and after, and RecoveryCheckDlg fills in both numbers each time it opens the dialog.
    /// </summary>
    static Node CheckDialog() =>
        Kit.Window(
                "LPRecoveryCheck_Dialog",
                720,
                440,
                Kit.Title("Title", "LP回復"),
                Kit.Group(
                        "Info",
                        Kit.Label("txt_Info").AcrossTop(90, 0, 40),
                        Kit.Row(
                                "txt_LP",
                                16,
                                Kit.Label("txt_LPNum", size: 30).Bold().Sized(120, 44),
                                Kit.Icon("Arrow", "next", 28).Tinted(Theme.Gold),
                                Kit.Label("txt_AfterLPNum", size: 30).Bold().Tinted(Theme.Accent).Sized(120, 44)
                            )
                            .Sized(320, 48)
                            .AtTop(110)
                    )
                    .Inset(0, 84, 0, Kit.ButtonBarHeight),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "回復する").AsOk()
            )
            .Hidden();

    /// <summary>
    /// Its OK button is named button_019_normal, unlike the button_036_normal of the other dialogs,
    /// and RecoveryCheckDlg looks it up by that name. There is no cancel, as the recovery has
    /// already happened.
    /// </summary>
    static Node CompleteDialog() =>
        Kit.Window(
                "LPRecovery_Complete",
                640,
                320,
                Kit.Title("Title", "LP回復"),
                Kit.Message("txt_Info"),
                Kit.Ok(button: "button_019_normal").AtBottom(28)
            )
            .Hidden();
}
