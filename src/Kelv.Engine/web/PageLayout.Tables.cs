/*
 * Lays a table out as rows of cells that share one set of column edges. LayOutTable gets the edges
 * from ColumnEdges, then LayOutRow sends each cell through LayOutContent in a column of its own.
 * The rows work on the layout's y, and each leaves it at its bottom for the next. Fills and grid
 * lines join the same item list as the content, so the order of adding decides what covers what.
 */
using AngleSharp.Html.Dom;

namespace Kelv.Engine;

sealed partial class PageLayout
{
    const float CellPadding = 12;
    const float CellPaddingAbove = 6;
    const float GridThickness = 1;

    static readonly Color GridColor = PageStyle.Rule.WithAlpha(0.5f);

    /// <summary>A table fills its column. Cells may span columns but not rows.</summary>
    void LayOutTable(IHtmlTableElement table, PageStyle style, Column column)
    {
        if (table.Caption is { } caption)
            LayOutContent(caption, sheet.StyleOf(caption, style), column);

        var edges = ColumnEdges(table, style, column);
        var top = y;
        AddGridLine(new(column.X, y, column.Width, GridThickness));
        foreach (var row in table.Rows)
            LayOutRow(row, sheet.StyleOf(row, style), edges);
        // The left edge waits for the rows, whose heights give its length.
        AddGridLine(new(column.X, top, GridThickness, y - top));
    }

    void LayOutRow(IHtmlTableRowElement row, PageStyle rowStyle, float[] edges)
    {
        var (top, bottom, behind) = (y, y, items.Count);
        List<(Column Column, Color? Background)> cells = [];
        foreach (var (cell, first, span) in CellsOf(row))
        {
            var style = sheet.StyleOf(cell, rowStyle);
            var column = new Column(edges[first], edges[first + span] - edges[first]);
            // Each cell starts again at the row's top. Moving gapEnd along keeps a paragraph's
            // opening gap from adding to the padding.
            gapEnd = y = top + CellPaddingAbove;
            LayOutContent(cell, style, column.Inset(CellPadding, CellPadding));
            bottom = Math.Max(bottom, y + CellPaddingAbove);
            cells.Add((column, style.Background ?? rowStyle.Background));
        }

        y = bottom;
        foreach (var (column, background) in cells)
        {
            // The fill's height is known only after the tallest cell, so it is inserted behind the
            // row's content. It starts below the top line, which is already in the list and would
            // be covered.
            if (background is { } color)
                items.Insert(
                    behind,
                    new PageItem.Fill(color) { Box = new(column.X, top + GridThickness, column.Width, bottom - top) }
                );
            AddGridLine(new(column.X + column.Width - GridThickness, top, GridThickness, bottom - top));
        }
        AddGridLine(new(edges[0], bottom, edges[^1] - edges[0], GridThickness));
    }

    /// <summary>Columns get the width of their longest cell. When that is too much, the narrow ones keep theirs.</summary>
    float[] ColumnEdges(IHtmlTableElement table, PageStyle style, Column column)
    {
        var cells = table.Rows.SelectMany(CellsOf).ToList();
        // A table without cells still gets one column, so Max has a value to return.
        var widths = new float[cells.Select(cell => cell.First + cell.Span).DefaultIfEmpty(1).Max()];
        Array.Fill(widths, 3 * CellPadding);
        foreach (var (cell, first, _) in cells.Where(cell => cell.Span == 1))
        {
            var pictures = cell.QuerySelectorAll("img")
                .Sum(image => page.PictureOf(image) is { } texture ? PictureSize(image, texture, column.Width).X : 0);
            var text = SizeOf(BlanksPattern().Replace(cell.TextContent.Trim(), " "), sheet.StyleOf(cell, style)).X;
            widths[first] = Math.Max(widths[first], pictures + text + 3 * CellPadding);
        }

        var (room, left) = (column.Width, widths.Length);
        // From the narrowest up, each column gets at most an equal share of the room left: 50, 200
        // and 400 in 300 become 50, 125 and 125. OrderBy has read its keys before the loop changes
        // the widths.
        foreach (var index in Enumerable.Range(0, widths.Length).OrderBy(index => widths[index]))
            room -= widths[index] = Math.Min(widths[index], room / left--);

        // Columns that need less than the room grow in proportion: 50 and 100 in 300 become 100
        // and 200.
        var stretch = column.Width / widths.Sum();
        return [.. Enumerable.Range(0, widths.Length + 1).Select(edge => column.X + widths[..edge].Sum() * stretch)];
    }

    static IEnumerable<(IHtmlTableCellElement Cell, int First, int Span)> CellsOf(IHtmlTableRowElement row)
    {
        var first = 0;
        foreach (var cell in row.Cells)
        {
            var span = Math.Max(1, cell.ColumnSpan);
            yield return (cell, first, span);
            first += span;
        }
    }

    void AddGridLine(Rect box) => items.Add(new PageItem.Fill(GridColor) { Box = box });
}
