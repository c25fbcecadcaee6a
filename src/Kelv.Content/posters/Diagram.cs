namespace Kelv.Content;

/// <summary>A how-to picture being drawn: a softened place, and the pieces that explain something over it.</summary>
sealed class Diagram
{
    public static readonly SKSizeI Size = new(960, 540);
    public static readonly SKColor Teal = 0xFF2F8F9D;
    static readonly SKColor Quiet = 0xFF7C8096;

    /// <summary>The interface's own drawings, which the pictures show as the screens do.</summary>
    public const string Interface = "packaged/ui";

    const string Symbols = Interface + "/icon";
    static readonly SKColor Badge = 0xFFD9546B;

    readonly SKCanvas canvas;
    readonly Sources sources;
    readonly Cast cast;

    public Diagram(SKCanvas canvas, Sources sources, Place place)
    {
        (this.canvas, this.sources, cast, Pen) = (canvas, sources, Cast.Of(sources), new(canvas));
        Placed(0, 0, (float)Size.Height / Places.Size.Height, () =>
            new Shot(place, TimeOfDay.Day) { Blur = 5 }.DrawBackdrop(canvas)
        );
        canvas.DrawColor(Tones.Paper.Faded(0.2f), SKBlendMode.SrcOver);
    }

    public Pen Pen { get; }

    public void Portrait(int person, float x, float y, Pose pose) =>
        new Figure(cast.People[person]) { Pose = pose, Expression = Expression.Smile }.Draw(canvas, new(x, y), 0.66f);

    public void Mini(int person, float x, float feet, float scale, Costume costume = Costume.Uniform)
    {
        Pen.Glow(x, feet, 130 * scale, 28 * scale, Tones.Ink.Faded(0.4f));
        Placed(x, feet, scale, () => Content.Mini.Of(cast.People[person], costume).DrawStanding(new(canvas, 4)));
    }

    public void Card(
        int person,
        float x,
        float y,
        float scale,
        Pose pose = Pose.Hold,
        Costume costume = Costume.Uniform
    ) => Placed(x, y, scale, () =>
        {
            var (member, card) = (cast.People[person], Shape.Box(-100, -140, 100, 140, 14));
            Pen.Fill(card.Moved(5, 8), Tones.Ink.Faded(0.3f));
            Pen.Fade(card, -140, 140, member.Colour.Light(0.8f), member.Colour.Light(0.2f));
            Pen.Inside(card, () => new Figure(member)
                {
                    Pose = pose,
                    Costume = costume,
                    Expression = Expression.Smile,
                }.Draw(canvas, new(0, -52), 0.42f));
            Pen.Outline(card, Tones.Gold, 3);
        });

    /// <summary>A passer-by of the street lives, by their row in the cast's looks.</summary>
    public void Listener(int look, float x, float feet, float scale)
    {
        Pen.Glow(x, feet, 130 * scale, 28 * scale, Tones.Ink.Faded(0.4f));
        Placed(x, feet, scale, () => Content.Mini.Townsperson(cast.Looks[look]).DrawStanding(new(canvas, 4)));
    }

    /// <summary>One of the interface's drawings, such as a style, a crown or a rank, in a square.</summary>
    public void Drawing(string name, float x, float y, float size)
    {
        var file = $"{Interface}/{name}.svg";
        Drawings.Draw(canvas, file, sources.Text(file), SKRect.Create(x - size / 2, y - size / 2, size, size));
    }

    /// <summary>A small pink label, as the screens mark what is new or waiting; the pages show it at 2/3 of its size.</summary>
    public void Flag(string text, float x, float y)
    {
        var width = 32 + 24 * text.Length;
        Pen.Fill(Shape.Box(x - width / 2, y - 20, x + width / 2, y + 20, 20), Badge);
        new Lettering(28, Tones.White) { IsSans = true }.Draw(canvas, text, x, y);
    }

    /// <summary>A gauge as the screens draw one, filled to a share.</summary>
    public void Bar(float left, float y, float width, float share, SKColor fill)
    {
        Pen.Flat(Shape.Box(left, y - 16, left + width, y + 16, 16), Tones.Ink);
        if (share > 0)
            Pen.Flat(Shape.Box(left + 5, y - 11, left + 5 + (width - 10) * share, y + 11, 11), fill);
    }

    /// <summary>The round balloon of a walking member's mark.</summary>
    public void Mark(string text, float x, float y, SKColor colour)
    {
        Pen.Fill(Shape.Circle(x + 3, y + 5, 34), Tones.Ink.Faded(0.25f));
        Pen.Flat(Shape.Circle(x, y, 34), Tones.White);
        Pen.Outline(Shape.Circle(x, y, 34), Tones.Ink, 1.4f);
        new Lettering(44, colour) { IsSans = true }.Draw(canvas, text, x, y);
    }

    /// <summary>A line of words in a panel, with a button or an icon at its right end.</summary>
    public void Row(string text, float left, float right, float y, Action<float>? end = null)
    {
        Panel(left, y - 44, right, y + 44);
        Words(text, left + 36, y, 30);
        end?.Invoke(right - 90);
    }

    public void Vignette(Place place, float x, float y)
    {
        var circle = Shape.Circle(x, y, 88);
        Pen.Inside(circle, () =>
            Placed(x - 90, y - 90, 1, () => Places.Draw(canvas, place, TimeOfDay.Day, new(180, 180)))
        );
        Pen.Outline(circle, Tones.Paper, 4);
    }

    public void Icon(Action<Pen> draw, float x, float y, float scale) => Placed(x, y, scale, () => draw(Pen));

    public void Tile(Action<Pen> draw, float x, float y)
    {
        Panel(x - 70, y - 70, x + 70, y + 70);
        Icon(draw, x, y, 0.95f);
    }

    public void Panel(float left, float top, float right, float bottom, SKColor? colour = null)
    {
        var box = Shape.Box(left, top, right, bottom, 22);
        Pen.Fill(box.Moved(3, 6), Tones.Ink.Faded(0.25f));
        Pen.Fill(box, colour ?? Tones.Paper);
        Pen.Outline(box, Tones.Gold, 1.4f);
    }

    public void Words(string text, float left, float y, float size = 36) =>
        new Lettering(size, Tones.Ink) { IsSans = true, Align = SKTextAlign.Left }.Draw(canvas, text, left, y);

    /// <summary>A field's name above its value, in the quiet colour.</summary>
    public void Note(string text, float left, float y) =>
        new Lettering(28, Quiet) { IsSans = true, Align = SKTextAlign.Left }.Draw(canvas, text, left, y);

    /// <summary>A symbol of the interface in gold on an ink disc, as the menus show them.</summary>
    public void Symbol(string name, float x, float y, float radius)
    {
        var file = $"{Symbols}/{name}.svg";
        Pen.Fill(Shape.Circle(x, y, radius), Tones.Ink);
        Pen.Outline(Shape.Circle(x, y, radius), Tones.Gold, 1.4f);
        using var gold = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(Tones.Gold.Light(0.35f), SKBlendMode.SrcIn),
        };
        canvas.SaveLayer(gold);
        var half = radius * 0.62f;
        Drawings.Draw(canvas, file, sources.Text(file), SKRect.Create(x - half, y - half, half * 2, half * 2));
        canvas.Restore();
    }

    /// <summary>A title's plate, centred on a point.</summary>
    public void Plate(string words, int grade, SKColor face, float x, float y) =>
        Placed(x - TitlePlates.Size.Width * 0.35f, y - TitlePlates.Size.Height * 0.35f, 0.7f, () =>
            TitlePlates.DrawSample(canvas, words, grade, face)
        );

    public void Tag(string text, float x, float y, float width, SKColor? colour = null)
    {
        Panel(x - width / 2, y - 30, x + width / 2, y + 30, colour);
        new Lettering(32, colour is null ? Tones.Ink : Tones.White) { IsSans = true, MaxWidth = width - 36 }.Draw(
            canvas,
            text,
            x,
            y
        );
    }

    public void Gauge(float share, string name)
    {
        Pen.Flat(Shape.Box(300, 52, 860, 92, 20), Tones.Ink);
        Pen.Fade(Shape.Box(305, 57, 305 + 550 * share, 87, 15), 57, 87, 0xFFFFE488, 0xFFF6943C);
        Tag(name, 210, 72, 220);
    }

    public void Arrow(float x, float y, float degrees = 0) =>
        Pen.At(x, y, degrees).Solid("M -50,-18 L 6,-18 L 6,-42 L 54,0 L 6,42 L 6,18 L -50,18", 0xFFF06C8C, 4);

    /// <summary>A finger that touches a point.</summary>
    public void Tap(float x, float y)
    {
        foreach (var radius in new[] { 22, 38 })
            Pen.Outline(Shape.Circle(x, y, radius), Tones.White, 2);
        Pen.At(x, y, -28)
            .Solid(
                "M -9,4 Q 0,-12 9,4 L 9,36 Q 44,34 48,52 Q 50,82 36,98 L -4,98 Q -34,66 -30,54 Q -22,46 -9,64",
                Tones.White,
                4
            );
    }

    void Placed(float x, float y, float scale, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        draw();
    }
}
