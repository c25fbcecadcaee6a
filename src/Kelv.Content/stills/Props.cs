/*
 * Draws a printed concert programme in its own coordinates, with the origin at the middle of the
 * page, so a caller can place, turn and size it freely. The layers go on from back to front, and
 * the canvas gets its old transform back at the end.
 */
namespace Kelv.Content;

/// <summary>Things that the story looks at closely.</summary>
static class Props
{
    /// <summary>The programme of the last concert, 220 by 300 at scale 1.</summary>
    public static void Programme(SKCanvas canvas, SKPoint centre, float scale, float degrees)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        var pen = new Pen(canvas, 1.6f);
        // A second sheet, slightly shifted and turned, goes first so that its edges peek out from
        // behind the cover.
        pen.At(5, 3, 2).Flat(Shape.Box(-110, -150, 110, 150), 0xFFE4D4B0);
        pen.Solid(Shape.Box(-110, -150, 110, 150), 0xFFF6E9C8, 3, () =>
        {
            pen.Glow(100, 140, 90, 70, 0x50B88848);
            pen.Glow(-100, -140, 60, 60, 0x40B88848);
        });
        pen.Outline(Shape.Box(-98, -138, 98, 138), 0xFFC9A24B);
        pen.Inside(Shape.Circle(0, 8, 64), () =>
        {
            // Slides the small picture left, so that its right half shows in the round window.
            canvas.Translate(-180, -58);
            Places.Draw(canvas, Place.Lighthouse, TimeOfDay.Night, new(240, 135));
        });
        pen.Outline(Shape.Circle(0, 8, 64), 0xFFC9A24B, 2);
        new Lettering(15, Tones.Ink).Draw(canvas, "灯台祭", 0, -116);
        new Lettering(27, Tones.Ink).Draw(canvas, "記念演奏会", 0, -85);
        new Lettering(13, Tones.Ink).Draw(canvas, "灯ノ浦ユースオーケストラ", 0, 96);
        new Lettering(12, 0xFF8A6A40).Draw(canvas, "汐見ホール", 0, 118);
    }
}
