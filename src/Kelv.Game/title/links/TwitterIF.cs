/*
 * Keeps the shape of a sign-in wrapper without contacting a service: Login and TwitterLink both
 * finish at once with AUTHENTICATE_FAILED in m_Result, where callers look for the outcome.
 */
namespace KelvApp;

/// <summary>A service that is switched off: every step fails to sign in.</summary>
public static class TwitterIF
{
    public enum TwitterLoginState
    {
        WAIT,
        OK,
        ERROR,
    }

    public const int LINK_TYPE_TWITTER = 20;

    public const LinkResult LOGIN_ERROR = LinkResult.AUTHENTICATE_FAILED;

    /// <summary>
    /// Starts as WAIT, the enum's zero value, until ApplicationPause sets it.
    /// </summary>
    public static TwitterLoginState lastTwitterLoginState_ { get; private set; }
    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string twitterUserID_ { get; set; } = "";
    public static string twitterAuthToken_ { get; set; } = "";
    public static string twitterAuthTokenSecret_ { get; set; } = "";

    public static int transactionKey;

    public static void AwakeInit() { }

    public static IEnumerator Login()
    {
        // Runs only once the returned enumerator is advanced; until then the earlier values stay.
        twitterUserID_ = twitterAuthToken_ = twitterAuthTokenSecret_ = "";
        m_Result = LOGIN_ERROR;
        yield break;
    }

    public static IEnumerator TwitterLink(bool overwrite)
    {
        m_Result = LOGIN_ERROR;
        yield break;
    }

    public static void ApplicationPause(bool paused) => lastTwitterLoginState_ = TwitterLoginState.ERROR;
}
