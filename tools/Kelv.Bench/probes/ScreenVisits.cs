using System.Runtime;

namespace Kelv.Bench;

/// <summary>Tours the screens: how long the frames take while each opens, and whether memory stays level.</summary>
static class ScreenVisits
{
    const int Visits = 200;
    const int EarlyVisits = 20;

    /// <summary>Named in the figure's detail, so that a regression shows where it is.</summary>
    const int SlowestNamed = 3;

    public static IEnumerable<Figure> Take()
    {
        using Driver driver = Roads.NewDriver();
        driver.Play(Roads.ToHome);

        Opening longest = default;
        driver.Frame = () =>
        {
            // In the window no frame waits for a download or a decoder, so here the wait is not on the clock.
            App.Host.Work.WaitForAll();
            TimeSpan jit = JitInfo.GetCompilationTime(currentThread: true);
            TimeSpan collecting = GC.GetTotalPauseDuration();
            int full = GC.CollectionCount(2);
            TimeSpan worked = ThreadClock.Now;
            TimeSpan waited = Readings.WaitedForProcessor();
            double ms = Readings.Milliseconds(App.Step);
            if (ms > longest.Ms)
                longest = new(
                    ms,
                    (ThreadClock.Now - worked).TotalMilliseconds,
                    (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
                    (GC.GetTotalPauseDuration() - collecting).TotalMilliseconds,
                    GC.CollectionCount(2) - full,
                    (Readings.WaitedForProcessor() - waited).TotalMilliseconds
                );
        };

        // Memory is read at home, at the end of a whole tour, so that both readings hold the same screens.
        int tour = Roads.Tour.Length;
        int visits = RoundUp(Visits, tour);
        int earlyVisits = RoundUp(EarlyVisits, tour);
        List<(string Screen, Opening Longest)> openings = new(visits);
        var names = NamesOnTheTour();
        long early = 0;
        long earlyKept = 0;
        Dictionary<string, long> earlyPictures = [];
        while (openings.Count < visits)
        {
            int stop = openings.Count % tour;
            var (steps, screen) = Roads.Tour[stop];
            longest = default;
            driver.Visit(steps, screen);
            openings.Add((names[stop], longest));
            if (openings.Count == earlyVisits)
            {
                early = Readings.LiveBytes();
                earlyKept = KeptUntilPreload();
                earlyPictures = PicturesByName();
            }
        }

        long late = Readings.LiveBytes();
        long lateKept = KeptUntilPreload();
        var firsts = PrintEachScreen(openings);
        PrintPicturesGrown(earlyPictures, PicturesByName(), earlyVisits);
        string slowest = string.Join(", ", firsts.Take(SlowestNamed).Select(first => $"{first.Screen} {first.Ms:0.0}"));
        double p99 = openings.Select(opening => opening.Longest.Ms).Percentile(99);
        string setBy = openings.First(opening => opening.Longest.Ms == p99).Screen;
        return
        [
            Measure.ScreenOpen.Is(
                p99,
                $"{visits} visits to {tour} screens, first ones included; the slowest first opens: {slowest}",
                setBy
            ),
            Measure.Growth.Is(
                (double)(late - lateKept) / (early - earlyKept),
                $"{(late - lateKept) / Readings.Megabyte:0.0} MB after {visits} visits over "
                    + $"{(early - earlyKept) / Readings.Megabyte:0.0} MB after {earlyVisits}, leaving out the costumes "
                    + $"and bases that the root's figure handle keeps until the next preload ({earlyKept / Readings.Megabyte:0.0} "
                    + $"MB after {earlyVisits}, {lateKept / Readings.Megabyte:0.0} after {visits}; {(double)late / early:0.000} with them)"
            ),
            Readings.Peak($"{visits} visits to {tour} screens, without a window"),
        ];
    }

    /// <summary>
    /// Each stop's screen; a screen that the tour opens from more than one place is named with the screen before it,
    /// so that each way in shows (the card picker opens for training and for the profile's cards).
    /// </summary>
    static string[] NamesOnTheTour()
    {
        string[] screens = [.. Roads.Tour.Select(stop => stop.Screen)];
        return
        [
            .. screens.Select(
                (screen, stop) =>
                    screens.Count(other => other == screen) == 1 ? screen
                    : stop == 0 ? $"{screen} from home"
                    : $"{screen} from {screens[stop - 1]}"
            ),
        ];
    }

    /// <summary>
    /// Each screen's first open and its longest later one, the slowest first, with the time that the longest frame
    /// spent on the game thread's processor clock, compiling code and collecting; returns the first opens.
    /// </summary>
    static List<(string Screen, double Ms)> PrintEachScreen(List<(string Screen, Opening Longest)> openings)
    {
        var screens = openings
            .Select((opening, visit) => (opening.Screen, opening.Longest, IsFirst: visit < Roads.Tour.Length))
            .GroupBy(opening => opening.Screen)
            .Select(visits =>
                (
                    Screen: visits.Key,
                    First: visits.First(visit => visit.IsFirst).Longest,
                    Later: visits.Where(visit => !visit.IsFirst).Select(visit => visit.Longest).MaxBy(later => later.Ms)
                )
            )
            .OrderByDescending(screen => screen.First.Ms)
            .ToList();
        Console.WriteLine("screen openings: the longest frame of the first and of the slowest later one, in ms");
        Console.WriteLine(
            "  first   cpu   jit    gc  ready   later   cpu   jit    gc  ready"
                + "   (cpu: the game thread's processor time; * a full collection; ready: waiting for a processor)"
        );
        foreach (var (screen, first, later) in screens)
            Console.WriteLine($"  {first}   {later}  {screen}");
        return [.. screens.Select(screen => (screen.Screen, screen.First.Ms))];
    }

    /// <summary>
    /// The pixels of what the root's handle for mini figures alone holds. It keeps every base and costume that it
    /// hands out until the next preload, so that the next figure in it shows at once: a store that fills up to the
    /// costumes the screens can show (the walk draws its cast anew at each visit), which the growth, a reading for
    /// what is left behind, leaves out, as the playtest's held check does.
    /// </summary>
    static long KeptUntilPreload()
    {
        var kept = Holders.KeptUntilPreload();
        return Texture.Census().Where(texture => kept.Contains(texture.Name)).Sum(texture => texture.HeldBytes);
    }

    static Dictionary<string, long> PicturesByName() =>
        Texture
            .Census()
            .GroupBy(texture => texture.Name)
            .ToDictionary(name => name.Key, name => name.Sum(t => t.HeldBytes));

    /// <summary>The pictures held at home after the last tour beyond those held after the first, the most first.</summary>
    static void PrintPicturesGrown(Dictionary<string, long> early, Dictionary<string, long> late, int earlyVisits)
    {
        const int Most = 12;
        var grown = late.Select(picture => (picture.Key, Bytes: picture.Value - early.GetValueOrDefault(picture.Key)))
            .Where(picture => picture.Bytes != 0)
            .OrderByDescending(picture => picture.Bytes)
            .ToList();
        Console.WriteLine(
            $"pictures held at home beyond those after {earlyVisits} visits: {grown.Count}, {grown.Sum(picture => picture.Bytes) / Readings.Megabyte:0.0} MB"
        );
        foreach (var (name, bytes) in grown.Take(Most))
            Console.WriteLine($"  {bytes / Readings.Megabyte, 7:0.0} MB  {name}");
    }

    /// <summary>
    /// The longest frame of a visit, the game thread's processor time in it (a busy machine's waits drop out), how
    /// much of it went to compiling code and to collecting, and how long the thread stood ready without a processor.
    /// </summary>
    readonly record struct Opening(
        double Ms,
        double CpuMs,
        double JitMs,
        double CollectingMs,
        int FullCollections,
        double ReadyMs
    )
    {
        public override string ToString() =>
            $"{Ms, 5:0.0} {CpuMs, 5:0.0} {JitMs, 5:0.0} {CollectingMs, 5:0.0}{(FullCollections > 0 ? "*" : " ")} {ReadyMs, 5:0.0}";
    }

    static int RoundUp(int visits, int tour) => (visits + tour - 1) / tour * tour;
}
