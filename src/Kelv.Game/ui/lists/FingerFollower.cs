namespace KelvApp;

/// <summary>Makes a drag of the raw touches, from the moment a finger lands on an area, whoever takes that finger's events.</summary>
sealed class FingerFollower
{
    int? touchFingure;

    public void Forget() => touchFingure = null;

    /// <summary>The events carry no movement, so the end of a drag is never a flick. A finger that vanishes ends it too.</summary>
    public void UpdateTouchInfo(
        Node area,
        Action<PointerEvent> begin,
        Action<PointerEvent> drag,
        Action<PointerEvent> end
    )
    {
        foreach (var touch in Input.Touches)
        {
            var pointer = new PointerEvent(touch.Position) { IsDragging = true };
            if (touchFingure is null && touch.Phase == TouchPhase.Began && IsTopmostAt(area, touch.Position))
            {
                touchFingure = touch.FingerId;
                begin(pointer);
                return;
            }
            if (touch.FingerId == touchFingure && touch.Phase != TouchPhase.Ended)
            {
                drag(pointer);
                return;
            }
        }
        if (touchFingure is null)
            return;
        Forget();
        end(new(Input.PointerPosition));
    }

    static bool IsTopmostAt(Node area, Vector2 point)
    {
        List<Hit> hits = [];
        App.HitTest(point, hits);
        return hits is [var topmost, ..] && topmost.Node.IsWithin(area);
    }
}
