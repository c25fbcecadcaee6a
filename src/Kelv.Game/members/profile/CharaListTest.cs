/*
 * Drives the member page as one long coroutine: MainStep loads data, portrait and first tab, then
 * repeats LoopStep until isLeaving is set. Buttons and swipes merely store a value in m_MainExec;
 * LoopStep runs the matching step and AfterRequest clears the value, so one request is handled at
 * a time. The side menu goes one step further by setting m_Slide_Status, upon which AfterRequest
 * asks for a card and leaves the page if one was chosen. OnCreate must have resolved the nodes and
 * windows before MainStep starts.
 */
namespace KelvApp;

/// <summary>
/// A member's page: a large portrait with the trust, voice and profile tabs, the reward lists of trust and practice,
/// and a side menu that trains one of the member's cards. Previous and next page through every member.
/// </summary>
public sealed partial class CharaListTest : ParallelScene
{
    /// <summary>
    /// The one pending request of the page. A later click overwrites an earlier one that the loop
    /// has not yet picked up.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        REWARD = 1,
        REWARD_CLOSE = 2,
        HEAL_STAMINA = 3,
        ADD_DIA = 4,
        TRUST_SORT = 5,
        TRUST_FILTER = 6,
        DETAIL_CARD = 7,
        MOVE_TAB = 8,
        REWARD_ERROR = 9,
        REWARD_GET = 10,
        PLAY_VOICE = 11,
        LEFT_TAP_CHARA = 12,
        RIGHT_TAP_CHARA = 13,
        LEFT_MOVE_CHARA = 14,
        RIGHT_MOVE_CHARA = 15,
        SIDE_PRACTICE = 16,
        SIDE_SKILL_LORD = 17,
        SIDE_BLOOMING = 18,
        ERROR_SKILL_LORD = 19,
    }

    public enum TabMode
    {
        TRUST = 0,
        /// <summary>
        /// Same value as TRUST, so an unset TabMode means the trust tab. A switch cannot list both
        /// names as separate cases.
        /// </summary>
        INIT = 0,
        VOICE = 1,
        PROF = 2,
        /// <summary>
        /// Stands for the open reward list. While ProfileTabModeNext has this value, LoopStep skips
        /// the common menu and Escape closes the list.
        /// </summary>
        REWARD = 3,
    }

    public enum RewardMode
    {
        TRUST = 0,
        PRACTICE = 1,
    }

    /// <summary>
    /// Passed as the node count to the trust list and the voice list alike, at the first build and
    /// at each resize.
    /// </summary>
    public const int NODE_NUM = 10;

    /// <summary>The profile's backdrop.</summary>
    const int BackgroundId = 430000;

    MasterData m_MasterData;
    UserData m_UserData;
    Sound m_Sound;
    FreePracticeData m_FreePracticeData;
    Camera BlurCamera,
        BGCamera,
        CharaCamera,
        UICamera,
        DLGCamera,
        BackCamera,
        SlideCamera;
    SvrAssetManager SvrAssetMgr;
    Sprite m_ClearSprite = null!;
    MainExec m_MainExec;
    readonly List<SlideClass> m_SlideRect = [];
    CanvasGroup SceneCanvasGroup;
    RawImage Background;
    ProfileTop profileTop;
    Animator Character00Anim,
        Character01Anim;
    readonly StoryCharacter Character00 = new(),
        Character01 = new();
    Node CharaCenter00,
        CharaCenter01;
    /// <summary>
    /// Tells which of the two portrait slots is on show. The six Now and Other properties below all
    /// read it, so flipping this flag swaps character, animator and centre mark together and they
    /// cannot get out of step.
    /// </summary>
    bool isNowCharacter01;
    bool isLeaving;
    readonly List<QRWCommonButton> SideMenuButton = [];
    SlideBar SlideMenuBar;
    Node SlideMenuRectTf;
    bool bInitSlideMenu;

    /// <summary>Horizontal offsets of a portrait from its centre mark, for the members drawn off centre.</summary>
    readonly Dictionary<int, int> CharaWUOffsets = new() { [23] = -3, [24] = -72 };

    /// <summary>
    /// The trust list, its practice bonus, the card choice and the portrait all follow this id, so
    /// a change needs the reward data and the window refreshed as well.
    /// </summary>
    public int DisplayedCharaID { get; set; }
    public TabMode ProfileTabModeNow { get; private set; }
    public TabMode ProfileTabModeNext { get; private set; }
    public List<int> DisplayedCharaList { get; } = [];
    public int IdxDisplayedCharaID { get; private set; } = -1;

    StoryCharacter NowCharacter => isNowCharacter01 ? Character01 : Character00;
    StoryCharacter OtherCharacter => isNowCharacter01 ? Character00 : Character01;
    Animator NowAnim => isNowCharacter01 ? Character01Anim : Character00Anim;
    Animator OtherAnim => isNowCharacter01 ? Character00Anim : Character01Anim;
    Node NowCenter => isNowCharacter01 ? CharaCenter01 : CharaCenter00;
    Node OtherCenter => isNowCharacter01 ? CharaCenter00 : CharaCenter01;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    /// <summary>
    /// Resolves cameras, nodes and windows and binds the page's own buttons. It loads no member
    /// data; MainStep does that.
    /// </summary>
    protected override void OnCreate()
    {
        // Without a booted root the scene starts the boot and stops here, before any field below
        // is set.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Sound, m_FreePracticeData) = (
            MasterData.Get(),
            UserData.Get(),
            Sound.Get(),
            FreePracticeData.Get()
        );
        // Read once before the loop, so the three cameras are raised by the same amount and keep
        // their order among themselves. With a largest depth of 10, a camera at 2 moves to 12.
        float depth = Util.LargestCameraDepth();
        var cameras = Get("Camera");
        (BlurCamera, BGCamera, CharaCamera, UICamera, DLGCamera, BackCamera, SlideCamera) = (
            cameras.Get<Camera>("BlurCamera"),
            cameras.Get<Camera>("BGCamera"),
            cameras.Get<Camera>("CharaCamera"),
            cameras.Get<Camera>("UICamera"),
            cameras.Get<Camera>("DLGCamera"),
            cameras.Get<Camera>("BackCamera"),
            cameras.Get<Camera>("SlideCamera")
        );
        foreach (var camera in new[] { BGCamera, CharaCamera, UICamera })
            camera.Depth += depth;
        BlurCamera.Node.SetActive(false);

        SvrAssetMgr = new SvrAssetManager();
        SceneCanvasGroup = Get<CanvasGroup>("UICanvas");
        Background = Get<RawImage>("BgCanvas/BgImg");
        Character00Anim = Get<Animator>("CharaCanvas/Chara00");
        Character01Anim = Get<Animator>("CharaCanvas/Chara01");
        Character00.SetGameObject(
            SvrAssetMgr,
            Get("CharaCanvas/Chara00/NewStoryChara"),
            StoryCharacter.RENDER_TYPE_RAWIMAGE
        );
        Character01.SetGameObject(
            SvrAssetMgr,
            Get("CharaCanvas/Chara01/NewStoryChara"),
            StoryCharacter.RENDER_TYPE_RAWIMAGE
        );

        profileTop = new ProfileTop(Get("UICanvas/SafeArea/ProfileTop"), Get("DLGCanvas/SafeArea/RewardList"));
        profileTop.PrevButton.SetOnClick(() => m_MainExec = MainExec.LEFT_TAP_CHARA);
        profileTop.NextButton.SetOnClick(() => m_MainExec = MainExec.RIGHT_TAP_CHARA);
        BindSwipe(profileTop.CharaAreaObj, profileTop.CharaSlideArea);

        m_UserData.LoadCardSort();
        // The stored filter is loaded in the line above, before the tab's filter is built from it.
        // InitTrustWindow and RefreshTrustWindow work on this object from then on.
        profileTop.TrustWin.SortFilter = new CardSortWindow.CardSortFilter(m_UserData.cardSortFilter);
        // The stored sort type may be one that TrustFilterDialog removes from its choices. Sorting
        // by member or special attack is therefore replaced by rarity in the tab's filter.
        if (
            profileTop.TrustWin.SortFilter.sortState_
            is CardSortWindow.CardSortFilter.SortType.CHARA
                or CardSortWindow.CardSortFilter.SortType.SPECIAL_ATTACK
        )
            profileTop.TrustWin.SortFilter.SetSortType(CardSortWindow.CardSortFilter.SortType.RARITY);

        CharaCenter00 = profileTop.tf.Get("Chara/CharaCenter00");
        CharaCenter01 = profileTop.tf.Get("Chara/CharaCenter01");
        SlideMenuRectTf = Get("SlideCanvas/Slide");
        var sideMenu = SlideMenuRectTf.Get("CardTab");
        SlideMenuBar = new SlideBar(sideMenu, null);
        SlideMenuBar.InitButton();
        // Collects slideButton1 to slideButton4 as indices 0 to 3. SetSideMenu relies on this
        // order when it pairs buttons with requests.
        for (int n = 1; n <= 4; n++)
            SideMenuButton.Add(
                sideMenu.Get<QRWCommonButton>($"SlideObj/Slide3/slide_001_normal/slideButton{n}/button_036_normal")
            );
        Get("BackCanvas/Black").SetActive(false);
    }

    /// <summary>A swipe over the portrait pages to the next or previous member.</summary>
    void BindSwipe(Node area, SlideArea slide)
    {
        var trigger = area.GetOrAdd<EventTrigger>();
        // A touch starts the measuring; lifting the finger or ending the drag resets it, so a new
        // swipe does not build on an old one.
        trigger.On(PointerEventKind.Down, _ => slide.TouchStart());
        trigger.On(PointerEventKind.Up, _ => slide.Reset());
        trigger.On(PointerEventKind.EndDrag, _ => slide.Reset());
        trigger.On(PointerEventKind.Drag, _ =>
        {
            slide.TouchMove();
            // A finger moving left brings in the next member from the right, as a page turns.
            if (slide.SlideLeft())
            {
                // Reset at once, so the rest of the same drag does not count as another swipe.
                slide.Reset();
                m_MainExec = MainExec.RIGHT_MOVE_CHARA;
            }
            else if (slide.SlideRight())
            {
                slide.Reset();
                m_MainExec = MainExec.LEFT_MOVE_CHARA;
            }
        });
    }

    protected override void OnUpdate()
    {
        // Places the side menu once, on the first update instead of in OnCreate.
        if (!bInitSlideMenu)
        {
            bInitSlideMenu = true;
            SlideMenuBar.SetSide(SlideMenuRectTf, Util.MainCamera);
        }
        NowCharacter.Update();
        // Hands the source of voice channel 0 to the portrait on show, whichever slot that is
        // after paging. The other portrait gets neither the update nor the voice.
        NowCharacter.SetVoice(m_Sound.GetVoiceAudioSource(0));
    }

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    /// <summary>
    /// Prepares the page behind the fade, shows it, runs the loop and saves the heard voices at the
    /// end. Data comes before the windows and the windows before the fade-in, so the player does
    /// not see a half-filled page.
    /// </summary>
    IEnumerator MainStep()
    {
        m_MainExec = MainExec.NONE;
        // Needed before InitWindow, as DrawTrustRow uses this texture to blank reused cells.
        m_ClearSprite = Util.LoadDefaultSprite();
        SetSideMenu();
        m_UserData.LoadCardSort();
        m_Sound.PlayBgm(Sound.Address.MYPAGE);
        m_Common?.SetActiveHeader(false);
        m_UserData.LoadProfCardSort();
        LoadAddressableTexture(SvrAssetMgr, Background, Address.StoryBG(BackgroundId));
        m_Common?.InitSelect();
        // Measured afresh, after OnCreate has raised its three cameras. As there, one value serves
        // the whole loop, so these four cameras keep their order among themselves.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in new[] { SlideCamera, BackCamera, BlurCamera, DLGCamera })
            camera.Depth += depth;
        // The list is created first and the saved state loaded after it, so the load has entries
        // to work on.
        m_UserData.CreateCharaVoiceRewardList();
        LocalSave.LoadCharaVoiceReward();
        InitBrowseList();
        yield return null;

        PlaceSlot(NowCenter, NowCharacter, DisplayedCharaID);
        yield return NowCharacter.LoadWU(StoryCharacter.GetWuID(0, DisplayedCharaID, 0, 0, 0), 0);
        OtherCharacter.SetUnuse();
        yield return UpdateRewardData(DisplayedCharaID);
        yield return CollectPracticeReward(fetch: true);

        // Without a card of this member the tab buttons are hidden and the profile tab is forced.
        // Now and Next are set together, so no move to another tab stays pending.
        bool hasCards = m_UserData.IsHaveCard_CharaID(DisplayedCharaID);
        profileTop.TabObj.SetActive(hasCards);
        if (!hasCards)
            ProfileTabModeNow = ProfileTabModeNext = TabMode.PROF;
        profileTop.UpdateTabButton(ProfileTabModeNow);
        InitWindow(ProfileTabModeNow);
        yield return Root.Get().FadeIn(Root.FadeSeconds);
        yield return UIFadeIn();

        // Runs the introduction while the member-list step is still START and transitions are not
        // sealed. The step field goes in by reference, so CheckOneTimeTutorialNext can move it on.
        if (!Tutorial.SealTransition && m_UserData.m_OneTimeMemberListStep == Tutorial.OneTimeStep.START)
        {
            yield return Wait.Seconds(0.5f);
            yield return HowToPlayStep(Tutorial.HowTo.MEMBER_LIST);
            yield return SetTutorialStep(
                Tutorial.MEMBER_LIST,
                (int)m_UserData.CheckOneTimeTutorialNext(ref m_UserData.m_OneTimeMemberListStep)
            );
        }

        // Cleared before the loop; LoopStep or AfterRequest sets it to end the page. Since it is
        // tested between passes, the current pass finishes its fades first.
        isLeaving = false;
        while (!isLeaving)
            yield return LoopStep();
        SaveCharaVoiceReward();
    }

    /// <summary>
    /// One pass of the page: first the common menu or the reward list's Escape key, then the side
    /// menu's animation, then the pending request. A pass yields at least one frame when idle.
    /// </summary>
    IEnumerator LoopStep()
    {
        if (ProfileTabModeNext == TabMode.REWARD)
        {
            // Escape sets the next tab back to TRUST together with the close request, so the
            // following pass checks the common menu again.
            if (Util.IsPressEscape())
                (ProfileTabModeNext, m_MainExec) = (TabMode.TRUST, MainExec.REWARD_CLOSE);
        }
        else if (ProcCommon())
        {
            // A positive status ends the page for another destination: the UI is faded and hidden,
            // without the root fade that the BACK branch runs.
            if (m_CommonStatus > 0)
            {
                isLeaving = true;
                yield return UIFadeOut();
                Get("UICanvas").SetActive(false);
                yield break;
            }
            if (m_CommonLocalState == Common.LocalState.BACK)
            {
                isLeaving = true;
                m_Common?.InitSelect();
                m_IF_Select?.SetBackButton();
                yield return UIFadeOut();
                yield return Root.Get().FadeOut(Root.FadeSeconds);
                yield break;
            }
            // These two menu choices do not leave the page. They become ordinary requests and are
            // run by the switch below in this same pass.
            if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                m_MainExec = MainExec.ADD_DIA;
            else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                m_MainExec = MainExec.HEAL_STAMINA;
        }

        if (SlideMenuBar.PlayFlag())
            yield return SlideMenuBar.PlayWindow(false);

        // Must stand before the selection is cleared below: PLAY_VOICE is a request too, so that
        // block would set SlectRewardID to -1 and PlayCharaVoice would find nothing to play.
        // AfterRequest is still needed, or the voice would start again on the next pass.
        if (m_MainExec == MainExec.PLAY_VOICE)
        {
            yield return PlayCharaVoice();
            yield return AfterRequest();
            yield break;
        }
        // Drops the selection when the voice has ended or something else was requested, and
        // repaints so that the lit row goes dark.
        if (SlectRewardID >= 0 && (m_MainExec != MainExec.NONE || !m_Sound.IsPlayingVoice()))
        {
            SlectRewardID = -1;
            profileTop.VoiceWin.ScrollView?.Repaint();
        }

        switch (m_MainExec)
        {
            // An idle pass waits one frame and skips AfterRequest, as there is no request to
            // clear.
            case MainExec.NONE:
                yield return null;
                yield break;
            case MainExec.REWARD:
                yield return OpenRewardDialog();
                break;
            case MainExec.REWARD_CLOSE:
                yield return CloseRewardDialog();
                break;
            case MainExec.HEAL_STAMINA:
                yield return HealStaminaStep();
                break;
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                break;
            case MainExec.TRUST_SORT:
                TrustWindowSort();
                break;
            case MainExec.TRUST_FILTER:
                yield return TrustFilterDialog();
                break;
            case MainExec.DETAIL_CARD:
                yield return CardDetailStep();
                break;
            case MainExec.MOVE_TAB:
                yield return MoveTabStep();
                break;
            case MainExec.LEFT_TAP_CHARA:
                m_Sound.PlaySe(Sound.Se.TAB);
                yield return LeftMoveChara();
                break;
            case MainExec.RIGHT_TAP_CHARA:
                m_Sound.PlaySe(Sound.Se.TAB);
                yield return RightMoveChara();
                break;
            case MainExec.LEFT_MOVE_CHARA:
                m_Sound.PlaySe(Sound.Se.COUNT);
                yield return LeftMoveChara();
                break;
            case MainExec.RIGHT_MOVE_CHARA:
                m_Sound.PlaySe(Sound.Se.COUNT);
                yield return RightMoveChara();
                break;
            case MainExec.SIDE_PRACTICE:
                m_Sound.PlaySe(Sound.Se.CHOICE);
                // The side-menu cases just note the kind of training. AfterRequest, called after
                // the switch, sees the positive value and opens the card choice.
                m_Slide_Status = CardTopSub.SlideTypePractice;
                break;
            case MainExec.SIDE_SKILL_LORD:
                m_Sound.PlaySe(Sound.Se.CHOICE);
                m_Slide_Status = CardTopSub.SlideTypeSkillRoad;
                break;
            case MainExec.SIDE_BLOOMING:
                m_Sound.PlaySe(Sound.Se.CHOICE);
                m_Slide_Status = CardTopSub.SlideTypeBlooming;
                break;
            case MainExec.ERROR_SKILL_LORD:
                yield return ErrorSkillLord();
                break;
        }
        yield return AfterRequest();
    }

    /// <summary>
    /// Ends every handled request. With a training kind set it first asks for a card: a chosen slot
    /// of 1 or more fades the screen and leaves with kind and slot still set, while a cancelled
    /// choice sets the kind to -1 and the page goes on.
    /// </summary>
    IEnumerator AfterRequest()
    {
        if (m_Slide_Status > 0)
        {
            yield return CardSelectStep();
            if (selectPracticeCardSlot_ >= 1)
            {
                yield return Root.Get().FadeOut(Root.FadeSeconds);
                isLeaving = true;
            }
            else
                m_Slide_Status = -1;
        }
        // Also discards a request that was stored while the step was running, so clicks made
        // during a dialog do not fire afterwards.
        m_MainExec = MainExec.NONE;
        yield return null;
    }

    void SetSideMenu()
    {
        // A loop by index: the framework's index query over the game's own enum is code compiled at the first open.
        MainExec[] requests = [MainExec.SIDE_SKILL_LORD, MainExec.SIDE_PRACTICE, MainExec.SIDE_BLOOMING];
        for (int index = 0; index < requests.Length; index++)
        {
            // A fresh local for each pass, captured by the handler. Capturing index instead would
            // make each handler see the loop's final value.
            var request = requests[index];
            SideMenuButton[index].SetOnClick(() => ButtonDriveSet(() => m_MainExec = request));
        }
        // There are four buttons but three requests, so the last one is hidden.
        SideMenuButton[3].SetActive(false);
        // A sealed skill road keeps its button visible but disabled; a click on it then leads to
        // ErrorSkillLord, which shows a notice.
        SideMenuButton[0].SetDisable(Tutorial.SealSkillRoad);
        SideMenuButton[0].SetOnDisableClick(() => m_MainExec = MainExec.ERROR_SKILL_LORD);
    }

    /// <summary>
    /// Lets the player choose one of the displayed member's cards. The result is passed on through
    /// the selected practice slot, which AfterRequest tests.
    /// </summary>
    IEnumerator CardSelectStep()
    {
        // Clears a slot left from an earlier choice or from the card detail. Otherwise a cancelled
        // list would look like a choice and the page would leave.
        SetSelectPracticeCardSlot_(-1, false);
        int chosen = -1;
        var list = CreateSubScene<CardList>();
        list.AddDeckRangeAllDecks();
        // The callback merely records the slot while the list is running. It is applied after the
        // list is released, and only if it is above 0.
        list.SetSelectFunc(slot => chosen = slot);
        list.draw_chara_id = DisplayedCharaID;
        yield return list.Drive();
        list.draw_card_id = 0;
        ReleaseSubScene(list);
        if (chosen > 0)
            SetSelectPracticeCardSlot_(chosen, false);
    }

    /// <summary>
    /// Shows the card whose slot the trust cell's click stored before raising DETAIL_CARD. Without
    /// a valid slot it ends after the sound.
    /// </summary>
    IEnumerator CardDetailStep()
    {
        m_Sound.PlaySe(Sound.Se.CHOICE);
        if (selectPracticeCardSlot_ <= 0)
            yield break;
        var detail = CreateSubScene<CardDetail>();
        detail.SetCardSlot(selectPracticeCardSlot_, false, CardDetail.DrawStatusType.STATUS);
        yield return detail.Drive();
        // Carries the detail window's status over to the page, where LoopStep tests it for
        // leaving.
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        // Draws the rows again, so they show the card's level, picture and trust as they stand
        // after the visit.
        profileTop.TrustWin.ScrollView?.Repaint();
    }

    IEnumerator ErrorSkillLord()
    {
        m_Sound.PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR0);
    }

    public override IEnumerator EndDrive()
    {
        yield return null;
    }

    /// <summary>
    /// Frees what the page loaded itself, after the base class: the profile window's resources, the
    /// asset manager and both portraits, including the one not on show.
    /// </summary>
    public override void Release()
    {
        base.Release();
        profileTop.ProfileWin.Release();
        SvrAssetMgr.Release();
        Character00.Release();
        Character01.Release();
    }

    /// <summary>
    /// The fade is started alongside and the zoom is waited for, so both run together and the zoom
    /// decides when the step ends. SlideOut__ does the same in reverse. Without a canvas group or a
    /// living node there is nothing to move.
    /// </summary>
    public override IEnumerator SlideIn__()
    {
        if (SceneCanvasGroup is null || !Node.Exists())
            yield break;
        StartRoutine(Util.UIFadeInAlpha(SceneCanvasGroup, null, 0.3f));
        yield return Util.UIZoomIn(Node, 2);
    }

    public override IEnumerator SlideOut__()
    {
        if (SceneCanvasGroup is null || !Node.Exists())
            yield break;
        StartRoutine(Util.UIFadeOutAlpha(SceneCanvasGroup, null, 0.3f));
        yield return Util.UIZoomOut(Node, 2);
    }

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    public override IEnumerator Wait_()
    {
        yield return null;
    }
}
