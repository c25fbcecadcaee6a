namespace Kelv.Content;

/// <summary>
/// What a top-rarity card says when it is first drawn, and which of them have a movie for the scout: the comment
/// comes in smoke over the card's movie or still picture, before the card's reveal. "|" breaks the line.
/// </summary>
static class ScoutCards
{
    public const string File = "cast/scout_comments.csv";

    public static void AddTo(TableSet tables, Sources sources)
    {
        var written = sources.Csv(File).Rows.ToDictionary(row => row.Int("card_id"));
        foreach (var id in written.Keys.Where(id => !tables.Cast.Cards.ContainsKey(id)))
            throw new ContentException(File, 0, $"card_id is '{id}', which is not a known card");
        tables.Set(
            "card",
            tables["card"]
                .Rows.Select(row =>
                    written.TryGetValue(row.Int("card_id"), out var scout)
                        ? row.With(new { movie_num = scout.Int("movie_num"), card_comment = scout["card_comment"] })
                        : row
                )
                .ToList()
        );
    }

    public static IEnumerable<int> WithMovie(Sources sources) =>
        sources.Csv(File).Rows.Where(row => row.Int("movie_num") > 0).Select(row => row.Int("card_id"));
}
