namespace Kelv.Content;

/// <summary>
/// One moment of a mini figure's motion. Lengths are drawing units with y down, angles are degrees clockwise, hands
/// are measured from the hips, and left and right are the viewer's.
/// </summary>
sealed record MiniPose
{
    public Vector2 Left { get; init; } = new(-92, -10);
    public Vector2 Right { get; init; } = new(92, -10);
    public float Lift { get; init; }
    public float Lean { get; init; }
    public float Tilt { get; init; }
    public float Nod { get; init; }
    public float Stride { get; init; }
    public float Sit { get; init; }
    public float HairSwing { get; init; }
    public float PropAngle { get; init; }

    public MiniPose WithHands(float x, float y) => this with { Left = new(-x, y), Right = new(x, y) };

    /// <summary>The value of every channel that a motion drives, as the skeleton measures it.</summary>
    public (string Bone, Channel Channel, float Value)[] Channels()
    {
        const float Scale = Sheet<Mini>.Scale;
        var (leftArm, leftForearm) = Reach(Left, -1);
        var (rightArm, rightForearm) = Reach(Right, 1);
        return
        [
            ("hips", Channel.Y, (Lift - Sit * 84) * Scale),
            ("leg_l", Channel.Rotation, -Stride - Sit * 78),
            ("leg_r", Channel.Rotation, Stride - Sit * 66),
            ("body", Channel.Rotation, -Lean),
            ("head", Channel.Rotation, -Tilt),
            ("head", Channel.Y, -Nod * Scale),
            ("hair", Channel.Rotation, (Lean + Tilt) * 0.25f - HairSwing),
            ("arm_l", Channel.Rotation, leftArm),
            ("forearm_l", Channel.Rotation, leftForearm),
            ("arm_r", Channel.Rotation, rightArm),
            ("forearm_r", Channel.Rotation, rightForearm),
            ("prop", Channel.X, Left.X * Scale),
            ("prop", Channel.Y, -Left.Y * Scale),
            ("prop", Channel.Rotation, -PropAngle),
        ];
    }

    /// <summary>The turns of shoulder and elbow that bring a hand as near to a point as it reaches, elbow out and down.</summary>
    static (float Shoulder, float Elbow) Reach(Vector2 hand, int side)
    {
        const float Upper = Mini.UpperArm,
            Lower = Mini.Forearm;
        var to = hand with { X = hand.X * side } - Mini.Shoulder;
        var distance = Math.Clamp(to.Length(), 24, Upper + Lower - 0.5f);
        var aim = MathF.Atan2(to.X, to.Y);
        var atShoulder = MathF.Acos((Upper * Upper + distance * distance - Lower * Lower) / (2 * Upper * distance));
        var atElbow =
            MathF.PI - MathF.Acos((Upper * Upper + Lower * Lower - distance * distance) / (2 * Upper * Lower));
        var bend = to is { X: > 0, Y: < 20 } ? -1 : 1;
        return (side * float.RadiansToDegrees(aim + bend * atShoulder), -side * bend * float.RadiansToDegrees(atElbow));
    }
}
