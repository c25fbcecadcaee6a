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
        footerButtonDict[FooterName.STORY].m_IsBadgeActive = player.GetNewReadAllStory() >= 1;
        footerButtonDict[FooterName.QUEST].m_IsBadgeActive = !player.isReadEventStory && HasEventOpening();
        footerButtonDict[FooterName.GACHA].m_IsBadgeActive = player.AnyNewScouts();
        footerButtonDict[FooterName.MENU].m_IsBadgeActive =
            player.isNewFriend || player.isNewAchievement || player.isDisplayLuckyBagBadge;
        footerButtonDict[FooterName.SHOP].m_IsBadgeActive = player.AnyNewShopGoods(null, null);
    }

    static bool HasEventOpening()
    {
        var master = MasterData.Get();
        if (
            ConstData.ServerVersion < EarlyEventBadgeVersion && Tutorial.SealEvent
            || master.mEventSchedule is not { } schedules
        )
            return false;
        var now = Util.JapaneseDate();
        foreach (var schedule in schedules.dict.Values)
            if (
                schedule.IsRunning(now)
                && master.mEventList?.Get(schedule.event_id) is { } row
                && (row.start_story > 0 || HasStageOpeningStory(master, row.event_id))
            )
                return true;
        return false;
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
