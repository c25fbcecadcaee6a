namespace Kelv.Playtest;

/// <summary>A player who only wants to get to the home screen: agrees to everything and skips what can be skipped.</summary>
/// <param name="keepsTutorial">Declines the offer to skip the tutorial, and is home only once it has ended.</param>
sealed class Autopilot(Driver driver, bool keepsTutorial = false)
{
    const int FramesBetweenMoves = 12;
    const int MostMoves = 2000;

    /// <summary>After so many moves without a new screen it is going round in circles, and tries the back key too.</summary>
    const int MovesToDoubt = 150;

    const int MovesBetweenDrags = 10;

    /// <summary>Long enough for whatever the home screen opens by itself.</summary>
    const int MovesToSettle = 6;

    /// <summary>A label pressed so often without news is no way on, as a quest's skip that a lesson keeps closed.</summary>
    const int PressesOfALabel = 3;

    const string Consent = "利用規約に同意する";
    const string SkipOffer = "チュートリアルをスキップして";
    const string NotBuiltLesson = "この先のチュートリアルはただいま準備中です。";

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

    /// <summary>What a quest of the tutorial asks of one who plays it, where no lesson guides.</summary>
    static readonly string[] PlayLabels = ["ライブ開始", "次へ", "申請しない"];

    /// <summary>The ways on from a quest's details and its formation, where the lesson leaves the player free.</summary>
    static readonly string[] FreeWays = ["QuestDetail/UICanvas/Window/NextButton", "DeckWindow/StartButton"];

    static readonly string[] HomeScreens = ["Main", "Mypage"];

    readonly Random random = new(1);
    readonly HashSet<string> seen = [];
    readonly Dictionary<string, int> pressesByControl = [];
    readonly Dictionary<string, int> labelPresses = [];
    (KelvApp.Tutorial.Step Step, int QuestsCleared) lastProgress;
    int movesWithoutNews;
    int movesAtHome;
    int moves;

    /// <summary>A random or hasty player must say no to this, or the run would be over.</summary>
    public static bool IsAskedToQuit =>
        (Sight.IsOpen("OverlayScreen") || Sight.IsOpen("SimpleDialog")) && Reading.Find("ゲームを終了しますか").Any();

    public bool IsHome => movesAtHome >= MovesToSettle;

    /// <summary>What it did last and how long it has met nothing new, which tells where it waits when it hangs.</summary>
    public string LastMove => $"{lastMove}, {movesWithoutNews} moves without news";

    string lastMove = "has made no move";

    /// <summary>The step of the tutorial where a lesson, not yet built, offered to skip the rest; or null.</summary>
    public int? CutShortAt { get; private set; }

    public void ReachHome()
    {
        while (!IsHome)
            Move();
    }

    /// <summary>Plays on until the server has kept this step of the tutorial, or a later one.</summary>
    public void ReachTutorial(KelvApp.Tutorial.Step step)
    {
        while (driver.TutorialStep() < step)
            Move();
    }

    public void Move()
    {
        if (++moves > MostMoves)
            throw new PlaytestException(
                $"the game hangs: {MostMoves} moves did not lead to the home screen"
                    + (keepsTutorial ? $" (tutorial step {driver.TutorialStep()})" : "")
            );
        List<string> screens = [.. Sight.OpenScreens()];
        // A lesson goes on within one screen, from one taught control to the next.
        // So does a quest won between two lessons, as the quests that the map opens before the next taught one.
        // Either is news too: the doubt left from a stretch that led nowhere would press the back key half the time
        // on the next one, and the labels worn out there would hide the next quest of the map.
        bool hasProgressed = false;
        if (keepsTutorial && driver.TutorialProgress() is var progress && progress != lastProgress)
            (lastProgress, moves, hasProgressed) = (progress, 0, true);
        List<string> news = keepsTutorial
            ? [.. screens, string.Join('|', Taught().Select(spot => spot.Node!.Path))]
            : screens;
        movesWithoutNews = news.Count(seen.Add) > 0 || hasProgressed ? 0 : movesWithoutNews + 1;
        bool isOnHomeScreen = screens.Contains("Mypage");
        movesAtHome =
            isOnHomeScreen
            && screens.All(HomeScreens.Contains)
            && Reachable("MenuButton") is not null
            && (!keepsTutorial || driver.TutorialStep() >= KelvApp.Tutorial.Step.END)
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
        List<Spot> taught = Taught();
        if (keepsTutorial)
            taught.RemoveAll(spot => spot.Node!.Path.EndsWith(GiveUp, StringComparison.Ordinal));
        if (taught.Count == 0)
            return null;
        if (!keepsTutorial)
            return taught[random.Next(taught.Count)];
        // One who keeps to the lesson presses each in turn, as a lesson that picks three cards wants them all.
        Spot least = taught.MinBy(spot => pressesByControl.GetValueOrDefault(spot.Node!.Path))!;
        pressesByControl[least.Node!.Path] = pressesByControl.GetValueOrDefault(least.Node!.Path) + 1;
        return least;
    }

    const string GiveUp = "Btn_Retire/button_036_normal";

    /// <summary>A lesson's own copy of what it teaches, which some lessons show over a screen that stays reachable.</summary>
    static readonly string[] LessonLayers = ["Navigation/Canvas/Copy/", "TutoCanvas/Tutorial_black/"];

    static List<Spot> Taught()
    {
        List<Spot> reachable = [.. Sight.Controls().Where(Sight.CanReach)];
        List<Spot> lesson =
        [
            .. reachable.Where(spot =>
                LessonLayers.Any(layer => spot.Node!.Path.Contains(layer, StringComparison.Ordinal))
            ),
        ];
        return lesson.Count > 0 ? lesson
            : reachable.Count <= MostGuided ? reachable
            : [];
    }

    /// <summary>As many as a lesson offers, when it lets the player pick one of the cards in a row.</summary>
    const int MostGuided = 8;

    /// <summary>
    /// Where the tutorial leaves the player free between its lessons, the way on is the next quest of the main story:
    /// the highest point that the chapter's map shows, unless pressing it led nowhere, as a point not yet open.
    /// </summary>
    Spot? Onward()
    {
        if (Reachable("MainQuestButton") is { } quests)
            return quests;
        Spot? point = MapPoints()
            .OrderBy(spot => labelPresses.GetValueOrDefault(spot.Node!.Path) >= PressesOfALabel)
            .ThenByDescending(spot =>
                int.TryParse(spot.Node!.Parent!.Name[MapPoint.Length..], out int number) ? number : 0
            )
            .FirstOrDefault();
        if (point is not null)
            labelPresses[point.Node!.Path] = labelPresses.GetValueOrDefault(point.Node!.Path) + 1;
        return point ?? Reachable("QuestButton");
    }

    const string MapPoint = "Point_";

    static IEnumerable<Spot> MapPoints() =>
        Sight
            .Controls()
            .Where(spot => spot.Node!.Parent?.Name.StartsWith(MapPoint, StringComparison.Ordinal) == true)
            .Where(Sight.CanReach);

    static Spot? Reachable(string path) => Sight.NodesEndingIn(path).FirstOrDefault(Sight.CanReach);

    static (Spot? Spot, string? Text) Find(params string[] labels) => Find(labels, _ => 0);

    /// <param name="staleness">Puts a label after those of smaller figures, whatever the order of labels.</param>
    static (Spot? Spot, string? Text) Find(string[] labels, Func<Spot, int> staleness) =>
        Reading
            .All()
            .Where(text => labels.Contains(text.Text))
            .OrderBy(text => staleness(text.Spot))
            .ThenBy(text => Array.IndexOf(labels, text.Text))
            .FirstOrDefault(text => Sight.CanReach(text.Spot));

    void Act(bool isOnHomeScreen)
    {
        // A live goes on for a while by itself, and its menu holds only the way to give it up.
        bool isPatient = keepsTutorial && Sight.IsOpen("Battle");
        if (IsAskedToQuit || (movesWithoutNews > MovesToDoubt && !isPatient && random.Next(2) == 0))
        {
            lastMove = "pressed the back key";
            driver.Back();
            return;
        }

        // Some scenes go on only when something is dragged, as the scout's bus is sent off to the right.
        // Not the chapter's map in the tutorial: a drag there scrolls its newest point out of view, and the quest
        // before it, won already, would be played again instead.
        if (movesWithoutNews > 0 && movesWithoutNews % MovesBetweenDrags == 0 && !(keepsTutorial && MapPoints().Any()))
        {
            lastMove = "dragged across the screen";
            driver.Drag(Screen.Size * new Vector2(0.3f, 0.6f), Screen.Size * new Vector2(0.7f, 0.6f));
            // A drag may change what a label does, as a formation turned to an empty party that its recommendation fills.
            labelPresses.Clear();
            return;
        }

        if (keepsTutorial && Reading.Find(SkipOffer).Any() && Find("いいえ").Spot is { } no)
        {
            lastMove = "declined to skip the tutorial";
            driver.Press(no.Center, seconds: 0);
            return;
        }
        if (keepsTutorial && Reading.Find(NotBuiltLesson).Any())
            CutShortAt ??= (int)driver.TutorialStep();

        // In the tutorial, the way to the quests is where the offer to skip it comes again.
        // A player tries another label when one led nowhere, as a live's start after its recommended cards, which the
        // recommendation would otherwise choose again and again.
        if (movesWithoutNews == 0)
            labelPresses.Clear();
        // Who keeps to the tutorial goes home only where a lesson leads, until it has ended, and plays its quests.
        string[] labels =
            keepsTutorial && driver.TutorialStep() < KelvApp.Tutorial.Step.END ? [.. Labels[..^1], .. PlayLabels]
            : isOnHomeScreen ? Labels[..^1]
            : Labels;
        var (spot, label) = Find(labels, text => labelPresses.GetValueOrDefault(text.Node!.Path));
        // A live asks for the same labels turn after turn.
        if (
            keepsTutorial
            && !isPatient
            && spot is not null
            && labelPresses.GetValueOrDefault(spot.Node!.Path) >= PressesOfALabel
        )
            (spot, label) = (null, null);
        if (spot is not null)
            labelPresses[spot.Node!.Path] = labelPresses.GetValueOrDefault(spot.Node!.Path) + 1;
        Spot? chosen = keepsTutorial
            ? spot ?? FreeWays.Select(Reachable).FirstOrDefault(way => way is not null) ?? Guided() ?? Onward()
            : spot ?? Guided() ?? Reachable("QuestButton");
        lastMove =
            label is not null ? $"pressed \"{label}\""
            : chosen is not null ? $"pressed {chosen.Node?.Path ?? $"{chosen.Center}"}"
            : "found nothing to press and pressed the middle of the screen";
        driver.Press(chosen?.Center ?? Screen.Size / 2, seconds: 0);
        if (label != Consent)
            return;
        driver.Step(FramesBetweenMoves);
        if (Find("OK").Spot is { } ok)
            driver.Press(ok.Center, seconds: 0);
    }
}
