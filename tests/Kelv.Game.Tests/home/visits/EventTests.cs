/*
 * Takes the home screen through events and campaigns: the event banner, an event's closing story
 * and reward notice, and the stories of campaigns. Tests set up tables, schedules and server
 * answers first and then start the visit, since the screen works from them as it arrives. Arrive
 * is used where nothing interrupts the visit; SetOut is used where stories or dialogs come first,
 * and the test then clears them in order before it awaits the controls.
 */
namespace KelvApp.Tests;

public sealed class EventTests : VisitTest
{
    const int GetIsReadEventStory = 20203,
        CheckRankingRewards = 22302;
    const int AkarisStory = 10001;
    const string Mask = "EventBanner/Mask";

    [Fact]
    public void TheEventBannerTurnsWithoutABlankAndOpensTheEventThatItShows()
    {
        // The tops themselves are opened by events-top.journey and its kin; here the banner's turn and end are checked.
        Master.mEventList = MEventList.Create(Csv("id,type,banner_id", "1,1,3", "2,5,4"));
        // Event 1 is running until 4/20 15:00. Event 2 has ended but is still within its reward
        // period, so it keeps its place in the banner with the text for an ended event.
        SetSchedules(
            "1,1,今,2026-04-10 00:00:00,2026-04-20 15:00:00,2026-04-25 00:00:00",
            "2,2,前,2026-04-01 00:00:00,2026-04-09 00:00:00,2026-04-16 00:00:00"
        );
        Arrive();
        Assert.True(Reads("4/20 15:00"));

        var centre = Stage.Find(Mask)!.Get<RawImage>("Banner_1");
        var first = centre.Texture;
        // Stops at the first sign of a change, in text or picture. At that very step the new
        // picture must already be there, so a text that changes ahead of its picture fails.
        StepUntil(() => IsShown("イベント終了") || centre.Texture != first);
        Assert.NotNull(centre.Texture);
        Assert.NotSame(first, centre.Texture);

        StepUntil(() => Reads("4/20 15:00"));
        Pass(1);
        TapPart("EventBanner/swipe/btn_swipe_l");
        // The clock is put exactly on event 2's reward_end while its banner is showing. The tap is
        // refused, so that moment already counts as over, and with one event left the swipe
        // buttons must go.
        SetNow("2026-04-16 00:00:00");
        TapPart(Mask);
        Dismiss(STR_TABLE.EVENT_JUMP_ERROR_1);
        Assert.False(Sees("EventBanner/swipe"));
    }

    [Fact]
    public void ABannerForAnEventThatIsOverIsUsedUp()
    {
        SetSchedules();
        SetBanners($"1,banner_0003,{MypageBanner.Jump.EVENT},1,0");
        Arrive();
        Assert.False(Sees(Mask));
        TapPart("banner/banner_mask");
        Dismiss(STR_TABLE.EVENT_JUMP_ERROR_1);

        // A jump that was still pending would open a stray page instead of the list.
        TapPart("btn_news");
        Assert.True(IsShown("すべて既読にする"));
    }

    /// <summary>
    /// The event is over but in its reward period. Whoever took part sees the story and receives
    /// its gift before the reward notice; others go straight to the notice.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnEventsEndBringsItsStoryToThoseWhoTookPartAndOneNoticeOfItsRewards(int tookPart)
    {
        const long opening = 1000003000;
        var story = Master.mStorySubEventData.Get(StoryType.CHARA, AkarisStory)!;
        // These changes tie the story to event 1 and release it at the event's end. Its parent is
        // the same number that the event list gives as start_story.
        Alter(story, nameof(story.event_id), 1);
        Alter(story, nameof(story.release_event_end), true);
        Alter(story, "parentLong", opening);
        Master.mEventList = MEventList.Create(Csv("id,type,banner_id,start_story", $"1,1,3,{opening}"));
        SetSchedules("1,1,前夜祭,2026-04-01 00:00:00,2026-04-09 00:00:00,2026-04-16 00:00:00");
        Answer(GetIsReadEventStory, $"\"read\":{tookPart}");
        const string reward = """{"openid":1,"gifts":[{"slid":90,"type":1,"itqty":5}]}""";
        // Two rewards are sent, alike but for the slid of 90 or 91, so that one shared notice can
        // be told from one notice for each reward.
        Answer(CheckRankingRewards, $"\"rwds\":[{reward},{reward.Replace("90", "91")}]");

        SetOut();
        if (tookPart == 1)
        {
            SkipStory();
            Dismiss("を受け取りました。");
        }
        Dismiss(STR_TABLE.EVENT_REWARED_GET_DIALOG);
        AwaitControls();

        // The notice was dismissed once above. Showing again here would mean that the second
        // reward had raised its own.
        Assert.False(Reads(STR_TABLE.EVENT_REWARED_GET_DIALOG));
        Assert.Equal(tookPart == 1, Player.IsReadStory(StoryType.CHARA, AkarisStory));
        Assert.Equal(Sound.Address.MYPAGE.data_id, Sound.Get().GetPlayBgm());
    }

    [Fact]
    public void OnlyAJoinedAndRunningCampaignTellsItsStory()
    {
        const int rensStory = 80001;
        Master.mCampaign = MCampaign.Create(
            Csv(
                "id,type,val1,val2,login_min_date,login_max_date",
                $"1,1,20,{rensStory},{Always}",
                $"2,1,20,{rensStory},2020-01-01 00:00:00,2021-01-01 00:00:00",
                $"3,1,20,{AkarisStory},{Always}"
            )
        );
        // The player has joined campaigns 2 and 3. Campaign 1 runs but was not joined, and
        // campaign 2 was joined but ended in 2021, so only the story of campaign 3 may play.
        Player.campaignLists = [new(2, 0), new(3, 0)];
        SetOut();
        SkipStory();
        Dismiss("を受け取りました。");
        AwaitControls();

        Assert.Equal(
            (true, false),
            (Player.IsReadStory(StoryType.CHARA, AkarisStory), Player.IsReadStory(StoryType.CHARA, rensStory))
        );
    }

    /// <summary>
    /// Called without rows it leaves a table with just its header, which means that there is no
    /// event at all.
    /// </summary>
    static void SetSchedules(params string[] rows) =>
        Master.mEventSchedule = MEventSchedule.Create(
            Csv(["id,event_id,name,event_start,event_end,reward_end", .. rows])
        );

    /// <summary>
    /// Waits for the story's skip button, lets it play for five seconds, then skips and confirms.
    /// It throws no light on whether a gift follows, so callers dismiss that dialog themselves.
    /// </summary>
    void SkipStory()
    {
        StepUntil(() => IsShown("スキップ"));
        Pass(5);
        Tap("スキップ");
        Tap("スキップする");
    }
}
