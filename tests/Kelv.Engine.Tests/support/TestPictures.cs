namespace Kelv.Engine.Tests;

/// <summary>Pictures made for tests.</summary>
static class TestPictures
{
    /// <summary>A PNG whose every pixel differs from its neighbours', so that a wrong decode or copy shows.</summary>
    public static byte[] Pattern(int width, int height, byte alpha = 255)
    {
        using var texture = new Texture(width, height);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (
                (byte)(i / 4 % width),
                (byte)(i / 4 / width),
                90,
                alpha
            );
        texture.SetPixels(rgba);
        return texture.EncodePng();
    }
}
