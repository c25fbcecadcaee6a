namespace KelvApp;

/// <summary>A vertical list with three nodes in view that comes to rest on whole nodes.</summary>
public sealed class ScrollRectEx : ScrollView
{
    const int NodesInView = 3;

    /// <summary>The items, and one empty place at each end so that every item can lie in the middle.</summary>
    public int NodeNum;

    float tagPos = 1;
    bool isButtonOn = true;
    bool jumpsNextFrame;

    /// <summary>The top node, and so the item in the middle, as last computed.</summary>
    public int now_index_ { get; private set; }
    public float PushTagPos { get; private set; }

    /// <summary>The last move was <see cref="SetPushTagPos"/> rather than a drag.</summary>
    public bool isPushTag { get; private set; }

    SnapSteps Steps => new(NodeNum - NodesInView);

    public void SetNodeNum(int count) => NodeNum = count;

    public void SetActiveScroll(bool on) => isButtonOn = on;

    public float GetIndexNormalized(int index) => Steps.PositionOf(index);

    public int GetIndex() => now_index_ = Steps.IndexAt(VerticalPosition);

    /// <summary>The nearest resting place.</summary>
    public float GetTagetPos()
    {
        if (Steps.Last >= 1)
            GetIndex();
        return Steps.Nearest(VerticalPosition);
    }

    /// <summary>Eases to a node.</summary>
    public void SetPushTagPos(int index)
    {
        isPushTag = true;
        PushTagPos = tagPos = GetIndexNormalized(index);
    }

    /// <summary>Jumps to a node.</summary>
    public void SetIndexPos(int index)
    {
        if (index >= 0)
            VerticalPosition = tagPos = GetIndexNormalized(index);
    }

    /// <summary>Jumps to a node in the next frame, when the content has been laid out.</summary>
    public void InitScrollRectEx(int index)
    {
        VerticalPosition = 1;
        GetTagetPos();
        (tagPos, jumpsNextFrame) = (GetIndexNormalized(index), true);
    }

    public void Reset_() { }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (isButtonOn)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isButtonOn)
            base.OnDrag(pointer);
        else if (IsDragging)
            OnEndDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        (tagPos, isPushTag) = (GetTagetPos(), false);
        GetIndex();
    }

    // The wheel stands in for the drag on a desktop: one notch is one node.
    public override void OnWheel(Vector2 notches)
    {
        if (isButtonOn)
            tagPos = GetIndexNormalized(Steps.IndexAt(tagPos) - MathF.Sign(notches.Y));
    }

    protected override void OnUpdate()
    {
        if (jumpsNextFrame)
            (jumpsNextFrame, VerticalPosition) = (false, tagPos);
        else if (!IsDragging)
            SnapSteps.Ease(this, tagPos);
    }
}
