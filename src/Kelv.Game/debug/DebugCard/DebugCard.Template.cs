/*
 * Lays out the card getter: the card layers, the UI group with the browser head and three extra
 * buttons, whose names InitMain repeats as UI/ paths, and the message dialog.
 */
namespace KelvApp;

public sealed partial class DebugCard
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            .. DebugCardTemplates.Layers("Card"),
            Kit.Group(
                "UI",
                [
                    .. DebugCardTemplates.BrowserHead(),
                    .. DebugCardTemplates.PickerButtons(
                        ("GiftButton", "ギフトで入手"),
                        ("EffectButton", "入手演出"),
                        ("BusButton", "バス演出")
                    ),
                ]
            ),
            DebugCardTemplates.MessageDialog(),
        ]);
}
