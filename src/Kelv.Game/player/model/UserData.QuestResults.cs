/*
 * Applies the server's reply to a finished or skipped quest, and works out how many skips the
 * player can pay for. Finish and skip share ApplyQuestResult and differ in where the bonuses lie:
 * in the reply itself, or in the entries under "skips". Rewards are added as gains first and then
 * compared with the counts the server sends, so ReconcileItems has to come after the bonuses.
 * FinishQuest adds its gains without that comparison.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public void FinishQuestDB(int questId, JSON2Object reply) => ApplyQuestResult(questId, reply, plays: [reply]);

    public void SkipQuestDB(int questId, JSON2Object reply) =>
        ApplyQuestResult(questId, reply, plays: reply.objects("skips"));

    /// <summary>The older finish reply, which lists gains in place of totals.</summary>
    public void FinishQuest(JSON2Object reply)
    {
        LoadGrowth(reply);
        AddMc(reply.getInt("rwdfgem"));
        AddMoney(reply.getInt("rwdmny"));
        foreach (var item in reply.objects("rwditems"))
            GetItem(item.getInt("id"), item.getInt("qty"));
        OpenUnlockedStories(reply);
    }

    /// <summary>
    /// How many of the wanted skips the stamina allows. The cost is that of at least one skip, and the answer may be
    /// true without a ticket in hand, so that the caller can say which of the two is lacking.
    /// </summary>
    public bool CalcLPCostAndSkipTicketNum(MMainQuestArea.One area, int wanted, out int lpCost, out int tickets)
    {
        var owned = GetSkipTicketNum();
        // A day_limit below 1 means no limit. The difference can drop to zero or below, which the
        // clamp after the limit turns into no skips.
        var playsLeftToday = area.day_limit < 1 ? int.MaxValue : area.day_limit - QuestPlayCount(area.quest_id);
        // Owned tickets and the wanted number are raised to at least 1 so that a player without a
        // ticket still gets a price. With 0 tickets, 5 wanted and 3 plays left today the limit is
        // 1.
        int limit = Math.Min(
            Math.Min(Math.Max(owned, 1), Master.mUtility.max_skip_count),
            Math.Min(playsLeftToday, Math.Max(wanted, 1))
        );

        var skips = Math.Max(limit, 0);
        // Counts down instead of dividing, because a free or discounted play makes the cost
        // uneven. At 20 stamina a play without a discount, 50 stamina brings 5 skips down to 2.
        while (skips > 0 && StaminaCost(area, skips) > stamina)
            skips--;

        lpCost = StaminaCost(area, Math.Max(skips, 1));
        // Uses the real ticket count, not the raised one, so with no tickets this is 0 even when
        // the method returns true.
        tickets = Math.Min(skips, Math.Min(owned, wanted));
        return skips > 0;
    }

    int StaminaCost(MMainQuestArea.One area, int plays)
    {
        var questType = Master.mMainQuest.Get(area.stage_id)?.type;
        if (questType == QuestType.Main && CheckGeneralCampaignLpDown(QuestType.Main, area.stage_id) is { } campaign)
        {
            var discounted = Math.Min(DiscountedPlays(campaign, area.quest_id), plays);
            // Integer division rounds down for each play, not for the sum. At 15 stamina and a
            // rate of half BaseRate a discounted play costs 7, so three of them and one at full
            // price cost 36.
            return discounted * (area.stamina * campaign.rate / BaseRate) + (plays - discounted) * area.stamina;
        }

        // With the free play still unused, three plays cost as much as two. The count passed in
        // must be at least 1, which CalcLPCostAndSkipTicketNum sees to.
        var isFirstPlayFree =
            questType == QuestType.Local && IsPickupStage(area.stage_id) && !IsPlayedPickupToday(area.quest_id);
        return (isFirstPlayFree ? plays - 1 : plays) * area.stamina;
    }

    void ApplyQuestResult(int questId, JSON2Object reply, IEnumerable<JSON2Object> plays)
    {
        var session = TemporaryData.Get();
        LoadGrowth(reply);
        LoadMoneyAndFreeGems(reply);
        SetFriendPoint(reply.getInt("frpt"));
        SetFan(m_SelectQuest, reply.getInt("fancnt"));
        SendAppsFlyerEventForFinishQuest();
        m_HaveBattleBgm.Update(session.m_SelectQuestBgm, reply.getInt("afbgmexp"));
        UpdateStamina(reply);
        // The server sends the day's total, so it replaces the count. Without the key the old
        // count stands.
        if (reply.has("afdailycnt"))
            m_DailyQuestCount[questId] = reply.getInt("afdailycnt");

        foreach (var bonus in plays.SelectMany(play => play.objects("bonuses")))
            TakeBonus(bonus);
        LoadQuestUnlocks(reply);
        ReconcileItems(reply);
        LoadEventServiceTimeDB(reply);
        LoadGeneralCampaignQuestDB(reply);
        session.m_FrinedCnt = reply.getInt("frcnt");
        session.m_FrinedMax = reply.getInt("frmxcnt");
    }

    void LoadGrowth(JSON2Object reply)
    {
        LoadPlayerLevel(reply);
        foreach (var card in reply.objects("cards"))
            GetHave(card.getInt("slid"))?.UpdateFinishQuest(card);
    }

    void TakeBonus(JSON2Object bonus)
    {
        foreach (var item in bonus.objects("items"))
        {
            var (id, count) = (item.getInt("id"), item.getInt("qty"));
            GetItem(id, count);
            // The running total grows for event points and for items marked add_up; other rewards
            // go into stock alone.
            if (bonus.getInt("reason") == QuestRewardReason.EVENT_POINT || Master.mItem.Get(id) is { add_up: true })
                AddTotalItem(id, count);
        }
    }

    /// <summary>Where the counts disagree after the rewards, the server is right.</summary>
    void ReconcileItems(JSON2Object reply)
    {
        // Items the reply does not list keep the count the rewards gave them. With 5 held, 3
        // gained and 7 reported, the mismatch is logged and 7 is set.
        foreach (var item in reply.objects("items"))
        {
            var (id, count) = (item.getInt("id"), item.getInt("qty"));
            if (HaveItemNum(id) == count)
                continue;

            Util.Err($"■No Match Item : {id} x {HaveItemNum(id)} => {count}");
            SetItem(id, count);
        }
    }
}
