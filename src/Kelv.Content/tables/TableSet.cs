namespace Kelv.Content;

/// <summary>Every master table by name: the files of content/tables, and what the build derives from them and the cast.</summary>
sealed class TableSet
{
    readonly Dictionary<string, Csv> files = [];
    readonly SortedDictionary<string, Table> tables = new(StringComparer.Ordinal);

    TableSet(Sources sources)
    {
        Cast = Cast.Of(sources);
        foreach (var csv in sources.Files("tables", "*.csv").Select(sources.Csv))
        {
            var table = Table.Read(csv);
            if (!files.TryAdd(table.Name, csv))
                throw new ContentException(csv.File, 0, $"{files[table.Name].File} has the same name");
            tables[table.Name] = table;
        }
        LevelTables.AddTo(this);
        MemberTables.AddTo(this);
        FigureTables.AddTo(this);
        VoiceTables.AddTo(this);
        CardTables.AddTo(this);
        ScoutCards.AddTo(this, sources);
        SkillRoads.AddTo(this);
        QuestTables.AddTo(this);
        StageTables.AddTo(this);
        HighScoreTables.AddTo(this);
    }

    public Cast Cast { get; }
    public IEnumerable<Table> All => tables.Values;

    public Table this[string name] => Find(name) ?? throw Missing(name);

    public static TableSet Of(Sources sources) => sources.Shared(_ => new TableSet(sources));

    public Table? Find(string name) => tables.GetValueOrDefault(name);

    /// <summary>The rows of a table's file, as they were written.</summary>
    public IReadOnlyList<Csv.Row> Written(string name) => (files.GetValueOrDefault(name) ?? throw Missing(name)).Rows;

    /// <summary>Makes a table, in place of the file of that name if there is one.</summary>
    public void Set(string name, IEnumerable<TableRow> rows)
    {
        List<TableRow> all = [.. rows];
        var file = files.GetValueOrDefault(name)?.File ?? TableSchema.File;
        tables[name] = new(name, file, all.SelectMany(row => row.Columns).Distinct(), all);
    }

    /// <summary>Makes a table whose ids only count its rows.</summary>
    public void SetNumbered(string name, IEnumerable<TableRow> rows) =>
        Set(name, rows.Select((row, index) => row.With(new { id = index + 1 })));

    /// <summary>Adds derived rows after the written ones.</summary>
    public void Append(string name, IEnumerable<TableRow> rows)
    {
        var table = this[name];
        tables[name] = new(name, table.File, table.Columns, [.. table.Rows, .. rows]);
    }

    static ContentException Missing(string name) => new($"tables/{name}.csv", 0, "the table is missing");
}
