namespace KelvApp;

/// <summary>What differs between deployments of the game. The server address and the debug mode are the host's.</summary>
public sealed class GameSettings
{
    /// <summary>Set once, before the first scene.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>The root of the asset host, with a trailing slash, when it is not the game server.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>The root of the support site, with a trailing slash, when it is not the game server.</summary>
    public string? SupportUrl { get; init; }

    public string SupportFormId { get; init; } = "1000000000001";

    public ConstData.PURCHASE_MODE PurchaseMode { get; init; }
}
