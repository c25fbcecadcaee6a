/*
 * Plays short journey scripts and checks what passes, what fails and with which message, and which
 * screenshots are left. Most tests build a Script from text, which already rejects mistakes, and
 * play it through a Driver that starts ToyGame in place of the real game; the relaunch test runs
 * the real one. Further tests cover scripts that follow one another, and the guards that end a run
 * going nowhere, DeadEnd and Watchdog. Screenshots go to a temporary folder of the test, and
 * several tests count the files in it, so a stray picture fails them.
 */
using System.Diagnostics;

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

    /// <summary>
    /// The space before some closing quotes is there because a raw string on one line cannot end in
    /// a quote of its own.
    /// </summary>
    [Theory]
    [InlineData("""wait screen ToyGame; tap Buttons/Open; expect Dialog; tap "閉じる"; expect no Dialog""")]
    [InlineData("""hold 267 375 0.5; expect "ですか" """)]
    [InlineData("""expect "春の"; expect no "春の海"; tap "続き" until "春の海" """)]
    // A node and its text: the whole text, at that node only.
    [InlineData(
        """expect Status "準備完了"; expect no Status "準備"; expect no Saved "準備完了"; remember s Status; expect Status $s"""
    )]
    [InlineData(
        """tap Name; type "消す"; erase; type "奏\n"; restart; expect no "消"; expect "奏"; start fresh; expect "記録なし" """
    )]
    [InlineData(
        """remember s Status; device b; start fresh; tap Name; type $s; back; device main; restart; expect "記録なし" """
    )]
    [InlineData(
        """fault garbage 8; fault session-out 7; fault refuse; tap Send; expect "\"code\":1"; tap Send; expect "refused" """
    )]
    // A node at a place: near its centre, and not where another node stands.
    [InlineData(
        """expect Status at 667 75; expect Status at 680 90; expect no Status at 667 125; expect Saved at 667 125"""
    )]
    // Requests are met in the order they were sent, each once; a launch starts the count again.
    [InlineData(
        """expect no sent 7; fault refuse; fault refuse; tap Send; wait 1; tap Send; wait sent 7; expect sent 7; expect no sent 7; restart; expect no sent 7"""
    )]
    public void JourneysThatComeTruePass(string steps) => Play(steps);

    /// <summary>
    /// What is kept covers two things: the name saved by the game and the players on the server.
    /// Both are changed after Keep, so a rewind that restores just one of them fails.
    /// </summary>
    [Fact]
    public void ARewoundGameStartsAgainOnWhatWasKept()
    {
        using Driver driver = new(shots.FullName, startGame: ToyGame.Start);
        string kept = Path.Combine(shots.FullName, "kept");
        // Unlike the class's Play, this adds no start and reuses one driver, so each call goes on
        // with the game the last one left.
        void Play(string steps) => new Script("toy.journey", steps.Replace("; ", "\n")).Play(driver);

        Play("""start fresh; tap Name; type "春\n"; wait 1""");
        driver.Server.CreateVeteran();
        driver.Keep(kept);
        Play("""tap Name; erase; type "秋\n"; wait 1""");
        // The server now has a second player, which the rewind must take away again.
        driver.Server.CreateVeteran();
        driver.Rewind(kept);

        // There is no start or restart step here, so Rewind itself has to leave a game running
        // with the kept name.
        Play("""expect "春"; expect no "秋" """);
        Assert.Single(driver.Server.ExportPlayers());
    }

    [Fact]
    public void ARelaunchLetsTheClosedGameGo()
    {
        using Driver driver = new(shots.FullName);
        driver.Start(SavedGame.Fresh);
        // Weak references, because a list of the games themselves would keep them alive and defeat
        // the test.
        List<(WeakReference Game, bool IsKept)> closed = [];
        // Six launches more than the process may keep, so at least six games must be ones that can
        // be unloaded.
        for (int launch = 0; launch < FreshGame.MostKept + 6; launch++)
        {
            driver.Restart();
            driver.Step(300);
            closed.Add((new(FreshGame.Running), FreshGame.Running?.IsCollectible == false));
        }
        // Closes the last game recorded, which would otherwise still be running when the
        // references are counted.
        driver.Restart();
        // One collection is not enough: an object with a finalizer is freed by a later collection
        // than the one that finds it unused, and that may in turn release others.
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
    [InlineData("""fault refuse; tap Send; wait 1; expect sent 7 name 奏""", "toy.journey:5", "sent     7")]
    [InlineData("""uncache data_table""", "toy.journey:2", "no download named data_table")]
    public void AFailureNamesItsLineAndLeavesAScreenshot(string steps, string place, string reason)
    {
        string message = Assert.Throws<PlaytestException>(() => Play(steps)).Message;

        Assert.StartsWith(place, message);
        Assert.Contains(reason, message);
        // The picture takes its name from the script, toy.journey giving toy-failed.png, and is
        // written without any shot step.
        Assert.Equal("toy-failed.png", Assert.Single(shots.GetFiles()).Name);
    }

    /// <summary>
    /// The constructor alone must throw, with no driver in existence, so a typing mistake on a late
    /// line does not cost the time of playing up to it.
    /// </summary>
    [Theory]
    [InlineData("dance")]
    [InlineData("tap")]
    [InlineData("type \"open")]
    [InlineData("shot ../outside")]
    [InlineData("back twice")]
    [InlineData("expect sent")]
    [InlineData("uncache ../bundles")]
    [InlineData("clock \"tomorrow\"")]
    public void MistakesAreFoundBeforeAnythingRuns(string step) =>
        Assert.StartsWith(
            "a:2",
            Assert.Throws<PlaytestException>(() => new Script("a", $"start fresh\n{step}")).Message
        );

    /// <summary>
    /// "Nowhere" is the text that tapping the broken button fails with in the test of failures
    /// above; here the script does not name the button, so the monkey has to come upon it.
    /// </summary>
    [Fact]
    public void TheMonkeyFindsABrokenButton() =>
        Assert.Contains("Nowhere", Assert.Throws<PlaytestException>(() => Play("monkey 200 1")).Message);

    [Fact]
    public void ADeadEndIsScreensThatNeitherBackKeysNorTheFooterLeave()
    {
        DeadEnd deadEnd = new();
        // Both escapes are reported before the look, as DeadEnd judges whether the screens changed
        // after they were tried.
        void Look(string screens, int input, bool footer = true)
        {
            deadEnd.Back();
            if (footer)
                deadEnd.FooterTap();
            deadEnd.Look(screens, input);
        }

        // A live shows no footer and may take no back key; escapes that lead somewhere start the count again.
        for (int input = 0; input < 1000; input += 10)
            Look("Main QuestSelect Battle", input, footer: false);
        // The screens alternate, and the last look, at input 1990, sees no gallery. The gallery at
        // 2000 is therefore a change, and the count starts there.
        for (int input = 1000; input < 2000; input += 10)
            Look(input % 20 == 0 ? "Main MenuTop GalleryScene" : "Main MenuTop", input);

        // These looks, as many as DeadEnd.Escapes, are still tolerated; the next one, with the
        // same screens, throws and names 2000, where the stay began.
        for (int input = 2000; input < 2000 + 10 * DeadEnd.Escapes; input += 10)
            Look("Main MenuTop GalleryScene", input);
        string message = Assert
            .Throws<PlaytestException>(() => Look("Main MenuTop GalleryScene", 2000 + 10 * DeadEnd.Escapes))
            .Message;
        Assert.Contains("since input 2000 the screens have stayed Main MenuTop GalleryScene", message);
    }

    [Fact]
    public void AWatchdogEndsALifeThatMakesNoProgress()
    {
        using Driver driver = new(shots.FullName, startGame: ToyGame.Start);
        new Script("toy.journey", "start fresh").Play(driver);
        // The pilot is never asked to play, since the test steps the driver itself. That is why
        // the message can say it has made no move.
        Autopilot pilot = new(driver);
        // Its own time, which each move takes a tenth of a second of: a loaded machine's moves take what they take.
        var time = new SteppedTime();
        using Watchdog watchdog = new(driver, pilot, patience: TimeSpan.FromSeconds(2), time);
        // Declared outside the lambda so that it can be read after the exception. The move that
        // throws is not counted.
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

        // At 0.1 seconds a move, 20 moves use up the patience of 2 seconds exactly. The check
        // after the next one, at 2.1 seconds, throws with moves at 20; one move later is accepted
        // too.
        Assert.InRange(moves, 20, 21);
        Assert.Contains("no progress", message);
        Assert.Contains("the autopilot has made no move", message);
    }

    /// <summary>Time that moves only when it is told to, and timers that never fire.</summary>
    sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Now { get; set; }

        /// <summary>
        /// One timestamp unit is one tick, so the differences between values of GetTimestamp
        /// convert to elapsed time without scaling.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        /// <summary>
        /// With no timer firing, a check in the test's loop is what ends the life, and the number
        /// of moves stays predictable.
        /// </summary>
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
            File.WriteAllText(second, "after road.journey\nexpect \"奏\"\nshot middle\n");
            string third = Path.Combine(folder.FullName, "road-3.journey");
            File.WriteAllText(third, "after road-2.journey\nexpect \"奏\"\nshot later\n");
            // Only the last part is given; the parts before it are found through the "after"
            // lines, beside its path. The expected text was typed in the first part, so it shows
            // only if both earlier parts were played in the same game.
            Script script = new(third, File.ReadAllText(third));
            using (Driver driver = new(shots.FullName, startGame: ToyGame.Start))
                script.Play(driver);

            // Neither part played again takes its screenshots, the one it follows ended or not.
            Assert.Equal("later.png", Assert.Single(shots.GetFiles()).Name);
            // The first part now follows the second, which follows the first. The ring must be
            // found while the script is built, or reading the parts would never end.
            File.WriteAllText(first, "after road-2.journey\n");
            string loop = Assert.Throws<PlaytestException>(() => new Script(second, File.ReadAllText(second))).Message;
            Assert.Contains("follow itself", loop);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A road in three parts, each with a screenshot and its own time; <c>FAILS</c> marks where one may fail.</summary>
    static readonly string[] Road =
    [
        "start fresh\ntap Name\ntype \"奏\\n\"\nwait 2\nshot earlier\n",
        "after road-1.journey\ntap \"続き\"\nwait 3\nshot middle\nFAILS\n",
        "after road-2.journey\nexpect \"奏\"\ntap \"開く\"\nwait 4\nFAILS\nshot later\n",
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACarriedRoadGivesEachPartTheResultAndScreenshotsItHasAlone(int failing)
    {
        var folder = Directory.CreateTempSubdirectory("kelv-road-");
        // Parts count from 1, matching the names in the "after" lines of Road.
        string Part(int number) => Path.Combine(folder.FullName, $"road-{number}.journey");
        (string[] Lines, (int, int) Counts, DirectoryInfo Shots) Run(int number, params int[] carried)
        {
            // The number of carried parts is in the name because part 3 is run both carrying two
            // parts and alone, and the pictures of both runs are compared.
            var into = Directory.CreateDirectory(Path.Combine(folder.FullName, $"{number}-{carried.Length}"));
            // The carried parts are keyed by full path. Run alone, a part gets an empty map: the
            // parts before it are still played, but give no results or screenshots.
            Script script = new(
                Part(number),
                File.ReadAllText(Part(number)),
                carried.ToDictionary(part => Path.GetFullPath(Part(part)), Part)
            );
            StringWriter output = new();
            (int, int) counts;
            using (Driver driver = new(into.FullName, startGame: ToyGame.Start))
                counts = Runner.Play(script, driver, Stopwatch.GetTimestamp(), output);
            // The result lines, without the real time, which differs from run to run.
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Indented lines are dropped, and a result is cut at " in ", where the time follows,
            // so results of separate runs can be compared as text.
            return (
                [.. lines.Where(line => !line.StartsWith(' ')).Select(line => line.Split(" in ")[0])],
                counts,
                into
            );
        }

        try
        {
            // The marker becomes an expectation that cannot come true in the failing part and an
            // empty line elsewhere. Part 1 has no marker, so 1 is no use as a case; 0 matches no
            // part, and all pass.
            foreach (var (index, source) in Road.Index())
                File.WriteAllText(
                    Part(index + 1),
                    source.Replace("FAILS", index + 1 == failing ? "expect \"無い\"" : "")
                );

            var (together, counts, shotsTogether) = Run(3, carried: [1, 2]);

            // How many parts get as far as being played: with part 2 failing, parts 1 and 2 are
            // run alone for comparison, and part 3 is not.
            int played = failing == 0 ? 3 : failing;
            List<string> expected = [];
            HashSet<string> shotNames = [];
            for (int part = 1; part <= played; part++)
            {
                var (alone, _, shotsAlone) = Run(part);
                expected.Add(alone[0]);
                foreach (FileInfo shot in shotsAlone.GetFiles())
                {
                    shotNames.Add(shot.Name);
                    // Equal bytes demand that the carried part was at the same moment of the game
                    // as when played alone, so carrying may not add or skip any game time.
                    Assert.Equal(
                        File.ReadAllBytes(shot.FullName),
                        File.ReadAllBytes(Path.Combine(shotsTogether.FullName, shot.Name))
                    );
                }
            }
            // A part after the failed one still gets a line of its own, which blames the part that
            // failed and not the one directly before it.
            for (int part = played + 1; part <= 3; part++)
                expected.Add($"FAIL  {Part(part)}: {Part(played)}, which it follows, failed");
            Assert.Equal(expected, together);
            // Passed and failed. With part 2 failing that is (1, 2), as part 3 counts as failed
            // without being played; with part 3 failing it is (2, 1).
            Assert.Equal(failing == 0 ? (3, 0) : (failing - 1, 4 - failing), counts);
            // The loop above compares only pictures that the lone runs made; this also rules out
            // extra ones in the carried run.
            Assert.Equal(shotNames.Order(), shotsTogether.GetFiles().Select(shot => shot.Name).Order());
            // The expected lines come from the runner too, so the outcome is checked once against
            // a fixed word, in case both ways of running are wrong alike.
            Assert.Equal(failing == 0 ? "ok" : "FAIL", together[played - 1].Split(' ')[0]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
