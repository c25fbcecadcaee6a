/*
 * Builds the screen for the quests that drop an item: two windows, one with the item's details
 * above the list and one with the list alone, and the row that is copied into either list. Both
 * windows start hidden, and ItemQuestList.Set shows one of them. They share the names window_011,
 * ScrollV/ScrollV/Scroll and Btn_Cancel because QuestListDialog finds its parts in both by the
 * same paths.
 */
namespace KelvApp;

public sealed partial class ItemQuestList
{
    const float RowHeight = 88;

    /// <summary>
    /// Shared by all instances of the screen; CreateScroll makes one copy per listed area under the
    /// list's Content.
    /// </summary>
    static readonly Template QuestNodeTemplate = new(QuestNodeRow);

    /// <summary>
    /// In the item form the icon's base runs from 92 to 92 + 116 = 208, so the list starts at 228
    /// to clear it; the plain form has only a title above and starts at 88. The icon is 96 wide in
    /// a base of 116, hence its offset of 10 on both axes.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Backdrop(),
                Kit.Group(
                    "Safe",
                    Kit.Group(
                            "localItemDetail",
                            Kit.Window(
                                "window_011",
                                820,
                                640,
                                Kit.Title("Title", "入手できるクエスト"),
                                Kit.Box("IconBase", Theme.Glossy(Theme.Inset, 16)).Sized(116, 116).AtTopLeft(40, 92),
                                Kit.Photo("ItemIcon", 96, 96).AtTopLeft(50, 102),
                                Kit.Label("txt_ItemName", size: 26)
                                    .Bold()
                                    .Aligned(Alignment.Left)
                                    .Sized(440, 40)
                                    .AtTopLeft(180, 96),
                                Kit.Label("txt_ItemlackNum", size: 26)
                                    .Bold()
                                    .Tinted(Theme.Warning)
                                    .Aligned(Alignment.Right)
                                    .Sized(140, 40)
                                    .AtTopRight(40, 96),
                                Kit.Caption("txt_ItemInfo")
                                    .Aligned(Alignment.TopLeft)
                                    .Sized(600, 64)
                                    .AtTopLeft(180, 142),
                                Kit.ScrollArea("ScrollV/ScrollV/Scroll", 8)
                                    .Inset(36, 228, 36, Kit.ButtonBarHeight)
                                    .Recessed(),
                                CloseButton()
                            )
                        )
                        .Hidden(),
                    Kit.Group(
                            "QuestList",
                            Kit.Window(
                                "window_011",
                                820,
                                560,
                                Kit.Title("Title", "入手できるクエスト"),
                                Kit.ScrollArea("ScrollV/ScrollV/Scroll", 8)
                                    .Inset(36, 88, 36, Kit.ButtonBarHeight)
                                    .Recessed(),
                                CloseButton()
                            )
                        )
                        .Hidden()
                )
            )
        );

    /// <summary>
    /// QuestListDialog looks for button_036_normal under Btn_Cancel, so both windows take their
    /// button from here.
    /// </summary>
    static Node CloseButton() => Kit.Ok("Btn_Cancel", "閉じる", ButtonLook.Quiet).AsOnlyButton();

    /// <summary>
    /// The button fills the row, so a tap anywhere on it counts, and the texts and the lock are its
    /// children, which is why their paths start with window_013_a. The lock covers 24 to 56 from
    /// the right and the cost starts at 72, so both can show at once. SetQuestData decides whether
    /// the lock is visible.
    /// </summary>
    static Node QuestNodeRow() =>
        new Node(
            "QuestNode",
            Kit.Button("window_013_a", ButtonLook.Tile, _ => [])
                .Fill()
                .Holding(
                    Kit.Label("txt_QuestName", size: 24)
                        .Bold()
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(520, 36)
                        .AtLeft(24),
                    Kit.Label("txt_LP", size: 22).Bold().Tinted(Theme.Accent).Sized(120, 32).AtRight(72),
                    Kit.Icon("Lock", "lock", 32).Tinted(Theme.Quiet).AtRight(24)
                )
        ).Sized(700, RowHeight);
}
