namespace KelvApp;

/// <summary>The open stories of one chapter, character, card or event, and which of them have been read.</summary>
public sealed class OpendStoryChapter
{
    public const int Opened = 1;
    public const int ReadWithoutOpening = 2;

    /// <summary>The open value of the prologue, main chapter 0.</summary>
    public const int NeverUnread = 100;

    /// <summary>Every open story, with whether it has been read.</summary>
    public readonly OrderedDictionary<int, bool> m_Dict = [];

    /// <summary>How each story came to be open; 0 or less while its opening is pending.</summary>
    public readonly Dictionary<int, int> m_Open = [];

    /// <summary>For a story that only a campaign holds open, when that campaign ends.</summary>
    public readonly Dictionary<int, Date?> m_EndDate = [];

    // Only a story counted as new lowers the count: reading the prologue or a reopened story would hide a new one.
    readonly HashSet<int> newStories = [];

    public int m_NewCount => newStories.Count;

    public int OpenCnt() => m_Dict.Count;

    public int ReadCnt() => m_Dict.Count(story => story.Value);

    public int UnReadCnt()
    {
        var unread = UnreadStories();
        unread.ForEach(id => m_Open.TryAdd(id, Opened));
        return unread.Count(id => m_Open[id] != NeverUnread);
    }

    public int GetOpenVal(int storyId) => m_Open.GetValueOrDefault(storyId, -1);

    public bool IsOpen(int storyId) => m_Dict.ContainsKey(storyId);

    public bool IsRead(int storyId) => m_Dict.GetValueOrDefault(storyId);

    /// <returns>The change of the new count.</returns>
    public int Add(int storyId, bool isRead, int openValue, Date? endDate)
    {
        m_EndDate[storyId] = endDate;
        if (!m_Dict.TryAdd(storyId, isRead))
            return 0;
        m_Open[storyId] = openValue;
        return openValue == Opened && !isRead && newStories.Add(storyId) ? 1 : 0;
    }

    /// <summary>Settles a pending opening (giving -1); any other story becomes open and unread.</summary>
    public int Open(int storyId, int openValue)
    {
        if (m_Open.TryGetValue(storyId, out int current) && current <= 0)
        {
            m_Open[storyId] = openValue;
            return -1;
        }
        m_Dict[storyId] = false;
        return 0;
    }

    /// <returns>The change of the new count.</returns>
    public int Read(int storyId)
    {
        if (!IsOpen(storyId) || IsRead(storyId))
            m_Open.TryAdd(storyId, ReadWithoutOpening);
        m_Dict[storyId] = true;
        return newStories.Remove(storyId) ? -1 : 0;
    }

    /// <summary>Closes the unread stories whose campaign is over, and tells how many.</summary>
    public int RemoveExpired(int storyType)
    {
        var now = Util.JapaneseDate();
        var expired = UnreadStories()
            .FindAll(id =>
                m_EndDate.GetValueOrDefault(id) is { } end
                && (end < now || UserData.Get().GetStoryOpenGeneralCampaign(storyType, id) is null)
            );
        foreach (int id in expired)
        {
            m_Dict.Remove(id);
            m_Open.Remove(id);
            m_EndDate.Remove(id);
            newStories.Remove(id);
        }
        return expired.Count;
    }

    List<int> UnreadStories() => [.. m_Dict.Where(story => !story.Value).Select(story => story.Key)];
}
