namespace KelvApp;

/// <summary>The kinds of voice that are opened by chapter.</summary>
public static class VoiceType
{
    public const int CHARA = 1;
}

/// <summary>The opened voices of one kind, by chapter, and how many of them are new.</summary>
public sealed class OpendVoice
{
    public readonly OrderedDictionary<int, OpendVoiceChapter> m_Dict = [];
    public int m_NewCount;

    public void Add(int chapterId, int voiceId, bool isRead) => m_NewCount += Chapter(chapterId).Add(voiceId, isRead);

    public void Read(int chapterId, int voiceId) => m_NewCount += Chapter(chapterId).Read(voiceId);

    public bool IsRead(int chapterId, int voiceId) => m_Dict.GetValueOrDefault(chapterId)?.IsRead(voiceId) ?? false;

    public int ChapterNewCount(int chapterId) => m_Dict.GetValueOrDefault(chapterId)?.m_NewCount ?? 0;

    OpendVoiceChapter Chapter(int chapterId) => m_Dict.GetValueOrDefault(chapterId) ?? (m_Dict[chapterId] = new());
}

/// <summary>The opened voices of one chapter with their read flags.</summary>
public sealed class OpendVoiceChapter
{
    public readonly OrderedDictionary<int, bool> m_Dict = [];
    public int m_NewCount;

    /// <returns>The change of the new count.</returns>
    public int Add(int voiceId, bool isRead)
    {
        if (!m_Dict.TryAdd(voiceId, isRead) || isRead)
            return 0;
        m_NewCount++;
        return 1;
    }

    /// <returns>The change of the new count.</returns>
    public int Read(int voiceId)
    {
        bool wasUnread = m_Dict.TryGetValue(voiceId, out bool isRead) && !isRead;
        m_Dict[voiceId] = true;
        if (!wasUnread)
            return 0;
        m_NewCount--;
        return -1;
    }

    /// <summary>Whether the voice is held.</summary>
    public bool IsRead(int voiceId) => m_Dict.ContainsKey(voiceId);
}
