/*
 * Runs the profile screen as a coroutine. MainStep builds the page, fetches the progress, plays
 * the entry and then loops once a frame until ProcCommon ends it. A tapped button only stores its
 * request in m_MainExec; the loop hands that to Carry, which switches the tab or runs one change
 * to its end, so changes never overlap. The closet can also end the screen, through
 * m_CommonStatus.
 */
namespace KelvApp;

/// <summary>The player's own profile and progress, beside their favourite card. Each change is sent as soon as it is confirmed.</summary>
public sealed partial class MyProfileWindow : MenuScreen
{
    const string Panel = "UICanvas/SafeArea/Window/Profile";
    const string Still = "UICanvas/FavoriteCard";
    const string StillLabel = "UICanvas/Front/FavoriteCard";
    const string ChangeButton = "Btn_change/button_078_normal";
    const float GuideDelay = 0.5f;

    /// <summary>
    /// InitTab adds a tab's index to MYPROFILE_TAB, so PLAYERPROFILE_TAB must come straight after
    /// it, in the order of the tab buttons.
    /// </summary>
    enum MainExec
    {
        NONE,
        MYPROFILE_TAB,
        PLAYERPROFILE_TAB,
        CHANGE_PLAYERNAME,
        CHANGE_HEROINENAME,
        CHANGE_SUPPORTCARD,
        CHANGE_FAVORITECARD,
        CHANGE_CLOSET,
        CHANGE_ACHIEVEMENT,
        NOTICE_PLAYERID_COPY,
    }

    readonly SvrAssetManager SvrAssetMgr = new();
    List<QRWCommonButton> TabButtons;
    DBConnect.MyProfileData? MyProfile;
    /// <summary>
    /// Holds one request, so a later tap replaces an earlier one that has not been carried out.
    /// </summary>
    MainExec m_MainExec;

    public override bool IsCommonTitleLabelActive() => false;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        yield return InitMain();
        PlaySe(Sound.Se.MENU);
        yield return Animate("In");
        // InitMain prepares the figure hidden; it appears only once the panel has come in.
        m_SDCharaSpine?.m_Spine.SetAlpha(1);
        yield return GuideStep();
        m_Common?.InitSelect();
        // Drops whatever was tapped during the entry and the guide, as the buttons are live from
        // InitMain on.
        m_MainExec = MainExec.NONE;

        while (!ProcCommon())
        {
            if (m_MainExec != MainExec.NONE)
                yield return Carry(m_MainExec);
            // Must be read before the request is cleared below. A positive status from the closet
            // leaves at once, without the exit animation; the figure is then freed by Release.
            if (m_CommonStatus > 0 && m_MainExec == MainExec.CHANGE_CLOSET)
                yield break;
            m_MainExec = MainExec.NONE;
            // Gives the frame back; without it an idle loop would never return control.
            yield return null;
        }

        ReleaseSDChara();
        yield return Animate("Out");
        yield return Wait.While(m_Reserve.Any);
    }

    public override void Release()
    {
        base.Release();
        // After a normal exit this is the second call, so ReleaseSDChara has to bear being called
        // twice.
        ReleaseSDChara();
        SvrAssetMgr.Release();
    }

    IEnumerator InitMain()
    {
        InitTab();
        InitMyProfile();
        InitPlayprogress();
        InitFavoriteCard();
        InitDialog();
        // ReadProgress stores the reply in MyProfile and User, so this has to finish before the
        // page is filled below.
        yield return Fetch(DBConnect.Get().PickPlayingProgress(), ReadProgress);
        ShowTab(MainExec.MYPROFILE_TAB);
        UpdateFavoriteCard();
        UpdateCostume(hidden: true);
    }

    void InitTab()
    {
        TabButtons = [.. Get(Panel + "/tab_1").AllBelow<QRWCommonButton>()];
        TabButtons.OnChoose(index =>
        {
            // The mark moves at once, while the page follows when the loop next reads the request.
            m_MainExec = MainExec.MYPROFILE_TAB + index;
            TabButtons.MarkChosen(index);
        });
        TabButtons.MarkChosen(0);
    }

    void InitFavoriteCard() => OnTap(Get(StillLabel), ChangeButton, MainExec.CHANGE_FAVORITECARD);

    void OnTap(Node parent, string path, MainExec request) =>
        parent.Get<QRWCommonButton>(path).SetOnClick(() => m_MainExec = request);

    void ReadProgress(JSON2Object reply)
    {
        DBConnect.GetPlayingProgressReceive(reply, out MyProfile);
        // Without a profile in the reply the three card slots keep their values; the achievements
        // are read either way.
        if (MyProfile is not null)
            (User.m_FavoriteCardSlot, User.m_RentalCardSlot, User.m_RentalAssistSlot) = (
                MyProfile.prfcdslid,
                MyProfile.supcdslid,
                MyProfile.supascdslid
            );
        User.LoadAchievementDB(reply);
    }

    IEnumerator Animate(string state)
    {
        // All three animations start as soon as Animate is called, but the returned wait covers
        // the panel's alone.
        Get<Animator>(Still).Play(state);
        Get<Animator>(StillLabel).Play(state);
        return UIHelper.WaitAnimation(Get<Animator>(Panel), state);
    }

    IEnumerator GuideStep()
    {
        if (User.m_OneTimePlayerProfileStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return Wait.Seconds(GuideDelay);
        yield return HowToPlayStep(Tutorial.HowTo.PLAYER_PROFILE);
        yield return SetTutorialStep(
            Tutorial.PLAYER_PROFILE,
            (int)User.CheckOneTimeTutorialNext(ref User.m_OneTimePlayerProfileStep)
        );
    }

    IEnumerator Carry(MainExec request)
    {
        if (request is MainExec.MYPROFILE_TAB or MainExec.PLAYERPROFILE_TAB)
        {
            PlaySe(Sound.Se.TAB);
            ShowTab(request);
            // The figure stands outside the tab groups, so hiding a group doesn't hide it.
            m_SDCharaSpine?.m_Spine.SetAlpha(request == MainExec.MYPROFILE_TAB ? 1 : 0);
            yield break;
        }

        // Every change plays its one opening sound here, but for the closet, which plays it only once it opens.
        if (request != MainExec.CHANGE_CLOSET)
            PlaySe(Sound.Se.CATEGORY_OK);
        // The last arm serves NOTICE_PLAYERID_COPY, but a new request without its own arm would
        // land there too and copy the ID.
        yield return request switch
        {
            MainExec.CHANGE_PLAYERNAME => ChangePlayerName(),
            MainExec.CHANGE_HEROINENAME => ChangeHeroineName(),
            MainExec.CHANGE_SUPPORTCARD => ChangeSupportCard(),
            MainExec.CHANGE_FAVORITECARD => ChangeFavoriteCard(),
            MainExec.CHANGE_CLOSET => ClosetStep(),
            MainExec.CHANGE_ACHIEVEMENT => ChangeAchievement(),
            _ => CopyPlayerID(),
        };
    }

    void ShowTab(MainExec tab)
    {
        Get(Panel + "/myProfile").SetActive(tab == MainExec.MYPROFILE_TAB);
        Get(Panel + "/play_progress").SetActive(tab == MainExec.PLAYERPROFILE_TAB);
        if (tab == MainExec.MYPROFILE_TAB)
            UpdateMyProfile();
        else
            UpdatetPlayprogress();
    }

    IEnumerator CopyPlayerID()
    {
        // The toast is only started, so the loop goes on while it shows.
        Get<Animator>("UICanvas/Front/copy_dialog").Play(Motions.ToastState);
        Util.CopyString(User.m_ShowID);
        yield break;
    }

    IEnumerator ClosetStep()
    {
        // On an older server a dialog takes the closet's place, and the figure and m_CommonStatus
        // stay as they were.
        if (ConstData.ServerVersion < ConstData.Version_1_06_20)
        {
            yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CLOSET_SEALED_CONTENT));
            yield break;
        }

        PlaySe(Sound.Se.CATEGORY_OK);
        m_SDCharaSpine?.m_Spine.SetAlpha(0);
        // Hands the closet's status to this window, where MainStep checks it right after Carry.
        yield return DriveSubScene<ClosetWindow>(answer: closet => m_CommonStatus = closet.m_CommonStatus);
        UpdateCostume(hidden: false);
    }

    IEnumerator ChangeAchievement()
    {
        yield return DriveSubScene<AchievementWindow>();
        UpdateMyProfile();
    }
}
