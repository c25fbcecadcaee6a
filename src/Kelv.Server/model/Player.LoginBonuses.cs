namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>How many days of each login bonus have been given, by bonus id.</summary>
    public SortedDictionary<int, int> LoginBonusDays { get; init; } = [];

    /// <summary>The game day of the last login that was given its bonuses; 0 before the first.</summary>
    public long LoginBonusGameDay { get; set; }
}
