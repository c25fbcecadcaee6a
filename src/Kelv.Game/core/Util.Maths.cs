/*
 * Gives the game its number helpers: random draws, angles, ratios and colours, curve points, and
 * bounds for comparable types. The random methods draw from the host's generator through App.Host,
 * so they need a host, while the others depend only on their arguments. GetColor builds on the
 * ratio helpers, and Range on SmallOf.
 */
namespace KelvApp;

public static partial class Util
{
    /// <summary>Both bounds are included, in either order.</summary>
    public static int RandInt(int min, int max) =>
        (int)App.Host.Random.NextInt64(Math.Min(min, max), Math.Max(min, max) + 1L);

    public static float RandFloat(float min, float max) => Maths.Lerp(min, max, App.Host.Random.NextSingle());

    /// <summary>
    /// Gives 100 equally wide outcomes, so Rand100() &lt; 30 holds for 30 of them, 0 to 29.
    /// </summary>
    public static int Rand100() => RandInt(0, 99);

    public static bool RandBool() => RandInt(0, 1) == 1;

    public static float SinDeg(float deg) => MathF.Sin(deg * Maths.DegreesToRadians);

    public static float CosDeg(float deg) => MathF.Cos(deg * Maths.DegreesToRadians);

    public static float TanDeg(float deg) => MathF.Tan(deg * Maths.DegreesToRadians);

    public static float AtanDeg(float deg) => MathF.Atan(deg * Maths.DegreesToRadians);

    /// <summary>Whole turns above 0 give 360, not 0.</summary>
    public static float InRangeDegree360(float degree)
    {
        float wrapped = Maths.Repeat(degree, 360);
        // 720 wraps to 0 and returns 360, while 0 itself fails the second test and stays 0.
        return wrapped == 0 && degree > 0 ? 360 : wrapped;
    }

    /// <summary>
    /// Rounds toward negative infinity before the cast: -1.5 gives -2, where the cast alone would
    /// give -1.
    /// </summary>
    public static int Floor(float f) => (int)MathF.Floor(f);

    public static int Ceil(float f) => (int)MathF.Ceiling(f);

    public static Vector3 Floor(Vector3 pos) => new(Floor(pos.X), Floor(pos.Y), Floor(pos.Z));

    public static float Pow(float f, float p) => MathF.Pow(f, p);

    public static int Distance(int value1, int value2) => Math.Abs(value1 - value2);

    public static float Distance(float value1, float value2) => MathF.Abs(value1 - value2);

    /// <summary>
    /// The direction from point1 to point2, between -π and π, with 0 along positive X; from (1, 1)
    /// to (1, 3) it is π/2.
    /// </summary>
    public static float Between2PointRadian(Vector2 point1, Vector2 point2) =>
        MathF.Atan2(point2.Y - point1.Y, point2.X - point1.X);

    public static float Between2PointDegree(Vector2 point1, Vector2 point2) =>
        RadianToDegree(Between2PointRadian(point1, point2));

    public static float RadianToDegree(float r) => r * 180 / MathF.PI;

    public static float DegreeToRadian(float d) => d * MathF.PI / 180;

    public static float Normalize255(float value) => NormalizeValue(value, 255);

    /// <summary>
    /// Stops negatives at 0; mNormalizeValue then caps the ratio at 1 and answers 0 for a max of 0
    /// or less, which avoids dividing by zero.
    /// </summary>
    public static float NormalizeValue(float value, float max) => value <= 0 ? 0 : mNormalizeValue(value, max);

    /// <summary>Like <see cref="NormalizeValue"/>, but a negative value gives a negative ratio.</summary>
    public static float mNormalizeValue(float value, float max) => max <= 0 ? 0 : MathF.Min(value / max, 1);

    /// <summary>
    /// Channels outside 0 to 255 are clamped, so 300 becomes 1 and -5 becomes 0.
    /// </summary>
    public static Color GetColor(int r, int g, int b, int a = 255) =>
        new(Normalize255(r), Normalize255(g), Normalize255(b), Normalize255(a));

    /// <summary>A point of the quadratic Bézier curve with the control point <paramref name="comp_pos_1"/>.</summary>
    public static Vector2 GetPoint(Vector2 start_pos, Vector2 comp_pos_1, Vector2 target_pos, float t)
    {
        t = Maths.Clamp01(t);
        // From (0, 0) by (2, 4) to (4, 0) at t = 0.5, the inner points are (1, 2) and (3, 2), and
        // the result is (2, 2).
        return Vector2.Lerp(Vector2.Lerp(start_pos, comp_pos_1, t), Vector2.Lerp(comp_pos_1, target_pos, t), t);
    }

    /// <summary>As much of the step <paramref name="add"/> as keeps a picker's count within its bounds.</summary>
    public static int NumberPickerButtonProc(int count, int min, int max, int add) =>
        add >= 1 ? Math.Max(0, Math.Min(add, max - count)) : -Math.Max(0, Math.Min(-add, count - min));

    public static bool InRange<T>(T value, T min, T max)
        where T : IComparable<T> => min.CompareTo(value) <= 0 && value.CompareTo(max) <= 0;

    public static T LargeOf<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) > 0 ? a : b;

    public static T SmallOf<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) <= 0 ? a : b;

    /// <summary>
    /// Within 1 to 10, -3 becomes 1 and 12 becomes 10. The lower bound is tested first, so a value
    /// below min gives min even when max is smaller.
    /// </summary>
    public static T Range<T>(T value, T min, T max)
        where T : IComparable<T> => min.CompareTo(value) > 0 ? min : SmallOf(value, max);
}
