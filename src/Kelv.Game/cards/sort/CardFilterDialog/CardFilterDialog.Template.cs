/*
 * Builds the node tree that FilterWindow later looks up by path, so node names here and paths
 * there have to change together. Template puts the tabs, the sort page and the scrolling filter
 * page into one window. Tab, Row, AttrRow and CharaRow supply its parts, and the three row
 * builders make their buttons through Switch. The tab labels and the member names are left blank
 * here and written when FilterWindow is constructed.
 */
using static KelvApp.CardFilterDialog.GalleryCardSortFilter;

namespace KelvApp;

public sealed partial class CardFilterDialog
{
    /// <summary>
    /// The widest plain row has five switches: 5 × 190 plus four gaps of 10 is 990, or 1014 with
    /// the left inset of 24. That fits the 1072 left between the filter page's side insets, but a
    /// sixth switch would not.
    /// </summary>
    const float WindowWidth = 1120;
    const float WindowHeight = 690;
    const float SwitchWidth = 190;
    const float SwitchHeight = 56;

    /// <summary>
    /// One style marks the current choice everywhere: the disabled look of tabs and sort buttons,
    /// and the on look of switches.
    /// </summary>
    static readonly ShapeStyle Chosen = ButtonLook.ChosenTile.Face;

    /// <summary>
    /// Sort buttons are named from 1 but take their label from the SortType counted from 0, so
    /// Btn_Sort1 carries type 0. FilterWindow reads them back in the same order, which keeps list
    /// index and sort type equal. OK, Cancel and Reset are looked up directly under Window and have
    /// to come from the entries of SortWindowButtons.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Filter",
                Kit.Window(
                    "Window",
                    WindowWidth,
                    WindowHeight,
                    [
                        Kit.Title("Title", "並べ替え・絞り込み"),
                        Kit.Row("Tabs", 16, Tab("Btn_SortTab"), Tab("Btn_FilterTab"))
                            .Sized(WindowWidth, 56)
                            .AtTop(Kit.TitleHeight + 16),
                        Kit.Grid(
                                "SortPage",
                                3,
                                new(240, Kit.ButtonHeight),
                                16,
                                Enumerable
                                    .Range(0, SORT_BUTTON_NUM)
                                    .Select(type =>
                                        Kit.Button($"Btn_Sort{type + 1}", SortName((SortType)type), ButtonLook.Tile)
                                            .Sized(240, Kit.ButtonHeight)
                                            .Set<Shape>(face => face.Style = Chosen, "Button/Disable")
                                            .Set<Text>(text => text.Color = Color.White, "Button/Disable/Text")
                                    )
                            )
                            .Inset(40, 176, 40, Kit.ButtonBarHeight + 8),
                        Kit.ScrollArea(
                                "FilterPage",
                                12,
                                Row("State", "所持", ["すべて", "未所持", "所持"]),
                                Row("Rarity", "レアリティ", ["すべて", "N", "R", "SR", "SSR"]),
                                AttrRow(),
                                CharaRow()
                            )
                            .Inset(24, 164, 24, Kit.ButtonBarHeight)
                            .Recessed(),
                        .. SortWindowButtons.Template(),
                    ]
                )
            )
        );

    /// <summary>
    /// The disabled look is restyled as chosen because UpdateTabState sets the open page's tab
    /// inactive. The text turns white to stay readable on that face.
    /// </summary>
    static Node Tab(string name) =>
        Kit.Button(name, ButtonLook.Tile, ink => [Kit.Label("Text").Bold().Tinted(ink).Fill()])
            .Sized(260, 56)
            .Set<Shape>(face => face.Style = Chosen, "Button/Disable")
            .Set<Text>(text => text.Color = Color.White, "Button/Disable/Text");

    /// <summary>
    /// The order of the texts fixes the flag positions: index 0 is All, and for rarity N is 1 and
    /// SSR is 4. The height is 40 for the heading and its gap plus one line of switches.
    /// </summary>
    static Node Row(string name, string label, string[] buttons) =>
        Kit.Area(
            name,
            0,
            40 + SwitchHeight,
            Kit.Subheading("Label", label).Sized(300, 32).AtTopLeft(24, 0),
            Kit.Row("Line1", 10, buttons.Select((text, index) => Switch($"Button{index}", text)))
                .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                .AcrossTop(SwitchHeight, 40, 24)
        );

    /// <summary>
    /// Laid out like Row, but only All has a text. The icons start at Button1, as All takes
    /// position 0.
    /// </summary>
    static Node AttrRow() =>
        Kit.Area(
            "Attr",
            0,
            40 + SwitchHeight,
            Kit.Subheading("Label", "属性").Sized(300, 32).AtTopLeft(24, 0),
            Kit.Row(
                    "Line1",
                    10,
                    [
                        Switch("Button0", "すべて"),
                        .. ((string[])["clear", "bright", "wistful"]).Select(
                            (icon, index) => Switch($"Button{index + 1}", "", $"ui/attribute/{icon}")
                        ),
                    ]
                )
                .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                .AcrossTop(SwitchHeight, 40, 24)
        );

    static Node CharaRow() =>
        Kit.Stack(
                "Chara",
                10,
                [
                    Kit.Subheading("Label", "メンバー").Sized(300, 32),
                    .. Enumerable
                        .Range(1, FilterWindow.CharaLines)
                        .Select(line =>
                            Kit.Row(
                                    $"Line{line}",
                                    10,
                                    Enumerable
                                        .Range(0, FilterWindow.SlotsPerLine)
                                        .Select(place => (line - 1) * FilterWindow.SlotsPerLine + place)
                                        .Select(slot => Switch($"Button{slot}", slot == 0 ? "すべて" : ""))
                                )
                                .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                                .Sized(0, SwitchHeight)
                        ),
                ]
            )
            // The member row stands as far in as the rows above it.
            .Set<ColumnLayout>(column => column.Padding = new(Left: 24));

    /// <summary>
    /// The content is built per state, so the on and off faces each have their own label, and later
    /// renaming has to reach both. With an icon the text argument is ignored and the switch has no
    /// Text node.
    /// </summary>
    static Node Switch(string name, string text, string? icon = null) =>
        Kit.Switch(name, false, isOn =>
                [
                    Kit.Box(
                            "Face",
                            isOn ? Chosen : ButtonLook.Tile.Face,
                            icon is null
                                ? Kit.Label("Text", text, 22)
                                    .Bold()
                                    .Squeezed()
                                    .Tinted(isOn ? Color.White : Theme.Ink)
                                    .Inset(10, 4, 10, 4)
                                : Kit.Picture("Icon", icon, 40, 40)
                        )
                        .Fill(),
                ]
            )
            .Sized(SwitchWidth, SwitchHeight);
}
