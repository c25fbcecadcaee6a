namespace KelvApp;

/// <summary>What one run of the app hands from screen to screen and never stores.</summary>
public sealed partial class TemporaryData
{
    static TemporaryData? instance;

    /// <summary>Given by the server when a quest starts, and sent back when it ends.</summary>
    public int m_QuestStartKey;
    public int m_SelectQuestBgm;
    public int m_UseSkipTicket;

    /// <summary>The stamina cost in percent that was in force when the quest started.</summary>
    public int m_QuestStartLpRate;
    public int m_FrinedCnt;
    public int m_FrinedMax;
    public int m_SelectEventSchedule;
    public int m_EncountBossID;
    public int m_EncountBossLv;

    public bool IsPurchaseMaintenance { get; set; }
    public bool IsSubGemMaintenance { get; set; }

    /// <summary>The server asks for the newer handling of store receipts.</summary>
    public bool IsPurchaseProcFlag { get; set; }

    /// <summary>The moment at which power-up campaigns are judged, so that a formation's numbers hold still.</summary>
    public Date m_DeckEditDate { get; set; } = new();

    static UserData Player => UserData.Get();

    public static void CreateInstance() => instance ??= new TemporaryData();

    public static TemporaryData Get() => instance!;

    internal static void DestroyInstance() => instance = null;

    public void Reset() => m_QuestStartKey = m_SelectEventSchedule = 0;

    public void ResetBoss() => m_EncountBossID = m_EncountBossLv = 0;

    public void UpdateDeckEditDate() => m_DeckEditDate = Util.JapaneseDate();
}
