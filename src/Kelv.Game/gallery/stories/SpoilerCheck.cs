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

    /// <summary>The type of <see cref="Result"/> as its callers name it.</summary>
    public enum RESULT
    {
        NONE = MainScene.NONE,
        OK = MainScene.OK,
        CANCEL = MainScene.CANCEL,
    }

    MainScene mainScene;

    public RESULT Result { get; private set; }

    public override void SetActiveThisScene(bool isActive) { }

    public override bool IsCommonUpdateDepth() => false;

    public override IEnumerator Drive()
    {
        var window = Get<Animator>("UICanvas/RectMask/QRW_Dialog/SpoilerCheck/window_011");
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => mainScene = MainScene.OK);
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => mainScene = MainScene.CANCEL);
        mainScene = MainScene.NONE;
        yield return SetAnimFadeIn(window);
        yield return Wait.Until(() => mainScene != MainScene.NONE);
        Result = (RESULT)mainScene;
        yield return SetAnimFadeOut(window);
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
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
                        "このメンバーのストーリーには、まだ読んでいないメインストーリーの内容が含まれます。\n読みますか？"
                    ),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "読む").AsOk()
                )
            )
        );
}
