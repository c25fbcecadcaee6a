namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>
    /// Seconds that the player's own clock runs ahead of the server's (behind when negative), as the debug menu set
    /// it; none while the player lives on the server's time. Only a server that allows debug commands applies it.
    /// </summary>
    public long? DebugClockOffset { get; set; }
}
