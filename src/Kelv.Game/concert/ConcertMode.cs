namespace KelvApp;

/// <summary>The kind of a concert, from the mode of its row.</summary>
public static class ConcertMode
{
    public const int NORMAL = 0;
    public const int EVENT = 1;

    /// <summary>Belongs to no quest area: it settles no score and finishes nothing on the server.</summary>
    public const int NPC = 2;
}
