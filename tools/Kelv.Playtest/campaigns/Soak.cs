namespace Kelv.Playtest;

/// <summary>A long monkey run that keeps returning to the home screen, where nothing may have piled up.</summary>
sealed class Soak(Driver driver, int seed)
{
    const int Rounds = 10;

    /// <summary>Caches fill and code is compiled as new screens are met, and the home screen's picture varies.</summary>
    const double Tolerance = 1.15;

    sealed record Census(int Nodes, int Routines, int Assets, long HeapKilobytes);

    public void Play(int count)
    {
        Monkey monkey = new(driver, seed);
        List<Census> counts = [];
        HashSet<string> heldFirst = [];
        for (int round = 0; round < Rounds; round++)
        {
            monkey.Play(count / Rounds);
            new Autopilot(driver).ReachHome();
            counts.Add(new(Stage.Roots.Sum(Size), Routines.Running.Count(), App.Assets.LoadedCount, LiveHeap() / 1024));
            if (round == 0)
                heldFirst = [.. Holders.Census().Select(held => held.Address)];
        }
        Console.WriteLine($"soak {seed}: {monkey.Report}");
        Holders.Print("held at home since the first round", held => !heldFirst.Contains(held.Address));
        Holders.Print("held at home at the end");

        (string Name, Func<Census, long> Of)[] measures =
        [
            ("nodes", census => census.Nodes),
            ("routines", census => census.Routines),
            ("assets", census => census.Assets),
            ("heap KB", census => census.HeapKilobytes),
        ];
        foreach (var (name, of) in measures)
            Console.WriteLine($"  {name, -9}{string.Join(' ', counts.Select(of))}");
        // A leak lifts even the lowest of the last counts above the highest of the first half.
        foreach (var (name, of) in measures)
        {
            if (counts[^2..].Min(of) > Tolerance * counts[..(Rounds / 2)].Max(of))
                throw new PlaytestException($"a leak: {name} keep growing");
        }
    }

    static int Size(Node node) => 1 + node.Children.Sum(Size);

    static long LiveHeap() => GC.GetTotalMemory(forceFullCollection: true);
}
