/*
 * Compares the tables of the build with the layouts of the schema, in both directions. Tables are
 * grouped by family, so one layout covers each numbered table of a series. Check first reports
 * tables without a layout, then goes through the layouts and, for each table of the family,
 * reports missing columns, repeated keys and dangling ids in that order. Problems are yielded as
 * they are found, so one bad table does not hide the others.
 */
namespace Kelv.Content;

/// <summary>Refuses missing tables and columns, repeated keys and ids that point nowhere.</summary>
sealed class SchemaCheck : ICheck
{
    public IEnumerable<Problem> Check(Sources sources, Plan plan)
    {
        var tables = TableSet.Of(sources);
        var schema = new TableSchema(sources);
        var families = tables.All.ToLookup(table => table.Family);

        foreach (var table in tables.All.Where(table => schema.Find(table.Family) == null))
            yield return new(table.File, 0, $"{TableSchema.File} has no table '{table.Name}'");
        foreach (var layout in schema.Layouts)
        {
            // A family without tables gives an empty group below, so a missing file is reported
            // once and nothing else is checked for it.
            if (!families.Contains(layout.Table))
                yield return new(TableSchema.File, layout.Line, $"the table '{layout.Table}' has no file");
            foreach (var table in families[layout.Table])
            {
                var dangling = schema.Links(layout).SelectMany(link => DanglingIds(table, layout, link));
                foreach (
                    var problem in MissingColumns(table, layout).Concat(RepeatedKeys(table, layout)).Concat(dangling)
                )
                    yield return problem;
            }
        }

        IEnumerable<Problem> DanglingIds(Table table, TableSchema.Layout layout, TableSchema.Column link)
        {
            // A '*' link applies only where its column exists. If the layout itself asks for the
            // column, MissingColumns reports its absence.
            if (!table.Columns.Contains(link.Name))
                return [];
            // A link to its own family means the very table in hand. Looking up the family name
            // would find nothing for a numbered table such as skill_road_10000.
            var target = link.Target == table.Family ? table : tables.Find(link.Target!);
            if (target == null || schema.Find(link.Target!)?.Key is not { } key)
                return
                [
                    new(
                        TableSchema.File,
                        layout.Line,
                        $"{link.Name} points to '{link.Target}', which is not a table with a key"
                    ),
                ];
            // An empty cell or 0 means no link. Ids are compared as text, so 01 does not match 1.
            HashSet<string> known = ["", "0", .. target.Rows.Select(row => row[key])];
            return table
                .Rows.Where(row => !known.Contains(row[link.Name]))
                .Select(row => table.Problem(row, $"{link.Name} is {row[link.Name]}, which is not in {target.Name}"));
        }
    }

    /// <summary>
    /// Only absence counts: columns that the layout does not name pass, and their order does not
    /// matter.
    /// </summary>
    static IEnumerable<Problem> MissingColumns(Table table, TableSchema.Layout layout) =>
        layout
            .Columns.Select(column => column.Name)
            .Except(table.Columns)
            .Select(column => new Problem(table.File, 1, $"the column '{column}' is missing"));

    /// <summary>
    /// The first row with a key is accepted and each later one reported, so three equal keys give
    /// two problems.
    /// </summary>
    static IEnumerable<Problem> RepeatedKeys(Table table, TableSchema.Layout layout) =>
        layout.Key is { } key && table.Columns.Contains(key)
            ? table
                .Rows.GroupBy(row => row[key])
                .SelectMany(rows => rows.Skip(1))
                .Select(row => table.Problem(row, $"the {key} {row[key]} is used twice"))
            : [];
}
