/*
 * Exercises the root that outlives the scenes: start-up, the account file, the fades, the
 * connecting indicator, achievement notices and the way out of an uncaught exception. Most tests
 * take the root from Root.Get and either run a routine to its end with Steps.Run or start it and
 * advance a few frames to look at it halfway. The start-up tests call App.Start before they load a
 * scene.
 */
namespace KelvApp.Tests;

public sealed class RootTests : ScreenTest
{
    static string AccountFile => Util.PersistentPath(Util.USER_REGIST_FILE);

    [Fact]
    public void ASceneOpenedFirstLeadsThroughTheRootToTheTitle()
    {
        App.Start(App.Host);
        Scenes.Load("Init");
        Step(4);

        Assert.Equal("Title", Scenes.Current);
        Assert.True(Root.Get().IsTitleFade());
        Assert.Empty(Commands);
    }

    [Fact]
    public void TheRootCountsTheFramesOfEachSecond()
    {
        App.Start(App.Host);
        Scenes.Load("Init");
        Step(45);

        Assert.InRange(Util.fps, 1, 31);
    }

    /// <summary>
    /// A value counts only once its closing quote is there: in the second case show_id breaks off
    /// after 7 and comes back empty, while the key before it is kept. In the third, the two
    /// backslashes decode to one and the quote after them ends the key.
    /// </summary>
    [Theory]
    [InlineData("""{"uuid":"u","key":"k","show_id":"7"}""", "k", "7")]
    [InlineData("""{"uuid":"u","key":"k","show_id":"7""", "k", "")]
    [InlineData("""{"uuid":"u","key":"k\\","sh""", "k\\", "")]
    public void TheAccountFileIsReadAsFarAsItGoes(string content, string key, string showId)
    {
        Util.SavePersistentFile(Util.UTF8ToBytes(content));
        Root.Get().LoadAccount();

        Assert.Equal(("u", key, showId), (Player.m_UUID, Player.m_CommonKey, Player.m_ShowID));
        Assert.True(File.Exists(AccountFile));
    }

    /// <summary>
    /// None of these holds a finished key. In the fourth case the last quote is escaped by the
    /// backslash before it, so the key never closes, unlike the case with two backslashes above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"uuid":"u","ke""")]
    [InlineData("""{"uuid":"u","key":"k""")]
    [InlineData("{\"uuid\":\"u\",\"key\":\"k\\\"")]
    [InlineData("\0KS1 sealed on some other device, or altered since")]
    public void ADamagedAccountFileIsKeptAside(string content)
    {
        File.WriteAllText(AccountFile, content);
        Root.Get().LoadAccount();

        // The file leaves its old name, and exactly one file matching regist.* holds the same
        // text, so nothing of the damaged account is lost.
        Assert.False(File.Exists(AccountFile));
        Assert.Equal(
            content,
            File.ReadAllText(Assert.Single(Directory.GetFiles(App.Host.PersistentFolder, "regist.*")))
        );
    }

    [Fact]
    public void OneFadeReplacesTheOtherAndFadeInLiftsEither()
    {
        var root = Root.Get();
        Assert.Equal(0, Steps.Run(root.FadeIn()));

        // The fade to black is still up when FadeOut runs; afterwards only the loading fade may
        // remain.
        Steps.Run(root.FadeToBlack());
        Assert.Equal(10, Steps.Run(root.FadeOut()));
        Assert.Equal((true, false), (root.IsLoadingFade(), root.IsTitleFade()));
        Assert.Equal(0, Steps.Run(root.FadeIn(0)));
        Assert.False(root.IsFade());

        root.TitleFadeActive(true);
        Steps.Run(root.FadeIn());
        Assert.False(root.IsFade());
    }

    [Fact]
    public void TheLoadingFadeShowsItsMarkThroughoutExceptUnderTheConnectingIndicator()
    {
        var root = Root.Get();
        var mark = root.Get("UICanvas/Loading/Load");
        root.StartRoutine(root.FadeOut());
        Step(3);
        Assert.Equal((true, true), (root.IsLoadingFade(), mark.ActiveSelf));

        root.SetConnectingEffect(true);
        Assert.False(mark.ActiveSelf);
        root.SetConnectingEffect(false);
        // Three frames into the fade-in the fade is still up, and its mark must have come back
        // after the indicator hid it.
        root.StartRoutine(root.FadeIn());
        Step(3);
        Assert.Equal((true, true), (root.IsLoadingFade(), mark.ActiveSelf));
    }

    [Fact]
    public void EachRequestHidesTheConnectingIndicatorWhenItEnds()
    {
        var root = Root.Get();
        // Arrival makes two requests inside an outer Connecting. The flag is noted after each, and
        // it must be false although the outer call is still running.
        List<bool> between = [];
        static IEnumerator Request()
        {
            yield return null;
        }
        IEnumerator Arrival()
        {
            yield return root.Connecting(Request());
            between.Add(root.IsConnecting);
            yield return root.Connecting(Request());
            between.Add(root.IsConnecting);
        }

        Steps.Run(root.Connecting(Arrival()));
        Assert.Equal([false, false], between);
        Assert.False(root.IsConnecting);

        Steps.Run(root.Connecting(Request()));
        Assert.False(root.IsConnecting);
    }

    [Fact]
    public void AchievementsAreShownOnceEachAndInTurn()
    {
        LoadTables([]);
        Master.mAchievement = MAchievement.Create(Csv("id,name", "1,A", "2,B"));
        SetUtility("get_achievement,got{0}");
        var root = Root.Get();
        // Achievement 1 is held, and the repeat with hold off neither shows it nor counts it
        // again.
        root.SendAchievement(1, hold: true);
        root.SendAchievement(1, hold: false);
        root.StopAddingNewCount();
        Step(30);
        Assert.False(IsShown("gotA"));

        // No row has id 99, so it must not block the queue; A is shown, then B. The new count
        // stays 1 because 2 was sent after StopAddingNewCount.
        root.SendAchievement(99);
        root.SendAchievement(2);
        Step(30);
        Assert.True(IsShown("gotA"));
        StepUntil(() => IsShown("gotB"));
        Assert.Equal(1, Player.newAchievementCount);
    }

    /// <summary>
    /// Nine tenths of 2^30 is 966,367,641.6, so the two cases are neighbouring byte counts on
    /// either side of the switch.
    /// </summary>
    [Theory]
    [InlineData(966_367_640, "MB")]
    [InlineData(966_367_641, "GB")]
    public void SizesTurnToGigabytesAtNineTenths(long bytes, string unit) =>
        Assert.EndsWith(unit, SizeUnit.Describe(bytes));

    [Fact]
    public void AnEscapedExceptionLeadsToTheErrorSceneAndFromThereToTheTitle()
    {
        // The guard is kept across loads because it has to survive the change to the error scene.
        Scenes.KeepAcrossLoads(new Node("Guard").With<FailureGuard>().Spawn());
        var screen = ProbeScreen.Open();
        Root.Get().SetConnectingEffect(true);
        screen.Node.Add<Thrower>();
        CurrentScene.RequestScene(Scene.INIT);
        Step(30);

        Assert.Equal(nameof(FailureScene), Scenes.Current);
        Assert.Contains("Probe released", screen.Notes);
        Assert.Equal(2, Failures.Count);
        Failures.Clear();
        Tap("タイトルへ");
        Assert.Equal("Title", Scenes.Current);
    }

    /// <summary>
    /// Throws once more while being destroyed, so leaving the broken scene raises a failure of its
    /// own; the test expects two in all.
    /// </summary>
    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();

        protected override void OnDestroy() => throw new InvalidOperationException();
    }
}
