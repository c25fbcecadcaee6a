/*
 * Checks how the reply to a quest skip becomes a QuestSkipReward, and how QuestSkip then sums its
 * plays and trims their experience. Each test gets its record from Skipped, which builds a reply
 * out of identical plays and loads it. The results are therefore simple multiples of one play's
 * values.
 */
namespace KelvApp.Tests;

public sealed class QuestSkipTests : ModelTest
{
    /// <summary>
    /// One play's rewards. The bonuses of reasons 4 to 6 end up in m_Rank1Reward, while the item of
    /// reason 1 is a drop.
    /// </summary>
    const string Play =
        "{'addexp':15,'rwdmny':300,'bonuses':[{'reason':1,'items':[{'id':1,'qty':2}]},{'reason':4,'mny':50},"
        + "{'reason':5,'items':[{'id':2,'qty':1}]},{'reason':6,'mny':20},{'reason':7,'items':[{'id':0,'qty':9}]}]}";

    static QuestSkipReward Skipped(int plays, string extra = "")
    {
        Player.m_SelectQuest = 1;
        var record = new QuestSkipReward();
        record.Reset();
        // The stray 7 after the plays is not an object, and the loader must pass over it: three
        // plays still give a count of 3.
        record.LoadDB(
            Reply(
                $"{{'skips':[{string.Join(',', Enumerable.Repeat(Play, plays))},7],'cdaddexp':90,'evtptrwdids':[4,5]{extra}}}"
            )
        );
        return record;
    }

    [Fact]
    public void TheRecordKeepsEachPlayAndTheRankBeforeTheSkip()
    {
        // Has to be set before Skipped runs, because the record takes the level while it is being
        // prepared and loaded.
        Player.playerLv = 2;
        var record = Skipped(3, ",'evtptup':{'card':10,'boss':5}");

        Assert.Equal((2, 3, 90), (record.m_BeforePlayerLv, record.m_Reward.Count, record.m_CardExp));
        Assert.Equal([4, 5], record.m_EventReward);
        Assert.Equal((10, 5), (record.m_EvtPtUpCard, record.m_EvtPtUpBoss));

        record.Reset();
        Assert.Equal((0, 0, 0), (record.m_Reward.Count, record.m_EventReward.Count, record.m_EvtPtUpCard));
        // An evtptup that is a bare number instead of an object reads as no bonus.
        Assert.Equal(0, Skipped(1, ",'evtptup':3").m_EvtPtUpCard);
    }

    [Fact]
    public void TheTotalMergesRewardsByMoneyGemsAndItem()
    {
        var total = new QuestReward();
        foreach (var play in Skipped(3).m_Reward)
            QuestSkip.AddUp(total, play);

        Assert.Equal((45, 900), (total.m_PlayerExp, total.m_Money));
        Assert.Equal((1, 6), (total.m_Drop.Single().m_ItemID, total.m_Drop.Single().m_ItemNum));
        // Money entries merge into one, 3 × (50 + 20) = 210, and item 2 keeps an entry of its own
        // with 3 × 1.
        Assert.Equal(
            [(210, 0, 0), (0, 2, 3)],
            total.m_Rank1Reward.Select(entry => (entry.m_Money, entry.m_ItemID, entry.m_ItemNum))
        );
        // The reason 7 item has id 0, so its quantity of 9 adds no ticket.
        Assert.Empty(total.m_EventTicket);
        Assert.Equal(2, Skipped(1).m_Reward[0].m_Drop[0].m_ItemNum);
    }

    [Fact]
    public void PlaysAreCutToTheExpThatTheHighestLevelStillTakes()
    {
        var plays = Skipped(3).m_Reward;
        int room = 25;
        // CapPlayerExp trims the play in place and returns the room left, so plays must be passed
        // in order. From 25 the first takes 15 and leaves 10, the second is cut from 15 to 10, and
        // the third gets 0.
        foreach (var play in plays)
            room = QuestSkip.CapPlayerExp(play, room);

        Assert.Equal([15, 10, 0], plays.Select(play => play.m_PlayerExp));
        Assert.Equal(0, room);
    }
}
