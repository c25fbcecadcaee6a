namespace KelvApp.Tests;

/// <summary>The training tester, driven by taps against the local server.</summary>
public sealed class DebugCardTrainingServerTests : SampleServerTest
{
    public DebugCardTrainingServerTests()
    {
        LogInVeteran();
        AllowDebugCommands();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Player.LoadItemListDB(Send(Db.GetItemList()));
    }

    [Fact]
    public void AllGrowsTheCardUntilItStops_AndTheMoneyIsTheServers()
    {
        var screen = SubScene.Create<DebugCardTraining>();
        Steps.Start(screen.Drive());
        Step(2);
        Touch(screen.Get("UICanvas/UI/AllMaxButton"));
        var message = screen.Get<Text>("UICanvas/Dialog/Window/Text");
        StepUntil(() => message.Node.ActiveInTree);
        var card = Player.GetHaveCardId(10000)!;
        Assert.Contains(message.Value, new[] { "全て解放済です。", "これ以上育成できません。" });
        Assert.Equal(card.MaxLevel(), card.Level);
        Assert.Equal(card.m_AllSkillPanelNum, card.unLockSkillRoad.Count);
        int money = Player.money;
        Assert.Equal(money, Send(Db.GetHomeInfo()).getInt("mny"));
    }
}
