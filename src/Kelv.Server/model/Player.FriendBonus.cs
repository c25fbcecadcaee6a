namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>The last game day whose friend bonus was settled; 0 before the first visit home.</summary>
    public long FriendBonusGameDay { get; set; }

    /// <summary>Adds friend points up to the cap, as a friend point present does.</summary>
    public void AddFriendPoints(int amount) => FriendPoints = Capped(FriendPoints, amount, MaxFriendPoints);
}
