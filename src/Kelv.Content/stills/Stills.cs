/*
 * Turns the staged scenes into JPEG stills with thumbnails, and small framed subjects into PNG
 * insets. Numbers in the file names come from the order of Shots and Insets, so new entries belong
 * at the end. Stills go through Fit, which draws the whole screen and then shrinks it, while
 * insets go through OnCard, which sets a subject before a blurred place. Draw lays the same
 * pictures out on one sheet for viewing.
 */
namespace Kelv.Content;

/// <summary>The stories' full-screen pictures and small insets, and the thumbnails that stand for them.</summary>
sealed class Stills : IProducer, IContactSheet
{
    static readonly SKSizeI Size = Places.Size,
        Thumbnail = new(320, 180),
        Inset = new(520, 340);

    /// <summary>Numbered from 1.</summary>
    static readonly Action<SKCanvas>[] Insets =
    [
        canvas => OnCard(canvas, Place.MusicRoom, () => Props.Programme(canvas, default, 0.92f, -6)),
        canvas => OnCard(canvas, Place.Hall, () => Enlarged(canvas, Keepsakes.Baton, 2.7f)),
        canvas => OnCard(canvas, Place.Dormitory, () => Enlarged(canvas, Treats.Cake, 2.3f)),
        canvas => OnCard(canvas, Place.Cafe, () => Enlarged(canvas, Treats.Cocoa, 2.3f)),
        canvas => OnCard(canvas, Place.MusicRoom, () => Enlarged(canvas, Keepsakes.Key, 2.3f)),
    ];

    public string[] Code => [.. Shot.Code, "icons"];

    public string Name => "stills";

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var scenes = new Scenes(Cast.Of(sources));
        foreach (var (index, shot) in Shots(scenes).Index())
        {
            // Name and label must match what Material.Still builds from the same number: 1 gives
            // bg_ev_000000001 and story_bg_ev_0000001.
            var (name, label) = ($"bg_ev_{index + 1:000000000}", $"story_bg_ev_{index + 1:0000000}");
            yield return Photo(Target.Download(name, label, name), shot, Size);
            yield return Photo(Target.Download($"ms_{name}", "mypage", "gallery"), shot, Thumbnail);
        }
        foreach (var (index, draw) in Insets.Index())
        {
            // Material.MiniStill gets the label by cutting "cutin_" out of the name, so
            // ms_ev_cutin_001 has to lie under story_ms_ev_001.
            var name = $"ms_ev_cutin_{index + 1:000}";
            yield return new(Target.Download(name, $"story_ms_ev_{index + 1:000}", name), AssetKind.Picture, () =>
                Picture.Png(Inset.Width, Inset.Height, draw)
            );
        }
        yield return Photo(Target.Download("tutorial_outline", "init", "tutorial"), scenes.FirstEnsemble, Size);
    }

    public SKImage Draw(Sources sources)
    {
        // The title scene is added for this sheet only; Jobs makes no still of it.
        var (scenes, cell) = (new Scenes(Cast.Of(sources)), new SKSizeI(667, 375));
        var stills = Shots(scenes)
            .Append(scenes.Title)
            .Select(shot => (Action<SKCanvas>)(canvas => Fit(canvas, shot, cell)));
        return Picture.Grid(stills.Concat(Insets), 3, cell, (canvas, draw) => draw(canvas));
    }

    /// <summary>Numbered from 1.</summary>
    static Shot[] Shots(Scenes scenes) =>
        [
            scenes.OnTheQuay,
            scenes.LastConcert,
            scenes.AtTheLighthouse,
            scenes.TheProgramme,
            scenes.Invitation,
            scenes.AloneAtDusk,
            scenes.FirstEnsemble,
            scenes.Concert,
            // The gallery's difference image of the first still: the same quay after dark.
            scenes.OnTheQuay with
            {
                Time = TimeOfDay.Night,
            },
        ];

    /// <summary>
    /// The cast's files count as inputs because these pictures show people, unlike the insets.
    /// </summary>
    static Job Photo(Target target, Shot shot, SKSizeI size) =>
        new(target, AssetKind.Picture, () => Picture.Jpeg(size.Width, size.Height, canvas => Fit(canvas, shot, size)))
        {
            Inputs = Cast.Files,
        };

    /// <summary>
    /// Shots are laid out in full-screen units, so they are drawn at that size first. The image is
    /// then stretched to the target, which therefore needs the same proportions.
    /// </summary>
    static void Fit(SKCanvas canvas, Shot shot, SKSizeI size)
    {
        using var whole = Picture.Render(Size.Width, Size.Height, shot.Draw);
        canvas.DrawImage(whole, SKRect.Create(size), Picture.Smooth);
    }

    /// <summary>A framed glimpse of a place, with something drawn around its middle.</summary>
    static void OnCard(SKCanvas canvas, Place place, Action drawSubject)
    {
        var pen = new Pen(canvas);
        var window = Shape.Box(14, 14, Inset.Width - 14, Inset.Height - 14, 14);
        pen.Flat(Shape.Box(2, 2, Inset.Width - 2, Inset.Height - 2, 24), Tones.Paper);
        pen.Inside(window, () =>
        {
            // Fits the backdrop to the card's height and lets the window clip the sides. The cast
            // avoids an integer division that would give 0.
            canvas.Scale((float)Inset.Height / Size.Height);
            new Shot(place, TimeOfDay.Evening) { Blur = 14 }.DrawBackdrop(canvas);
        });
        pen.Outline(window, Tones.Gold);
        // From here the origin is the card's middle, which is why subjects draw around 0, 0. They
        // must restore the canvas, or the sparkles would land elsewhere.
        canvas.Translate(Inset.Width / 2, Inset.Height / 2);
        pen.Glow(0, 0, 220, 155, Tones.Paper.Faded(0.75f));
        drawSubject();
        Motifs.Sparkle(pen.At(-170, -90), Tones.White);
        Motifs.Sparkle(pen.At(180, 80, 0, 0.7f), Tones.White);
    }

    /// <summary>
    /// Scales about the current origin, the card's middle, and undoes it afterwards.
    /// </summary>
    static void Enlarged(SKCanvas canvas, Action<Pen> draw, float scale)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(scale);
        draw(new Pen(canvas, 1.3f));
    }
}
