/*
 * Builds the node tree of the training screen from card layers, a UI group and a message dialog.
 * InitMain binds the four picker buttons by their paths under UI, so a button renamed here must be
 * renamed there too.
 */
namespace KelvApp;

public sealed partial class DebugCardTraining
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            .. DebugCardTemplates.Layers("Card"),
            Kit.Group(
                "UI",
                [
                    DebugCardTemplates.NumberBar(fifties: true),
                    DebugCardTemplates.SortBar().AtTopRight(24, 92 + 5 * DebugCardTemplates.ButtonPitch),
                    .. DebugCardTemplates.Thumbnails(),
                    .. DebugCardTemplates.PickerButtons(
                        ("StatusMaxButton", "覚醒MAX"),
                        ("OpenPanellButton", "パネル解放"),
                        ("LevelMaxButton", "レベルMAX"),
                        ("AllMaxButton", "全てMAX")
                    ),
                ]
            ),
            DebugCardTemplates.MessageDialog(),
        ]);
}
