/*
 * Lays out the quest picker as a two-column grid of tile buttons above a check box and a closing
 * button. The tiles start hidden with empty labels, so each must be labelled and shown before use.
 */
namespace KelvApp;

public sealed partial class QuestDebugSelect
{
    /// <summary>
    /// Tiles are named from Quest1 up to Offered. Integer division gives the row: 1 sits at (-200,
    /// 150), 2 at (200, 150), 3 at (-200, 70).
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Window",
                900,
                600,
                [
                    Kit.Title("Title", "ライブを選ぶ"),
                    Kit.Group(
                        "List",
                        [
                            .. Enumerable
                                .Range(1, Offered)
                                .Select(number =>
                                    new Node($"Quest{number}", Kit.Button("Button", "", ButtonLook.Tile).Fill())
                                        .Sized(380, 64)
                                        .At((number - 1) % 2 * 400 - 200, 150 - (number - 1) / 2 * 80)
                                        .Hidden()
                                ),
                        ]
                    ),
                    Kit.CheckBox("Boss", "批評家を呼ぶ").Sized(320, 56).AtBottom(120),
                    Kit.Cancel(label: "とじる").AsOnlyButton(),
                ]
            )
        );
}
