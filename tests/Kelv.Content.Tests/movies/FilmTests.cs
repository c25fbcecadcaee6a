/*
 * Tests that films encode repeatably, that a bad soundtrack is refused and that loops close.
 * FrameOf draws a single moment to raw bytes, which the loop test compares.
 */
using SkiaSharp;

namespace Kelv.Content.Tests;

public class FilmTests
{
    static readonly Film Fading = new(0.6f, (canvas, time) => canvas.Clear(SKColors.Red.Mix(SKColors.Blue, time)));

    [Fact]
    public void AFilmEncodesToTheSameMp4EveryTime()
    {
        // An MP4 file opens with a four-byte box size, so the type "ftyp" stands at bytes 4 to 7.
        var mp4 = Fading.ToMp4();
        Assert.Equal("ftyp"u8.ToArray(), mp4[4..8]);
        Assert.Equal(mp4, Fading.ToMp4());
    }

    [Fact]
    public void WhatTheEncoderRefusesStopsTheBuild() =>
        Assert.Contains("sound", Assert.Throws<ContentException>(() => Fading.ToMp4(soundtrack: [1, 2, 3])).Message);

    [Fact]
    public void LoopsEndWhereTheyBegin()
    {
        var cast = Cast.Of(TempContent.Real);
        foreach (
            var loop in new[]
            {
                Loops.Title(new Scenes(cast).Title),
                Loops.Card(new(cast.Cards[13000], isBloomed: true)),
            }
        )
        {
            var first = FrameOf(loop, 0);
            Assert.InRange(Changes(first, FrameOf(loop, loop.Seconds)), 0, 100);
            // A still picture would pass the check above, so a third of the way through the loop
            // must look clearly different.
            Assert.True(Changes(first, FrameOf(loop, loop.Seconds / 3)) > 10_000);
        }

        // Counts bytes, not pixels; a difference of 24 or less is ignored.
        static int Changes(byte[] before, byte[] after) =>
            before.Zip(after).Count(pair => Math.Abs(pair.First - pair.Second) > 24);
    }

    static byte[] FrameOf(Film film, float time)
    {
        using var frame = Picture.Render(Places.Size.Width, Places.Size.Height, canvas => film.DrawAt(canvas, time));
        using var pixels = frame.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
