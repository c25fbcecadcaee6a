namespace Kelv.Engine;

/// <summary>The way in which a value grows along a track.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control whose handle is dragged along the rectangle of the handle's parent.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    /// <summary>Called with the new value, whether the player or code changed it.</summary>
    [NotCopied]
    public Action<float>? Changed { get; set; }

    public TrackDirection Direction { get; set; }

    /// <summary>The control sets its anchors along the track.</summary>
    public Node? Handle { get; set; }

    int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;
    bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public void OnDrag(PointerEvent pointer)
    {
        if (TakesInput)
            DragTo(ShareAt(pointer));
    }

    protected internal override void OnEnable() => ShowValue();

    private protected abstract void DragTo(float share);

    private protected abstract void ShowValue();

    /// <summary>Where the pointer is along the track: 0 at its start, 1 at its end.</summary>
    private protected float ShareAt(PointerEvent pointer)
    {
        Node track = Handle?.Parent ?? Node;
        float length = track.Rect.Size[Axis];
        float share = length > 0 ? (pointer.PositionIn(track) - track.Rect.Min)[Axis] / length : 0;
        return IsReversed ? 1 - share : share;
    }

    private protected void Span(Node? part, float from, float to)
    {
        part?.AnchorMin = part.AnchorMin.WithElement(Axis, IsReversed ? 1 - to : from);
        part?.AnchorMax = part.AnchorMax.WithElement(Axis, IsReversed ? 1 - from : to);
    }
}
