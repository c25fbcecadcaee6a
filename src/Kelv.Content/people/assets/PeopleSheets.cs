/*
 * Lays the cast, their faces, poses and gestures, the card art and the assembled portraits out in
 * grids for looking over. Each sheet builds a sequence of figures or pictures and hands
 * Picture.Grid a column count, a cell size and a delegate that draws one cell. Most cells draw a
 * Figure directly, but the portrait sheet goes through Portraits.Render, so it checks the separate
 * layers and their boxes as well as the drawing. Several sheets choose poses by their order in the
 * enum, so reordering Pose changes what they show.
 */
namespace Kelv.Content;

/// <summary>Everyone side by side.</summary>
sealed class CastSheet : IContactSheet
{
    public string Name => "cast";

    public SKImage Draw(Sources sources) =>
        Picture.Grid(Cast.Of(sources).People.Values, 5, new(400, 560), (canvas, person) =>
            new Figure(person).Draw(canvas, new(200, 150), 0.68f)
        );
}

/// <summary>Every expression, on a few faces.</summary>
sealed class FaceSheet : IContactSheet
{
    public string Name => "faces";

    /// <summary>
    /// The expressions are read from the enum, so a new one joins the sheet without a change here.
    /// </summary>
    public SKImage Draw(Sources sources) =>
        Picture.Grid(
            Cast.Of(sources)
                .Members.Take(3)
                .SelectMany(person =>
                    Enum.GetValues<Expression>().Select(face => new Figure(person) { Expression = face })
                ),
            6,
            new(330, 350),
            (canvas, figure) => figure.Draw(canvas, new(165, 170), 1)
        );
}

/// <summary>Every member holding and playing the instrument, in turning costumes.</summary>
sealed class PoseSheet : IContactSheet
{
    public string Name => "poses";

    /// <summary>
    /// Each member gives three figures, so the nine columns hold three members to a row. The third
    /// figure's pose is counted on from Wave: an id of 7 leaves a remainder of 1 and gets the pose
    /// that follows Wave in the enum.
    /// </summary>
    public SKImage Draw(Sources sources) =>
        Picture.Grid(
            Cast.Of(sources)
                .Members.SelectMany(person =>
                    new Figure[]
                    {
                        new(person) { Pose = Pose.Hold, Costume = Costume.Concert },
                        new(person) { Pose = Pose.Play, Costume = Costume.Stage },
                        new(person)
                        {
                            Pose = Pose.Wave + person.Id % 3,
                            Costume = Costume.Casual,
                            Expression = Expression.Smile,
                        },
                    }
                ),
            9,
            new(250, 380),
            (canvas, figure) => figure.Draw(canvas, new(115, 76), 0.33f)
        );
}

/// <summary>Both pictures of every card, as the lists show them.</summary>
sealed class CardSheet : IContactSheet
{
    public string Name => "cards";

    public SKImage Draw(Sources sources) => Picture.Grid(CardArt.All(sources), 16, Cards.Middle.Size, (canvas, art) =>
        {
            // The flattened picture is needed for this cell alone and is released as soon as the
            // cell is drawn.
            using var whole = art.Flatten();
            Cards.Middle.Draw(canvas, art, whole);
        });
}

/// <summary>The whole pictures of the top rarity.</summary>
sealed class StillSheet : IContactSheet
{
    public string Name => "card-stills";

    public SKImage Draw(Sources sources) =>
        Picture.Grid(CardArt.All(sources).Where(art => art.IsStill), 4, new(667, 375), (canvas, art) =>
        {
            using var whole = art.Flatten();
            // The picture is stretched to fill the whole cell, so the cell's shape has to match
            // the art's for true proportions.
            canvas.DrawImage(whole, SKRect.Create(667, 375), Picture.Smooth);
        });
}

/// <summary>Portraits put together from their parts, with the instrument.</summary>
sealed class PortraitSheet : IContactSheet
{
    /// <summary>
    /// The names must match those in Portraits.Parts; one that matches nothing is silently left
    /// out. The order here has no effect, as the layers are drawn in the order of Parts. Of the
    /// eyes and mouths, which replace one another, just one each is listed.
    /// </summary>
    static readonly string[] Shown = ["body", "e0", "m4", "hair", "acce4_glass", "acce5_headgear", "acce1_inst"];

    public string Name => "portraits";

    /// <summary>Everyone in every pose, made of the parts as the story puts them together.</summary>
    public SKImage Draw(Sources sources) =>
        Picture.Grid(
            Cast.Of(sources)
                .People.Values.SelectMany(person =>
                    Portraits
                        .PosesOf(person)
                        .Select(pose => new Figure(person)
                        {
                            Pose = pose,
                            Expression = (Expression)((person.Id + (int)pose) % 10),
                            KeepsHead = true,
                        })
                ),
            8,
            new(250, 375),
            (canvas, figure) =>
            {
                // Everything below is placed at full portrait size and then halved to fit the
                // cell.
                canvas.Scale(0.5f);
                foreach (var part in Portraits.Parts.Where(part => Shown.Contains(part.Name)))
                {
                    // Rendering to a file and reading it back shows the picture just as the
                    // portrait jobs encode it, cropped to its box.
                    using var picture = SKImage.FromEncodedData(Portraits.Render(part, figure));
                    // The face's centre is at (230, 175) before halving. The hair, whose box
                    // starts at (-140, -165), is thus drawn from (90, 10), which is (45, 5) in the
                    // cell.
                    canvas.DrawImage(picture, 230 + part.Box.Left, 175 + part.Box.Top, Picture.Smooth);
                }
            }
        );
}

/// <summary>Every gesture, on a girl and a boy.</summary>
sealed class GestureSheet : IContactSheet
{
    public string Name => "gestures";

    /// <summary>
    /// Gestures are the poses from ArmsCrossed to the end of the enum, so one added after it
    /// appears by itself. The cast must contain the ids 1 and 8, or the lookup throws.
    /// </summary>
    public SKImage Draw(Sources sources) =>
        Picture.Grid(
            new[] { 1, 8 }.SelectMany(id =>
                Enum.GetValues<Pose>()
                    .Where(pose => pose >= Pose.ArmsCrossed)
                    .Select(pose => new Figure(Cast.Of(sources).People[id]) { Pose = pose })
            ),
            7,
            new(300, 500),
            (canvas, figure) => figure.Draw(canvas, new(150, 110), 0.45f)
        );
}
