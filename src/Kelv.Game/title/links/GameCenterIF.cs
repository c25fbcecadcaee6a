/*
 * Fills the sign-in slot of a game service that yields no user here. Login resets the shared
 * static fields and leaves UNKNOWN_ERROR for callers to read, and the link step writes a result
 * only when other code has set m_userID.
 */
namespace KelvApp;

/// <summary>The game service of another platform. Here its sign-in never yields a user.</summary>
public static class GameCenterIF
{
    public const int LINK_TYPE_GAME_CENTER = 40;

    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string? m_userID { get; set; }
    public static string m_userName { get; set; } = "";

    public static int transactionKey;

    public static IEnumerator Login()
    {
        (transactionKey, m_Result, m_userID, m_userName) = (0, LinkResult.UNKNOWN_ERROR, null, "");
        yield return null;
    }

    public static IEnumerator GameCenterLink(bool overwrite)
    {
        if (m_userID is not null)
            m_Result = LinkResult.UNKNOWN_ERROR;
        yield break;
    }

    public static IEnumerator SignOut()
    {
        yield break;
    }
}
