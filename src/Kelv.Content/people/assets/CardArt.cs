/*
 * Composes the two pictures of a card, before and after blooming, as background, person and front
 * layers of one fixed size. The card's rarity, the person and the bloomed flag settle the pose,
 * and the pose settles Scale, which in turn places Face; the layers and Crop all work from that
 * point. Flatten stacks the layers for thumbnails. Random details are seeded from ImageId, so a
 * picture comes out the same each time it is drawn.
 */
namespace Kelv.Content;

/// <summary>One of a card's two pictures, in layers that each fill the screen.</summary>
sealed class CardArt(Card card, bool isBloomed)
{
    public static readonly SKSizeI Size = new(1334, 750);

    /// <summary>
    /// Indexed by rarity - 1, so DrawFrame accepts rarities 1 to 3 only.
    /// </summary>
    static readonly SKColor[] FrameColours = [new(0xFFB98A62), new(0xFFC3CCE0), new(0xFFE2BC5C)];

    public Card Card => card;
    /// <summary>
    /// The bloomed picture takes the number after the card's, so card ids must leave that number
    /// free. It also seeds the random details.
    /// </summary>
    public int ImageId => card.Id + (isBloomed ? 1 : 0);
    public TimeOfDay Time => isBloomed ? card.TimeAfter : card.Time;
    public bool IsStill => card.Rarity == Card.TopRarity;

    Person Person => card.Person;
    /// <summary>
    /// -1 for an even sum and 1 for an odd one, so blooming turns the person the other way: person
    /// 7 has 1 before and -1 after. Ids must not be negative.
    /// </summary>
    int Side => (Person.Id + (isBloomed ? 1 : 0)) % 2 * 2 - 1;
    /// <summary>
    /// Moves down as the scale grows, so that a point 196 figure units above the face stays 36
    /// pixels from the top edge: y is about 203 at scale 0.85 and 259 at 1.14.
    /// </summary>
    SKPoint Face => new(Size.Width / 2, 36 + 196 * Scale);

    /// <summary>The picture steps back as far as it must to show the instrument.</summary>
    float Scale =>
        Figure.Pose is not (Pose.Hold or Pose.Play)
            ? IsStill
                ? 1.14f
                : 0.92f
            : Person.Instrument is Instrument.Cello or Instrument.DoubleBass or Instrument.Piano
                ? 0.76f
                : IsStill
                    ? 0.96f
                    : 0.85f;

    float Lean =>
        IsStill ? Side * 8
        : card.Rarity > 1 ? Side * 2.5f
        : 0;

    /// <summary>
    /// Built anew on each read. Scale and Face depend on its pose, so nothing here may read them,
    /// or the properties would call each other without end.
    /// </summary>
    Figure Figure
    {
        get
        {
            // Blooming moves on by one gesture, so the two pictures differ: person 7 cheers (7 % 3
            // = 1), then shows Peace (8 % 3 = 2). Relies on the order of the Pose members.
            var gesture = Pose.Wave + (Person.Id + (isBloomed ? 1 : 0)) % 3;
            var isReserved = Person.Look.EyeShape != EyeShape.Round;
            // Rarities 1 and 3 hold the instrument first and play it once bloomed. The last two
            // cases take every rarity not named above them.
            var (pose, expression) = (card.Rarity, isBloomed) switch
            {
                (1, false) => (Pose.Hold, Expression.Neutral),
                (1, true) => (Pose.Play, Expression.Neutral),
                (2, false) => (isReserved ? Pose.Stand : gesture, Expression.Smile),
                (2, true) => (isReserved ? Pose.Wave : gesture, isReserved ? Expression.Shy : Expression.Laugh),
                (3, false) => (Pose.Hold, Expression.Smile),
                (3, true) => (Pose.Play, Expression.Neutral),
                (_, false) => (Pose.Play, Expression.Smile),
                _ => (isReserved ? Pose.Reach : Pose.Peace, isReserved ? Expression.Smile : Expression.Wink),
            };
            // Turn has the sign of Side and Wind the opposite one. Below the top rarity the wind
            // grows with rarity, from 12 to 36 at rarity 3.
            return new(Person)
            {
                Costume = card.Costume,
                Pose = pose,
                Expression = expression,
                EyesShut = card.Rarity == 3 && isBloomed,
                Turn = Side * 0.55f,
                Wind = IsStill ? -Side * 110 : -Side * 12 * card.Rarity,
            };
        }
    }

    public static IEnumerable<CardArt> All(Sources sources) =>
        Cast.Of(sources).Cards.Values.SelectMany(card => new CardArt[] { new(card, false), new(card, true) });

    public static void DrawFrame(SKCanvas canvas, int rarity)
    {
        var (pen, colour) = (new Pen(canvas), FrameColours[rarity - 1]);
        pen.Outline(Shape.Box(14, 14, Size.Width - 14, Size.Height - 14, 18), colour, 3);
        pen.Outline(Shape.Box(27, 27, Size.Width - 27, Size.Height - 27, 10), colour.Light(0.5f), 0.7f);
        // Mirroring across and then down gives four pens about the centre, so one corner's drawing
        // serves all four.
        foreach (var half in pen.At(Size.Width / 2, Size.Height / 2).BothSides)
        foreach (var quarter in new[] { half, half.Scaled(1, -1) })
        {
            // Relative to the centre this is (-640, -348), which lands on the corner of the inner
            // outline at (27, 27).
            var corner = quarter.At(27 - Size.Width / 2, 27 - Size.Height / 2);
            // One curl per rarity, at scales 1, 1.5 and 2.
            for (var curl = 1; curl <= rarity; curl++)
                corner
                    .At(0, 0, scale: 0.5f + curl * 0.5f)
                    .Stroke("M 0,70 C 34,60 10,24 24,24 C 24,10 60,34 70,0", 4, colour.Light(0.3f));
            corner.Solid(Shape.Star(4, 4, 20, 4, 0.55f), colour, 3);
        }
    }

    public void DrawBackground(SKCanvas canvas)
    {
        // Clamp repeats the edge pixels, so the blur does not fade the picture out at its borders.
        using var blur = SKImageFilter.CreateBlur(2.5f, 2.5f, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        using var place = Picture.Render(Size.Width, Size.Height, scenery =>
            Places.Draw(scenery, card.Place, Time, Size)
        );
        canvas.DrawImage(place, 0, 0, Picture.Smooth, paint);
        var pen = new Pen(canvas);
        pen.Glow(Face.X, Face.Y + 120, 480, 480, Person.Colour.Light(0.6f).Faded(0.16f * card.Rarity));
        if (!IsStill)
            return;
        // Rays, stave and spots draw from this one sequence in turn, so an extra call changes
        // everything after it.
        var random = new Random(ImageId);
        // Fifteen rays 24 degrees apart, each turned by 0 to 11 more, so they look uneven but keep
        // their order.
        for (var angle = 0; angle < 360; angle += 24)
            pen.At(Face.X, Face.Y + 60, angle + random.Next(12))
                .Fade(
                    new([new(0, 0), new(-random.Next(20, 90), 900), new(40, 900)]),
                    100,
                    800,
                    Tones.White.Faded(0.3f),
                    Tones.White.Faded(0)
                );
        DrawStave(pen, Side > 0 ? Wave(560, 170) : Wave(170, 560), random);
        for (var i = 0; i < 26; i++)
        {
            var spot = Shape.Circle(random.Next(Size.Width), random.Next(Size.Height), random.Next(10, 46));
            pen.Fill(spot, (i % 2 == 0 ? Person.Colour.Light(0.5f) : Tones.Paper).Faded(0.2f));
        }
    }

    public void DrawPerson(SKCanvas canvas)
    {
        var light = Time switch
        {
            TimeOfDay.Day => new SKColor(0xFFFFFBE8),
            TimeOfDay.Evening => new SKColor(0xFFFFD49A),
            _ => new SKColor(0xFFC4D4FF),
        };
        // The figure needs a transparent layer of its own: Relight tints whatever is already
        // there, and the halo follows the layer's outline. Drawn straight onto the canvas, both
        // would take in the background.
        using var figure = Picture.Render(Size.Width, Size.Height, layer =>
        {
            Figure.Draw(layer, Face, Scale, Lean);
            if (IsStill)
                Relight(layer, light);
        });
        var spread = IsStill ? 12 : 3;
        using var halo = SKImageFilter.CreateDropShadow(0, 0, spread, spread, light.Faded(0.9f));
        using var paint = new SKPaint { ImageFilter = halo };
        canvas.DrawImage(figure, 0, 0, Picture.Smooth, paint);
    }

    /// <summary>Petals, notes and sparkles that drift before the figure, clear of its face.</summary>
    public void DrawFront(SKCanvas canvas)
    {
        var (pen, random) = (new Pen(canvas), new Random(-ImageId));
        for (var i = 0; i < 64; i++)
        {
            var at = new SKPoint(random.Next(Size.Width), random.Next(Size.Height));
            // The product of two random numbers favours small ones: sizes run from 0.4 to just
            // under 1.8 but average 0.75.
            var size = 0.4f + random.NextSingle() * random.NextSingle() * 1.4f;
            if (SKPoint.Distance(at, Face) < 220)
                continue;
            if (i % 2 == 0)
                Motifs.Sparkle(pen.At(at, 0, size), Tones.Paper);
            else
                Motifs.Petal(
                    pen.At(at, random.Next(360), size).Scaled(0.6f + random.NextSingle() * 0.4f, 1),
                    Person.Colour.Light(0.2f).Faded(0.9f)
                );
        }
    }

    /// <summary>All the layers in one.</summary>
    public SKImage Flatten() => Picture.Render(Size.Width, Size.Height, canvas =>
        {
            DrawBackground(canvas);
            DrawPerson(canvas);
            if (IsStill)
                DrawFront(canvas);
        });

    /// <summary>The part of the picture for a thumbnail of some shape: a span of the figure, with the face at a share of its height.</summary>
    public SKRect Crop(SKSizeI thumbnail, float span, float faceAt)
    {
        // The span is in figure units. At scale 1.14 a span of 760 would be 866 pixels, so it is
        // cut to 750, and the clamp below then leaves 0 as the only top. The width is not limited,
        // so a thumbnail should not be wider in proportion than the picture.
        var height = Math.Min(span * Scale, Size.Height);
        var width = height * thumbnail.Width / thumbnail.Height;
        return SKRect.Create(
            Face.X - width / 2,
            Math.Clamp(Face.Y - height * faceAt, 0, Size.Height - height),
            width,
            height
        );
    }

    static Shape Wave(float left, float right) =>
        Shape.Sample(80, t =>
            new(t * (Size.Width + 80) - 40, float.Lerp(left, right, t) + MathF.Sin(t * MathF.Tau * 1.2f) * 90)
        );

    static void DrawStave(Pen pen, Shape middle, Random random)
    {
        var gold = Tones.Gold.Light(0.55f);
        pen.Rule(middle, 120, Tones.White.Faded(0.12f));
        for (var line = -2; line <= 2; line++)
            pen.Rule(middle.Moved(0, line * 19), 2.6f, gold);
        // Thirteen places along the wave, from 0.04 to 0.94; about one in three gets Motifs.Notes.
        for (var share = 0.04f; share < 1; share += 0.075f)
        {
            Action<Pen, SKColor> draw = random.Next(3) == 0 ? Motifs.Notes : Motifs.Note;
            draw(
                pen.At(middle.At(share) + new Vector2(0, random.Next(-30, 20)), random.Next(-14, 14), 1.35f),
                Tones.Paper
            );
        }
    }

    /// <summary>Tints what is on the layer: the scene's light from above, the person's colour from below.</summary>
    void Relight(SKCanvas layer, SKColor light)
    {
        // Evenly spaced stops: the light is gone a third of the way down the gradient, the
        // person's colour starts at two thirds, and the part between stays untinted.
        SKColor[] tints = [light.Faded(0.3f), light.Faded(0), Person.Colour.Faded(0), Person.Colour.Faded(0.16f)];
        using var shader = SKShader.CreateLinearGradient(
            new(Face.X - 160, 0),
            new(Face.X + 60, Size.Height),
            tints,
            SKShaderTileMode.Clamp
        );
        // SrcATop keeps the layer's own alpha, so painting the whole layer colours the figure and
        // leaves the empty part transparent.
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcATop };
        layer.DrawPaint(paint);
    }
}
