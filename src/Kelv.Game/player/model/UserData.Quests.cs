namespace KelvApp;

public sealed partial class UserData
{
    public int m_LastStage;
    public int m_LastArea;
    public int m_LastEventStage;
    public int m_LastEventArea;
    public int m_SelectStage;
    public int m_SelectArea;
    public int m_SelectQuest;
    public Date? m_QuestLastUpdateDate;

    /// <summary>Clear records. A pick-up quest has none of its own and uses that of its normal twin.</summary>
    public ClearMapInfo m_ClearMapInfo { get; set; } = new();

    /// <summary>Pick-up quests cleared today.</summary>
    public List<int> m_ClearLocalQuest { get; set; } = [];
    public List<int> m_PickupStageID { get; set; } = [];

    /// <summary>Pick-up quests whose free play of today is used up.</summary>
    public List<int> m_PickupRemissions { get; set; } = [];
    public Dictionary<int, int> m_DailyQuestCount { get; set; } = [];
    public Dictionary<int, bool> m_Walk_ItemGetId { get; set; } = [];
    public OrderedDictionary<int, ReviewerInfo> m_ReviewerInfo = [];
}
