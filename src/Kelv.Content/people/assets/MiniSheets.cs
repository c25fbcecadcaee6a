/*
 * Draws contact sheets of the mini figures' motions and icons. The motion sheet poses each
 * skeleton by hand: it samples one moment of a motion, chains the bones' matrices from parent to
 * child and cuts each slot's picture out of an atlas rendered for that cell. The icon sheet calls
 * the same drawing methods as the jobs in Minis, so a change there shows here too.
 */
namespace Kelv.Content;

/// <summary>Every motion of the mini figures at its height, on the members in turn, and the cat's.</summary>
sealed class MotionSheet : IContactSheet
{
    public string Name => "minis";

    public SKImage Draw(Sources sources)
    {
        var rig = MiniRig.Shared.Value;
        var members = Cast.Of(sources).Members.ToList();
        var skeleton = rig.Skeleton(MiniMotions.All());
        var cat = new Cat().Skeleton();
        // The number i counts only the motions that pass the filter. Members change with each
        // motion and costumes after every ten: motion 23 gets costume value 20, and motion 40
        // starts again at 0.
        var people = skeleton
            .Animations.Where(motion =>
                motion.Name.StartsWith("012") || (motion.Name.EndsWith("_R") && motion.Name.Count('_') == 3)
            )
            .Select(
                (motion, i) =>
                    (
                        Data: skeleton,
                        Motion: motion,
                        Atlas: rig.Sheet.Png(Mini.Of(members[i % members.Count], (Costume)(i / 10 % 4 * 10)))
                    )
            );
        var cats = cat.Animations.Take(4).Select(motion => (Data: cat, Motion: motion, Atlas: new Cat().Png()));
        return Picture.Grid(people.Concat(cats), 9, new(230, 300), (canvas, cell) =>
            Draw(canvas, cell.Data, cell.Motion, cell.Atlas)
        );
    }

    static void Draw(SKCanvas canvas, SkeletonData data, SkeletonAnimation motion, byte[] png)
    {
        // Samples the timeline at 35 percent of the motion's length, or gives the setup value when
        // the motion has no timeline for that target and channel.
        float Value(string target, Channel channel, float setup) =>
            motion.Timelines.Find(line => line.Target == target && line.Channel == channel) is { } found
                ? Curve.Sample(found.Keys, motion.Duration * 0.35f)
                : setup;

        using var atlas = SKImage.FromEncodedData(png);
        Dictionary<string, SKMatrix> bones = [];
        // A parent must come before its children in the list, or its lookup fails. Skeleton
        // heights point up and the canvas's down, hence the negated y and rotation.
        foreach (var bone in data.Bones)
            bones[bone.Name] = (bone.Parent == null ? SKMatrix.CreateTranslation(115, 288) : bones[bone.Parent])
                .PreConcat(
                    SKMatrix.CreateTranslation(
                        bone.X + Value(bone.Name, Channel.X, 0),
                        -bone.Y - Value(bone.Name, Channel.Y, 0)
                    )
                )
                .PreConcat(SKMatrix.CreateRotationDegrees(-Value(bone.Name, Channel.Rotation, 0)))
                .PreConcat(SKMatrix.CreateScale(Value(bone.Name, Channel.ScaleX, 1), 1));
        foreach (var slot in data.Slots.Where(slot => slot.Alpha > 0))
        {
            // The sampled picture number is cut to a whole one, and a number outside the slot's
            // list draws nothing.
            if (slot.Pictures.ElementAtOrDefault((int)Value(slot.Name, Channel.Picture, slot.Picture)) is not { } piece)
                continue;
            var size = new SKSize(piece.Width * piece.Scale, piece.Height * piece.Scale);
            var page = data.Pages[piece.Page].OnAtlas ?? new AtlasPlace(0, 0);
            // This replaces the matrix of the slot before rather than adding to it.
            canvas.SetMatrix(bones[slot.Bone]);
            canvas.DrawImage(
                atlas,
                SKRect.Create(page.Left + piece.Left, page.Top + piece.Top, piece.Width, piece.Height),
                SKRect.Create(new(piece.X - size.Width / 2, -piece.Y - size.Height / 2), size),
                Picture.Smooth
            );
        }
    }
}

/// <summary>The face icon and the costume icons of everyone.</summary>
sealed class FaceIconSheet : IContactSheet
{
    public string Name => "face-icons";

    public SKImage Draw(Sources sources) =>
        Picture.Grid(Cast.Of(sources).People.Values, 3, new(5 * Minis.IconSize, Minis.IconSize), (canvas, person) =>
        {
            Minis.DrawFaceIcon(canvas, person);
            foreach (var costume in person.Costumes)
            {
                // The moves add up, so the costumes land at 128, 256 and so on; the cell has room
                // for four.
                canvas.Translate(Minis.IconSize, 0);
                Minis.DrawCostumeIcon(canvas, person, costume);
            }
        });
}
