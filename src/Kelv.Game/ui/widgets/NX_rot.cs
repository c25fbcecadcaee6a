namespace KelvApp;

/// <summary>Spins its node about the world's axes, in degrees a second.</summary>
public sealed class NX_rot : Component
{
    public float rot_x;
    public float rot_y;
    public float rot_z;

    protected override void OnUpdate() =>
        Node.Rotation = Quaternion.Normalize(
            Rotations.FromAngles(new Vector3(rot_x, rot_y, rot_z) * App.Time.DeltaTime) * Node.Rotation
        );
}
