namespace Kelv.Engine;

/// <summary>Fades a subtree and switches its controls and taps as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>When off, controls below still take taps but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, taps pass through the subtree.</summary>
    public bool CatchesPointer { get; set; } = true;

    public bool IgnoresOuterGroups
    {
        get;
        set
        {
            if (field != value && IsRunning)
                RunningApart += value ? 1 : -1;
            field = value;
        }
    }

    /// <summary>How many running groups ignore their outer groups, and so may show what those make transparent.</summary>
    internal static int RunningApart { get; private set; }

    protected internal override void OnEnable()
    {
        if (IgnoresOuterGroups)
            RunningApart++;
    }

    protected internal override void OnDisable()
    {
        if (IgnoresOuterGroups)
            RunningApart--;
    }
}

/// <summary>Sorts the world graphics of a subtree among themselves, and as one among the rest.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }
}
