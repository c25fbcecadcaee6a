namespace KelvApp.Tests;

public sealed class CutinArtTests
{
    [Theory]
    // a full-screen layer, scaled canvas: held at the pixels its box covers
    [InlineData(1386, 693, 1f, 400, 520)]
    [InlineData(1386, 693, 1.5f, 600, 693)]
    // a picture no larger than the box is used as it is
    [InlineData(320, 480, 1f, 320, 480)]
    public void ACardLayerIsHeldNoLargerThanTheCutinDrawsIt(
        int width,
        int height,
        float scale,
        int outWidth,
        int outHeight
    )
    {
        using var layer = new Texture(width, height) { Name = "card_still_probe" };
        layer.SetPixels(new byte[width * height * 4]);

        using var kept = Texture.Decode(layer.EncodePng(), Battle.CutinArtSize(scale))!;

        Assert.Equal((outWidth, outHeight), (kept.Width, kept.Height));
    }
}
