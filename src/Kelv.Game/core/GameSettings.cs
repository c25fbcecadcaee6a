namespace KelvApp;

/// <summary>What the entry point decides for a run. A class, not a record, so that printing it shows no secret.</summary>
public sealed class GameSettings
{
    /// <summary>Set once, before the first scene.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Turns on the log, the debug menus and the title's account reset.</summary>
    public bool Debug { get; init; }

    /// <summary>Scheme and host of the game's web server.</summary>
    public string ServerUrl { get; init; } = "http://127.0.0.1:8650";

    /// <summary>Scheme and host that serve the asset catalogue; the game's web server unless given.</summary>
    public string ContentUrl
    {
        get => field ?? ServerUrl;
        init;
    }

    /// <summary>Scheme and host of the support site; the game's web server unless given.</summary>
    public string SupportUrl
    {
        get => field ?? ServerUrl;
        init;
    }

    public string SupportFormId { get; init; } = "1000000000001";

    public ConstData.PURCHASE_MODE PurchaseMode { get; init; }
}
