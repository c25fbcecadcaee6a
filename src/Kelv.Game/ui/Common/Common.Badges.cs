namespace KelvApp;

public sealed partial class Common
{
    /// <summary>From this server version on, the event badge shows even before events are unlocked.</summary>
    const int EarlyEventBadgeVersion = 11300;

    /// <summary>Screens that show the free practice themselves switch its icon off.</summary>
    public bool m_IsActivePracticeIcon = true;

    Node m_VisitObj;
    Node m_PracticeObj;

    void UpdateBadges(UserData player)
    {
        var tabs = badgeTabs!;
        tabs.Story.m_IsBadgeActive = player.GetNewReadAllStory() >= 1;
        tabs.Quest.m_IsBadgeActive = !player.isReadEventStory && HasEventOpening();
        tabs.Gacha.m_IsBadgeActive = player.AnyNewScouts();
        tabs.Menu.m_IsBadgeActive = player.isNewFriend || player.isNewAchievement || player.isDisplayLuckyBagBadge;
        tabs.Shop.m_IsBadgeActive = player.AnyNewShopGoods(null, null);
    }

    /// <summary>The tabs whose badges every refresh sets, found once as the footer is bound.</summary>
    sealed record BadgeTabs(
        ButtonParam Story,
        ButtonParam Quest,
        ButtonParam Gacha,
        ButtonParam Menu,
        ButtonParam Shop
    );

    BadgeTabs? badgeTabs;

    /// <summary>
    /// The event badge's last answer, with what it was worked out from: the schedules', events' and stages' tables, and
    /// the span of the clock between the runs' starts and ends nearest to the time it was asked at, within which no run
    /// starts or ends. An answer that met a missing event is not kept, so that the miss is traced at every refresh.
    /// </summary>
    static (
        MEventSchedule Schedules,
        MEventList? Events,
        MMainQuest? Stages,
        DateTime From,
        DateTime Until,
        bool Any
    )? eventOpening;

    internal static bool HasEventOpening()
    {
        var master = MasterData.Get();
        if (
            ConstData.ServerVersion < EarlyEventBadgeVersion && Tutorial.SealEvent
            || master.mEventSchedule is not { } schedules
        )
            return false;
        // Asked at every refresh: the schedules are walked again only once the answer may have changed.
        var now = Util.JapaneseDateTime();
        if (
            eventOpening is { } kept
            && kept.Schedules == schedules
            && kept.Events == master.mEventList
            && kept.Stages == master.mMainQuest
            && kept.From <= now
            && now < kept.Until
        )
            return kept.Any;
        var date = new Date(now);
        (DateTime from, DateTime until, bool any, bool missed) = (DateTime.MinValue, DateTime.MaxValue, false, false);
        foreach (var schedule in schedules.dict.Values)
        {
            // A run is played from its start up to its end excluded: the answer turns at either.
            Turn(schedule.event_start.datetime);
            Turn(schedule.event_end.datetime);
            if (any || !schedule.IsRunning(date))
                continue;
            var row = master.mEventList?.Get(schedule.event_id);
            missed |= master.mEventList is not null && row is null;
            any = row is not null && (row.start_story > 0 || HasStageOpeningStory(master, row.event_id));
        }
        eventOpening = missed ? null : (schedules, master.mEventList, master.mMainQuest, from, until, any);
        return any;

        void Turn(DateTime turn)
        {
            if (turn <= now)
                from = turn > from ? turn : from;
            else
                until = turn < until ? turn : until;
        }
    }

    // Walks the stage table in place of the event's stage list, which would be built anew at every refresh.
    static bool HasStageOpeningStory(MasterData master, int eventId)
    {
        if (master.mMainQuest is { } stages)
            foreach (var stage in stages.dict.Values)
                if (stage.event_id == eventId && stage.start_event_story > 0)
                    return true;
        return false;
    }

    void UpdatePracticeIcon()
    {
        var practice = FreePracticeData.Get();
        m_PracticeObj.SetActive(m_IsActivePracticeIcon && (practice.IsWorking || practice.IsEnded));
        if (!m_PracticeObj.ActiveSelf)
            return;
        var texts = MasterData.Get().mUtility;
        string state = practice.IsWorking
            ? texts.left_text + Util.SecondToHMM(practice.LeftTime)
            : texts.common_completion;
        m_PracticeObj.Get<Text>("Text").Value = texts.title_voluntary_practice_command0 + state;
    }
}
