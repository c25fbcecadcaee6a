namespace Kelv.Server;

/// <summary>How often others played with the player's support card in the last counted period; times in Unix seconds.</summary>
/// <param name="Updated">When the counts were last taken.</param>
/// <param name="LastReceived">When the player last received the friend bonus.</param>
sealed record SupportRecord(int FriendCount, int NonFriendCount, long Updated, long LastReceived);

sealed partial class Player
{
    /// <summary>The support counts that the friend bonus pays for; none until a period has been counted.</summary>
    public SupportRecord? PreviousSupport { get; set; }
}
