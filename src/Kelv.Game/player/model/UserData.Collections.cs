namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, MGalleryMusic.One> m_OpenGalleryMusicDict { get; set; } = [];
    public OrderedDictionary<int, MMypageBg.One> m_OpenMypageBgDict { get; set; } = [];
    public HaveBattleBgm m_HaveBattleBgm = new();
    public bool m_IsLoadBgmList { get; set; }
}
