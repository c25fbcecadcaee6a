/*
 * Checks the arithmetic of the battle result: how rewards are laid out in pages of slots, and how
 * the music and player experience counts run up. The reward tests give each list its own range of
 * ids, so an id on a page tells which list it came from. The two counters keep state between
 * frames, so times are asked in rising order on one instance.
 */
namespace KelvApp.Tests;

public sealed class ResultCountTests
{
    static List<QuestRewardItem> Items(int count, int firstId = 1) =>
        [.. Enumerable.Range(firstId, count).Select(id => QuestRewardItem.CreateItem(id, 1))];

    static QuestReward Reward(int drops, int fixedRewards = 0, int bosses = 0, int campaign = 0)
    {
        var reward = new QuestReward();
        reward.m_Drop.AddRange(Items(drops));
        reward.m_FirstReward.AddRange(Items(fixedRewards, 100));
        reward.m_BossReward.AddRange(Items(bosses, 200));
        reward.m_DropCampaign.AddRange(Items(campaign, 300));
        return reward;
    }

    static int?[] Ids(QuestReward reward, int page) =>
        [.. BattleRewardPages.Page(reward, page).Select(slot => slot?.Reward.m_ItemID)];

    /// <summary>
    /// The first page takes 6 drops and later ones 12: 18 = 6 + 12 fills two pages and 19 opens a
    /// third. Campaign items do not use the first page's free drop slots, so 12 of them without
    /// drops end on page two and a 13th needs page three.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(7, 0, 2)]
    [InlineData(18, 0, 2)]
    [InlineData(19, 0, 3)]
    [InlineData(0, 12, 2)]
    [InlineData(0, 13, 3)]
    public void DropsFillSixSlotsFirstThenTwelveAPage_AndTheCampaignFollows(int drops, int campaign, int pages) =>
        Assert.Equal(pages, BattleRewardPages.PageCount(Reward(drops, campaign: campaign)));

    [Fact]
    public void FixedRewardsStartAtTheSeventhSlot_AndLaterPagesContinueTheDrops()
    {
        var reward = Reward(drops: 8, fixedRewards: 1, bosses: 1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 100, 200, null, null, null, null], Ids(reward, 0));
        Assert.Equal([7, 8, null, null, null, null, null, null, null, null, null, null], Ids(reward, 1));
        Assert.Equal(1, BattleRewardPages.Page(reward, 0)[7]!.Value.Frame);
        Assert.All(BattleRewardPages.Page(reward, 5), slot => Assert.Null(slot));
    }

    [Fact]
    public void MoreThanSixFixedRewardsShowWhatFits()
    {
        // Eight fixed rewards compete for slots 6 to 11: the five first rewards and one boss
        // reward show, and two boss rewards are left out. The free drop slots 3 to 5 stay empty.
        var page = BattleRewardPages.Page(Reward(drops: 3, fixedRewards: 5, bosses: 3), 0);
        Assert.Equal(BattleRewardPages.REWARD_ITEM_COUNT, page.Length);
        Assert.Equal([100, 101, 102, 103, 104, 200], page.Skip(6).Select(slot => slot!.Value.Reward.m_ItemID));
        Assert.Equal([null, null, null], page.Skip(3).Take(3).Select(slot => slot?.Reward.m_ItemID));
    }

    [Fact]
    public void MusicExpCountsOnFromItsMaximumOnceItHasReachedIt()
    {
        // 950 of 1000 and 200 more: the frame that reaches 1000 raises the base to it, and the count goes on from there.
        var count = new MusicCountUp(before: 950, add: 200, after: 1150, maxExp: 1000);
        (int, bool)[] frames =
        [
            .. ((float[])[0.1f, 0.25f, 0.5f, 0.9f])
                .Select(t => count.Shown(t))
                .Select(at => (Util.Floor(at.Exp), at.Mastered)),
        ];
        Assert.Equal([(970, false), (1000, true), (1100, false), (1180, false)], frames);
        Assert.Equal(1000, count.Base);
    }

    /// <summary>
    /// Crossing raises the base to 1000, so an end of 1150 marks again at the snap and an end of
    /// 1000 does not. The last row ends at 300, above its base of 100 but short of the maximum, and
    /// marks nothing.
    /// </summary>
    [Theory]
    [InlineData(950, 200, 1000, new[] { 0.1f, 0.3f, 0.6f, 0.9f }, 1, false)]
    [InlineData(950, 200, 1150, new[] { 0.1f, 0.3f, 0.6f, 0.9f }, 1, true)]
    [InlineData(1000, 50, 1050, new[] { 0.5f, 1f }, 0, true)]
    [InlineData(1000, 0, 1000, new[] { 0.5f, 1f }, 0, false)]
    [InlineData(100, 200, 300, new[] { 0.5f, 1f }, 0, false)]
    public void MusicMasteryIsMarkedOnceWhenCrossed_AndAgainAtTheSnapOnlyAboveTheRaisedBase(
        int before,
        int add,
        int after,
        float[] frames,
        int marksWhileCounting,
        bool marksAtSnap
    )
    {
        var count = new MusicCountUp(before, add, after, maxExp: 1000);
        Assert.Equal(marksWhileCounting, frames.Count(t => count.Shown(t).Mastered));
        Assert.Equal(marksAtSnap, count.MarksAtSnap);
    }

    [Fact]
    public void ThePlayersCountRollsOverEachLevel_AndStopsAtTheTop()
    {
        int[] needs = [0, 100, 200, 300];
        int Need(int level) => level < needs.Length ? needs[level] : 0;

        // The total is 50 + 400 = 450. At half time 250 less level 1's 100 leaves 150 at level 2;
        // at the end 450 less 100 and 200 leaves 150 at level 3. Level 4 needs 0, which stops the
        // roll, so its 500 stay whole.
        var count = new ExpCountUp(level: 1, exp: 50, add: 400, Need);
        (int, float) At(ExpCountUp counter, float t)
        {
            // Shown moves Level on, so it has to run before Level is read into the tuple.
            float shown = counter.Shown(t);
            return (counter.Level, shown);
        }
        Assert.Equal((1, 50f), At(count, 0));
        Assert.Equal((2, 150f), At(count, 0.5f));
        Assert.Equal((3, 150f), At(count, 1));
        Assert.Equal((4, 500f), At(new ExpCountUp(level: 4, exp: 0, add: 500, Need), 1));
    }
}
