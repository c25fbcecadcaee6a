/*
 * Wraps one Random behind a lock, since a seeded Random is not safe to call from several threads
 * at once. Every override takes the same lock for a single draw, so draws never overlap, but two
 * successive draws of one caller may have another caller's between them.
 */
namespace Kelv.Server;

/// <summary>A random sequence that transactions running side by side may draw from; one seed gives one sequence.</summary>
sealed class SharedRandom(int? seed) : Random
{
    readonly Lock drawing = new();
    /// <summary>
    /// Null gives an unpredictable sequence; 0 is a seed like any other and gives a repeatable one.
    /// </summary>
    readonly Random inner = seed is { } value ? new Random(value) : new Random();

    public override int Next()
    {
        lock (drawing)
            return inner.Next();
    }

    public override int Next(int maxValue)
    {
        lock (drawing)
            return inner.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (drawing)
            return inner.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (drawing)
            return inner.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (drawing)
            return inner.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (drawing)
            return inner.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (drawing)
            return inner.NextDouble();
    }

    public override float NextSingle()
    {
        lock (drawing)
            return inner.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (drawing)
            inner.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (drawing)
            inner.NextBytes(buffer);
    }

    /// <summary>
    /// Goes through the locked NextDouble, so that base class code calling Sample draws from the
    /// inner sequence too.
    /// </summary>
    protected override double Sample() => NextDouble();
}
