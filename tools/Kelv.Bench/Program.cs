using System.Globalization;
using Kelv.Bench;

const string Usage = """
    Usage: ./bench [--json]

    Measures the optimised game and prints each figure beside its target. See docs/speed.md.
      --json    print one JSON object instead of the table
    """;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
try
{
    switch (args)
    {
        case []:
            Report.PrintTable(Benchmark.Run());
            return 0;
        case ["--json"]:
            Report.PrintJson(Benchmark.Run());
            return 0;
        case [Probe.Option, string name] when Probe.All.FirstOrDefault(probe => probe.Name == name) is { } probe:
            probe.RunHere();
            return 0;
        case ["--help" or "-h"] or ["--json" or "--help" or "-h", "--help"]:
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine($"bench: unknown option {args[0]} (see ./bench --help)");
            return UsageException.ExitCode;
    }
}
catch (Exception failure) when (failure is PlaytestException or NoWindowException)
{
    Console.Error.WriteLine($"bench: {failure.Message}");
    return 1;
}
