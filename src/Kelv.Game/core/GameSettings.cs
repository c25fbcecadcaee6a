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

    /// <summary>The developer key of the install-attribution service. Never log it.</summary>
    public string AttributionKey { get; init; } = "KelvLocalAttribution00";

    /// <summary>Hashed around the player's id in a page address; the page server knows both. Never log them.</summary>
    public string PageSaltBefore { get; init; } = "kelvpage01";

    /// <inheritdoc cref="PageSaltBefore"/>
    public string PageSaltAfter { get; init; } = "kelvpage02";

    public ConstData.PURCHASE_MODE PurchaseMode { get; init; }
}
