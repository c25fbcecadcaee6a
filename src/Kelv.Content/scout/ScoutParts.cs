/*
 * Yields one picture job for each small part that the reveal shows: letters and ribbon for
 * rarities 1 to 4, ground and mark for each attribute, a name for each member, and one joint
 * strip. Jobs only sets up paths and sizes; the drawing sits in lambdas that run when a job is
 * made. The draw methods mostly use fixed coordinates, so a size in Jobs and the numbers in its
 * draw method must change together.
 */
namespace Kelv.Content;

/// <summary>
/// The small packaged pictures that the reveal puts into its plates: the rarity's letters and ribbon, the attribute's
/// ground and mark, and each member's name in gold.
/// </summary>
sealed class ScoutParts : IProducer
{
    /// <summary>
    /// Both the Png helper and the name jobs put this before their paths.
    /// </summary>
    const string Folder = "qrwTool/GachaEffect";

    /// <summary>
    /// Indexed by rarity - 1 in step with RarityColours, so both lists need an entry for each
    /// rarity that Jobs counts through.
    /// </summary>
    static readonly string[] RarityNames = ["N", "R", "SR", "SSR"];

    /// <summary>The colours of the attributes 1 to 3, as their marks elsewhere in the game have them.</summary>
    static readonly SKColor[] Attributes = [new(0xFF3C8FD0), new(0xFFE58A2E), new(0xFF7E62B8)];

    /// <summary>
    /// Rarity 1 is first; DrawRibbon takes its three shades from the entry.
    /// </summary>
    static readonly SKColor[] RarityColours = [new(0xFF8D8F9E), new(0xFF5F9FB8), new(0xFFB8C4DC), new(0xFFE2BC5C)];

    public string[] Code => ["scout", "drawing", "places"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        for (int rarity = 1; rarity <= 4; rarity++)
        {
            // A for loop has one variable for all its rounds, so a lambda that ran after the loop
            // would see 5. The copy gives each round its own value.
            int r = rarity;
            yield return Png($"parts_gacha_rea/parts_gacha_rea_{r}", 240, 110, canvas => DrawLetters(canvas, r));
            yield return Png($"parts_gacha_rea_ptn/parts_gacha_rea_ptn_{r}", 300, 120, canvas => DrawRibbon(canvas, r));
        }
        for (int attribute = 1; attribute <= Attributes.Length; attribute++)
        {
            // Taken out here for the lambdas to hold; the attribute's number itself is used only
            // in the path, which is built at once.
            var colour = Attributes[attribute - 1];
            yield return Png($"parts_chara_zokubg/parts_chara_zokubg_{attribute:00}", 340, 140, canvas =>
                DrawGround(canvas, colour)
            );
            yield return Png($"icon_zoku/icon_zoku_{attribute:00}", 56, 56, canvas => DrawMark(canvas, colour));
        }
        // People with another role get no picture. The id is padded to two digits, so 7 becomes
        // "07".
        foreach (var person in Cast.Of(sources).People.Values.Where(person => person.Role == Role.Member))
            yield return new Job(
                Target.Packaged($"{Folder}/txt_chara_name/txt_chara_name_{person.Id:00}"),
                AssetKind.Picture,
                () => Picture.Png(360, 60, canvas => DrawName(canvas, person))
            )
            {
                // The name that is drawn comes from the cast's files, so this job lists them,
                // unlike those made by Png.
                Inputs = Cast.Files,
            };
        yield return Png("bus/gachaEffectBg/parts_tsunagi", 80, 750, DrawJoint);
    }

    /// <summary>
    /// Wraps the drawing in a job under Folder; nothing is painted until the job's function is
    /// called.
    /// </summary>
    static Job Png(string path, int width, int height, Action<SKCanvas> draw) =>
        new(Target.Packaged($"{Folder}/{path}"), AssetKind.Picture, () => Picture.Png(width, height, draw));

    static void DrawLetters(SKCanvas canvas, int rarity)
    {
        var colour = RarityColours[rarity - 1];
        // Rarities 3 and 4 have light gold letters, the others white; 4 is also larger and swaps
        // the ink outline for brown.
        new Lettering(rarity == 4 ? 84 : 78, rarity >= 3 ? ShowPieces.GoldLight : SKColors.White)
        {
            IsSans = true,
            Outline = rarity == 4 ? new SKColor(0xFF7A5316) : Tones.Ink,
            MaxWidth = 220,
        }.Draw(canvas, RarityNames[rarity - 1], 120, 55);
        // Only the top rarity goes on to the two white glints, set near opposite corners.
        if (rarity < 4)
            return;
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        canvas.DrawCircle(200, 22, 5, glint);
        canvas.DrawCircle(30, 88, 3, glint);
    }

    static void DrawRibbon(SKCanvas canvas, int rarity)
    {
        var colour = RarityColours[rarity - 1];
        // A slanted band: the top edge runs from 24 to 300 and the bottom from 0 to 276, so both
        // are 276 long. The gradient below spans the same heights, 14 to 106.
        using var body = Cutins.Polygon(new(24, 14), new(300, 14), new(276, 106), new(0, 106));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 14),
            new(0, 106),
            [colour.Light(0.35f), colour, colour.Shade()],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(body, paint);
        // Without this the edge would be stroked with the gradient instead of its own colour.
        paint.Shader = null;
        paint.IsStroke = true;
        paint.StrokeWidth = 3;
        paint.Color = rarity == 4 ? SKColors.White : ShowPieces.Gold;
        canvas.DrawPath(body, paint);
    }

    static void DrawGround(SKCanvas canvas, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clear at both ends and strongest in the middle, so the ground has no hard sides. The 340
        // is the picture's width.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(340, 0),
            [colour.WithAlpha(0), colour.WithAlpha(210), colour.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 20, 340, 100, paint);
        paint.Shader = null;
        paint.Color = ShowPieces.GoldLight.WithAlpha(200);
        canvas.DrawRect(20, 20, 300, 2, paint);
        // The line is 2 high, so it ends at 120, flush with the bottom of the band.
        canvas.DrawRect(20, 118, 300, 2, paint);
    }

    static void DrawMark(SKCanvas canvas, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        // Radius 25 plus half the white stroke is 26.5, which fits the 28 from the centre to the
        // side.
        canvas.DrawCircle(28, 28, 25, paint);
        paint.Color = SKColors.White;
        paint.IsStroke = true;
        paint.StrokeWidth = 3;
        canvas.DrawCircle(28, 28, 25, paint);
        // Back to filling, for the note's head and its stem, which runs down from 14 to the middle
        // of the head at 36.
        paint.IsStroke = false;
        canvas.DrawOval(22, 36, 8, 6, paint);
        canvas.DrawRect(28, 14, 3, 22, paint);
    }

    /// <summary>
    /// Starts at 4 from the left and may take up 350, so a long name ends by 354 in the picture's
    /// 360.
    /// </summary>
    static void DrawName(SKCanvas canvas, Person person) =>
        new Lettering(40, Tones.Ink)
        {
            Outline = SKColors.White,
            Align = SKTextAlign.Left,
            MaxWidth = 350,
        }.Draw(canvas, person.FamilyName + " " + person.FirstName, 4, 30);

    static void DrawJoint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The fade runs only sideways, from clear through a faint white at 40 and back, so the
        // strip looks the same at every height.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(80, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, 80, 750, paint);
    }
}
