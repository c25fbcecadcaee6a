/*
 * Advances a scaled clock once per frame, then lets App.Step drain it in fixed steps until
 * TakeFixedStep returns false.
 */
namespace Kelv.Engine;

/// <summary>Game time in seconds. It moves only when a frame is stepped.</summary>
public sealed class FrameTime
{
    public const float FixedDeltaTime = 0.02f;

    double now;
    double fixedNow;

    public int Frame { get; private set; }
    public float Scale { get; set; } = 1f;
    public float UnscaledDeltaTime => 1f / App.StepsPerSecond;
    public float DeltaTime { get; private set; } = 1f / App.StepsPerSecond;
    public float Now => (float)now;

    internal void Advance()
    {
        Frame++;
        // At a Scale of 0, Frame still counts but no time passes.
        DeltaTime = UnscaledDeltaTime * Scale;
        now += DeltaTime;
    }

    internal bool TakeFixedStep()
    {
        // The remainder carries over: at Scale 1, frame one reaches 0.033, takes one step and
        // leaves 0.013, so frame two takes two.
        if (now - fixedNow < FixedDeltaTime)
            return false;
        fixedNow += FixedDeltaTime;
        return true;
    }
}
