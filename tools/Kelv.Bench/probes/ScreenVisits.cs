namespace Kelv.Bench;

/// <summary>Tours the screens: how long the frames take while each opens, and whether memory stays level.</summary>
static class ScreenVisits
{
    const int Visits = 200;
    const int EarlyVisits = 20;

    public static IEnumerable<Figure> Take()
    {
        using Driver driver = Roads.NewDriver();
        driver.Play(Roads.ToHome);

        double longest = 0;
        driver.Frame = () =>
        {
            // In the window no frame waits for a download or a decoder, so here the wait is not on the clock.
            App.Host.Work.WaitForAll();
            longest = Math.Max(longest, Readings.Milliseconds(App.Step));
        };

        // Memory is read at home, at the end of a whole tour, so that both readings hold the same screens.
        int tour = Roads.Tour.Length;
        int visits = RoundUp(Visits, tour);
        int earlyVisits = RoundUp(EarlyVisits, tour);
        List<(string Screen, double Longest)> openings = new(visits);
        long early = 0;
        while (openings.Count < visits)
        {
            var (steps, screen) = Roads.Tour[openings.Count % Roads.Tour.Length];
            longest = 0;
            driver.Visit(steps, screen);
            openings.Add((screen, longest));
            if (openings.Count == earlyVisits)
                early = Readings.LiveBytes();
        }

        long late = Readings.LiveBytes();
        var worst = openings.MaxBy(opening => opening.Longest);
        return
        [
            Measure.ScreenOpen.Is(
                openings.Select(opening => opening.Longest).Percentile(99),
                $"first visits included; the longest is {worst.Longest:0.0} ({worst.Screen})"
            ),
            Measure.Growth.Is(
                (double)late / early,
                $"{late / Readings.Megabyte:0.0} MB after {visits} visits over {early / Readings.Megabyte:0.0} MB after {earlyVisits}"
            ),
            Readings.Peak($"{visits} visits to {tour} screens, without a window"),
        ];
    }

    static int RoundUp(int visits, int tour) => (visits + tour - 1) / tour * tour;
}
