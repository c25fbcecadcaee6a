/*
 * Tests routines that many screens share: the check for unread event stories, reward icons, help
 * pages, the lucky bag offer, the release dialog and banner jumps to the shop. Each test fills the
 * static Master tables with just the rows that its case needs, then starts the routine on the
 * probe screen or calls the code directly. Results are read from static player and jump data as
 * well as from what is shown.
 */
namespace KelvApp.Tests;

public sealed class SharedStepTests : MediaTest
{
    const int IsReadEventStory = 20203;

    readonly ProbeScreen screen;

    public SharedStepTests() => screen = ProbeScreen.Open();

    /// <summary>
    /// Both events have a story. A read answer for the first leads to the second, so two requests
    /// go out; an unread one ends the check after one.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(0, 1, false)]
    public void OpeningStoriesAreCheckedUpToTheFirstUnreadOne(int read, int requests, bool isRead)
    {
        RunTwoEvents();
        Serve(IsReadEventStory, $"\"read\":{read}");
        // Starting from the opposite value proves that the check itself wrote the flag.
        Player.isReadEventStory = !isRead;

        Run(screen.UpdateReadEventStory());
        Assert.Equal((requests, isRead), (Commands.Count, Player.isReadEventStory));
    }

    /// <summary>
    /// Nothing is served, so each check fails. The flag keeps its value, and that value decides
    /// whether the second event is still asked about: two requests if true, one if false.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AFailedCheckOfAnEventsOwnStoryIsPassedOverInSilence(bool wasRead, int requests)
    {
        RunTwoEvents();
        Player.isReadEventStory = wasRead;
        var check = screen.StartRoutine(screen.UpdateReadEventStory());

        StepUntil(() => check.IsDone);
        Assert.False(IsShown("通信エラー"));
        Assert.Equal((requests, wasRead), (Commands.Count, Player.isReadEventStory));
    }

    [Fact]
    public void AFailedCheckOfAStagesStoryShowsTheConnectionError()
    {
        const string running = "2026-04-01 00:00:00,2026-05-01 00:00:00";
        // A start_story of 0 leaves the event without a story of its own, so the request comes
        // from the quest row's start_event_story.
        Master.mEventList = MEventList.Create(Csv("id,start_story", "1,0"));
        Master.mEventSchedule = MEventSchedule.Create(Csv("id,event_id,event_start,event_end", $"1,1,{running}"));
        Master.mMainQuest = MMainQuest.Create(Csv("id,event_id,start_event_story", "10,1,200000007"));
        Player.isReadEventStory = true;
        var check = screen.StartRoutine(screen.UpdateReadEventStory());

        StepUntil(() => IsShown("通信エラー"));
        Assert.False(check.IsDone);
    }

    [Fact]
    public void ARewardShowsItsOwnItemsIconEvenWhenThatNumberIsAnotherItemsId()
    {
        // Item 1 has icon 2, while item 2 has icon 3. The pictures differ in width, so a width of
        // 2 proves that the icon number was used and not looked up again as an item id.
        Master.mItem = MItem.Create(Csv("id,icon", "1,2", "2,3"));
        Publish(Picture("item_2", side: 2), Picture("item_3", side: 3));
        var icon = Node.Create("Icon").Add<RawImage>();

        screen.LoadAddressableRewardIcon(RootAssets, icon, new RewardBase { item_id = 1 });
        StepUntil(() => icon.Texture is not null);
        Assert.Equal(2, icon.Texture!.Width);
    }

    [Fact]
    public void AHelpPictureThatArrivesLateDoesNotReplaceThePageTurnedBackTo()
    {
        Master.mHowToPlayData = MHowToPlayData.Create(Csv("id,pattern_id,image_id", "1,7,1", "2,7,2"));
        Publish(Picture(Address.HowToPlay(1), side: 1), Picture(Address.HowToPlay(2), side: 2));
        screen.StartRoutine(screen.HowToPlayStep(7));
        StepUntil(() => IsShown("つぎへ"));
        var help = Stage.All<HowToPlay2>().Single();

        // While it is disabled the window does not poll its loads.
        help.Enabled = false;
        // Both page turns happen before the window can take in a picture, so page 2's load is out
        // of date once polling resumes. A width of 1 identifies page 1.
        Tap("つぎへ");
        Tap("もどる");
        help.Enabled = true;
        Step(3);
        Assert.Equal(1, help.Get<RawImage>("UICanvas/SafeArea/Window/Image").Texture!.Width);
    }

    [Fact]
    public void OnlyABagThatCanBeOpenedIsOfferedAndYesLeadsToIt()
    {
        SetUtility("lucky_bag_now,{0}を開く", "lucky_bag_yes,開く", "lucky_bag_no,あとで");
        Master.mItem = MItem.Create(Csv("id,name,item_type", "1,古い袋,12", "2,福袋,12", "3,飲み物,1"));
        // Product 7 holds items 1, 3 and 2. Item 3 is of another type and item 1 has no lottery
        // group, which leaves item 2; its id becomes the jump parameter.
        Master.mPaymentItemSet = MPaymentItemSet.Create(
            Csv("id,payment_item_item_id,item_id", "1,7,1", "2,7,3", "3,7,2")
        );
        Master.mItemGachaGroup = MItemGachaGroup.Create(
            Csv("id,lottery_item_id,start_date,end_date", "1,2,2026-01-01 00:00:00,2027-01-01 00:00:00")
        );

        var step = screen.StartRoutine(screen.OpenBagCheckStep(7, isDiaGoods: false));
        StepUntil(() => IsShown("福袋を開く"));
        Tap("開く");
        StepUntil(() => step.IsDone);
        Assert.Equal((Common.Status.JUMP_MENU, "2"), (screen.m_CommonStatus, JumpData.Get().banner_jump_param_str));
    }

    [Fact]
    public void AReleaseDialogWithoutAnOkTextKeepsItsOwnCaption()
    {
        bool releases = false;
        screen.StartRoutine(
            screen.ReleaseDialogStep(new("第1話", "条件"), disable: false, () => releases = true, okText: null)
        );
        Tap("解放する");
        StepUntil(() => releases);
    }

    /// <summary>
    /// Banner 1 has val 3 and opens tab 3, while banner 2 has val 7 and falls back to tab 1. Banner
    /// 9 has no row, and a GACHA banner is not for the shop, so neither sets a tab. The banner type
    /// is back at 0 each time, so it cannot steer a later visit.
    /// </summary>
    [Theory]
    [InlineData(MypageBanner.Jump.SHOP, 1, 3)]
    [InlineData(MypageBanner.Jump.SHOP, 2, 1)]
    [InlineData(MypageBanner.Jump.SHOP, 9, JumpData.NoBannerJump)]
    [InlineData(MypageBanner.Jump.GACHA, 1, JumpData.NoBannerJump)]
    public void TheShopOpensOnTheTabOfTheTappedBanner(int kind, int banner, int tab)
    {
        Master.mMypageBanner = MypageBanner.Create(Csv("id,val", "1,3", "2,7"));
        (Player.mMyPageBannerMove.type, Player.mMyPageBannerMove.MypageBannerId) = (kind, banner);

        new Main().ChangeCommonScene(Common.Status.JUMP_SHOPTOP);
        Assert.Equal(
            (Main.Step.SHOPTOP, tab, 0),
            (Main.step_, JumpData.Get().banner_jump_param, Player.mMyPageBannerMove.type)
        );
    }

    static void RunTwoEvents()
    {
        const string running = "2026-04-01 00:00:00,2026-05-01 00:00:00";
        Master.mEventList = MEventList.Create(Csv("id,start_story", "1,200001234", "2,200001235"));
        Master.mEventSchedule = MEventSchedule.Create(
            Csv("id,event_id,event_start,event_end", $"1,1,{running}", $"2,2,{running}")
        );
    }
}
