/*
 * Builds the marker's skeleton from one ring picture on one bone, which both animations move by
 * scale alone.
 */
namespace Kelv.Content;

/// <summary>
/// The ring round the current chapter's point on the chart of the bay: "spi_start" springs it open, "spi_loop" keeps it
/// pulsing.
/// </summary>
static class WorldMapMarker
{
    const float Size = 56;
    /// <summary>
    /// Twice Size, so each unit of the skeleton has two pixels to draw on.
    /// </summary>
    const int Pixels = 112;
    static readonly SKColor Rose = new(0xD9, 0x54, 0x6B);

    public static byte[] Skeleton()
    {
        // spi_start ends at scale 1, where spi_loop begins and ends, so neither the change-over
        // nor the repeat jumps.
        var data = new SkeletonData(
            [new("marker", Size, Size)],
            [new("root", null), new("ring", "root")],
            [new("ring", "ring", [new(0, 0, 0, Size, Size)])],
            [
                new("spi_start", 0.45f, [.. Grow((0, 0), (0.3f, 1.2f, Ease.Out), (0.45f, 1, Ease.InOut))]),
                new("spi_loop", 1.2f, [.. Grow((0, 1), (0.6f, 1.12f, Ease.InOut), (1.2f, 1, Ease.InOut))]),
            ]
        );
        return Job.Skeleton(data, Picture.Png(Pixels, Pixels, Ring));
    }

    /// <summary>
    /// Both axes share the same keys, which keeps the ring round.
    /// </summary>
    static Timeline[] Grow(params Key[] keys) => [new("ring", Channel.ScaleX, keys), new("ring", Channel.ScaleY, keys)];

    static void Ring(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 8,
            Color = Rose,
        };
        // The radius is 50 and the stroke reaches 54 of 56, so the edge is not cut.
        canvas.DrawCircle(Pixels / 2f, Pixels / 2f, Pixels / 2f - 6, paint);
    }
}
