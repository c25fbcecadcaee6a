namespace KelvApp;

/// <summary>Tells a tap from a long press on a list item; a press that turns into a drag is neither.</summary>
public abstract class ButtonHoldBase<TSelf>(float holdSec) : Component, IPointerHandler, IDragHandler
    where TSelf : ButtonHoldBase<TSelf>
{
    const float CancelDistance = 20;

    SimpleFunc? onClick_;
    SimpleFunc? onHold_;
    float holdSec_ = holdSec;
    float pressSec_;
    bool isPress_;
    bool isProced_;
    bool isOnce_;

    public TSelf SetOnClick(SimpleFunc? callback)
    {
        onClick_ = callback;
        return (TSelf)this;
    }

    /// <param name="once">When false, the hold repeats every frame.</param>
    public TSelf SetOnHold(SimpleFunc? callback, float seconds = 1, bool once = true)
    {
        (onHold_, isOnce_) = (callback, once);
        return SetHoldSec(seconds);
    }

    /// <param name="seconds">0 switches the hold off.</param>
    public TSelf SetHoldSec(float seconds)
    {
        holdSec_ = seconds;
        return (TSelf)this;
    }

    public void ResetPointerFunc() => onClick_ = onHold_ = null;

    public void ResetPointer() { }

    public void OnReset() => isPress_ = false;

    public void OnPointerDown(PointerEvent pointer)
    {
        (isPress_, isProced_, pressSec_) = (true, false, 0);
        PassOn(PointerEventKind.Down, pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => PassOn(PointerEventKind.Up, pointer);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isPress_ && !isProced_)
            onClick_?.Invoke();
        OnReset();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        OnReset();
        PassOn(PointerEventKind.Exit, pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => PassOn(PointerEventKind.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer)
    {
        PassOn(PointerEventKind.Drag, pointer);
        if (Vector2.Distance(pointer.Position, pointer.PressPosition) > CancelDistance)
            OnReset();
    }

    public void OnEndDrag(PointerEvent pointer) => PassOn(PointerEventKind.EndDrag, pointer);

    protected abstract void PassOn(PointerEventKind kind, PointerEvent pointer);

    // A hidden item never sees the finger lift, and would otherwise hold on by itself once it is shown again.
    protected override void OnDisable() => OnReset();

    protected override void OnUpdate()
    {
        if (!isPress_ || holdSec_ <= 0)
            return;
        pressSec_ += App.Time.DeltaTime;
        if (pressSec_ < holdSec_ || isOnce_ && isProced_)
            return;
        onHold_?.Invoke();
        isProced_ = true;
    }
}

/// <summary>A long press that passes its drags on to a scroll view.</summary>
public sealed class ButtonHoldDC() : ButtonHoldBase<ButtonHoldDC>(holdSec: 0)
{
    ScrollView? ScrollRect_;

    public void SetScrollRect(ScrollView? view) => ScrollRect_ = view;

    protected override void PassOn(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind == PointerEventKind.BeginDrag)
            ScrollRect_?.OnBeginDrag(pointer);
        else if (kind == PointerEventKind.Drag)
            ScrollRect_?.OnDrag(pointer);
        else if (kind == PointerEventKind.EndDrag)
            ScrollRect_?.OnEndDrag(pointer);
    }
}

/// <summary>A long press that passes its events on to the trigger of a swipe area.</summary>
public sealed class ButtonHoldSlide() : ButtonHoldBase<ButtonHoldSlide>(holdSec: 1)
{
    EventTrigger? m_ParentEventTrigger;

    public ButtonHoldSlide SetParentEventTrigger(EventTrigger? trigger)
    {
        m_ParentEventTrigger = trigger;
        return this;
    }

    protected override void PassOn(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind == PointerEventKind.EndDrag)
            OnReset();
        if (kind != PointerEventKind.BeginDrag)
            m_ParentEventTrigger?.Raise(kind, pointer);
    }
}
