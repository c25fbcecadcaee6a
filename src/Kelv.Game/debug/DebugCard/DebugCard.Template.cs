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
                    DebugCardTemplates.NumberBar(),
                    DebugCardTemplates.SortBar(),
                    .. DebugCardTemplates.Thumbnails(),
                    Kit.Panel("Info").Sized(740, 64).AtBottomLeft(24, 24),
                    Kit.Label("Implementation/Text", size: 22)
                        .Aligned(Alignment.Left)
                        .Sized(700, 32)
                        .AtBottomLeft(44, 40),
                    DebugCardTemplates.SideButton("GetButton", "入手", ButtonLook.Primary, 0, 0),
                    DebugCardTemplates.SideButton("GiftButton", "ギフトで入手", ButtonLook.Quiet, 0, 1),
                    DebugCardTemplates.SideButton("EffectButton", "入手演出", ButtonLook.Quiet, 0, 2),
                    DebugCardTemplates.SideButton("BusButton", "バス演出", ButtonLook.Quiet, 0, 3),
                    DebugCardTemplates.SideButton("LoadButton", "画像読込", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates
                        .CheckButton("AutoLoadButton", "自動読込")
                        .Sized(DebugCardTemplates.ButtonWidth, DebugCardTemplates.ButtonHeight)
                        .AtTopRight(24 + DebugCardTemplates.ButtonWidth + 16, 92 + DebugCardTemplates.ButtonPitch),
                    DebugCardTemplates.SideButton("HideButton", "UI非表示", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 3),
                ]
            ),
            DebugCardTemplates.MessageDialog(),
        ]);
}
