/*
 * Lays out the assist-card browser: the Back button and the still image, then the UI group with
 * its controls, then the editor dialogs and the message dialog. Node names double as lookup paths,
 * for example Image in LoadImage, so a rename here has to be made there too.
 */
namespace KelvApp;

public sealed partial class DebugAssistCard
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            Kit.PlainButton("Back", Kit.Box("Ground", Theme.Band).Fill()).Fill(),
            Kit.Photo("Image", 0, 0).Fill(),
            Kit.Group(
                "UI",
                [
                    .. DebugCardTemplates.BrowserHead(),
                    .. DebugCardTemplates.GrowthButtons(),
                    DebugCardTemplates.SideButton("LoadImageButton", "画像読込", ButtonLook.Quiet, 1, 0),
                    DebugCardTemplates.AutoLoadButton(1),
                    DebugCardTemplates.SideButton("HideUIButton", "UI非表示", ButtonLook.Quiet, 1, 2),
                    DebugCardTemplates.SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 6),
                ]
            ),
            DebugCardEditor.BloomDialog(),
            DebugCardEditor.PanelDialog(max: false),
            DebugCardEditor.LevelDialog(max: false),
            DebugCardTemplates.MessageDialog(),
        ]);
}
