using System.Diagnostics;

namespace Kelv.Playtest;

/// <summary>
/// Sends new players to the home screen and on to buy a pack of jewels, in processes that are killed, server and all,
/// while they write or pay. Each next process on the same data must log in, and a player who has bought the pack must
/// be the same as one who was never killed, with each order that the store took granted once. On the whole
/// tutorial's road they are killed also while they finish quests, draw the first scout and download the town.
/// </summary>
static class Kills
{
    const string LastWords = "killed at ";
    const string OutcomeFile = "outcome.txt";
    const string WritesFile = "writes.txt";
    const string Login = "3";
    const string CreateUser = "2";
    const string ServiceInfo = "5";
    const string ServerFolder = "server";

    /// <summary>
    /// A payload that the server handed out for an order that the store never took, as when the game died before it
    /// paid: it grants nothing, and the next purchase asks for a payload of its own.
    /// </summary>
    const string Abandoned = "/StartedPurchases/";

    /// <summary>The seed of a process that is left alive.</summary>
    const int Spared = 0;

    static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(5);

    /// <summary>The whole road on a loaded machine; a life that hangs on it is ended sooner by its watchdog.</summary>
    static readonly TimeSpan LongestLifeInTheTutorial = TimeSpan.FromMinutes(60);

    /// <summary>A life ends at one of the first so many changes in one of these folders.</summary>
    static readonly (string Folder, int Changes)[] Targets = [("persistent", 8), ("server", 40), ("bundles", 120)];

    /// <summary>
    /// Where a purchase can be cut short: its request is on the way and the server has not carried it out, the server
    /// has granted it and the game has no answer, or the game has its answer and the store still holds the order.
    /// </summary>
    static readonly string[] PurchaseMoments = ["purchase sent", "purchase granted", "purchase answered"];

    /// <summary>On the whole tutorial, about a quarter of what a player who is never killed writes on it.</summary>
    static readonly (string Folder, int Changes)[] TutorialTargets =
    [
        ("persistent", 30),
        ("server", 400),
        ("bundles", 120),
    ];

    /// <param name="isTutorial">The road is the whole tutorial, kept and not skipped, to free play.</param>
    public static void Play(int count, int seed, bool isTutorial = false)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-kills-");
        string data = Path.Combine(folder.FullName, "data");
        Random random = new(seed);
        List<string> deaths = [];
        var (players, drafts, heldOrders) = (0, 0, 0);
        string[]? undisturbed = null;
        string? writes = null;
        for (bool isOnTheRoad = true; isOnTheRoad || deaths.Count < count; )
        {
            bool hadAccount = HasAccount(data);
            string? death = RunLife(
                folder.FullName,
                data,
                undisturbed is null || deaths.Count >= count ? Spared : random.Next(1, int.MaxValue),
                isTutorial
            );
            if (hadAccount && !HasAccount(data))
                throw new PlaytestException($"the account file in {data} is gone");
            isOnTheRoad = death is not null;
            if (death is not null)
            {
                deaths.Add(death);
                drafts += Directory
                    .EnumerateFiles(data, "*", SearchOption.AllDirectories)
                    .Any(file => Path.GetExtension(file) is ".part" or ".saving")
                    ? 1
                    : 0;
                heldOrders += Directory
                    .EnumerateFiles(data, JewelPurchase.LedgerFile, SearchOption.AllDirectories)
                    .Any(ledger => JewelPurchase.StoreLedger(ledger).Unconfirmed > 0)
                    ? 1
                    : 0;
                continue;
            }
            string[] outcome = File.ReadAllLines(Path.Combine(data, OutcomeFile));
            // Quests and scouts go by luck, which a relaunch draws anew.
            if (isTutorial)
                outcome = Outcome.Ledger(outcome);
            writes ??= string.Join(", ", File.ReadAllLines(Path.Combine(data, WritesFile)));
            Outcome.Compare(undisturbed ??= outcome, outcome);
            Directory.Delete(data, recursive: true);
            players++;
        }
        folder.Delete(recursive: true);
        string places = string.Join(
            ", ",
            deaths.CountBy(place => place).Select(place => $"{place.Value} in {place.Key}")
        );
        Console.WriteLine(
            $"kills {seed}{(isTutorial ? " on the tutorial" : "")}: {deaths.Count} kills ({places}), {drafts} with a half-written file about, {heldOrders} with an order that the store held back, {players - 1} players came home"
        );
        Console.WriteLine($"  a player who was never killed made these changes: {writes}");
    }

    /// <summary>One life, on the driver's data folder.</summary>
    public static void Live(Driver driver, int seed, bool isTutorial = false)
    {
        driver.Conditions.RepeatsLuck = true;
        bool hadAccount = HasAccount(driver.DataFolder);
        var (isLoggingIn, isLoggedIn, lostAccount, isPaying) = (false, false, false, false);
        Random random = new(seed);
        var targets = isTutorial ? TutorialTargets : Targets;
        int pick = random.Next(targets.Length + 1);
        var (target, changes) = pick < targets.Length ? targets[pick] : ("", 0);
        string? moment = pick < targets.Length ? null : PurchaseMoments[random.Next(PurchaseMoments.Length)];
        int left = random.Next(1, changes + 1);
        driver.Network.Saboteur = request =>
        {
            if (seed != Spared && request == JewelPurchase.FinishCommand)
            {
                if (moment == PurchaseMoments[0])
                    Die(moment);
                isPaying = true;
            }
            // The title sends nothing more until its login has succeeded.
            lostAccount |= hadAccount && request == CreateUser;
            isLoggedIn |=
                isLoggingIn && !lostAccount && request is not (Login or ServiceInfo) && request.All(char.IsAsciiDigit);
            isLoggingIn |= request == Login;
            return null;
        };
        Dictionary<string, int> writes = [];
        using FileSystemWatcher watcher = new(driver.DataFolder) { IncludeSubdirectories = true };
        watcher.Created += Count;
        watcher.Changed += Count;
        watcher.EnableRaisingEvents = true;

        driver.Resume();
        Autopilot pilot = new(driver, keepsTutorial: isTutorial);
        using Watchdog watchdog = new(driver, pilot);
        while (!pilot.IsHome)
        {
            pilot.Move();
            watchdog.Check();
            if (lostAccount || (!isLoggedIn && Condition.Visible(new Target.Text("エラー")).Holds()))
                throw new PlaytestException("the account does not log in");
        }
        // One who finds the pack's jewels at home, handed over by this launch, does not buy it again.
        if (!JewelPurchase.HasPaid(driver))
            JewelPurchase.Make(driver);
        var (orders, _) = JewelPurchase.StoreLedger(driver);
        if (JewelPurchase.PaidOrders(driver) != orders)
            throw new PlaytestException(
                $"the store took {orders} orders, and the server granted {JewelPurchase.PaidOrders(driver)}"
            );
        File.WriteAllLines(
            Path.Combine(driver.DataFolder, OutcomeFile),
            [
                .. Outcome
                    .Of(driver.Server.ExportPlayers()[^1])
                    .Where(fact => !fact.StartsWith(Abandoned, StringComparison.Ordinal)),
                .. JewelPurchase.StoreFacts(driver),
            ]
        );
        watcher.EnableRaisingEvents = false;
        lock (writes)
            File.WriteAllLines(
                Path.Combine(driver.DataFolder, WritesFile),
                writes.Select(at => $"{at.Value} in {at.Key}")
            );

        void Count(object sender, FileSystemEventArgs change)
        {
            string[] folders = change.Name!.Split(Path.DirectorySeparatorChar);
            // A life that is spared counts what it writes, which tells how far the kills reach.
            if (seed == Spared)
            {
                lock (writes)
                {
                    foreach (var (folder, _) in targets.Where(place => folders.Contains(place.Folder)))
                        writes[folder] = writes.GetValueOrDefault(folder) + 1;
                }
                return;
            }
            if (moment is not null)
            {
                bool isMoment =
                    moment == PurchaseMoments[1]
                        ? folders.Contains(ServerFolder)
                        : Path.GetFileName(change.Name)
                            .StartsWith(JewelPurchase.LedgerFile + ".", StringComparison.Ordinal);
                if (isPaying && isMoment)
                    Die(moment);
                return;
            }
            if ((hadAccount && !isLoggedIn) || !folders.Contains(target) || --left > 0)
                return;
            Die(target);
        }
    }

    static void Die(string place)
    {
        Console.WriteLine(LastWords + place);
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>Answers where the process was killed, or null when it came home.</summary>
    static string? RunLife(string folder, string data, int seed, bool isTutorial)
    {
        string script = Path.Combine(folder, "life.journey");
        File.WriteAllText(script, $"doomed {seed}{(isTutorial ? " tutorial" : "")}");
        var (exitCode, output) = Runner
            .RunChild(["--out", folder, "--data", data, script], isTutorial ? LongestLifeInTheTutorial : LongestLife)
            .GetAwaiter()
            .GetResult();
        if (exitCode == 0)
            return null;
        return
            exitCode != 1
            && output.Split('\n').FirstOrDefault(line => line.StartsWith(LastWords, StringComparison.Ordinal))
                is { } words
            ? words[LastWords.Length..].Trim()
            : throw new PlaytestException($"a life on the data in {data} ended badly:\n{output}");
    }

    static bool HasAccount(string data) =>
        Directory.Exists(data)
        && Directory.EnumerateFiles(data, KelvApp.Util.USER_REGIST_FILE, SearchOption.AllDirectories).Any();
}
