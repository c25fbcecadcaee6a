/*
 * Runs the local quest screen as coroutines, from loading to the closing fade. MainStep builds the
 * scene through InitMain, lets DirectEntryStage decide between the stage list and one stage opened
 * at once, and then loops until the screen ends. Buttons and the common header only store a
 * MainExec value; the loop hands it to Carry, which waits for the chosen step, such as ChangeArea,
 * ChangeStage or QuestDetailStep. A step asks for a follow-up through m_NextMainExec, and
 * m_SelectStep tells whether the stage list or the area list is showing. Fresh server data must be
 * fetched by UpdateConnect before lists are built from it.
 */
using static KelvApp.MMission.Transition;

namespace KelvApp;

public sealed partial class LocalQuestTop
{
    /// <summary>
    /// Shared by the canvas group fades of the sky, sphere, map and balloon, so that they keep one
    /// pace.
    /// </summary>
    const float FadeScale = 3;
    /// <summary>
    /// Seconds between the start of the list's slide-in and BusStart when the screen opens on the
    /// stage list.
    /// </summary>
    const float BusDelay = 0.5f;
    /// <summary>
    /// The banner_jump_param value for which the banner's text is read as a place, compared with
    /// local_top_image.
    /// </summary>
    const int BannerToPlace = 6;
    const int TutorialLocalQuestStep = 1640;

    /// <summary>
    /// MainStep fills both entry values from JumpData before it calls ChooseDirectEntry.
    /// PlayStageSelectSe reads them again later, so they have to outlive the entry itself.
    /// </summary>
    int m_EntryTransition;
    int m_EntryTask;

    /// <summary>
    /// True while either of the two flags that UpdateConnect tests one by one asks for a request.
    /// Steps check it first, so that no connecting effect appears when there is nothing to fetch.
    /// </summary>
    public bool NeedUpdateConnect => !m_UserData.m_IsLoadQuestList || m_UserData.m_NeedUpdateGeneralCampaign;

    /// <summary>
    /// The keys decide which transitions count as local places in IsSpecifiedLocalQuest, and the
    /// values are stage ids of the main quest master. A new place needs an entry here, or a jump to
    /// it is not recognised.
    /// </summary>
    static readonly Dictionary<int, int> TransitionStages = new()
    {
        [LOCAL_QUEST_YOKOHAMA] = 100001,
        [LOCAL_QUEST_MITO] = 100002,
        [LOCAL_QUEST_TOKYO] = 100003,
        [LOCAL_QUEST_HAMAMATSU] = 100004,
        [LOCAL_QUEST_MIYAZAKI] = 100005,
        [LOCAL_QUEST_OKINAWA] = 100006,
        [LOCAL_QUEST_KYOTO] = 100007,
        [LOCAL_QUEST_SAPPORO] = 100008,
        [LOCAL_QUEST_LEGEND] = 100099,
        [LOCAL_QUEST_KANAZAWA] = 100009,
    };

    /// <summary>
    /// An unknown transition gives -1, which callers compare with stage ids; LOCAL_QUEST_MITO gives
    /// 100002.
    /// </summary>
    public static int GetStageIdByTransition(int transition) => TransitionStages.GetValueOrDefault(transition, -1);

    /// <summary>
    /// Gives -1 both for an unknown transition and for a stage that is not in the current
    /// m_StageList, so the answer depends on CreateStageScroll having run.
    /// </summary>
    public int GetStageListIndexByTransition(int transition) =>
        m_StageList.FindIndex(stage => stage.stage_id == GetStageIdByTransition(transition));

    public static bool IsSpecifiedLocalQuest(int transition) => TransitionStages.ContainsKey(transition);

    IEnumerator InitMain()
    {
        if (JumpData.IsValidMission())
            m_StageScrollFadeAnimator.Play(Right1Out, 1);
        m_SelectStep = SelectStep.Stage;
        StartRoutine(m_Sound.ChangeFadeOutBgm(Sound.Address.QUEST_1));

        // Each reservation goes into m_Reserve and its callback stores the template. BuildScene
        // and CreateStageScroll come only after the wait below, when nothing is left in m_Reserve.
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTemplate(Address.LocalQuestMap, template => m_MapTemplate = template));
        m_Reserve.Add(
            m_SvrAssetMgr.ReserveLoadTemplate(Address.LocalQuestSphere, template => m_SphereTemplate = template)
        );
        // Button images are reserved for each implemented local stage, without the campaign period
        // test that IsReleasedLocal adds, so this set can be larger than the list shown.
        foreach (
            var stage in m_MasterData.mMainQuest.dict.Values.Where(stage =>
                stage.type == QuestType.Local && stage.IsImplementation
            )
        )
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTexture(Address.LocalQuestButtonImg(stage.local_top_image)));
        yield return Wait.While(m_Reserve.Any);

        BuildScene();
        CreateStageScroll();
        m_IsRetry = false;
        m_MainExec = m_NextMainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        m_StageScrollFadeAnimator.Node.SetActive(false);
        yield return InitMain();
        CreateMainSDChara();
        yield return null;

        SetTitle();
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SkyCanvasGroup, FadeScale));
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SphereCanvasGroup, FadeScale));
        // These must be set after InitMain, whose CreateStageScroll fills m_StageList, and before
        // ChooseDirectEntry, which uses all three.
        m_EntryTransition = JumpData.MissionPoint();
        m_EntryTask = JumpData.MissionOne()?.task ?? 0;

        if (ChooseDirectEntry() is { } stageId)
        {
            // Setting m_LastListStage as well makes UpdateStageScroll treat this stage as already
            // chosen, so a later rebuild of the list that starts on it plays no counting sound.
            m_SelectStage = m_LastListStage = stageId;
            m_MainExec = MainExec.SELECT_STAGE;
            // The list is never slid in on this path. Its input is blocked because the loop below
            // goes straight on to SELECT_STAGE.
            SetInput(m_StageScrollCanvasGroup, blocks: false);
            SetInput(m_MapCanvasGroup, blocks: false);
            BusStart();
        }
        else
        {
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_MapCanvasGroup, FadeScale));
            m_StageScrollFadeAnimator.Node.SetActive(true);
            m_MapFadeAnimator.Play(LeftIn);
            m_StageScrollFadeAnimator.Play(Right1In);
            yield return Wait.Seconds(BusDelay);
            BusStart();
            yield return UIHelper.WaitAnimation(m_StageScrollFadeAnimator);
            // Input opens only once the slide-in has finished, so a stage cannot be tapped while
            // the list is still moving.
            SetInput(m_StageScrollCanvasGroup, alpha: 1, blocks: true);
            SetInput(m_MapCanvasGroup, blocks: true);
        }

        FlagStart();
        m_FadeCompleteFunc?.Invoke();
        if (m_UserData.m_TutorialStep < Tutorial.Step.END)
            yield return Tutorial_Navigation();

        // One pass handles the common header, then at most one action, then the reasons to leave.
        // The header comes first and may replace an action that a button stored, for example with
        // CLOSE for BACK.
        while (true)
        {
            if (ProcCommon())
            {
                // A positive status means leaving for another destination, so the loop stops
                // without running the stored action.
                if (m_CommonStatus > 0)
                {
                    SetInput(m_StageScrollCanvasGroup, blocks: false);
                    break;
                }
                m_MainExec = m_CommonLocalState switch
                {
                    Common.LocalState.BACK => MainExec.CLOSE,
                    Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                    Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                    _ => m_MainExec,
                };
            }

            if (m_MainExec != MainExec.NONE)
            {
                // Carry is an iterator and cannot return a value, so it reports the end of the
                // screen through this callback. After an action, m_NextMainExec overwrites
                // m_MainExec: a tap stored while the action ran is dropped, while RETRY from a
                // quest leads to SELECT_AREA on the next pass.
                bool ends = false;
                yield return Carry(m_MainExec, () => ends = true);
                if (ends)
                    break;
                (m_MainExec, m_NextMainExec) = (m_NextMainExec, MainExec.NONE);
            }
            // QuestDetailStep can raise m_CommonStatus during Carry, so it is tested again here,
            // after the action.
            if (m_CommonStatus >= 1 || m_SlideBarTapFunc?.Invoke(QuestSelect.SlideBarExec.LOCAL) == true)
                break;
            yield return null;
        }

        SetFlagAndBusAlpha(0);
        yield return FadeOutScene();
    }

    /// <summary>
    /// Collects the live jump and user data for DirectEntryStage, which takes plain arguments and
    /// touches no state of the screen.
    /// </summary>
    int? ChooseDirectEntry()
    {
        var jump = JumpData.Get();
        return DirectEntryStage(
            jump.banner_jump_param,
            jump.banner_jump_param_str,
            m_EntryTransition,
            m_EntryTask,
            JumpData.MissionOne()?.target,
            m_UserData.m_PickupStageID,
            m_StageList,
            m_MasterData.mMainQuest.dict.ContainsKey
        );
    }

    /// <summary>
    /// The stage that a banner or mission opens straight away, or null for the list; 0 when no local stage is open. A
    /// mission whose target is no stage at all gives the first listed stage, so that it cannot strand the player.
    /// </summary>
    public static int? DirectEntryStage(
        int bannerParam,
        string? bannerText,
        int transition,
        int task,
        int? missionTarget,
        IReadOnlyList<int> pickups,
        IReadOnlyList<MMainQuest.One> stages,
        Func<int, bool> isStage
    )
    {
        int firstListed = stages.FirstOrDefault()?.stage_id ?? 0;
        // An empty pickup list yields 0, which fails the test and falls back to the first listed
        // stage, or to 0 when no stage is listed either.
        int firstPickup = pickups.FirstOrDefault() is > 0 and int id ? id : firstListed;
        // A banner wins over a transition or mission. Text "3" opens the first listed stage whose
        // local_top_image is 3, or the first listed stage if none has it; 0 and 9 stand for no
        // fixed place and open the first pickup stage.
        if (bannerParam == BannerToPlace)
        {
            int place = Util.ParseInt(bannerText);
            return place is 0 or 9
                ? firstPickup
                : stages.FirstOrDefault(stage => stage.local_top_image == place)?.stage_id ?? firstListed;
        }
        if (IsSpecifiedLocalQuest(transition))
        {
            // FindIndex gives -1 for a place that is not listed now, and Math.Max turns that into
            // 0, the first listed stage. On an empty list ElementAtOrDefault gives null and the
            // result is 0.
            int listed = stages.ToList().FindIndex(stage => stage.stage_id == GetStageIdByTransition(transition));
            return stages.ElementAtOrDefault(Math.Max(listed, 0))?.stage_id ?? 0;
        }
        if (transition == PICUP_LOCAL_QUEST)
            return firstPickup;
        // isStage looks in the whole quest master, not in the listed stages, so a target that
        // exists but is not listed is still returned. A mission without a target falls through to
        // the list.
        if (task == MMission.Task.Quest_clear_new && missionTarget is { } target)
            return isStage(target) ? target : firstListed;
        return null;
    }

    /// <summary>
    /// Asks JumpData afresh instead of using the entry fields. ChangeArea uses it to hide the map
    /// at once rather than slide out a list that was not shown.
    /// </summary>
    bool IsDirectEntryPending =>
        JumpData.Get().banner_jump_param == BannerToPlace
        || JumpData.MissionPoint() == PICUP_LOCAL_QUEST
        || JumpData.MissionOne()?.task == MMission.Task.Quest_clear_new;

    /// <summary>
    /// Runs one action to its end. Sub-steps are yielded, so MainStep does not look at m_MainExec
    /// again until they finish.
    /// </summary>
    IEnumerator Carry(MainExec exec, SimpleFunc onEnd)
    {
        switch (exec)
        {
            // CLOSE means two things. On the stage list it ends the screen; the unguarded case
            // after it handles the area list and goes back to the stages, so this guarded case has
            // to stay first.
            case MainExec.CLOSE when m_SelectStep == SelectStep.Stage:
                onEnd();
                break;
            case MainExec.CLOSE:
                yield return ChangeStage();
                m_Common?.InitPushState();
                break;
            // With no local stage open there are no areas to show.
            case MainExec.SELECT_STAGE when m_SelectStage <= 0:
                break;
            case MainExec.SELECT_STAGE:
                PlayStageSelectSe();
                m_IsPickupStage = IsPickup(m_SelectStage);
                // Remembers the place so that CreateStageScroll starts on it when the player
                // returns; an unknown stage leaves the earlier place unchanged.
                s_SelectLocalPlace = m_MasterData.mMainQuest.Get(m_SelectStage)?.local_top_image ?? s_SelectLocalPlace;
                yield return ChangeArea();
                // Has to follow ChangeArea and PlayStageSelectSe, which both still consult the
                // banner's parameters.
                JumpData.bannerParamInit();
                break;
            case MainExec.SELECT_AREA:
                // A retry arrives here without a tap, through m_NextMainExec, so it plays no
                // decision sound.
                if (!m_IsRetry)
                    PlaySe(Sound.Se.DECISION);
                (m_UserData.m_SelectStage, m_UserData.m_SelectArea) = (m_SelectStage, m_SelectArea);
                yield return QuestDetailStep();
                bool wasPickup = m_IsPickupStage;
                m_IsPickupStage = IsPickup(m_SelectStage);
                // Rows depend on the pickup state and the LP rate, and either may differ after the
                // detail screen. When the pickup state changed, CheckLpRate is skipped, which is
                // harmless because CreateAreaScroll stores the current rate itself.
                if (wasPickup != m_IsPickupStage || CheckLpRate())
                    CreateAreaScroll();
                break;
            case MainExec.SELECT_AREA_LOCKED:
                PlaySe(Sound.Se.CANCEL);
                // Names the area that has to be cleared first, taken as the one with the id just
                // below: a tap on locked area 4 shows the name of area 3. Without such an area the
                // name is empty.
                string previous = m_MasterData.mMainQuestArea.GetStageArea(m_SelectStage, m_SelectArea - 1, false)?.name
                    ?? "";
                yield return NormalDialogStep(
                    m_MasterData.mUtility.common_confirmation,
                    string.Format(m_MasterData.mUtility.impossible_select_clear, previous).WithLineBreaks()
                );
                break;
            case MainExec.SELECT_AREA_LIMITED:
                PlaySe(Sound.Se.CANCEL);
                yield return NormalDialogStep(
                    m_MasterData.mUtility.common_confirmation,
                    m_MasterData.mUtility.impossible_select_count.WithLineBreaks()
                );
                break;
            case MainExec.TRADE_SHOP:
                PlaySe(Sound.Se.CATEGORY_OK);
                if (!m_UserData.m_IsLoadTradeItem)
                    yield return CheckTradeShop();
                // The shop fades the screen out when a footer destination is chosen in it, so that destination is followed.
                yield return TradeShop.Open(this, shop =>
                {
                    if (m_MasterData.mTradeGroup.GetItemGroup(m_TradeTicketId) is { group_id: > 0 } group)
                        shop.Shortcut(group.group_id);
                });
                UpdateTradeTicketNum();
                break;
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                break;
            case MainExec.HEAL_STAMINA:
                yield return HealStaminaStep();
                break;
        }
    }

    void PlayStageSelectSe()
    {
        // A banner for a local place decides by BannerCheck alone. Otherwise the sound belongs to
        // a stage picked by hand, so it stays silent when the entry values name a local place, the
        // pickup jump or a Quest_clear_new mission.
        bool plays = JumpData.BannerGotouchi()
            ? JumpData.BannerCheck(5)
            : !IsSpecifiedLocalQuest(m_EntryTransition)
                && m_EntryTransition != PICUP_LOCAL_QUEST
                && m_EntryTask != MMission.Task.Quest_clear_new;
        if (plays)
            PlaySe(Sound.Se.DECISION);
    }

    IEnumerator ChangeArea()
    {
        // Fetching may change which stages are pickups, so the flag that Carry computed beforehand
        // is worked out again before the area list uses it.
        if (NeedUpdateConnect)
        {
            yield return UpdateConnect();
            m_IsPickupStage = IsPickup(m_SelectStage);
        }
        if (m_UserData.m_IsNeedLoadAvatarDB)
            yield return m_Root.Connecting(GetAvatarList());

        // From here on CLOSE leads back to the stage list instead of ending the screen.
        m_SelectStep = SelectStep.Area;
        SetInput(m_StageScrollCanvasGroup, blocks: false);
        SetInput(m_MapCanvasGroup, blocks: false);
        SetFlagAndBusAlpha(0);
        m_BlurCamera.Enabled = false;
        ReplaceGround(UpdateGroundArea());
        CreateSubSDChara();
        CreateMainSDChara();
        CheckLpRate();
        InitArea();
        CreateAreaScroll();
        // The new list is kept invisible for one frame, so that it is not seen in place before its
        // slide-in starts.
        m_AreaScrollCanvasGroup.Alpha = 0;
        yield return null;

        if (IsDirectEntryPending)
            m_MapCanvasGroup.Alpha = 0;
        else
        {
            m_MapFadeAnimator.Play(LeftOut);
            m_StageScrollFadeAnimator.Play(Right1Out);
            StartRoutine(UIHelper.CanvasGroupFadeOut(m_MapCanvasGroup, FadeScale));
        }

        PlayEntrance();
        UpdateCampaign();
        SetupTradeShopJump();
        m_AreaScrollFadeAnimator.Play(Right2In);
        yield return UIHelper.WaitAnimation(m_AreaScrollFadeAnimator);
        SetInput(m_AreaScrollCanvasGroup, alpha: 1, blocks: true);
        yield return EntranceAndTalk();
        // A list that fits its window shows no bar and does not bounce.
        m_AreaScrollRect.Movement = m_AreaScrollBarObj is { ActiveSelf: true }
            ? ScrollMovement.Elastic
            : ScrollMovement.Clamped;
    }

    IEnumerator ChangeStage()
    {
        if (NeedUpdateConnect)
        {
            yield return UpdateConnect();
            m_IsPickupStage = IsPickup(m_SelectStage);
        }
        // The stage list is rebuilt while the area list still exists. The area rows are released
        // only at the end, after the slide, because they are still visible while they move out.
        CreateStageScroll();
        StartRoutine(UIHelper.CanvasGroupFadeOut(m_BalloonCanvasGroup, FadeScale));
        m_SelectStep = SelectStep.Stage;
        SetInput(m_AreaScrollCanvasGroup, blocks: false);
        ReplaceGround(UpdateGroundStage());
        if (m_AreaScrollCanvasGroup.Alpha > 0)
        {
            m_AreaScrollFadeAnimator.Play(Right2Out);
            StartRoutine(FadeOutMainSDChara());
            StartRoutine(FadeOutSubSDChara());
        }
        else
            m_MainChara?.m_Spine.SetAlpha(0);
        m_MapFadeAnimator.Play(LeftIn);
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_MapCanvasGroup, FadeScale));
        UpdateCampaign();
        m_StageScrollFadeAnimator.Node.SetActive(true);
        m_StageScrollFadeAnimator.Play(Right1In);
        yield return UIHelper.WaitAnimation(m_StageScrollFadeAnimator);
        yield return FadeIn();

        // Both groups take input again only after the slide and fade, since ChangeArea had blocked
        // them.
        SetInput(m_StageScrollCanvasGroup, alpha: 1, blocks: true);
        SetInput(m_MapCanvasGroup, blocks: true);
        BusStart();
        FlagStart();
        m_BlurCamera.Enabled = true;
        m_BalloonObj.SetActive(false);
        ReleaseAreaScroll();
        ReleaseSubSDChara();
        MainSDCharaWalk();
    }

    IEnumerator FadeOutScene()
    {
        m_Common?.HeaderLeftAnimOUT();
        StartRoutine(FadeOutMainSDChara());
        StartRoutine(FadeOutSubSDChara());
        if (m_StageScrollCanvasGroup.Interactable)
        {
            m_MapFadeAnimator.Play(LeftOut);
            StartRoutine(UIHelper.CanvasGroupFadeOut(m_MapCanvasGroup, FadeScale));
            m_StageScrollFadeAnimator.Play(Right1Out);
            yield return UIHelper.WaitAnimation(m_StageScrollFadeAnimator);
        }
        m_BalloonCanvasGroup.Alpha = 0;
        // The two character fades run as separate routines, so the release below waits until
        // neither character is shown.
        yield return Wait.While(() => IsShown(m_MainChara) || IsShown(m_SubChara));
        ReleaseMainSDChara();
        ReleaseSubSDChara();
    }

    IEnumerator QuestDetailStep()
    {
        if (NeedUpdateConnect)
            yield return UpdateConnect();
        if (m_UserData.m_IsNeedLoadAvatarDB)
            yield return m_Root.Connecting(GetAvatarList());

        var detail = CreateSubScene<QuestDetail>();
        // Starting a quest drops this screen's characters. That is why they are created again
        // further down, but only when a quest was started.
        detail.m_StartFunc = () =>
        {
            ReleaseMainSDChara();
            ReleaseSubSDChara();
        };
        yield return detail.Drive();
        // Both results are read before ReleaseSubScene gives up the detail screen.
        var (started, result) = (detail.m_QuestStartResult, detail.m_QuestResult);
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        if (m_CommonStatus > 0)
            yield break;

        UpdateCampaign();
        UpdateTradeTicketNum();
        m_IsRetry = result == QuestDetail.QuestResult.RETRY;
        // The follow-up goes into m_NextMainExec because MainStep overwrites m_MainExec after this
        // step. RETRY reopens the same area; EVENT_END closes the area list, as m_SelectStep is
        // still Area.
        m_NextMainExec = result switch
        {
            QuestDetail.QuestResult.RETRY => MainExec.SELECT_AREA,
            QuestDetail.QuestResult.EVENT_END => MainExec.CLOSE,
            _ => MainExec.NONE,
        };
        // Returning normally and having started a quest are separate facts. Backing out with
        // NORMAL only rebuilds the rows; after START the music, title, characters and fade have to
        // be restored too.
        bool isPlayed = result is QuestDetail.QuestResult.RETRY or QuestDetail.QuestResult.NORMAL;
        bool isStarted = started == FormationEdit.Result.START;
        if (isPlayed)
        {
            if (isStarted)
            {
                m_Sound.PlayBgm(Sound.Address.QUEST_1);
                SetTitle();
            }
            CheckLpRate();
            CreateAreaScroll();
            if (isStarted)
            {
                CreateSubSDChara();
                CreateMainSDChara();
                m_MainChara?.m_Spine.SetAlpha(1);
                m_SubChara?.m_Spine.SetAlpha(1);
                ShowTalk();
                yield return FadeIn();
            }
            yield return StoryUnlockDialog(keepStatus: false);
        }

        // Either flag may have been set again while the detail screen ran, so whatever depends on
        // the fetched data is rebuilt after a second update.
        if (NeedUpdateConnect)
        {
            yield return UpdateConnect();
            m_IsPickupStage = IsPickup(m_SelectStage);
            CheckLpRate();
            CreateAreaScroll();
            UpdateCampaign();
        }

        bool isPlayedForReview = started is FormationEdit.Result.START or FormationEdit.Result.SKIP;
        if (!m_IsRetry && isPlayedForReview && m_UserData.m_TutorialStep >= Tutorial.Step.END)
        {
            // Both review requests share this flag, so two failures still show a single error
            // dialog.
            bool hasFailed = false;
            yield return Util.RequestStoreReview(Util.StoreReviewType.COMEBACK_LOGIN, () => hasFailed = true);
            yield return Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => hasFailed = true);
            if (hasFailed)
                yield return ConnectErrorDialogStep();
        }
    }

    /// <summary>
    /// Fetches only what is flagged and shows one connecting effect around both requests. It does
    /// not refresh m_IsPickupStage; that is left to the callers.
    /// </summary>
    IEnumerator UpdateConnect()
    {
        m_Root.SetConnectingEffect(true);
        if (!m_UserData.m_IsLoadQuestList)
            yield return GetQuestList();
        if (m_UserData.m_NeedUpdateGeneralCampaign)
            yield return GetGeneralCampaignList();
        m_Root.SetConnectingEffect(false);
    }

    IEnumerator GetQuestList() => GetQuestInfo();

    IEnumerator Tutorial_Navigation()
    {
        // Only this exact step has guidance here; at other steps the method ends at once and
        // MainStep goes on to its loop.
        if ((int)m_UserData.m_TutorialStep != TutorialLocalQuestStep)
            yield break;
        yield return Wait.Seconds(0.5f);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.OPEN_LOCAL_QUEST, this);
        yield return HowToPlayStep(Tutorial.HowTo.OPEN_LOCAL_QUEST);
        // The next step is worked out and sent before TutorialNext is called, so the value is
        // still based on the current step.
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)m_UserData.CheckTutorialNext());
        m_UserData.TutorialNext();
    }

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.QUEST_TXT_LOCAL_QUEST);
        m_Common?.InitSelect();
    }
}
