namespace Kelv.Server;

/// <summary>One command under way, inside its transaction.</summary>
sealed class Call(int number, Body body, World world, AccountStore store, AccountRecord? caller)
{
    public int Number => number;
    public Body Body => body;
    public World World => world;
    public Tables Tables => world.Tables;
    public AccountStore Store => store;

    /// <summary>Null when a command that is open to anyone comes without a session.</summary>
    public AccountRecord? Caller => caller;

    /// <summary>Saved when the command succeeds. Any other account must be saved by the handler.</summary>
    public AccountRecord Account => caller ?? throw new InvalidOperationException("Nobody is logged in.");

    public Player Player => Account.Player;

    /// <summary>What the command's preparation found before its turn, if it has one.</summary>
    public object? Prepared { get; init; }
}
