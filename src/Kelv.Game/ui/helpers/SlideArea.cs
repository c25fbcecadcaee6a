namespace KelvApp;

/// <summary>Tells a swipe from the pointer's position. <see cref="Reset"/> after acting on it makes one swipe count once.</summary>
public sealed class SlideArea
{
    /// <summary>A swipe's least length, as a share of the screen's width on both axes.</summary>
    public float MOVE_VALUE = 0.05f;

    Vector2 startPos;

    /// <summary>Start minus present position, as a share of the screen's width.</summary>
    public Vector2 movePos { get; private set; }
    public bool onTouch { get; private set; }

    public void TouchStart() => (startPos, onTouch) = (Input.PointerPosition, true);

    public void TouchMove()
    {
        if (onTouch)
            movePos = (startPos - Input.PointerPosition) / Screen.Width;
    }

    public void Reset() => onTouch = false;

    public bool SlideLeft() => onTouch && movePos.X > MOVE_VALUE;

    public bool SlideRight() => onTouch && movePos.X < -MOVE_VALUE;

    public bool SlideUp() => onTouch && movePos.Y < -MOVE_VALUE;

    public bool SlideDown() => onTouch && movePos.Y > MOVE_VALUE;

    /// <summary>Follows the touches of a trigger and reports each sideways swipe once.</summary>
    public void Listen(EventTrigger trigger, SimpleFunc onLeft, SimpleFunc onRight) =>
        trigger
            .On(PointerEventKind.Down, _ => TouchStart())
            .On(PointerEventKind.Up, _ => Reset())
            // The carousels that page with it end a touch at the lift and at the drag's end, not when the pointer leaves.
            .On(PointerEventKind.EndDrag, _ => Reset())
            .On(PointerEventKind.Drag, _ => Follow(onLeft, onRight));

    void Follow(SimpleFunc onLeft, SimpleFunc onRight)
    {
        TouchMove();
        var turn =
            SlideLeft() ? onLeft
            : SlideRight() ? onRight
            : null;
        if (turn is null)
            return;
        Reset();
        turn();
    }
}
