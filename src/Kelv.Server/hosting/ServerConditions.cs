using System.Collections.Concurrent;

namespace Kelv.Server;

/// <summary>The switches that an operator may throw while the server runs.</summary>
public sealed class ServerConditions
{
    const int Suspected = 2;
    const int Suspended = 4;

    readonly ConcurrentDictionary<string, bool> clearedPlayers = [];

    public bool Maintenance { get; set; }

    /// <summary>Tells every client that it is too old.</summary>
    public bool RequiresUpdate { get; set; }

    /// <summary>Lets the game's debug tools hand out whatever they like.</summary>
    public bool AllowsDebugCommands { get; set; }

    /// <summary>Every command draws the same random numbers, so that two players who do the same end up the same.</summary>
    public bool RepeatsLuck { get; set; }

    /// <summary>At 2 and 3 each player must type a number back once; from 4 on they are kept out.</summary>
    public int SuspicionLevel
    {
        get;
        set
        {
            field = value;
            clearedPlayers.Clear();
        }
    }

    internal int SuspicionOf(string showId) => clearedPlayers.ContainsKey(showId) ? 0 : SuspicionLevel;

    internal bool KeepsOut(string showId) => SuspicionOf(showId) >= Suspected;

    /// <summary>Whether typing a number back would let the player in.</summary>
    internal bool MayClear(string showId) => SuspicionOf(showId) is >= Suspected and < Suspended;

    internal void ClearSuspicion(string showId) => clearedPlayers[showId] = true;
}
