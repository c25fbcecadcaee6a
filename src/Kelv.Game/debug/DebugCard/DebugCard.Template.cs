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
                    DebugCardTemplates.SideButton("GetButton", "入手", ButtonLook.Primary, 0, 0),
                    DebugCardTemplates.SideButton("GiftButton", "ギフトで入手", ButtonLook.Quiet, 0, 1),
                    DebugCardTemplates.SideButton("EffectButton", "入手演出", ButtonLook.Quiet, 0, 2),
                    DebugCardTemplates.SideButton("BusButton", "バス演出", ButtonLook.Quiet, 0, 3),
                    DebugCardTemplates.SideButton("LoadButton", "画像読込", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates.AutoLoadButton(1),
                    DebugCardTemplates.SideButton("HideButton", "UI非表示", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 3),
                ]
            ),
            DebugCardTemplates.MessageDialog(),
        ]);
}
