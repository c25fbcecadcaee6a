namespace KelvApp.Tests;

/// <summary>The bingo event's top and play screens against the local server, with the sample's canal market.</summary>
public sealed class BingoScreensTests : SampleServerTest
{
    const int Market = 5000;

    void EnterMarket()
    {
        LogInVeteran();
        // The market as the sample has it, less its opening story.
        Master.mEventList = MEventList.Create(
            Csv(
                "id,type,banner_id,ticket_id,happiness_id,reward_card,start_story,howto_id,lpitem_id,sphere_id,chara_id,sd_id",
                $"{Market},2,12,8004,8005,0,0,800100,1001,1,11,30"
            )
        );
        TemporaryData.Get().m_SelectEventSchedule = Market;
    }

    static bool IsPressed(QRWCommonButton row)
    {
        var point = Camera.Of(row.Node).ScreenRectOf(row.Node).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        bool pressed = row.m_IsPress;
        Input.Send(new InputEvent.PointerUp(point));
        Step();
        return pressed;
    }

    // A locked area shows its lock and does not even take the press; an open one does.
    [Fact]
    public void OnlyTheOpenAreasOfTheTopTakeAPress()
    {
        EnterMarket();
        // Nothing cleared yet: the first area is open, the second waits for it.
        Player.LoadQuestListDB(JSON2Object.loadJSON2Object("""{"questList":[]}"""));
        var top = CurrentScene.CreateSubScene<BingoEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        var cover = top.Get("UICanvas/Cover");
        // The how-to pages of the first visit come before the list takes taps.
        StepUntil(() => !cover.ActiveSelf || IsShown("とじる"));
        if (cover.ActiveSelf)
            Tap("とじる");
        StepUntil(() => !cover.ActiveSelf);
        Step(App.StepsPerSecond);

        var rows = top
            .Node.AllBelow<QRWCommonButton>()
            .Where(button => button.Node.Find("Button/Normal/Lock") is not null && button.Node.ActiveInTree)
            .ToList();
        var locked = rows.Where(row => row.Node.Get("Button/Normal/Lock").ActiveSelf).ToList();
        Assert.Equal((2, 1), (rows.Count, locked.Count));
        Assert.All(rows, row => Assert.Equal(!locked.Contains(row), IsPressed(row)));
    }

    // The figure beside the wheel is drawn by the screen's mini-character camera, over the wheel's layers and the
    // prize effects and under the banners, and its own alpha alone brings it in.
    [Fact]
    public void ThePlayScreensFigureIsDrawnByItsMiniCharacterCamera()
    {
        EnterMarket();
        Player.m_BingoEventState.LoadDB(Send(Db.GetBingoSheetState(Market)));
        var play = CurrentScene.CreateSubScene<BingoPlayScene>();
        CurrentScene.StartRoutine(play.Drive());
        StepUntil(() => play.Node.AllBelow<KelvSpine>().Any());
        Step(App.StepsPerSecond * 3);

        var figure = Assert.Single(play.Node.AllBelow<KelvSpine>()).Node.AllBelow<Skeleton>().First();
        Assert.Same(play.Get<Camera>("Camera/SDCamera"), Camera.Of(figure.Node));
        Assert.Contains(App.Survey(), seen => seen.Graphic == figure && seen.Camera == Camera.Of(figure.Node));
    }
}
