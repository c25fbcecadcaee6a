namespace Kelv.Engine;

/// <summary>Converts between rotations and degrees about x, y and z, applied in the order z, x, y.</summary>
public static class Rotations
{
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle lies between 0 and 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        static float Degrees(float radians) => Maths.Repeat(MathF.Round(radians / Maths.DegreesToRadians, 3), 360);

        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        bool looksStraightUpOrDown = MathF.Abs(m.M32) > 0.99999f;
        return looksStraightUpOrDown
            ? new(Degrees(x), Degrees(MathF.Atan2(-m.M13, m.M11)), 0)
            : new(Degrees(x), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));
    }
}
