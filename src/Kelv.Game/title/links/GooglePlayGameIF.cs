namespace KelvApp;

/// <summary>Signs in to the store's game service and ties that user to the player.</summary>
public static class GooglePlayGameIF
{
    public const int LINK_TYPE_GOOGLE_PLAY_GAME = 30;

    static int transactionKey;

    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string? m_userID { get; set; }

    /// <summary>
    /// Proves the user to the server in the link, the question and the restore alike. It is made with the token that
    /// only the account's holder has: a text that ships with the game, or the id with a value that the server hands
    /// out, would let whoever knows the id take the account.
    /// </summary>
    public static string m_validation { get; private set; } = "";

    static SignInService Service => App.Host.GameServices;

    public static void OnBoot() => Service.Initialize();

    public static IEnumerator Login()
    {
        (transactionKey, m_Result, m_userID, m_validation) = (0, LinkResult.UNKNOWN_ERROR, null, "");
        yield return LinkExchange.RequestKey(LINK_TYPE_GOOGLE_PLAY_GAME);
        if (LinkExchange.LastResult(LinkResult.TRANSACTION_ERROR) is not LinkResult.SUCCEEDED and var failure)
        {
            m_Result = failure;
            yield break;
        }
        transactionKey = LinkExchange.KeyReply.key;

        if (!Service.IsSignedIn)
        {
            bool hasAnswered = false;
            Service.SignIn(_ => hasAnswered = true);
            yield return Wait.Until(() => hasAnswered);
        }
        m_userID = Service.UserId;
        if (m_userID is not null)
            m_validation = Util.GetMD5HashString($"{m_userID}:{Service.AccessToken}");
        m_Result = m_userID is null ? LinkResult.AUTHENTICATE_FAILED : LinkResult.SUCCEEDED;
        Util.Tr($"GooglePlayGameIF.Login : {m_Result}");
    }

    public static IEnumerator GooglePlayGameLink(bool overwrite)
    {
        if (m_userID is null)
            yield break;
        m_Result = LinkResult.UNKNOWN_ERROR;
        yield return DBConnect
            .Get()
            .SetLinkPlayGame(
                new()
                {
                    key = transactionKey,
                    playGameUserID = m_userID,
                    validation = m_validation,
                    overwrite = overwrite ? 1 : 0,
                }
            );
        m_Result = LinkExchange.LastResult(LinkResult.CONNECTION_ERROR);
        Util.Tr($"GooglePlayGameIF.GooglePlayGameLink : {m_Result}");
    }

    public static IEnumerator SignOut()
    {
        if (Service.IsSignedIn)
            Service.SignOut();
        yield break;
    }
}
