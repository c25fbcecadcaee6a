/*
 * Asks whether to delete the downloaded data, deletes it on a yes and then leaves for the title.
 * Drive runs MainStep, which prepares the cameras and background, fades in and hands over to
 * StepChacheClear. Each branch there ends in TitleBackDialogStep, which only records the title
 * through RequestScene. CheckNextScene acts on that record once the steps are over, so the scene
 * changes in one place.
 */
namespace KelvApp;

/// <summary>Offers to clear the asset cache when the storage is full. Every way out of it leads to the title.</summary>
public sealed class CacheClearDialog : OverlayScreen
{
    public const string Question =
        "ダウンロード済みのデータを削除します。\nプレイデータは消えません。必要なデータは\n次回のプレイ時にダウンロードされます。";

    public override bool IsFullScreen() => true;

    /// <summary>
    /// NONE means that no scene has been asked for, and CheckNextScene then leaves the dialog
    /// standing.
    /// </summary>
    Scene m_RequestScene = Scene.NONE;

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        InitDialog();
        // A download may run out of room behind a fade, which would hide the question.
        yield return FadeIn();
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return StepChacheClear();
        CheckNextScene();
        yield return null;
    }

    void InitMain() => InitDialog();

    void InitDialog()
    {
        // Lifts the dialog's camera to the largest depth in use when a scene is running beneath;
        // without one the template's own depth stays.
        if (SceneBase.m_CurrentScene != null)
            Get<Camera>("Camera/DLGCamera").Depth = Util.LargestCameraDepth();
        var background = Get<Image>("UICanvas/Background");
        background.Color = UIHelper.INIT_COLOR;
        background.Node.SetActive(false);
    }

    IEnumerator DataRepairDlg() =>
        new OverlayDialog(Get("DLGCanvas/CacheClear"), Get<Image>("UICanvas/Background")).Ask();

    IEnumerator StepChacheClear()
    {
        yield return DataRepairDlg();
        // The answer is static, so it has to be read before another OverlayDialog is asked.
        if (!OverlayDialog.WasConfirmed)
        {
            yield return TitleBackDialogStep();
            yield break;
        }
        // False means there was nothing to clear: the deletion is skipped and the player gets a
        // different notice.
        if (SetChacheList())
        {
            yield return CacheClearAsset();
            yield return FadeIn();
            yield return SetNormalDialog(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_TITLE);
        }
        else
            yield return SetNormalDialog(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_NONE_TITLE);
        yield return TitleBackDialogStep();
    }

    IEnumerator SetNormalDialog(string heading, string content, NormalDialog.TYPE type = NormalDialog.TYPE.NORMAL)
    {
        LastPressState = PRESS_STATE.NONE;
        m_BlurCamera?.Enabled = false;
        yield return NormalDialogStep(heading, content, type);
    }

    IEnumerator TitleBackDialogStep()
    {
        var (root, sound) = (Root.Get(), Sound.Get());
        root.HideDownloadWindow();
        root.SetConnectingEffect(false);
        sound.PlaySe(Sound.Se.OPEN);
        // Started before the wait so that the screen fades together with the music. With music
        // playing, the wait lasts as long as the music's fade-out; in silence it lasts as long as
        // the screen's fade.
        var fade = StartRoutine(root.EnsureFade());
        yield return sound.IsPlayingBgm() ? sound.FadeOutBgm(Sound.FADEOUT_BGM) : fade;
        RequestScene(Scene.TITLE);
    }

    public void RequestScene(Scene scene) => m_RequestScene = scene;

    /// <summary>Leaves for the scene asked for, if any, in place of the dialog.</summary>
    public void CheckNextScene()
    {
        if (m_RequestScene == Scene.NONE)
            return;
        // The dialog is released first, since the load replaces the scene it is shown over.
        Release();
        Util.LoadLevel(m_RequestScene);
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(Kit.Backdrop("Dim"), Kit.TouchArea("Background").Hidden())
            .Holding(
                Kit.Camera("Camera/DLGCamera", 2),
                Kit.Canvas(
                    "DLGCanvas",
                    "Camera/DLGCamera",
                    OverlayDialog.Question(
                        "CacheClear",
                        "キャッシュクリア",
                        "端末の空き容量が不足しています。\n" + Question,
                        "削除する"
                    )
                )
            );
}
