/*
 * Runs the options screen as one coroutine. MainStep fetches the notification status, wires the
 * pages and then loops once a frame, gathering footer, back, tab and data results into the single
 * request m_MainExec. Tab buttons only record a request; the loop carries it out by switching the
 * active page. Leaving the loop stores the pages into User.config, saves it and sends the
 * notification settings before the screen fades out.
 */
namespace KelvApp;

/// <summary>The options: four pages that keep their values until the screen closes and saves them all.</summary>
public sealed partial class OptionMenu : MenuScreen
{
    /// <summary>
    /// The values index m_OptionPageList, so their order must match the list built in
    /// OnOverlayCreate.
    /// </summary>
    public enum Tab
    {
        SYSTEM,
        SOUND,
        QUEST,
        NOTIFICATION,
    }

    /// <summary>What the main loop does next; a tab's request is its tab plus one.</summary>
    public enum MainExec
    {
        NONE,
        SYSTEM,
        SOUND,
        QUEST,
        NOTIFICATION,
        CLOSE,
    }

    OptionSystem m_OptionSystem;
    OptionNotification m_OptionNotification;
    List<OptionPage> m_OptionPageList;
    Tab m_SelectedTab;
    MainExec m_MainExec;

    /// <summary>The downloaded data has changed, so the caller must return to the title.</summary>
    public bool m_isTitleBack { get; private set; }

    public override IEnumerator Drive() => MainStep();

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        // Added to, not assigned, so that the camera's own depth still counts on top of the
        // offset.
        Get<Camera>(DialogBlur).Depth += m_CreationDepth;
        BlurCamera_DLG.Enabled = false;
        m_OptionSystem = new(Get("UICanvas/Option_System"));
        m_OptionNotification = new(Get("UICanvas/Option_notification"));
        var sound = new OptionSound(Get("UICanvas/Option_Sound"));
        sound.BindGauges(onSeGaugePointerUp, onVoiceGaugePointerUp);
        m_OptionPageList = [m_OptionSystem, sound, new OptionQuest(Get("UICanvas/Option_Quest")), m_OptionNotification];
        SetTabID(Tab.SYSTEM);
    }

    /// <summary>Readies the backdrop of the dialog layer, which stays where the screen was made, under the footer.</summary>
    protected override void InitDialog()
    {
        var backdrop = Get<Image>("DLGCanvas/Background");
        backdrop.Color = UIHelper.INIT_COLOR;
        backdrop.Node.SetActive(false);
    }

    void ReadNotifyStatus(JSON2Object reply)
    {
        DBConnect.GetNotifySetting(reply, out var status);
        // Without a status the notification page simply keeps the values it has.
        if (status is not null)
            m_OptionNotification.SetNotifyStatus(status);
    }

    void InitMain()
    {
        foreach (var page in m_OptionPageList)
        {
            // Every page carries its own row of tab buttons, so each gets a handler for each tab.
            // The loop variable is fresh in each pass: the handler for SOUND (1) requests
            // MainExec.SOUND (2).
            foreach (var tab in Enum.GetValues<Tab>())
            {
                page.SetTabButton((int)tab, () =>
                {
                    PlaySe(Sound.Se.TAB);
                    m_MainExec = (MainExec)((int)tab + 1);
                });
            }
        }
        // Still pending when the loop starts, so unless a tap replaces it during the fade, the
        // first pass shows the system page through the same branch as a tab tap.
        m_MainExec = MainExec.SYSTEM;
        SetSelectedTabDisable(Tab.SYSTEM);
        m_Common?.SetSceneName(STR_TABLE.OPT_TXT_NAME);
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_OptionSystem.InitState();
        InitDialog();
    }

    IEnumerator MainStep()
    {
        yield return Fetch(DBConnect.Get().SendNotifyStatus(), ReadNotifyStatus);
        InitMain();
        m_Common?.HeaderLeftAnimIN();
        PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(m_OptionSystem.m_Anim);

        while (true)
        {
            if (CheckIsSelectFooter())
                m_MainExec = MainExec.CLOSE;
            if (m_CommonLocalState == Common.LocalState.BACK)
            {
                m_Common?.InitPushState();
                m_MainExec = MainExec.CLOSE;
            }
            GetSelectPage().Step();
            // Polled whichever page is selected. The step may run for several frames, and
            // m_isTitleBack is read only after it has ended.
            if (DataStep(m_OptionSystem.TakeRequest()) is { } step)
                yield return step;
            if (m_isTitleBack)
                m_MainExec = MainExec.CLOSE;

            // Tested before the tab branch, because CLOSE (5) minus one is 4, which is no index
            // into the four pages.
            if (m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec != MainExec.NONE)
            {
                SetTabID((Tab)(m_MainExec - 1));
                GetSelectPage().InitState();
                GetSelectPage().Apper();
                SetSelectedTabDisable(m_SelectedTab);
                // Without this reset the page would be initialised again every frame.
                m_MainExec = MainExec.NONE;
            }
            yield return null;
        }

        yield return SaveOption();
        Sound.Get().StopVoice();
        m_Common?.HeaderLeftAnimOUT();
        yield return SetAnimFadeOut(GetSelectPage().m_Anim);
    }

    /// <summary>
    /// The status is read only when ProcCommon reports something, and only a positive one counts as
    /// a footer choice; back is tested separately in the loop.
    /// </summary>
    bool CheckIsSelectFooter() => ProcCommon() && m_CommonStatus > 0;

    OptionPage GetSelectPage() => m_OptionPageList[(int)m_SelectedTab];

    void SetTabID(Tab tab)
    {
        // A sample voice started on the sound page must not play on under another tab.
        Sound.Get().StopVoice();
        m_SelectedTab = tab;
        foreach (var page in m_OptionPageList)
            page.SetActive(page == GetSelectPage());
    }

    void SetSelectedTabDisable(Tab tab) => m_OptionPageList[(int)tab].m_Tab.MarkChosen((int)tab);

    IEnumerator SaveOption()
    {
        // Pages that were never opened are stored too, so each must hold valid values without
        // having been shown.
        foreach (var page in m_OptionPageList)
            page.Store(User.config);
        LocalSave.SaveConfig();
        yield return Fetch(m_OptionNotification.Send());
    }

    void onVoiceGaugePointerUp() => Sound.Get().PlayVoice(OptionSound.TitleCall);

    void onSeGaugePointerUp() => PlaySe(Sound.Se.CURSOR);
}
