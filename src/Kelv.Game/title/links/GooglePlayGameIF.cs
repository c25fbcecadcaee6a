namespace KelvApp;

/// <summary>Signs in to the store's game service and ties that user to the player.</summary>
public static class GooglePlayGameIF
{
    public const int LINK_TYPE_GOOGLE_PLAY_GAME = 30;

    static int transactionKey;
    static string m_validation = "";

    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string? m_userID { get; set; }

    /// <summary>Shows the server that a question about this user comes from the game.</summary>
    public static string InfoProof => ProofOf(GameSettings.Current.PlatformProofSecret);

    static SignInService Service => App.Host.GameServices;

    /// <summary>Binds the user to a value that the server knows too, such as the transaction key or the new public key.</summary>
    public static string ProofOf(string value) => Util.GetMD5HashString($"{m_userID}:{value}");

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
            m_validation = ProofOf($"{transactionKey}");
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
