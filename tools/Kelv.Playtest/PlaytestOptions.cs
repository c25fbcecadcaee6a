/*
 * Reads the command line into an immutable record that Program and Runner act on. Parse takes the
 * arguments from left to right, replacing the record at each one, and judges their combinations
 * only at the end, so those checks do not depend on the order given. A mistake leaves as a
 * UsageException. Runner.PlayInChild writes such command lines for its children, so the two must
 * agree on the options.
 */
namespace Kelv.Playtest;

/// <summary>The command line of ./playtest.</summary>
sealed record PlaytestOptions(List<string> Files, string OutFolder, bool Window, bool Help)
{
    public const string StandardInput = "-";

    public const string Usage = $"""
        Usage: ./playtest [OPTION]... FILE...

        Plays scripts against the real game and the local server. "-" reads standard input.
          --out DIR    where screenshots go (default: artifacts/shots)
          --window     show the game, at its real speed
          --data DIR   keep the data of server and devices here, for one script
          --jobs N     how many scripts run at a time (default: one for each processor)
          --minutes N  processor time after which one of several scripts counts as hung, or three times
                       that in real time (default: 10)
        With KELV_SKIP_BUILD=1 nothing is built first.

        One step a line; # starts a comment.

        {Steps.Help}
        """;

    /// <summary>
    /// Runner.PlayInChild does not pass this on, which works because Parse refuses --data with more
    /// than one file.
    /// </summary>
    public string? DataFolder { get; init; }
    /// <summary>
    /// Bounds the child processes at one time, so a child that plays six scripts in turn counts
    /// once.
    /// </summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// Multiplied by the files of a child's job: six short scripts get 60 minutes of processor time
    /// and 180 of real time. With --window there is no limit.
    /// </summary>
    public int Minutes { get; init; } = 10;

    /// <summary>
    /// Scripts that the one script follows, to be played inside it with their screenshots and results: what a run of
    /// many gives the child that plays a road told in parts (<c>--carry FILE</c>, for the driver's own use).
    /// </summary>
    public List<string> Carried { get; init; } = [];

    /// <summary>Whether the scripts are played one after another in this process (<c>--in-turn</c>, for the driver's own use).</summary>
    public bool InTurn { get; init; }

    public static PlaytestOptions Parse(string[] args)
    {
        PlaytestOptions options = new([], Path.Combine(BuiltFiles.Root, "shots"), Window: false, Help: false);
        for (Arguments rest = new(args); rest.Next() is { } argument; )
        {
            // A lone "-" is too short for the unknown-option pattern and is spared the file check,
            // so it ends among the files. A repeated option keeps its last value, while --carry
            // and files accumulate in order.
            options = argument switch
            {
                "--out" => options with { OutFolder = rest.ValueOf(argument) },
                "--data" => options with { DataFolder = rest.ValueOf(argument) },
                "--jobs" => options with { Jobs = Count(rest, argument) },
                "--minutes" => options with { Minutes = Count(rest, argument) },
                "--carry" => options with { Carried = [.. options.Carried, rest.ValueOf(argument)] },
                "--window" => options with { Window = true },
                "--in-turn" => options with { InTurn = true },
                "--help" or "-h" => options with { Help = true },
                ['-', _, ..] => throw new UsageException($"unknown option {argument}"),
                not StandardInput when !File.Exists(argument) => throw new UsageException($"no such file: {argument}"),
                _ => options with { Files = [.. options.Files, argument] },
            };
        }
        // --help needs no script, but the other combinations are refused even with it.
        return options switch
        {
            { Help: false, Files: [] } => throw new UsageException("no script given"),
            { DataFolder: not null, Files.Count: > 1 } => throw new UsageException("--data is for one script"),
            { Carried.Count: > 0, Files.Count: > 1 } => throw new UsageException("--carry is for one script"),
            { InTurn: true, Window: true } => throw new UsageException(
                "--in-turn is for scripts played without a window"
            ),
            _ => options,
        };
    }

    /// <summary>
    /// Refuses zero, negative numbers, text and values too large for an int.
    /// </summary>
    static int Count(Arguments rest, string option) =>
        int.TryParse(rest.ValueOf(option), out int count) && count > 0
            ? count
            : throw new UsageException($"{option} needs a number from 1 up");
}
