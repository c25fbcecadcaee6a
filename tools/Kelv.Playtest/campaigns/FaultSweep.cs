using System.Text.Json.Nodes;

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
/// The road is the whole tutorial, kept and not skipped, and then one visit to every screen of the bench's tour.
/// </param>
sealed class FaultSweep(Driver driver, FaultKind kind, Recovery recovery, bool isWholeRoad = false)
{
    const string CreateUser = "2";
    const string Login = "3";
    const string LoginFinished = "4";
    const string ServiceInfo = "5";
    const string AnyBundle = "bundle";
    const string Guide = "HowToPlay2";
    const int Retries = 2;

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
    Request? spoiled;
    int earlierPlayers;

    /// <param name="commands">None stands for every request.</param>
    public void Play(List<int> commands)
    {
        driver.Conditions.RepeatsLuck = true;
        string[] undisturbed = Travel(Record);
        // Who comes back to the title logs in, which a road without trouble never does.
        if (recovery != Recovery.Retry)
            pending.Add(pending[^1] with { Name = Login });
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
            Outcome.Compare(undisturbed, Travel(Spoil));
            if (pending.Count == before)
                throw new PlaytestException($"the road never came to {string.Join(' ', pending)}");
        }
        Console.WriteLine($"sweep {kind} {recovery}: {all.Count} faults: {string.Join(' ', all)}");
    }

    string[] Travel(Func<Request, FaultKind?> judge)
    {
        earlierPlayers = driver.Server.ExportPlayers().Length;
        driver.Network.Saboteur = name =>
        {
            lock (turn)
                return judge(
                    new(name.EndsWith(AnyBundle, StringComparison.Ordinal) ? AnyBundle : name, TutorialStep())
                );
        };
        // Only a player whose creation was never heard of may be left behind.
        int mostPlayers = kind == FaultKind.DropReply && pending.Exists(request => request.Name == CreateUser) ? 2 : 1;
        driver.Start(SavedGame.Fresh);

        Autopilot pilot = new(driver, keepsTutorial: isWholeRoad);
        GoHome(pilot);
        if (isWholeRoad)
            Tour(pilot);
        driver.Network.Saboteur = null;

        string[] players = driver.Server.ExportPlayers()[earlierPlayers..];
        if (spoiled is not null)
            throw new PlaytestException($"{kind} at {spoiled} brought no dialog");
        // Quests and scouts go by luck, which a relaunch draws anew.
        return players.Length <= mostPlayers
            ? isWholeRoad
                ? Outcome.Ledger(Outcome.Of(players[^1]))
                : Outcome.Of(players[^1])
            : throw new PlaytestException("the account was lost on the way");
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
        }
    }

    /// <summary>Visits every screen of the tour from home; after a fault's dialog, the tour begins again from home.</summary>
    void Tour(Autopilot pilot)
    {
        for (int stop = 0; stop < Kelv.Bench.Roads.Tour.Length; stop++)
        {
            var (steps, screen) = Kelv.Bench.Roads.Tour[stop];
            try
            {
                new Script("tour", $"{steps} \n wait screen {screen} \n wait 2").Play(driver);
                // A new player meets each screen's guide at its first visit, which the bench's veteran has read. Its
                // one button turns the pages and closes the last.
                if (Sight.IsOpen(Guide))
                    new Script("tour", $"tap {Guide}/UICanvas/SafeArea/Window/NextButton until no screen {Guide}").Play(
                        driver
                    );
            }
            catch (PlaytestException trouble)
            {
                if (spoiled is not { } request || !AwaitedDialog(request))
                    throw new PlaytestException($"the tour stopped on its way to {screen}: {trouble.Message}");
                Recover();
                pilot.Forget();
                GoHome(pilot);
                stop = -1;
            }
        }
    }

    FaultKind? Record(Request request)
    {
        if (!pending.Contains(request))
            pending.Add(request);
        return null;
    }

    FaultKind? Spoil(Request request)
    {
        if (spoiled is not null)
            return spoiled.FailsWith(request) ? kind : null;
        if (!pending.Remove(request))
            return null;
        // The game takes no notice when this one fails, unless the reply itself sends it to the title.
        bool isIgnored = request.Name == LoginFinished && kind is not (FaultKind.Garbage or FaultKind.Maintenance);
        if (isIgnored && recovery != Recovery.Retry && kind != FaultKind.SessionOut)
        {
            for (int retry = 0; retry < Retries; retry++)
                driver.Network.AddFault(kind, int.Parse(LoginFinished));
        }
        spoiled = recovery == Recovery.Retry || isIgnored ? null : request;
        return kind;
    }

    /// <summary>A command's dialog comes by itself; a download's only once the road needs what is missing.</summary>
    bool AwaitedDialog(Request request)
    {
        Target text = new Target.Text(Message(request));
        Condition dialog = new($"{text} after {kind} at {request}", () => text.Look().Any(Sight.CanReach));
        if (request.IsCommand)
            driver.WaitFor(dialog);
        return dialog.Holds();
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
            _ when !request.IsCommand => "サーバーから応答がありません。",
            (FaultKind.Maintenance, ServiceInfo) => "メンテナンス",
            (FaultKind.Maintenance, _) => "現在、ゲームをプレイすることができません。",
            (not FaultKind.Garbage, Login) => "ログインできませんでした。",
            (FaultKind.SessionOut, _) => "しばらく操作されなかったため、",
            _ => "通信エラーが発生しました。",
        };

    int TutorialStep() =>
        driver.Server.ExportPlayers()[earlierPlayers..] is [.., string player]
            ? (int?)JsonNode.Parse(player)!["TutorialSteps"]!["1"] ?? 0
            : 0;
}
