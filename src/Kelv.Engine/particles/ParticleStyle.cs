namespace Kelv.Engine;

/// <summary>Bounds between which a value is drawn at random; a plain number or a pair converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>How a <see cref="ParticleEmitter"/> gives off particles, and how they live. Lengths are in the node's units.</summary>
public sealed record ParticleStyle
{
    /// <summary>Without one, particles are soft round dots.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Seconds of emission; null goes on until stopped.</summary>
    public float? Duration { get; init; }

    public float PerSecond { get; init; }

    /// <summary>Given off at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds that are run through at the start, so that snow is already falling.</summary>
    public float Prewarm { get; init; }

    /// <summary>The box about the origin in which particles appear.</summary>
    public Vector2 Area { get; init; }

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far particles drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public Spread Size { get; init; } = 16;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Over the share of the lifetime, 0 to 1.</summary>
    public Key[] AlphaOverLife { get; init; } = [(0, 0), (0.15f, 1), (0.7f, 1), (1, 0)];

    /// <inheritdoc cref="AlphaOverLife"/>
    public Key[] SizeOverLife { get; init; } = [(0, 1)];
}
