/*
 * Checks the player's records: read marks of stories and voices, trade goods, voice rewards, quest
 * clears, gifts and passes. Some tests build a record object and drive it directly, while others
 * go through Player, which takes its records from tables or parsed server replies. New counts are
 * kept beside the entries, so adds and reads are repeated to see that a count moves only when an
 * entry's state changes.
 */
namespace KelvApp.Tests;

public class RecordTests : CardTest
{
    [Fact]
    public void ReadingAStoryThatWasNeverNewLeavesTheNewCountAlone()
    {
        var stories = new OpendStory();
        // NeverUnread keeps story 1 out of the count, so reading it takes nothing off. Stories 2
        // and 3 make 2; reading 2 gives 1, opening it again gives 2, and the last read leaves 1.
        stories.Add(0, 1, false, OpendStoryChapter.NeverUnread);
        stories.Add(1, 2, false, OpendStoryChapter.Opened);
        stories.Add(1, 3, false, OpendStoryChapter.Opened);
        stories.Read(0, 1);
        stories.Read(1, 2);
        stories.Open(1, 2, OpendStoryChapter.Opened);
        Assert.Equal(2, stories.UnReadCnt());
        stories.Read(1, 2);
        Assert.Equal((1, 0), (stories.m_NewCount, stories.m_Dict[0].m_NewCount));
    }

    [Fact]
    public void AVoiceCountsAsNewOnceAndOnlyUntilItIsRead()
    {
        // Only voice 10 is new: its second Add is ignored and 11 comes in as read. Reading 12,
        // which was never added, changes no count, and IsRead answers true for it.
        var voices = new OpendVoice();
        voices.Add(1, 10, false);
        voices.Add(1, 10, false);
        voices.Add(1, 11, true);
        voices.Read(1, 12);
        Assert.Equal((1, 1), (voices.m_NewCount, voices.ChapterNewCount(1)));
        voices.Read(1, 10);
        voices.Read(1, 10);
        Assert.Equal((0, 0, true), (voices.m_NewCount, voices.ChapterNewCount(2), voices.IsRead(1, 12)));
    }

    [Fact]
    public void AMarkListAnswersByTheFirstEntryOfAnId_AndMarksEveryEntryOfIt()
    {
        // IsOpen(7) follows the first entry, false, though the second is true. SetOpen(5) finds no
        // entry and adds none.
        var goods = new UserData.LimitedTradeGoodsOpenInfo();
        goods.Add(7, false);
        goods.Add(7, true);
        goods.SetOpen(5);
        Assert.Equal((false, false, 2), (goods.IsOpen(7), goods.IsOpen(5), goods.list.Count));

        goods.SetOpen(7);
        Assert.Equal([true, true], goods.list.Select(one => one.isOpen));
        goods.InitOpen();
        Assert.Equal([false, false], goods.list.Select(one => one.isOpen));
    }

    [Fact]
    public void VoiceRewardsAreListedPerKnownCharacterByTrustLevel_InTableOrderAmongEquals()
    {
        Master.mChara = MChara.Create(Csv("id", "1", "2"));
        // Character 9 is not in the character table, so its row is dropped; character 2 has no row
        // and gets no key. param_a puts voice 12 first, and the two rows with 5 must keep their
        // table order, which needs a stable sort.
        Master.mCharaVoiceListCSV = MCharaVoiceListCSV.Create(
            Csv("id,chara_id,param_a,voice_id", "1,1,5,11", "2,1,2,12", "3,1,5,13", "4,9,1,14")
        );
        Assert.True(Player.CreateCharaVoiceRewardList());
        Assert.Equal([1], Player.CharaVoiceRewardList.Keys);
        Assert.Equal([12, 11, 13], Player.CharaVoiceRewardList[1].Select(reward => reward.Voice_id));
    }

    [Fact]
    public void ACampaignTakesBackOnlyItsUnreadStories()
    {
        var stories = new OpendStory();
        var yesterday = Util.JapaneseDate() - ConstData.DAY_S;
        stories.Add(2, 20, false, OpendStoryChapter.Opened, yesterday);
        stories.Add(3, 30, false, OpendStoryChapter.Opened, yesterday);
        // Reading has to come before RemoveExpired: 30 is then kept though its time has also run
        // out, while the unread 20 goes together with its chapter and its count.
        stories.Read(3, 30);
        stories.RemoveExpired(StoryType.MAIN);
        Assert.Equal([3], stories.m_Dict.Keys);
        Assert.Equal(0, stories.m_NewCount);
    }

    [Fact]
    public void ClearRecordsKeepTheBest_AndLeadOnToTheNextStage()
    {
        Master.mMainQuest = MMainQuest.Create(Csv("stage_id,type", "1,1", "2,1"));
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv("quest_id,stage_id,area_id,max_fan", "1,1,1,1000", "101,2,1,1000")
        );
        var clears = new ClearMapInfo();
        clears.LoadDB(JSON2Array.loadJSON2Array("""[{"quid":1,"cl":0,"star1":3,"star3":2,"scrrnk":4,"fancnt":300}]"""));
        Assert.Equal(1, clears.LatestQuest());

        // Rank 2 does not replace the stored 4, and 300 + 900 fans are held at the area's max_fan
        // of 1000. The clear also moves LatestQuest on to 101, in stage 2.
        clears.UpdateClearMission(1, ClearRank.RANK3_BIT, 2, 900, true);
        Assert.True(clears.m_ClearMap[1] is { m_ClearMission: 5, m_BestRank: 4, m_Fan: 1000 });
        Assert.Equal(101, clears.LatestQuest());
    }

    [Fact]
    public void ATradeReplyWithoutMoneyReadsAsNone_AndItsGiftArrivesNow()
    {
        Player.SetMoney(500);
        // The reply has no money, so the 500 becomes 0. It has no arrival time either, so the gift
        // takes the current time.
        var trade = Player.UpdateTradeDB(
            Parse(
                $$"""{"gifts":[{"slid":4,"type":1,"itid":1,"itqty":2,"cmt":"<#>1500</#>","lmdt":{{UnixTime("2026-05-01 05:00:00")}}}]}"""
            )
        );
        Assert.False(trade.MoveNext());

        var gift = Player.giftItem[4];
        Assert.Equal((0, "1,500"), (Player.money, gift.comment));
        Assert.Equal(
            ("2026/04/15 12:00:00", "2026/05/01 05:00:00"),
            (gift.getTime.ToFormattedString(), gift.limit.ToFormattedString())
        );
    }

    [Fact]
    public void APassSentAgainBringsItsNewUseCounts_AndEndsOnTheSecond()
    {
        Master.mPaymentSubscriptionBenefit = MPaymentSubscriptionBenefit.Create(
            Csv("id,type,count,version_id", "1,1,3,1", "2,1,2,1")
        );
        Master.mPaymentSubscriptionVersion = MPaymentSubscriptionVersion.Create(Csv("id", "1"));
        var passes = Player.nowSubscriptionList;
        void Receive(int uses) =>
            passes.SetSubscript(
                Parse(
                    $$"""
                    {"subscriptionList":[{"gdsid":1,"opndt":{{UnixTime(StartTime)}},"lmdt":{{UnixTime(
                        "2026-05-15 12:00:00"
                    )}},
                    "bnfs":[{"id":1,"cnt":{{uses}}},{"id":2,"cnt":1}]}]}
                    """
                )
            );
        // The second reply replaces the counts: benefit 1 now has its 3 uses spent, so the search
        // passes on to benefit 2, with 1 of 2 spent. AddItem then spends its last use, but the
        // pass itself stays open until the limit second, which is already outside.
        Receive(0);
        Receive(3);
        Assert.Equal((2, 1), (passes.GetBenefitId(NowSubscriptionList.StaminaBenefit, out int goodsId), goodsId));
        Assert.Equal((true, false), (passes.CheckStamina(), passes.Checkgacha()));

        passes.AddItem(1, 2, 1);
        Assert.False(passes.CheckStamina());
        Assert.True(passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN));
        SetNow("2026-05-15 12:00:00");
        Assert.False(passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN));
    }

    /// <summary>
    /// Nine hours, 32,400 seconds, added to 2147451248 give one more than int.MaxValue, so a 32-bit
    /// sum would wrap and the pass would look long over.
    /// </summary>
    [Theory]
    [InlineData(2147451248)]
    [InlineData(int.MaxValue)]
    public void APassEndingNearTheLastSecondOf32BitTimeRunsNow(int limit)
    {
        var passes = Player.nowSubscriptionList;
        passes.SetSubscript(
            Parse($$"""{"subscriptionList":[{"gdsid":1,"opndt":{{UnixTime(StartTime)}},"lmdt":{{limit}},"bnfs":[]}]}""")
        );
        Assert.True(passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN));
        Assert.True(passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.BEN));
    }
}
