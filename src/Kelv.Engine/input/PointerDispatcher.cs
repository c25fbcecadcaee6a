/*
 * Follow takes one touch a frame: Began goes to Press, which picks the nodes that own the press
 * and the drag, and later phases go through Enter, Drag and Lift, which clears the state. The
 * owners do not change as the finger moves to other nodes, though the target is looked up each
 * time. Handlers are called through Send, which catches their exceptions. Scroll stands apart and
 * uses none of the press state.
 */
namespace Kelv.Engine;

/// <summary>Turns one finger into the calls of pointer and drag handlers.</summary>
sealed class PointerDispatcher
{
    static readonly List<Hit> Hits = [];

    /// <summary>The node under the finger and its ancestors.</summary>
    readonly List<Node> entered = [];
    Node? pressed;
    Node? dragged;
    PointerEvent pointer;

    public static void Scroll(Vector2 position, Vector2 notches) =>
        Send<IWheelHandler, Vector2>(Nearest<IWheelHandler>(TopmostAt(position)), notches, static (handler, amount) =>
            handler.OnWheel(amount)
        );

    public void Follow(Touch touch)
    {
        Node? target = TopmostAt(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            pointer = new PointerEvent(touch.Position) { Target = target };
            Press();
            return;
        }

        // PressPosition and IsDragging carry over from the frame before; Drag relies on both.
        pointer = pointer with { Position = touch.Position, Delta = touch.Delta, Target = target };
        Enter(target);
        // Drag runs before Lift, so a finger that moves and lifts in one frame still delivers its
        // last movement.
        if (touch.Delta != Vector2.Zero)
            Drag();
        if (touch.Phase == TouchPhase.Ended)
            Lift();
    }

    void Press()
    {
        pressed = Nearest<IPointerHandler>(pointer.Target);
        dragged = Nearest<IDragHandler>(pointer.Target);
        // A press on anything but the focused field, even on nothing, ends editing before the
        // pressed node hears of it.
        if (InputField.Focused is { } field && field.Node != pressed)
            Input.Edit(static focused => focused.EndEditing());
        Enter(pointer.Target);
        Tell<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void Drag()
    {
        if (dragged is null)
            return;
        if (!pointer.IsDragging)
        {
            // Measured from the press, not from the last frame: with a threshold of 10, two moves
            // of 6 the same way start a drag on the second, at 12.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < Input.DragThreshold)
                return;
            pointer = pointer with { IsDragging = true };
            Tell<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // Another node takes the drag, so the press ends here and Lift sends no click. A node
            // that owns both keeps its press and can still be clicked after a drag.
            if (pressed != dragged)
            {
                Tell<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                pressed = null;
            }
        }
        Tell<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    void Lift()
    {
        Tell<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Compares the handling nodes, not the targets, so pressing one child of a button and
        // lifting over another still clicks.
        if (pressed == Nearest<IPointerHandler>(pointer.Target))
            Tell<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (pointer.IsDragging)
            Tell<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        // The exits need the pointer, so they go out before it is reset.
        Enter(null);
        (pressed, dragged, pointer) = (null, null, default);
    }

    void Enter(Node? target)
    {
        if (target == entered.FirstOrDefault())
            return;
        Node[] before = [.. entered];
        entered.Clear();
        for (Node? node = target; node is not null; node = node.Parent)
            entered.Add(node);

        // Ancestors common to both paths hear nothing: moving from one child to its sibling exits
        // the first and enters the second, but leaves the parent entered.
        foreach (Node node in before.Except(entered))
            Tell<IPointerHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        foreach (Node node in entered.Except(before))
            Tell<IPointerHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    void Tell<THandler>(Node? node, Action<THandler, PointerEvent> call) => Send(node, pointer, call);

    static void Send<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call)
    {
        if (node is null)
            return;
        // A handler may add or remove components.
        foreach (Component component in node.Components.ToArray())
        {
            try
            {
                // Checked just before each call, so a component that an earlier handler stopped is
                // skipped.
                if (component is THandler handler && component.IsRunning)
                    call(handler, argument);
            }
            catch (Exception exception)
            {
                Diagnostics.Fail(exception, component.ToString());
            }
        }
    }

    static Node? Nearest<THandler>(Node? node)
    {
        while (node is not null && !node.Components.Any(component => component is THandler && component.IsRunning))
            node = node.Parent;
        return node;
    }

    static Node? TopmostAt(Vector2 position)
    {
        App.HitTest(position, Hits);
        Node? topmost = Hits is [Hit first, ..] ? first.Node : null;
        // The list is shared and static; emptying it keeps it from holding on to nodes.
        Hits.Clear();
        return topmost;
    }
}
