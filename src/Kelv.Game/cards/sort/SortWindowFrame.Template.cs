/*
 * Builds the node tree of the sort and filter window in code: panels, sort buttons, category
 * scroll and the templates for categories and their lines. FrameTemplate makes either one tabbed
 * panel or a panel per row count, each through Panel, which adds the title and the foot buttons.
 * CategoryTemplate and LineTemplate are instantiated later, as FilterWindow fills its scroll.
 * FilterWindow and its nested classes look parts up by the names given here, so a renamed part
 * must be renamed there too.
 */
namespace KelvApp;

public abstract partial class SortWindowFrame<TSort, TFilter, TState>
{
    const float WindowWidth = 1120;
    const float WindowHeight = 690;
    const float LineHeight = 64;
    /// <summary>
    /// Lines start LineHeight + LineGap = 74 apart, and a category's height is counted with the
    /// same two values.
    /// </summary>
    const float LineGap = 10;
    const float CategoryMargin = 25;
    const float LabelWidth = 170;
    /// <summary>
    /// A large button spans two places and the gap between them, 199 + 11 + 199 = 409, which is
    /// LARGE_SIZE; change the two together.
    /// </summary>
    const float ButtonGap = 11;
    /// <summary>
    /// Columns of the tabbed window's sort grid; the window without tabs uses SortRowLength
    /// instead.
    /// </summary>
    const int SortColumns = 4;
    const int SortRowLength = 5;
    const float CategorySides = 24;

    /// <summary>
    /// Marks what is selected in three places: the disabled look of tab buttons and of sort
    /// buttons, and the on look of filter switches.
    /// </summary>
    static readonly ButtonLook Chosen = ButtonLook.ChosenTile;

    /// <summary>
    /// The window, with room for as many sort buttons as a list may offer. A window without tabs has one panel per
    /// number of rows of five sort buttons, and opens on the one that fits its offer.
    /// </summary>
    protected static Node FrameTemplate(int sortButtons, bool withTabs = true, FrameNames? names = null) =>
        Kit.Dialog(
            Kit.Backdrop(),
            withTabs
                ? Panel("SortFilter", TabbedParts(sortButtons), FrameNames.Frame)
                : Kit.Group(
                    "RectMask",
                    Enumerable
                        .Range(1, SortRows(sortButtons))
                        .Select(rows =>
                            Panel(
                                $"PracticeFilter{rows}",
                                UntabbedParts(rows * SortRowLength, names ?? FrameNames.Frame),
                                names ?? FrameNames.Frame
                            )
                        )
                )
        );

    /// <summary>
    /// What a window's parts are called: the window, the group of sort buttons with one place for each, and the
    /// category scroll. A place is either the button itself or holds it under <see cref="SortButtonInPlace"/>.
    /// </summary>
    public sealed record FrameNames(
        string Window,
        string SortButtons,
        string SortPlace,
        string? SortButtonInPlace,
        string Scroll
    )
    {
        /// <summary>
        /// The {0} takes the button's number, counted from 1. The null means that each place is
        /// itself the button.
        /// </summary>
        public static readonly FrameNames Frame = new("Window", "SortButtons", "Btn_Sort{0}", null, "FilterScroll");
    }

    /// <summary>The rows of five sort buttons that a number of sort types takes.</summary>
    protected static int SortRows(int sortTypes) => (sortTypes + SortRowLength - 1) / SortRowLength;

    static Node Panel(string name, Node[] parts, FrameNames names)
    {
        // The window's name may be a path. For "A/B/W" the window is called W, and the loop wraps
        // it in B and then in A, from the inside out, so that the same path finds it again from
        // the panel. A plain name adds no groups.
        var groups = names.Window.Split('/');
        Node window = Kit.Window(
            groups[^1],
            WindowWidth,
            WindowHeight,
            [Kit.Title("Title"), .. parts, .. SortWindowButtons.Template()]
        );
        foreach (var group in groups[..^1].Reverse())
            window = Kit.Group(group, window);
        // Stays hidden until a FilterWindow is constructed on it, so of several panels only the
        // wrapped one shows.
        return Kit.Group(name, window).Hidden();
    }

    /// <summary>
    /// The grid and the scroll cover much the same area, as UpdateTabState shows one at a time. The
    /// names are written out here and must agree with FrameNames.Frame, which the tabbed window is
    /// read with.
    /// </summary>
    static Node[] TabbedParts(int sortButtons) =>
        [
            Kit.Row("Tabs", 16, TabButton("Btn_SortTab"), TabButton("Btn_FilterTab"))
                .Sized(WindowWidth, 56)
                .AtTop(Kit.TitleHeight + 16),
            Kit.Grid(
                    "SortButtons",
                    SortColumns,
                    new(240, Kit.ButtonHeight),
                    16,
                    Enumerable.Range(1, sortButtons).Select(SortButtonTemplate)
                )
                .Inset(40, 176, 40, Kit.ButtonBarHeight + 8),
            Kit.ScrollArea("FilterScroll", 8).Inset(24, 164, 24, Kit.ButtonBarHeight).Recessed(),
        ];

    /// <summary>Sort buttons in rows of five above the categories, both always shown.</summary>
    static Node[] UntabbedParts(int sortButtons, FrameNames names)
    {
        const int perRow = SortRowLength;
        const float cell = 56,
            gap = 8;
        // Rounds up: 5 buttons take (5 + 4) / 5 = 1 row, and 6 take 2.
        int rows = (sortButtons + perRow - 1) / perRow;
        // Each row adds 56 + 8 = 64, so two rows put the filter part at the title height + 16 +
        // 128 + 8. The grid's bottom inset is measured from this same line, so the grid ends where
        // the filter heading's part begins.
        float filterTop = Kit.TitleHeight + 16 + rows * (cell + gap) + 8;
        return
        [
            Kit.Subheading("SortTitle").Sized(160, 40).AtTopLeft(56, Kit.TitleHeight + 24),
            Kit.Grid(
                    names.SortButtons,
                    perRow,
                    new(176, cell),
                    gap,
                    Enumerable.Range(1, sortButtons).Select(number => SortPlaceTemplate(number, names, 176, cell))
                )
                .Set<GridLayout>(grid => grid.Alignment = Alignment.TopLeft)
                .Inset(220, Kit.TitleHeight + 16, 24, WindowHeight - filterTop),
            Kit.Subheading("FilterTitle").Sized(160, 40).AtTopLeft(56, filterTop + 8),
            Kit.ScrollArea(names.Scroll, 8).Inset(24, filterTop + 56, 24, Kit.ButtonBarHeight).Recessed(),
        ];
    }

    /// <summary>
    /// The label has to be called Text, since the chosen ink is set on the disabled look by that
    /// path. The caption itself is filled in by the FilterWindow constructor.
    /// </summary>
    static Node TabButton(string name) =>
        Kit.Button(name, ButtonLook.Tile, ink => [Kit.Label("Text").Bold().Tinted(ink).Fill()])
            .Sized(260, 56)
            .Set<Shape>(face => face.Style = Chosen.Face, "Button/Disable")
            .Set<Text>(text => text.Color = Chosen.Ink, "Button/Disable/Text");

    /// <summary>
    /// Builds what SortButtonPath later searches for: either a button bearing the place's name, or
    /// an area of that name with the button filling it.
    /// </summary>
    static Node SortPlaceTemplate(int number, FrameNames names, float width, float height)
    {
        string place = string.Format(names.SortPlace, number);
        if (names.SortButtonInPlace is not { } button)
            return SortButtonTemplate(place).Sized(width, height);
        return Kit.Area(place, width, height, SortButtonTemplate(button).Fill());
    }

    /// <summary>
    /// Gives the same names as FrameNames.Frame, from Btn_Sort1 upwards.
    /// </summary>
    static Node SortButtonTemplate(int number) => SortButtonTemplate($"Btn_Sort{number}");

    /// <summary>
    /// The size is only a starting one: SortPlaceTemplate sets its own or lets the button fill its
    /// place.
    /// </summary>
    static Node SortButtonTemplate(string name) =>
        Kit.Button(name, "", ButtonLook.Tile)
            .Sized(200, Kit.ButtonHeight)
            .Set<Shape>(face => face.Style = Chosen.Face, "Button/Disable")
            .Set<Text>(text => text.Color = Chosen.Ink, "Button/Disable/Text");

    /// <summary>One category: its lines, and a rule below unless it is the last.</summary>
    static Node CategoryTemplate() =>
        Kit.Area(
            "Category",
            WindowWidth - 96,
            LineHeight + CategoryMargin,
            Kit.Group("Lines").Inset(top: 4),
            Kit.Solid("Divider", Theme.Gold.WithAlpha(0.5f)).AcrossBottom(1.5f, 6, 8)
        );

    /// <summary>
    /// Places start at 170 + place * 210, that is 170, 380, 590 and 800, so the last normal button
    /// ends at 999 within the line's 1120 - 96 = 1024. Buttons are named from 1, as FilterLineNode
    /// looks them up.
    /// </summary>
    static Node LineTemplate() =>
        Kit.Area(
            "Line",
            WindowWidth - 96,
            LineHeight,
            [
                Kit.Area("Label", LabelWidth - 16, LineHeight, Kit.Subheading("Text").Squeezed().Inset(left: 24))
                    .AtLeft(0),
                .. Enumerable
                    .Range(0, FilterWindow.FilterLineNode.BUTTON_COUNT)
                    .Select(place =>
                        SwitchTemplate($"Button{place + 1}")
                            .AtLeft(LabelWidth + place * (FilterWindow.FilterButtonNode.NORMAL_SIZE + ButtonGap))
                    ),
            ]
        );

    /// <summary>
    /// Both the on and the off look carry a text and an icon under Face, and FilterButtonNode shows
    /// one of the two. The width is that of a normal button; SetWidth widens it for a large item,
    /// over the next place, which is then left without a button.
    /// </summary>
    static Node SwitchTemplate(string name) =>
        Kit.Switch(name, false, isOn =>
                [
                    Kit.Box(
                            "Face",
                            isOn ? Chosen.Face : ButtonLook.Tile.Face,
                            Kit.Label("Text", "", 22)
                                .Bold()
                                .Squeezed()
                                .Tinted(isOn ? Chosen.Ink : Theme.Ink)
                                .Inset(12, 4, 12, 4),
                            Kit.Picture("Icon", null, 44, 44)
                        )
                        .Fill(),
                ]
            )
            .Sized(FilterWindow.FilterButtonNode.NORMAL_SIZE, LineHeight - 8);
}

/// <summary>The buttons along the foot of every sort and filter window: Reset, Cancel and OK.</summary>
static class SortWindowButtons
{
    /// <summary>
    /// The reset button sits inside the Btn_Reset area, and UpdateTabState hides it by that parent,
    /// so the extra level has to stay.
    /// </summary>
    public static Node[] Template() =>
        [
            Kit.ButtonArea("Btn_Reset", 180, Kit.ButtonHeight, "button_reset", "リセット", ButtonLook.Quiet)
                .AtBottomLeft(40, 32),
            Kit.Cancel().AsCancel(),
            Kit.Ok().AsOk(),
        ];
}
