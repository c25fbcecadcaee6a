namespace Kelv.Engine;

/// <summary>How a value moves from the previous key to this one.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Holds the previous value, then jumps.</summary>
    Step,
}

/// <summary>A value at a time in seconds; in a template, simply (time, value) or (time, value, ease).</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

public static class Curve
{
    /// <summary>The value at a time; before the first key and after the last it holds.</summary>
    public static float Sample(ReadOnlySpan<Key> keys, float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
    }

    public static float Apply(this Ease ease, float t)
    {
        const float overshoot = 1.4f;
        float left = 1 - t;
        return ease switch
        {
            Ease.In => t * t * t,
            Ease.Out => 1 - left * left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.OutBack => 1 - left * left * ((overshoot + 1) * left - overshoot),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
