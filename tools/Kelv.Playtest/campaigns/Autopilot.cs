namespace Kelv.Playtest;

/// <summary>A player who only wants to get to the home screen: agrees to everything and skips what can be skipped.</summary>
sealed class Autopilot(Driver driver)
{
    const int FramesBetweenMoves = 12;
    const int MostMoves = 2000;

    /// <summary>After so many moves without a new screen it is going round in circles, and tries the back key too.</summary>
    const int MovesToDoubt = 150;

    const int MovesBetweenDrags = 10;

    /// <summary>Long enough for whatever the home screen opens by itself.</summary>
    const int MovesToSettle = 6;

    const string Consent = "利用規約に同意する";

    static readonly string[] Labels =
    [
        Consent,
        "スキップする",
        "はい",
        "決定",
        "OK",
        "ＯＫ",
        "とじる",
        "閉じる",
        "TAP TO START",
        "スキップ",
        "おまかせ",
        "スタート",
        "ホーム",
    ];
    static readonly string[] HomeScreens = ["Main", "Mypage"];

    readonly Random random = new(1);
    readonly HashSet<string> seen = [];
    int movesWithoutNews;
    int movesAtHome;
    int moves;

    /// <summary>A random or hasty player must say no to this, or the run would be over.</summary>
    public static bool IsAskedToQuit => Sight.IsOpen("OverlayScreen") && Reading.Find("ゲームを終了しますか").Any();

    public bool IsHome => movesAtHome >= MovesToSettle;

    public void ReachHome()
    {
        while (!IsHome)
            Move();
    }

    public void Move()
    {
        if (++moves > MostMoves)
            throw new PlaytestException($"the game hangs: {MostMoves} moves did not lead to the home screen");
        List<string> screens = [.. Sight.OpenScreens()];
        movesWithoutNews = screens.Count(seen.Add) > 0 ? 0 : movesWithoutNews + 1;
        bool isOnHomeScreen = screens.Contains("Mypage");
        movesAtHome =
            isOnHomeScreen && screens.All(HomeScreens.Contains) && Reachable("MenuButton") is not null
                ? movesAtHome + 1
                : 0;
        if (movesAtHome == 0)
            Act(isOnHomeScreen);
        driver.Step(FramesBetweenMoves);
    }

    /// <summary>Starts over, as after a setback that was planned.</summary>
    public void Forget()
    {
        seen.Clear();
        (moves, movesAtHome) = (0, 0);
    }

    /// <summary>A lesson leaves only the controls it teaches within reach; the player tries them until it moves on.</summary>
    Spot? Guided()
    {
        List<Spot> reachable = [.. Sight.Controls().Where(Sight.CanReach)];
        return reachable.Count is >= 1 and <= MostGuided ? reachable[random.Next(reachable.Count)] : null;
    }

    const int MostGuided = 6;

    static Spot? Reachable(string path) => Sight.NodesEndingIn(path).FirstOrDefault(Sight.CanReach);

    static (Spot? Spot, string? Text) Find(params string[] labels) =>
        Reading
            .All()
            .Where(text => labels.Contains(text.Text))
            .OrderBy(text => Array.IndexOf(labels, text.Text))
            .FirstOrDefault(text => Sight.CanReach(text.Spot));

    void Act(bool isOnHomeScreen)
    {
        if (IsAskedToQuit || (movesWithoutNews > MovesToDoubt && random.Next(2) == 0))
        {
            driver.Back();
            return;
        }

        // Some scenes go on only when something is dragged, as the scout's bus is sent off to the right.
        if (movesWithoutNews > 0 && movesWithoutNews % MovesBetweenDrags == 0)
        {
            driver.Drag(Screen.Size * new Vector2(0.3f, 0.6f), Screen.Size * new Vector2(0.7f, 0.6f));
            return;
        }

        // In the tutorial, the way to the quests is where the offer to skip it comes again.
        var (spot, label) = Find(isOnHomeScreen ? Labels[..^1] : Labels);
        driver.Press((spot ?? Guided() ?? Reachable("QuestButton"))?.Center ?? Screen.Size / 2, seconds: 0);
        if (label != Consent)
            return;
        driver.Step(FramesBetweenMoves);
        if (Find("OK").Spot is { } ok)
            driver.Press(ok.Center, seconds: 0);
    }
}
