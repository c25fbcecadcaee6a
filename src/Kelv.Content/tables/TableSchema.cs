/*
 * Parses the schema text into layouts, one per line, kept apart by whether the line names a table
 * or '*'. Layouts and Find give out only the named ones; the '*' lines take effect through Links
 * alone, so their columns are never demanded of a table. Links puts a table's own links first, and
 * where both target the same column the table's own wins.
 */
namespace Kelv.Content;

/// <summary>The columns that each table must have and the tables that they point to; the file explains its notation.</summary>
sealed class TableSchema
{
    public const string File = "tables/schema.txt";
    const string AnyTable = "*";

    public sealed record Column(string Name, bool IsKey, string? Target);

    public sealed record Layout(string Table, int Line, IReadOnlyList<Column> Columns)
    {
        public string? Key => Columns.FirstOrDefault(column => column.IsKey)?.Name;
    }

    readonly ILookup<bool, Layout> layouts;

    /// <summary>
    /// Lines are numbered before blank ones and # comments are dropped, so an error gives the
    /// line's true place in the file.
    /// </summary>
    public TableSchema(Sources sources) =>
        layouts = sources
            .Text(File)
            .Split('\n')
            .Index()
            .Where(line => line.Item is not ("" or ['#', ..]))
            .Select(line => ReadLayout(line.Index + 1, line.Item))
            .ToLookup(layout => layout.Table == AnyTable);

    public IEnumerable<Layout> Layouts => layouts[false];

    public Layout? Find(string table) => Layouts.FirstOrDefault(layout => layout.Table == table);

    /// <summary>A table's own links, and those that hold wherever a column of that name appears.</summary>
    public IEnumerable<Column> Links(Layout layout) =>
        layouts[true]
            .Prepend(layout)
            .SelectMany(each => each.Columns)
            .Where(column => column.Target != null)
            .DistinctBy(column => column.Name);

    /// <summary>
    /// A line must hold exactly one colon; none or two throw.
    /// </summary>
    static Layout ReadLayout(int number, string line) =>
        line.Split(':') is [var table, var columns]
            ? new(table, number, [.. columns.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ReadColumn)])
            : throw new ContentException(File, number, "a line reads 'table: column column ...'");

    /// <summary>
    /// 'id!' is a key, 'chara_id&gt;chara' a link, and 'id!&gt;chara' both. The '!' counts only
    /// before the '&gt;'.
    /// </summary>
    static Column ReadColumn(string text)
    {
        var pieces = text.Split('>');
        return new(pieces[0].TrimEnd('!'), pieces[0].EndsWith('!'), pieces.ElementAtOrDefault(1));
    }
}
