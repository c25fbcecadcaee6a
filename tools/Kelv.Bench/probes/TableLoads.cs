using System.Text;
using KelvApp;

namespace Kelv.Bench;

/// <summary>Builds and links every downloaded table, from the sample's rows and from a hundred times as many.</summary>
sealed class TableLoads
{
    const int Copies = 100;
    const int Rounds = 3;

    /// <summary>Added to the ids of each further copy, so that its rows are new ones that refer to one another.</summary>
    const int IdStride = 1_000_003;

    /// <summary>There is a file for each card, so these grow in number and not in length.</summary>
    const string SkillRoads = "csv/skill_road_";

    readonly Dictionary<(string Address, int Copies), Table?> tables = [];

    /// <summary>How long each file's build and each link took in the last load.</summary>
    Dictionary<string, double> stepMs = [];

    /// <summary>The share of the last load's time that the collector took.</summary>
    double collectingShare;

    sealed record Table(byte[] Bytes, int Rows);

    public static IEnumerable<Figure> Take()
    {
        using Driver driver = Roads.NewDriver();
        driver.Play(Roads.ToHome);
        TableLoads loads = new();
        int rows = loads.Load(copies: 1);
        loads.Load(Copies);

        List<(double Small, double Large)> rounds = [];
        List<(Dictionary<string, double> Small, Dictionary<string, double> Large)> steps = [];
        List<double> collecting = [];
        while (rounds.Count < Rounds)
        {
            double one = loads.MicrosecondsARow(copies: 1);
            var oneSteps = loads.stepMs;
            rounds.Add((one, loads.MicrosecondsARow(Copies)));
            steps.Add((oneSteps, loads.stepMs));
            collecting.Add(loads.collectingShare);
        }
        PrintLeastLinear(steps);
        double small = rounds.Select(round => round.Small).Median();
        double large = rounds.Select(round => round.Large).Median();
        return
        [
            Measure.Tables.Is(
                large / small,
                $"{large:0.00} µs over {small:0.00} µs, {collecting.Median():0%} of it collecting; the sample has {rows} rows"
            ),
        ];
    }

    /// <summary>
    /// The steps that took the most beyond a hundred times their time with the sample's rows, medians of the rounds, for
    /// whoever runs the probe alone: a step that scans a list for each row shows here.
    /// </summary>
    static void PrintLeastLinear(List<(Dictionary<string, double> Small, Dictionary<string, double> Large)> rounds)
    {
        const int Shown = 12;
        var steps =
            from name in rounds[0].Large.Keys
            let small = rounds.Select(round => round.Small.GetValueOrDefault(name)).Median()
            let large = rounds.Select(round => round.Large.GetValueOrDefault(name)).Median()
            orderby large - small * Copies descending
            select (name, small, large);
        Console.WriteLine(
            $"steps, in ms: with the sample's rows, with {Copies} times as many, and the excess over linear"
        );
        foreach (var (name, small, large) in steps.Take(Shown))
            Console.WriteLine($"  {small, 8:0.00} {large, 9:0.0} {large - small * Copies, 9:0.0}  {name}");
    }

    /// <summary>Each load starts on a collected heap, as the game's one load does.</summary>
    double MicrosecondsARow(int copies)
    {
        MasterData.CreateInstance();
        GC.Collect();
        int rows = 0;
        TimeSpan collected = GC.GetTotalPauseDuration();
        double ms = Readings.Milliseconds(() => rows = Load(copies));
        collectingShare = (GC.GetTotalPauseDuration() - collected).TotalMilliseconds / ms;
        return ms * 1000 / rows;
    }

    int Load(int copies)
    {
        MasterData.CreateInstance();
        MasterData master = MasterData.Get();
        master.LoadResourceCsv();
        Func<TableFile[]>[] phases =
        [
            master.FirstTables,
            master.QuestTables,
            master.SkillTables,
            master.MainTables,
            master.BeginStoryTables,
            master.EventTables,
        ];
        int rows = 0;
        stepMs = [];
        foreach (TableBatch batch in phases.Select(phase => new TableBatch(phase().Select(Timed))))
        {
            foreach (TableFile file in batch.Files)
            {
                Table? table = Find(file.Address, copies);
                batch.Receive(file.Address, table?.Bytes);
                rows += table?.Rows ?? 0;
            }
            batch.Build();
        }
        stepMs["link: profiles"] = Readings.Milliseconds(master.SetCharaProfile);
        stepMs["link: release dates"] = Readings.Milliseconds(master.UpdateImplementation);
        return rows;
    }

    TableFile Timed(TableFile file) =>
        file with
        {
            Build = bytes => stepMs[file.Address] = Readings.Milliseconds(() => file.Build(bytes)),
        };

    Table? Find(string address, int copies)
    {
        if (
            address.StartsWith(SkillRoads, StringComparison.Ordinal)
            && int.TryParse(address[SkillRoads.Length..], out int card)
        )
            (address, copies) = ($"{SkillRoads}{card % IdStride}", 1);
        if (!tables.TryGetValue((address, copies), out Table? table))
            tables[(address, copies)] = table = Fetch(address) is { } sample ? Multiply(sample, copies) : null;
        return table;
    }

    static byte[]? Fetch(string address)
    {
        AssetLoad<byte[]> load = App.Assets.Load<byte[]>(address);
        App.Host.Work.Deliver(waitForAll: true);
        return load.Result;
    }

    static Table Multiply(byte[] sample, int copies)
    {
        string[] lines = Encoding.UTF8.GetString(sample).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] columns = lines[0].Split(',');
        List<string> rows =
        [
            .. from copy in Enumerable.Range(0, copies)
            from line in lines.Skip(1)
            select string.Join(',', line.Split(',').Select((cell, i) => Renumber(cell, i == 0, columns[i], copy))),
        ];
        return new Table(Encoding.UTF8.GetBytes(string.Join('\n', [lines[0], .. rows])), rows.Count);
    }

    static string Renumber(string cell, bool isKey, string column, int copy)
    {
        if (copy == 0 || !(isKey || column is "id" or "parent" || column.EndsWith("_id", StringComparison.Ordinal)))
            return cell;
        if (long.TryParse(cell, out long id))
            return id > 0 ? $"{id + (long)copy * IdStride}" : cell;
        return isKey ? $"{cell}{copy}" : cell;
    }
}
