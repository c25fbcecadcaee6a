namespace Kelv.Engine;

/// <summary>The pointer as a handler sees it, in screen units from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    public Vector2 PressPosition { get; init; } = Position;

    /// <summary>The movement since the frame before.</summary>
    public Vector2 Delta { get; init; }

    public bool IsDragging { get; init; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Target { get; init; }

    /// <summary>The position in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => Camera.Of(node).ScreenToLocal(node, Position) ?? Vector2.Zero;
}

/// <summary>
/// Takes the presses on its node and on descendants that have no such handler of their own. A tap arrives as enter,
/// down, up, click, exit. The mouse is a finger: nothing is entered while its button is up.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Comes wherever the finger lifts, or early when a drag starts that another node takes.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The finger lifted over the node that it had pressed.</summary>
    void OnPointerClick(PointerEvent pointer) { }

    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Takes the drags that start on its node and on descendants that have no such handler of their own.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Takes the wheel over its node and over descendants that have no such handler of their own.</summary>
public interface IWheelHandler
{
    /// <summary>Positive notches scroll up and to the right.</summary>
    void OnWheel(Vector2 notches);
}
