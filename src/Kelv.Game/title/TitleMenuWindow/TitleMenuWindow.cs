/*
 * Runs the title menu from opening to closing. Drive wires the buttons, slides the menu in and
 * polls m_MainExec once a frame; a tap only stores its entry there, and MainStep slides the menu
 * out, runs the entry's coroutine and brings the menu back. An entry that raises bReturnToTitle
 * ends the menu at once, while bUserLogin stays readable for the caller afterwards. Dialogs are
 * opened through Overlay, and their answer is read from the static OverlayDialog.WasConfirmed
 * right after the dialog.
 */
namespace KelvApp;

/// <summary>The title screen's menu: the opening movie, account transfer and deletion, the cache, the rules and support.</summary>
public sealed partial class TitleMenuWindow : OverlayScreen
{
    /// <summary>
    /// A request to MainStep: NONE waits, MENU_OK closes the menu, and the values between them are
    /// the entries that StepOf can run.
    /// </summary>
    enum MainExec
    {
        NONE,
        MENU_OPENING,
        MENU_DATA_SHIFT,
        MENU_DATA_REPAIR,
        MENU_DOWNLOAD_ALL,
        MENU_RULE,
        MENU_QUESTION_DESK,
        MENU_DELETE_ACCOUNT,
        MENU_OK,
    }

    const string DeleteButton = "Btn_AccountDelete/button_036_normal";

    /// <summary>
    /// The template draws the tiles from this table and InitMenu wires them from it, so a path is
    /// written once. The order sets the place in the grid. The deletion entry has no label because
    /// InitMenu writes it from the master texts.
    /// </summary>
    static readonly (MainExec Entry, string Path, string Symbol, string Label)[] Entries =
    [
        (MainExec.MENU_OPENING, "Btn_Opening/button_095_normal", "play", "オープニング"),
        (MainExec.MENU_DATA_SHIFT, "Btn_DataShift/button_096_normal", "swap", "データ引き継ぎ"),
        (MainExec.MENU_DATA_REPAIR, "Btn_DataRepair/button_097_normal", "refresh", "キャッシュクリア"),
        (MainExec.MENU_DOWNLOAD_ALL, "Btn_DownloadAll/button_098_normal", "download", "一括ダウンロード"),
        (MainExec.MENU_RULE, "Btn_Rule/button_099_normal", "document", "規約・権利表記"),
        (MainExec.MENU_QUESTION_DESK, "Btn_QuestionDesk/button_100_normal", "mail", "お問い合わせ"),
        (MainExec.MENU_DELETE_ACCOUNT, DeleteButton, "trash", ""),
    ];

    /// <summary>
    /// Holds one request: a later tap replaces an earlier one that has not been taken yet.
    /// </summary>
    MainExec m_MainExec;
    Animator MenuFadeAnimator;

    /// <summary>An entry wants the whole menu closed when it ends.</summary>
    bool bReturnToTitle;

    /// <summary>The account on this device was replaced or removed, so the title must log in again.</summary>
    public bool bUserLogin { get; private set; }

    static MUtility Texts => MasterData.Get().mUtility;
    static DBConnect Db => DBConnect.Get();

    public override bool IsFullScreen() => true;

    /// <summary>The opening's question for a movie that is on the device already.</summary>
    public IEnumerator OpeningDLonDlg() => Overlay("Opening_DLon").Ask();

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    /// <summary>The opening's notice that the player has not reached the opening yet.</summary>
    public IEnumerator OpeningErrorDlg() => Overlay("Opening_error").Tell();

    /// <summary>The opening's question before the movie is fetched.</summary>
    public IEnumerator OpeningDLoffDlg() => Overlay("Opening_DLoff").Ask();

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        InitMenu();
        InitDialog();
        InitDataShiftDlg();
    }

    void InitDialog()
    {
        // Over a running scene, the dialogs' camera has to be raised to the largest depth in use;
        // with no current scene it keeps the template's depth.
        if (SceneBase.m_CurrentScene != null)
            Get<Camera>("Camera/DLGCamera").Depth = Util.LargestCameraDepth();
        // One background serves all overlays, so it is put into a known colour and hidden before
        // the first of them opens.
        var background = Get<Image>("DLGCanvas/Background");
        background.Color = UIHelper.INIT_COLOR;
        background.Node.SetActive(false);
    }

    IEnumerator MainStep()
    {
        InitMain();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(MenuFadeAnimator, "In");
        // The back key closes the menu just as its OK button does, and wins over an entry tapped
        // in the same frame.
        while (m_MainExec != MainExec.MENU_OK && !Util.IsPressEscape())
        {
            if (m_MainExec != MainExec.NONE)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                // Picked before the menu slides out, so a tap during the animation cannot change
                // what opens.
                var entry = StepOf(m_MainExec);
                yield return UIHelper.WaitAnimation(MenuFadeAnimator, "OutLeft");
                yield return entry;
                // Also throws away taps that came in while the entry ran; without this the same
                // entry would start again on the next pass.
                m_MainExec = MainExec.NONE;
                // The menu has already slid out by now, so it leaves without the closing sound and
                // animation below.
                if (bReturnToTitle)
                    yield break;
                PlaySe(Sound.Se.MENU);
                // Not waited for, so the loop already accepts taps while the menu slides in.
                MenuFadeAnimator.Play("In");
            }
            yield return null;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(MenuFadeAnimator, "OutLeft");
    }

    void InitMenu()
    {
        var menu = Get("UICanvas/TitleMenu");
        MenuFadeAnimator = menu.Get<Animator>();
        foreach (var (entry, path, _, _) in Entries)
            menu.Get<QRWCommonButton>(path).SetOnClick(() => m_MainExec = entry);
        menu.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => m_MainExec = MainExec.MENU_OK);
        var deletion = menu.Get("Btn_AccountDelete");
        // The deletion tile is the last one in the grid, so hiding it leaves no hole between the
        // others.
        deletion.SetActive(!Tutorial.SealResetUserData);
        deletion.Get<Text>("button_036_normal/Button/txt_AccountDelete").Value = Texts.delete_account_button00;
    }

    /// <summary>
    /// The last arm is account deletion. NONE and MENU_OK would land there too, so MainStep must
    /// rule both out before it calls this, and does so with no yield in between.
    /// </summary>
    IEnumerator StepOf(MainExec entry) =>
        entry switch
        {
            MainExec.MENU_OPENING => StepOpening(),
            MainExec.MENU_DATA_SHIFT => StepDataShift(),
            MainExec.MENU_DATA_REPAIR => StepChacheClear(),
            MainExec.MENU_DOWNLOAD_ALL => StepDownloadAll(),
            MainExec.MENU_RULE => StepRule(),
            MainExec.MENU_QUESTION_DESK => StepQuestionDesk(),
            _ => StepDeleteUser(),
        };

    /// <summary>
    /// Wraps the same nodes anew at each call, so what was written into a dialog's nodes is still
    /// there when it is opened again.
    /// </summary>
    OverlayDialog Overlay(string name) => new(Get("DLGCanvas/" + name), Get<Image>("DLGCanvas/Background"));

    IEnumerator StepOpening()
    {
        // Players whose tutorial has not reached OP_MOVIE get the notice and never see the
        // question.
        if (UserData.Get().m_TutorialStep < Tutorial.Step.OP_MOVIE)
        {
            PlaySe(Sound.Se.CANCEL);
            yield return OpeningErrorDlg();
            yield break;
        }
        yield return OpeningDLoffDlg();
        // WasConfirmed is static and shared by the dialogs, so it has to be read before another
        // one is shown.
        if (!OverlayDialog.WasConfirmed)
            yield break;

        // Turned true only by the movie's callback. If that never ran, the step ends with the
        // notice about capacity instead of fading back in.
        bool hasPlayed = false;
        yield return MoviePlay.OpeningMovie(true, () => hasPlayed = true, false);
        yield return hasPlayed ? FadeIn() : NotEnoughMovieCapacityDialogStep();
    }
}
