/*
 * Gives the screens one shape for every outside service, so that they can run sign-in, link, info,
 * restore and unlink without knowing which service it is. Each static instance binds those steps
 * to one wrapper's static methods and fields. Login must come first: it fills the user id and
 * credentials that the info and restore requests then read.
 */
namespace KelvApp;

/// <summary>One outside service as the screens see it: its wrapper's steps, and the requests about its signed-in user.</summary>
/// <param name="SendRestore">Takes the public key of the new key agreement.</param>
/// <param name="Link">Takes whether the link may be taken away from another player.</param>
/// <param name="ReadUnlink">Reads whether the unlink request took the link away; 0 unless the request succeeded.</param>
public sealed record PlatformAccount(
    Func<IEnumerator> Login,
    Func<LinkResult> Result,
    Func<bool, IEnumerator> Link,
    Func<IEnumerator> SendInfo,
    Func<string, IEnumerator> SendRestore,
    Func<IEnumerator> SendUnlink,
    PlatformAccount.UnlinkReader ReadUnlink
)
{
    /// <summary>
    /// A delegate type of its own, because Func cannot express an out parameter.
    /// </summary>
    public delegate void UnlinkReader(JSON2Object json, out int canceled);

    /// <summary>
    /// The lambdas read the wrapper's fields when they are called, not when this instance is built,
    /// so they see what the latest Login left. The user id is null until a sign-in succeeds; the
    /// null-forgiving mark only quiets the compiler, so check Succeeded before SendInfo or
    /// SendRestore.
    /// </summary>
    public static readonly PlatformAccount GooglePlay = new(
        GooglePlayGameIF.Login,
        () => GooglePlayGameIF.m_Result,
        GooglePlayGameIF.GooglePlayGameLink,
        () => Db.SendInfoPlayGame(GooglePlayGameIF.m_userID!, GooglePlayGameIF.m_validation),
        publicKey => Db.SendRestoreLinkPlayGame(publicKey, GooglePlayGameIF.m_userID!, GooglePlayGameIF.m_validation),
        () => Db.SendCancelLinkPlayGame(),
        DBConnect.GetCancelLinkPlayGameReceive
    );

    public static readonly PlatformAccount Facebook = new(
        FacebookIF.Login,
        () => FacebookIF.m_Result,
        FacebookIF.FacebookLink,
        () => Db.SendInfoFacebook(FacebookIF.facebookUserID, FacebookIF.facebookAccessToken),
        publicKey => Db.SendRestoreLinkFacebook(publicKey, FacebookIF.facebookUserID, FacebookIF.facebookAccessToken),
        () => Db.SendCancelLinkFacebook(),
        DBConnect.GetCancelLinkFacebookReceive
    );

    /// <summary>
    /// The credentials here are plain strings that Login sets to empty, so a failed sign-in leaves
    /// empty text rather than null.
    /// </summary>
    public static readonly PlatformAccount Twitter = new(
        TwitterIF.Login,
        () => TwitterIF.m_Result,
        TwitterIF.TwitterLink,
        () =>
            Db.SendInfoTwitter(
                TwitterIF.twitterUserID_,
                TwitterIF.twitterAuthToken_,
                TwitterIF.twitterAuthTokenSecret_
            ),
        publicKey =>
            Db.SendRestoreLinkTwitter(
                publicKey,
                TwitterIF.twitterUserID_,
                TwitterIF.twitterAuthToken_,
                TwitterIF.twitterAuthTokenSecret_
            ),
        () => Db.SendCancelLinkTwitter(),
        DBConnect.GetCancelLinkTwitterReceive
    );

    /// <summary>
    /// Login leaves the user id null and the result UNKNOWN_ERROR, so Succeeded is false after it.
    /// </summary>
    public static readonly PlatformAccount GameCenter = new(
        GameCenterIF.Login,
        () => GameCenterIF.m_Result,
        GameCenterIF.GameCenterLink,
        () => Db.SendInfoGameCenter(GameCenterIF.m_userID!),
        publicKey => Db.SendRestoreLinkGameCenter(publicKey, GameCenterIF.m_userID!),
        () => Db.SendCancelLinkGameCenter(),
        DBConnect.GetCancelLinkGameCenterReceive
    );

    public static readonly PlatformAccount SignInWithApple = new(
        SignInWithAppleIF.Login,
        () => SignInWithAppleIF.m_Result,
        SignInWithAppleIF.SignInWithAppleLink,
        () => Db.SendInfoSignInApple(SignInWithAppleIF.m_userID!),
        publicKey => Db.SendRestoreLinkSignInApple(publicKey, SignInWithAppleIF.m_userID!),
        () => Db.SendCancelLinkSignInApple(),
        DBConnect.GetCancelLinkSignInAppleReceive
    );

    /// <summary>
    /// Fetched anew at each request, so building the static instances does not touch the
    /// connection.
    /// </summary>
    static DBConnect Db => DBConnect.Get();

    /// <summary>
    /// Tells of the last step that wrote the result: with Google Play, Link overwrites what Login
    /// left.
    /// </summary>
    public bool Succeeded => Result() == LinkResult.SUCCEEDED;
}
