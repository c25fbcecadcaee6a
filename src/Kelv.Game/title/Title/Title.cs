/*
 * Runs the title scene from its creation to the request for MAIN_LOAD. OnSceneCreate looks up the
 * nodes, OnStart clears the state of the previous run and starts Drive, and Drive runs MainStep
 * beside a watchdog for the movie. MainStep opens the screen, then repeats service check, tracking
 * dialog, login and Admit until a player is admitted. Buttons do no work themselves: they store a
 * request in m_TitleExec, which TitleStep polls once a frame.
 */
namespace KelvApp;

/// <summary>The first scene: logos, the service check, the login and the title screen, up to the hand-over to loading.</summary>
public sealed partial class Title : SceneBase
{
    /// <summary>
    /// A request waiting for TitleStep. START ends the wait, MENU opens the menu, and any other
    /// value except NONE goes to DebugStep.
    /// </summary>
    enum TitleExec
    {
        NONE,
        START,
        MENU,
        DEBUG_ACCOUNT_RESET,
        DEBUG_TUTORIAL_END,
        DEBUG_SOUND_TEST,
        DEBUG_SPINE,
        DEBUG_LOGIN_BONUS,
        DEBUG_DEBUG_MENU,
        DEBUG_WEB_VIEW,
        DEBUG_OLD_ASSET_CLERA,
    }

    internal static readonly string[] PackagedEffects =
    [
        Sound.Se.TAB,
        Sound.Se.CATEGORY_OK,
        Sound.Se.CHOICE,
        Sound.Se.CANCEL,
        Sound.Se.MENU,
        Sound.Se.CURSOR,
    ];

    Node m_UICanvasObj;
    TitleExec m_TitleExec;
    /// <summary>
    /// The answer from the latest terms dialog, written by ConventionCheckDlg and read by Admit's
    /// loop.
    /// </summary>
    bool m_bAccepted;

    static UserData Player => UserData.Get();
    static DBConnect Db => DBConnect.Get();

    protected override void OnSceneCreate()
    {
        // Adding the largest depth in use keeps the camera's own offset while lifting it over the
        // cameras that already exist.
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        m_UICanvasObj = Get("UICanvas");
        m_TitleMovie = Get<VideoPlayer>(MoviePath);
        BindDebugButtons();
    }

    protected override void OnStart()
    {
        RequestNotificationPermission();
        UpdateShowID();
        Get<Text>("UICanvas/Safe/VersionText").Value = ConstData.AppMode_Release
            ? $"Ver.{ConstData.Revision}"
            : $"Ver.{ConstData.Revision}.{ConstData.m_ServerHost}";

        var root = Root.Get();
        root.SetSwipeActive(false);
        root.HideDownloadWindow();
        root.SetConnectingEffect(false);
        // The order matters: the resets touch Player and MasterData, and the next two calls then
        // read Player.config and load the master data's resource CSV. Run later, the resets could
        // undo that work.
        ForgetPreviousRun();
        LoadSettings();
        MasterData.Get().LoadResourceCsv();
        StartRoutine(Drive());
    }

    // The desktop has no run-time notification permission of its own, so the push service's permission stands in.
    static void RequestNotificationPermission()
    {
        var push = App.Host.Push;
        if (push.IsPermissionGranted)
            return;
        var answer = push.RequestPermission();
        // The answer is only logged; the start does not wait for it.
        answer.WhenDone(() => Util.Tr($"Notification permission: {(answer.Succeeded ? "granted" : answer.Error)}"));
    }

    static void ForgetPreviousRun()
    {
        Player.Reset();
        TemporaryData.Get().Reset();
        MasterData.Get().Reset();
        DebugFlag.TitleReset();
        Sound.Get().ReleaseAllVoice();
        HarmonyMake.Reset();
        ServerAssetManager.Get().Reset();
        MaterialData.Get().AllRelease();
        Root.Get().ResetAsset();
        KelvSpine.ResetAnimation();
        StoryUnlock.ResetKeepStatus();
        FreePracticeData.Get().Reset();
    }

    static void LoadSettings()
    {
        // On a non-zero result the current config is written out, and the volumes below are then
        // taken from it.
        if (LocalSave.LoadConfig() != 0)
            LocalSave.SaveConfig();
        Sound.Get().SetVolumeBgm(Player.config.bgm_volume);
        Sound.Get().SetVolumeSe(Player.config.se_volume);
        Sound.Get().SetVolumeVoice(Player.config.voice_volume);
    }

    /// <summary>
    /// The watchdog runs alongside MainStep and is ended only when MainStep returns.
    /// </summary>
    IEnumerator Drive()
    {
        var watchdog = new MovieSurveillance();
        var watching = StartRoutine(watchdog.MovieSurveillanceUpdate(m_TitleMovie));
        yield return MainStep();
        watchdog.End();
        watching.Stop();
    }

    IEnumerator MainStep()
    {
        yield return OpenTitle();
        // Admit returns without calling back when the name entry is cancelled. The flag then stays
        // false, and the service check and login run again.
        for (bool isAdmitted = false; !isAdmitted; )
        {
            yield return GetServiceInfo();
            yield return ATTDialogStep();
            yield return LoginStep();
            PlayTitleCall();
            yield return Admit(() => isAdmitted = true);
        }

        Sound.Get().PlayVoice(m_StartCallVoiceID);
        if (Player.m_TutorialStep == Tutorial.Step.DL_CHECK)
            yield return AdvanceTutorial();

        // Skips the fade-out when the screen is already faded.
        if (!Root.Get().IsFade())
            yield return Root.Get().FadeOut();
        // The resets come after the tutorial step has been read and the screen has faded, since
        // they clear the player data used above.
        Player.Reset();
        MasterData.Get().Reset();
        FreePracticeData.Get().Reset();
        RequestScene(Scene.MAIN_LOAD);
    }

    IEnumerator OpenTitle()
    {
        var (root, sound) = (Root.Get(), Sound.Get());
        UIHelper.LoadEnebleCharArray();
        foreach (var se in PackagedEffects)
            sound.LoadSeRes(se);
        sound.LoadBgm(Sound.Address.TITLE);
        // Leaves the movie at speed 0, so both branches below must set it running: the first does
        // so at once, LogoStep when the last logo's hold ends.
        yield return CueMovie();

        if (Player.isGoToTitle_)
        {
            m_TitleMovie.Speed = 1;
            yield return root.FadeIn();
        }
        else
            yield return LogoStep();

        // Cleared once the branch is chosen, so the request to skip the logos counts for one
        // opening only.
        Player.isGoToTitle_ = false;
        sound.StopBgm();
        sound.PlayBgm(Sound.Address.TITLE);
        Get(DebugPath).SetActive(true);
        m_UICanvasObj.SetActive(true);
        yield return root.FadeIn();
        // OnStart turned swiping off; it comes back only when the title screen is visible.
        root.SetSwipeActive(true);
    }

    /// <summary>From the waiting title screen to a player who may enter. A cancelled name entry ends it without the callback.</summary>
    IEnumerator Admit(SimpleFunc okFunc)
    {
        // Refusing the terms leads back to the waiting title screen, not to the name entry. A
        // player past NAME_ENTRY leaves through okFunc without seeing the terms.
        do
        {
            yield return WaitForUnsuspectedStart();
            Root.Get().SetConnectingEffect(true);
            yield return SetNotifyTokenStep();
            if (Player.m_TutorialStep != Tutorial.Step.NAME_ENTRY)
            {
                okFunc();
                yield break;
            }
            // The effect would otherwise stay on over the terms dialog. On the admitted path above
            // it is left on for the hand-over.
            Root.Get().SetConnectingEffect(false);
            yield return ConventionCheckDlg();
        } while (!m_bAccepted);

        yield return NameEntryStep(() =>
        {
            AppsFlyerManager.Regist();
            okFunc();
        });
    }

    /// <summary>
    /// A level of SUSPICION_LV_CANNOT_ENTER or more sends the player back to wait for another tap,
    /// after CheckSuspicionLevel has shown its dialog. With SealCheckSuspicion set, the first tap
    /// is enough and the server is not asked.
    /// </summary>
    IEnumerator WaitForUnsuspectedStart()
    {
        do
        {
            yield return TitleStep();
            if (Tutorial.SealCheckSuspicion)
                yield break;
            yield return CheckSuspicionLevel();
        } while (Player.m_SuspicionLevel >= UserData.SUSPICION_LV_CANNOT_ENTER);
    }

    /// <summary>
    /// Escape is tested first, so a button request pending in the same frame is dropped.
    /// </summary>
    IEnumerator TitleStep()
    {
        InitTitle();
        while (true)
        {
            if (Util.IsPressEscape())
                yield return DialogStepYesNo(
                    new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_APP_QUIT),
                    Util.ApplicationQuit,
                    STR_TABLE.SYS_TXT_OK,
                    STR_TABLE.SYS_TXT_CANCEL
                );
            else if (m_TitleExec == TitleExec.START)
                break;
            else if (m_TitleExec != TitleExec.NONE)
                yield return m_TitleExec == TitleExec.MENU ? MenuOpen() : DebugStep(m_TitleExec);
            // Cleared after the work, which also discards taps made while a menu or dialog was
            // open. START breaks out before this line, and InitTitle clears it on the next entry.
            m_TitleExec = TitleExec.NONE;
            yield return null;
        }
    }

    void InitTitle()
    {
        Get<Button>(MoviePath).Clicked = () => m_TitleExec = TitleExec.START;
        Get<QRWCommonButton>("UICanvas/Safe/MenuButton").SetOnClick(() => m_TitleExec = TitleExec.MENU);
        UserData.isGetItemShopRead = false;
        m_TitleExec = TitleExec.NONE;
        InitDialog();
    }

    void InitDialog()
    {
        if (m_CurrentScene != null)
            Get<Camera>(DLGCameraPath).Depth = Util.LargestCameraDepth();
        Get(DLGBackgroundPath).SetActive(false);
    }

    /// <summary>
    /// The menu is released last because bUserLogin is read after it closes. When that is set, the
    /// login runs again before UpdateShowID, so the ID shown belongs to the current account.
    /// </summary>
    IEnumerator MenuOpen()
    {
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        var menu = CreateSubScene<TitleMenuWindow>();
        yield return WithMoviePaused(menu.Drive());
        if (menu.bUserLogin)
        {
            yield return LoginStep();
            Root.Get().SetConnectingEffect(false);
        }
        UpdateShowID();
        ReleaseSubScene(menu);
    }

    IEnumerator ConventionCheckDlg() =>
        WithMoviePaused(DriveSubScene<ConventionCheckDialog>(answer: terms => m_bAccepted = terms.bAccepted));

    /// <summary>
    /// Any result but CHANGE ends the step silently, which is how MainStep learns of a cancelled
    /// entry.
    /// </summary>
    IEnumerator NameEntryStep(SimpleFunc okFunc) =>
        DriveSubScene<NameEntry>(answer: entry =>
        {
            if (entry.m_Result == NameEntry.Result.CHANGE)
                okFunc();
        });

    /// <summary>
    /// An empty ID blanks the line instead of leaving a bare "ID : ".
    /// </summary>
    void UpdateShowID() =>
        Get<Text>("UICanvas/Safe/ShowIDText").Value = Player.m_ShowID == "" ? "" : $"ID : {Player.m_ShowID}";
}
