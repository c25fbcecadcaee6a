/*
 * Makes three jobs for each notice: the page, its picture and its script, all under the notice's
 * name, by which the page's image tag finds the picture. Jobs only lists them; texts are read and
 * pictures drawn when a job's function is called. DrawHarbourAtDusk paints from back to front,
 * with Polygon for the tower and the beam.
 */
using System.Text;
using SkiaSharp;

namespace Kelv.Content;

/// <summary>
/// Packages each notice of pages/NAME.html, set into the web pages' layout, as pages/NAME.html with the picture
/// NAME.jpg over its text and the script NAME.js: the game's web view copies the three together, and shows a page
/// only when all of them are there.
/// </summary>
sealed class NoticePages : IProducer
{
    const string Layout = "web/layout.html";
    /// <summary>
    /// The horizon follows Height, at 0.7 × 120 = 84, but the glints, tower, lamp and beam use
    /// fixed coordinates, so another size means placing those again.
    /// </summary>
    const int Width = 920,
        Height = 120;

    public string[] Code => ["files"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var file in sources.Files("pages", "*.html"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            yield return new Job(Target.Packaged($"pages/{name}.html"), AssetKind.Data, () =>
                Encoding.UTF8.GetBytes(
                    sources.Text(Layout).Replace("{{page}}", $"<img src=\"{name}.jpg\" alt=\"\">\n{sources.Text(file)}")
                )
            )
            {
                // The page's bytes come from both files; the other two jobs read no source and
                // name none.
                Inputs = [file, Layout],
            };
            yield return new Job(Target.Packaged($"pages/{name}.jpg"), AssetKind.Data, () =>
                Picture.Jpeg(Width, Height, DrawHarbourAtDusk)
            );
            yield return new Job(Target.Packaged($"pages/{name}.js"), AssetKind.Data, () =>
                Encoding.UTF8.GetBytes("// The notice's own script: it asks for nothing.\n")
            );
        }
    }

    /// <summary>The bay at dusk, with the lighthouse on its cape and its beam across the water.</summary>
    static void DrawHarbourAtDusk(SKCanvas canvas)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, Height * 0.7f),
                [new SKColor(0x27, 0x40, 0x6E), new SKColor(0xE8, 0xB0, 0x6A)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, Width, Height, sky);
        using var sea = new SKPaint { Color = new SKColor(0x2F, 0x4F, 0x7A) };
        canvas.DrawRect(0, Height * 0.7f, Width, Height * 0.3f, sea);
        using var glint = new SKPaint { Color = new SKColor(0xFF, 0xE4, 0xA8, 0x90), StrokeWidth = 2 };
        // Each line starts 14 further right, ends 10 further left and lies 6 lower, so the glint
        // narrows from 560–760 at height 90 to 616–720 at 114, just inside the canvas.
        for (int line = 0; line < 5; line++)
            canvas.DrawLine(560 + line * 14, 90 + line * 6, 760 - line * 10, 90 + line * 6, glint);
        using var land = new SKPaint { Color = new SKColor(0x1E, 0x2A, 0x44), IsAntialias = true };
        using (var cape = new SKPathBuilder())
        {
            cape.MoveTo(600, Height * 0.7f);
            cape.QuadTo(700, 60, Width, 64);
            cape.LineTo(Width, Height * 0.7f);
            cape.Close();
            using var path = cape.Detach();
            canvas.DrawPath(path, land);
        }
        using var tower = new SKPaint { Color = new SKColor(0xFF, 0xFD, 0xF8), IsAntialias = true };
        // The foot at 66 reaches below the cape's edge, which is near 64 here, so no sky shows
        // between them; the tower must come after the land.
        Polygon(canvas, tower, [new(806, 66), new(812, 26), new(824, 26), new(830, 66)]);
        using var lamp = new SKPaint { Color = new SKColor(0xFF, 0xD8, 0x7A), IsAntialias = true };
        canvas.DrawCircle(818, 22, 6, lamp);
        using var beam = new SKPaint { Color = new SKColor(0xFF, 0xE4, 0xA8, 0x50), IsAntialias = true };
        // Starts at the lamp's centre and spreads evenly about its height, 22 ± 18, so it stays
        // above the horizon; being translucent, it tints the sky behind it.
        Polygon(canvas, beam, [new(818, 22), new(520, 4), new(520, 40)]);
    }

    static void Polygon(SKCanvas canvas, SKPaint paint, SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
