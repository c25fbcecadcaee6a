/*
 * Loads the instruments' table first, because the staves of a score name their timbres from it,
 * then reads all score files at once, so a single faulty score stops the whole book from loading.
 */
namespace Kelv.Content;

/// <summary>Every score under content/sound.</summary>
sealed class ScoreBook
{
    ScoreBook(Sources sources)
    {
        var timbres = sources.Csv(Timbre.File).Rows.ToDictionary(row => row["name"], row => new Timbre(row));
        Scores =
        [
            .. sources
                .Files("sound", "*.score")
                .SelectMany(file => new ScoreReader(file, timbres).Read(sources.Text(file))),
        ];
    }

    public IReadOnlyList<Score> Scores { get; }

    /// <summary>
    /// A score answers to any of its names; where two share one, the first read wins.
    /// </summary>
    public Score this[string name] =>
        Scores.FirstOrDefault(score => score.Names.Contains(name))
        ?? throw new ContentException("sound", 0, $"no score is named '{name}'");

    public static ScoreBook Of(Sources sources) => sources.Shared(_ => new ScoreBook(sources));
}
