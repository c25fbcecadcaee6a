namespace Kelv.Content;

/// <summary>
/// The street lives' pupils in the uniform of each of the town's schools: the pages that the battle puts on a pupil's
/// figure by turns, so that a crowd of one kind of listener shows the nine schools.
/// </summary>
sealed class PupilUniforms : IProducer
{
    const string ListenerFile = "tables/quests/enemy.csv";

    /// <summary>
    /// The pupils' faces, in the columns of the cast's looks: a school's boy is 2100 + school × 10, its girl that + 1.
    /// A file of their own, so that the cast's other pictures do not depend on them.
    /// </summary>
    const string PupilFile = "cast/pupils.csv";

    const int PupilLooks = 2100;

    /// <summary>The listeners of this kind are pupils.</summary>
    const int Pupils = 2;

    public string[] Code => [.. Figure.Code, "crowds"];

    static MiniRig Rig => MiniRig.Shared.Value;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        var faces = sources.Csv(PupilFile).ById(row => new Look(row));
        string[] inputs = [.. Cast.Files, ListenerFile, PupilFile];
        var pupils = sources
            .Csv(ListenerFile)
            .Rows.Where(row => row.Int("type") == Pupils)
            .Select(row => row.Int("sd"))
            .Distinct();
        foreach (var sd in pupils)
        {
            var gender = cast.Looks[sd].Back == BackHair.Short ? Gender.Boy : Gender.Girl;
            foreach (var school in cast.Schools.Values)
            {
                var id = PupilLooks + school.Id * 10 + (gender == Gender.Boy ? 0 : 1);
                var face = faces.GetValueOrDefault(id)
                    ?? throw new ContentException(PupilFile, 0, $"the {gender} of {school.Name} has no row {id}");
                var pupil = new Mini(
                    face,
                    gender,
                    school.Tie,
                    new(school.Uniform, school.Cloth, school.Trim, school.Tie, school.Bottom)
                );
                foreach (var (name, page) in new[] { ("item3", MiniRig.HeadPage), ("item4", MiniRig.BodyPage) })
                    yield return new(
                        Target.Download($"live_mob/Mob_{sd}_{school.Id}/{name}", "spine_minichara", "live_mob"),
                        AssetKind.Picture,
                        () => Rig.Sheet.Png(pupil, page)
                    )
                    {
                        Inputs = inputs,
                    };
            }
        }
    }
}
