namespace Kelv.Playtest;

/// <summary>A network that now and then has a spell of one kind of fault.</summary>
sealed class Weather(int seed)
{
    const int RequestsBetweenSpells = 50;
    const int LongestSpell = 12;

    readonly Random random = new(seed);
    FaultKind kind;
    int left;

    public FaultKind? Judge(string request)
    {
        lock (random)
        {
            if (left == 0 && random.Next(RequestsBetweenSpells) == 0)
                (kind, left) = (random.GetItems(Enum.GetValues<FaultKind>(), 1)[0], random.Next(1, LongestSpell + 1));
            if (left == 0)
                return null;
            left--;
            return kind;
        }
    }
}
