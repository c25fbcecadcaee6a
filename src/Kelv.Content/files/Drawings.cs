/*
 * Turns SVG text into PNG bytes or draws it on a canvas, and reads its nine-slice border. Png and
 * Draw both go through Load, which throws for text that can't be used, and each disposes the
 * drawing it gets back. ShapeOf searches the raw text instead, so it neither parses nor renders.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using Svg.Skia;

namespace Kelv.Content;

/// <summary>Renders SVG drawings. The file name is only for error messages.</summary>
static partial class Drawings
{
    /// <summary>At the drawing's own width and height.</summary>
    public static byte[] Png(string file, string svg)
    {
        using var drawing = Load(file, svg);
        var size = drawing.Picture!.CullRect.Size.ToSizeI();
        return Picture.Png(size.Width, size.Height, canvas => canvas.DrawPicture(drawing.Picture));
    }

    /// <summary>Stretched over an area.</summary>
    public static void Draw(SKCanvas canvas, string file, string svg, SKRect area)
    {
        using var drawing = Load(file, svg);
        var size = drawing.Picture!.CullRect.Size;
        // Width and height scale apart, so proportions follow the area: a 32 by 64 drawing over
        // 128 by 128 is scaled by 4 and 2, then shifted to the area's corner.
        var fit = SKMatrix.CreateScaleTranslation(
            area.Width / size.Width,
            area.Height / size.Height,
            area.Left,
            area.Top
        );
        canvas.DrawPicture(drawing.Picture, fit);
    }

    /// <summary>The nine-slice border of data-slice="24" or data-slice="left bottom right top", if there is one.</summary>
    public static SpriteShape? ShapeOf(string file, string svg)
    {
        if (SliceAttribute().Match(svg) is not { Success: true } match)
            return null;
        // Group 1 keeps a capture per number, so "24" gives one and "8 4 8 12" four; an empty
        // value or any other count ends in the exception.
        return match.Groups[1].Captures.Select(n => float.Parse(n.Value, CultureInfo.InvariantCulture)).ToArray() switch
        {
            [var all] => SpriteShape.Sliced(all),
            [var left, var bottom, var right, var top] => new(left, bottom, right, top),
            _ => throw new ContentException(file, 0, "data-slice takes one whole number or four"),
        };
    }

    static SKSvg Load(string file, string svg)
    {
        var drawing = new SKSvg();
        try
        {
            drawing.FromSvg(svg);
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }
        // Callers rely on this check when they use Picture without a null test and divide by its
        // size.
        return drawing.Picture is { CullRect: { Width: >= 1, Height: >= 1 } }
            ? drawing
            : throw new ContentException(file, 0, "the drawing needs a width and a height");
    }

    [GeneratedRegex("""data-slice="(?:(\d+) *)*""")]
    private static partial Regex SliceAttribute();
}
