namespace Kelv.Content;

/// <summary>
/// Paints shapes in a cel style. A pen bends every point before it paints, while its outline keeps one width, so the
/// same drawing can be turned, widened or squashed and still look inked by one hand.
/// </summary>
sealed record Pen(SKCanvas Canvas, float OutlineWidth = 2.4f)
{
    Func<Vector2, Vector2> Bend { get; init; } = point => point;

    /// <summary>Scales the depth of the shadows that <see cref="Solid"/> adds.</summary>
    public float Relief { get; init; } = 1;

    /// <summary>This pen and its mirror image, for whatever comes in pairs.</summary>
    public Pen[] BothSides => [this, Mirrored];

    public Pen Mirrored => Scaled(-1, 1);

    public Pen Bent(Func<Vector2, Vector2> bend) => this with { Bend = point => Bend(bend(point)) };

    public Pen Scaled(float x, float y) => Bent(point => point * new Vector2(x, y));

    public Pen At(float x, float y, float degrees = 0, float scale = 1) => At(new Vector2(x, y), degrees, scale);

    public Pen At(Vector2 origin, float degrees = 0, float scale = 1)
    {
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        return Bent(point => Vector2.Transform(point, matrix) + origin);
    }

    public void Fill(Shape shape, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour };
        Paint(shape, paint);
    }

    /// <summary>Fills with colours spread evenly between two heights.</summary>
    public void Fade(Shape shape, float top, float bottom, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(
            Place(new(0, top)),
            Place(new(0, bottom)),
            colours,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        Paint(shape, paint);
    }

    /// <summary>A soft spot of colour that dies away towards its rim.</summary>
    public void Glow(float x, float y, float radiusX, float radiusY, SKColor colour)
    {
        var centre = Place(new(x, y));
        var (right, down) = (Place(new(x + radiusX, y)) - centre, Place(new(x, y + radiusY)) - centre);
        var frame = new SKMatrix(right.X, down.X, centre.X, right.Y, down.Y, centre.Y, 0, 0, 1);
        using var shader = SKShader.CreateRadialGradient(
            default,
            1,
            [colour, colour.Faded(0.55f), colour.Faded(0)],
            null,
            SKShaderTileMode.Clamp,
            frame
        );
        using var paint = new SKPaint { Shader = shader };
        Paint(Shape.Oval(x, y, radiusX, radiusY), paint);
    }

    /// <summary>A brush stroke, pointed at both ends.</summary>
    public void Stroke(Shape line, float width, SKColor colour) => Fill(line.Tapered(width), colour);

    /// <summary>A line of even width.</summary>
    public void Rule(Shape line, float width, SKColor colour) => Fill(line.Band(width), colour);

    public void Outline(Shape shape, SKColor colour, float weight = 1)
    {
        using var paint = new SKPaint
        {
            Color = colour,
            IsStroke = true,
            StrokeWidth = OutlineWidth * weight,
            StrokeJoin = SKStrokeJoin.Round,
        };
        Paint(shape, paint);
    }

    /// <summary>An outlined shape of one colour.</summary>
    public void Flat(Shape shape, SKColor colour)
    {
        Fill(shape, colour);
        Outline(shape, colour.Edge(), 0.85f);
    }

    /// <summary>An outlined shape lit from the upper left, with details that are cut to its edge.</summary>
    public void Solid(Shape shape, SKColor colour, float depth = 10, Action? details = null, SKColor? shade = null)
    {
        var dark = shade ?? colour.Shade();
        Fill(shape, dark);
        Inside(shape, () =>
        {
            Canvas.Save();
            Canvas.Translate(-depth * Relief, -depth * Relief * 0.35f);
            var (top, bottom) = (shape.Points.Min(p => p.Y), shape.Points.Max(p => p.Y));
            Fade(shape, top, bottom, colour.Light(0.07f), colour, colour.Mix(dark, 0.3f));
            Canvas.Restore();
            details?.Invoke();
        });
        Outline(shape, dark.Mix(dark.Edge(), 0.85f));
    }

    /// <summary>Several shapes of one colour under a single outline.</summary>
    public void Merged(IReadOnlyList<Shape> shapes, SKColor colour, SKColor edge)
    {
        foreach (var shape in shapes)
            Outline(shape, edge, 2);
        foreach (var shape in shapes)
            Fill(shape, colour);
    }

    public void Inside(Shape shape, Action draw) => Inside([shape], draw);

    public void Inside(IEnumerable<Shape> shapes, Action draw)
    {
        using var builder = new SKPathBuilder();
        foreach (var shape in shapes)
            builder.AddPoly(Clockwise(Trace(shape)), close: true);
        using var path = builder.Detach();
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Overlapping outlines add up, rather than cut holes, only when they all wind the same way.</summary>
    static SKPoint[] Clockwise(SKPoint[] points)
    {
        var area = points
            .Select((p, i) => p.X * points[(i + 1) % points.Length].Y - p.Y * points[(i + 1) % points.Length].X)
            .Sum();
        return area >= 0 ? points : [.. Enumerable.Reverse(points)];
    }

    void Paint(Shape shape, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Trace(shape), close: true);
        using var path = builder.Detach();
        paint.IsAntialias = true;
        Canvas.DrawPath(path, paint);
    }

    SKPoint[] Trace(Shape shape) => [.. shape.Points.Select(Place)];

    SKPoint Place(Vector2 point) => Bend(point);
}
