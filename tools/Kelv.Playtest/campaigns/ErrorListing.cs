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
    int failuresTaken;
    int inputsWaited;
    long lastFailureFrame;

    /// <summary>How many of each kind were met: the command and the answer's code, or the dialog's title.</summary>
    public string Report =>
        counts.Count == 0
            ? "no communication errors"
            : $"communication errors: {string.Join(", ", counts.Select(kind => $"{kind.Key} x{kind.Value}"))}";

    /// <summary>Called after every input.</summary>
    public void Look()
    {
        IReadOnlyList<FailedExchange> failures = driver.Network.Failures;
        if (failures.Count > failuresTaken)
            lastFailureFrame = App.Time.Frame;
        waiting.AddRange(failures.Skip(failuresTaken));
        failuresTaken = failures.Count;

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

        // A dialog comes over the screen that may open with it; some screens tell of a refusal in a window of their own.
        Component? dialog = opened.LastOrDefault(screen => screen.GetType().Name.Contains("Dialog"));
        string? shown =
            dialog is not null ? Describe(dialog)
            : appeared.Count > 0
                ? $"{string.Concat(opened.Select(screen => $"{screen.GetType().Name} "))}new texts \"{string.Join(" | ", appeared.Take(12))}\""
            : null;
        bool hasSettled = App.Time.Frame - lastFailureFrame >= FramesForARetry;
        if (waiting.Count > 0 && shown is not null && (dialog is not null || hasSettled))
            Add(waiting, shown);
        else if (waiting.Count > 0 && ++inputsWaited >= InputsForAScreen)
            Add(waiting, "nothing shown");
        else if (
            waiting.Count == 0
            && (appeared.Contains(ConnectionErrorTitle) || opened.Any(screen => Titled(screen, ConnectionErrorTitle)))
        )
            Add([], shown!);
    }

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
        inputsWaited = 0;
    }

    static string Describe(Component screen) =>
        $"{screen.GetType().Name} \""
        + string.Join(
            " | ",
            screen
                .Node.AllBelow<Text>(includeHidden: false)
                .Select(text => text.PlainValue.ReplaceLineEndings(" "))
                .Where(text => !string.IsNullOrWhiteSpace(text))
                .Distinct()
        )
        + "\"";

    static bool Titled(Component screen, string title) =>
        screen.Node.AllBelow<Text>(includeHidden: false).Any(text => text.PlainValue == title);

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
