namespace Kelv.Content;

/// <summary>Records every score: music, sound effects, and the concert pieces with their stems.</summary>
sealed class Music : IProducer
{
    static readonly string[] LoopTables = ["bgm_loop", "se_loop"];

    public string[] Code => ["sound"];

    /// <summary>The start of a piece in stereo, for a movie. The job that calls this lists "sound" in its code and inputs.</summary>
    public static Waveform Soundtrack(Sources sources, string piece, float seconds) =>
        new Performance(ScoreBook.Of(sources)[piece]).Excerpt(seconds);

    /// <summary>A file's short sounds are one batch; each clip of a loop is long enough to be its own.</summary>
    public IEnumerable<Job> Jobs(Sources sources) =>
        Clip.Jobs(
            from score in ScoreBook.Of(sources).Scores
            from clip in Clips(score, LoopPartnerOf(score, sources))
            group clip with
            {
                Inputs = [score.File, Timbre.File],
            } by score.Loops ? clip.Targets[0].Address : score.File
        );

    static IEnumerable<Clip> Clips(Score score, string? loopPartner)
    {
        var performance = new Performance(score);
        if (loopPartner is not null)
        {
            yield return new(Targets(score, score.Names), performance.Intro);
            yield return new(Targets(score, [loopPartner]), performance.Body);
        }
        else if (score.Stems.Any())
        {
            yield return new(
                [Target.Download($"{score.Name}_99_all", $"{score.Name}_all", "bgm_hms")],
                performance.Body
            );
            foreach (var stem in score.Stems)
                yield return new(Targets(score, [$"{score.Name}_{stem}"]), () => performance.Stem(stem));
        }
        else
        {
            yield return new(Targets(score, score.Names), performance.Body);
        }
    }

    static Target[] Targets(Score score, string[] names) =>
        (score.Labels, score.PackagedIn) switch
        {
            ([], null) => throw new ContentException(
                score.File,
                score.Row,
                "the piece has no label and is not packaged"
            ),
            var (labels, folder) =>
            [
                .. labels is [] ? [] : names.Select(name => new Target(name, labels)),
                .. folder is null ? [] : names.Select(name => Target.Packaged($"{folder}/{name}")),
            ],
        };

    static string? LoopPartnerOf(Score score, Sources sources)
    {
        var row = LoopTables.SelectMany(TableSet.Of(sources).Written).FirstOrDefault(row => row["intro"] == score.Name);
        if (row is null == score.IntroBars > 0)
            throw new ContentException(
                score.File,
                score.Row,
                "a piece has an intro exactly when a table in tables/sound names its loop"
            );
        return row?["loop"];
    }
}
