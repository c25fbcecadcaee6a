namespace KelvApp;

/// <summary>The open stories of one story type, by chapter key.</summary>
public sealed class OpendStory
{
    public readonly OrderedDictionary<int, OpendStoryChapter> m_Dict = [];

    public int m_NewCount { get; private set; }

    public void SetNewCount(int count) => m_NewCount = count;

    public int UnReadCnt() => m_Dict.Values.Sum(chapter => chapter.UnReadCnt());

    public bool IsOpen(int chapterKey, int storyId) => Find(chapterKey)?.IsOpen(storyId) ?? false;

    public bool IsRead(int chapterKey, int storyId) => Find(chapterKey)?.IsRead(storyId) ?? false;

    public bool IsRead(int storyId) => m_Dict.Values.Any(chapter => chapter.IsRead(storyId));

    /// <summary>-1 while the chapter has an unread story, else 0.</summary>
    public int ChapterReadInfo(int chapterKey) =>
        Find(chapterKey) is { } chapter && chapter.ReadCnt() < chapter.OpenCnt() ? -1 : 0;

    /// <returns>Whether the story counts as new.</returns>
    public bool Add(int chapterKey, int storyId, bool isRead, int openValue, Date? endDate = null)
    {
        int change = FindOrAdd(chapterKey).Add(storyId, isRead, openValue, endDate);
        m_NewCount += change;
        return change > 0;
    }

    public void Read(int chapterKey, int storyId) => m_NewCount += FindOrAdd(chapterKey).Read(storyId);

    public void Open(int chapterKey, int storyId, int openValue) => Find(chapterKey)?.Open(storyId, openValue);

    public void RemoveExpired(int storyType)
    {
        foreach (var (key, chapter) in m_Dict.ToList())
        {
            int newBefore = chapter.m_NewCount;
            chapter.RemoveExpired(storyType);
            m_NewCount -= newBefore - chapter.m_NewCount;
            // The story list shows every chapter key, so a chapter left with no stories goes as well.
            if (chapter.OpenCnt() == 0)
                m_Dict.Remove(key);
        }
    }

    OpendStoryChapter? Find(int chapterKey) => m_Dict.GetValueOrDefault(chapterKey);

    OpendStoryChapter FindOrAdd(int chapterKey) => Find(chapterKey) ?? (m_Dict[chapterKey] = new());
}
