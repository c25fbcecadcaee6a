/*
 * Draws the still pictures once as cels, then moves them by a phase that runs from 0 to 1 over the
 * film. The sways, blinks, glints and gulls set here fit whole cycles into that time, so the
 * moment after the last frame matches the first. Each frame depends on its time alone, as several
 * are drawn at once.
 */
namespace Kelv.Content;

/// <summary>Silent films whose last frame leads back into their first.</summary>
static class Loops
{
    /// <summary>The members sway and blink on the quay while gulls cross the sparkling bay.</summary>
    public static Film Title(Shot shot)
    {
        const float seconds = 8;
        var backdrop = new Cel(shot.DrawBackdrop);
        var actors = shot
            .Actors.AsParallel()
            .AsOrdered()
            .Select(actor =>
                (Open: Alone(actor), Shut: Alone(actor with { Figure = actor.Figure with { EyesShut = true } }))
            )
            .ToList();
        return new(seconds, (canvas, time) =>
        {
            var phase = time / seconds;
            backdrop.Draw(canvas);
            // Seeding afresh for each frame repeats the same draws, which keeps every glint and
            // gull on its own course from frame to frame.
            DrawBay(new Set(canvas, Daylight.At(shot.Time), new Random(1)), phase);
            foreach (var (seat, (open, shut)) in actors.Index())
            {
                // Two sways and two blinks fit the 8 seconds: seat 0 shuts its eyes at 3 and at 7
                // seconds, for 0.13 seconds each.
                var (beat, blinks) = (phase * MathF.Tau * 2 + seat * 1.1f, (time + seat * 1.37f + 1) % 4 < 0.13f);
                (blinks ? shut : open).Draw(canvas, MathF.Sin(beat) * 5, 4 + MathF.Cos(beat * 2) * 2.5f);
            }
            shot.DrawAir(canvas, phase);
        });

        Cel Alone(Actor actor) => new((shot with { Actors = [actor] }).DrawActors);
    }

    /// <summary>The figure breathes while petals drift by and the light swells.</summary>
    public static Film Card(CardArt art)
    {
        const float seconds = 4;
        var (background, person, petals) = (
            new Cel(art.DrawBackground),
            new Cel(art.DrawPerson),
            new Cel(art.DrawFront)
        );
        return new(seconds, (canvas, time) =>
        {
            var (phase, swell) = (time / seconds, (1 - MathF.Cos(time / seconds * MathF.Tau)) / 2);
            background.Draw(canvas);
            new Pen(canvas).Glow(CardArt.Size.Width / 2, 300, 460, 400, Tones.Paper.Faded(swell * 0.3f));
            person.Draw(canvas, MathF.Sin(phase * MathF.Tau) * 5, 1, 1 + swell * 0.016f);
            // Two copies run half a cycle apart, and opacity falls to zero at both ends of age,
            // which hides the jump back from 1 to 0.
            foreach (var age in new[] { phase, (phase + 0.5f) % 1 })
                petals.Draw(
                    canvas,
                    (age - 0.5f) * 130,
                    (age - 0.5f) * 90,
                    opacity: Math.Min(1, MathF.Sin(age * MathF.PI) * 1.3f)
                );
        });
    }

    static void DrawBay(Set set, float phase)
    {
        for (var glint = 0; glint < 70; glint++)
        {
            // Next gives 3 to 6, whole cycles per loop; a fraction would make the glint jump at
            // the seam.
            var twinkle = Math.Max(0, MathF.Sin((phase * set.Random.Next(3, 7) + set.Between(0, 1)) * MathF.Tau));
            set.Screen.Glow(set.Between(330, 860), set.Between(376, 470), 11, 4, Tones.White.Faded(twinkle));
        }
        for (var gull = 0; gull < 5; gull++)
        {
            // Each gull crosses once per loop, from x -50 to 1390, with 12 whole wing beats.
            var (way, flap) = ((phase + set.Between(0, 1)) % 1, MathF.Sin((phase * 12 + gull * 0.3f) * MathF.Tau));
            Coast.Gull(
                set.Screen.At(
                    way * 1440 - 50,
                    set.Between(120, 320) - way * 90 + flap * 2,
                    set.Between(0.6f, 1.2f),
                    -8
                ),
                flap
            );
        }
    }
}
