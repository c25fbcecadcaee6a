namespace Kelv.Content;

/// <summary>One lock of hair along a spine from root to tip. A blunt lock keeps its width until the very end.</summary>
sealed record HairLock(Shape Spine, float Width, bool IsBlunt = false)
{
    const float Widest = 0.45f;

    public Shape Outline => Spine.Band(WidthAt);

    public HairLock Mirrored => this with { Spine = Spine.Mirrored() };

    /// <summary>The line along the lock at a share of its width, from -1 (one edge) to 1 (the other).</summary>
    public Shape Grain(float across) => Spine.Beside(t => WidthAt(t) * across / 2);

    /// <summary>The locks and their mirror images.</summary>
    public static HairLock[] Paired(params HairLock[] locks) =>
        [.. locks.SelectMany(one => new[] { one, one.Mirrored })];

    float WidthAt(float t) =>
        Width
        * (
            t < Widest ? 0.3f + 0.7f * MathF.Sin(t / Widest * MathF.PI / 2)
            : IsBlunt ? 1 - 0.45f * MathF.Pow((t - Widest) / (1 - Widest), 4)
            : MathF.Pow(Math.Max(0, 1 - MathF.Pow((t - Widest) / (1 - Widest), 1.9f)), 1.35f)
        );
}
