using AngleSharp.Dom;

namespace Kelv.Engine;

/// <summary>Something to show. Its box runs right and down from the page's top left corner.</summary>
abstract record PageItem
{
    public Rect Box { get; init; }

    public sealed record Fill(Color Color) : PageItem;

    /// <summary>A stretch of one line in one style.</summary>
    public sealed record Words(string Text, PageStyle Style) : PageItem;

    public sealed record Picture(Texture Texture, IElement? Target) : PageItem;

    public sealed record FormControl(IElement Element) : PageItem;
}
