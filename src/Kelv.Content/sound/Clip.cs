namespace Kelv.Content;

/// <summary>A sound file to make. Its inputs and recipe are those of a <see cref="Job"/>.</summary>
sealed record Clip(Target[] Targets, Func<Waveform> Record)
{
    public string[] Inputs { get; init; } = [];
    public string Recipe { get; init; } = "";

    /// <summary>
    /// Starting the encoder takes longer than encoding a short clip, so the first job of a batch makes all its files.
    /// The batches' first jobs are listed first, so that the others seldom have to wait.
    /// </summary>
    public static IEnumerable<Job> Jobs(IEnumerable<IEnumerable<Clip>> batches) =>
        batches.SelectMany(batch => JobsOf([.. batch]).Index()).OrderBy(job => job.Index).Select(job => job.Item);

    static IEnumerable<Job> JobsOf(Clip[] batch)
    {
        var files = Encoded(batch);
        return batch.Select(
            (clip, index) =>
                new Job(clip.Targets, AssetKind.Audio, () => files.Value[index])
                {
                    Inputs = clip.Inputs,
                    Recipe = clip.Recipe,
                }
        );
    }

    /// <summary>Apart from the jobs' closures, so that the samples are let go as soon as they are encoded.</summary>
    static Lazy<byte[][]> Encoded(Clip[] batch) => new(() => Ogg.Encode(batch.Select(clip => clip.Record())));
}
