namespace KelvApp;

/// <summary>The build's mode, addresses, units and limits.</summary>
public static partial class ConstData
{
    [Flags]
    public enum AppMode
    {
        RELEASE = 1,
        ACCOUNT_RESET = 2,
        DEBUG_ON = 4,
    }

    public enum PURCHASE_MODE
    {
        RELEASE,
        DEVELOP,
    }

    public enum URL_TYPE
    {
        NONE,

        /// <summary>The notice under the payment services law.</summary>
        AOS,

        /// <summary>The notice under the specified commercial transactions law.</summary>
        SCT,
        LICENSE,
    }

    public const string BOM = "\uFEFF";

    /// <summary>Seconds that a purchase waits for the store.</summary>
    public const int CONNECT_WAIT_TIME = 210;
    public const int IAPINIT_WAIT_TIME_MILLIS_MIN = 1000;
    public const int IAPINIT_WAIT_TIME_MILLIS_MAX = 10000;

    public const int MINUTE_S = Date.MINUTE;
    public const int HOUR_S = Date.HOUR;
    public const int DAY_S = Date.DAY;
    public const int JAPANESE_TIMEZONE = 9 * HOUR_S;

    /// <summary>The game's day turns at five in the morning.</summary>
    public const int PASS_TIMEZONE = -5 * HOUR_S;

    public const long K_BYTE = 1024;
    public const long M_BYTE = 1024 * K_BYTE;
    public const long G_BYTE = 1024 * M_BYTE;
    public const long G_BYTE_LOAD = G_BYTE * 9 / 10;

    public const int LINE_TEXT_COUNT = 5;
    public const int HEROINE_FIRST_NAME_LIMIT = 3;
    public const int HEROINE_FAMILY_NAME_LIMIT = 3;
    public const int USER_NAME_LIMIT = 10;
    public const int DECK_ID_LIVE_MIN = 1;
    public const int DECK_ID_LIVE_MAX = 10;
    public const int DECK_ID_CONCERT_MIN = 51;
    public const int DECK_ID_CONCERT_MAX = 60;

    internal const string ServerEnvironment = "prd01";

    public static readonly bool isIAPTime = false;
    public static readonly bool isStoryLocalData = false;

    // The shipped build is RELEASE alone; what a development build (--debug) carries is not fixed, and it is this.
    static AppMode s_AppMode =>
        App.IsRunning && App.Host.DebugMode ? AppMode.ACCOUNT_RESET | AppMode.DEBUG_ON : AppMode.RELEASE;
    public static bool AppMode_Release => s_AppMode.HasFlag(AppMode.RELEASE);
    public static bool AppMode_AccountReset => s_AppMode.HasFlag(AppMode.ACCOUNT_RESET);
    public static bool AppMode_DebugOn => s_AppMode.HasFlag(AppMode.DEBUG_ON);
    public static PURCHASE_MODE purchaseMode => GameSettings.Current.PurchaseMode;

    public static string m_ServerHost { get; private set; } = "";
    public static string webServer { get; private set; } = "";
    public static string apiServer { get; private set; } = "";

    public static string CACHE_PATH => App.Host.CacheFolder + "/";
    public static string PERSISTENT_PATH => App.Host.PersistentFolder + "/";

    public static void SetServer()
    {
        m_ServerHost = ServerEnvironment;
        webServer = $"{App.Host.ServerUrl}{m_ServerHost}/basesystem/";
        apiServer = webServer + "php/";
    }

    public static string GetWebInfoUrl(URL_TYPE type) =>
        type switch
        {
            URL_TYPE.AOS => OnWebSite(MasterData.Get().mUtility.aos),
            URL_TYPE.SCT => OnWebSite(MasterData.Get().mUtility.sct),
            URL_TYPE.LICENSE => OnWebSite(MasterData.Get().mUtility.license),
            _ => "",
        };

    /// <summary>The whole address of a page of the game's site that a text names by its path, from "/".</summary>
    // The site's pages lead to its live forms, so they stay on the server, whose port is chosen at each start.
    public static string OnWebSite(string address) =>
        address.StartsWith('/') ? App.Host.ServerUrl + address[1..] : address;
}
