namespace KelvApp.Tests;

/// <summary>The story lists as the veteran of the sample game sees them, against the local server.</summary>
public sealed class StorySelectTests : SampleServerTest
{
    public StorySelectTests() => LogInVeteran();

    static int[] Ids(StorySelect screen) => [.. screen.StoryRows.Select(row => row.story_id)];

    const string Header = "Common/Header/TopRight/HeaderBaseObj/HeaderBase/";
    const string HomeTab = "Common/Footer/BottomMiddle/HomeButton";

    /// <summary>The screen as home opens it, over a header and footer of its own, up to the end of its drive.</summary>
    static Routine Open(out StorySelect screen, out Node common)
    {
        var opened = CurrentScene.CreateSubScene<StorySelect>();
        opened.SetCommon(new Common(common = Show()));
        screen = opened;
        return CurrentScene.StartRoutine(Life());

        IEnumerator Life()
        {
            yield return opened.StartDrive();
            yield return opened.SlideIn__();
            yield return opened.Drive();
        }
    }

    /// <summary>Taps a control through its own handler, so that several taps can land in one frame.</summary>
    static void Click(Node node)
    {
        var handler = node.FindAbove<IPointerHandler>()!;
        var pointer = new PointerEvent(PointOf(node));
        handler.OnPointerDown(pointer);
        handler.OnPointerClick(pointer);
    }

    static Node ShownText(string text) =>
        App.Survey().Select(seen => seen.Graphic).OfType<Text>().Last(label => label.Value == text).Node;

    // The member list can end with a member chosen and a footer destination at once. The member's episode list would
    // poll the header anew, which starts from none, and the destination would be lost.
    [Fact]
    public void AMemberChosenInTheFrameOfAFooterTapLeavesForTheFooter()
    {
        var life = Open(out var screen, out var common);
        Tap("メンバーストーリー");
        StepUntil(() => Stage.All<MemberList>().Any() && IsShown("天野灯里"));
        Step(App.StepsPerSecond);

        Click(ShownText("天野灯里"));
        Click(common.Get(HomeTab));
        StepUntil(() => life.IsDone);
        Assert.Equal(Common.Status.JUMP_MYPAGE, screen.m_CommonStatus);
        Assert.False(IsShown("冷たい指"));
    }

    // The jewel shop opened over the event list can send the player elsewhere (a lucky bag opened at once); the next
    // poll of the header would start again from none.
    [Fact]
    public void ADestinationChosenInTheShopOverTheEventListEndsTheScreen()
    {
        var life = Open(out var screen, out var common);
        Tap("イベント");
        StepUntil(() => screen.ChapterRows.Count > 0);
        Step(App.StepsPerSecond);

        Touch(common.Get(Header + "AddDiaButton"));
        StepUntil(() => Stage.All<ShopDiaBuyDialog>().Any());
        Step(App.StepsPerSecond);
        Stage.All<ShopDiaBuyDialog>().Single().m_CommonStatus = Common.Status.JUMP_MENU;
        PressBack();
        StepUntil(() => life.IsDone);
        Assert.Equal(Common.Status.JUMP_MENU, screen.m_CommonStatus);
    }

    [Fact]
    public void AChapterListsItsEpisodesUpToTheFirstLockedOne()
    {
        var screen = SubScene.Create<StorySelect>();
        screen.CreateStoryList(StoryType.MAIN, 2);
        Assert.Equal([100000, 101000, 102000, 103000], Ids(screen));
        Assert.False(Player.IsOpenStory(StoryType.MAIN, 103000));

        // A card lists its own stories only.
        screen.CreateStoryList(StoryType.CARD, 10000);
        Assert.Equal([100001], Ids(screen));
    }

    [Fact]
    public void TheChapterListShowsTheOpenedChaptersHighestFirst()
    {
        var screen = SubScene.Create<StorySelect>();
        screen.CreateChapterList(StoryType.MAIN);
        Assert.Equal([3, 2, 1], screen.ChapterRows);
    }

    [Theory]
    [InlineData(1, 4, 1f)] // 1.4 is held at the top
    [InlineData(0, 12, 1f)]
    [InlineData(11, 12, 0f)] // far down: the bottom
    [InlineData(5, 12, 0.5529412f)]
    [InlineData(0, 3, 0f)] // three rows: the divisor is negative and the result is held at 0; the rows fit their window
    public void TheChapterListOpensWithItsFirstOpenChapterInView(int index, int count, float expected) =>
        Assert.Equal(expected, StorySelect.FirstOpenChapterPosition(index, count), 5);

    [Theory]
    [InlineData(17, true, 20)]
    [InlineData(17, false, 22)]
    [InlineData(18, true, 18)]
    [InlineData(27, false, 18)]
    [InlineData(28, true, 17)]
    public void ARowTextIsSizedByItsLength(int length, bool isTitle, int size)
    {
        var text = new Text { Value = new string('港', length) };
        StorySelect.SetNodeFontSize(text, isTitle);
        Assert.Equal((float)size, text.FontSize);
    }

    // Only the main, member and card lists keep a position; one never kept reads as the top.
    [Fact]
    public void AListPositionIsKeptForTheMainMemberAndCardListsAlone()
    {
        StorySelect.setScrollVal(StoryType.CHARA, 7, 0.25f);
        StorySelect.setScrollVal(StoryType.EVENT, 7, 0.25f);
        Assert.Equal(0.25f, StorySelect.getScrollVal(StoryType.CHARA, 7));
        Assert.Equal(1f, StorySelect.getScrollVal(StoryType.CARD, 7));
        Assert.Equal(0f, StorySelect.getScrollVal(StoryType.EVENT, 7));
        Assert.Equal(1f, Player.ScrollSave_.getVal(StoryType.EVENT * 10000 + 7));
    }

    [Fact]
    public void ACampaignGroupsRowIsNewWhileAnyOfItsCampaignsHoldsAnUnreadStory()
    {
        // The lighthouse notes run as two campaigns of group 420; their stories are kept under the campaigns.
        const int group = 420;
        var stories = Master.mStorySubEventData.GetCanpaignGroupList(group);
        var record = Player.GetOpenStory(StoryType.CANPAIGN);
        Assert.Equal(0, record.ChapterReadInfo(group));
        Assert.Contains(stories, story => Player.IsOpenStory(StoryType.CANPAIGN, story.subEventID_));
        Assert.True(StorySelect.HasUnreadCampaignStory(group));

        foreach (var story in stories)
            record.Read(story.campaign_id, story.subEventID_);
        Assert.False(StorySelect.HasUnreadCampaignStory(group));
    }

    [Fact]
    public void AnExtraRowIsNamedByTheStartedCampaignOfItsIdBeforeItsGroup()
    {
        // Campaign 5 belongs to group 7 while campaign 9 files group 5; group 30 has no campaign of its own id.
        Master.mCampaign = MCampaign.Create(
            Csv(
                "id,group_id,name,start_date",
                "5,7,港の灯り,2020-01-01 00:00:00",
                "9,5,汽笛の朝,2020-01-01 00:00:00",
                "12,30,潮風の午後,2020-01-01 00:00:00",
                "30,0,まだ先の話,2999-01-01 00:00:00"
            )
        );
        Assert.Equal(5, StorySelect.RowCampaign(5)?.id);
        Assert.Equal(12, StorySelect.RowCampaign(30)?.id);
        Assert.Null(StorySelect.RowCampaign(44));
    }

    [Fact]
    public void ACardStoryWithoutItsRowSaysItsDataIsWrong()
    {
        var screen = SubScene.Create<StorySelect>();
        screen.StartRoutine(screen.LockedStoryChoice(StoryType.CARD, 987654));
        Step(10);
        Assert.True(IsShown("データが不正です"));
    }

    [Fact]
    public void AReleaseWhoseRequestWasLostOpensNothingAndLeavesForTheTitle()
    {
        const int story = 103000;
        var screen = SubScene.Create<StorySelect>();
        App.Host.Http.Interceptor = (_, _) => throw new HttpRequestException("offline");
        screen.StartRoutine(
            screen.ReleaseExchange(Master.mUtility.story_key, 1, StoryType.MAIN, story, "第2章4話", false)
        );
        StepUntil(() => IsShown("通信エラー"));
        Assert.False(Player.IsOpenStory(StoryType.MAIN, story));
    }

    [Fact]
    public void ADuetStoryOfARunningEventNamesTheGiftThatOpensIt()
    {
        const int chara = 1;
        var story = Master.mStorySubEventData.GetEventList(Master.mEventList!.dict.Keys.First()).First();
        Assert.Null(StorySelect.DuetStoryText(story));

        Master.mEventDuet = MEventDuet.Create(
            Csv("id,event_schedule_id,duet_item_name", $"1,{story.event_id},潮風のリボン")
        );
        Master.mEventDuetStory = MEventDuetStory.Create(
            Csv(
                "id,event_schedule_id,story_id,chara_id,episode,last_episode",
                $"1,{story.event_id},{story.idLong_},{chara},1,0"
            )
        );
        string text = StorySelect.DuetStoryText(story)!;
        string member = Master.mChara.Get(chara)!.name;
        string schedule = Master.mEventSchedule?.Get(story.event_id)?.name ?? story.event_id.ToString();
        Assert.Equal(
            string.Format(
                Master.mUtility.duet_read_story,
                schedule,
                "潮風のリボン",
                member,
                Master.mItem.Get(story.ReleaseItemId)?.name ?? story.ReleaseItemId.ToString()
            ),
            text
        );
        Assert.Contains("潮風のリボン", text);
    }

    [Theory]
    [InlineData(1000, "第1章")]
    [InlineData(101000, "第2章")]
    public void TheKeepReadingOfferNamesTheChapterOfTheRowBeforeIt(int storyId, string chapter)
    {
        string text = StorySelect.GetKeepReadDialogText(StoryType.MAIN, storyId);
        Assert.Contains(chapter, text);
        Assert.Contains(Master.mMainStory.Get(storyId)!.storyMainTitle, text);
    }
}
