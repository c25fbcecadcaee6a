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
}
