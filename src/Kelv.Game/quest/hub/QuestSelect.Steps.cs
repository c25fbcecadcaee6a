/*
 * Runs what the hub's buttons ask for. The quest and event steps create a covering screen, give it
 * a callback that puts the hub away once the screen has faded in, drive it to its end and copy its
 * m_CommonStatus. When that is 0 and no other quest kind is waiting in QuestStep, HubComesBack
 * restores the hub. QuestStep can go from one covering screen straight to another, with
 * m_PrevScreen holding the one just left. The tutorial's NavigateTo ends by raising m_MainExec, as
 * if the button itself had been chosen.
 */
using static KelvApp.MMission.Task;
using static KelvApp.MMission.Transition;

namespace KelvApp;

// The steps of the hub's buttons: each covers the hub with a screen of its own and brings the hub back.
public sealed partial class QuestSelect
{
    const float NavigationPressSeconds = 0.2f;

    /// <summary>Banner jumps that are meant for a screen further on, and outlive the hub's steps.</summary>
    static readonly HashSet<int> LaterBannerJumps =
    [
        MypageBanner.Jump.PRACTICE_MEMBER,
        MypageBanner.Jump.SKILLROAD,
        MypageBanner.Jump.BLOOMING,
    ];

    /// <summary>
    /// The covering screen that QuestStep has just left. It stays alive until the next one has
    /// faded in and HandOver releases it, or until the loop ends.
    /// </summary>
    SubScene? m_PrevScreen;

    IEnumerator HubComesBack()
    {
        PlayBgm();
        SetTitle();
        SetActiveDraw(true);
        // MovieStop ran when the screen covered the hub, so the movie has to be prepared again.
        // There is no fade here; callers that want one start it themselves.
        yield return SetBgMovie(restart: true);
    }

    IEnumerator ShowMenu()
    {
        yield return SetBgMovie(restart: false);
        m_MiddleRightAnim.Play("In", normalizedTime: 0);
        // One frame passes so that In can take hold before the menu is revealed.
        yield return null;
        RevealMenu();
        if (Root.Get().IsFade())
            StartRoutine(FadeIn());
        yield return UIHelper.WaitAnimation(m_MiddleRightAnim);
    }

    static void ClearBannerParam()
    {
        if (!LaterBannerJumps.Contains(JumpData.Get().banner_jump_param))
            JumpData.bannerParamInit();
    }

    void UnlockEventButton()
    {
        if (ConstData.ServerVersion < OpenEventsVersion && !Tutorial.SealEvent)
            m_EventQuestButton.SetDisable(false);
    }

    /// <summary>
    /// The header's exit and the button sound in QuestStep answer a tap, so they are left out when
    /// a banner or a mission opens the screen.
    /// </summary>
    static bool IsJumping => JumpData.BannerGotouchi() || JumpData.IsValidMission();

    /// <summary>Called by a covering screen once it has faded in over the hub.</summary>
    void HandOver()
    {
        // For the first screen of QuestStep m_PrevScreen is null and only the hub is put away.
        // After a switch the previous screen, now covered, is released as well.
        MovieStop();
        SetActiveDraw(false);
        if (m_PrevScreen is null)
            return;
        ReleaseSubSceneNoUpdateDepth(m_PrevScreen);
        m_PrevScreen = null;
    }

    IEnumerator QuestStep()
    {
        // Read once, before the loop creates a screen, so that each screen gets the same depth
        // instead of climbing with every switch.
        float depth = Util.LargestCameraDepth();
        m_PrevScreen = null;
        // For example, LOCAL opens the local screen and the player then picks the other kind on
        // the bar: local fades out and becomes m_PrevScreen, the map opens, and HandOver releases
        // local. Leaving the map with status 0 and no new kind restores the hub and ends the loop,
        // and the map is released below.
        while (m_SlideBarExec != SlideBarExec.NONE)
        {
            if (!IsJumping)
                m_Common?.HeaderLeftAnimOUT();
            if (!IsJumping)
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);

            bool isLocal = m_SlideBarExec == SlideBarExec.LOCAL;
            // Cleared before the screen runs, so that a kind found here afterwards is a new
            // request. Left set, it would open the same screen again and again.
            m_SlideBarExec = SlideBarExec.NONE;
            if (isLocal)
            {
                var local = CreateSubSceneNoUpdateDepth<LocalQuestTop>();
                local.SetCameraDepth(depth);
                local.BackupCommonDepth();
                local.m_FadeCompleteFunc = HandOver;
                local.m_SlideBarTapFunc = IsTapSlideBar;
                yield return local.Drive();
                m_CommonStatus = local.m_CommonStatus;
                if (m_CommonStatus != 0 || m_SlideBarExec != SlideBarExec.NONE)
                    yield return FadeOut();
                else
                {
                    yield return HubComesBack();
                    StartRoutine(FadeIn());
                }
                m_PrevScreen = local;
                continue;
            }

            bool isReady = false;
            yield return CheckMapAsset(() => isReady = true);
            // No screen is created without the map's assets. The kind is already cleared, so the
            // loop ends unless a new one has come in, and an earlier screen is still released
            // after it.
            if (!isReady)
                continue;
            var map = CreateSubSceneNoUpdateDepth<MainQuestTop>();
            map.SetCameraDepth(depth);
            map.BackupCommonDepth();
            map.m_FadeCompleteFunc = HandOver;
            map.m_SlideBarTapFunc = IsTapSlideBar;
            yield return map.Drive();
            if (map.m_Result == MainQuestTop.Result.EVENT_END)
            {
                // The campaign list is fetched again first, so that UpdateCampaign marks the
                // buttons from the new one.
                yield return GetGeneralCampaignList();
                UpdateCampaign();
                yield return FadeIn();
            }

            m_CommonStatus = map.m_CommonStatus;
            if (m_CommonStatus != 0 || m_SlideBarExec != SlideBarExec.NONE)
                yield return FadeOut();
            else
                yield return HubComesBack();
            m_PrevScreen = map;
        }

        if (m_PrevScreen is not null)
        {
            ReleaseSubScene(m_PrevScreen);
            m_PrevScreen = null;
        }
        UnlockEventButton();
        UpdateCampaign();
        if (IsMenuShowing)
            yield break;
        if (m_CommonStatus == 0 && m_SlideBarExec == SlideBarExec.NONE && !JumpData.IsValidMission())
            yield return ShowMenu();
        ClearBannerParam();
    }

    IEnumerator MainQuestStep()
    {
        var map = CreateSubScene<MainQuestTop>();
        // No earlier covering screen waits here, so the callback only puts the hub away and has
        // nothing to release as HandOver does.
        map.m_FadeCompleteFunc = () =>
        {
            MovieStop();
            SetActiveDraw(false);
        };
        map.m_SlideBarTapFunc = IsTapSlideBar;
        yield return map.Drive();
        m_CommonStatus = map.m_CommonStatus;
        if (map.m_Result == MainQuestTop.Result.EVENT_END)
        {
            yield return GetGeneralCampaignList();
            yield return FadeIn();
        }
        UpdateCampaign();
        if (m_CommonStatus == 0)
            yield return HubComesBack();
        // Released after the hub is drawn again, so that there is something behind the map when it
        // goes.
        ReleaseSubScene(map);
        UnlockEventButton();
    }

    static IEnumerator CheckMapAsset(SimpleFunc ready)
    {
        // This method is not an iterator: the selection is set as soon as it is called, before
        // anything is yielded. In the sealed case ready has also run by then, and the empty
        // enumerator leaves nothing to wait for.
        var user = UserData.Get();
        (user.m_SelectStage, user.m_SelectArea) = (user.m_LastStage, user.m_LastArea);
        if (Tutorial.SealTransition)
        {
            ready();
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return MainQuestTop.CheckMapAsset(user.m_SelectStage, ready);
    }

    IEnumerator TradeShopStep()
    {
        if (!UserData.Get().m_IsLoadTradeItem)
            yield return CheckTradeShop();
        if (!JumpData.IsValidMission())
            yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TradeShop.Open(this);
        UpdateCampaign();
        if (m_CommonStatus == 0)
            SetTitle();
    }

    IEnumerator EventStep()
    {
        var master = MasterData.Get();
        var listed = master.mEventSchedule?.GetSchedule(Util.JapaneseDate()) ?? [];
        bool isFound = false;
        // A list with entries also proves that mEventSchedule is not null, which the lookups below
        // rely on.
        if (listed.Count > 0)
        {
            MEventSchedule.One? schedule;
            if (JumpData.IsValidMission())
                schedule = MissionSchedule(listed);
            else if (JumpData.Get().banner_jump_param == MypageBanner.Jump.EVENT)
                schedule = int.TryParse(JumpData.Get().banner_jump_param_str, out int id)
                    ? master.mEventSchedule!.Get(id)
                    : listed[0];
            else
            {
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                schedule = listed.Count == 1 ? listed[0] : null;
                if (listed.Count > 1)
                {
                    int chosen = 0;
                    yield return DriveSubScene<EventSelectDialog>(
                        dialog => dialog.SetEvent(listed),
                        dialog => chosen = dialog.m_SelectEventSchedule
                    );
                    schedule = chosen > 0 ? master.mEventSchedule!.Get(chosen) : null;
                    // Closing the dialog without a choice leaves chosen at 0 and schedule null. It
                    // still counts as found, or the player would be told that the event has ended.
                    isFound = true;
                }
            }

            if (
                schedule is not null
                && master.mEventList?.Get(schedule.event_id) is { } row
                && EventSceneBase.HasTop(row)
            )
            {
                yield return EventTopStep(schedule, row);
                isFound = true;
            }
        }

        // A missed mission jump goes first, or the menu would stay hidden for a jump that nothing serves.
        if (!isFound)
            JumpData.ResetMission();
        if (!IsMenuShowing)
        {
            if (m_CommonStatus == 0 && m_SlideBarExec == SlideBarExec.NONE && !JumpData.IsValidMission())
                yield return ShowMenu();
            ClearBannerParam();
        }
        if (!isFound)
            yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_END_ERROR_2));
        UpdateCampaign();
    }

    IEnumerator EventTopStep(MEventSchedule.One schedule, MEventList.One row)
    {
        // The caller has checked HasTop for this row, and the null-forgiving mark relies on that.
        var top = EventSceneBase.CreateTop(this, row)!;
        if (!JumpData.IsValidMission() && JumpData.Get().banner_jump_param != MypageBanner.Jump.EVENT)
            yield return m_Common?.HeaderLeftAnimOUT2();
        TemporaryData.Get().m_SelectEventSchedule = schedule.schedule_id;
        ((EventSceneBase)top).SetFadeCompleteFunc(() =>
        {
            MovieStop();
            SetActiveDraw(false);
        });
        yield return top.Drive();
        m_CommonStatus = top.m_CommonStatus;
        if (m_CommonStatus == 0)
        {
            yield return HubComesBack();
            StartRoutine(FadeIn());
        }
        ReleaseSubScene(top);
    }

    /// <summary>The running event that a pending mission is about.</summary>
    static MEventSchedule.One? MissionSchedule(List<MEventSchedule.One> listed)
    {
        var master = MasterData.Get();
        // The list must not be empty, because this path and the last one return its first entry.
        if (JumpData.MissionOne() is not { } mission)
            return listed[0];

        MEventSchedule.One? chosen = mission.task switch
        {
            Quest_clear_event_deck => listed.FirstOrDefault(one => one.event_id == mission.target_etc),
            Quest_clear or Quest_clear2 or Quest_cleared => master.mMainQuestArea.Get(mission.target) is { } area
            && master.mMainQuest.Get(area.stage_id) is { } stage
                ? listed.FirstOrDefault(one => one.event_id == stage.event_id)
                : null,
            _ when mission.transition is BINGO_TOP or BINGO_ROULETTE => listed.FirstOrDefault(one =>
                master.mEventList?.Get(one.event_id) is { } row && EventType.IsBingoType(row.type)
            ),
            _ => null,
        };
        if (chosen is not null)
            return chosen;
        // Reached when the mission's task and transition match no listed event. With trnstn_val 0
        // the first entry is taken; with trnstn_val 7 it must be event 7, and if that is not
        // listed the result is null and EventStep reports the event as ended.
        return mission.trnstn_val >= 1 ? listed.FirstOrDefault(one => one.event_id == mission.trnstn_val) : listed[0];
    }

    internal IEnumerator Tutorial_NavigationQuest() =>
        NavigateTo(m_MainQuestButton, MainExec.MAIN_QUEST, advances: true);

    IEnumerator Tutorial_NavigationLocalQuest()
    {
        // Runs at the call itself, so the button is active before NavigateTo clones it. This jump
        // leaves the tutorial step as it is.
        m_LocalQuestButton.SetActive(true);
        return NavigateTo(m_LocalQuestButton, MainExec.LOCAL_QUEST, advances: false);
    }

    IEnumerator NavigateTo(QRWCommonButton button, MainExec request, bool advances)
    {
        var copy = button.Node.Clone(m_MainQuestButton.Node.Parent);
        copy.AnchoredPosition = button.Node.AnchoredPosition;
        m_MiddleRightAnim.Enabled = false;
        // The group may have been on the button already, so it is set back to 1 afterwards instead
        // of being destroyed. The copy was cloned before the alpha changed and stays visible.
        var veil = button.Node.GetOrAdd<CanvasGroup>();
        veil.Alpha = 0;
        CreateNavigation(copy, worldPositionStays: true, existMask: true);
        SetNavigationArrowAt(copy, -300, -40);

        bool pressed = false;
        var copyButton = copy.Get<QRWCommonButton>();
        copyButton.SetOnClick(() => pressed = true);
        yield return AppExitDialogWaitWhileStep(() => !pressed);
        // Takes no second tap during the pause that follows.
        copyButton.interactable = false;
        yield return Wait.Seconds(NavigationPressSeconds);

        ReleaseNavigation();
        veil.Alpha = 1;
        m_MiddleRightAnim.Enabled = true;
        if (advances)
            UserData.Get().TutorialNext();
        // Raised last, when the real button is visible again and any tutorial advance is done.
        m_MainExec = request;
    }
}
