namespace KelvApp;

/// <summary>
/// The connection to the game server. Each command is a routine: run it to its end, test <see cref="IsCompleted"/>,
/// then read <see cref="m_ResponseJson"/>. There is one state, so only one command runs at a time.
/// </summary>
public sealed partial class DBConnect
{
    public enum Status
    {
        NONE,

        /// <summary>Set by a caller to abandon the running request.</summary>
        CANCEL,
        CONNECT,

        /// <summary>A reply arrived, whatever its result code.</summary>
        SUCCESSED,
        FAILED,
    }

    /// <summary>A command: its name in the trace, its number in the address, and how often it is tried.</summary>
    public sealed record ProtCode(string m_Name, int m_Prot, int Attempts = 3)
    {
        public ProtCode()
            : this("", 0) { }
    }

    public const int PLATFORM_UNKNOWN = 0;
    public const int PLATFORM_WIN = 1;
    public const int PLATFORM_IOS = 2;
    public const int PLATFORM_ANDROID = 3;
    public const int PLATFORM = PLATFORM_ANDROID;

    static DBConnect instance;

    readonly CommonConnect commonConnect = new();

    public Status m_Status { get; set; }
    public int m_ResultCode { get; private set; }

    /// <summary>Counts the replies of this session.</summary>
    public int m_Cid { get; private set; }
    public string m_Sid { get; private set; } = "";

    /// <summary>The transaction id of the last reply, which the next request hands back.</summary>
    public string m_Tid { get; private set; } = "";

    /// <summary>Empty until a reply has been read.</summary>
    public JSON2Object m_ResponseJson { get; private set; } = new();

    /// <summary>Why the transport failed, or the server's message for a result other than OK.</summary>
    public string m_Error { get; private set; } = "";
    public ProtCode? m_LastProtCode { get; private set; }

    public bool IsCompleted => m_Status == Status.SUCCESSED && m_ResultCode == ResultCode.OK;

    static bool LastResultIsOk => instance.m_ResultCode == ResultCode.OK;

    public static DBConnect Create() => instance = new DBConnect();

    public static DBConnect Get() => instance;

    public void Reset()
    {
        m_Status = Status.NONE;
        m_ResultCode = ResultCode.OK;
        m_LastProtCode = null;
        m_ResponseJson = new JSON2Object();
        m_Error = "";
    }

    /// <summary>Forgets the session without telling the server.</summary>
    public void Logout()
    {
        m_Cid = 0;
        m_Sid = "";
    }

    public CommonConnect GetCommonConnectData() => commonConnect;

    /// <summary>The missions that the last reply moved on; null when there are none.</summary>
    public List<CommonConnect.MissionUpdates>? GetCommonMission() =>
        commonConnect.GetMissionUpdates() is { Count: > 0 } updates ? updates : null;

    /// <summary>What to tell the player about the request that failed.</summary>
    public ConstText.DialogText CreateDialogText()
    {
        if (m_LastProtCode == null)
            return ConstText.ConnectError();
        if (m_ResultCode == ResultCode.Maintenance)
            return ConstText.Maintenance();
        if (m_ResultCode == ResultCode.InvalidSession)
            return ConstText.SessionOut();
        Util.Tr($"status={m_Status}");
        Util.Tr($"result={m_ResultCode}");
        Util.Tr($"error={m_Error}");
        return ConstText.ConnectError();
    }
}
