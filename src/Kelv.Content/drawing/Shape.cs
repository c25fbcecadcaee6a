using System.Globalization;

namespace Kelv.Content;

/// <summary>A line or an outline as a run of points, so that it can be bent, mirrored and tapered freely.</summary>
sealed class Shape(Vector2[] points)
{
    const int CurveSteps = 22;
    const int LineSteps = 4;

    public Vector2[] Points => points;

    /// <summary>Reads the absolute M, L, Q and C commands of SVG path data, with blanks between all words.</summary>
    public static implicit operator Shape(string data)
    {
        var words = new Queue<string>(data.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        List<Vector2> points = [];
        while (words.TryDequeue(out var command))
            points.AddRange(
                command switch
                {
                    "M" => [Next()],
                    "L" => Line(points[^1], Next()).Points[1..],
                    "Q" => Curve(points[^1], Next(), Next()).Points[1..],
                    "C" => Curve(points[^1], Next(), Next(), Next()).Points[1..],
                    _ => throw new FormatException($"'{command}' is no command in the path '{data}'."),
                }
            );
        return new([.. points]);

        Vector2 Next()
        {
            var pair = words.Dequeue().Split(',');
            return new(
                float.Parse(pair[0], CultureInfo.InvariantCulture),
                float.Parse(pair[1], CultureInfo.InvariantCulture)
            );
        }
    }

    public static Shape operator +(Shape first, Shape second) => new([.. first.Points, .. second.Points]);

    public static Shape Sample(int steps, Func<float, Vector2> at) =>
        new([.. Enumerable.Range(0, steps + 1).Select(i => at((float)i / steps))]);

    public static Shape Line(Vector2 from, Vector2 to) => Sample(LineSteps, t => Vector2.Lerp(from, to, t));

    public static Shape Curve(Vector2 from, Vector2 via, Vector2 to) =>
        Curve(from, Vector2.Lerp(from, via, 2 / 3f), Vector2.Lerp(to, via, 2 / 3f), to);

    public static Shape Curve(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Sample(CurveSteps, t => (1 - t) * (1 - t) * ((1 - t) * a + 3 * t * b) + t * t * (3 * (1 - t) * c + t * d));

    /// <summary>Angles are in degrees, clockwise from the right.</summary>
    public static Shape Oval(float x, float y, float radiusX, float radiusY, float from = 0, float to = 360) =>
        Sample(40, t => new Vector2(x, y) + Direction(float.Lerp(from, to, t)) * new Vector2(radiusX, radiusY));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Box(float left, float top, float right, float bottom, float corner = 2) =>
        Oval(right - corner, bottom - corner, corner, corner, 0, 90)
        + Oval(left + corner, bottom - corner, corner, corner, 90, 180)
        + Oval(left + corner, top + corner, corner, corner, 180, 270)
        + Oval(right - corner, top + corner, corner, corner, 270, 360);

    public static Shape Star(float x, float y, float radius, int tips = 5, float waist = 0.5f) =>
        Sample(tips * 2, t =>
            new Vector2(x, y) + Direction(t * 360 - 90) * radius * (MathF.Round(t * tips * 2) % 2 == 0 ? 1 : waist)
        );

    /// <summary>The whole outline of which this is the right half.</summary>
    public static Shape Symmetric(Shape half) => half + half.Mirrored().Reversed();

    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    public Shape Map(Func<Vector2, Vector2> move) => new([.. points.Select(move)]);

    public Shape Moved(float x, float y) => Map(p => p + new Vector2(x, y));

    public Shape Mirrored() => Map(p => p with { X = -p.X });

    public Shape Reversed() => new([.. Enumerable.Reverse(points)]);

    /// <summary>The point at a share, from 0 to 1, of the run of points.</summary>
    public Vector2 At(float share)
    {
        var position = Math.Clamp(share, 0, 1) * (points.Length - 1);
        var index = Math.Min((int)position, points.Length - 2);
        return Vector2.Lerp(points[index], points[index + 1], position - index);
    }

    public Shape Part(float from, float to) =>
        Sample(Math.Max(points.Length, CurveSteps), t => At(float.Lerp(from, to, t)));

    /// <summary>The line beside this one, at a distance that may change along the way.</summary>
    public Shape Beside(Func<float, float> distance) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
                    var across = new Vector2(-along.Y, along.X) / Math.Max(along.Length(), 1e-4f);
                    return point + across * distance((float)i / (points.Length - 1));
                }
            ),
        ]);

    /// <summary>The outline of a band along this line.</summary>
    public Shape Band(Func<float, float> width) => Beside(t => width(t) / 2) + Beside(t => -width(t) / 2).Reversed();

    public Shape Band(float width) => Band(_ => width);

    /// <summary>A band that comes to a point at both ends, like a brush stroke.</summary>
    public Shape Tapered(float width) =>
        Part(0, 1).Band(t => width * MathF.Pow(Math.Max(0, MathF.Sin(t * MathF.PI)), 0.6f));

    /// <summary>A band with round ends.</summary>
    public Shape Rounded(float startWidth, float endWidth)
    {
        var left = Beside(t => float.Lerp(startWidth, endWidth, t) / 2);
        var right = Beside(t => -float.Lerp(startWidth, endWidth, t) / 2);
        return left + Cap(points[^1], left.Points[^1]) + right.Reversed() + Cap(points[0], right.Points[0]);

        static Shape Cap(Vector2 centre, Vector2 from) =>
            Sample(10, t => Vector2.Transform(from, Matrix3x2.CreateRotation(-t * MathF.PI, centre)));
    }
}
