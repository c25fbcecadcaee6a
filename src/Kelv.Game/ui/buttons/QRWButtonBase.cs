namespace KelvApp;

/// <summary>What the standard button and the switch share: following a press, and passing its events on.</summary>
public abstract class QRWButtonBase<TSelf> : Component, IPointerHandler, IDragHandler
    where TSelf : QRWButtonBase<TSelf>
{
    protected SimpleFunc? OnClick;
    protected SimpleFunc? OnHold;
    protected float m_HoldSec = 1;
    protected bool m_IsTapOrHold = true;

    /// <summary>The current press has produced its tap or its hold.</summary>
    protected bool m_IsProced;

    Animator? m_PressedAnim;
    EventTrigger? m_ParentEventTrigger;
    ScrollView? m_ScrollRect;
    bool m_IsDragDistance;
    float m_DragDistance = 20;

    [NotCopied]
    public float m_PressSec { get; set; }

    [NotCopied]
    public bool m_IsPress { get; set; }

    [NotCopied]
    public bool m_IsEnter { get; set; }

    [NotCopied]
    public bool m_IsActive { get; set; } = true;

    /// <summary>The animator's parameters for the released and the pressed look.</summary>
    protected abstract (string Normal, string Pressed) AnimParameters { get; }

    protected abstract bool TakesTaps { get; }
    protected bool IsSpent => m_IsTapOrHold && m_IsProced;

    public virtual TSelf SetOnClick(SimpleFunc? callback)
    {
        OnClick = callback;
        return (TSelf)this;
    }

    /// <param name="isTapOrHold">When false, the hold repeats every frame and the release still counts as a tap.</param>
    public virtual TSelf SetOnHold(SimpleFunc? callback, bool isTapOrHold = true, float sec = 1)
    {
        (OnHold, m_IsTapOrHold, m_HoldSec) = (callback, isTapOrHold, sec);
        return (TSelf)this;
    }

    /// <summary>Cancels a press that moves further than the distance.</summary>
    public TSelf SetDragDistance(bool isDragDistance, float distance = 20)
    {
        (m_IsDragDistance, m_DragDistance) = (isDragDistance, distance);
        return (TSelf)this;
    }

    public TSelf SetParentEventTrigger(EventTrigger? trigger)
    {
        m_ParentEventTrigger = trigger;
        return (TSelf)this;
    }

    public void SetScrollRect(ScrollView? scrollRect) => m_ScrollRect = scrollRect;

    public void SetActive(bool isActive)
    {
        m_IsActive = isActive;
        RefreshLook();
    }

    /// <summary>Writes the caption on every look.</summary>
    public TSelf SetLabel(string label)
    {
        foreach (var text in Node.AllBelow<Text>())
            text.Value = label;
        return (TSelf)this;
    }

    public void OnReset()
    {
        m_IsPress = m_IsEnter = false;
        Animate(pressed: false);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (m_IsActive)
        {
            OnPress();
            (m_IsPress, m_IsEnter, m_IsProced, m_PressSec) = (true, true, false, 0);
            OnPressBegun();
        }
        m_ParentEventTrigger?.OnPointerDown(pointer);
    }

    // A press that lifts inside is left standing for the click that follows.
    public void OnPointerUp(PointerEvent pointer)
    {
        if (!TakesTaps || !m_IsEnter)
            EndPress();
        m_ParentEventTrigger?.OnPointerUp(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_IsPress)
            OnTap();
        EndPress();
        m_ParentEventTrigger?.OnPointerUp(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        OnRelease();
        (m_IsEnter, m_PressSec) = (false, 0);
        m_ParentEventTrigger?.OnPointerExit(pointer);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (m_IsPress)
            OnPress();
        (m_IsEnter, m_PressSec) = (true, 0);
        m_ParentEventTrigger?.OnPointerEnter(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_ParentEventTrigger?.OnBeginDrag(pointer);
        m_ScrollRect?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        bool hasStrayed =
            m_IsDragDistance && Vector2.Distance(pointer.Position, pointer.PressPosition) > m_DragDistance;
        if (m_IsActive && m_IsPress && hasStrayed)
        {
            OnRelease();
            m_IsPress = m_IsEnter = false;
        }
        m_ParentEventTrigger?.OnDrag(pointer);
        m_ScrollRect?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        m_ParentEventTrigger?.OnEndDrag(pointer);
        m_ScrollRect?.OnEndDrag(pointer);
    }

    // Runs at the first showing only: a reset here would make a button set inactive or disabled while hidden tappable.
    protected override void OnCreate()
    {
        m_ScrollRect ??= Node.Parent?.FindAbove<ScrollView>();
        if (m_ScrollRect is not null)
            Util.Tr("ScrollRect : " + m_ScrollRect.Node.Name);
        m_PressedAnim = Find<Animator>();
        if (Find<Image>() is { } touchArea)
            (touchArea.Sprite, touchArea.Color) = (null, Color.White.WithAlpha(0));
        RefreshLook();
        OnReset();
    }

    // A button hidden under the finger never hears of the release, and would go on timing its hold once shown again.
    protected override void OnDisable()
    {
        if (m_IsPress)
            EndPress();
    }

    protected override void OnUpdate()
    {
        if (!m_IsPress || !m_IsEnter || m_HoldSec <= 0 || !TimesPress)
            return;
        m_PressSec += App.Time.DeltaTime;
        OnHeld();
    }

    /// <summary>Whether a standing press counts its time, with or without a hold callback.</summary>
    protected virtual bool TimesPress => true;

    protected virtual void OnHeld()
    {
        if (m_PressSec < m_HoldSec || OnHold is null || IsSpent)
            return;
        OnHold();
        m_IsProced = true;
    }

    protected virtual void OnPressBegun() { }

    protected abstract void OnTap();

    protected abstract void RefreshLook();

    protected abstract void ShowLook(bool pressed);

    protected void OnRelease()
    {
        ShowLook(pressed: false);
        Animate(pressed: false);
    }

    protected void EndPress()
    {
        OnRelease();
        (m_IsPress, m_IsEnter, m_PressSec) = (false, false, 0);
    }

    /// <summary>Shows one look and hides its counterpart, when the template has both.</summary>
    protected static void ShowPair(Node? normal, Node? press, bool showNormal, bool showPress)
    {
        if (normal is null || press is null)
            return;
        normal.SetActive(showNormal);
        press.SetActive(showPress);
    }

    void OnPress()
    {
        ShowLook(pressed: true);
        if (TakesTaps)
            Animate(pressed: true);
    }

    /// <summary>Lowers the look that ends before raising the one that begins.</summary>
    void Animate(bool pressed)
    {
        var (from, to) = pressed ? AnimParameters : (AnimParameters.Pressed, AnimParameters.Normal);
        m_PressedAnim?.SetBool(from, false);
        m_PressedAnim?.SetBool(to, true);
    }
}
