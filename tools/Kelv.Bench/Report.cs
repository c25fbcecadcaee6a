using System.Text.Json;

namespace Kelv.Bench;

/// <summary>Prints the worst reading of each measure, and where it was taken.</summary>
static class Report
{
    /// <summary>
    /// The worst reading of each measure as a number, as before; beside them, under "set_by", the scene, screen or probe
    /// of each, and under "slowest_frame_by_scene" the slowest frame of every scene watched.
    /// </summary>
    public static void PrintJson(List<Figure> figures)
    {
        Dictionary<string, object> report = [];
        Dictionary<string, string> setBy = [];
        foreach (Measure measure in Taken(figures))
        {
            Figure worst = Worst(measure, figures);
            report[measure.Key] = Math.Round(worst.Value, 3);
            setBy[measure.Key] = worst.SetBy;
        }
        report["set_by"] = setBy;
        report["slowest_frame_by_scene"] = figures
            .Where(figure => figure.Key == Measure.SlowestFrame.Key)
            .ToDictionary(figure => figure.SetBy, figure => Math.Round(figure.Value, 3));
        Console.WriteLine(JsonSerializer.Serialize(report));
    }

    public static void PrintTable(List<Figure> figures)
    {
        Console.WriteLine($"{"measure", -26}{"figure", 9}{"target", 10}  {"", -8}{"set by", -26}");
        foreach (Measure measure in Taken(figures))
        {
            Figure worst = Worst(measure, figures);
            string target = $"{(measure.MoreIsBetter ? ">=" : "<=")} {measure.Target}";
            string verdict = measure.IsMetBy(worst.Value) ? "ok" : "MISSED";
            Console.WriteLine(
                $"{measure.Key, -26}{worst.Value, 9:0.###}{target, 10}  {verdict, -8}{worst.SetBy, -24}  {worst.Detail}"
            );
        }
        PrintEachReading(figures);
    }

    /// <summary>Every reading of the measures taken in more than one place, so that a regression shows where it is.</summary>
    static void PrintEachReading(List<Figure> figures)
    {
        Console.WriteLine();
        Console.WriteLine("each reading");
        foreach (Measure measure in Measure.All)
        {
            Figure[] readings = [.. figures.Where(figure => figure.Key == measure.Key)];
            if (readings.Length < 2)
                continue;
            foreach (Figure reading in readings)
            {
                string verdict = measure.IsMetBy(reading.Value) ? "" : "MISSED";
                Console.WriteLine($"  {measure.Key, -24}{reading.Value, 9:0.###}  {verdict, -8}{reading.Detail}");
            }
        }
    }

    /// <summary>The measures that the probes run have read: one probe alone reads only some.</summary>
    static IEnumerable<Measure> Taken(List<Figure> figures) =>
        Measure.All.Where(measure => figures.Any(figure => figure.Key == measure.Key));

    static Figure Worst(Measure measure, List<Figure> figures) =>
        figures
            .Where(figure => figure.Key == measure.Key)
            .MaxBy(figure => measure.MoreIsBetter ? -figure.Value : figure.Value)!;
}
