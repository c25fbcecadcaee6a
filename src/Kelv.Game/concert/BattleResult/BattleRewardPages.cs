namespace KelvApp;

/// <summary>
/// How the rewards of a live battle fill the pages of twelve slots: the first page takes six drops and then the
/// fixed rewards, every later page twelve drops, and the campaign's drops follow on pages of their own.
/// </summary>
public static class BattleRewardPages
{
    /// <summary>The slots of a page; the first page's drops fill its first half, its fixed rewards the rest.</summary>
    public const int REWARD_ITEM_COUNT = 12;
    public const int REWARD_ITEM_COUNT_HALF = REWARD_ITEM_COUNT / 2;

    /// <summary>The frame a slot shows: 0 an ordinary reward, 1 the boss's, 2 the campaign's.</summary>
    public readonly record struct Slot(QuestRewardItem Reward, int Frame);

    public static int NormalPages(QuestReward reward) =>
        reward.m_Drop.Count <= REWARD_ITEM_COUNT_HALF ? 1 : (reward.m_Drop.Count + 5) / REWARD_ITEM_COUNT + 1;

    public static int CampaignPages(QuestReward reward) =>
        reward.m_DropCampaign.Count > 0 ? (reward.m_DropCampaign.Count + REWARD_ITEM_COUNT - 1) / REWARD_ITEM_COUNT : 0;

    public static int PageCount(QuestReward reward) => NormalPages(reward) + CampaignPages(reward);

    /// <summary>The twelve slots of a page; a page out of range is empty.</summary>
    public static Slot?[] Page(QuestReward reward, int page)
    {
        var slots = new Slot?[REWARD_ITEM_COUNT];
        int normal = NormalPages(reward);
        if (page < 0 || page >= PageCount(reward))
            return slots;
        if (page == 0)
        {
            foreach (var (i, drop) in reward.m_Drop.Take(REWARD_ITEM_COUNT_HALF).Index())
                slots[i] = new(drop, 0);
            IEnumerable<Slot> fixedRewards =
            [
                .. reward
                    .m_FirstReward.Concat(reward.m_Rank1Reward)
                    .Concat(reward.m_Rank2Reward)
                    .Concat(reward.m_Rank3Reward)
                    .Select(item => new Slot(item, 0)),
                .. reward.m_BossReward.Select(item => new Slot(item, 1)),
            ];
            // Only six fixed rewards fit after the drops; more would run past the page.
            foreach (var (i, slot) in fixedRewards.Take(REWARD_ITEM_COUNT - REWARD_ITEM_COUNT_HALF).Index())
                slots[REWARD_ITEM_COUNT_HALF + i] = slot;
        }
        else if (page < normal)
            Fill(reward.m_Drop.Skip(REWARD_ITEM_COUNT * page - REWARD_ITEM_COUNT_HALF), 0);
        else
            Fill(reward.m_DropCampaign.Skip(REWARD_ITEM_COUNT * (page - normal)), 2);
        return slots;

        void Fill(IEnumerable<QuestRewardItem> items, int frame)
        {
            foreach (var (i, item) in items.Take(REWARD_ITEM_COUNT).Index())
                slots[i] = new(item, frame);
        }
    }
}
