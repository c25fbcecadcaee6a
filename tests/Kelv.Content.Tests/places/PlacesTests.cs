/*
 * Checks stage backgrounds and cloud bands by their transparency alone. Opacity draws a picture
 * and returns its alpha values row by row, which the tests cut by the picture's width.
 */
using SkiaSharp;

namespace Kelv.Content.Tests;

public class PlacesTests
{
    [Fact]
    public void EveryPlaceLetsTheSkyInAndHasASolidFloorForMiniCharacters()
    {
        const int lowerHalf = 400;
        foreach (var place in Enum.GetValues<Place>())
        {
            var opacity = Opacity(Places.Size, canvas => Places.DrawStage(canvas, place, TimeOfDay.Night));
            // Fully clear pixels are where the sky shows through; the Hall must have none.
            Assert.True(opacity.Contains((byte)0) == (place != Place.Hall), $"{place}: sky");
            // Skipping 400 times the width leaves the rows from 400 down, where even the faintest
            // pixel must be nearly solid.
            Assert.True(opacity.Skip(lowerHalf * Places.Size.Width).Min() > 200, $"{place}: floor");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloudBandMeetsItselfWithoutASeam(bool isNear)
    {
        var rows = Opacity(new(Sky.BandWidth, Places.Size.Height), canvas =>
                Sky.DrawClouds(canvas, TimeOfDay.Day, isNear)
            )
            .Chunk(Sky.BandWidth);
        // The first and last pixel of a row meet when the band repeats, so at most four rows may
        // jump there.
        Assert.InRange(rows.Count(row => Math.Abs(row[0] - row[^1]) > 60), 0, 4);
    }

    static byte[] Opacity(SKSizeI size, Action<SKCanvas> draw)
    {
        using var picture = Picture.Render(size.Width, size.Height, draw);
        using var bitmap = SKBitmap.FromImage(picture);
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha)];
    }
}
