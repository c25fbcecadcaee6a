/*
 * Checks look-ups that search a table by something other than the row id: a pair, a gacha, a
 * family with a rank, or a parent. Each test builds its table in memory from CSV lines, with ids
 * out of order, repeated or shared, so that a wrong order or a wrong choice among matches shows in
 * the result.
 */
namespace KelvApp.Tests;

public class LookupTableTests : GameTest
{
    [Fact]
    public void APairKeepsEveryLineOfItsIdInFileOrderAlsoOneAReplacedId()
    {
        // Id 1 comes twice: dict keeps the later row, while pair 7 keeps both. A pair_id of 0
        // means no pair, so asking for 0 gives null although row 2 holds it.
        var table = MMyPageSDMessage.Create(
            Csv("id,pair_id,message", "1,7,first", "2,0,alone", "3,7,second", "1,7,again", "4,8,other")
        );

        Assert.Equal(["first", "second", "again"], table.GetPairList(7)!.Select(line => line.message));
        Assert.Equal("again", table.dict[1].message);
        Assert.Null(table.GetPairList(0));
        Assert.Null(table.GetPairList(9));
    }

    [Fact]
    public void TheTutorialConfirmationListsTheMarkedPrizesOfOneCaseByPrizeId()
    {
        var drops = MGachaDrop.Create(
            Csv("id,gacha_id,card_id,tuto_confirm", "30,5,300,1", "10,5,100,1", "20,5,200,0", "40,6,400,1")
        );

        // Row 30 precedes row 10 in the file, so this order proves sorting by id.
        Assert.Equal([100, 300], drops.GetTutoConfirmDrop(5).Select(prize => prize.card_id));
        Assert.Empty(drops.GetTutoConfirmDrop(7));
    }

    [Fact]
    public void AFamilyRankIsTheFirstMatchingRowInTableOrder()
    {
        var titles = MAchievement.Create(Csv("id,group_id,rank_id", "5,12,3", "3,12,2", "9,12,3", "4,13,3"));

        // Rows 5 and 9 both match; the earlier one wins, not the lower id.
        Assert.Equal(5, titles.Get(12, MAchievement.Rank.RANK02)?.id);
        Assert.Equal(3, titles.Get(12, MAchievement.Rank.RANK01)?.id);
        Assert.Null(titles.Get(12, MAchievement.Rank.RANK03));
    }

    [Fact]
    public void AMissionNamesItsParentAndAParentKnowsItHasChildren()
    {
        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        var missions = MMission.Create(Csv("id,parent", "1,0", "2,1", "3,1"));

        // A top-level mission and an unknown one both answer 0, and the unknown one writes no
        // missing-row trace.
        Assert.Equal((1, 0, 0), (missions.GetParent(2), missions.GetParent(1), missions.GetParent(99)));
        Assert.True(missions.MyParentCheck(1));
        Assert.False(missions.MyParentCheck(2));
        Assert.DoesNotContain('■', log.Text);
    }
}
