/*
 * Feeds server replies for events into the player and checks the state they leave: sheet counts,
 * box contents, ranking rewards and the boss countdown. The tests start at 12:00 on 15 April 2026,
 * which the times in the replies are reckoned from.
 */
namespace KelvApp.Tests;

public sealed class EventStateTests : ModelTest
{
    [Fact]
    public void SheetRepliesReplaceTheSheetAndTheItems()
    {
        Player.SetItem(1, 5, Date.InJapan(Now - Hour));
        Player.LoadBingoEventDB(
            Reply("{'sheetnum':3,'sheetstate':[{'prize':1,'cnt':2},{'prize':4,'cnt':1}],'items':[{'id':1,'qty':120}]}")
        );
        Assert.Equal(
            (3, 2, 3),
            (
                Player.m_BingoEventState.sheetnum,
                Player.m_BingoEventState.GetCount(1),
                Player.m_BingoEventState.GetAllCount()
            )
        );
        Assert.Equal(120, Player.HaveItemNum(1));

        Player.LoadBoxGachaEventDB(Reply("{'sheetstate':[{'id':5,'itqty':3},{'id':6,'itqty':4}]}"));
        // The second reply leaves out box item 6, which then counts as 0. The total is 2, not 2 +
        // 4, so old entries are not kept.
        Player.LoadBoxGachaEventDB(Reply("{'sheetstate':[{'id':5,'itqty':2}]}"));
        Assert.Equal(
            (2, 0, 2),
            (Player.RemainCount(5), Player.RemainCount(6), Player.m_BoxGachaEventState.Remain_total)
        );
    }

    [Fact]
    public void OnlyAPlacingWithPresentsIsARankingReward()
    {
        var rewards = Player.CheckEventRewardDB(
            Reply(
                $"{{'rwds':[{{'openid':1,'plc':900,'gifts':[]}},{{'openid':2,'plc':7,'pt':50,'gifts':[{{'slid':8,'itid':1,'itqty':3,'lmdt':{Now + Hour}}}]}}]}}"
            )
        );

        // Place 900 came with an empty gift list and is left out. The gift of the other placing is
        // stored under its slid, 8.
        Assert.Equal([new UserData.RankingEventReward(2, 7, 50)], rewards);
        Assert.Equal(
            (3, "2026/04/15 13:00:00"),
            (Player.giftItem[8].num, Player.giftItem[8].limit.ToFormattedString())
        );
    }

    /// <summary>
    /// The event ends at 12:20:05, before the service time of 13:00, so 20:05 is left at the start.
    /// After 1200 seconds 0:05 is left, and at 1205 the label is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "２０：０５")]
    [InlineData(20 * 60, "０：０５")]
    [InlineData(20 * 60 + 5, null)]
    public void TheBossCountdownEndsWithTheEvent(int secondsLater, string? shown)
    {
        Master.mEventSchedule = MEventSchedule.Create(
            Csv("id,event_start,event_end", "4,2026-04-01 00:00:00,2026-04-15 12:20:05")
        );
        Player.LoadEventServiceTimeDB(Reply($"{{'evtboss':{{'evid':4,'stageid':80,'servicedt':{Now + Hour}}}}}"));
        var label = Node.Create("Label");
        var text = label.Add<Text>();

        PassTime(secondsLater);
        Player.SetEventServiceTimeObj(0, label, text);
        Assert.Equal(shown, label.ActiveSelf ? text.Value : null);
    }
}
