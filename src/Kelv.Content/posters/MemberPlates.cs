/*
 * Paints three plates for each member of the cast and one backdrop for the profile. Jobs walks the
 * members and the kinds of plate, names each file through AddressOf and defers the painting to
 * Draw; the contact sheet uses the same Draw without the backdrop. Plates are painted in
 * coordinates centred on the picture, except the figure, which takes positions on the canvas
 * itself. The unmet plate is painted in colour like the others and turned grey as a whole at the
 * end.
 */
namespace Kelv.Content;

/// <summary>
/// The member list's plates: each member's bust on their own colour, a practice plate with a warmer light, and a
/// grey one for a member whom the player has not met yet. Also the backdrop of the member's profile.
/// </summary>
sealed class MemberPlates : IProducer, IContactSheet
{
    /// <summary>The profile's backdrop, which no place of the town is.</summary>
    public const int ProfileBackdrop = 430000;

    /// <summary>
    /// The plate painted on it reaches 166 by 60 from the centre, which leaves a margin of 4 on
    /// each side for the outline.
    /// </summary>
    static readonly SKSizeI Size = new(340, 128);
    static readonly SKSizeI BackdropSize = Places.Size;

    /// <summary>
    /// Jobs and the contact sheet both list every value, so a new kind gets a plate at once. It
    /// also needs its own arm in AddressOf, or it would share the unmet plate's address.
    /// </summary>
    enum Kind
    {
        Trust,
        Practice,
        Unmet,
    }

    public string[] Code => [.. Figure.Code, "posters"];

    public string Name => "member-plates";

    public IEnumerable<Job> Jobs(Sources sources)
    {
        // Both loop variables are new in each round, so each deferred drawing keeps its own member
        // and kind.
        foreach (var member in Cast.Of(sources).Members)
        foreach (var kind in Enum.GetValues<Kind>())
            yield return new Job(Target.Download(AddressOf(member, kind), "chara_common"), AssetKind.Picture, () =>
                Picture.Png(Size.Width, Size.Height, canvas => Draw(canvas, member, kind))
            )
            {
                Inputs = Cast.Files,
            };
        // One backdrop serves all members, so it stands outside the loops. Its number is padded to
        // nine digits in the first name and eight in the second: bg_talk_000430000 and
        // story_bg_00430000. It names no inputs, as DrawBackdrop reads no sources.
        yield return new Job(
            Target.Download($"bg_talk_{ProfileBackdrop:000000000}", $"story_bg_{ProfileBackdrop:00000000}", "mypage"),
            AssetKind.Picture,
            () => Picture.Jpeg(BackdropSize.Width, BackdropSize.Height, DrawBackdrop)
        );
    }

    public SKImage Draw(Sources sources) =>
        Picture.Grid(
            Cast.Of(sources).Members.SelectMany(member => Enum.GetValues<Kind>().Select(kind => (member, kind))),
            3,
            Size,
            (canvas, plate) => Draw(canvas, plate.member, plate.kind)
        );

    /// <summary>
    /// For id 7 the names are bana_mem_07_on, bana_mem_07_02_on and bana_mem_07_off.
    /// </summary>
    static string AddressOf(Person member, Kind kind) =>
        kind switch
        {
            Kind.Trust => $"bana_mem_{member.Id:00}_on",
            Kind.Practice => $"bana_mem_{member.Id:00}_02_on",
            _ => $"bana_mem_{member.Id:00}_off",
        };

    static void Draw(SKCanvas canvas, Person member, Kind kind)
    {
        using var grey = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Greyscale) };
        // From here everything is painted on a layer of its own, which the Restore at the end puts
        // through the grey filter in one go. The two conditions have to stay the same, or the
        // canvas is left with an unmatched save.
        if (kind == Kind.Unmet)
            canvas.SaveLayer(grey);
        var pen = new Pen(canvas).At(Size.Width / 2, Size.Height / 2);
        var plate = Shape.Box(-166, -60, 166, 60, 14);
        // The practice plate moves 0.45 of the way from the member's colour to gold; the other two
        // keep the colour itself.
        var ground = kind == Kind.Practice ? member.Colour.Mix(Tones.Gold, 0.45f) : member.Colour;
        pen.Fade(plate, -60, 60, ground.Light(0.55f), ground.Light(0.2f), ground.Shade());
        pen.Inside(plate, () =>
        {
            for (var line = -2; line <= 2; line++)
                pen.At(0, 18 + line * 8).Rule("M -180,14 C -60,-26 60,26 180,-10", 1.2f, Tones.White.Faded(0.3f));
            pen.Glow(92, -10, 90, 70, Tones.White.Faded(0.45f));
            // The figure draws on the canvas and not through the pen, so the half width is added
            // by hand: x is 170 + 100 = 270. That puts it close to the glow, which is 92 right of
            // the centre in the pen's coordinates.
            new Figure(member) { Expression = kind == Kind.Unmet ? Expression.Neutral : Expression.Smile }.Draw(
                canvas,
                new(Size.Width / 2 + 100, 66),
                0.4f
            );
            if (kind == Kind.Practice)
                Motifs.Notes(pen.At(-4, -26, 0, 0.7f), Tones.Paper.Faded(0.8f));
        });
        // Painted after the inside, so that the rim lies over the figure and the lines where they
        // meet the edge.
        pen.Outline(plate, kind == Kind.Unmet ? Tones.Paper : Tones.Gold, 2.4f);
        if (kind == Kind.Unmet)
            canvas.Restore();
    }

    /// <summary>Warm paper with staves and a soft light from above.</summary>
    static void DrawBackdrop(SKCanvas canvas)
    {
        var (width, height) = (BackdropSize.Width, BackdropSize.Height);
        var pen = new Pen(canvas).At(width / 2f, height / 2f);
        var whole = Shape.Box(-width / 2f, -height / 2f, width / 2f, height / 2f, 0);
        pen.Fade(
            whole,
            -height / 2f,
            height / 2f,
            Tones.Paper,
            Tones.Paper.Mix(Tones.Gold, 0.25f),
            Tones.Ink.Light(0.35f)
        );
        pen.Glow(0, -height * 0.3f, width * 0.5f, height * 0.45f, Tones.White.Faded(0.6f));
        for (var staff = 0; staff < 3; staff++)
        for (var line = 0; line < 5; line++)
            pen.At(0, -160 + staff * 220 + line * 14)
                .Rule(
                    $"M {-width / 2f},30 C {-width / 6f},-50 {width / 6f},60 {width / 2f},-20",
                    1.6f,
                    Tones.Gold.Faded(0.35f)
                );
        for (var note = 0; note < 9; note++)
        {
            // Nine notes share the width evenly, from 120 inside the left edge to 120 inside the
            // right one. The remainder scatters their heights without chance, so each run gives
            // the same picture: 0, 2, 4, 1, 3 and then again from 0, which is y -120, 20, 160, -50
            // and 90.
            float x = -width / 2f + 120 + note * (width - 240) / 8f,
                y = -120 + (note * 37 % 5) * 70;
            pen.Fill(Shape.Oval(x, y, 13, 9), Tones.Gold.Faded(0.45f));
            // The stem starts 11 right of the note's middle, just within the oval's 13, and rises
            // 56.
            pen.Rule(Shape.Line(new(x + 11, y), new(x + 11, y - 56)), 3, Tones.Gold.Faded(0.45f));
        }
    }

    /// <summary>
    /// Four rows of five, for red, green, blue and alpha, each with four weights and an offset. The
    /// three colour rows are alike and their weights add up to 1, so white stays white and pure
    /// red, 255, becomes about 77 in each channel. The last row keeps 0.8 of the alpha, which makes
    /// the whole plate slightly see-through.
    /// </summary>
    static readonly float[] Greyscale =
    [
        0.30f,
        0.55f,
        0.15f,
        0,
        0,
        0.30f,
        0.55f,
        0.15f,
        0,
        0,
        0.30f,
        0.55f,
        0.15f,
        0,
        0,
        0,
        0,
        0,
        0.8f,
        0,
    ];
}
