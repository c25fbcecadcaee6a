namespace KelvApp;

public sealed partial class UserData
{
    public Dictionary<int, NoticeEvent> m_NoticeEvent = [];
    public BingoEventState m_BingoEventState = new();
    public BoxGachaEventState m_BoxGachaEventState = new();
    public Dictionary<int, HashSet<int>> ReadEventStories = [];
    public Dictionary<int, int> SelectedEventRewardChoices = [];

    /// <summary>The read flag of the event story asked about last.</summary>
    public bool isReadEventStory { get; set; }
}
