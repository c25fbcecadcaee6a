using TrustType = KelvApp.UserData.CharaTrustRange.ITEM_TYPE;
using UnlockType = KelvApp.UserData.UnlockData.TYPE;

namespace KelvApp.Tests;

/// <summary>The list of unlocks and the walk to the earliest unread story of a chain.</summary>
public sealed class StoryUnlockTests : ScreenTest
{
    public StoryUnlockTests()
    {
        UseTheSample();
    }

    [Fact]
    public void EntriesComeByLevelThenByTypeAndWhatTheTablesLackIsLeftOut()
    {
        var chara = Master.mChara.GetSortIDList()[0];
        var rewards = Master.mCharaTrustRewardCSV.GetList(chara.chara_id);
        var (third, tenth) = (rewards.Single(one => one.trust_lv == 3), rewards.Single(one => one.trust_lv == 10));
        var voice = Master.mCharaVoiceListCSV.GetList(chara.chara_id).First(one => one.param_a == 10);
        var cardStory = Master.mCardStory.dict.Values.MinBy(one => one.story_id)!;

        Player.AddReleaseElement(UserData.ReleaseCategory.CARD_STORY, cardStory.story_id);
        Player.AddReleaseElementCharaTrust(chara.chara_id, 0, 0, TrustType.ITEM, tenth.id, 1);
        Player.AddReleaseElementCharaTrust(chara.chara_id, 0, 0, TrustType.VOICE, voice.id, 1);
        Player.AddReleaseElementCharaTrust(chara.chara_id, 0, 0, TrustType.ITEM, 999999, 1);
        Player.AddReleaseElementCharaTrust(chara.chara_id, 0, 0, TrustType.ITEM, third.id, 1);

        List<(int type, int id)> readable = [];
        var list = StoryUnlock.BuildUnlockList(Player, readable);

        // A card story ranks by its id, a trust entry by its level; at one level a voice comes before gems.
        Assert.Equal(
            [
                (UnlockType.TRUST_DIA, 3),
                (UnlockType.TRUST_VOICE, 10),
                (UnlockType.TRUST_DIA, 10),
                (UnlockType.CARD_STORY, cardStory.story_id),
            ],
            list.Select(entry => (entry.type, entry.priority))
        );
        Assert.Equal((third.dia, Master.mUtility.unit_text_dia), (list[0].value, list[0].name));
        Assert.Equal([(StoryType.CARD, cardStory.story_id)], readable);
        Assert.Contains(chara.name, list[0].expl);
    }

    [Theory]
    [InlineData(3, new[] { 0, 0, 1 }, new int[0], 1)] // 3 needs 2, which needs 1: read 1 first
    [InlineData(3, new[] { 0, 0, 1 }, new[] { 1 }, 2)] // 1 is read: 2 comes next
    [InlineData(3, new[] { 0, 0, 1 }, new[] { 1, 2 }, 3)] // every parent read: the target itself
    [InlineData(3, new[] { 0, 3, 1 }, new int[0], 3)] // a chain that comes back to the target stops on it
    [InlineData(3, new[] { 0, 2, 1 }, new int[0], 1)] // a loop that misses the target ends as well
    public void TheWalkStopsAtAReadParentAtTheStartOfTheChainOrWhereItWouldComeRound(
        int target,
        int[] parents,
        int[] read,
        int expected
    )
    {
        // parents[i] is the parent of story i; story 3's parent is 2.
        int ParentOf(int id) => id == 3 ? 2 : parents[id];
        Assert.Equal(expected, StoryUnlock.EarliestUnread(target, ParentOf, read.Contains));
    }
}
