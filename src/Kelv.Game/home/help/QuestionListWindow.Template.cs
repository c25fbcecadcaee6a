/*
 * Builds the two node trees that the help and the questions desk share: the window with its
 * category column, and the row for one entry. PartNames supplies the names that differ. Each row
 * holds an open and a closed form, and UpdateEntry shows one of them and binds its buttons by
 * path.
 */
namespace KelvApp;

public abstract partial class QuestionListWindow
{
    /// <summary>
    /// These three paths must spell out the nesting that EntryTemplate builds, because UpdateEntry
    /// finds the buttons by them.
    /// </summary>
    const string CloseButton = "Open/Header/Btn_Close/button_083_normal";
    const string OpenButton = "Close/Btn_Open/button_083_normal";
    const string InfoButton = "Close/Btn_Info/button_058_normal";
    /// <summary>
    /// Shared by the open header and the closed bar, so the question keeps its place when an entry
    /// opens.
    /// </summary>
    const float EntryHeight = 68;

    /// <summary>
    /// The list's inset of 376 clears the right column, which takes 332 plus a margin of 28, and
    /// leaves a gap of 16.
    /// </summary>
    protected static Node WindowTemplate(PartNames parts, string sideButtonLabel) =>
        Kit.PageWindow(
            parts.Window,
            Kit.Panel("Left/ScrollV/ScrollV", Kit.ScrollArea("Scroll", 8).Fill()).Inset(28, 28, 376, 28),
            Kit.Group(
                    "Right",
                    Kit.List(
                            "ScrollV/ScrollV",
                            () => Kit.Group("Node", Kit.Choice("window", "").Fill()).AsRow(56),
                            gap: 6
                        )
                        .Inset(bottom: 78)
                        .Recessed(),
                    Kit.Button(parts.SideButton + "/button_005_normal", sideButtonLabel, ButtonLook.Primary)
                        .AcrossBottom(Kit.ButtonHeight, sides: 20)
                )
                .DownRight(332, margin: 28, ends: 28)
        );

    static Node EntryTemplate(PartNames parts)
    {
        // The name must have two parts: "HelpDetail/txt_HelpDetail" gives the padded stack and the
        // paragraph within it. Without a slash the second index would throw.
        string[] answer = parts.Answer.Split('/');
        var openLook = new ButtonLook(Theme.Glossy(Theme.InkLight, 12), Theme.Paper);
        // Stacked so that the row grows with its answer. The closed form holds both the open and
        // the info bar in the same place, and UpdateEntry activates just one, by whether the
        // category shows pages.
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
                    Kit.Stack(answer[0], 0, Kit.Paragraph(answer[1], size: 22))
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

        // The wider inset on the right keeps long questions clear of the bar's icon.
        Node Question(Color ink) =>
            Kit.Label(parts.Question).Bold().Tinted(ink).Aligned(Alignment.Left).Inset(left: 24, right: 72);

        // Fills the whole header, so a tap anywhere on the bar counts and not only one on the
        // icon.
        static Node Bar(string name, string symbol, ButtonLook look) =>
            Kit.Button(name, look, _ => [Kit.Icon("Icon", symbol).Tinted(Theme.Gold).AtRight(24)]).Fill();
    }
}
