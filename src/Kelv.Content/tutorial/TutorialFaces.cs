/*
 * Plans one round picture for each pair of person and emotion that the rows of facial_message.csv
 * name. Jobs finds the pairs and names the targets, and Draw paints the figure when a job runs.
 */
namespace Kelv.Content;

/// <summary>The round faces that the tutorial's messages name.</summary>
sealed class TutorialFaces : IProducer
{
    const int Size = 320;

    public string[] Code => [.. Figure.Code, "tutorial"];

    /// <summary>
    /// Several messages may show the same face; without Distinct they would plan the same target
    /// repeatedly. Person 3 with emotion 2 becomes tutorial_cha03_02.
    /// </summary>
    public IEnumerable<Job> Jobs(Sources sources) =>
        sources
            .Csv("tables/help/facial_message.csv")
            .Rows.Select(row =>
                (Person: row.Reference("chara_id", Cast.Of(sources).People), Face: row.Int("emotion_id"))
            )
            .Distinct()
            .Select(face => new Job(
                Target.Packaged($"2D/AtlasImage/TutorialAtlas/tutorial_cha{face.Person.Id:00}_{face.Face:00}"),
                AssetKind.Picture,
                () => Draw(new Figure(face.Person) { Expression = (Expression)face.Face })
            )
            {
                Inputs = Cast.Files,
            });

    /// <summary>
    /// The discs have radii of 159 and 153, which leaves a rim 6 wide around the figure.
    /// </summary>
    static byte[] Draw(Figure figure) => Picture.Png(Size, Size, canvas =>
        {
            const float middle = Size / 2f;
            using var paint = new SKPaint { IsAntialias = true, Color = new(0xFFC9A24B) };
            canvas.DrawCircle(middle, middle, middle - 1, paint);
            paint.Color = new(0xFFEFE7D6);
            canvas.DrawCircle(middle, middle, middle - 7, paint);
            new Pen(canvas).Inside(Shape.Circle(middle, middle, middle - 7), () =>
                figure.Draw(canvas, new(middle, middle), 0.84f)
            );
        });
}
