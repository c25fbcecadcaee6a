/*
 * Draws a picture, then screens a blurred copy of its highlights over it without changing its
 * transparency. The canvas must start out transparent: paint already there would turn black
 * wherever the picture is clear.
 */
namespace Kelv.Content;

/// <summary>Lets the bright parts of a picture spill a little light over their surroundings.</summary>
static class Bloom
{
    const int Shrink = 6;

    /// <summary>
    /// Each colour channel becomes 2.2c - 1.2: below about 0.55 it is black, 0.8 gives 0.56 and
    /// white stays white. Alpha is kept.
    /// </summary>
    static readonly float[] Highlights =
    [
        2.2f,
        0,
        0,
        0,
        -1.2f,
        0,
        2.2f,
        0,
        0,
        -1.2f,
        0,
        0,
        2.2f,
        0,
        -1.2f,
        0,
        0,
        0,
        1,
        0,
    ];

    public static void Draw(SKCanvas canvas, SKImage picture, float strength)
    {
        using var bright = SKColorFilter.CreateColorMatrix(Highlights);
        using var threshold = SKImageFilter.CreateColorFilter(bright);
        // The threshold runs before the blur. At a sixth of the size, a blur of 2.2 spreads about
        // 13 pixels once stretched back.
        using var blur = SKImageFilter.CreateBlur(2.2f, 2.2f, SKShaderTileMode.Clamp, threshold);
        using var soften = new SKPaint { ImageFilter = blur };
        var small = new SKSizeI(picture.Width / Shrink, picture.Height / Shrink);
        using var spill = Picture.Render(small.Width, small.Height, layer =>
            layer.DrawImage(picture, SKRect.Create(small), Picture.Smooth, soften)
        );

        // The spill is black where nothing shines, so it must not thicken the transparent sky.
        using var screen = new SKPaint { BlendMode = SKBlendMode.Screen, Color = Tones.White.Faded(strength) };
        using var keepShape = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        canvas.DrawImage(picture, 0, 0, Picture.Smooth);
        // Restoring the layer with SrcATop keeps the alpha of the picture just drawn.
        canvas.SaveLayer(keepShape);
        // Sets alpha to 1, so that Screen blends with full colours even at soft edges.
        using var solid = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1]);
        using var opaque = new SKPaint { ColorFilter = solid };
        canvas.DrawImage(picture, 0, 0, Picture.Smooth, opaque);
        canvas.DrawImage(spill, SKRect.Create(picture.Width, picture.Height), Picture.Smooth, screen);
        canvas.Restore();
    }
}
