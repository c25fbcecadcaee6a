using System.Text.RegularExpressions;

namespace Kelv.Playtest;

/// <summary>
/// Lists the communication errors that a run of random input meets: each answer that was no plain success, with the
/// screen that the game opened next (its error dialog, as a rule) and what that says, and each connection error dialog
/// that followed no such answer. They go to communication-errors.log beside the screenshots as they are met.
/// </summary>
sealed class ErrorListing(Driver driver, string run)
{
    /// <summary>An answer after which nothing has been shown for this many inputs was met without a word.</summary>
    const int InputsForAScreen = 20;

    /// <summary>Longer than the game waits before it tries a request again, so that a screen that comes within it may
    /// have come of other input.</summary>
    const int FramesForARetry = 30;

    const string ConnectionErrorTitle = "通信エラー";

    /// <summary>The sign that a request is under way, which tells of no answer.</summary>
    const string Connecting = "通信中";

    /// <summary>Null before the first look, whose screens and texts were there before the run.</summary>
    HashSet<Component>? screensSeen;
    HashSet<string> textsSeen = [];
    readonly List<FailedExchange> waiting = [];
    readonly SortedDictionary<string, int> counts = [];

    /// <summary>What has been shown since the first answer that waits.</summary>
    readonly List<Component> dialogsOpened = [];
    readonly List<string> screensOpened = [];
    readonly List<string> textsAppeared = [];

    /// <summary>Those of the driver's that came before the run are none of its own.</summary>
    int failuresTaken = driver.Network.Failures.Count;
    int inputsWaited;
    long lastFailureFrame;

    /// <summary>How many of each kind were met: the command and the answer's code, or the dialog's title.</summary>
    public string Report =>
        counts.Count == 0
            ? "no communication errors"
            : $"communication errors: {string.Join(", ", counts.Select(kind => $"{kind.Key} x{kind.Value}"))}";

    /// <summary>Called as the monkey takes over again: what failed meanwhile, on the autopilot's way home, comes apart.</summary>
    public void Resume()
    {
        IReadOnlyList<FailedExchange> failures = driver.Network.Failures;
        if (waiting.Count > 0)
            Add(waiting, Shown(dialogsOpened, screensOpened, textsAppeared));
        if (failures.Count > failuresTaken)
            Add([.. failures.Skip(failuresTaken)], "met by the autopilot on its way home");
        failuresTaken = failures.Count;
    }

    /// <summary>Called after every input.</summary>
    public void Look()
    {
        IReadOnlyList<FailedExchange> failures = driver.Network.Failures;
        List<FailedExchange> arrived = [.. failures.Skip(failuresTaken)];
        failuresTaken = failures.Count;
        if (arrived.Count > 0)
            lastFailureFrame = App.Time.Frame;

        HashSet<Component> open = [.. Sight.Screens()];
        List<Component> opened = [.. open.Where(screen => screensSeen?.Contains(screen) == false)];
        screensSeen = open;
        // A clock or a counter that moves on is no new text.
        HashSet<string> texts = [.. Reading.All().Select(text => Regex.Replace(text.Text, "[0-9]", ""))];
        List<string> appeared =
        [
            .. texts.Except(textsSeen).Where(text => !string.IsNullOrWhiteSpace(text) && text != Connecting),
        ];
        textsSeen = texts;

        if (waiting.Count == 0 && arrived.Count == 0)
        {
            // A connection error that follows no failed answer is the game's own judgement of one.
            if (appeared.Contains(ConnectionErrorTitle) || opened.Any(screen => Titled(screen, ConnectionErrorTitle)))
                Add([], Shown(opened.Where(IsDialog).ToList(), [.. opened.Select(Name)], appeared));
            return;
        }

        // What the last input brought may have come of the answer that arrived with it.
        dialogsOpened.AddRange(opened.Where(IsDialog));
        screensOpened.AddRange(opened.Select(Name));
        textsAppeared.AddRange(appeared);
        waiting.AddRange(arrived);
        inputsWaited++;
        // The game tries a request that got no answer again, a moment later, before it tells of it.
        bool mayBeTriedAgain = waiting[^1].Status == 0 && App.Time.Frame - lastFailureFrame < FramesForARetry;
        // A dialog is filled in a moment after it opens.
        bool hasShownSomething = dialogsOpened.Any(HasTexts) || textsAppeared.Count > 0;
        if (hasShownSomething && !mayBeTriedAgain || inputsWaited >= InputsForAScreen)
            Add(waiting, Shown(dialogsOpened, screensOpened, textsAppeared));
    }

    /// <summary>A dialog that opened, or else the texts that appeared and the screens they came with.</summary>
    static string Shown(List<Component> dialogs, List<string> screens, List<string> texts) =>
        dialogs.FirstOrDefault(HasTexts) is { } dialog ? Describe(dialog)
        : texts.Count > 0
            ? $"{string.Concat(screens.Distinct().Select(screen => $"{screen} "))}new texts \"{string.Join(" | ", texts.Distinct().Take(12)).ReplaceLineEndings(" ")}\""
        : "nothing shown";

    static bool HasTexts(Component screen) => TextsOf(screen).Any();

    static bool IsDialog(Component screen) => Name(screen).Contains("Dialog");

    static string Name(Component screen) => screen.GetType().Name;

    void Add(List<FailedExchange> exchanges, string shown)
    {
        string kind = exchanges is [.., var last] ? $"{last.Request.Command}: {Code(last)}" : shown;
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
        List<string> lines = [$"{run}: {shown}"];
        lines.AddRange(exchanges.Select(exchange => $"  {exchange}"));
        if (exchanges.Count == 0)
            lines.Add($"  after no refused request; the last sent: {driver.Network.Sent.LastOrDefault()}");
        driver.Report("communication-errors.log", lines);
        exchanges.Clear();
        dialogsOpened.Clear();
        screensOpened.Clear();
        textsAppeared.Clear();
        inputsWaited = 0;
    }

    static string Describe(Component screen) =>
        $"{Name(screen)} \"{string.Join(" | ", TextsOf(screen).Select(text => text.ReplaceLineEndings(" ")).Distinct())}\"";

    static IEnumerable<string> TextsOf(Component screen) =>
        screen
            .Node.AllBelow<Text>(includeHidden: false)
            .Select(text => text.PlainValue)
            .Where(text => !string.IsNullOrWhiteSpace(text));

    static bool Titled(Component screen, string title) => TextsOf(screen).Contains(title);

    /// <summary>The answer's code, or what stood in its place.</summary>
    static string Code(FailedExchange exchange) =>
        exchange.Status switch
        {
            0 => "no answer",
            200 => Regex.Match(exchange.Answer, "\"code\":\\s*\"?(\\d+)") is { Success: true } code
                ? $"code {code.Groups[1].Value}"
                : "unreadable",
            _ => $"HTTP {exchange.Status}",
        };
}
