/*
 * Drives the window from opening to saving. MainStep sets up the tabs, fades in and then looks
 * once a frame at m_MainExec, the single slot in which button handlers leave their request; Carry
 * acts on it, and it is emptied again. Tab taps also move m_NowTab and m_OldTab, so that a tab
 * with nothing to show can be left again. When the loop ends, the window fades out and SaveData
 * writes the choices to User and sends them.
 */
namespace KelvApp;

/// <summary>Chooses the home screen's cards, wallpaper and music. It edits copies, and always saves them when it closes.</summary>
public sealed partial class MyPageSettingWindow : MenuScreen
{
    /// <summary>
    /// How many row nodes FillList asks for when it first sets up a list.
    /// </summary>
    const int NODE_NUM = 10;

    /// <summary>
    /// The three tab requests must stay next to each other and in the order of TabID, as they are
    /// reckoned from TAB_TOP: button 2 gives TAB_TOP + 2, MUSIC_TAB, and taking TAB_TOP off again
    /// gives TabID.MUSIC.
    /// </summary>
    enum MainExec
    {
        NONE,
        CLOSE,
        SELECT_CARD,
        SELECT_BG,
        SELECT_MUSIC,
        INIT_MUSIC,
        FILTER_MUSIC,
        SORT_MUSIC,
        CARD_TAB,
        BG_TAB,
        MUSIC_TAB,
        ERROR_BG,
        ERROR_MUSIC,
        TAB_TOP = CARD_TAB,
    }

    /// <summary>
    /// The values double as indexes of the tab buttons. INIT and CARD are both 0, so the window
    /// opens on the cards, and NUM comes out as 3.
    /// </summary>
    enum TabID
    {
        INIT = 0,
        CARD = 0,
        BACKGROUND,
        MUSIC,
        NUM,
    }

    Node window;
    List<QRWCommonButton> TabButtons;
    MainExec m_MainExec;
    TabID m_NowTab = TabID.INIT;
    /// <summary>
    /// The tab that GoBackToOldTab returns to.
    /// </summary>
    TabID m_OldTab = TabID.INIT;

    static SvrAssetManager SvrAssetMgr => Root.Get().m_HomeSvrAssetMgr;

    Animator FadeAnimator => window.Get<Animator>();

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        UpdateState(TabID.CARD);
        PlaySe(Sound.Se.MENU);
        yield return null;
        m_Common?.SetSceneNameAndAnimIn("お気に入り選択");
        yield return SetAnimFadeIn(FadeAnimator);

        // ProcCommon is asked first in each pass; when it returns true the loop ends just as it
        // does for CLOSE, and both ways lead to the save.
        while (!ProcCommon() && m_MainExec != MainExec.CLOSE)
        {
            if (m_MainExec != MainExec.NONE)
                yield return Carry(m_MainExec);
            // Emptied after Carry and not before, so a request stored while a dialog was open is
            // dropped instead of being carried out late.
            m_MainExec = MainExec.NONE;
            yield return null;
        }

        m_Common?.HeaderLeftAnimOUT();
        yield return SetAnimFadeOut(FadeAnimator);
        yield return SaveData();
    }

    /// <summary>
    /// Null means that the request makes no sound of its own.
    /// </summary>
    static string? SoundOf(MainExec request) =>
        request switch
        {
            MainExec.CARD_TAB or MainExec.BG_TAB or MainExec.MUSIC_TAB => Sound.Se.TAB,
            MainExec.ERROR_BG or MainExec.ERROR_MUSIC => Sound.Se.CANCEL,
            MainExec.FILTER_MUSIC => null,
            _ => Sound.Se.START,
        };

    void InitMain()
    {
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_Common?.InitSelect();
        // Has to be set before the four calls below, which look up their nodes under it.
        window = Get("UICanvas/Window");
        InitTab();
        InitCard();
        InitBackground();
        InitMusic();
    }

    void InitTab()
    {
        TabButtons = [.. window.Get("mypage_tab_1").AllBelow<QRWCommonButton>()];
        // The areas are hidden at the tap itself. Carry shows the new one in a later step, or the
        // old one if the new tab turns out to have nothing to offer.
        TabButtons.OnChoose(index =>
        {
            (m_OldTab, m_NowTab, m_MainExec) = (m_NowTab, (TabID)index, MainExec.TAB_TOP + index);
            TabButtons.MarkChosen(index);
            ShowTabWindow(null);
        });
        TabButtons.MarkChosen((int)TabID.CARD);
    }

    IEnumerator Carry(MainExec request)
    {
        if (SoundOf(request) is { } se)
            PlaySe(se);
        switch (request)
        {
            case MainExec.SELECT_CARD:
                yield return StepSelectCard();
                break;
            case MainExec.SELECT_BG:
                // Just redraws the rows; the chosen background is not changed in this step.
                backgroundList.Repaint();
                break;
            case MainExec.SELECT_MUSIC:
                PlayMusic();
                break;
            case MainExec.INIT_MUSIC:
                SelectMusicID = DefaultMusic;
                PlayMusic();
                break;
            case MainExec.FILTER_MUSIC:
                yield return MusicFilterDlg();
                break;
            case MainExec.SORT_MUSIC:
                SetOrder(!order.bAscendingOrder);
                UpdateMusic();
                break;
            case MainExec.ERROR_BG:
                yield return NormalDialogStep(STR_TABLE.HOME_HEADING_ERROR0, STR_TABLE.HOME_CONTENT_ERROR0);
                break;
            case MainExec.ERROR_MUSIC:
                yield return NormalDialogStep(STR_TABLE.HOME_HEADING_ERROR1, STR_TABLE.HOME_CONTENT_ERROR1);
                break;
            // The guarded cases stand before the plain tab case, so a tab without content gives
            // its message and goes back, while the others fall through to UpdateState.
            case MainExec.BG_TAB when !OtherBackgrounds().Any():
                yield return Tell(Master.mUtility.impossible_select_bg);
                GoBackToOldTab();
                break;
            case MainExec.MUSIC_TAB when !Master.mGalleryMusic.Get().Any(MusicOrder.IsVisible):
                yield return Tell(Master.mUtility.impossible_select_bgm);
                GoBackToOldTab();
                break;
            case MainExec.CARD_TAB or MainExec.BG_TAB or MainExec.MUSIC_TAB:
                UpdateState((TabID)(request - MainExec.TAB_TOP));
                break;
        }
    }

    void GoBackToOldTab()
    {
        m_NowTab = m_OldTab;
        TabButtons.MarkChosen((int)m_OldTab);
        // Needed as well as the mark, because the tap had hidden all three areas.
        UpdateState(m_OldTab);
    }

    /// <param name="tab">Null hides all three.</param>
    void ShowTabWindow(TabID? tab)
    {
        window.Get("mypage_card").SetActive(tab == TabID.CARD);
        window.Get("mypage_bg").SetActive(tab == TabID.BACKGROUND);
        window.Get("mypage_music").SetActive(tab == TabID.MUSIC);
    }

    /// <summary>
    /// Refills the tab at each visit. The result of UpdateMusic is not needed here, as a refusal
    /// leaves the list as it was.
    /// </summary>
    void UpdateState(TabID tab)
    {
        ShowTabWindow(tab);
        if (tab == TabID.CARD)
            UpdateCard();
        else if (tab == TabID.BACKGROUND)
            UpdateBackground();
        else
            UpdateMusic();
    }

    IEnumerator Tell(string text) => SimpleDialogStep(new(Master.mUtility.common_confirmation, text));

    IEnumerator SaveData()
    {
        // User is updated before the request, which sends User.m_HomeDeck and so needs the new
        // slots in it. The local save follows once the request step has ended.
        User.m_HomeDeck.m_CardSlot = CardWin.Filled();
        (User.mypageBackImageIdx, User.mypageBgmIdx) = (SelectBackgroundID, SelectMusicID);
        yield return Fetch(
            DBConnect.Get().UpdateDecks_Home(User.m_HomeDeck, User.m_SDDeck, SelectBackgroundID, SelectMusicID)
        );
        User.SaveLocalUserData();
    }

    /// <summary>Makes a list's pool at the first call and resizes it afterwards.</summary>
    static void FillList(QRWScrollViewWrapper view, Node list, int rows, QRWScrollView.OnNodeUpdate update)
    {
        if (view.mQRWScrollView is not null)
        {
            // The callback is handed over again along with the row count, so the rows are drawn by
            // the latest one.
            view.resize(rows, update);
            return;
        }
        view.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
        view.Initialize(list, rows, update, NodeCnt: NODE_NUM);
    }
}
