using System.Diagnostics;
using System.Text.Json.Nodes;
using KelvApp;

namespace Kelv.Playtest;

/// <summary>How a player gets over a fault.</summary>
enum Recovery
{
    /// <summary>Only the first attempt is spoiled, and the game tries again by itself.</summary>
    Retry,

    /// <summary>The error dialog leads to the title.</summary>
    Title,

    /// <summary>The game is closed over the error dialog and launched again.</summary>
    Restart,
}

/// <summary>
/// Spoils each request of a new player's road to the home screen in turn. Each must bring its dialog, and in the end
/// the player must be the same as one who had no trouble.
/// </summary>
/// <param name="isWholeRoad">
/// The road is the whole tutorial, kept and not skipped, and then one visit to every screen of the bench's tour. The
/// undisturbed player keeps what server and device hold at each step that the server keeps, and at the tour's start; a
/// player who is to meet a fault starts from the last of these before its request, as a game killed there and launched
/// again, and not from the title.
/// </param>
/// <param name="replaysRoad">Each player starts from the title, however far along the road its fault lies.</param>
sealed class FaultSweep(
    Driver driver,
    FaultKind kind,
    Recovery recovery,
    bool isWholeRoad = false,
    bool replaysRoad = false
)
{
    const string CreateUser = "2";
    const string Login = "3";
    const string LoginFinished = "4";
    const string ServiceInfo = "5";
    const string AnyBundle = "bundle";
    const string Guide = "HowToPlay2";
    const int Retries = 2;

    /// <summary>
    /// The requests whose failure the game passes over: the report that the login has finished, and the refreshes
    /// that the ranking event's top makes of its own place and of the event's total, which keep what is shown. The
    /// server hands out the total's rewards as it is read, so they come with the next reading.
    /// </summary>
    static readonly string[] Unreported = [LoginFinished, "22303", "22304"];

    /// <summary>A command or a download, told from others of its name by how far the tutorial had got.</summary>
    sealed record Request(string Name, int TutorialStep)
    {
        public bool IsCommand => Name.All(char.IsAsciiDigit);

        /// <summary>Downloads run side by side and stand in for each other, so they fail together.</summary>
        public bool FailsWith(Request other) => IsCommand ? other.Name == Name : !other.IsCommand;

        public override string ToString() => $"{Name}@{TutorialStep}";
    }

    readonly Lock turn = new();
    readonly List<Request> pending = [];

    /// <summary>The faults that the player on the road has met so far.</summary>
    readonly List<Request> met = [];

    /// <summary>
    /// Folders that hold what server and device held at points of the undisturbed road, in its order, with the time
    /// then. A player starts at the time of its save, or of the road's start, as the undisturbed one did: on a clock
    /// that ran on from the players before, a later player would play on a later day, whose daily missions and
    /// bonuses the undisturbed road never met.
    /// </summary>
    readonly List<(string Folder, DateTimeOffset Time)> saves = [];

    DateTimeOffset roadStart;

    /// <summary>For each request of the undisturbed road, the last of <see cref="saves"/> made before it, if any.</summary>
    readonly Dictionary<Request, int> lastSaveBefore = [];

    DirectoryInfo? savesFolder;
    bool isRecording;
    Tutorial.Step? savedStep;
    Request? spoiled;
    int earlierPlayers;

    /// <summary>The players that the server held before the undisturbed road, and so also in each of its saves.</summary>
    int playersBeforeRoad;

    int lives;

    /// <param name="commands">None stands for every request.</param>
    public void Play(List<int> commands)
    {
        driver.Conditions.RepeatsLuck = true;
        long start = Stopwatch.GetTimestamp();
        if (isWholeRoad && !replaysRoad)
            savesFolder = Directory.CreateTempSubdirectory("kelv-sweep-");
        try
        {
            Sweep(commands);
        }
        finally
        {
            savesFolder?.Delete(recursive: true);
        }
        Console.WriteLine(
            $"  {lives} players, {saves.Count} saved points, {Stopwatch.GetElapsedTime(start).TotalMinutes:0.0} min"
        );
    }

    void Sweep(List<int> commands)
    {
        isRecording = true;
        driver.Progress($"sweep {kind} {recovery}: the undisturbed road");
        string[] undisturbed = Travel(Record, from: null);
        isRecording = false;
        // Who comes back to the title logs in, which a road without trouble never does.
        if (recovery != Recovery.Retry)
        {
            Request login = pending[^1] with { Name = Login };
            if (lastSaveBefore.TryGetValue(pending[^1], out int save))
                lastSaveBefore[login] = save;
            pending.Add(login);
        }
        bool spoilsDownloads = kind is not (FaultKind.Maintenance or FaultKind.SessionOut);
        pending.RemoveAll(request =>
            commands.Count > 0
                ? !commands.Exists(command => request.Name == $"{command}")
                : !request.IsCommand && !spoilsDownloads
        );
        List<Request> all = [.. pending];
        if (all.Count == 0)
            throw new PlaytestException("the road has no such request");

        // A fault may carry the road past another request, which then takes one more player.
        while (pending.Count is > 0 and int before)
        {
            int? from = lastSaveBefore.TryGetValue(pending[0], out int save) ? save : null;
            driver.Progress(
                $"sweep {kind} {recovery}: player {lives + 1} at {pending[0]}, {all.Count - before} of {all.Count} met"
            );
            Compare(undisturbed, Travel(Spoil, from), from);
            // A game launched again may not make a request that only one kept running makes, as a list that it had
            // loaded at an earlier step: then the road is taken from the title.
            if (pending.Count == before && from is not null)
                Compare(undisturbed, Travel(Spoil, from: null), from: null);
            if (pending.Count == before)
                throw new PlaytestException($"the road never came to {string.Join(' ', pending)}");
        }
        Console.WriteLine($"sweep {kind} {recovery}: {all.Count} faults: {string.Join(' ', all)}");
    }

    /// <summary>A player who differs is told with the faults that it met, and where it started.</summary>
    void Compare(string[] undisturbed, string[] actual, int? from)
    {
        try
        {
            Outcome.Compare(undisturbed, actual);
        }
        catch (PlaytestException difference)
        {
            driver.Progress($"sweep {kind} {recovery}: FAIL after {string.Join(' ', met)}: {difference.Message}");
            throw new PlaytestException(
                $"{difference.Message}\n  after {kind} at {string.Join(' ', met)}, from {(from is int save ? $"save {save}" : "the title")}"
            );
        }
    }

    /// <param name="from">The save to start from, or none for a new player at the title.</param>
    string[] Travel(Func<Request, FaultKind?> judge, int? from)
    {
        lives++;
        met.Clear();
        earlierPlayers = from is null ? driver.Server.ExportPlayers().Length : playersBeforeRoad;
        if (isRecording)
            playersBeforeRoad = earlierPlayers;
        driver.Network.Saboteur = name =>
        {
            lock (turn)
                return judge(
                    new(name.EndsWith(AnyBundle, StringComparison.Ordinal) ? AnyBundle : name, TutorialStep())
                );
        };
        // Only a player whose creation was never heard of may be left behind.
        int mostPlayers = kind == FaultKind.DropReply && pending.Exists(request => request.Name == CreateUser) ? 2 : 1;
        if (isRecording)
            roadStart = driver.Clock.GetUtcNow();
        if (from is int save)
        {
            driver.Clock.Set(saves[save].Time);
            driver.Rewind(saves[save].Folder);
            driver.Conditions.RepeatsLuck = true;
        }
        else
        {
            driver.Clock.Set(roadStart);
            driver.Start(SavedGame.Fresh);
        }

        Autopilot pilot = new(driver, keepsTutorial: isWholeRoad);
        GoHome(pilot);
        if (isWholeRoad)
        {
            // The tour's faults start from its start, where each of them takes it back.
            Save(atTourStart: true);
            Tour(pilot);
        }
        driver.Network.Saboteur = null;

        string[] players = driver.Server.ExportPlayers()[earlierPlayers..];
        if (spoiled is not null)
            throw new PlaytestException($"{kind} at {spoiled} brought no dialog");
        // Quests and scouts go by luck, which a relaunch draws anew.
        return players.Length <= mostPlayers
            ? isWholeRoad
                ? Outcome.Ledger(Outcome.Of(players[^1]))
                : Outcome.Of(players[^1])
            : throw new PlaytestException(
                $"the account was lost on the way: {players.Length} players, at steps {string.Join(", ", players.Select(StepOf))}"
            );
    }

    void GoHome(Autopilot pilot)
    {
        while (!pilot.IsHome)
        {
            if (spoiled is { } request && AwaitedDialog(request))
            {
                Recover();
                pilot.Forget();
            }
            pilot.Move();
            Save();
        }
    }

    /// <summary>On the undisturbed road, keeps what server and device hold once the server has kept a new step.</summary>
    void Save(bool atTourStart = false)
    {
        if (!isRecording || savesFolder is null)
            return;
        Tutorial.Step step = driver.TutorialStep();
        if (step == savedStep && !atTourStart)
            return;
        string copy = Path.Combine(savesFolder.FullName, $"{saves.Count}");
        driver.Keep(copy);
        savedStep = step;
        lock (turn)
            saves.Add((copy, driver.Clock.GetUtcNow()));
    }

    /// <summary>Visits every screen of the tour from home; after a fault's dialog, the tour begins again from home.</summary>
    void Tour(Autopilot pilot)
    {
        for (int stop = 0; stop < Kelv.Bench.Roads.Tour.Length; stop++)
        {
            var (steps, screen) = Kelv.Bench.Roads.Tour[stop];
            bool isTroubled;
            try
            {
                new Script("tour", $"{steps} \n wait screen {screen} \n wait 2").Play(driver);
                // A new player meets each screen's guide at its first visit, which the bench's veteran has read. Its
                // one button turns the pages and closes the last. The screen then tells the server that the guide was
                // read, and takes no key until the reply has come: after a refusal, only once the game has tried again.
                if (Sight.IsOpen(Guide))
                    new Script(
                        "tour",
                        $"tap {Guide}/UICanvas/SafeArea/Window/NextButton until no screen {Guide} \n wait 2"
                    ).Play(driver);
                // A fault's dialog over the screen that the stop opened would be answered by the next stop's back key.
                isTroubled = spoiled is { } request && Dialog(request).Holds();
            }
            catch (PlaytestException trouble)
            {
                if (spoiled is not { } request || !AwaitedDialog(request))
                    throw new PlaytestException($"the tour stopped on its way to {screen}: {trouble.Message}");
                isTroubled = true;
            }
            if (!isTroubled)
                continue;
            Recover();
            pilot.Forget();
            GoHome(pilot);
            stop = -1;
        }
    }

    FaultKind? Record(Request request)
    {
        if (!pending.Contains(request))
        {
            pending.Add(request);
            if (saves.Count > 0)
                lastSaveBefore[request] = saves.Count - 1;
        }
        return null;
    }

    FaultKind? Spoil(Request request)
    {
        if (spoiled is not null)
            return spoiled.FailsWith(request) ? kind : null;
        if (!pending.Remove(request))
            return null;
        met.Add(request);
        // The game takes no notice when this one fails, unless the reply itself sends it to the title.
        bool isIgnored = Unreported.Contains(request.Name) && kind is not (FaultKind.Garbage or FaultKind.Maintenance);
        if (isIgnored && recovery != Recovery.Retry && kind != FaultKind.SessionOut)
        {
            for (int retry = 0; retry < Retries; retry++)
                driver.Network.AddFault(kind, int.Parse(request.Name));
        }
        spoiled = recovery == Recovery.Retry || isIgnored ? null : request;
        return kind;
    }

    /// <summary>A command's dialog comes by itself; a download's only once the road needs what is missing.</summary>
    bool AwaitedDialog(Request request)
    {
        Condition dialog = Dialog(request);
        if (request.IsCommand)
            driver.WaitFor(dialog);
        return dialog.Holds();
    }

    Condition Dialog(Request request)
    {
        Target text = new Target.Text(Message(request));
        return new($"{text} after {kind} at {request}", () => text.Look().Any(Sight.CanReach));
    }

    void Recover()
    {
        Condition dialog = Condition.Visible(new Target.Text(Message(spoiled!)));
        spoiled = null;
        if (recovery == Recovery.Restart)
            driver.Restart();
        else
            driver.TapUntil(new Target.Text(Sight.IsOpen("Maintenance") ? "OK" : "ＯＫ"), Condition.Not(dialog));
    }

    string Message(Request request) =>
        (kind, request.Name) switch
        {
            _ when !request.IsCommand => "サーバーからデータを受け取れませんでした。",
            (FaultKind.Maintenance, ServiceInfo) => "メンテナンス",
            (FaultKind.Maintenance, _) => "現在、ゲームをプレイすることができません。",
            (not FaultKind.Garbage, Login) => "ログインできませんでした。",
            (FaultKind.SessionOut, _) => "しばらく操作されなかったため、",
            _ => "通信エラーが発生しました。",
        };

    int TutorialStep() => driver.Server.ExportPlayers()[earlierPlayers..] is [.., string player] ? StepOf(player) : 0;

    static int StepOf(string player) => (int?)JsonNode.Parse(player)!["TutorialSteps"]!["1"] ?? 0;
}
