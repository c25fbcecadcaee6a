/*
 * Builds the closet's node tree: a dialog with one window that holds the fitting booth, the
 * costume label, the costume list and the buttons. FittingBooth supplies the curtain, sparkles,
 * count and list, and calls for each list row go through RowTemplate, which fills it with Slot
 * nodes. The window's other code finds nodes by path, such as Booth/SDChara, Btn_Trade and Shield,
 * so a name changed here must change there too.
 */
namespace KelvApp;

public sealed partial class ClosetWindow
{
    /// <summary>
    /// The booth picture, its valance and the costume label take this width, so they stay aligned
    /// when the booth is resized.
    /// </summary>
    const float BoothWidth = FittingBooth.Width;
    const float BoothHeight = FittingBooth.Height;
    const float SlotSize = 184;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "ClosetWindow/window_001",
                1180,
                690,
                Kit.Title("label/txt_Title", "クローゼット"),
                Kit.Picture("Booth", "ui/closet/room", BoothWidth, BoothHeight)
                    .Holding(
                        Kit.Area("SDChara", 0, 0).AtBottom(36),
                        FittingBooth.Curtain(),
                        Kit.Picture("Valance", "ui/closet/valance", BoothWidth, 56).AtTop(0),
                        FittingBooth.Sparkles()
                    )
                    .Clipped(12)
                    .AtTopLeft(36, 92),
                Kit.Box(
                        "CostumeLabel",
                        Theme.Pill,
                        Kit.Label("Text").Bold().Tinted(Theme.Paper).Inset(left: 24, right: 24)
                    )
                    .Sized(BoothWidth, 48)
                    .AtTopLeft(36, 522),
                FittingBooth.CostumeCount(),
                FittingBooth.CostumeList(RowTemplate),
                Kit.Button("Btn_Trade", "交換所へ", ButtonLook.Quiet)
                    .Sized(200, Kit.ButtonHeight)
                    .AtBottomRight(60, 32),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "着替える").AsOk(),
                Kit.TouchArea("Shield")
            )
        );

    /// <summary>
    /// The pitch is 184 + 20 = 204, and columns 0, 1 and 2 stand at x -204, 0 and 204. Names count
    /// from 1, so column 0 becomes Node_Closet_1. The offset of one column centres a row of three.
    /// </summary>
    static Node RowTemplate() =>
        Kit.Group(
                "Node",
                Enumerable
                    .Range(0, NODE_COUNT)
                    .Select(column => Slot($"Node_Closet_{column + 1}").At((column - 1) * (SlotSize + 20), 0))
            )
            .AsRow(SlotSize);

    static Node Slot(string name) =>
        Kit.Area(
            name,
            SlotSize,
            SlotSize,
            Kit.Switcher("base_closet", SlotSize, SlotSize, "ui/closet/slot", "ui/closet/slot_chosen")
                .Catching()
                .With<Button>()
                .Holding(Kit.Photo("icon", 160, 160)),
            Kit.Badge("new", "NEW", width: 72).AtTopRight(4, 4),
            Kit.Tag("settei", "着用中", Theme.Accent).AtTopLeft(4, 4),
            Kit.Tag("campaign", "おためし", Theme.Gold, 96).AtBottomLeft(4, 4),
            Kit.IconButton("Btn_Info/button_058_normal", "info", ButtonLook.Quiet, 56).AtBottomRight(4, 4)
        );
}
