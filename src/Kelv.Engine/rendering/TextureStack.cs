using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// Composes one picture from a material's textures, such as a portrait from body, eyes and mouth. All members name
/// properties of the material. The sheet, of the given width and height, is stretched over the graphic.
/// </summary>
public sealed record TextureStack(string Width, string Height, IReadOnlyList<TextureStack.Sheet> BackToFront)
{
    /// <param name="Placement">(x, y, width, height): the centre's offset from the sheet's centre, y down, and the size.</param>
    /// <param name="Switch">Drawn while this is not 0.</param>
    public sealed record Sheet(string Texture, string Placement, string Switch);

    internal void Draw(DrawContext context, Material material, Color color, SKRect bounds)
    {
        var canvas = context.Canvas;
        int saved = canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(bounds.Width / material.GetFloat(Width), bounds.Height / material.GetFloat(Height));

        // A translucent figure fades as a whole; part by part, the face would show through the hair.
        var paint = context.PicturePaint(color);
        bool fadesAsOne = paint.Color.Alpha < 255;
        if (fadesAsOne)
            canvas.SaveLayer(Extent(material), paint);
        for (int i = 0; i < BackToFront.Count; i++)
        {
            if (Shown(material, BackToFront[i], out var place) is { } part)
                context.DrawPicture(part, SKRect.Create(part.Width, part.Height), place, fadesAsOne ? null : paint);
        }
        canvas.RestoreToCount(saved);
    }

    SKRect Extent(Material material)
    {
        var extent = SKRect.Empty;
        for (int i = 0; i < BackToFront.Count; i++)
        {
            if (Shown(material, BackToFront[i], out var place) is not null)
                extent = extent.IsEmpty ? place : SKRect.Union(extent, place);
        }
        return extent;
    }

    internal void AddPictures(Material material, List<Texture> pictures)
    {
        for (int i = 0; i < BackToFront.Count; i++)
        {
            if (Shown(material, BackToFront[i], out _) is { } part)
                pictures.Add(part);
        }
    }

    static Texture? Shown(Material material, Sheet sheet, out SKRect place)
    {
        var at = material.GetVector(sheet.Placement);
        place = SKRect.Create(at.X - at.Z / 2, at.Y - at.W / 2, at.Z, at.W);
        return material.GetFloat(sheet.Switch) == 0 ? null : material.GetTexture(sheet.Texture);
    }
}
