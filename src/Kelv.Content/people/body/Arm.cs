namespace Kelv.Content;

enum Hand
{
    Relaxed,
    Open,
    Grip,
    Fist,
    Peace,
}

/// <summary>
/// An arm by its elbow, the middle of its hand and the direction of its fingers in degrees. The thumb lies
/// anticlockwise from the fingers unless the hand is flipped.
/// </summary>
sealed record Arm(Vector2 Elbow, Vector2 Palm, float Angle, Hand Hand, bool IsFlipped = false)
{
    public Vector2 Wrist => Palm - Shape.Direction(Angle) * 48;

    public Arm Mirrored => new(Elbow with { X = -Elbow.X }, Palm with { X = -Palm.X }, 180 - Angle, Hand, !IsFlipped);
}
