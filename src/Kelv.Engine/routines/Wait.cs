namespace Kelv.Engine;

/// <summary>
/// Something for a routine to yield. A routine may also yield null (one frame), other steps (run to their end) or a
/// <see cref="Routine"/> (until it ends).
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in the same frame, after the after-update hooks.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    /// <summary>Waits that much game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new Timer(seconds);

    /// <summary>Does not wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Called when yielded; true when there is nothing to wait for.</summary>
    protected internal virtual bool Begin() => IsOver();

    /// <summary>Called once in each later frame.</summary>
    protected internal abstract bool IsOver();

    sealed class Condition(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver() => condition();
    }

    sealed class Timer(float seconds) : Wait
    {
        // Thirty frame times do not add up to exactly one second in single precision.
        const float Tolerance = 0.0001f;

        float left;

        protected internal override bool Begin()
        {
            left = seconds;
            return false;
        }

        protected internal override bool IsOver() => (left -= App.Time.DeltaTime) <= Tolerance;
    }
}
