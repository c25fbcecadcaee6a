namespace Kelv.Engine.Tests;

public class TextureMemoryTests
{
    [Fact]
    public void TheCensusCountsATextureWhileItHoldsPixels()
    {
        var texture = new Texture(8, 4) { Name = "census/probe" };
        Assert.DoesNotContain(texture, Texture.Census());

        texture.SetPixels(new byte[8 * 4 * 4]);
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
        Assert.Equal(texture.GetPixel(width / 2, height / 2), shrunk.GetPixel(outWidth / 2, outHeight / 2));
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

        using var decoded = Texture.Decode(source.EncodePng(), new DrawnSize(boxWidth, boxHeight))!;

        Assert.Equal((outWidth, outHeight, isReduced), (decoded.Width, decoded.Height, decoded.IsReduced));
        Assert.Equal(source.GetPixel(width / 2, height / 2), decoded.GetPixel(outWidth / 2, outHeight / 2));
        Assert.True(decoded.IsOpaque);
        // Drawn well below its size for a moment, a picture decoded at its drawn size gets no mipmaps; a whole one does.
        Assert.Equal(isReduced, DrawContext.SamplingOf(decoded, 0.3f).Mipmap == SkiaSharp.SKMipmapMode.None);
        Assert.Equal(SkiaSharp.SKMipmapMode.None, DrawContext.SamplingOf(decoded, 0.9f).Mipmap);
    }
}
