/*
 * Pins down what screens owe each other and their scene: which ones are visible or current, the
 * order of release, how dialogs answer, and how the navigation overlay borrows parts of a page.
 * Probe screens supply the evidence through their shared Notes, while a captured log shows what is
 * traced. Layout tests step a frame before they measure, then compare screen rectangles, which do
 * not depend on the camera that draws the part.
 */
namespace KelvApp.Tests;

public sealed class ScreenContractTests : ScreenTest
{
    [Fact]
    public void AFullScreenChildSwitchesOffWhatCouldBeSeenBehindIt()
    {
        var hidden = ProbeScreen.Open<ProbeScreen>(CurrentScene, "hidden");
        var page = ProbeScreen.Open<ProbeScreen>(hidden, "page");
        var dialog = ProbeScreen.Open<ProbeDialog>(page, "dialog");
        // The dialog on top takes over as current, but it is not full screen, so the page behind
        // it stays visible.
        Assert.Equal((false, true), (page.m_IsCurrentSubScene, page.m_IsVisibleSubScene));

        var cover = ProbeScreen.Open<ProbeScreen>(dialog, "cover");
        dialog.ReleaseSubScene(cover);
        SubScene.RemoveSubScene(cover);

        // The cover switches off the dialog and then the page, and they return in reverse order.
        // The screen named hidden gets no second note, since the page already covers it before and
        // after. Removing the released cover again adds no second release.
        Assert.Equal(["hidden off", "dialog off", "page off", "cover released", "page on", "dialog on"], hidden.Notes);
        Assert.True(dialog.m_IsCurrentSubScene);
    }

    [Fact]
    public void AScreenTracesEachChildItReleasesAllAtOnceAndTheSceneTracesNone()
    {
        App.Host.DebugMode = true;
        var screen = ProbeScreen.Open();
        var single = ProbeScreen.Open<ProbeScreen>(screen, "single");
        ProbeScreen.Open<ProbeScreen>(screen, "first");
        ProbeScreen.Open<ProbeDialog>(screen, "second");
        var other = ProbeScreen.Open<ProbeScreen>(CurrentScene, "other");
        ProbeScreen.Open<ProbeDialog>(other, "inner");
        using var log = new CapturedLog();
        screen.ReleaseSubScene(single);
        screen.ReleaseAllSubScenes();
        CurrentScene.ReleaseAllSubScenes();

        // The screen named single is missing because it was released on its own, and other because
        // the scene released it. Its child inner is traced, since its parent is a screen that
        // releases its children all at once.
        Assert.Equal(
            [
                "SubScene::ReleaseSubScene : first",
                "SubScene::ReleaseSubScene : second",
                "SubScene::ReleaseSubScene : inner",
            ],
            log.Text.Split('\n').Where(line => line.StartsWith("SubScene::ReleaseSubScene"))
        );
        Assert.Equal(["other released", "inner released"], other.Notes);
        Assert.Empty(screen.m_SubScenes);
        Assert.Empty(CurrentScene.m_SubScenes);
        // Released nodes are only gone after the next frame.
        Step();
        Assert.False(screen.Exists() || other.Exists());
    }

    [Fact]
    public void AFailedRequestShowsItsDialogAndEndsAtTheTitle()
    {
        var (scene, screen) = (CurrentScene, ProbeScreen.Open());
        bool wentOn = false;
        // No answer was set up for this request, so it fails and the callback must not run.
        screen.StartRoutine(screen.Fetch(DBConnect.Get().SetTutorialStep(1, 400), _ => wentOn = true));
        Step(30);
        Assert.Single(Stage.All<SimpleDialog>());

        Tap("OK");
        StepUntil(() => CurrentScene != scene);
        Assert.False(wentOn);
        Assert.True(Root.Get().IsTitleFade());
        Assert.Contains("Probe released", screen.Notes);
    }

    [Fact]
    public void AnExitToTheTitleSaysWhatItIsGivenAlsoWhenStorageTakesNothing()
    {
        Directory.Delete(App.Host.PersistentFolder, recursive: true);
        // A plain file now stands where the folder was, so nothing can be written below it. The
        // failed save must not put its own error in front of the timeout message.
        File.WriteAllText(App.Host.PersistentFolder, "A file is in the folder's way.");

        LocalSave.SaveConfig();
        CurrentScene.StartRoutine(CurrentScene.ConnectTimeOutDialogStep());
        StepUntil(() => IsShown(STR_TABLE.CONNECT_ERROR_TIMEOUT));
        Assert.False(IsShown("保存エラー"));
    }

    /// <summary>
    /// With disable set, OK runs the second callback instead of the first; cancelling runs neither.
    /// Each way the dialog is gone from the list afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, "OK", "ok")]
    [InlineData(false, "キャンセル", "")]
    [InlineData(true, "OK", "disabled")]
    public void AYesNoDialogRunsTheCallbackOfItsAnswer(bool disable, string button, string expected)
    {
        var (screen, answer) = (ProbeScreen.Open(), "");
        var step = screen.StartRoutine(
            screen.YesNoDialogStep(new("t", "l"), () => answer += "ok", disable, () => answer += "disabled")
        );
        Tap(button);
        StepUntil(() => step.IsDone);

        Assert.Equal(expected, answer);
        Assert.Empty(screen.m_SubScenes);
    }

    [Fact]
    public void TheNavigationOverlayKeepsItsPartsInPlaceAndTakesThemAlong()
    {
        var screen = ProbeScreen.Open();
        var camera = screen.Get<Camera>(Kit.UICamera);
        // Moving the camera off the origin makes the check on the part's place depend on the
        // screen position, not on equal world coordinates.
        camera.Node.At(3000, 0);
        var part = Kit.Area("Part", 100, 50).AtTopLeft(200, 100).Spawn(screen.Get("UICanvas"));
        Step();
        var place = camera.ScreenRectOf(part);

        screen.CreateNavigation(camera, part);
        screen.CreateNavigationNoticeArea(part, 10, 0, 30, 0);
        Step();
        var overlay = Camera.Of(part);
        Assert.True(overlay.Depth > camera.Depth);
        Assert.Equal(place, overlay.ScreenRectOf(part));
        // The part starts at x 200 and is 100 wide. The area reaches 10 further left and 30
        // further right, hence x 190 and width 140, with the height unchanged.
        Assert.Equal(new Rect(190, 600, 140, 50), overlay.ScreenRectOf(Stage.Find("NavigationArea")!));

        // The part now belongs to the overlay, so it is destroyed with it.
        screen.ReleaseNavigation();
        Step();
        Assert.False(part.Exists());
    }

    /// <summary>A lesson that lights a rank still landing: its bright copy lands as the rank does, not frozen large.</summary>
    [Fact]
    public void ALitCopyOfAFigureStillMovingGoesOnAsTheFigureDid()
    {
        Master.mFacialMessage = MFacialMessage.Create(Csv("id,pattern_id,text", "1,5,一"));
        var screen = ProbeScreen.Open();
        // ScaleX runs from 3 at time 0 to 1 at time 1. The lesson starts while it is under way, so
        // a copy that stood still would end above 1.
        var data = new SkeletonData(
            [],
            [new("root", null)],
            [],
            [new("land", 1, [new("root", Channel.ScaleX, (0, 3), (1, 1))])]
        );
        var stamp = new Node("Stamp").With(new Skeleton { Data = data }).Spawn(screen.Get("UICanvas"));
        stamp.Get<Skeleton>().Play(0, "land");
        Step(15);

        screen.StartRoutine(screen.Tutorial_NavigationParts(5, screen.Get<Camera>(Kit.UICamera), stamp));
        Step(60);
        var copy = Stage.All<Skeleton>().Single(figure => figure.Node != stamp);
        Assert.Equal(1, copy.FindBone("root")!.ScaleX, 3);
    }

    [Theory]
    [InlineData(ArrowSide.Below)]
    [InlineData(ArrowSide.Above)]
    [InlineData(ArrowSide.Left)]
    [InlineData(ArrowSide.Right)]
    public void TheArrowBesideAPartStandsOutsideItAndOffItsMiddle(ArrowSide side)
    {
        var screen = ProbeScreen.Open();
        var part = Kit.Area("Part", 220, 80).AtTopLeft(500, 300).Spawn(screen.Get("UICanvas"));
        Step();

        screen.CreateNavigation(screen.Get<Camera>(Kit.UICamera), part);
        screen.SetNavigationArrowBeside(part, side);
        Step();
        var overlay = Camera.Of(part);
        var (target, arrow) = (overlay.ScreenRectOf(part), overlay.ScreenRectOf(Stage.Find("Arrow/Below/Pointer")!));
        // Screen rectangles count y upwards from the bottom.
        var (gap, offMiddle) = side switch
        {
            ArrowSide.Below => (target.Y - (arrow.Y + arrow.Height), arrow.Center.X - target.Center.X),
            ArrowSide.Above => (arrow.Y - (target.Y + target.Height), arrow.Center.X - target.Center.X),
            ArrowSide.Left => (target.X - (arrow.X + arrow.Width), arrow.Center.Y - target.Center.Y),
            _ => (arrow.X - (target.X + target.Width), arrow.Center.Y - target.Center.Y),
        };
        // A negative gap would mean that the arrow overlaps the part. The lower bound keeps them
        // apart and the upper one keeps the arrow near.
        Assert.InRange(gap, 2, 24);
        Assert.InRange(offMiddle, -1, 1);
    }

    [Fact]
    public void LoadingTipsTakeTurns()
    {
        Master.mLoadingTips = MLoadingTips.Create(Csv("id,info,bg_id", "1,a|b,1", "2,c,2"));
        var loading = CurrentScene.CreateSubScene<LoadingScene>();
        Steps.Run(loading.InitLargeLoading());
        // The fraction is cut, not rounded: 0.429 shows as 42%, not 43%.
        loading.UpdateLargeDownloading(0.429f);

        Assert.True(IsShown("42%"));
        // The bar in a tip becomes a line break, and the third wait shows that the list starts
        // over after its last row.
        foreach (string tip in new[] { "a\nb", "c", "a\nb" })
            StepUntil(() => IsShown(tip));
    }

    [Fact]
    public void InitFetchesInOrderAfterTheStoresSecondAndStopsAtAFailure()
    {
        // Only the first command is answered, so 21500 fails and is the last one sent.
        Serve(21200);
        CurrentScene.RequestScene(Scene.INIT);
        Step(29);
        Assert.Empty(Commands);

        Tap("OK");
        StepUntil(() => Scenes.Current == "Title");
        Assert.Equal([21200, 21500], Commands);
    }
}
