namespace Kelv.Content;

/// <summary>The ways of filming a shot, and of joining films together.</summary>
static class Cuts
{
    const float Dissolve = 0.4f;

    /// <summary>
    /// The camera closes in, on the people a little faster than on the place behind them, while the players bow and
    /// sway, the others breathe and blink, and the place's light and air move.
    /// </summary>
    public static Film PushIn(Shot shot, float seconds)
    {
        var backdrop = new Cel(shot.DrawBackdrop);
        var actors = shot.Actors.AsParallel().AsOrdered().Select(actor => new Performer(shot, actor)).ToList();
        return new(seconds, (canvas, time) =>
        {
            backdrop.Draw(canvas, y: time * 5, zoom: 1.002f + time * 0.014f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.Translate(0, time * 5);
                canvas.Scale(1.002f + time * 0.014f, 1.002f + time * 0.014f, Places.Size.Width / 2, Places.Size.Height);
                Ambience.Draw(canvas, shot, time);
            }
            foreach (var (seat, actor) in actors.Index())
                actor.Draw(canvas, time, seat, y: 1 + time * 9, zoom: 1 + time * 0.022f);
            shot.DrawAir(canvas, time / 8);
        });
    }

    /// <summary>Members slide in one after another, each on a slanted band of their own colour.</summary>
    public static Film Introduce(Scenes scenes, Place place, IReadOnlyList<Person> members, float seconds)
    {
        var backdrop = new Cel(new Shot(place, TimeOfDay.Day) { Blur = 2 }.DrawBackdrop);
        var width = (float)Places.Size.Width / members.Count;
        // Each band is drawn in the bow's few positions, and plays its member back and forth.
        var bands = members
            .Select(
                (member, seat) =>
                    Strokes(scenes.Playing(member.Id))
                        .Select(figure => new Cel(canvas => DrawBand(canvas, figure, width * (seat + 0.5f), width)))
                        .ToArray()
            )
            .ToList();
        return new(seconds, (canvas, time) =>
        {
            backdrop.Draw(canvas);
            foreach (var (seat, frames) in bands.Index())
            {
                var away = MathF.Pow(1 - Ramp(time - 0.2f - seat * 0.3f, 0.6f), 3) * (seat % 2 == 0 ? 1 : -1);
                var stroke = (MathF.Sin(time / 1.4f * MathF.Tau + seat) + 1) / 2;
                frames[(int)MathF.Round(stroke * (frames.Length - 1))]
                    .Draw(canvas, away * -90, away * Places.Size.Height);
            }
        });
    }

    static IEnumerable<Figure> Strokes(Figure figure) =>
        figure.Bows ? [.. new[] { -1, -0.5f, 0, 0.5f, 1 }.Select(stroke => figure with { Stroke = stroke })] : [figure];

    /// <summary>Adds a line of narration at the foot of the screen.</summary>
    public static Film Captioned(this Film film, string line)
    {
        var caption = new Cel(canvas =>
        {
            new Pen(canvas).Glow(Places.Size.Width / 2, 655, 640, 70, Tones.Ink.Faded(0.7f));
            new Lettering(40, Tones.Paper) { Outline = Tones.Ink }.Draw(canvas, line, Places.Size.Width / 2, 655);
        });
        return film.Overlaid(
            (canvas, time) =>
                caption.Draw(canvas, opacity: Ramp(time - Dissolve, 0.4f) * Ramp(film.Seconds - time, 0.3f))
        );
    }

    /// <summary>Plays the films in turn, each dissolving from the last, out of black and back into it.</summary>
    public static Film Join(params Film[] films) => new Film(films.Sum(film => film.Seconds), (canvas, time) =>
        {
            var index = 0;
            for (; index < films.Length - 1 && time >= films[index].Seconds; index++)
                time -= films[index].Seconds;
            using var restore = new SKAutoCanvasRestore(canvas);
            if (time < Dissolve)
            {
                if (index > 0)
                    films[index - 1].DrawAt(canvas, films[index - 1].Seconds + time);
                using var paint = new SKPaint { Color = Tones.White.Faded(time / Dissolve) };
                canvas.SaveLayer(paint);
            }
            films[index].DrawAt(canvas, time);
        }).FadedOut();

    /// <summary>Rises from 0 to 1 over some seconds.</summary>
    public static float Ramp(float time, float seconds) => Math.Clamp(time / seconds, 0, 1);

    static Film FadedOut(this Film film) =>
        film.Overlaid(
            (canvas, time) =>
                canvas.DrawColor(SKColors.Black.Faded(Ramp(time - film.Seconds + 0.8f, 0.7f)), SKBlendMode.SrcOver)
        );

    static Film Overlaid(this Film film, Action<SKCanvas, float> draw) => film with { DrawAt = film.DrawAt + draw };

    static void DrawBand(SKCanvas canvas, Figure figure, float middle, float width)
    {
        var (member, pen, half) = (figure.Person, new Pen(canvas).At(middle, 0), width / 2 - 8);
        Shape band = new([
            new(-half + 45, 0),
            new(half + 45, 0),
            new(half - 45, Places.Size.Height),
            new(-half - 45, Places.Size.Height),
        ]);
        pen.Inside(band, () =>
        {
            pen.Fade(band, 0, Places.Size.Height, member.Colour.Light(0.75f).Faded(0.85f), member.Colour);
            figure.Draw(canvas, new(middle + 10, 220), 0.72f, 4);
            pen.Fade(band, 540, 700, member.Colour.Edge().Faded(0), member.Colour.Edge().Faded(0.85f));
        });
        pen.Outline(band, Tones.Paper, 2);
        new Lettering(42, Tones.White) { Outline = member.Colour.Edge(), MaxWidth = width - 80 }.Draw(
            canvas,
            $"{member.FamilyName} {member.FirstName}",
            middle - 32,
            680
        );
    }
}
