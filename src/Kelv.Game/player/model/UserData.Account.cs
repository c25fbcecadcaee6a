/*
 * Holds the account's identity and takes over the server's reply to a login. SetRegist replaces
 * the three identifying values together and InitAccount blanks them through it, while SetLoginDB
 * updates the show ID, the name and the tutorial step.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public const int SUSPICION_LV_CANNOT_ENTER = 2;
    public const int SUSPICION_LV_ACCOUNT_SUSPEND = 4;

    public string m_UUID { get; set; } = "";
    public string m_ShowID { get; set; } = "";

    /// <summary>Authenticates the login. Never log it.</summary>
    public string m_CommonKey { get; set; } = "";
    public int m_SuspicionLevel { get; set; }

    public void SetRegist(string uuid, string commonKey, string showId) =>
        (m_UUID, m_CommonKey, m_ShowID) = (uuid, commonKey, showId);

    public void InitAccount() => SetRegist("", "", "");

    public void UpdateShowID(string showId) => m_ShowID = showId;

    public void SetSuspicionLevel(int level) => m_SuspicionLevel = level;

    /// <summary>
    /// Leaves m_UUID and m_CommonKey alone. The server version goes into ConstData, outside this
    /// object.
    /// </summary>
    public void SetLoginDB(JSON2Object reply)
    {
        ConstData.ServerVersion = reply.getInt("svrver");
        Util.Tr($"■ServerVersion : {ConstData.ServerVersion}");

        var showId = reply.getString("showID");
        if (showId != m_ShowID)
        {
            Util.Tr($"show_id : {m_ShowID} → {showId}");
            UpdateShowID(showId);
        }
        user_name = reply.getString("username");
        LoadTutorialStepDB(reply);
    }
}
