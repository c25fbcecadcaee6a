namespace Kelv.Content;

/// <summary>
/// A place being painted from the back to the front, in one-point perspective. Lengths are centimetres: x runs to the
/// right of the viewer, y up from the floor and z away.
/// </summary>
sealed record Set(SKCanvas Canvas, Daylight Light, Random Random)
{
    public const float Horizon = 370;
    public const float Eye = 150;

    const float Focus = 800;

    /// <summary>Where on the screen the lines that run away from the viewer meet.</summary>
    public float VanishingX { get; init; } = Places.Size.Width / 2f;

    /// <summary>The screen itself in pixels, with y down and no shading.</summary>
    public Plane Screen => new(this, SKMatrix.Identity);

    public float Between(float low, float high) => float.Lerp(low, high, Random.NextSingle());

    public T OneOf<T>(params T[] choices) => choices[Random.Next(choices.Length)];

    /// <summary>The plane that faces the viewer, in x and y.</summary>
    public Plane Front(float z) =>
        PlaneAt(new(0, 0, z), Vector3.UnitX, Vector3.UnitY) with
        {
            Exposure = 0.8f,
            Haze = HazeAt(z),
        };

    /// <summary>A wall that runs away from the viewer, in z and y. The light comes from the left.</summary>
    public Plane Side(float x) =>
        PlaneAt(new(x, 0, 0), Vector3.UnitZ, Vector3.UnitY) with
        {
            Exposure = x > 0 ? 1 : 0.35f,
        };

    /// <summary>A floor or a ceiling, in x and z.</summary>
    public Plane Level(float y) =>
        PlaneAt(new(0, y, 0), Vector3.UnitX, Vector3.UnitZ) with
        {
            Exposure = y < Eye ? 1 : 0.3f,
        };

    public static float HazeAt(float z) => Math.Clamp((z - 1200) / 14000, 0, 0.5f);

    public Vector2 Project(float x, float y, float z) =>
        new(VanishingX + Focus * x / z, Horizon - Focus * (y - Eye) / z);

    /// <summary>Paints the faces of a box that can be seen, and returns its front.</summary>
    public Plane Box(float x, float y, float z, float width, float height, float depth, SKColor colour)
    {
        var (front, haze) = (Front(z), HazeAt(z));
        if (x > 0 || x + width < 0)
            (Side(x > 0 ? x : x + width) with { Haze = haze }).Panel(z, y, depth, height, colour);
        if (y > Eye || y + height < Eye)
            (Level(y > Eye ? y : y + height) with { Haze = haze }).Panel(x, z, width, depth, colour);
        front.Panel(x, y, width, height, colour);
        return front;
    }

    /// <summary>The soft shadow on the floor under something.</summary>
    public void Shadow(float x, float z, float radiusX, float radiusZ) =>
        Level(0).Blot(x, z, radiusX, radiusZ, Light.Shade.Times(0.2f, 0.2f, 0.3f).Faded(0.45f));

    /// <summary>A shaft of light that fades from one edge on the screen to another.</summary>
    public void Shaft(Vector2 fromA, Vector2 fromB, Vector2 toB, Vector2 toA, SKColor colour) =>
        Screen.Shine(new([fromA, fromB, toB, toA]), (fromA + fromB) / 2, (toA + toB) / 2, colour, blur: 5);

    Plane PlaneAt(Vector3 origin, Vector3 across, Vector3 up)
    {
        var (u, v, o) = (Homogeneous(across), Homogeneous(up), Homogeneous(origin - Eye * Vector3.UnitY));
        return new(this, new(u.X, v.X, o.X, u.Y, v.Y, o.Y, u.Z, v.Z, o.Z)) { Exposure = 1 };

        Vector3 Homogeneous(Vector3 p) =>
            new Vector3(VanishingX * p.Z + Focus * p.X, Horizon * p.Z - Focus * p.Y, p.Z) / Focus;
    }
}
