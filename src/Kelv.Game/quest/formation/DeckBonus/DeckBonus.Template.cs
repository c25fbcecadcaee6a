/*
 * Builds the node trees that the rest of DeckBonus fills: the dialog, the attribute, style and
 * link skill entries, and the row for a single link skill. Each entry is registered under a path
 * constant, and the class fetches it through the same constant and instantiates it in
 * CreateScroll. Node names form the link between the two sides, so renaming one here breaks the
 * Get call that looks it up.
 */
namespace KelvApp;

public sealed partial class DeckBonus
{
    /// <summary>
    /// Must follow the names nested in Template; the code appends "/Content" to reach the node that
    /// holds the entries.
    /// </summary>
    const string ScrollPath = "UICanvas/Deck_bonus/scroll/scroll_base/scrollarea";
    const string AttrEntryPath = "Prefab/DeckBonus/Attr";
    const string StyleEntryPath = "Prefab/DeckBonus/Style";
    const string LinkEntryPath = "Prefab/DeckBonus/LinkSkill";
    const string LinkRowPath = "Prefab/DeckBonus/LinkSkillOne";
    /// <summary>
    /// Fits the dialog: 880 less an inset of 24 on both sides leaves 832.
    /// </summary>
    const float EntryWidth = 780;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("Back"),
            Kit.Window(
                "Deck_bonus",
                880,
                620,
                Kit.Title("Title", "デッキボーナス"),
                Kit.Group("scroll/scroll_base", Kit.ScrollArea("scrollarea", 16).Fill().Recessed())
                    .Inset(24, 84, 24, 112),
                Kit.Cancel(label: "閉じる").AsOnlyButton()
            )
        );

    /// <summary>
    /// CreateScroll adds this entry only when the attribute rise is above 0.
    /// </summary>
    [Template(AttrEntryPath)]
    static Node AttrEntry() =>
        Kit.Card(
                "Attr",
                Kit.Subheading("Heading", "属性ボーナス").AtTopLeft(20, 14).Sized(300, 32),
                Kit.AttributeIcon("icon_attribute", 48).AtLeft(24, -12),
                Kit.Heading("txt_BonusNum").Tinted(Theme.Accent).Aligned(Alignment.Left).Sized(300, 48).AtLeft(88, -12),
                Kit.Caption("txt_Explanation")
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Left)
                    .Sized(EntryWidth - 48, 28)
                    .AtBottomLeft(20, 10)
            )
            .Sized(EntryWidth, 150);

    /// <summary>
    /// The pictures stand in the order 3, 1, 2, and CreateScroll fills txt_StyleNum1 to 3 from the
    /// counts in that same order. Change both together, or numbers appear beside the wrong style.
    /// </summary>
    [Template(StyleEntryPath)]
    static Node StyleEntry() =>
        Kit.Card(
                "Style",
                [
                    Kit.Subheading("Heading", "スタイル").AtTopLeft(20, 14).Sized(300, 32),
                    .. Style("ui/formation/style_3", "txt_StyleNum1", 24),
                    .. Style("ui/formation/style_1", "txt_StyleNum2", 264),
                    .. Style("ui/formation/style_2", "txt_StyleNum3", 504),
                    Kit.Caption("txt_Explanation")
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(EntryWidth - 48, 28)
                        .AtBottomLeft(20, 10),
                ]
            )
            .Sized(EntryWidth, 150);

    /// <summary>
    /// A column takes 210: the label starts 60 in and is 150 wide. With columns 240 apart, at 24,
    /// 264 and 504, a gap of 30 remains.
    /// </summary>
    static Node[] Style(string picture, string count, float left) =>
        [
            Kit.Picture($"Icon_{count}", picture, 48, 48).AtLeft(left, -8),
            Kit.Label(count).Bold().Aligned(Alignment.Left).Sized(150, 40).AtLeft(left + 60, -8),
        ];

    /// <summary>
    /// The heights 250 and 230 suit exactly one row; CreateScroll sets both anew from the number of
    /// rows.
    /// </summary>
    [Template(LinkEntryPath)]
    static Node LinkEntry() =>
        Kit.Area(
            "LinkSkill",
            EntryWidth,
            250,
            Kit.Card("window_015").AcrossTop(230),
            Kit.Subheading("Heading", "リンクスキル").AtTopLeft(20, 14).Sized(300, 32),
            Kit.Caption("txt_Explanation")
                .Tinted(Theme.Quiet)
                .Aligned(Alignment.Left)
                .Sized(EntryWidth - 48, 28)
                .AtTopLeft(20, 46)
        );

    /// <summary>
    /// A row is 140 high and rows are placed 150 apart, leaving 10 between them; the top position
    /// set here is replaced for each row. Icon i lies 12 + (5 - i) * 60 from the right, so icon 1
    /// is at 252 and icon 5 at 12. The rarity switch has no empty picture, so its index is the
    /// rarity less 1.
    /// </summary>
    [Template(LinkRowPath)]
    static Node LinkRow() =>
        Kit.Area(
                "LinkSkillOne",
                EntryWidth - 32,
                140,
                [
                    Kit.Photo("Skillicon", 64, 64).AtTopLeft(12, 30),
                    Kit.Label("txt_LinkSkill").Bold().Aligned(Alignment.Left).Sized(420, 32).AtTopLeft(88, 24),
                    Kit.Paragraph("txt_Explanation", size: Theme.CaptionSize)
                        .Aligned(Alignment.Left)
                        .Sized(400, 80)
                        .AtTopLeft(88, 58),
                    .. Enumerable
                        .Range(1, 5)
                        .Select(i =>
                            Kit.Area(
                                    $"card_icon{i}",
                                    56,
                                    56,
                                    Kit.Photo("card_icon", 52, 52),
                                    Kit.Switcher(
                                        "rarity",
                                        56,
                                        56,
                                        "ui/frame/rarity_1",
                                        "ui/frame/rarity_2",
                                        "ui/frame/rarity_3",
                                        "ui/frame/rarity_4"
                                    )
                                )
                                .AtTopRight(12 + (5 - i) * 60, 40)
                        ),
                ]
            )
            .AtTop(0);
}
