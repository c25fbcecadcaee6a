namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, MGalleryMusic.One> m_OpenGalleryMusicDict { get; set; } = [];
    public OrderedDictionary<int, MMypageBg.One> m_OpenMypageBgDict { get; set; } = [];
    public HaveBattleBgm m_HaveBattleBgm = new();
    public bool m_IsLoadBgmList { get; set; }

    public void LoadGalleryMusicDB(JSON2Object reply)
    {
        m_OpenGalleryMusicDict.Clear();
        foreach (var id in reply.ints("musicList"))
            AddGalleryMusic(id);
    }

    /// <summary>True when the piece exists and was not unlocked before.</summary>
    public bool AddGalleryMusic(int id) =>
        Master.mGalleryMusic.Get(id) is { } row && m_OpenGalleryMusicDict.TryAdd(id, row);

    public void LoadMypageBgDB(JSON2Object reply)
    {
        m_OpenMypageBgDict.Clear();
        foreach (var id in reply.ints("bgList"))
            AddMypageBg(id);
    }

    /// <summary>True when the background exists and was not unlocked before.</summary>
    // Looked up by key, not Get: Get answers an unknown id with the default background, which was then stored as owned.
    public bool AddMypageBg(int id) => Master.mMypageBg.dict.Find(id) is { } row && m_OpenMypageBgDict.TryAdd(id, row);

    public void LoadBattleBgmDB(JSON2Object reply)
    {
        m_HaveBattleBgm.Load(reply);
        m_IsLoadBgmList = true;
    }

    public HaveBattleBgm.One GetBattleBgm(int id) => m_HaveBattleBgm.Get(id);

    public List<HaveBattleBgm.One> GetBattleBgmList() => m_HaveBattleBgm.GetList();
}
