namespace Kelv.Content;

/// <summary>The movies that the scout plays before a new top-rarity card's reveal, where the card has one.</summary>
sealed class ScoutMovies : IProducer
{
    public string[] Code => [.. Figure.Code, "movies", "scout"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        foreach (int id in ScoutCards.WithMovie(sources))
        {
            var card = cast.Cards[id];
            yield return new Job(Target.Download($"card_{id:0000000}_long", $"card_{id}_movie"), AssetKind.Movie, () =>
                Loops.Card(new(card, isBloomed: false)).ToMp4()
            )
            {
                Inputs = [.. Cast.Files, ScoutCards.File],
            };
        }
    }
}
