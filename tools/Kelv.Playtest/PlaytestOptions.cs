namespace Kelv.Playtest;

/// <summary>The command line of ./playtest.</summary>
sealed record PlaytestOptions(List<string> Files, string OutFolder, bool Window, bool Help)
{
    public const string StandardInput = "-";

    public const string Usage = $"""
        Usage: ./playtest [--out DIR] [--window] FILE...

        Plays scripts against the real game and the local server. "-" reads standard input.
          --out DIR    where screenshots go (default: artifacts/shots)
          --window     show the game, at its real speed
        With KELV_SKIP_BUILD=1 nothing is built first.

        One step a line; # starts a comment.

        {Steps.Help}
        """;

    public static PlaytestOptions Parse(string[] args)
    {
        PlaytestOptions options = new([], Path.Combine(BuiltFiles.Root, "shots"), Window: false, Help: false);
        for (Arguments rest = new(args); rest.Next() is { } argument; )
        {
            options = argument switch
            {
                "--out" => options with { OutFolder = rest.ValueOf(argument) },
                "--window" => options with { Window = true },
                "--help" or "-h" => options with { Help = true },
                ['-', _, ..] => throw new UsageException($"unknown option {argument}"),
                not StandardInput when !File.Exists(argument) => throw new UsageException($"no such file: {argument}"),
                _ => options with { Files = [.. options.Files, argument] },
            };
        }
        return options is { Help: false, Files: [] } ? throw new UsageException("no script given") : options;
    }
}
