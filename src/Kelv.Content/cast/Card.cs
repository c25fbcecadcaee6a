/*
 * Turns a row into typed values when it is constructed, resolving the person column against people
 * already read. CastCheck later compares the row's raw cells with what these values imply.
 */
namespace Kelv.Content;

/// <summary>One row of cast/cards.csv.</summary>
sealed class Card(Csv.Row row, IReadOnlyDictionary<int, Person> people)
{
    public const int TopRarity = 4;

    public Csv.Row Row => row;
    public int Id { get; } = row.Int("id");
    public Person Person { get; } = row.Reference("person", people);
    public int Rarity { get; } = row.Int("rarity");
    public string Title { get; } = row["title"];
    public Costume Costume { get; } = row.Enum<Costume>("costume");
    public Place Place { get; } = row.Enum<Place>("place");
    public TimeOfDay Time { get; } = row.Enum<TimeOfDay>("time");
    /// <summary>
    /// Gives the second background: CastCheck holds bg_image_after to this time at the same place.
    /// </summary>
    public TimeOfDay TimeAfter { get; } = row.Enum<TimeOfDay>("time_after");

    /// <summary>The number of the shared picture behind the lower rarities.</summary>
    public static int Background(Place place, TimeOfDay time) => (int)place * 10 + (int)time;
}
