/*
 * Attaches callbacks to a node for each kind of pointer event. On keeps one combined delegate per
 * kind, and the handler methods, called by PointerDispatcher, pass their kind to Raise, which
 * looks it up and invokes it. The component implements both handler interfaces, so while it runs
 * the dispatcher's search stops at its node even for kinds without a callback.
 */
namespace Kelv.Engine;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>Hands the presses and drags of its node to callbacks. It keeps them all from its ancestors.</summary>
public class EventTrigger : Component, IPointerHandler, IDragHandler
{
    readonly Dictionary<PointerEventKind, Action<PointerEvent>> callbacks = [];

    /// <summary>Adds a callback after those that the kind already has.</summary>
    public EventTrigger On(PointerEventKind kind, Action<PointerEvent> callback)
    {
        // A kind without callbacks yields null, and null plus a delegate is that delegate, so the
        // first callback needs no special case.
        callbacks[kind] = callbacks.GetValueOrDefault(kind) + callback;
        return this;
    }

    public void Clear() => callbacks.Clear();

    /// <summary>
    /// A callback that throws keeps the later ones of its kind from running.
    /// </summary>
    public void Raise(PointerEventKind kind, PointerEvent pointer) =>
        callbacks.GetValueOrDefault(kind)?.Invoke(pointer);

    public virtual void OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    public virtual void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    public virtual void OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    public virtual void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);
}
