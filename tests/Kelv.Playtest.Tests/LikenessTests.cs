namespace Kelv.Playtest.Tests;

public sealed class LikenessTests
{
    const int Width = 160,
        Height = 96;

    [Theory]
    // What two painters differ in: an edge a pixel off, a line of text shaded otherwise, filtering all over.
    [InlineData(20, 20, 1, 40, 255, null)]
    [InlineData(20, 20, 120, 2, 0, null)]
    [InlineData(0, 0, Width, Height, 140, null)]
    // A picture drawn black, and one missing over a light ground.
    [InlineData(40, 16, 64, 64, 0, "32,16 80x64")]
    [InlineData(100, 40, 56, 56, 255, "96,32 64x64")]
    // Too small to be a picture apart: a square of two.
    [InlineData(64, 32, 32, 32, 0, null)]
    public void PicturesDifferOnlyWhereAWholePatchHasStrayed(
        int x,
        int y,
        int width,
        int height,
        byte shade,
        string? apart
    )
    {
        byte[] drawn = Filled(128);
        byte[] seen = [.. drawn];
        for (int row = y; row < y + height; row++)
        for (int column = x; column < x + width; column++)
        {
            int i = (row * Width + column) * 4;
            (seen[i], seen[i + 1], seen[i + 2]) = (shade, shade, shade);
        }
        // The whole picture a shade lighter, as another painter's filtering leaves it.
        if (width == Width)
            Array.Fill(seen, (byte)140);

        var found = Likeness.FirstPatchApart(seen, drawn, Width, Height);
        Assert.Equal(apart, found is { } box ? $"{box.X},{box.Y} {box.Width}x{box.Height}" : null);
    }

    static byte[] Filled(byte shade)
    {
        byte[] pixels = new byte[Width * Height * 4];
        Array.Fill(pixels, shade);
        return pixels;
    }
}
