/*
 * Lays out the monthly pass's attention, result and member detail dialogs as node trees. The names
 * are more than labels: MonthlyPassMemberDetailWindow finds its window, list, texts and buttons by
 * these paths, so a name changed here must change there too. Its question entries come from
 * QuestionTemplate, which the list uses once per question, while the other trees are whole
 * screens.
 */
namespace KelvApp;

public sealed partial class MonthlyPass_Attention
{
    /// <summary>
    /// The bottom inset of 200 keeps the scrolled text above the row of links and the button bar.
    /// The links' x values are 226 apart and symmetric about zero: 210 for a link's width and 16
    /// for the gap.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "MonthlyPass_Attention",
                980,
                660,
                Kit.Title("Title", "月間パスについて"),
                Kit.Panel(
                        "ScrollV/ScrollV",
                        Kit.ScrollArea(
                                "Scroll",
                                12,
                                Kit.Stack(
                                    "Node_MonthlyPass_Attention",
                                    12,
                                    Kit.Paragraph("txt_Title", size: 26).Bold(),
                                    Kit.Paragraph("txt_Info_Android", size: 22),
                                    Kit.Paragraph("txt_Info_iOS", size: 22)
                                )
                            )
                            .Fill()
                    )
                    .Inset(32, Kit.TitleHeight + 12, 32, 200),
                Link("Btn_privacypolicy/button_036_normal").AtBottom(Kit.ButtonBarHeight + 24, x: -339),
                Link("Btn_MemberDetail/button_036_normal").AtBottom(Kit.ButtonBarHeight + 24, x: -113),
                Link("Btn_Rule/button_005_normal").AtBottom(Kit.ButtonBarHeight + 24, x: 113),
                Link("Btn_SubscCheck/button_005_normal").AtBottom(Kit.ButtonBarHeight + 24, x: 339),
                Kit.Cancel(label: "閉じる").AsOnlyButton()
            )
        );

    /// <summary>
    /// The path gives two names: "Btn_Rule/button_005_normal" makes an area "Btn_Rule" holding a
    /// button "button_005_normal". A path without a slash would throw. The label is left empty
    /// here.
    /// </summary>
    static Node Link(string path) =>
        Kit.ButtonArea(path.Split('/')[0], 210, 56, path.Split('/')[1], "", ButtonLook.Tile);
}

public sealed partial class MonthlyPassResultDialog
{
    /// <summary>
    /// The message is fixed text, and its insets keep it clear of the title above and the button
    /// bar below.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Move",
                680,
                380,
                Kit.Group(
                    "monthlyPassResult",
                    Kit.Title("Title", "購入完了"),
                    Kit.Message(
                            "txt_info",
                            "月間パスを購入しました。|毎日の差し入れはプレゼントボックスに届きます。".WithLineBreaks()
                        )
                        .Inset(40, Kit.TitleHeight + 16, 40, Kit.ButtonBarHeight),
                    Kit.ButtonArea(
                            "btn_Close",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "button_036_normal",
                            "OK",
                            ButtonLook.Primary
                        )
                        .AsOnlyButton()
                )
            )
        );
}

public sealed partial class MonthlyPassMemberDetailWindow
{
    /// <summary>
    /// Shared by the open header and the closed bar, so the question's line keeps its height when
    /// the entry folds.
    /// </summary>
    const float EntryHeight = 68;

    /// <summary>
    /// The scroll area starts empty; InitLeftList looks it up as "Help/Left/ScrollV/ScrollV" and
    /// fills it with questions.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "window_011",
                1000,
                660,
                Kit.Title("Title", "月間パスの特典"),
                Kit.Panel("Help/Left/ScrollV/ScrollV", Kit.ScrollArea("Scroll", 8).Fill())
                    .Inset(32, Kit.TitleHeight + 12, 32, Kit.ButtonBarHeight),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// Each entry holds both of its forms, and OnNodeUpdate_Left activates one and deactivates the
    /// other. "Open" is a stack because its answer varies in length, while "Close" is a single row
    /// of fixed height.
    /// </summary>
    static Node QuestionTemplate()
    {
        // The open header has its own background, so its question is tinted Paper where the closed
        // one uses Ink.
        var openLook = new ButtonLook(Theme.Glossy(Theme.InkLight, 12), Theme.Paper);
        return Kit.Stack(
            "Node",
            0,
            Kit.Stack(
                    "Open",
                    0,
                    Kit.Area(
                        "Header",
                        0,
                        EntryHeight,
                        Bar("Btn_Close/button_083_normal", "up", openLook),
                        Question(Theme.Paper)
                    ),
                    Kit.Stack("HelpDetail", 0, Kit.Paragraph("txt_HelpDetail", size: 22))
                        .Set<ColumnLayout>(column => column.Padding = Padding.Sides(24, 20))
                )
                .With(new Shape { Style = Theme.Card }),
            Kit.Area(
                "Close",
                0,
                EntryHeight,
                Bar("Btn_Open/button_083_normal", "down", ButtonLook.Tile),
                Bar("Btn_Info/button_058_normal", "info", ButtonLook.Tile),
                Question(Theme.Ink)
            )
        );

        // The right inset of 72 keeps a long question off the icon, which sits 24 from the edge
        // and so has 48 for itself.
        static Node Question(Color ink) =>
            Kit.Label("txt_Help").Bold().Tinted(ink).Aligned(Alignment.Left).Inset(left: 24, right: 72);

        // The button fills the row, so a tap anywhere on it counts, not just on the icon. In the
        // closed form Btn_Info covers the same area as Btn_Open, and OnNodeUpdate_Left switches it
        // off.
        static Node Bar(string name, string symbol, ButtonLook look) =>
            Kit.Button(name, look, _ => [Kit.Icon("Icon", symbol).Tinted(Theme.Gold).AtRight(24)]).Fill();
    }
}
