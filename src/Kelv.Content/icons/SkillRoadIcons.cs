using SkiaSharp;

namespace Kelv.Content;

/// <summary>
/// The pictures of the skill road's panels, one per kind of reward: lit ("on"), locked away ("off") and as the mark of
/// what an opened panel gave ("on2"). A change of picture, a movie and a partner's trust show the member's face.
/// </summary>
sealed class SkillRoadIcons : IProducer
{
    const int Size = 128;

    /// <summary>By the panel kind + 1 of the game: its symbol and its colour; null for the kinds drawn per member.</summary>
    static readonly (int Kind, string Symbol, SKColor Colour, bool PerMember)[] Kinds =
    [
        (1, "packaged/ui/icon/picture.svg", new(0x2F, 0x8F, 0x9D), true),
        (2, "packaged/ui/icon/play.svg", new(0x33, 0x40, 0x6F), true),
        (3, "packaged/ui/icon/book.svg", new(0x6B, 0x4F, 0x9E), false),
        (4, "packaged/ui/icon/heart.svg", new(0xD9, 0x54, 0x6B), false),
        (5, "packaged/ui/icon/heart.svg", new(0xD9, 0x54, 0x6B), true),
        (6, "packaged/ui/icon/sparkle.svg", new(0x2F, 0x8F, 0x9D), false),
        (7, "packaged/ui/icon/sparkle.svg", new(0x3A, 0x7C, 0xC4), false),
        (8, "packaged/ui/icon/sparkle.svg", new(0x23, 0x9B, 0x78), false),
        (9, "packaged/ui/icon/sparkle.svg", new(0xC9, 0x7A, 0x2B), false),
        (10, "packaged/ui/icon/plus.svg", new(0x7C, 0x80, 0x96), false),
        (11, "packaged/ui/style/rhythm.svg", new(0xE0, 0x9B, 0x2D), false),
        (12, "packaged/ui/style/melody.svg", new(0xE0, 0x5A, 0x7E), false),
        (13, "packaged/ui/style/harmony.svg", new(0x6E, 0x62, 0xD0), false),
        (14, "packaged/ui/icon/up.svg", new(0xC9, 0xA2, 0x4B), false),
    ];

    const int PartnerTrustKind = 5;

    static readonly SKColor Paper = new(0xFB, 0xF7, 0xEE);
    static readonly SKColor Gold = new(0xC9, 0xA2, 0x4B);
    static readonly SKColor Locked = new(0x9A, 0x9D, 0xAE);

    public string[] Code => ["drawing", "icons", "people"];

    /// <summary>The frames that blink around a chosen panel: a picture or a movie, a skill, anything else.</summary>
    static readonly SKColor[] SelectFrames = [new(0xE0, 0x5A, 0x7E), new(0x3A, 0x9C, 0xE0), new(0xE8, 0xB8, 0x3C)];

    const int FrameWidth = 136,
        FrameHeight = 120;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        for (int kind = 1; kind <= SelectFrames.Length; kind++)
        {
            var colour = SelectFrames[kind - 1];
            yield return new Job(
                Target.Download($"skill_road_icon_skill_sentaku_{kind:00}", "mypage"),
                AssetKind.Picture,
                () => Kelv.Content.Picture.Png(FrameWidth, FrameHeight, canvas => SelectFrame(canvas, colour))
            );
        }
        var members = Cast.Of(sources).Members.ToList();
        foreach (var (kind, symbol, colour, perMember) in Kinds)
        {
            if (!perMember)
            {
                foreach (var (look, suffix) in Looks)
                    yield return Picture($"skill_road_icon_skill_{kind:00}_{suffix}", [symbol], canvas =>
                        Tile(canvas, sources, symbol, colour, look)
                    );
                continue;
            }
            foreach (var person in members)
            foreach (var (look, suffix) in Looks)
                yield return Picture(
                    $"skill_road_icon_skill_{kind:00}_{person.Id:00}_{suffix}",
                    [symbol, .. Cast.Files],
                    canvas => Face(canvas, sources, person, symbol, colour, look)
                );
            // What swells over an opening partner's-trust panel and the mark it then carries name no one: they are
            // the kind's plain tiles.
            if (kind == PartnerTrustKind)
                foreach (var (look, suffix) in Looks.Where(each => each.Item1 != Look.Off))
                    yield return Picture($"skill_road_icon_skill_{kind:00}_{suffix}", [symbol], canvas =>
                        Tile(canvas, sources, symbol, colour, look)
                    );
        }
    }

    enum Look
    {
        On,
        Off,
        Got,
    }

    static readonly (Look, string)[] Looks = [(Look.On, "on"), (Look.Off, "off"), (Look.Got, "on2")];

    static Job Picture(string address, string[] inputs, Action<SKCanvas> draw) =>
        new(Target.Download(address, "mypage"), AssetKind.Picture, () => Kelv.Content.Picture.Png(Size, Size, draw))
        {
            Inputs = inputs,
        };

    /// <summary>A rounded tile of the kind's colour with its symbol in white; grey when locked, gold-rimmed when got.</summary>
    static void Tile(SKCanvas canvas, Sources sources, string symbol, SKColor colour, Look look)
    {
        var tile = Shape.Box(6, 6, Size - 6, Size - 6, 26);
        var pen = new Pen(canvas);
        var fill = look == Look.Off ? Locked : colour;
        pen.Fade(tile, 6, Size - 6, Lighter(fill, 0.35f), fill);
        pen.Outline(tile, look == Look.Got ? Gold : Paper, look == Look.Got ? 6 : 3);
        using (Faded(canvas, look == Look.Off ? 0.7f : 1))
            Drawings.Draw(canvas, symbol, sources.Text(symbol), new(30, 30, Size - 30, Size - 30));
        if (look == Look.Got)
            Star(pen);
    }

    /// <summary>The member's face, with the kind's symbol in a small disc at its foot.</summary>
    static void Face(SKCanvas canvas, Sources sources, Person person, string symbol, SKColor colour, Look look)
    {
        using (Greyed(canvas, look == Look.Off))
            Minis.DrawFaceIcon(canvas, person);
        var pen = new Pen(canvas);
        var badge = Shape.Circle(Size - 30, Size - 30, 24);
        pen.Fill(badge, look == Look.Off ? Locked : colour);
        pen.Outline(badge, Paper, 3);
        Drawings.Draw(canvas, symbol, sources.Text(symbol), new(Size - 46, Size - 46, Size - 14, Size - 14));
        if (look == Look.Got)
        {
            pen.Outline(Shape.Circle(Size / 2, Size / 2, Size / 2 - 3), Gold, 6);
            Star(pen);
        }
    }

    /// <summary>A glowing rim the size of a panel place, drawn to be stretched over it.</summary>
    static void SelectFrame(SKCanvas canvas, SKColor colour)
    {
        var pen = new Pen(canvas);
        var rim = Shape.Box(4, 4, FrameWidth - 4, FrameHeight - 4, 18);
        pen.Outline(rim, colour.WithAlpha(90), 8);
        pen.Outline(rim, colour, 4);
        pen.Outline(Shape.Box(7, 7, FrameWidth - 7, FrameHeight - 7, 15), Paper.WithAlpha(200), 1.5f);
    }

    /// <summary>The little star of a reward that has been taken.</summary>
    static void Star(Pen pen)
    {
        var points = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                float angle = MathF.PI * i / 5 - MathF.PI / 2;
                float radius = i % 2 == 0 ? 18 : 8;
                return new System.Numerics.Vector2(26 + radius * MathF.Cos(angle), 26 + radius * MathF.Sin(angle));
            })
            .ToArray();
        var star = new Shape(points);
        pen.Fill(star, Gold);
        pen.Outline(star, Paper, 2);
    }

    static SKColor Lighter(SKColor colour, float amount) =>
        new(
            (byte)(colour.Red + (255 - colour.Red) * amount),
            (byte)(colour.Green + (255 - colour.Green) * amount),
            (byte)(colour.Blue + (255 - colour.Blue) * amount)
        );

    static SKAutoCanvasRestore Faded(SKCanvas canvas, float alpha)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        if (alpha < 1)
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
            canvas.SaveLayer(paint);
        }
        return restore;
    }

    static SKAutoCanvasRestore Greyed(SKCanvas canvas, bool grey)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        if (grey)
        {
            float[] matrix =
            [
                0.3f,
                0.59f,
                0.11f,
                0,
                0,
                0.3f,
                0.59f,
                0.11f,
                0,
                0,
                0.3f,
                0.59f,
                0.11f,
                0,
                0,
                0,
                0,
                0,
                0.85f,
                0,
            ];
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
            canvas.SaveLayer(paint);
        }
        return restore;
    }
}
