using System.Text.Json;

namespace Kelv.Bench;

/// <summary>Prints the worst reading of each measure.</summary>
static class Report
{
    public static void PrintJson(List<Figure> figures) =>
        Console.WriteLine(
            JsonSerializer.Serialize(
                Measure.All.ToDictionary(
                    measure => measure.Key,
                    measure => Math.Round(Worst(measure, figures).Value, 3)
                )
            )
        );

    public static void PrintTable(List<Figure> figures)
    {
        Console.WriteLine($"{"measure", -26}{"figure", 9}{"target", 10}");
        foreach (Measure measure in Measure.All)
        {
            Figure worst = Worst(measure, figures);
            string target = $"{(measure.MoreIsBetter ? ">=" : "<=")} {measure.Target}";
            string verdict = measure.IsMetBy(worst.Value) ? "ok" : "MISSED";
            Console.WriteLine($"{measure.Key, -26}{worst.Value, 9:0.###}{target, 10}  {verdict, -8}{worst.Detail}");
        }
    }

    static Figure Worst(Measure measure, List<Figure> figures) =>
        figures
            .Where(figure => figure.Key == measure.Key)
            .MaxBy(figure => measure.MoreIsBetter ? -figure.Value : figure.Value)!;
}
