/*
 * Makes one skeleton job for each street listener and each reviewer found in two tables. Jobs
 * reads the ids, looks each up in the cast, and hands the look to Listener, which dresses the
 * shared mini rig; the cat has a skeleton and picture of its own.
 */
namespace Kelv.Content;

/// <summary>The listeners of a street live and the reviewer, as figures with the audience's motions.</summary>
sealed class BattleFigures : IProducer
{
    const string MobFile = "tables/figures/live_mob_sd.csv";
    const string ReviewerFile = "tables/quests/boss_enemy.csv";
    const int CatId = 2080;

    public string[] Code => Figure.Code;

    static MiniRig Rig => MiniRig.Shared.Value;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        var mobs = sources.Csv(MobFile).Rows.Select(row => row.Int("id")).ToList();
        // Several rows can name the same sd; without Distinct they would yield jobs with the same
        // address.
        var reviewers = sources.Csv(ReviewerFile).Rows.Select(row => row.Int("sd")).Distinct().ToList();
        string[] inputs = [.. Cast.Files, MobFile, ReviewerFile];
        foreach (int sd in mobs)
        {
            // Tested before the lookup, so the cat needs no entry among the looks. Any other id
            // without a look yields no job.
            if (sd == CatId)
                yield return new(Target("live_mob/Mob_" + sd), AssetKind.Skeleton, () =>
                    Job.Skeleton(new Cat().Skeleton(), new Cat().Png())
                )
                {
                    Inputs = inputs,
                };
            else if (cast.Looks.TryGetValue(sd, out var look))
                yield return Listener($"live_mob/Mob_{sd}", look, inputs);
        }
        foreach (int sd in reviewers)
            if (cast.Looks.TryGetValue(sd, out var look))
                yield return Listener($"live_mob/Reviewer_{sd}", look, inputs);
    }

    static Job Listener(string address, Look look, string[] inputs) =>
        new(Target(address), AssetKind.Skeleton, () =>
            Job.Skeleton(
                Rig.Skeleton([.. MiniMotions.Audience(), .. MiniFaces.Animations()]),
                Rig.Sheet.Png(Mini.Townsperson(look))
            )
        )
        {
            Inputs = inputs,
        };

    /// <summary>
    /// The full name is needed because this method hides the type Target.
    /// </summary>
    static Target Target(string address) => Kelv.Content.Target.Download(address, "spine_minichara", "live_mob");
}
