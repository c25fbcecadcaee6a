/*
 * Signs the player in to the social network and sends the resulting user to the game server. Login
 * comes first: it fetches a transaction key, initialises the service if needed and stores the
 * user's ID and token. FacebookLink then sends these with the key. Both are coroutines that leave
 * their outcome in m_Result, and as the state is static, only one sign-in can be under way at a
 * time.
 */
namespace KelvApp;

/// <summary>Signs in to the social network and ties that user to the player.</summary>
public static class FacebookIF
{
    enum FacebookLoginState
    {
        WAIT,
        OK,
        CANCEL,
        ERROR,
    }

    public const int LINK_TYPE_FACEBOOK = 10;

    static FacebookLoginState lastFacebookLoginState_;
    static string lastFacebookLoginRawResult_ = "";
    /// <summary>
    /// Obtained by Login and sent back by FacebookLink, which ties the two requests together; 0
    /// until a key has arrived.
    /// </summary>
    static int transactionKey;

    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string facebookUserID { get; set; } = "";
    public static string facebookAccessToken { get; set; } = "";

    static SignInService Service => App.Host.SocialNetwork;

    public static IEnumerator Login()
    {
        (m_Result, transactionKey, facebookUserID, facebookAccessToken) = (LinkResult.UNKNOWN_ERROR, 0, "", "");
        yield return LinkExchange.RequestKey(LINK_TYPE_FACEBOOK);
        // Anything but SUCCEEDED is captured as the failure and ends the login, with the ID and
        // token still empty.
        if (LinkExchange.LastResult(LinkResult.TRANSACTION_ERROR) is not LinkResult.SUCCEEDED and var failure)
        {
            m_Result = failure;
            yield break;
        }
        var reply = LinkExchange.KeyReply;
        transactionKey = reply.key;

        // The application ID comes with the key reply, so the service cannot be initialised before
        // that request. A later login finds it initialised and skips this.
        if (!Service.IsInitialized)
            Service.Initialize(reply.facebookAppID, "ja_JP", OnInitComplete);
        yield return Wait.Until(() => Service.IsInitialized);

        CallFBLogin();
        yield return null;
        yield return null;
        Util.Tr($"FacebookIF.Login : {lastFacebookLoginState_}");
        // A cancelled sign-in and a failed one both reach the caller as AUTHENTICATE_FAILED.
        m_Result =
            lastFacebookLoginState_ == FacebookLoginState.OK ? LinkResult.SUCCEEDED : LinkResult.AUTHENTICATE_FAILED;
        // A reply that yields no object, or lacks a field, gives empty strings, which FacebookLink
        // refuses to send.
        var user = JSON2Parser.parseEscapedObject(lastFacebookLoginRawResult_);
        (facebookUserID, facebookAccessToken) = (
            user?.getString("user_id") ?? "",
            user?.getString("access_token") ?? ""
        );
    }

    /// <summary>
    /// Needs a login that left both an ID and a token; otherwise it ends with UNKNOWN_ERROR and
    /// sends nothing. The overwrite flag travels as 1 or 0.
    /// </summary>
    public static IEnumerator FacebookLink(bool overwrite)
    {
        m_Result = LinkResult.UNKNOWN_ERROR;
        if (facebookUserID == "" || facebookAccessToken == "")
            yield break;
        yield return DBConnect
            .Get()
            .SetLinkFacebook(
                new()
                {
                    key = transactionKey,
                    facebookUserID = facebookUserID,
                    facebookAccessToken = facebookAccessToken,
                    overwrite = overwrite ? 1 : 0,
                }
            );
        m_Result = LinkExchange.LastResult(LinkResult.CONNECTION_ERROR);
        Util.Tr($"FacebookIF.FacebookLink : {m_Result}");
    }

    public static void ApplicationPause(bool paused) => Util.Tr($"FacebookIF.ApplicationPause : {paused}");

    static void OnInitComplete() => Util.Tr("FacebookIF : initialised");

    static void CallFBLogin()
    {
        lastFacebookLoginState_ = FacebookLoginState.WAIT;
        Service.SignIn(OnFBLoginFinish, "public_profile");
    }

    static void OnFBLoginFinish(SignInResult result)
    {
        // The order of the cases matters: an error text wins over a cancellation, and a
        // cancellation wins over an empty reply. A cancelled result with no error and an empty Raw
        // is thus CANCEL, not ERROR.
        lastFacebookLoginState_ = result switch
        {
            { Error.Length: > 0 } => FacebookLoginState.ERROR,
            { Cancelled: true } => FacebookLoginState.CANCEL,
            { Raw: "" } => FacebookLoginState.ERROR,
            _ => FacebookLoginState.OK,
        };
        if (lastFacebookLoginState_ == FacebookLoginState.OK)
            lastFacebookLoginRawResult_ = result.Raw;
    }
}
