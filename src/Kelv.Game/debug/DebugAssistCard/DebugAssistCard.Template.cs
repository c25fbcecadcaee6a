namespace KelvApp;

public sealed partial class DebugAssistCard
{
    // The panel and level dialogs of the card editors are left out: no function of this screen opens them.
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            Kit.PlainButton("Back", Kit.Box("Ground", Theme.Band).Fill()).Fill(),
            Kit.Photo("Image", 0, 0).Fill(),
            Kit.Group(
                "UI",
                [
                    DebugCardTemplates.NumberBar(),
                    DebugCardTemplates.SortBar(),
                    .. DebugCardTemplates.Thumbnails(),
                    .. DebugCardTemplates.ImplementationLine(),
                    DebugCardTemplates.SideButton("GetCardButton", "入手", ButtonLook.Primary, 0, 0),
                    DebugCardTemplates.SideButton("GetCardAsGiftButton", "ギフトで入手", ButtonLook.Quiet, 0, 1),
                    DebugCardTemplates.SideButton("ResetCardButton", "ステータス初期化", ButtonLook.Quiet, 0, 2),
                    DebugCardTemplates.SideButton("GrowAllMaxButton", "全てMAX", ButtonLook.Quiet, 0, 3),
                    DebugCardTemplates.SideButton("EditBloomButton", "覚醒段階", ButtonLook.Quiet, 0, 4),
                    DebugCardTemplates.SideButton("EditPanelButton", "パネル", ButtonLook.Quiet, 0, 5),
                    DebugCardTemplates.SideButton("EditLevelButton", "レベル・経験値", ButtonLook.Quiet, 0, 6),
                    DebugCardTemplates.SideButton("LoadImageButton", "画像読込", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates.AutoLoadButton(1),
                    DebugCardTemplates.SideButton("HideUIButton", "UI非表示", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 6),
                ]
            ),
            DebugCardEditor.BloomDialog(),
            DebugCardTemplates.MessageDialog(),
        ]);
}
