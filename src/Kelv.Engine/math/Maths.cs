namespace Kelv.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Not-a-number counts as 0.</summary>
    public static float Clamp01(float value) => value > 0f ? MathF.Min(value, 1f) : 0f;

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>The remainder that is never negative.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * seconds);
        float offset = current - target;
        float impulse = (velocity + stiffness * offset) * seconds;
        velocity = (velocity - stiffness * impulse) * decay;
        return target + (offset + impulse) * decay;
    }
}
