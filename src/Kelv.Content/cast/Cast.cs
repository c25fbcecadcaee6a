/*
 * Reads the five tables into dictionaries keyed by id, with rows linked to the objects they refer
 * to. The constructor is private, so other classes get a Cast through Of, which goes by way of
 * Sources.Shared.
 */
namespace Kelv.Content;

/// <summary>The people, schools and cards of content/cast, by id and in file order.</summary>
sealed class Cast
{
    /// <summary>The input of any job that reads the cast.</summary>
    public static readonly string[] Files =
    [
        "cast/people.csv",
        "cast/schools.csv",
        "cast/costumes.csv",
        "cast/cards.csv",
        "cast/looks.csv",
    ];

    Cast(Sources sources)
    {
        // The order matters: a Person looks up its school and look while it is constructed, and a
        // Card its person, so each table must be read after those it refers to.
        Schools = sources.Csv("cast/schools.csv").ById(row => new School(row));
        Looks = sources.Csv("cast/looks.csv").ById(row => new Look(row));
        People = sources.Csv("cast/people.csv").ById(row => new Person(row, Schools, Looks));
        Cards = sources.Csv("cast/cards.csv").ById(row => new Card(row, People));
        // The ids in costumes.csv are the numbers of Costume itself, so row 20 names Concert.
        CostumeNames = sources
            .Csv("cast/costumes.csv")
            .ById(row => row["name"])
            .ToDictionary(costume => (Costume)costume.Key, costume => costume.Value);
    }

    public IReadOnlyDictionary<int, School> Schools { get; }
    public IReadOnlyDictionary<int, Look> Looks { get; }
    public IReadOnlyDictionary<int, Person> People { get; }
    public IReadOnlyDictionary<int, Card> Cards { get; }
    public IReadOnlyDictionary<Costume, string> CostumeNames { get; }
    public IEnumerable<Person> Members => People.Values.Where(person => person.Role == Role.Member);

    public static Cast Of(Sources sources) => sources.Shared(_ => new Cast(sources));
}
