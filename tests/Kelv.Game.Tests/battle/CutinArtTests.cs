namespace KelvApp.Tests;

public sealed class CutinArtTests
{
    static Texture Picture(int width, int height)
    {
        var texture = new Texture(width, height) { Name = "card_still_probe" };
        texture.SetPixels(new byte[width * height * 4]);
        return texture;
    }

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
        var sprite = new Sprite(Picture(width, height)) { Pivot = new Vector2(0.5f, 0.2f) };

        var kept = Battle.ShrinkCutinArt(sprite, Battle.CutinArtBox * scale);

        Assert.Equal((outWidth, outHeight), (kept.Texture.Width, kept.Texture.Height));
        Assert.Equal(sprite.Pivot, kept.Pivot);
        Assert.Equal(outWidth == width, ReferenceEquals(sprite, kept));
    }

    [Fact]
    public void APartOfASheetOrAFramedSpriteIsLeftWhole()
    {
        var sheet = Picture(2048, 1024);
        Sprite[] kept =
        [
            new(sheet) { Region = new Rect(0, 0, 1024, 1024) },
            new(sheet) { Border = new Edges(20, 20, 20, 20) },
        ];

        Assert.All(kept, sprite => Assert.Same(sprite, Battle.ShrinkCutinArt(sprite, Battle.CutinArtBox)));
    }
}
