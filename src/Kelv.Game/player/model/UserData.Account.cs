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
}
