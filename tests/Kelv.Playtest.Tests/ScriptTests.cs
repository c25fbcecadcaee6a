namespace Kelv.Playtest.Tests;

public sealed class ScriptTests : IDisposable
{
    readonly DirectoryInfo shots = Directory.CreateTempSubdirectory("kelv-shots-");

    public void Dispose() => shots.Delete(recursive: true);

    void Play(string steps)
    {
        Script script = new("toy.journey", $"start fresh # the first line\n{steps.Replace("; ", "\n")}");
        using Driver driver = new(shots.FullName, startGame: ToyGame.Start);
        script.Play(driver);
    }

    [Theory]
    [InlineData("""wait screen ToyGame; tap Buttons/Open; expect Dialog; tap "閉じる"; expect no Dialog""")]
    [InlineData("""hold 267 375 0.5; expect "ですか" """)]
    [InlineData("""expect "春の"; expect no "春の海"; tap "続き" until "春の海" """)]
    [InlineData(
        """tap Name; type "消す"; erase; type "奏\n"; restart; expect no "消"; expect "奏"; start fresh; expect "記録なし" """
    )]
    [InlineData(
        """remember s Status; device b; start fresh; tap Name; type $s; back; device main; restart; expect "記録なし" """
    )]
    [InlineData(
        """fault garbage 8; fault session-out 7; fault refuse; tap Send; expect "\"code\":1"; tap Send; expect "refused" """
    )]
    public void JourneysThatComeTruePass(string steps) => Play(steps);

    [Fact]
    public void ARewoundGameStartsAgainOnWhatWasKept()
    {
        using Driver driver = new(shots.FullName, startGame: ToyGame.Start);
        string kept = Path.Combine(shots.FullName, "kept");
        void Play(string steps) => new Script("toy.journey", steps.Replace("; ", "\n")).Play(driver);

        Play("""start fresh; tap Name; type "春\n"; wait 1""");
        driver.Server.CreateVeteran();
        driver.Keep(kept);
        Play("""tap Name; erase; type "秋\n"; wait 1""");
        driver.Server.CreateVeteran();
        driver.Rewind(kept);

        Play("""expect "春"; expect no "秋" """);
        Assert.Single(driver.Server.ExportPlayers());
    }

    [Fact]
    public void ARelaunchLetsTheClosedGameGo()
    {
        using Driver driver = new(shots.FullName);
        driver.Start(SavedGame.Fresh);
        List<(WeakReference Game, bool IsKept)> closed = [];
        for (int launch = 0; launch < FreshGame.MostKept + 6; launch++)
        {
            driver.Restart();
            driver.Step(300);
            closed.Add((new(FreshGame.Running), FreshGame.Running?.IsCollectible == false));
        }
        driver.Restart();
        for (int i = 0; i < 10; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The first few of a process run the code compiled ahead of time, and stay; one may still be on its way out.
        Assert.InRange(closed.Count(game => game.IsKept), 0, FreshGame.MostKept);
        Assert.InRange(closed.Count(game => !game.IsKept && game.Game.IsAlive), 0, 1);
    }

    [Theory]
    [InlineData("""tap "開く"; tap "続き" """, "toy.journey:3", "covered by Toy/Dialog")]
    [InlineData("""tap "閉じる" """, "toy.journey:2", "in vain")]
    [InlineData("""tap "故障"; wait 1""", "toy.journey:2", "Nowhere")]
    [InlineData("""type "あ" """, "toy.journey:2", "no field")]
    public void AFailureNamesItsLineAndLeavesAScreenshot(string steps, string place, string reason)
    {
        string message = Assert.Throws<PlaytestException>(() => Play(steps)).Message;

        Assert.StartsWith(place, message);
        Assert.Contains(reason, message);
        Assert.Equal("toy-failed.png", Assert.Single(shots.GetFiles()).Name);
    }

    [Theory]
    [InlineData("dance")]
    [InlineData("tap")]
    [InlineData("type \"open")]
    [InlineData("shot ../outside")]
    [InlineData("back twice")]
    [InlineData("clock \"tomorrow\"")]
    public void MistakesAreFoundBeforeAnythingRuns(string step) =>
        Assert.StartsWith(
            "a:2",
            Assert.Throws<PlaytestException>(() => new Script("a", $"start fresh\n{step}")).Message
        );

    [Fact]
    public void TheMonkeyFindsABrokenButton() =>
        Assert.Contains("Nowhere", Assert.Throws<PlaytestException>(() => Play("monkey 200 1")).Message);

    [Fact]
    public void AWatchdogEndsALifeThatMakesNoProgress()
    {
        using Driver driver = new(shots.FullName, startGame: ToyGame.Start);
        new Script("toy.journey", "start fresh").Play(driver);
        Autopilot pilot = new(driver);
        // Its own time, which each move takes a tenth of a second of: a loaded machine's moves take what they take.
        var time = new SteppedTime();
        using Watchdog watchdog = new(driver, pilot, patience: TimeSpan.FromSeconds(2), time);
        int moves = 0;

        string message = Assert
            .Throws<PlaytestException>(() =>
            {
                for (; moves < 100; moves++)
                {
                    driver.Step(1);
                    time.Now += TimeSpan.FromSeconds(0.1);
                    watchdog.Check();
                }
            })
            .Message;

        Assert.InRange(moves, 20, 21);
        Assert.Contains("no progress", message);
        Assert.Contains("the autopilot has made no move", message);
    }

    /// <summary>Time that moves only when it is told to, and timers that never fire.</summary>
    sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new Silent();

        sealed class Silent : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() { }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    [Fact]
    public void AScriptGoesOnWhereTheOneItFollowsStopped()
    {
        var folder = Directory.CreateTempSubdirectory("kelv-road-");
        try
        {
            string first = Path.Combine(folder.FullName, "road.journey");
            File.WriteAllText(first, "start fresh\ntap Name\ntype \"奏\\n\"\nshot earlier\n");
            string second = Path.Combine(folder.FullName, "road-2.journey");
            File.WriteAllText(second, "after road.journey\nexpect \"奏\"\nshot later\n");
            Script script = new(second, File.ReadAllText(second));
            using (Driver driver = new(shots.FullName, startGame: ToyGame.Start))
                script.Play(driver);

            Assert.Equal("later.png", Assert.Single(shots.GetFiles()).Name);
            File.WriteAllText(first, "after road-2.journey\n");
            string loop = Assert.Throws<PlaytestException>(() => new Script(second, File.ReadAllText(second))).Message;
            Assert.Contains("follow itself", loop);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
