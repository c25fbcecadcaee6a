namespace Kelv.Content;

/// <summary>
/// An actor of a moving shot, drawn once in each position of the bow and once blinking, then played to a beat of its
/// own: the bow goes back and forth, the body sways a little and the eyes shut now and then.
/// </summary>
sealed class Performer
{
    const int Strokes = 7;
    const float Beat = 1.6f;

    readonly Cel[] strokes;
    readonly Cel? blinking;
    readonly float sway;

    public Performer(Shot shot, Actor actor)
    {
        var figure = actor.Figure;
        strokes = figure.Bows
            ?
            [
                .. Enumerable
                    .Range(0, Strokes)
                    .Select(step => Alone(figure with { Stroke = step * 2f / (Strokes - 1) - 1 })),
            ]
            : [Alone(figure)];
        // A player with a bow looks at the strings; the stroke is enough to show life.
        blinking = figure.EyesShut || figure.Bows ? null : Alone(figure with { EyesShut = true });
        sway = actor.Scale * (figure.Pose == Pose.Play ? 9 : 4);

        Cel Alone(Figure pose) => new((shot with { Actors = [actor with { Figure = pose }] }).DrawActors);
    }

    /// <param name="seat">Sets each actor off on a beat of their own.</param>
    public void Draw(SKCanvas canvas, float time, int seat, float y, float zoom)
    {
        var beat = time / Beat * MathF.Tau + seat * 1.3f;
        var stroke = strokes[(int)MathF.Round((MathF.Sin(beat) + 1) / 2 * (strokes.Length - 1))];
        var blinks = (time + seat * 1.37f + 0.6f) % 3.4f < 0.13f;
        var cel = blinks && blinking is not null ? blinking : stroke;
        cel.Draw(canvas, MathF.Sin(beat * 0.5f) * sway, y + (1 - MathF.Cos(beat)) * sway * 0.25f, zoom);
    }
}
