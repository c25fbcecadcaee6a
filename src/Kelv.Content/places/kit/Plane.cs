namespace Kelv.Content;

/// <summary>A flat surface in a <see cref="Set"/>. What is painted on it is foreshortened, lit and hazed.</summary>
sealed record Plane(Set Set, SKMatrix Matrix)
{
    /// <summary>How much light falls on it, from 0 to 1; without a value, colours stay as they are given.</summary>
    public float? Exposure { get; init; }

    public float Haze { get; init; }

    /// <summary>For what gives its own light.</summary>
    public Plane Unlit => this with { Exposure = null, Haze = 0 };

    public Plane Shaded => this with { Exposure = 0 };

    public Plane At(float x, float y, float scale = 1, float degrees = 0) =>
        this with
        {
            Matrix = Matrix
                .PreConcat(SKMatrix.CreateScaleTranslation(scale, scale, x, y))
                .PreConcat(SKMatrix.CreateRotationDegrees(degrees)),
        };

    public Plane Scaled(float x, float y) => this with { Matrix = Matrix.PreConcat(SKMatrix.CreateScale(x, y)) };

    public static Shape Quad(float x, float y, float width, float height) =>
        new([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]);

    public static Shape Arch(float x, float y, float width, float height) =>
        new Shape([new(x, y), new(x + width, y)])
        + Shape.Oval(x + width / 2, y + height - width / 2, width / 2, width / 2, 0, 180);

    public void Fill(Shape shape, SKColor colour) => Paint(shape, new() { Color = Lit(colour) });

    public void Rect(float x, float y, float width, float height, SKColor colour) =>
        Fill(Quad(x, y, width, height), colour);

    public void Oval(float x, float y, float radiusX, float radiusY, SKColor colour) =>
        Fill(Shape.Oval(x, y, radiusX, radiusY), colour);

    public void Line(Shape line, float width, SKColor colour, bool closed = false) =>
        Paint(
            line,
            new()
            {
                Color = Lit(colour),
                IsStroke = true,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            },
            closed
        );

    public void Line(float x1, float y1, float x2, float y2, float width, SKColor colour) =>
        Line(new([new(x1, y1), new(x2, y2)]), width, colour);

    /// <summary>Fills with colours spread evenly between two points.</summary>
    public void Fade(Shape shape, Vector2 from, Vector2 to, params SKColor[] colours) =>
        Paint(
            shape,
            new() { Shader = SKShader.CreateLinearGradient(from, to, [.. colours.Select(Lit)], SKShaderTileMode.Clamp) }
        );

    /// <summary>A rectangle whose colours run along its height.</summary>
    public void Fade(float x, float y, float width, float height, params SKColor[] colours) =>
        Fade(Quad(x, y, width, height), new(x, y), new(x, y + height), colours);

    /// <summary>A rectangle of some material: a little darker at its foot, with a fine edge.</summary>
    public void Panel(float x, float y, float width, float height, SKColor colour)
    {
        Fade(x, y, width, height, colour.Mix(colour.Shade(), 0.55f), colour, colour.Light(0.08f));
        Line(Quad(x, y, width, height), 0.9f, colour.Edge().Faded(0.4f), closed: true);
    }

    /// <summary>Something round that stands upright, lit from the left.</summary>
    public void Round(Shape shape, SKColor colour) =>
        Fade(
            shape,
            new(shape.Points.Min(p => p.X), 0),
            new(shape.Points.Max(p => p.X), 0),
            colour,
            colour.Light(0.22f),
            colour,
            colour.Shade(),
            colour.Shade().Shade()
        );

    /// <summary>Boards, bricks or paving stones in staggered rows, each of a slightly different tone.</summary>
    public void Tiles(
        float x,
        float y,
        float width,
        float height,
        float tileWidth,
        float tileHeight,
        SKColor colour,
        float variety = 0.5f
    )
    {
        var joint = Math.Min(1.6f, Math.Min(tileWidth, tileHeight) * 0.07f);
        Rect(x, y, width, height, colour.Shade().Mix(colour.Edge(), variety * 0.4f));
        for (var row = 0; row * tileHeight < height; row++)
        for (var left = -(row * 0.41f % 1) * tileWidth; left < width; left += tileWidth)
        {
            var (from, to) = (Math.Max(left, 0), Math.Min(left + tileWidth - joint, width));
            var tone = colour.Light(Set.Between(0, 0.2f) * variety).Mix(colour.Shade(), Set.Between(0, 0.7f) * variety);
            Rect(
                x + from,
                y + row * tileHeight,
                to - from,
                Math.Min(tileHeight - joint, height - row * tileHeight),
                tone
            );
        }
    }

    /// <summary>The same plane with its two axes exchanged, so that rows run the other way.</summary>
    public Plane Turned => this with { Matrix = Matrix.PreConcat(new(0, 1, 0, 1, 0, 0, 0, 0, 1)) };

    /// <summary>A soft spot of paint.</summary>
    public void Blot(float x, float y, float radiusX, float radiusY, SKColor colour) =>
        Spot(x, y, radiusX, radiusY, [colour, colour.Faded(0.7f), colour.Faded(0)], SKBlendMode.SrcOver);

    /// <summary>A soft spot of light.</summary>
    public void Glow(float x, float y, float radiusX, float radiusY, SKColor colour) =>
        Spot(
            x,
            y,
            radiusX,
            radiusY,
            [colour, colour.Faded(0.45f), colour.Faded(0.14f), colour.Faded(0)],
            SKBlendMode.Screen
        );

    /// <summary>Light that dies away between two points.</summary>
    public void Shine(Shape shape, Vector2 from, Vector2 to, SKColor colour, float blur = 0) =>
        Paint(
            shape,
            new()
            {
                Shader = SKShader.CreateLinearGradient(from, to, [colour, colour.Faded(0)], SKShaderTileMode.Clamp),
                BlendMode = SKBlendMode.Screen,
                MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
            }
        );

    /// <summary>Cuts a hole in the layer being painted.</summary>
    public void Cut(Shape shape) => Paint(shape, new() { BlendMode = SKBlendMode.Clear });

    /// <summary>Lettering centred on a point.</summary>
    public void Write(string text, float x, float y, float size, SKColor colour)
    {
        using var restore = new SKAutoCanvasRestore(Set.Canvas);
        Set.Canvas.Concat(At(x, y).Scaled(1, -1).Matrix);
        new Lettering(size, Lit(colour)).Draw(Set.Canvas, text, 0, 0);
    }

    /// <summary>Lends the plane to something that is drawn with a pen, y down, and lights the result.</summary>
    public void Ink(Action<Pen> draw)
    {
        using var light = SKColorFilter.CreateBlendMode(Lit(Tones.White), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = light };
        Set.Canvas.SaveLayer(paint);
        Set.Canvas.Concat(Scaled(1, -1).Matrix);
        draw(new Pen(Set.Canvas));
        Set.Canvas.Restore();
    }

    SKColor Lit(SKColor colour) =>
        (Exposure is { } exposure ? Set.Light.On(colour, exposure) : colour).Mix(Set.Light.Haze, Haze);

    void Spot(float x, float y, float radiusX, float radiusY, SKColor[] colours, SKBlendMode blend) =>
        At(x, y)
            .Scaled(radiusX, radiusY)
            .Paint(
                Quad(-1, -1, 2, 2),
                new()
                {
                    Shader = SKShader.CreateRadialGradient(default, 1, colours, SKShaderTileMode.Clamp),
                    BlendMode = blend,
                }
            );

    /// <summary>Uses the paint up.</summary>
    void Paint(Shape shape, SKPaint paint, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. shape.Points.Select(point => (SKPoint)point)], closed);
        using var path = builder.Detach();
        using var restore = new SKAutoCanvasRestore(Set.Canvas);
        using (paint)
        {
            paint.IsAntialias = true;
            Set.Canvas.Concat(Matrix);
            Set.Canvas.DrawPath(path, paint);
        }
    }
}
