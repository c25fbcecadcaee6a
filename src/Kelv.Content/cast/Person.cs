namespace Kelv.Content;

enum Role
{
    Player,
    Member,
    Side,

    /// <summary>Keeps a place of the town, and is seen in its everyday clothes and in its work clothes only.</summary>
    Staff,
}

enum Gender
{
    Girl,
    Boy,
}

/// <summary>Numbered as in the game's instrument table.</summary>
enum Instrument
{
    None,
    Violin,
    Viola,
    Cello,
    DoubleBass,
    Trumpet,
    Trombone,
    Horn,
    Tuba,
    Flute,
    Clarinet,
    Oboe,
    Bassoon,
    Piano,
}

/// <summary>Numbered as the mini characters' costumes; a portrait's costume is a tenth of the number.</summary>
enum Costume
{
    Uniform = 0,
    Casual = 10,
    Concert = 20,
    Stage = 30,
}

/// <summary>One row of cast/people.csv; the profile columns are read from <see cref="Row"/>.</summary>
sealed class Person(Csv.Row row, IReadOnlyDictionary<int, School> schools, IReadOnlyDictionary<int, Look> looks)
{
    public Csv.Row Row => row;
    public int Id { get; } = row.Int("id");
    public Role Role { get; } = row.Enum<Role>("role");
    public string Key { get; } = row["key"];
    public string FamilyName { get; } = row["family_name"];
    public string FirstName { get; } = row["first_name"];
    public Gender Gender { get; } = row.Enum<Gender>("gender");
    public School? School { get; } = row.Int("school") == 0 ? null : row.Reference("school", schools);
    public Instrument Instrument { get; } = row.Enum<Instrument>("instrument");
    public SKColor Colour { get; } = row.Colour("colour");
    public float VoiceHz { get; } = row.Float("voice_hz");
    public int Height { get; } = row.Int("height");
    public Look Look { get; } = row.Reference("id", looks);

    public IReadOnlyList<Costume> Costumes =>
        Role switch
        {
            Role.Side => [Costume.Uniform, Costume.Concert],
            Role.Staff => [Costume.Uniform, Costume.Casual],
            _ => Enum.GetValues<Costume>(),
        };

    public int AvatarId(Costume costume) => Role == Role.Player ? (int)costume / 10 + 1 : Id * 1000 + (int)costume;
}
