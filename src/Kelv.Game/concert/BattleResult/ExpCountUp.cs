namespace KelvApp;

/// <summary>
/// A count of exp from a before state to an after state over one second, rolling over levels on the way. The last
/// frame snaps to the after state, whatever the gain said.
/// </summary>
public sealed class ExpCountUp(int level, int exp, int add, Func<int, int> need)
{
    public const float UPDATE_SEC = 1;

    public int Level { get; private set; } = level;

    int baseExp = exp;

    /// <summary>The exp shown at a moment of the count, after the levels it has crossed.</summary>
    public float Shown(float t)
    {
        float v = baseExp + Math.Min(t, UPDATE_SEC) * add / UPDATE_SEC;
        // A need below 1 is the top level, where the count stays.
        for (int next = need(Level); next >= 1 && v >= next; next = need(Level))
        {
            Level++;
            baseExp -= next;
            v -= next;
        }
        return v;
    }
}

/// <summary>
/// The exp of a quest's music, which has no levels but a maximum: the first frame that reaches it raises the base to
/// it, and the count goes on from there.
/// </summary>
public sealed class MusicCountUp(int before, int add, int after, int maxExp)
{
    public int Base { get; private set; } = before;

    /// <summary>The shown exp at a moment of the count, and whether the maximum was reached in this frame.</summary>
    public (float Exp, bool Mastered) Shown(float t)
    {
        float v = Base + Math.Min(t, ExpCountUp.UPDATE_SEC) * add / ExpCountUp.UPDATE_SEC;
        if (v < maxExp || Base >= maxExp)
            return (v, false);
        Base = maxExp;
        return (v, true);
    }

    /// <summary>Whether the snap to the after value marks the maximum again: it lies above the base as raised.</summary>
    // A music without its row has no maximum to reach.
    public bool MarksAtSnap => maxExp > 0 && Base < after && after >= maxExp;
}
