namespace Kelv.Content;

/// <summary>Numbered as the face digits of a portrait id.</summary>
enum Expression
{
    Neutral,
    Smile,
    Laugh,
    Angry,
    Sad,
    Surprised,
    Shy,
    Serious,
    Troubled,
    Wink,
}

enum Lids
{
    Open,
    Half,
    Shut,
    Happy,
}

/// <summary>A mouth: half its width, how far its corners rise, and how far it is open.</summary>
readonly record struct Mouth(float Width, float Smile, float Open = 0)
{
    /// <summary>The shapes of speech: closed between syllables, then three openings.</summary>
    public Mouth Speaking(int shape) =>
        shape switch
        {
            0 => this with { Open = 0 },
            1 => new(Width * 0.85f, Smile * 0.6f, 8),
            2 => new(Math.Max(Width, 13), Smile * 0.7f, 17),
            _ => new(8, Smile * 0.15f, 13),
        };
}

/// <summary>How the features are set. A positive frown lowers the inner ends of brows and lids; a negative one lifts them.</summary>
sealed record Features(Mouth Mouth, float Frown = 0, float BrowLift = 0, float Droop = 0)
{
    public Lids Lids { get; init; }
    public bool Winks { get; init; }
    public bool Blushes { get; init; }
    public float Gaze { get; init; }
    public float IrisSize { get; init; } = 1;

    public static Features Of(Expression expression) =>
        expression switch
        {
            Expression.Smile => new(new(17, 5, 13), BrowLift: 3),
            Expression.Laugh => new(new(20, 6, 21), BrowLift: 5) { Lids = Lids.Happy },
            Expression.Angry => new(new(13, -4, 11), Frown: 1.2f, BrowLift: -5, Droop: 0.1f),
            Expression.Sad => new(new(10, -4), Frown: -1.1f, Droop: 0.22f),
            Expression.Surprised => new(new(9, 0, 18), Frown: -0.2f, BrowLift: 10, Droop: -0.1f) { IrisSize = 0.8f },
            Expression.Shy => new(new(9, 2), Frown: -0.7f, Droop: 0.14f) { Blushes = true, Gaze = 6 },
            Expression.Serious => new(new(11, -1), Frown: 0.6f, BrowLift: -3, Droop: 0.08f),
            Expression.Troubled => new(new(14, 1, 8), Frown: -1, BrowLift: 2, Droop: 0.06f),
            Expression.Wink => new(new(17, 6, 15), Frown: 0.15f, BrowLift: 3) { Winks = true },
            _ => new(new Mouth(14, 4)),
        };
}
