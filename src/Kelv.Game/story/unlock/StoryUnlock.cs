namespace KelvApp;

/// <summary>Whether the stories unlocked by a quest are shown now, or held back because the player went to read one.</summary>
public static class StoryUnlock
{
    public enum KeepStatus
    {
        DUMMY = -1,
        NONE = 0,
        QUEST_END = 1,
        KEEP = 2,
    }

    public static KeepStatus m_KeepStatus { get; set; } = KeepStatus.NONE;

    public static bool IsKeepStatus() => m_KeepStatus == KeepStatus.KEEP;

    /// <summary>Forgets a story held back for the next screen; a new run starts with nothing kept.</summary>
    public static void ResetKeepStatus() => m_KeepStatus = KeepStatus.NONE;
}
