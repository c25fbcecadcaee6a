/*
 * Checks how much memory pictures hold and when they are decoded. The tests build textures from
 * raw bytes at four per pixel, then compare held bytes, sizes and sampled pixels after a texture
 * is shrunk, decoded to a box or left undecoded until asked. EncodePng supplies the input for the
 * decode tests, so a source and its decoded copy can be compared directly. The last test instead
 * counts calls to the host's heap trim, which needs a started App and real waiting.
 */
namespace Kelv.Engine.Tests;

public class TextureMemoryTests
{
    [Fact]
    public void TheCensusCountsATextureWhileItHoldsPixels()
    {
        var texture = new Texture(8, 4) { Name = "census/probe" };
        Assert.DoesNotContain(texture, Texture.Census());

        texture.SetPixels(new byte[8 * 4 * 4]);
        // 8 x 4 pixels at four bytes each make 128.
        Assert.Equal(128, texture.HeldBytes);
        Assert.Contains(texture, Texture.Census());

        texture.Dispose();
        Assert.Equal(0, texture.HeldBytes);
        Assert.DoesNotContain(texture, Texture.Census());
    }

    [Theory]
    // source, box, expected: each side shrinks to its bound, none grows
    [InlineData(1600, 900, 400, 520, 400, 520)]
    [InlineData(300, 2000, 400, 520, 300, 520)]
    [InlineData(2000, 300, 400, 520, 400, 300)]
    // no larger than the box: left as it is
    [InlineData(400, 520, 400, 520, 400, 520)]
    [InlineData(40, 52, 400, 520, 40, 52)]
    public void AShrunkCopyIsNoLargerThanItsBox(
        int width,
        int height,
        int boxWidth,
        int boxHeight,
        int outWidth,
        int outHeight
    )
    {
        var texture = new Texture(width, height) { Name = "shrink/probe" };
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (200, 40, 90, 255);
        texture.SetPixels(rgba, opaque: true);

        var shrunk = texture.ShrunkWithin(boxWidth, boxHeight);

        Assert.Equal((outWidth, outHeight), (shrunk.Width, shrunk.Height));
        Assert.Equal(4L * outWidth * outHeight, shrunk.HeldBytes);
        Assert.Equal("shrink/probe", shrunk.Name);
        // One flat colour fills the source, so the centre pixels can be compared without depending
        // on how the shrinking blends neighbours.
        Assert.Equal(texture.GetPixel(width / 2, height / 2), shrunk.GetPixel(outWidth / 2, outHeight / 2));
        // When nothing needs shrinking the very same object comes back, so both Dispose calls
        // below then reach one texture, and the second must not throw.
        Assert.Equal((outWidth, outHeight) == (width, height), ReferenceEquals(texture, shrunk));
        texture.Dispose();
        shrunk.Dispose();
    }

    [Theory]
    // a picture larger than where it is drawn is shrunk to it, each side on its own
    [InlineData(1386, 693, 400, 520, 400, 520, true)]
    [InlineData(1386, 693, 1386, 300, 1386, 300, true)]
    // one that fits is kept whole
    [InlineData(320, 480, 400, 520, 320, 480, false)]
    // a box that has no size yet
    [InlineData(320, 480, 0, 0, 320, 480, false)]
    public void APictureIsDecodedAtTheSizeItIsDrawnAt(
        int width,
        int height,
        int boxWidth,
        int boxHeight,
        int outWidth,
        int outHeight,
        bool isReduced
    )
    {
        using var source = new Texture(width, height);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (200, 40, 90, 255);
        source.SetPixels(rgba, opaque: true);

        // A box of 0 x 0 must count as no limit: 320 x 480 comes back whole, with IsReduced false.
        using var decoded = Texture.Decode(source.EncodePng(), new DrawnSize(boxWidth, boxHeight))!;

        Assert.Equal((outWidth, outHeight, isReduced), (decoded.Width, decoded.Height, decoded.IsReduced));
        Assert.Equal(source.GetPixel(width / 2, height / 2), decoded.GetPixel(outWidth / 2, outHeight / 2));
        Assert.True(decoded.IsOpaque);
        // Drawn well below its size for a moment, a picture decoded at its drawn size gets no mipmaps; a whole one does.
        Assert.Equal(isReduced, DrawContext.SamplingOf(decoded, 0.3f).Mipmap == SkiaSharp.SKMipmapMode.None);
        // At 0.9 neither kind gets mipmaps, so a whole picture starts to use them at some scale
        // between 0.9 and 0.3.
        Assert.Equal(SkiaSharp.SKMipmapMode.None, DrawContext.SamplingOf(decoded, 0.9f).Mipmap);
    }

    [Theory]
    // opaque, with a clear rim, and shrunk to its box
    [InlineData(64, 48, 0, 255, 0, 0)]
    [InlineData(64, 48, 8, 200, 0, 0)]
    [InlineData(640, 480, 8, 255, 320, 480)]
    public void APictureThatWaitsUntilAskedIsDecodedAsALoadWouldHaveIt(
        int width,
        int height,
        int rim,
        byte alpha,
        int boxWidth,
        int boxHeight
    )
    {
        using var source = new Texture(width, height);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // The byte index over four is the pixel index, which splits into column and row: at
            // width 64, i = 260 is pixel 65, so x = 1 and y = 1.
            var (x, y) = (i / 4 % width, i / 4 / width);
            // A rim of 8 on 64 x 48 leaves x 8 to 55 and y 8 to 39 inked, which is 48 x 32 pixels;
            // a rim of 0 inks everything.
            bool inked = x >= rim && y >= rim && x < width - rim && y < height - rim;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)x, (byte)y, 90, inked ? alpha : (byte)0);
        }
        source.SetPixels(rgba);
        byte[] png = source.EncodePng();
        // Zeros in this test's data mean no box at all, unlike the 0 x 0 DrawnSize passed in the
        // test above.
        DrawnSize? box = boxWidth > 0 ? new DrawnSize(boxWidth, boxHeight) : null;
        using var decoded = Texture.Decode(SkiaSharp.SKData.CreateCopy(png), box)!;
        using var data = SkiaSharp.SKData.CreateCopy(png);

        // Its size is read from the file, and nothing is decoded ahead for it: that is left to whoever draws it.
        var waiting = Texture.DecodeWhenAsked(data, box)!;
        // Reading the sizes must not set off the decode, since the texture is still expected to be
        // let go just after.
        Assert.Equal(
            (decoded.Width, decoded.Height, decoded.IsReduced),
            (waiting.Width, waiting.Height, waiting.IsReduced)
        );
        Assert.True(waiting.IsLetGo && waiting.HasPicture);
        Assert.Equal(0, waiting.HeldBytes);
        // DecodeAhead must pass this texture over: its task is complete on return and the pixels
        // are still not held.
        Assert.True(Texture.DecodeAhead([waiting]).IsCompleted);
        Assert.True(waiting.IsLetGo);

        // What drawing reads first, the opacity or the rim, decodes it, and it is then the picture that a load decodes.
        Assert.Equal(decoded.IsOpaque, waiting.IsOpaque);
        Assert.False(waiting.IsLetGo);
        Assert.Equal(decoded.InkBounds, waiting.InkBounds);
        Assert.Equal(4L * decoded.Width * decoded.Height, waiting.HeldBytes);
        Assert.Equal(decoded.GetPixels(), waiting.GetPixels());
        waiting.Dispose();
    }

    [Fact]
    public void APictureThatWaitsAndCannotBeDecodedSaysSo_AndShowsNothing()
    {
        using var source = new Texture(64, 48);
        source.SetPixels(new byte[64 * 48 * 4]);
        byte[] png = source.EncodePng();
        // A PNG keeps its size in the header at the front, so half the file still gives a texture
        // while its pixel data is cut short.
        using var data = SkiaSharp.SKData.CreateCopy(png.AsSpan(0, png.Length / 2));
        var waiting = Texture.DecodeWhenAsked(data)!;
        waiting.Name = "broken/probe";
        List<string> defects = [];
        Diagnostics.DefectFound += defects.Add;
        try
        {
            // The second ask must not report again, as one defect is expected for both.
            Assert.Null(waiting.Image);
            Assert.Null(waiting.Image);
        }
        finally
        {
            // The event outlives the test, so the handler has to come off even when an assert
            // throws. Delegates compare by target and method, so this removes the one added above.
            Diagnostics.DefectFound -= defects.Add;
        }
        Assert.Equal(["The picture 'broken/probe' cannot be decoded."], defects);
        Assert.False(waiting.HasPicture);
    }

    [Fact]
    public void ALargeDecodeTrimsTheNativeHeapBesideIt_OnceForPicturesDecodedTogether()
    {
        using var host = Host.Virtual();
        int trims = 0;
        // The trim may arrive on another thread, so the count is interlocked and the semaphore
        // lets the test wait for it.
        using var trimmed = new SemaphoreSlim(0);
        host.TrimNativeHeap = () =>
        {
            Interlocked.Increment(ref trims);
            trimmed.Release();
        };
        App.Start(host);
        try
        {
            // Decoded, these take 512 KiB and 2 MiB (512 x 256 x 4 and 1024 x 512 x 4), so the
            // size that sets off a trim must lie between them.
            byte[] small = Png(512, 256);
            byte[] large = Png(1024, 512);
            // Well past a trim that an earlier test's decode may have started.
            Thread.Sleep(300);

            Texture.Decode(small)!.Dispose();
            Assert.False(trimmed.Wait(100));
            Texture.Decode(large)!.Dispose();
            Assert.True(trimmed.Wait(5000));
            // A large decode straight after a trim must not cause another, so this wait has to
            // time out.
            Texture.Decode(large)!.Dispose();
            Assert.False(trimmed.Wait(100));
            Assert.Equal(1, trims);
        }
        finally
        {
            App.Stop();
        }

        static byte[] Png(int width, int height)
        {
            using var source = new Texture(width, height);
            source.SetPixels(new byte[width * height * 4]);
            return source.EncodePng();
        }
    }
}
