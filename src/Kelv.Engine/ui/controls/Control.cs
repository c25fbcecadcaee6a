namespace Kelv.Engine;

/// <summary>Something that the player presses. Its callbacks are not carried over to a copy.</summary>
public abstract class Control : Component, IPointerHandler
{
    static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);
    static readonly Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.6f);

    bool isHeld;
    bool isEntered;

    /// <summary>Called when the finger that pressed the control is lifted, wherever it is by then.</summary>
    [NotCopied]
    public Action? Released { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that darkens while the control is pressed or disabled; none for no such look.</summary>
    public Graphic? Face
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Whether neither the control nor a canvas group above it refuses input.</summary>
    public bool TakesInput
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Find<CanvasGroup>() is not { Enabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoresOuterGroups)
                    break;
            }
            return Interactable;
        }
    }

    void IPointerHandler.OnPointerEnter(PointerEvent pointer) => Track(isHeld, entered: true);

    void IPointerHandler.OnPointerExit(PointerEvent pointer) => Track(isHeld, entered: false);

    void IPointerHandler.OnPointerUp(PointerEvent pointer)
    {
        if (isHeld)
            Released?.Invoke();
        Track(held: false, isEntered);
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!TakesInput)
            return;
        Track(held: true, entered: true);
        OnPress(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (TakesInput)
            OnClick(pointer);
    }

    protected virtual void OnPress(PointerEvent pointer) { }

    protected virtual void OnClick(PointerEvent pointer) { }

    protected internal override void OnDisable() => Track(held: false, entered: false);

    void Track(bool held, bool entered)
    {
        (isHeld, isEntered) = (held, entered);
        ShowState();
    }

    void ShowState() =>
        Face?.Tint =
            !Interactable ? DisabledTint
            : isHeld && isEntered ? PressedTint
            : Color.White;
}
