namespace KelvApp;

// What the result hands to the dialogs of other screens: the event's tickets and rewards, the high-score rewards,
// the friend offer, the shop's guide and the campaign links.
public sealed partial class BattleResult
{
    MCampaignQuestLink.One? m_CampaignQuestLink;
    internal readonly List<MAlignmentMission.One> m_AlignmentMissions = [];

    int SelectedEventId => m_MasterData.mEventSchedule?.Get(m_Temporary.m_SelectEventSchedule)?.event_id ?? 0;

    /// <summary>The tickets' base count is the share of the audience that the area turns into tickets.</summary>
    IEnumerator EventTicketGetStep(int itemId, int count, bool isCampaign)
    {
        int baseCount = (m_MainQuestArea?.get_event_ticket ?? 0) * (m_Reward.m_Fan + m_Reward.m_AddFan) / 100;
        string title = isCampaign ? m_MasterData.mUtility.special_gotouchi_rewards : "";
        yield return DriveSubScene<EventRewardDialog>(dialog =>
        {
            dialog.SetConcertTicket(itemId, count, baseCount);
            dialog.SetTicketDialogTitle(title);
        });
    }

    IEnumerator EventPointRewardStep() =>
        DriveSubScene<EventRewardDialog>(dialog => dialog.SetEventReward(SelectedEventId, m_Reward));

    IEnumerator HighScoreDailyRewardStep()
    {
        List<int> daily = [.. m_Reward.m_HighScoreDaily];
        if (daily.Count == 0)
            yield break;
        yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetHighScoreDailyReward(SelectedEventId, daily));
    }

    /// <summary>The first-clear rewards of the crowns that this play won first.</summary>
    IEnumerator HighScoreAreaRewardStep()
    {
        var ids = HighScoreAreaRewards(
            m_Reward,
            m_MasterData.mMainQuestFirstReward.Get(m_MainQuestArea?.quest_id ?? 0)
        );
        if (ids.Count == 0)
            yield break;
        yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetHighScoreAreaReward(SelectedEventId, ids));
    }

    public static List<int> HighScoreAreaRewards(QuestReward reward, MMainQuestFirstReward.OneQuest? rows)
    {
        List<int> ids = [];
        for (int k = 1; k <= Missions; k++)
            if ((reward.m_ClearMission >> (k - 1) & 1) == 1 && (reward.m_PrevMission >> (k - 1) & 1) == 0)
                ids.Add(rows?.list.FirstOrDefault(row => row.rank == k)?.id ?? 0);
        ids.RemoveAll(id => id < 1);
        return ids;
    }

    /// <summary>Offers a friend request to a supporter who is not a friend yet, while there is room for one.</summary>
    IEnumerator FriendStep()
    {
        if (
            m_Temporary.m_SelectSupportUser is { m_Type: SupportUser.Type.OTHER, m_IsOrderingFriend: false }
            && m_Temporary.m_IsOrderableFriend
            && m_Temporary.m_FrinedCnt < m_Temporary.m_FrinedMax
        )
            yield return DriveSubScene<QuestAfterFriendOrder>();
    }

    /// <summary>Advertises the shop item that the new rank unlocks; a chosen shop leaves the result for it.</summary>
    IEnumerator ShopGuideToShopStep(MPaymentItem.One item) => GuideToShop.Open(this, item);

    /// <summary>The campaign and the alignment missions that a good play of this stage advertises afterwards.</summary>
    internal void ChooseLinks()
    {
        int stageId = m_MainQuestArea?.stage_id ?? 0;
        m_CampaignQuestLink = null;
        if (!Tutorial.SealCampaignQuestLink && m_ResultRank >= ScoreRank.B)
            m_CampaignQuestLink = CampaignLinks.PageOf(stageId);
        m_AlignmentMissions.Clear();
        if (Tutorial.SealAlignmentMission || m_ResultRank < ScoreRank.B)
            return;
        m_AlignmentMissions.AddRange(CampaignLinks.MissionsOf(stageId));
    }
}
