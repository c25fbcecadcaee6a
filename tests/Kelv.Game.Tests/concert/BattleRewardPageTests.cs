namespace KelvApp.Tests;

/// <summary>The first page's rewards turn page by page, the next page sliding in beside the one on display.</summary>
public sealed class BattleRewardPageTests : SampleServerTest
{
    public BattleRewardPageTests() => LogInVeteran();

    static QuestRewardItem Drop(int item) => new() { m_ItemID = item, m_ItemNum = 1 };

    [Fact]
    public void TheArrowsTurnToTheSecondPageOfDropsAndBack()
    {
        var area = Master.mMainQuestArea.dict.Values.First(area => area.area_type != AreaType.CONCERT);
        var item = Master.mItem.dict.Keys.First();
        var reward = new QuestReward();
        reward.m_Drop.AddRange(Enumerable.Range(0, 8).Select(_ => Drop(item)));
        var score = new QuestScore { m_TotalRank = ScoreRank.A };
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, score, reward);
        result.StartRoutine(result.Drive());

        // The reveal turns the pages by itself up to the last one; the arrows show where a page lies from the
        // start, but answer only once the last page stands.
        var window = result.Get("UICanvas2/Page1/Reward/Window");
        var arrowLeft = result.Get("UICanvas2/Page1/Reward/ArrowL");
        var arrowRight = result.Get("UICanvas2/Page1/Reward/ArrowR");
        var page = result.Get<Animator>("UICanvas/Page1");
        StepUntil(() => arrowRight.ActiveInTree);
        Assert.False(arrowLeft.ActiveInTree);
        TapNode(arrowRight);
        // The page holds still while the second page slides in, and moves again once its rewards are out.
        StepUntil(() => page.Speed == 0);
        StepUntil(() => arrowLeft.ActiveInTree);
        Assert.False(arrowRight.ActiveInTree);
        StepUntil(() => page.Speed == 1);
        Assert.Equal(2, Shown(window.Get("DropPage1")));
        Assert.True(arrowLeft.ActiveInTree);
        Assert.False(arrowRight.ActiveInTree);

        TapNode(arrowLeft);
        StepUntil(() => arrowRight.ActiveInTree && Shown(window.Get("DropPage1")) == 6);
        Assert.False(arrowLeft.ActiveInTree);
        Assert.Equal(0, Shown(window.Get("DropPage2")));
        Assert.Equal(0, window.Get("DropPage1").AnchoredPosition.X);
        // Settled, the emptied neighbour list takes the bonus flashes with it: they show only in their flare.
        Assert.All(["Item4ef", "Item5ef", "Item6ef"], flash => Assert.False(window.Get(flash).ActiveSelf, flash));

        TapNode(arrowRight);
        StepUntil(() => arrowLeft.ActiveInTree && Shown(window.Get("DropPage1")) == 2);
    }

    [Fact]
    public void NextWhileTheRevealTurnsToTheSecondPageStillLeavesThePage()
    {
        var area = Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type != QuestType.HighScore
        );
        var item = Master.mItem.dict.Keys.First();
        var reward = new QuestReward();
        reward.m_Drop.AddRange(Enumerable.Range(0, 8).Select(_ => Drop(item)));
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, new QuestScore { m_TotalRank = ScoreRank.A }, reward);
        result.StartRoutine(result.Drive());

        // The page holds still while the reveal slides the second page in; the back key is Next.
        StepUntil(() => result.Node.AllBelow<Animator>().Any(anim => anim.Speed == 0));
        PressBack();
        StepUntil(() => IsShown("ライブの成果"));
    }

    [Fact]
    public void AFinePlaysBonusFlashCarriesTheRewardOfItsSlot()
    {
        var area = Master.mMainQuestArea.dict.Values.First(area => area.area_type != AreaType.CONCERT);
        var item = Master.mItem.dict.Keys.First();
        var reward = new QuestReward();
        reward.m_Drop.AddRange(
            Enumerable.Range(1, 5).Select(count => new QuestRewardItem { m_ItemID = item, m_ItemNum = count })
        );
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, new QuestScore { m_TotalRank = ScoreRank.S }, reward);
        result.StartRoutine(result.Drive());

        var window = result.Get("UICanvas2/Page1/Reward/Window");
        var flash = window.Get("Item5ef");
        StepUntil(() => flash.ActiveSelf && flash.Get<CanvasGroup>().Alpha > 0);
        Assert.Equal("×5", flash.Get<Text>("NumFrame/NumText").Value);
        StepUntil(() => flash.Get<RawImage>("Item").Texture is not null);
        Assert.Equal(window.Get<RawImage>("DropPage1/Item5/Item").Texture, flash.Get<RawImage>("Item").Texture);
        // The sixth slot is empty, and so is the flash over it.
        Assert.False(window.Get("Item6ef").ActiveSelf);
    }

    [Fact]
    public void ACampaignDropWearsTheCampaignMarkAndAnOrdinaryDropNone()
    {
        var area = Master.mMainQuestArea.dict.Values.First(area => area.area_type != AreaType.CONCERT);
        var item = Master.mItem.dict.Keys.First();
        var reward = new QuestReward();
        reward.m_Drop.Add(Drop(item));
        reward.m_DropCampaign.Add(Drop(item));
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, new QuestScore { m_TotalRank = ScoreRank.A }, reward);
        result.StartRoutine(result.Drive());

        var first = result.Get("UICanvas2/Page1/Reward/Window/DropPage1/Item1");
        StepUntil(() => first.ActiveSelf);
        Assert.False(first.Get("Campaign").ActiveSelf);
        // The reveal turns to the campaign's page by itself.
        StepUntil(() => first.ActiveSelf && first.Get("Campaign").ActiveSelf);
        Assert.False(first.Get("Boss").ActiveSelf);
    }

    static int Shown(Node list) => list.Children.Count(slot => slot.ActiveSelf);

    static void TapNode(Node node)
    {
        Step(App.StepsPerSecond / 2);
        var point = App.Survey().Last(seen => seen.Graphic.Node.Path.StartsWith(node.Path)).ScreenRect.Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step();
    }
}
