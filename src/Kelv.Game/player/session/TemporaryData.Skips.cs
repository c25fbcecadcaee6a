namespace KelvApp;

public sealed partial class TemporaryData
{
    /// <summary>The last ticket skip, from its reply until its result window has closed.</summary>
    public QuestSkipReward m_QuestSkipReward { get; } = new();
}
