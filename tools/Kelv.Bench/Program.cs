/*
 * Picks one run from the arguments and turns its outcome into an exit code. The same program plays
 * two roles: as the parent it has Benchmark launch it again with the probe option for each
 * measurement, and as that child it prints figures as JSON lines, which the parent gathers for
 * Report.
 */
using System.Globalization;
using Kelv.Bench;

const string OnlyOption = "--only";
string usage = $"""
    Usage: ./bench [--only PROBE] [--json] | ./bench --check-window DIR

    Measures the optimised game and prints each figure beside its target. See docs/speed.md.
      --only PROBE        measure one probe alone, and print what it tells of its memory beside its figures:
                          {string.Join(", ", Probe.All.Select(probe => probe.Name))}
      --json              print one JSON object instead of the table: each figure, under "set_by" the scene or
                          probe that set it, and under "slowest_frame_by_scene" the slowest frame of each scene
      --check-window DIR  play the busiest scenes in a window on a virtual X server, and compare what the screen
                          shows with the software picture of each frame; pictures apart are written to DIR
    """;

// Figures are printed with a decimal point whatever the machine's locale, on threads started later
// too.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
try
{
    switch (args)
    {
        // Asked first by ./bench with the player's own arguments, to answer a mistake before it builds anything.
        case [.. var given, "--help" or "-h"]
            when given
                is []
                    or ["--json" or "--help" or "-h"]
                    or [OnlyOption, _, ..]
                    or [WindowCheck.Option, _]
                    or [WindowCheck.Option, _, _]:
            Console.WriteLine(usage);
            return 0;
        case []:
            Report.PrintTable(Benchmark.Run());
            return 0;
        case ["--json"]:
            Report.PrintJson(Benchmark.Run());
            return 0;
        // Anything after the name but a lone --json falls through to the default case.
        case [OnlyOption, string name, .. var rest] when rest is [] or ["--json"]:
            if (Probe.All.FirstOrDefault(probe => probe.Name == name) is not { } only)
            {
                Console.Error.WriteLine($"bench: there is no probe {name} (see ./bench --help)");
                return UsageException.ExitCode;
            }
            // An array of one probe makes Benchmark pass on its memory lines, which go to the
            // error stream and so leave the JSON on standard output whole.
            List<Figure> figures = Benchmark.Run([only]);
            if (rest is [])
                Report.PrintTable(figures);
            else
                Report.PrintJson(figures);
            return 0;
        // A folder starting with a dash is taken for a mistyped option and refused below.
        case [WindowCheck.Option, string folder] when !folder.StartsWith('-'):
            return await WindowCheck.Run(folder);
        case [WindowCheck.Option, string folder, string scene] when int.TryParse(scene, out int index):
            return WindowCheck.RunScene(folder, index);
        // The child's side of Probe.RunApart; it uses the display named in the environment it
        // inherited.
        case [Probe.Option, string name] when Probe.All.FirstOrDefault(probe => probe.Name == name) is { } probe:
            probe.RunHere();
            return 0;
        default:
            // The empty command line was matched above, so there is a first argument to name.
            Console.Error.WriteLine($"bench: unknown option {args[0]} (see ./bench --help)");
            return UsageException.ExitCode;
    }
}
catch (Exception failure) when (failure is PlaytestException or NoWindowException)
{
    // In a child this line reaches the parent through the error stream, and the exit code 1 makes
    // RunApart throw with it.
    Console.Error.WriteLine($"bench: {failure.Message}");
    return 1;
}
