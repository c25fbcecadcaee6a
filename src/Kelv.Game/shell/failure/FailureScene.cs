/*
 * Puts back shared state that a broken scene can leave behind, then offers two ways out: back to
 * the title or out of the game. OnCreate wires the buttons and, if the root exists, clears its
 * routines and overlays. Restart serves both the title button and the back key. Template builds
 * the nodes that OnCreate looks up by path, so the names in the two must agree.
 */
namespace KelvApp;

/// <summary>
/// Apologises for an unexpected error and waits for the player. It needs no table, sound or other screen, since any of
/// them may be what failed.
/// </summary>
public sealed class FailureScene : Component
{
    protected override void OnCreate()
    {
        // The scene that failed may have left another time scale behind.
        App.Time.Scale = 1;
        Get<QRWCommonButton>("Back/Window/Title_Button").SetOnClick(Restart);
        Get<QRWCommonButton>("Back/Window/Quit_Button").SetOnClick(App.Quit);
        if (!Utils.File.CanSave())
            Get<Text>("Back/Window/Message").Value = string.Join('\n', ConstText.StorageError().texts);
        // Before the root has booted there are no routines or overlays to clear, and Root.Get() is
        // not called.
        if (!Root.IsRootBoot())
            return;
        var root = Root.Get();
        root.StopAllRoutines();
        root.m_Reserve.RemoveAll();
        root.WipeActive(false);
        root.HideDownloadWindow();
        root.SetConnectingEffect(false);
        root.TitleFadeActive(true);
    }

    protected override void OnUpdate()
    {
        if (Input.BackReleased)
            Restart();
    }

    static void Restart()
    {
        Util.IsEnablePressEscape = true;
        // The title is loaded directly only if the root is there; otherwise the way back leads
        // through the ROOT scene.
        Util.LoadLevel(Root.IsRootBoot() ? Scene.TITLE : Scene.ROOT);
    }

    [SceneTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Night(
                        "Back",
                        Kit.Sheet(
                            "Window",
                            760,
                            380,
                            Kit.Title("Title", "エラー"),
                            Kit.Label("Message", "予期しないエラーが発生しました。\nタイトルへ戻ります。")
                                .Inset(top: Kit.TitleHeight, bottom: Kit.ButtonBarHeight),
                            Kit.Button("Quit_Button", "ゲームを終了", ButtonLook.Quiet).AsCancel(),
                            Kit.Button("Title_Button", "タイトルへ", ButtonLook.Primary).AsOk()
                        )
                    )
                    .Catching()
            )
            .With<Canvas>();
}
