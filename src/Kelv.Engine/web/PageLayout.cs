/*
 * Walks the document once, in the constructor, and turns it into a flat list of boxes with page
 * positions. Visit gathers inline content and hands blocks to LayOutBlock, which comes back to
 * Visit through LayOutContent, or goes through LayOutTable for tables. The walk shares y, the
 * lowest point reached so far, and gapEnd, which tells whether anything was placed since the last
 * gap. Backgrounds are inserted behind content that is already in the list, because their height
 * is known only afterwards.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Kelv.Engine;

/// <summary>Lays a page out at a width: blocks one under another, and lines of words, pictures and controls in them.</summary>
sealed partial class PageLayout
{
    const float PageMargin = 24;
    const float BlockGap = 16;
    const float Indent = 40;
    const float PanelPadding = 12;
    const float RuleThickness = 2;

    static readonly HashSet<string> SpacedBlocks =
    [
        "p",
        "h1",
        "h2",
        "h3",
        "h4",
        "h5",
        "h6",
        "ul",
        "ol",
        "dl",
        "table",
        "hr",
        "pre",
        "blockquote",
        "figure",
        "form",
        "fieldset",
    ];

    /// <summary>
    /// An element in neither set flows inline, and its text joins the line around it.
    /// </summary>
    static readonly HashSet<string> PlainBlocks =
    [
        "div",
        "li",
        "dt",
        "dd",
        "main",
        "header",
        "footer",
        "section",
        "article",
        "aside",
        "nav",
        "center",
        "caption",
        "figcaption",
        "legend",
        "address",
        "details",
        "summary",
    ];

    readonly WebPage page;
    readonly PageStyleSheet sheet;
    readonly List<PageItem> items = [];
    readonly Dictionary<string, float> anchors = [];
    float y = PageMargin;

    /// <summary>Where the last gap ended. Gaps that meet collapse into one.</summary>
    float gapEnd = PageMargin;

    public PageLayout(WebPage page, float width)
    {
        this.page = page;
        sheet = new PageStyleSheet(page.Document);
        var style = new PageStyle(PageStyle.Ink);
        if (page.Document.Body is { } body)
        {
            style = sheet.StyleOf(body, style);
            LayOutContent(body, style, new Column(PageMargin, width - 2 * PageMargin));
        }
        // The body's background colours the whole page; it never becomes a padded panel, as the
        // body doesn't pass through LayOutBlock.
        Background = style.Background ?? PageStyle.Paper;
        Height = y + PageMargin;
    }

    readonly record struct Column(float X, float Width)
    {
        /// <summary>
        /// At least 1 wide, so deep nesting can't produce a column of zero or negative width.
        /// </summary>
        public Column Inset(float left, float right) => new(X + left, Math.Max(1, Width - left - right));
    }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<PageItem> Items => items;

    /// <summary>The top of each element that has an id.</summary>
    public IReadOnlyDictionary<string, float> Anchors => anchors;

    public Color Background { get; }
    public float Height { get; }

    void LayOutContent(IElement parent, PageStyle style, Column column)
    {
        Visit(parent, style, column, style.Align);
        FlushLines(column, style.Align);
    }

    void Visit(IElement parent, PageStyle style, Column column, float align)
    {
        foreach (var child in parent.ChildNodes)
        {
            if (child is IText text)
                AddText(text.Data, style);
            if (child is not IElement element || sheet.StyleOf(element, style) is not { Hidden: false } own)
                continue;

            var isBlock = SpacedBlocks.Contains(element.LocalName) || PlainBlocks.Contains(element.LocalName);
            // Text collected so far belongs above the block, so it is placed before y is read for
            // the block or its anchor.
            if (isBlock)
                FlushLines(column, align);
            // The first element with an id wins. For an inline element, y is still the top of the
            // lines waiting to be placed.
            if (element.Id is { Length: > 0 } id)
                anchors.TryAdd(id, y);

            if (isBlock)
                LayOutBlock(element, own, column);
            else if (!AddWholeElement(element, own, column.Width))
                Visit(element, own, column, align);
        }
    }

    void LayOutBlock(IElement block, PageStyle style, Column column)
    {
        // Directly inside a list item, a paragraph or nested list gets no gap, unless it has a
        // background.
        var isSpaced =
            style.Background is not null
            || (SpacedBlocks.Contains(block.LocalName) && block.ParentElement is not IHtmlListItemElement);
        if (isSpaced)
            LeaveGap();

        var (top, behind, outer) = (y, items.Count, column);
        if (style.Background is not null)
        {
            // The padding counts as a gap, so the first child's own gap collapses into it.
            gapEnd = y += PanelPadding;
            column = column.Inset(PanelPadding, PanelPadding);
        }

        if (block is IHtmlListItemElement)
            AddListMarker(block, style, column);
        if (block is IHtmlTableElement table)
            LayOutTable(table, style, column);
        else
            LayOutContent(block, style, block.LocalName is "ul" or "ol" or "dd" ? column.Inset(Indent, 0) : column);

        if (style.Background is { } background)
        {
            // If the content ended with a gap, that gap serves as the lower padding. A panel at
            // 100 with a paragraph 26 high starts its text at 112, ends it at 138 and closes at
            // 154.
            y += y == gapEnd ? 0 : PanelPadding;
            items.Insert(behind, new PageItem.Fill(background) { Box = new(outer.X, top, outer.Width, y - top) });
            // The gap inside the panel must not swallow the one below it. Any value other than y
            // makes the next LeaveGap move on.
            gapEnd = top;
        }
        else if (block.LocalName is "hr" or "h1")
        {
            items.Add(new PageItem.Fill(PageStyle.Rule) { Box = new(column.X, y, column.Width, RuleThickness) });
            y += RuleThickness;
        }
        if (isSpaced)
            LeaveGap();
    }

    void AddListMarker(IElement item, PageStyle style, Column column)
    {
        // A list that starts at 5 numbers its third child 7.
        var marker = item.ParentElement is IHtmlOrderedListElement list
            ? $"{list.Start + list.Children.Index(item)}."
            : "・";
        var size = SizeOf(marker, style);
        // The marker hangs to the left of the column, in the indent its list has made.
        items.Add(new PageItem.Words(marker, style) { Box = new(new(column.X - size.X - WordGap, y), size) });
    }

    void LeaveGap()
    {
        // With y at 100 and gapEnd at 60, both become 116; a second call then does nothing.
        if (y != gapEnd)
            gapEnd = y += BlockGap;
    }
}
