namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>The walk characters whose reward the player has taken.</summary>
    public SortedSet<int> WalkRewards { get; init; } = [];
}
