/*
 * Takes the player from home into an event, tells of event rewards, and plays the stories that an
 * event's end releases. EnterEvent picks a schedule, turns away a locked or closed event with a
 * dialog, and otherwise hands over to EventStep. That drives the event's top scene over home and
 * then either leaves m_CommonStatus set for the idle loop to follow, or rebuilds home underneath
 * before the scene is released. The reward dialogs and the end stories are separate steps that
 * look their schedules and events up in the master data.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    IEnumerator EnterEvent()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        // Taken before the lock is told, so that a refused banner tap leaves no event jump behind for a later screen.
        var schedule = TakeChosenSchedule();
        if (AreEventsLocked)
        {
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR3);
            yield break;
        }

        // The window closes at reward_end, not event_end, so a schedule whose event_end has passed
        // still opens until its rewards close.
        bool isOpen =
            schedule is not null && Date.BetweenDate(Util.JapaneseDate(), schedule.event_start, schedule.reward_end);
        if (isOpen && masterData_.mEventList?.Get(schedule!.event_id) is { } running)
            yield return EventStep(running, schedule!);
        else
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1)
            );
        CheckEventBanner();
    }

    /// <summary>The schedule that a tapped banner names, or else the one on the event banner. The tap is used up either way.</summary>
    MEventSchedule.One? TakeChosenSchedule()
    {
        var jump = JumpData.Get();
        if (jump.banner_jump_param != MypageBanner.Jump.EVENT)
            return m_EventScheduleList.ElementAtOrDefault(m_EventBannerIndex);
        // Must be read before bannerParamInit, which uses the tap up.
        int id = Util.ParseInt(jump.banner_jump_param_str);
        JumpData.bannerParamInit();
        // An id below 1 falls back to the first listed schedule. With a non-empty list, id 12 is
        // looked up in the master data and need not be in the list; with an empty list the result
        // is null, which EnterEvent answers with its error dialog.
        return id < 1 || m_EventScheduleList is []
            ? m_EventScheduleList.FirstOrDefault()
            : masterData_.mEventSchedule?.Get(id);
    }

    IEnumerator EventStep(MEventList.One running, MEventSchedule.One schedule)
    {
        // CreateTop's result is used without a null check below, so an event without a top scene
        // has to leave here; it does so without a dialog.
        if (!EventSceneBase.HasTop(running))
            yield break;

        var top = EventSceneBase.CreateTop(this, running)!;
        var contract = (EventSceneBase)top;
        // The schedule's own id, not its event's: every event screen and quest looks the choice up as a schedule.
        TemporaryData.Get().m_SelectEventSchedule = schedule.schedule_id;
        Sound.Get().StopVoice();
        m_Common?.HeaderLeftAnimDefaultOUT();
        PlayPanelsOut();
        contract.FromHome();
        m_Common?.SetPushState();
        m_Common?.SetForceFooterSelect(Common.FooterName.QUEST);
        yield return top.Drive();
        m_CommonStatus = top.m_CommonStatus;
        // The player chose another screen from inside the event. Home is not rebuilt: the scene's
        // own fade gets a head start of 0.15 seconds, the whole screen fades out, and only then is
        // the scene released.
        if (m_CommonStatus != 0)
        {
            StartRoutine(contract.CanvasGroupFadeOut());
            yield return Wait.Seconds(0.15f);
            yield return FadeOut();
            ReleaseSubScene(top);
            m_Common?.ResetForceFooterSelect();
            yield break;
        }
        m_Common?.SetForceFooterSelect(Common.FooterName.HOME);
        playMypageBgm();
        yield return ReloadCards();
        // The present list has to arrive before setNewMarkuio, so that the marks are drawn from
        // fresh counts.
        yield return Root.Get().Connecting(UpdatePresentBox());
        setNewMarkuio();
        yield return Root.Get().FadeIn();
        SetSlideIn(false);
        // Started without waiting, so home slides in while the event scene fades away; the scene
        // is released only once that fade is over.
        StartRoutine(SlideIn());
        yield return contract.CanvasGroupFadeOut();
        ReleaseSubScene(top);
        ReleaseHubHandles();
        m_Common?.SetPushState();
        yield return UIFadeIn();
        Greet();
        m_Common?.ResetForceFooterSelect();
    }

    IEnumerator EventRewardDialogStep()
    {
        // Several rewards can share one schedule: openids 7, 7 and 9 give two dialogs.
        foreach (int id in m_EventRewardList.Select(reward => reward.openid).Distinct())
        {
            if (masterData_.mEventSchedule?.Get(id) is { } schedule)
                yield return SimpleDialogStep(
                    new(STR_TABLE.SYS_HEADING_CHECK, schedule.name, STR_TABLE.EVENT_REWARED_GET_DIALOG)
                );
        }
    }

    /// <summary>Plays the stories that an event's end has released, to a player who took part in it.</summary>
    IEnumerator CheckEventEndStory()
    {
        var stories = masterData_.mStorySubEventData.dictKeyEventTypeAndId_.Values.Where(IsReleasedByEventEnd);
        // ToList settles the choice before the first story plays. A story that becomes eligible
        // during this loop waits for the next call.
        foreach (var story in stories.OrderBy(story => story.event_id).ThenBy(story => story.chapterID_).ToList())
        {
            if (masterData_.mEventList?.Get(story.event_id) is not { } ended)
                continue;
            long parent = MStorySubEventData.FullId(story.parentEventType_, story.parentEventID_);
            // Stays true unless the server says otherwise. It is asked only when the parent is the
            // event's start story or one that starts a quest stage; other parents count as taken
            // part.
            bool tookPart = true;
            if (
                parent == ended.start_story
                || ended.GetEventQuestStages().Any(stage => stage.start_event_story == parent)
            )
                yield return FetchConnecting(Db.GetIsReadEventStory(story.event_id, story.parentEventID_), reply =>
                    tookPart = reply.getInt("read") == 1
                );
            if (tookPart)
                yield return PlayStoryAtOnce(story.subEventType_, story.subEventID_);
        }
        // The stories are played with isReplayBgm off, so the home music is started once here,
        // after the last of them.
        playMypageBgm();
    }

    /// <summary>
    /// A parentEventID_ below 1 means that no earlier story is required. Only the event's first
    /// schedule counts, and the moment of event_end itself already releases the story.
    /// </summary>
    bool IsReleasedByEventEnd(MStorySubEventData.One story) =>
        story is { event_id: > 0, release_event_end: true }
        && !userData_.IsReadStory(story.subEventType_, story.subEventID_)
        && (story.parentEventID_ < 1 || userData_.IsReadStory(story.parentEventType_, story.parentEventID_))
        && masterData_.mEventSchedule?.GetList(story.event_id) is [var first, ..]
        && Util.JapaneseDate() >= first.event_end;
}
