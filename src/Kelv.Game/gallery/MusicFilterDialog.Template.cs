/*
 * Builds the node tree for the music sort and filter dialog: a title, two sort buttons, a scroll
 * area with two groups of switches, and reset, cancel and OK buttons. Template puts the tree
 * together from the small builders SortButton, Group and Switch. Node names matter as much as
 * looks, because the other half of the class finds its buttons by slash-separated paths through
 * these names. Renaming or re-nesting a node therefore means changing the matching path there too.
 */
namespace KelvApp;

public sealed partial class MusicFilterDialog
{
    const float WindowWidth = 960;
    const float WindowHeight = 620;
    const float SwitchWidth = 190;
    const float SwitchHeight = 56;

    /// <summary>
    /// Shared by the chosen sort button and the switches that are on, so both kinds of choice look
    /// alike.
    /// </summary>
    static readonly ShapeStyle Chosen = ButtonLook.ChosenTile.Face;

    /// <summary>
    /// The order of switches in each group is the order of StatePaths and StoryPaths, with the all
    /// switch first. InitMain looks them up below a Content node under Scroll, which is not named
    /// here and so has to come from Kit.ScrollArea.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("Background"),
            Kit.Window(
                "GalleryMusicFilter",
                WindowWidth,
                WindowHeight,
                new Node(
                    "window_001",
                    Kit.Title("Title", "並べ替え・絞り込み"),
                    Kit.Group(
                            "window_014",
                            Kit.Subheading("SortLabel", "並び順").Sized(300, 32).AtTopLeft(24, 0),
                            Kit.Row(
                                    "tab1",
                                    16,
                                    SortButton("btn_MusicTitle", "button_009_normal", SortName(SORT.SONG_NAME)),
                                    SortButton("btn_Composer", "button_010_normal", SortName(SORT.COMPOSER_NAME))
                                )
                                .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                                .AcrossTop(Kit.ButtonHeight, 40, 24),
                            Kit.ScrollArea(
                                    "ScrollV/ScrollV/Scroll",
                                    12,
                                    Group(
                                        "Node_GetStatus",
                                        "GetStatus_CheckBox",
                                        "所持",
                                        Switch("checkbtn_All/check_on", "すべて"),
                                        Switch("Get/btn_Get/check_001_on", "所持"),
                                        Switch("noGet/btn_noGet/check_001_on", "未所持")
                                    ),
                                    Group(
                                        "Node_StillMovie",
                                        "StillMovie_CheckBox",
                                        "ストーリー",
                                        Switch("checkbtn_All/check_on", "すべて"),
                                        Switch("Main/btn_Main/check_001_on", "メイン"),
                                        Switch("Chara/btn_Chara/check_001_on", "メンバー"),
                                        Switch("Other/btn_Other/check_001_on", "その他")
                                    )
                                )
                                .Inset(0, 128, 0, 0)
                                .Recessed()
                        )
                        .Inset(24, Kit.TitleHeight + 16, 24, Kit.ButtonBarHeight),
                    Kit.ButtonArea("Btn_Reset_1", 180, Kit.ButtonHeight, "btn_var3_007", "リセット", ButtonLook.Quiet)
                        .AtTopRight(48, Kit.TitleHeight + 48),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok().AsOk()
                ).Fill()
            )
        );

    /// <summary>
    /// Redraw makes the button of the current order inactive, so the Disable face is painted as the
    /// chosen look rather than a greyed one.
    /// </summary>
    static Node SortButton(string holder, string name, string label) =>
        Kit.Area(
            holder,
            240,
            Kit.ButtonHeight,
            Kit.Button(name, label, ButtonLook.Tile)
                .Fill()
                .Set<Shape>(face => face.Style = Chosen, "Button/Disable")
                .Set<Text>(text => text.Color = Color.White, "Button/Disable/Text")
        );

    /// <summary>
    /// The height is 40 for the heading plus 56 for the switches, 96 in all. Four switches of 190
    /// with three gaps of 10 take 790 of the window's 960.
    /// </summary>
    static Node Group(string path, string box, string label, params Node[] switches) =>
        Kit.Area(
            path,
            0,
            40 + SwitchHeight,
            Kit.Group(
                "Check1",
                Kit.Subheading("Label", label).Sized(300, 32).AtTopLeft(24, 0),
                Kit.Row(box, 10, switches)
                    .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                    .AcrossTop(SwitchHeight, 40, 24)
            )
        );

    /// <summary>
    /// The path needs at least two segments: the first names the sized holder and the last names
    /// the switch itself.
    /// </summary>
    static Node Switch(string path, string text)
    {
        var parts = path.Split('/');
        var button = Kit.Switch(parts[^1], false, isOn =>
            [
                Kit.Box(
                        "Face",
                        isOn ? Chosen : ButtonLook.Tile.Face,
                        Kit.Label("Text", text, 22)
                            .Bold()
                            .Squeezed()
                            .Tinted(isOn ? Color.White : Theme.Ink)
                            .Inset(10, 4, 10, 4)
                    )
                    .Fill(),
            ]
        );
        // Each holder is a node of its own, so that the row lays out the outermost one.
        var node = button.Fill();
        // Wraps from the inside out. "Get/btn_Get/check_001_on" puts check_001_on into btn_Get
        // here and then into Get below, while "checkbtn_All/check_on" skips the loop.
        for (int index = parts.Length - 2; index >= 1; index--)
            node = Kit.Group(parts[index], node);
        return Kit.Area(parts[0], SwitchWidth, SwitchHeight, node);
    }
}
