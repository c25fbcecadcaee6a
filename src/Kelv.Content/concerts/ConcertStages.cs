/*
 * Yields the jobs lazily, each pairing an address and label with a function that makes the bytes
 * when it is called. A stage gives eight pictures, drawn by Places, Stagelight and Audience; after
 * the stages come one skeleton for each member and one streak that serves them all, both from
 * Cutins.
 */
namespace Kelv.Content;

/// <summary>
/// What a concert loads: the hall and its audience at four sizes, the golden light of the melody field with its
/// notes, and for every member a close-up that sweeps in when a concert skill is shown.
/// </summary>
sealed class ConcertStages : IProducer
{
    const int Width = 1334,
        Height = 750,
        AudienceHeight = 170;
    static readonly int[] Percents = [30, 60, 80, 100];

    /// <summary>Stage 1 is the old hall at night; stage 2 the festival's own stage by the harbour at dusk.</summary>
    static readonly (int Asset, Place Place, TimeOfDay Time)[] Stages =
    [
        (1, Place.Hall, TimeOfDay.Night),
        (2, Place.Harbour, TimeOfDay.Evening),
    ];

    /// <summary>
    /// Figure and Places are listed besides this folder's code because the close-ups and the halls
    /// are drawn with them.
    /// </summary>
    public string[] Code => [.. Figure.Code, .. Places.Code, "concerts"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var (asset, place, time) in Stages)
        {
            // All eight pictures of a stage carry this one label. The number is padded to two or
            // three digits by the kind of address: stage 1 at 30 percent is bg_con_audie_01_030.
            string label = $"concert_{asset}";
            yield return new(Target.Download($"bg_con_{asset:00}", label), AssetKind.Picture, () =>
                Picture.Jpeg(Width, Height, canvas => Places.DrawGround(canvas, place, time))
            )
            {
                Inputs = Cast.Files,
            };
            // Drawn in the evening for both stages, so stage 1 differs here from its night ground
            // above.
            yield return new(Target.Download($"con_shousai_bg_{asset:00}", label), AssetKind.Picture, () =>
                Picture.Jpeg(Width, Height, canvas => Places.Draw(canvas, place, TimeOfDay.Evening, new(Width, Height)))
            )
            {
                Inputs = Cast.Files,
            };
            yield return new(Target.Download($"img_con_cutin{asset:000}", label), AssetKind.Picture, () =>
                Picture.Png(Width, Height, canvas => Stagelight.Draw(canvas, Width, Height, asset))
            );
            // Percent and stage together seed the random seats, so a repeated build draws the same
            // crowd. At 100 no seat is left out, since the draw runs from 0 to 99.
            foreach (int percent in Percents)
                yield return new(
                    Target.Download($"bg_con_audie_{asset:00}_{percent:000}", label),
                    AssetKind.Picture,
                    () =>
                        Picture.Png(Width, AudienceHeight, canvas =>
                            Audience.Draw(canvas, Width, AudienceHeight, percent, asset)
                        )
                );
            // The stage number picks the note: a quaver for stage 1, two joined quavers for stage
            // 2.
            yield return new(Target.Download($"ef_con_cutin{asset:000}", label), AssetKind.Picture, () =>
                Picture.Png(Stagelight.NoteSize, Stagelight.NoteSize, canvas => Stagelight.DrawNote(canvas, asset))
            );
        }

        var cast = Cast.Of(sources);
        foreach (var member in cast.Members)
            yield return new(
                Target.Download($"spine_concert/concert_cutin_{member.Id}", "spine_concert_cutin"),
                AssetKind.Skeleton,
                () =>
                    Job.Skeleton(
                        Cutins.Skeleton(),
                        Picture.Png(Cutins.PageWidth, Cutins.PageHeight, canvas => Cutins.Draw(canvas, member))
                    )
            )
            {
                // The close-up is drawn from the member's look and colour, so it depends on the
                // cast's tables; the streak below takes nothing from them.
                Inputs = Cast.Files,
            };
        yield return new(
            Target.Download("spine_concert/concert_cutin_line", "spine_concert_cutin"),
            AssetKind.Skeleton,
            () => Job.Skeleton(Cutins.Line(), Picture.Png(Cutins.StreakWidth, Cutins.StreakHeight, Cutins.DrawStreak))
        );
    }
}
