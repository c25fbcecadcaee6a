using SkiaSharp;

namespace Kelv.Engine.Tests;

public class TextPictureTests
{
    const string Sample = "あいRgy1";
    const float Baseline = 14;

    /// <summary>
    /// A row of text moved to its baseline's quarter pixel, so that Skia draws it from what it made of it at another
    /// place, paints the very pixels that it paints where it stands, at every fraction of a pixel that a scroll leaves.
    /// </summary>
    [Theory]
    [InlineData(12, 1, true)]
    [InlineData(16, 1, true)]
    [InlineData(18, 1, true)] // the numbers on a card list's tiles
    [InlineData(40, 0.25f, true)]
    [InlineData(18, 1, false)]
    [InlineData(24, 0.86f, false)]
    public void SnappedRowsPaintTheSamePixels(float size, float scale, bool filled)
    {
        using SKFont font = Typeface.CreateFont(Typeface.Regular['あ'].Face, size);
        using SKTextBlob blob = Row(font);
        using SKPaint paint = new() { IsAntialias = true, Color = SKColors.Black };
        if (!filled)
            (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, SKStrokeJoin.Round, 3);

        for (float fraction = 0; fraction < 1; fraction += 1 / 32f)
        {
            SKMatrix matrix = new(scale, 0, 10.37f, 0, scale, 20 + fraction, 0, 0, 1);
            SKMatrix snapped = TextPicture.SnapsToRow(matrix, size, Baseline, filled) ?? matrix;

            Assert.Equal(0, Quarters(snapped) % 1);
            Assert.True(
                Paint(blob, matrix, paint).AsSpan().SequenceEqual(Paint(blob, snapped, paint)),
                $"at {fraction}"
            );
        }
    }

    [Theory]
    [InlineData(24, 1, 0, true)] // larger filled glyphs
    [InlineData(19, 1, 0, true)]
    [InlineData(200, 1, 0, false)] // outlines too large for the glyph atlas
    [InlineData(12, 1, 0.1f, true)] // a slanting baseline
    public void RowsThatSkiaDrawsOtherwiseStayWhereTheyAre(float size, float scale, float slant, bool filled)
    {
        SKMatrix matrix = new(scale, 0, 10, slant, scale, 20.3f, 0, 0, 1);

        Assert.Null(TextPicture.SnapsToRow(matrix, size, Baseline, filled));
    }

    static float Quarters(SKMatrix matrix) => (matrix.ScaleY * Baseline + matrix.TransY) * 4;

    static SKTextBlob Row(SKFont font)
    {
        ushort[] glyphs = font.GetGlyphs(Sample);
        float[] widths = font.GetGlyphWidths(glyphs);
        using SKTextBlobBuilder builder = new();
        var run = builder.AllocateRawHorizontalRun(font, glyphs.Length, Baseline);
        float x = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            run.Glyphs[i] = glyphs[i];
            run.Positions[i] = x;
            x += widths[i];
        }
        return builder.Build()!;
    }

    static byte[] Paint(SKTextBlob blob, SKMatrix matrix, SKPaint paint)
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(220, 80, SKColorType.Rgba8888))!;
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.SetMatrix(matrix);
        surface.Canvas.DrawText(blob, 0, 0, paint);
        using SKImage image = surface.Snapshot();
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
