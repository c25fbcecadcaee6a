/*
 * Makes one plate for each distinct title in the achievement table, and three quiet ones for the
 * states without a title. All turns rows into Plate records, which Jobs and the contact sheet both
 * pass to Draw. A group above 0 means an earned title, and that decides the metal, the emblem and
 * where the words stand. DrawSample lets other pictures paint an earned plate without a table row.
 */
namespace Kelv.Content;

/// <summary>The plates that show a player's title, in the metal of its grade.</summary>
sealed class TitlePlates : IProducer, IContactSheet
{
    /// <summary>
    /// Group and grade alone make the address, so two plates that agree in both are one file: group
    /// 101 with grade 2 is shogo_00000101_02.
    /// </summary>
    sealed record Plate(int Group, int Grade, string Words, SKColor Face, Person? Member = null)
    {
        public string Address => $"shogo_{Group:00000000}_{Grade:00}";
    }

    /// <summary>A member's title is in this group plus their id.</summary>
    const int MemberGroups = 100;

    /// <summary>
    /// Measured from the plate's centre. The medallion and the rosette share it, and on the canvas
    /// it is 238 - 170 = 68.
    /// </summary>
    const float MedallionX = -170;

    public static readonly SKSizeI Size = new(476, 112);
    static readonly SKColor Quiet = 0xFF7C8096;
    /// <summary>
    /// For titles that belong to no member, picked by the remainder of the group: group 7 takes
    /// index 2. A change in the number of colours recolours most groups.
    /// </summary>
    static readonly SKColor[] Faces = [0xFF2F8F9D, 0xFF3C5CA0, 0xFF4C8C5C, 0xFFB04860, 0xFF7054A8];

    public string[] Code => [.. Shot.Code, "icons", "posters"];

    public string Name => "plates";

    public IEnumerable<Job> Jobs(Sources sources) =>
        All(sources)
            .Select(plate => new Job(Target.Download(plate.Address, "achievement", "mypage"), AssetKind.Picture, () =>
                Picture.Png(Size.Width, Size.Height, canvas => Draw(canvas, plate))
            )
            {
                // The words come from the achievement table and not from the cast's files, so the
                // job carries them as its recipe.
                Inputs = Cast.Files,
                Recipe = plate.Words,
            });

    public SKImage Draw(Sources sources) => Picture.Grid(All(sources), 3, Size, Draw);

    static IEnumerable<Plate> All(Sources sources) =>
        TableSet
            .Of(sources)["achievement"]
            .Rows.Select(row =>
            {
                var group = row.Int("group_id");
                // Group 103 looks for the member with id 3. A group that matches nobody gives
                // null, and the plate then has a face from Faces and a rosette in place of a
                // portrait.
                var member = Cast.Of(sources).Members.FirstOrDefault(person => person.Id == group - MemberGroups);
                // The grade is one less than rank_id but at least 1, so ranks 1 and 2 both give
                // grade 1 and rank 3 gives 2. When two rows of a group meet in one address this
                // way, DistinctBy keeps the earlier row and its words.
                return new Plate(
                    group,
                    Math.Max(row.Int("rank_id") - 1, 1),
                    row["name"],
                    member?.Colour.Shade() ?? Faces[group % Faces.Length],
                    member
                );
            })
            .Concat([new(0, 0, "？？？", Quiet), new(0, 2, "称号をはずす", Quiet), new(0, 3, "称号なし", Quiet)])
            .DistinctBy(plate => plate.Address);

    /// <summary>An earned plate of some grade, for the pictures that show one.</summary>
    public static void DrawSample(SKCanvas canvas, string words, int grade, SKColor face) =>
        Draw(canvas, new(1, grade, words, face));

    static void Draw(SKCanvas canvas, Plate plate)
    {
        var isEarned = plate.Group > 0;
        // Grades above the number of metals use the last one. An earned plate needs a grade of at
        // least 1, since 0 would index before the start; All sees to that for table rows, and a
        // caller of DrawSample has to do so itself.
        var metal = isEarned ? Rewards.Metals[Math.Min(plate.Grade, Rewards.Metals.Length) - 1] : Quiet.Light(0.6f);
        var pen = new Pen(canvas).At(Size.Width / 2, Size.Height / 2);
        var face = Shape.Symmetric("M 0,-38 L 204,-38 Q 208,-14 224,0 Q 208,14 204,38 L 0,38");
        // The rim is a larger solid shape laid down first, and the face then covers its middle.
        // What shows is 9 at the top and bottom and 11 at the tips, which end at 235, just within
        // the half width of 238.
        pen.Solid(Shape.Symmetric("M 0,-47 L 211,-47 Q 216,-16 235,0 Q 216,16 211,47 L 0,47"), metal, 3);
        pen.Fade(face, -38, 38, plate.Face.Light(0.15f), plate.Face, plate.Face.Shade());
        pen.Inside(face, () =>
        {
            for (var line = -2; line <= 2; line++)
                pen.At(0, line * 9).Rule("M -270,20 C -100,-50 100,50 270,-20", 1.5f, Tones.White.Faded(0.16f));
        });
        if (plate.Member is { } member)
        {
            // The radius of 50 is more than the rim's 47, so the portrait stands out above and
            // below the plate. It is therefore painted outside the face's Inside call.
            var medallion = Shape.Circle(MedallionX, 0, 50);
            pen.Solid(medallion, member.Colour.Light(0.7f), 0, () =>
                new Figure(member) { Expression = Expression.Smile }.Draw(
                    canvas,
                    new(Size.Width / 2 + MedallionX, 58),
                    0.3f
                )
            );
            pen.Outline(medallion, metal, 2.2f);
        }
        else if (isEarned)
            Rewards.Rosette(pen.At(MedallionX, 0, 0, 0.88f), metal);
        // Earned plates move the words 42 to the right to clear the emblem: 310 wide about x 280
        // they reach from 125 to 435, and the medallion ends at 118. Quiet plates have no emblem
        // and keep their words in the middle.
        new Lettering(44, Tones.White) { Outline = plate.Face.Edge(), MaxWidth = 310 }.Draw(
            canvas,
            plate.Words,
            Size.Width / 2 + (isEarned ? 42 : 0),
            Size.Height / 2
        );
    }
}
