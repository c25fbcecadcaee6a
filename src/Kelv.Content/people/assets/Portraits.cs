/*
 * Splits each person's story portrait into layered pictures and writes the layout that puts them
 * back together, along with balloon faces, talk window faces and a concert close-up. JobsOf builds
 * a figure for each costume, pose and expression, then groups them part by part so that figures
 * which look alike in a part share one rendered picture. Render and Layout both work from a part's
 * box, measured in pixels around the centre of the face, and must agree on it or the layers drift
 * apart. TargetOf turns a figure into the numbered address under which its pictures and layout are
 * stored.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelv.Content;

/// <summary>The layered story portraits, with their layout files, balloon faces and concert close-ups.</summary>
sealed class Portraits : IProducer
{
    /// <summary>
    /// The canvas of a whole portrait, against which the layout measures its parts.
    /// </summary>
    public static readonly SKSizeI Size = new(800, 875);

    /// <summary>
    /// Drawing units are shrunk by this in Render, but the boxes are already in pixels: the body's
    /// 640 pixels of width show about 889 units.
    /// </summary>
    const float Scale = 0.72f;
    const int BalloonSize = 160;

    public string[] Code => Figure.Code;

    /// <summary>One picture of a portrait, with its box around the centre of the face, and what it changes with.</summary>
    /// <param name="ByCostume">Changes with the costume and the pose; the head is the same in every pose.</param>
    public sealed record Part(
        string Name,
        SKRectI Box,
        Action<Pen, Figure> Draw,
        bool ByCostume = false,
        bool ByFace = false
    );

    /// <summary>
    /// A person's poses, numbered by the first digit of a portrait's face: the stance with the instrument at rest, the
    /// gestures of their look, playing and, where the stance lowers the instrument, holding it up to be seen.
    /// </summary>
    public static Pose[] PosesOf(Person person) =>
        [
            Pose.Rest,
            .. person.Look.Gestures,
            .. person.Instrument == Instrument.None ? [] : new[] { Pose.Play },
            .. person.Instrument != Instrument.None && Posture.RestsLow(person.Instrument) ? new[] { Pose.Hold } : [],
        ];

    /// <summary>
    /// Boxes are in pixels from the centre of the face with y down, and whatever a part draws
    /// outside its box is cut off.
    /// </summary>
    static readonly SKRectI Whole = new(-320, -180, 320, 620);
    static readonly SKRectI FaceBox = new(-84, -20, 84, 84);
    static readonly SKRectI MouthBox = new(-36, 48, 36, 100);

    /// <summary>From back to front.</summary>
    public static readonly Part[] Parts =
    [
        new("body", Whole, DrawBody, ByCostume: true),
        OnHead("acce3_cheek", FaceBox, (head, pen, _) => head.DrawBlush(pen)),
        Eyes("e0", null),
        Eyes("e1", Lids.Half),
        Eyes("e2", Lids.Shut),
        .. Enumerable
            .Range(0, 4)
            .Select(shape =>
                OnHead($"m{shape}", MouthBox, (head, pen, face) => head.DrawMouth(pen, face.Mouth.Speaking(shape))) with
                {
                    ByFace = true,
                }
            ),
        OnHead("m4", MouthBox, (head, pen, face) => head.DrawMouth(pen, face.Mouth)) with
        {
            ByFace = true,
        },
        OnHead("acce2_tears", FaceBox, (head, pen, _) => head.DrawTears(pen)),
        OnHead("hair", new(-140, -165, 140, 330), DrawHair) with
        {
            ByFace = true,
        },
        OnHead("acce4_glass", FaceBox, (head, pen, _) => head.DrawGlasses(pen)),
        OnHead("acce5_headgear", new(-140, -170, 140, 70), (head, pen, _) => head.DrawOrnament(pen)),
        new("acce1_inst", new(-390, -100, 396, 620), (pen, figure) => figure.DrawInstrument(pen), ByCostume: true),
    ];

    public IEnumerable<Job> Jobs(Sources sources) =>
        Cast.Of(sources).People.Values.SelectMany(JobsOf).Select(job => job with { Inputs = Cast.Files });

    static IEnumerable<Job> JobsOf(Person person)
    {
        // With three costumes, four poses and ten expressions this makes 120 figures. KeepsHead is
        // set on all of them, because the head's parts are shared between poses.
        var figures = (
            from costume in person.Costumes
            from pose in PosesOf(person)
            from face in Enum.GetValues<Expression>()
            select new Figure(person)
            {
                Costume = costume,
                Expression = face,
                Pose = pose,
                KeepsHead = true,
            }
        ).ToList();
        // The layout depends on the person alone, so one file is stored under every figure's
        // address.
        yield return new([.. figures.Select(figure => TargetOf(figure, "wu_{0}"))], AssetKind.Data, () =>
            Layout(person)
        );
        // The key holds only what the part changes with, and the rest falls to a default. For the
        // 120 figures above, the body makes 12 pictures with 10 addresses each, the hair 10
        // pictures with 12 each, and the glasses a single one with 120. The first figure of a
        // group is drawn for all, so a part that varies with the costume, pose or expression must
        // carry the matching flag.
        foreach (var part in Parts)
        foreach (
            var alike in figures.GroupBy(f =>
                (
                    part.ByCostume ? f.Costume : default,
                    part.ByCostume ? f.Pose : default,
                    part.ByFace ? f.Expression : default
                )
            )
        )
            yield return new(
                [.. alike.Select(figure => TargetOf(figure, $"wu_{{0}}_{part.Name}"))],
                AssetKind.Picture,
                () => Render(part, alike.First())
            );
        // Uniform at rest leaves one figure for each expression, hence one balloon face for each.
        foreach (var figure in figures.Where(figure => figure is { Costume: Costume.Uniform, Pose: Pose.Rest }))
            yield return new(TargetOf(figure, "sb_wu_{0}"), AssetKind.Picture, () => Balloon(figure));
        foreach (var figure in figures.Where(figure => figure is { Costume: Costume.Uniform, Pose: Pose.Rest }))
            yield return new(WindowFaceTarget(figure), AssetKind.Picture, () => WindowFace(figure));
        yield return new(Target.Download($"con_wu_{person.Id:000}", "story_conwu_all"), AssetKind.Picture, () =>
            CloseUp(person)
        );
    }

    static Target TargetOf(Figure figure, string format)
    {
        // For person 7, costume value 20, the second pose and expression 3, the wardrobe is
        // "000702" and the full number "000702130". The pose and the expression have one digit
        // each, so neither may pass 9. The pose's digit is its place in PosesOf, so reordering
        // that list renumbers the portraits.
        var wardrobe = $"0{figure.Person.Id:000}{(int)figure.Costume / 10:00}";
        var posing = Array.IndexOf(PosesOf(figure.Person), figure.Pose);
        return Target.Download(
            string.Format(format, $"{wardrobe}{posing}{(int)figure.Expression}0"),
            $"story_wu_{wardrobe}"
        );
    }

    /// <summary>The face that a talk window shows beside the words, a portrait id of type 9.</summary>
    static Target WindowFaceTarget(Figure figure)
    {
        // The number has the same nine digits as in TargetOf, with the type in front and costume
        // and pose at zero: person 7 with expression 3 gives "wu_900700030".
        string wardrobe = $"{WindowFaceType}{figure.Person.Id:000}00";
        return Target.Download($"wu_{wardrobe}{(int)figure.Expression:00}0", $"story_wu_{wardrobe}");
    }

    const int WindowFaceType = 9;
    const int WindowFaceSize = 192;

    static byte[] WindowFace(Figure figure) => Picture.Png(WindowFaceSize, WindowFaceSize, canvas =>
        {
            var frame = Shape.Box(0, 0, WindowFaceSize, WindowFaceSize, 24);
            var pen = new Pen(canvas);
            pen.Fade(frame, 0, WindowFaceSize, Tones.Paper, figure.Person.Colour.Light(0.6f));
            // The copy made by "with" leaves the grouped figure's own pose alone, and the frame
            // cuts the body off at its edges.
            pen.Inside(frame, () =>
                (figure with { Pose = Pose.Stand }).Draw(canvas, new(WindowFaceSize / 2, 98), 0.58f)
            );
        });

    /// <summary>Taller people stand higher on the canvas.</summary>
    static SKPointI FaceOf(Person person) => new(Size.Width / 2, 300 - Math.Clamp(person.Height - 165, -25, 22) * 2);

    public static byte[] Render(Part part, Figure figure) => Picture.Png(part.Box.Width, part.Box.Height, canvas =>
        {
            // The move comes before the scale so that the box's offset counts in pixels. The
            // hair's box then puts the face's centre at pixel (140, 165) of its picture; the other
            // way round the offset would shrink too and no longer fit the layout.
            canvas.Translate(-part.Box.Left, -part.Box.Top);
            canvas.Scale(Scale);
            part.Draw(new Pen(canvas, 2.6f), figure);
        });

    /// <summary>A part's place is that of its centre, measured from the canvas's centre with y up.</summary>
    static byte[] Layout(Person person)
    {
        // Only the face's height differs between people: 165 puts it at y 300 and 175 at 280. The
        // clamp keeps it between 350 for the shortest and 256 for the tallest.
        var face = FaceOf(person);
        var skin = new JsonObject();
        foreach (var (name, box, _, _, _) in Parts)
        {
            // For the eyes of someone 165 tall, the box's centre is (0, 32), so x is 0 and y is
            // 437.5 - 300 - 32 = 105.5.
            var (x, y) = (face.X + box.MidX - Size.Width / 2f, Size.Height / 2f - face.Y - box.MidY);
            skin[name] = new JsonObject
            {
                [name] = JsonSerializer.SerializeToNode(
                    new
                    {
                        name,
                        x,
                        y,
                        width = box.Width,
                        height = box.Height,
                    }
                ),
            };
        }
        // The @ only lets a C# keyword serve as a name; the key in the file is "default".
        return JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                skeleton = new
                {
                    width = Size.Width,
                    height = Size.Height,
                    images = "",
                },
                skins = new { @default = skin },
            }
        );
    }

    static byte[] Balloon(Figure figure) =>
        Picture.Png(BalloonSize, BalloonSize, canvas =>
            new Pen(canvas).Inside(Shape.Circle(BalloonSize / 2, BalloonSize / 2, BalloonSize / 2 - 1), () =>
                (figure with { Pose = Pose.Stand }).Draw(canvas, new(80, 82), 0.48f)
            )
        );

    static byte[] CloseUp(Person person) => Picture.Png(1000, 750, canvas => new Figure(person)
            {
                Costume = Costume.Concert,
                Pose = Pose.Play,
                EyesShut = true,
                Wind = 30,
            }.Draw(canvas, new(470, 220), 0.92f));

    /// <summary>
    /// Adapts a drawing of the head to a part, fetching the head, its pen and the expression's
    /// features from the figure. ByFace stays off unless the caller sets it, which a drawing that
    /// uses the features must do.
    /// </summary>
    static Part OnHead(string name, SKRectI box, Action<Head, Pen, Features> draw) =>
        new(name, box, (pen, figure) => draw(figure.Head, figure.HeadPen(pen), Features.Of(figure.Expression)));

    /// <summary>Eyes that the expression already shuts stay as they are through a blink.</summary>
    static Part Eyes(string name, Lids? blink) => OnHead(name, FaceBox, (head, pen, face) =>
        {
            // The blush goes under the eyes and into their picture, so a blushing expression shows
            // it without the separate cheek part.
            if (face.Blushes)
                head.DrawBlush(pen);
            // Only open lids take the blink. With no blink they stay open, which gives "e0"; an
            // expression with its lids half down looks the same in all three eye pictures.
            head.DrawEyes(pen, face.Lids == Lids.Open ? face with { Lids = blink ?? Lids.Open } : face);
        }) with { ByFace = true };

    static void DrawBody(Pen pen, Figure figure)
    {
        figure.DrawBody(pen);
        // The bare skin of the head belongs to the body's picture, beneath all the face parts.
        // That picture is shared by every expression, so nothing that changes with the face can be
        // drawn here.
        figure.Head.DrawSkin(figure.HeadPen(pen));
    }

    static void DrawHair(Head head, Pen pen, Features face)
    {
        head.DrawFrontHair(pen);
        // The brows are drawn over the front hair and in the same picture, which is why the hair
        // is rendered for each expression.
        head.DrawBrows(pen, face);
    }
}
