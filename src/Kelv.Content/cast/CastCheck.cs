/*
 * Recomputes four columns of each card from its other values and yields a problem for every one
 * that differs, so a single card can give several.
 */
namespace Kelv.Content;

/// <summary>Holds the ids in cast/cards.csv to the rules by which the pictures are named.</summary>
sealed class CastCheck : ICheck
{
    public IEnumerable<Problem> Check(Sources sources, Plan plan)
    {
        foreach (var card in Cast.Of(sources).Cards.Values)
        {
            if (card.Rarity is < 1 or > Card.TopRarity)
                yield return card.Row.Problem($"rarity must be from 1 to {Card.TopRarity}");
            if (card.Person.Role != Role.Member)
                yield return card.Row.Problem("only members have cards");
            (string Column, int Value)[] expected =
            [
                ("id", card.Person.Id * 10000 + (card.Rarity - 1) * 1000 + card.Id % 1000 / 10 * 10),
                ("avatar_id", card.Person.AvatarId(card.Costume)),
                ("bg_image", Card.Background(card.Place, card.Time)),
                ("bg_image_after", Card.Background(card.Place, card.TimeAfter)),
            ];
            // The id is made of person, rarity and the card's own last digits with the final one
            // cleared. For person 12, rarity 3 and id 122057 that is 120000 + 2000 + 50, so the
            // check asks for 122050.
            foreach (var (column, value) in expected.Where(cell => card.Row.Int(cell.Column) != cell.Value))
                yield return card.Row.Problem($"{column} should be {value}");
        }
    }
}
