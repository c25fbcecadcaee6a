/*
 * Checks that training a card changes the player's own data in the same way as the server's. The
 * constructor logs in and loads cards and items, then Open starts the screen and Press taps a
 * button and returns the dialog's text. After the taps, the tests compare levels, panels, items
 * and money in Player with fresh replies from the server. Some tests alter the loaded card or its
 * skill road first, to reach cases that ordinary data does not offer.
 */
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

    /// <summary>
    /// Leaves the screen running in the background; the two steps let it start before the first
    /// tap.
    /// </summary>
    DebugCardTraining Open()
    {
        var screen = SubScene.Create<DebugCardTraining>();
        Steps.Start(screen.Drive());
        Step(2);
        return screen;
    }

    /// <summary>
    /// Works only for buttons that end in a dialog. The text is read before the tap that closes it,
    /// and the wait for it to vanish keeps the next tap from landing on it.
    /// </summary>
    string Press(DebugCardTraining screen, string button)
    {
        Touch(screen.Get("UICanvas/UI/" + button));
        var dialog = screen.Get("UICanvas/Dialog");
        StepUntil(() => dialog.ActiveInTree);
        string text = dialog.Get<Text>("Window/Text").Value;
        Touch(dialog);
        StepUntil(() => !dialog.ActiveInTree);
        return text;
    }

    [Fact]
    public void OpenedPanelsSpendTheirItemsHereAsOnTheServer_AndTheMaestroRoadOpensOnBoth()
    {
        var screen = Open();
        Assert.Equal($"{Master.mCard.Get(10000)!.name}\nを覚醒MAXにしました。", Press(screen, "StatusMaxButton"));
        Assert.Equal("解放可能なパネルは全て解放済みです。", Press(screen, "OpenPanellButton"));
        var card = Player.GetHaveCardId(10000)!;
        Assert.NotEmpty(card.unLockSkillRoad);
        // The player's items were loaded only in the constructor, so equal counts mean that the
        // screen took off the spent ones itself. Items without a master row are skipped.
        foreach (
            var item in Send(Db.GetItemList())
                .objects("itemList")
                .Where(item => Master.mItem.Get(item.getInt("id")) is not null)
        )
            Assert.Equal(item.getInt("qty"), Player.HaveItemNum(item.getInt("id")));

        Steps.Run(screen.MasterRodeOpenEffect(card));
        Assert.Equal(1, card.opnmst);
        // The first check saw only the local card; reloading the list shows that the server stored
        // the opening too.
        Player.LoadCardListDB(Send(Db.GetCardList()));
        Assert.Equal(1, Player.GetHaveCardId(10000)!.opnmst);
    }

    [Fact]
    public void TheLevelStepReachesTheCap_AndItsItemsAreTheServers()
    {
        var screen = Open();
        Press(screen, "GetButton");
        Assert.True(DebugCardTraining.AddItemCheck(Player.GetHaveCardId(10000)!, 1000, 1800) > 0);

        Assert.Equal("MAXレベルになりました。", Press(screen, "LevelMaxButton"));
        // Looked up again after the press, so that the check uses the card the player holds now.
        var card = Player.GetHaveCardId(10000)!;
        Assert.Equal(card.MaxLevel(), card.Level);
        var owned = Send(Db.GetItemList()).objects("itemList").Single(item => item.getInt("id") == 2004);
        Assert.Equal(owned.getInt("qty"), Player.HaveItemNum(2004));
        // A second press finds nothing to raise and says so.
        Assert.Equal("既にMAXレベルです。", Press(screen, "LevelMaxButton"));
    }

    [Theory]
    [InlineData("OpenPanellButton")]
    [InlineData("LevelMaxButton")]
    public void ACardThePlayerLacksIsNamedAsMissing_AndStaysMissing(string button)
    {
        // Entries hold the card id times ten plus the image index, hence the division by 10 below.
        var entries = DebugCardAll.CreateCardList(Master.mCard.dict.Values, DebugCardAll.SortType.CARD_ID);
        // The list starts at an owned card; one step back wraps round to the last entry.
        int missing = entries.FindLastIndex(entry => Player.GetHaveCardId(entry / 10) is null);
        // A precondition of the test: the last entry, which one step back reaches, must be a card
        // the player lacks.
        Assert.Equal(entries.Count - 1, missing);
        var screen = Open();
        Touch(screen.Get("UICanvas/UI/Number/Minus"));
        Step(2);
        Assert.Equal("カードを所持していません。", Press(screen, button));
        Assert.Null(Player.GetHaveCardId(entries[missing] / 10));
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
        // Either ending is accepted, since growth may stop with everything open or with nothing
        // more to raise. The checks below demand the full level and all panels in both cases.
        Assert.Contains(message.Value, new[] { "全て解放済です。", "これ以上育成できません。" });
        Assert.Equal(card.MaxLevel(), card.Level);
        Assert.Equal(card.m_AllSkillPanelNum, card.unLockSkillRoad.Count);
        // Taken before the request, so the server's reply cannot influence the value compared with
        // it.
        int money = Player.money;
        Assert.Equal(money, Send(Db.GetHomeInfo()).getInt("mny"));
    }

    [Fact]
    public void ALevelStepOnACardAtTheTopLevel_DoesNotCutShortTheNextAllOnAnother()
    {
        var screen = Open();
        // One step back from the first entry wraps to the last, which is the card taken as other
        // below.
        Touch(screen.Get("UICanvas/UI/Number/Minus"));
        Step(2);
        Press(screen, "GetButton");
        int other = DebugCardAll.CreateCardList(Master.mCard.dict.Values, DebugCardAll.SortType.CARD_ID)[^1] / 10;
        StepUntil(() => Player.GetHaveCardId(other) is not null);
        var top = Player.GetHaveCardId(other)!;
        // Only a card whose cap lies above the top level passes the maximum check at it.
        top.Level = 100;
        // Replaces the card's road with a single panel that lifts the level cap by 100. Opening it
        // and updating the status puts the cap above level 100, so the level button goes ahead
        // instead of reporting the maximum.
        Master.mSkillRoad.Load(other, Csv("panel_id,pos_id,sheet_id,level_limit_plus", "11,11,1,100"));
        top.unLockSkillRoad.Add(11);
        top.UpdateSkillRoadStatus();
        Touch(screen.Get("UICanvas/UI/LevelMaxButton"));
        // Level 100 was set only on the player's copy, so a different level shows that the step
        // has run.
        StepUntil(() => Player.GetHaveCardId(other)!.Level != 100);

        // Wraps forward to the first card. All must then carry it to its full level and panels,
        // unaffected by the step on the other card.
        Touch(screen.Get("UICanvas/UI/Number/Plus"));
        Step(2);
        Touch(screen.Get("UICanvas/UI/AllMaxButton"));
        var message = screen.Get<Text>("UICanvas/Dialog/Window/Text");
        StepUntil(() => message.Node.ActiveInTree);
        var card = Player.GetHaveCardId(10000)!;
        Assert.Equal(card.MaxLevel(), card.Level);
        Assert.Equal(card.m_AllSkillPanelNum, card.unLockSkillRoad.Count);
    }

    [Fact]
    public void AMiddlePanelThatCannotOpenBelowAnOpenTop_SendsNoEmptyOpening()
    {
        var screen = Open();
        Press(screen, "GetButton");
        // The road shrinks to a top panel and a middle panel below it that needs level 99.
        Master.mSkillRoad.Load(10000, Csv("panel_id,pos_id,parent,sheet_id,level", "11,11,0,1,1", "12,12,11,1,99"));
        // With the top panel open, only panel 12 is left, and the card's level does not allow it.
        // The screen then answers as if everything possible were open.
        Player.GetHaveCardId(10000)!.unLockSkillRoad.Add(11);

        Assert.Equal("解放可能なパネルは全て解放済みです。", Press(screen, "OpenPanellButton"));
        Assert.DoesNotContain(12, Player.GetHaveCardId(10000)!.unLockSkillRoad);
    }
}
