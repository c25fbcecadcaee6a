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
                    DebugCardTemplates.SideButton("GetButton", "入手", ButtonLook.Primary, 0, 0),
                    DebugCardTemplates.SideButton("StatusMaxButton", "覚醒MAX", ButtonLook.Quiet, 0, 1),
                    DebugCardTemplates.SideButton("OpenPanellButton", "パネル解放", ButtonLook.Quiet, 0, 2),
                    DebugCardTemplates.SideButton("LevelMaxButton", "レベルMAX", ButtonLook.Quiet, 0, 3),
                    DebugCardTemplates.SideButton("AllMaxButton", "全てMAX", ButtonLook.Quiet, 0, 4),
                    DebugCardTemplates.SideButton("LoadButton", "画像読込", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates.AutoLoadButton(1),
                    DebugCardTemplates.SideButton("HideButton", "UI非表示", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 3),
                ]
            ),
            DebugCardTemplates.MessageDialog(),
        ]);
}
