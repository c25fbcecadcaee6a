namespace Kelv.Engine;

/// <summary>What the player does in this frame. Positions are screen units from the bottom left.</summary>
public static class Input
{
    const float DefaultDragThreshold = 10;

    static readonly Queue<InputEvent> Pending = [];
    static readonly List<InputKey> Released = [];
    static PointerDispatcher dispatcher = new();
    static Touch touch;
    static bool hasTouch;
    static bool backEndedEditing;

    /// <summary>Where the pointer is, or last was.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static bool IsPointerDown { get; private set; }
    public static bool PointerWentDown => hasTouch && touch.Phase == TouchPhase.Began;
    public static bool PointerWentUp => hasTouch && touch.Phase == TouchPhase.Ended;

    /// <summary>The fingers on the screen, the mouse among them. A finger is still listed in the frame it lifts.</summary>
    public static ReadOnlySpan<Touch> Touches => hasTouch ? new ReadOnlySpan<Touch>(in touch) : [];

    /// <summary>Whether a host with a touch screen may report more than the first finger.</summary>
    public static bool MultiTouch { get; set; }

    /// <summary>Screen units that a press must move before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>True for the whole frame in which the back key is released.</summary>
    public static bool BackReleased => WasReleased(InputKey.Back);

    public static bool WasReleased(InputKey key) => Released.Contains(key);

    /// <summary>Queues an event for the next frame. Call it from the game's thread.</summary>
    public static void Send(InputEvent input) => Pending.Enqueue(input);

    internal static void Reset()
    {
        Pending.Clear();
        Released.Clear();
        dispatcher = new PointerDispatcher();
        (hasTouch, IsPointerDown, backEndedEditing, DragThreshold) = (false, false, false, DefaultDragThreshold);
    }

    internal static void Dispatch()
    {
        Released.Clear();
        Vector2 before = PointerPosition;
        bool wasDown = IsPointerDown;

        // A press and its release never share a frame, so that code which polls sees both.
        while (IsPointerDown == wasDown && Pending.TryDequeue(out InputEvent? input))
            Take(input);

        hasTouch = IsPointerDown || wasDown;
        if (!hasTouch)
            return;
        Vector2 delta = wasDown ? PointerPosition - before : Vector2.Zero;
        TouchPhase phase =
            !wasDown ? TouchPhase.Began
            : !IsPointerDown ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        touch = new Touch(wasDown ? touch.FingerId : touch.FingerId + 1, phase, PointerPosition, delta);
        dispatcher.Follow(touch);
    }

    /// <summary>Edits call back into the game, whose exceptions must not end the frame.</summary>
    internal static void Edit(Action<InputField> edit) => InputField.Focused?.Guarded(field => edit((InputField)field));

    static void Take(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                (PointerPosition, IsPointerDown) = (down.Position, true);
                break;
            case InputEvent.PointerMove move:
                PointerPosition = move.Position;
                break;
            case InputEvent.PointerUp up:
                (PointerPosition, IsPointerDown) = (up.Position, false);
                break;
            case InputEvent.Wheel wheel:
                PointerDispatcher.Scroll(wheel.Position, wheel.Notches);
                break;
            case InputEvent.KeyDown key:
                backEndedEditing |= key.Key == InputKey.Back && InputField.Focused is not null;
                Edit(field => field.Press(key.Key, key.Modifiers));
                break;
            case InputEvent.KeyUp { Key: InputKey.Back } when backEndedEditing:
                backEndedEditing = false;
                break;
            case InputEvent.KeyUp key:
                Released.Add(key.Key);
                break;
            case InputEvent.Typed typed:
                Edit(field => field.Insert(typed.Text));
                break;
            case InputEvent.Composing composing:
                Edit(field => field.Compose(composing.Text));
                break;
        }
    }
}
