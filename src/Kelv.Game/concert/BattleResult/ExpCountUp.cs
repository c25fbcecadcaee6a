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

/// <summary>The exp of a quest's music, which stops at its maximum, and which never shows more than it has.</summary>
public static class MusicCountUp
{
    /// <summary>The shown exp at a moment of the count, and whether the maximum is reached by then.</summary>
    public static (float Exp, bool AtMax) Shown(int before, int add, int after, int maxExp, float t)
    {
        // The base stays where it was and the count stops at the after value, so a gain across the maximum is not
        // counted twice.
        float v = Math.Min(before + Math.Min(t, ExpCountUp.UPDATE_SEC) * add, Math.Max(after, before));
        return (v, maxExp > 0 && v >= maxExp);
    }
}
