/*
 * Shows a warning window and waits until one of its two buttons is tapped. OnOverlayCreate wraps
 * the window's node in a SpoilerCheckDialog and must run before Drive, which wires the buttons and
 * plays the opening and closing animations. The buttons write to mainScene, and Drive passes the
 * answer on through Result.
 */
namespace KelvApp;

/// <summary>Warns before a member story that may tell more than the main story has told so far.</summary>
public sealed partial class SpoilerCheck : OverlayScreen
{
    public enum MainScene
    {
        NONE = 0,
        OK = 1,
        CANCEL = 2,
    }

    /// <summary>The warning's window, with its two answers.</summary>
    public sealed class SpoilerCheckDialog(Node root)
        : SimpleDialog.SimpleDialogBase(root, root.Get<Animator>("window_011"))
    {
        /// <summary>
        /// Both buttons are looked up once, at construction, so the window's nodes must already
        /// exist by then.
        /// </summary>
        public QRWCommonButton OK { get; } = root.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
        public QRWCommonButton Cancel { get; } = root.Get<QRWCommonButton>("window_011/Btn_Cancel/button_038_normal");
    }

    MainScene mainScene;

    Node qrwDialogRect_ => Get("UICanvas/RectMask/QRW_Dialog");

    SpoilerCheckDialog spoilerCheckDialog = null!;

    public MainScene Result { get; private set; }

    protected override void OnOverlayCreate()
    {
        spoilerCheckDialog = new(qrwDialogRect_.Get("SpoilerCheck"));
    }

    /// <summary>
    /// Left empty so that a request to show or hide this screen changes nothing here.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    public override bool IsCommonUpdateDepth() => false;

    public override IEnumerator Drive()
    {
        spoilerCheckDialog.OK.SetOnClick(() => mainScene = MainScene.OK);
        spoilerCheckDialog.Cancel.SetOnClick(() => mainScene = MainScene.CANCEL);
        // Without this reset, a second run would pass the wait below at once with the previous
        // answer.
        mainScene = MainScene.NONE;
        yield return spoilerCheckDialog.InAnim();
        yield return Wait.Until(() => mainScene != MainScene.NONE);
        // Copied before the closing animation, so a late tap changes mainScene but not the
        // reported answer.
        Result = mainScene;
        yield return spoilerCheckDialog.OutAnim();
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Group(
                "RectMask/QRW_Dialog/SpoilerCheck",
                Kit.Window(
                    "window_011",
                    760,
                    420,
                    Kit.Title("Title", "ネタバレ注意"),
                    Kit.Message(
                        "Message",
                        "このメンバーのストーリーには、\nまだ読んでいないメインストーリーの内容が含まれます。\n読みますか？"
                    ),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "読む").AsOk()
                )
            )
        );
}
