/*
 * Checks the rules behind the event screens by calling them directly, without driving a screen:
 * the order and paging of rewards, the draws on offer, the point targets reached, the range of
 * ranking borders and the links that open. The tests on rewards write small tables through
 * LoadTables, read the rows back through Master and pass them to the method under test; the others
 * pass plain numbers or strings. In the paging tests the result of FirstItems goes into the later
 * calls.
 */
namespace KelvApp.Tests;

public sealed class EventRulesTests : GameTest
{
    [Theory]
    // Between two rewards the last one reached leads, then those ahead, then the rest; below or above all, table order.
    [InlineData(700, "500 1500 3000 100")]
    [InlineData(50, "100 500 1500 3000")]
    [InlineData(3000, "100 500 1500 3000")]
    [InlineData(100, "100 500 1500 3000")]
    public void ThePointListLeadsWithTheLastRewardReached(int points, string order)
    {
        LoadTables(new() { ["csv/event_point_reward"] = "id,event_id,point\n1,1,100\n2,1,500\n3,1,1500\n4,1,3000" });
        var rows = EventPointRewardDialog.PointOrder(Master.mEventPointReward!.GetList(1), points);
        Assert.Equal(order, string.Join(' ', rows.Select(row => row.point)));
    }

    [Theory]
    // The chosen group gives the player's choice; the other group the first choice not taken; nothing chosen yet,
    // the chosen group gives no card.
    [InlineData(1, 2, 13002)]
    [InlineData(2, 2, 13001)]
    [InlineData(2, 1, 13002)]
    [InlineData(2, -1, 13001)]
    [InlineData(1, -1, 0)]
    public void AChoiceRewardShowsTheCardOfItsGroup(int group, int choice, int card)
    {
        // Selection 7 offers card 13001 as choice 1 and card 13002 as choice 2. Group 1 is the
        // chosen group: with choice 2 it gives 13002, and group 2 is then left with 13001.
        LoadTables(
            new()
            {
                ["csv/event_point_reward"] =
                    $"id,event_id,point,selected_reward_id,selected_reward_group\n1,1,100,7,{group}",
                ["csv/event_selected_reward"] =
                    "id,event_schedule_id,selected_reward_id,choice_id,card_id\n1,1,7,1,13001\n2,1,7,2,13002",
            }
        );
        var reward = Master.mEventPointReward!.GetList(1)[0];
        Assert.Equal(card, Master.mEventSelectedReward!.ShownCardId(1, reward, choice));
    }

    [Fact]
    public void ARangeShowsEachCardOnceAndItsPagerTurnsOverItsRewardsInOrder()
    {
        // Rows 1 to 5 all belong to rank 1: coins, an item, the same card twice, and dia. Rows 6
        // and 7 belong to ranks 2 to 5 and hold nothing but coins. Leaving out the coin row and
        // the second card row turns the five rows of the first range into three rewards: 3, 2 and
        // 5.
        LoadTables(
            new()
            {
                ["csv/event_ranking_reward"] =
                    "id,event_id,ranking_id,ranking_upper,ranking_lower,dia,item_id,item_num,card_id,money\n"
                    + "1,1,0,1,1,0,0,0,0,500\n2,1,0,1,1,0,2001,3,0,0\n3,1,0,1,1,0,0,0,13000,0\n"
                    + "4,1,0,1,1,0,0,0,13000,0\n5,1,0,1,1,50,0,0,0,0\n6,1,0,2,5,0,0,0,0,100\n7,1,0,2,5,0,0,0,0,200",
            }
        );
        var groups = Master.mEventRankingReward!.GetGroup(1, false, 0);
        var (shown, count, _) = EventPointRewardDialog.FirstItems(groups[0], 5);
        // The card comes first and once; the coin row is no item.
        Assert.Equal([3, 2, 5], shown.Select(row => row.reward_id));
        Assert.Equal(3, count);
        // With more rewards than slots the pager starts; its pages keep the range's order, each reward once.
        var (onTwo, countOnTwo, _) = EventPointRewardDialog.FirstItems(groups[0], 2);
        Assert.Equal([3, 2], onTwo.Select(row => row.reward_id));
        // The count is of the range's rewards and not of the slots filled, so it stays 3 when only
        // two are shown; a caller can tell from it that there is more to page through.
        Assert.Equal(3, countOnTwo);
        Assert.Equal([2, 3, 5], EventPointRewardDialog.PagerItems(groups[0]).Select(row => row.reward_id));
        Assert.Equal(2, EventPointRewardDialog.LayoutOf(groups[0], groups));
        Assert.Equal(4, EventPointRewardDialog.LayoutOf(groups[1], groups));
    }

    [Fact]
    public void APageLeavesASlotAsItIsForACardAlreadyOnShowUntilThePagesComeRound()
    {
        // Four rewards over two slots make two pages. The card is the last row, so table order
        // puts it on the second page, while the first fill moves it to the front.
        LoadTables(
            new()
            {
                ["csv/event_ranking_reward"] =
                    "id,event_id,ranking_id,ranking_upper,ranking_lower,item_id,item_num,card_id\n"
                    + "1,1,0,1,1,2001,1,0\n2,1,0,1,1,2002,1,0\n3,1,0,1,1,2003,1,0\n4,1,0,1,1,0,0,13000",
            }
        );
        var group = Master.mEventRankingReward!.GetGroup(1, false, 0)[0];
        var (shown, count, ids) = EventPointRewardDialog.FirstItems(group, 2);
        Assert.Equal([4, 1], shown.Select(row => row.reward_id));
        Assert.Equal([13000], ids.Cards);
        var items = EventPointRewardDialog.PagerItems(group);
        // Writes a page as its reward ids in slot order, with a dash where PageRows gives null.
        // PageRows carries state from call to call: the same Page(1) gives "3 -" the first time
        // and "3 4" after Page(0). The three assertions below therefore have to run in this order.
        string Page(int page) =>
            string.Join(
                ' ',
                EventPointRewardDialog
                    .PageRows(items, count, 2, page, ids)
                    .Select(row => row?.reward_id.ToString() ?? "-")
            );
        // The card shown by the first fill keeps the second slot on the first turn; once round, it has its own page.
        Assert.Equal("3 -", Page(1));
        Assert.Equal("1 2", Page(0));
        Assert.Equal("3 4", Page(1));
    }

    /// <summary>
    /// The points allow owned / cost draws, so 3700 at 100 each make 37, which is cut down to 30.
    /// In the last case only 4 are left, and that limit wins over the 30.
    /// </summary>
    [Theory]
    // Points for 1 draw, or for 10 to 19, hide the third button; 37 offer 30, 7 offer 7; a free draw offers none.
    [InlineData(100, 100, 50, null)]
    [InlineData(1500, 100, 50, null)]
    [InlineData(3700, 100, 50, 30)]
    [InlineData(700, 100, 50, 7)]
    [InlineData(700, 0, 50, null)]
    [InlineData(3700, 100, 4, 4)]
    public void TheThirdDrawButtonOffersWhatThePointsAllow(int owned, int cost, int left, int? draws) =>
        Assert.Equal(draws, BoxGachaTop.ThirdButtonDraws(owned, cost, left));

    /// <summary>
    /// Shares of 10 and 50 percent of 1000 put the targets at 100 and 500. A target counts as
    /// reached when the total equals it: 499 reaches one and 500 reaches two.
    /// </summary>
    [Theory]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(99, 0)]
    [InlineData(1000, 2)]
    public void TheTotalPointReachesAShareOfItsTarget(long total, int reached)
    {
        Assert.Equal(reached, RankingEventTop.ReachedTotalRewards(total, 1000, [10, 50]));
        Assert.Equal(250_000, MEventSumpointReward.Threshold(1_000_000, 25));
    }

    /// <summary>
    /// The result is held between 0 and last, and the lower bound wins: when last is -1 there is no
    /// border at all, yet the answer is 0. Math.Clamp would throw on such a range, so it cannot
    /// simply replace this rule.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(1, 4, 1)]
    [InlineData(3, -1, 0)]
    [InlineData(-2, 3, 0)]
    public void ABorderRememberedFromAnotherEventStaysWithinThisOnesBorders(int remembered, int last, int shown) =>
        Assert.Equal(shown, EventRanking.RememberedBorder(remembered, last));

    /// <summary>
    /// The last border is an index, one less than the number of groups, so no groups give -1. A
    /// high-score ranking stops at index 3 however many groups there are, and goes to 3 when there
    /// are none.
    /// </summary>
    [Theory]
    [InlineData(6, false, 5)]
    [InlineData(0, false, -1)]
    [InlineData(2, true, 1)]
    [InlineData(6, true, 3)]
    [InlineData(0, true, 3)]
    public void AHighScoreRankingPagesNoFurtherThanItsRewardGroupsAndGrades(int groups, bool highScore, int last) =>
        Assert.Equal(last, EventRanking.LastBorder(groups, highScore));

    /// <summary>
    /// Among these links only the https address and the bare file name open. The ones refused have
    /// a directory part, use the file scheme or are empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/event.html", true)]
    [InlineData("/info/event_1.html", false)]
    [InlineData("event_1.html", true)]
    [InlineData("../secret.html", false)]
    [InlineData("/info/../../etc/passwd.html", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("pages/event.html", false)]
    [InlineData("", false)]
    public void OnlyPagesOfTheWebTheServerOrThePackageOpen(string link, bool opens) =>
        Assert.Equal(opens, RankingEventTop.IsEventPage(link));
}
