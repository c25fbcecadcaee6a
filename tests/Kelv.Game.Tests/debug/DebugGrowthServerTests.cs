/*
 * Runs the card-growth coroutines of DebugCardAll and DebugCardStatus against the local server and
 * checks the card that the player data holds afterwards. The constructor logs in, allows debug
 * commands and loads the card and item lists before it creates the screen, since the tests read
 * the card from Player. Engine tests run a change to its end and then read the card and
 * m_GrowthFailure, which stays null on success. Dialog tests start Drive, wait for "全てMAX", press
 * the buttons and step until the routine is done.
 */
namespace KelvApp.Tests;

/// <summary>The growth engine of the debug card browser against the local server, on the veteran's first card.</summary>
public sealed class DebugGrowthServerTests : SampleServerTest
{
    const int CardId = 10000;
    readonly DebugCardAll screen;

    public DebugGrowthServerTests()
    {
        LogInVeteran();
        AllowDebugCommands();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Player.LoadItemListDB(Send(Db.GetItemList()));
        screen = SubScene.Create<DebugCardAll>();
    }

    /// <summary>
    /// Looked up anew at each use, so an assertion reads the card as Player holds it after a
    /// change, not an instance kept from before.
    /// </summary>
    static HaveCard Card => Player.GetHaveCardId(CardId)!;

    /// <summary>
    /// Turns road positions into panel ids in the order given. Callers compare the result with a
    /// sorted list, so the positions must be passed in ascending order of their ids.
    /// </summary>
    static int[] Open(MSkillRoad road, params int[] positions) =>
        [.. positions.Select(pos => road.Get(1, pos)!.panel_id)];

    /// <summary>
    /// For changes that must succeed: any recorded failure fails the test. A test that expects a
    /// failure calls Steps.Run itself and reads m_GrowthFailure.
    /// </summary>
    void Run(IEnumerator change)
    {
        Steps.Run(ClosingStoryUnlocks(change));
        Assert.Null(screen.m_GrowthFailure);
    }

    /// <summary>A trust that opens a member's story lists it when the change ends; the player closes the list.</summary>
    static IEnumerator ClosingStoryUnlocks(IEnumerator change)
    {
        // Started rather than run to its end, because a change held up by the story list would not
        // finish until the list is closed from here.
        var routine = Steps.Start(change);
        while (!routine.IsDone)
        {
            if (Stage.All<StoryUnlock>().Any())
            {
                Send(new InputEvent.KeyDown(InputKey.Back));
                Send(new InputEvent.KeyUp(InputKey.Back));
            }
            yield return null;
        }
    }

    [Fact]
    public void LoweringTheLevelResetsTheCardAndRestoresItsBloomPanelsAndTrust()
    {
        var road = Master.mSkillRoad.Get(CardId)!;
        int money = Player.money;
        Run(screen.ChangePanelState(Card, [11, 21]));
        // What the opening was granted, it spent: the money is as before.
        Assert.Equal(money, Player.money);
        Run(screen.ChangeTrustLevelConnect(Card, 3));
        Run(screen.ChangeCardLimitOver(Card, 1));
        Assert.Equal((20, 1, 3), (Card.Level, Card.limitOver, Card.TrustLv));

        // The level goes down from 20 to 10, yet bloom 1, trust 3 and the panels at 11 and 21 must
        // all be there afterwards.
        Run(screen.ChangeCardLevel(Card, 10, 7));
        Assert.Equal((10, 7, 1, 3), (Card.Level, Card.Exp, Card.limitOver, Card.TrustLv));
        Assert.Equal(Open(road, 11, 21), Card.unLockSkillRoad.Order());
    }

    [Fact]
    public void TrustBeyondTheCapOpensTheTrustPanelFirst_AndALevelNoBloomReachesStopsAtTheHighest()
    {
        Run(screen.ChangeTrustLevelConnect(Card, 12));
        Assert.Equal(12, Card.TrustLv);
        // The change was asked only for trust 12, so finding the panel at position 22 open shows
        // that the engine opened it on the way.
        Assert.Contains(Master.mSkillRoad.Get(CardId)!.Get(1, 22)!.panel_id, Card.unLockSkillRoad);

        // Level 101 is out of reach, so this bypasses Run, which would fail on the recorded
        // reason. The card still climbs to its highest level and keeps trust 12.
        Steps.Run(screen.ChangeCardLevel(Card, 101, 0));
        Assert.NotNull(screen.m_GrowthFailure);
        Assert.Equal((Card.MaxLevel(), 12), (Card.Level, Card.TrustLv));
    }

    [Fact]
    public void ALevelAboveTheCapBloomsTheCardAsFarAsItNeeds()
    {
        // Read before the change, because blooming raises MaxLevel. Five levels above this cap
        // must cost exactly one bloom.
        int cap = Card.MaxLevel();
        Run(screen.ChangeCardLevel(Card, cap + 5, 0));
        Assert.Equal((cap + 5, 1), (Card.Level, Card.limitOver));
    }

    [Fact]
    public void TheStatusEditorRestoresLevelAndPanelsButLeavesTrustReset()
    {
        var status = SubScene.Create<DebugCardStatus>();
        Steps.Run(status.ChangeCardLimitOver(Card, 1));
        Steps.Run(status.ChangePanelState(Card, [11, 21]));
        // Trust is granted by a direct command here, and the card list is loaded again so that
        // Player shows it before the editor's reset.
        Send(Db.DebugAddTrustLevel(new() { [Card.slot_] = 3 }));
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Assert.Equal(3, Card.TrustLv);

        // Taking the bloom back to 0 resets the card: level 20 and both panels return, but trust
        // ends at 1 instead of 3.
        Steps.Run(status.ChangeCardLimitOver(Card, 0));
        Assert.Null(status.m_GrowthFailure);
        Assert.Equal((20, 0, 2, 1), (Card.Level, Card.limitOver, Card.unLockSkillRoad.Count, Card.TrustLv));
    }

    [Fact]
    public void PanelsAboveTheLevelAreReachedThroughRealPracticeInTheStatusEditor()
    {
        var status = SubScene.Create<DebugCardStatus>();
        var road = Master.mSkillRoad.Get(CardId)!;
        // Top panels sit at node * 10 + 1, so nodes 1 to 16 give 11, 21 and so on to 161. Nodes
        // that the road lacks are skipped.
        int[] tops =
        [
            .. Enumerable.Range(1, 16).Select(node => node * 10 + 1).Where(pos => road.Get(1, pos) is not null),
        ];
        int needed = tops.Max(pos => road.Get(1, pos)!.level);
        Steps.Run(status.ChangePanelState(Card, tops));
        Assert.Null(status.m_GrowthFailure);
        // Practice may carry the card past the needed level, so only a lower bound is checked.
        Assert.True(Card.Level >= needed, $"level {Card.Level} below {needed}");
        Assert.Equal(tops.Length, Card.unLockSkillRoad.Count);
        // The money counted locally during the practice must agree with what the server reports.
        Assert.Equal(Player.money, Send(Db.GetHomeInfo()).getInt("mny"));
    }

    [Fact]
    public void AnUnknownPanelStopsThePanelChangeBeforeTheCardIsReset_AsDoesACardWithoutARoad()
    {
        var road = Master.mSkillRoad.Get(CardId)!;
        Run(screen.ChangePanelState(Card, [11, 21]));
        // Leaving out the open panels would reset the card; the position that names no panel stops the change first.
        Steps.Run(screen.ChangePanelState(Card, [19]));
        Assert.Equal("data is null", screen.m_GrowthFailure);
        Assert.Equal(20, Card.Level);
        Assert.Equal(Open(road, 11, 21), Card.unLockSkillRoad.Order());

        // Cleared by hand, so that the last assertion cannot pass on the message left by the first
        // failure.
        screen.m_GrowthFailure = null;
        Master.mSkillRoad.dict.Remove(CardId);
        Steps.Run(screen.ChangePanelState(Card, [11]));
        Assert.Equal("data is null", screen.m_GrowthFailure);
    }

    [Fact]
    public void AChangeThatStopsShortSaysWhyInsteadOfReportingSuccess()
    {
        var run = Steps.Start(screen.Drive());
        StepUntil(() => IsShown("全てMAX"));
        var row = Card.master;
        // Started, not run, because ApplyChange waits on its dialog. The tap below finds the
        // failure text with its reason, where the success text passed in would otherwise show.
        var change = Steps.Start(
            screen.ApplyChange(row, screen.ChangeCardLevel(Card, 101, 0), "カード「{0}」\nのレベルを変更しました")
        );
        Tap($"カード「{row.name}」\nは変更できませんでした\n（レベル101には届かない）");
        StepUntil(() => change.IsDone);
        Tap("とじる");
        StepUntil(() => run.IsDone);
    }

    [Fact]
    public void MaxTurnsWhiteAChosenPanelItLeavesOut()
    {
        var road = Master.mSkillRoad.Get(CardId)!;
        // A middle panel behind a top panel above the card's level: the maximum never reaches it.
        var far = road.dict.Values.First(panel =>
            panel.pos_id % 10 == 2 && road.Get(1, panel.pos_id - 1)!.level > Card.Level
        );
        var run = Steps.Start(screen.Drive());
        StepUntil(() => IsShown("全てMAX"));
        Click(screen.Get("UICanvas/UI/GrowEditButton"));
        Click(screen.Get("UICanvas/UI/GrowEditMenuWindow/EditPanelButton"));
        var dialog = screen.Get("UICanvas/EditPanelDialog");
        // The node number is the position without its last digit: position 32 would be the middle
        // panel of Node_SkillRoad3, behind the top panel at 31.
        var middle = dialog.Get(
            $"Window/SkillRoad/SkillRoad/ScrollH/Scroll/Content/Node_SkillRoad{far.pos_id / 10}/MiddlePanel"
        );
        StepUntil(() => middle.ActiveInTree);
        var icon = middle.Get("PanelIcon").Get<RawImage>();
        Click(middle.Get("PanelButton"));
        // Choosing the panel tints its icon, which gives the return to white after MAX something
        // to undo.
        Assert.NotEqual(Color.White, icon.Color);

        Click(dialog.Get("Window/MAXButton"));
        Assert.Equal(Color.White, icon.Color);
        Click(dialog.Get("Window/CancelButton"));
        Tap("とじる");
        StepUntil(() => run.IsDone);
    }

    [Fact]
    public void ACardWithoutARoadOpensAnEmptyStripThatOkLeavesAsItIs()
    {
        // Removed before Drive starts, so the panel dialog is built without a road.
        Master.mSkillRoad.dict.Remove(CardId);
        var run = Steps.Start(screen.Drive());
        StepUntil(() => IsShown("全てMAX"));
        Click(screen.Get("UICanvas/UI/GrowEditButton"));
        Click(screen.Get("UICanvas/UI/GrowEditMenuWindow/EditPanelButton"));
        var dialog = screen.Get("UICanvas/EditPanelDialog");
        StepUntil(() => dialog.ActiveInTree);

        Assert.Empty(dialog.Get("Window/SkillRoad/SkillRoad/ScrollH/Scroll/Content").Children);
        // The total still comes from the card, so the counter shows none opened out of the full
        // number even though the strip has no nodes.
        Assert.Equal(
            $"0/{Card.m_AllSkillPanelNum}",
            dialog.Get<Text>("Window/SkillRoad/SkillRoad/PanelNum/Text").Value
        );
        Click(dialog.Get("Window/OKButton"));
        Tap($"カード「{Card.master.name}」\nのパネル解放状態を変更しました");
        Assert.Null(screen.m_GrowthFailure);
        Tap("とじる");
        StepUntil(() => run.IsDone);
    }

    /// <summary>
    /// Calls the nearest pointer handler at or above the node directly, without a screen position,
    /// so a node can be pressed wherever it lies. The step afterwards lets the screen react.
    /// </summary>
    static void Click(Node node)
    {
        var pointer = new PointerEvent(default);
        var handler = node.FindAbove<IPointerHandler>()!;
        handler.OnPointerDown(pointer);
        handler.OnPointerClick(pointer);
        Step();
    }
}
