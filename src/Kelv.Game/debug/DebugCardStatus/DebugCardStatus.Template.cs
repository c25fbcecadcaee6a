/*
 * Lays out the reduced card editor: the card layers, the UI group with the browser head, the
 * growth buttons and the side buttons, then the three editor dialogs and the message dialog. The
 * last numbers of the side buttons run from 0 to 6, with the auto-load button taking 4, so a new
 * button between them means renumbering those after it. InitMain binds the three effect buttons by
 * the names given here.
 */
namespace KelvApp;

public sealed partial class DebugCardStatus
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            .. DebugCardTemplates.Layers("Chara"),
            Kit.Group(
                "UI",
                [
                    .. DebugCardTemplates.BrowserHead(),
                    .. DebugCardTemplates.GrowthButtons(),
                    DebugCardTemplates.SideButton("BusEffectButton", "バス演出", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates.SideButton("GetEffectButton", "入手演出", ButtonLook.Quiet, 1, 1),
                    DebugCardTemplates.SideButton("FirstGetEffectButton", "初入手演出", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("LoadImageButton", "画像読込", ButtonLook.Quiet, 1, 3),
                    DebugCardTemplates.AutoLoadButton(4),
                    DebugCardTemplates.SideButton("HideUIButton", "UI非表示", ButtonLook.Quiet, 1, 5),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 6),
                ]
            ),
            BloomDialog(),
            PanelDialog(max: false),
            LevelDialog(max: false),
            DebugCardTemplates.MessageDialog(),
        ]);
}
