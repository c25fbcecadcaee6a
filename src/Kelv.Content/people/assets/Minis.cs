/*
 * Produces the mini figures' shared skeletons, the texture pages that dress them and the icons
 * drawn from the same figures. Skeletons and pages both come from the one shared MiniRig, so a
 * person's look is only a different head page and body page on the same layout. Jobs gathers fixed
 * jobs for the bases, the conductor and the cat with those made for each townsperson and each
 * person of the cast. The drawing itself waits in each job's delegate, and the two public icon
 * methods also serve a contact sheet.
 */
namespace Kelv.Content;

/// <summary>The mini figures' skeletons and costume pages, and the icons drawn from them.</summary>
sealed class Minis : IProducer
{
    public const int IconSize = 128;

    const int Conductor = 101;
    const int CatId = 2080;
    /// <summary>
    /// Looks with this key or a higher one belong to townspeople, who have no costume in their
    /// folder names.
    /// </summary>
    const int FirstTownsperson = 2000;

    /// <summary>The game has skeletons of their own for these ids, and warms each up with that id's first costume.</summary>
    static readonly int[] BaseIds = [0, 9, 17];

    public string[] Code => Figure.Code;

    static MiniRig Rig => MiniRig.Shared.Value;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        var townspeople = cast
            .Looks.Where(look => look.Key >= FirstTownsperson)
            .Select(look => (Id: look.Key, Mini: Mini.Townsperson(look.Value)))
            .ToList();
        // The first townsperson dresses the base skeletons and fills the pages of those base ids
        // that have no person in the cast. The list must therefore hold at least one, or the index
        // throws.
        var standIn = townspeople[0].Mini;
        Job[] jobs =
        [
            new([.. BaseIds.Select(id => Base($"mini_chara/{id}/SpineBase"))], AssetKind.Skeleton, () =>
                Job.Skeleton(Rig.Skeleton(MiniMotions.All()), Rig.Sheet.Png(standIn))
            ),
            new(Base("mini_chara/Conductor_1"), AssetKind.Skeleton, () =>
                Job.Skeleton(
                    Rig.Skeleton(MiniMotions.Conducting()),
                    Rig.Sheet.Png(Mini.Of(cast.People[Conductor], Costume.Concert))
                )
            ),
            new(Base("mini_chara/cat/SpineBase"), AssetKind.Skeleton, () =>
                Job.Skeleton(new Cat().Skeleton(), new Cat().Png())
            ),
            new(Page($"minichara_M{CatId}/item"), AssetKind.Picture, () => new Cat().Png()),
            .. townspeople.SelectMany(one => Pages($"minichara_M{one.Id}", one.Mini)),
            .. BaseIds.Except(cast.People.Keys).SelectMany(id => Pages(Folder(id, Costume.Uniform), standIn)),
            .. cast.People.Values.SelectMany(JobsOf),
        ];
        // Sets the inputs in one place, so a job added to the list above needs none of its own.
        return jobs.Select(job => job with { Inputs = Cast.Files });
    }

    public static void DrawFaceIcon(SKCanvas canvas, Person person)
    {
        // The radius is 61, which keeps the 2-wide outline, drawn last over the clipped edge,
        // within the 128 square.
        var disc = Shape.Circle(IconSize / 2, IconSize / 2, IconSize / 2 - 3);
        var pen = new Pen(canvas);
        pen.Fade(disc, 0, IconSize, person.Colour.Light(0.85f), person.Colour.Light(0.45f));
        // The feet lie at 194, well below the icon's edge, so only the upper part of the figure
        // shows.
        pen.Inside(disc, () => DrawStanding(canvas, Mini.Of(person, Costume.Uniform), 0.33f, feet: 194));
        pen.Outline(disc, person.Colour, 2);
    }

    public static void DrawCostumeIcon(SKCanvas canvas, Person person, Costume costume)
    {
        new Pen(canvas).Fade(
            Shape.Box(0, 0, IconSize, IconSize, 14),
            0,
            IconSize,
            Tones.Paper,
            person.Colour.Light(0.55f)
        );
        // Here the feet stay inside the icon at 124, which leaves about 605 drawing units above
        // them (124 / 0.205) for the whole figure.
        DrawStanding(canvas, Mini.Of(person, costume), 0.205f, feet: 124);
    }

    static IEnumerable<Job> JobsOf(Person person)
    {
        // One head page serves all the costumes: it is rendered once, in uniform, and stored under
        // each costume's folder. A head that varied by costume would need a job for each, as the
        // body has below.
        yield return new(
            [.. person.Costumes.Select(costume => Page($"{Folder(person.Id, costume)}/item3"))],
            AssetKind.Picture,
            () => Rig.Sheet.Png(Mini.Of(person, Costume.Uniform), MiniRig.HeadPage)
        );
        yield return Icon($"icon_st_charaface_{person.Id:00}", canvas => DrawFaceIcon(canvas, person));
        foreach (var costume in person.Costumes)
        {
            yield return new(Page($"{Folder(person.Id, costume)}/item4"), AssetKind.Picture, () =>
                Rig.Sheet.Png(Mini.Of(person, costume), MiniRig.BodyPage)
            );
            // People in a side role get body pages but no closet icons.
            if (person.Role != Role.Side)
                yield return Icon($"closet_icon_{person.AvatarId(costume)}", canvas =>
                    DrawCostumeIcon(canvas, person, costume)
                );
        }
    }

    static Job[] Pages(string folder, Mini mini) =>
        [
            new(Page($"{folder}/item3"), AssetKind.Picture, () => Rig.Sheet.Png(mini, MiniRig.HeadPage)),
            new(Page($"{folder}/item4"), AssetKind.Picture, () => Rig.Sheet.Png(mini, MiniRig.BodyPage)),
        ];

    /// <summary>
    /// Puts the figure's origin at the middle of the icon's width and at the given height in
    /// pixels. The restore undoes the move and the scale on return, since the face icon's outline
    /// is drawn afterwards in icon coordinates.
    /// </summary>
    static void DrawStanding(SKCanvas canvas, Mini mini, float scale, float feet)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(IconSize / 2, feet);
        canvas.Scale(scale);
        mini.DrawStanding(new Pen(canvas, 3.4f) { Relief = 0.55f });
    }

    /// <summary>
    /// Person 5 in the costume with value 10 gives "minichara_0050010".
    /// </summary>
    static string Folder(int id, Costume costume) => $"minichara_{id:000}{(int)costume:0000}";

    static Target Base(string address) => Target.Download(address, "spine_minichara_base", "spine_minichara");

    static Target Page(string address) => Target.Download(address, "spine_minichara_tex", "tutorial_minichara");

    static Job Icon(string address, Action<SKCanvas> draw) =>
        new(Target.Download(address, "mypage", "avatar"), AssetKind.Picture, () =>
            Picture.Png(IconSize, IconSize, draw)
        );
}
