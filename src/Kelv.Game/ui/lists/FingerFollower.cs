namespace KelvApp;

/// <summary>Makes a drag of the raw touches, from the moment a finger lands on an area, whoever takes that finger's events.</summary>
sealed class FingerFollower
{
    int? touchFingure;

    public void Forget() => touchFingure = null;

    /// <summary>The events carry no movement, so the end of a drag is never a flick.</summary>
    /// <param name="isAncestorOrSelf">Whether a node, the second, lies at or below the area, the first.</param>
    public void UpdateTouchInfo(
        Node area,
        Func<Node, Node, bool> isAncestorOrSelf,
        Action<PointerEvent> begin,
        Action<PointerEvent> drag,
        Action<PointerEvent> end
    )
    {
        var touches = Input.Touches;
        int? finger = touchFingure;
        if (finger is null)
        {
            foreach (var candidate in touches)
                if (
                    candidate.Phase is TouchPhase.Began or TouchPhase.Moved
                    && IsTopmostAt(area, candidate.Position, isAncestorOrSelf)
                )
                {
                    finger = candidate.FingerId;
                    break;
                }
            if (finger is null)
                return;
        }
        Touch? found = null;
        foreach (var candidate in touches)
            if (candidate.FingerId == finger)
            {
                found = candidate;
                break;
            }
        if (found is not { } touch)
        {
            // A lift that falls between two fixed steps is never listed, and the next finger has a new id: without this the area would never scroll again.
            if (touchFingure is not null)
            {
                Forget();
                end(new(Input.PointerPosition));
            }
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began when touchFingure is null:
                touchFingure = touch.FingerId;
                begin(new(touch.Position) { IsDragging = true });
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when touchFingure is not null:
                drag(new(touch.Position) { IsDragging = true });
                break;
            case TouchPhase.Ended when touchFingure is not null:
                end(new(touch.Position));
                Forget();
                break;
        }
    }

    static bool IsTopmostAt(Node area, Vector2 point, Func<Node, Node, bool> isAncestorOrSelf)
    {
        List<Hit> hits = [];
        App.HitTest(point, hits);
        return hits is [var topmost, ..] && isAncestorOrSelf(area, topmost.Node);
    }
}
