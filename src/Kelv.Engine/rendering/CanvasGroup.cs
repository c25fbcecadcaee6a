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

    public bool IgnoresOuterGroups { get; set; }
}

/// <summary>Sorts the world graphics of a subtree among themselves, and as one among the rest.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }
}
