namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, PlayerAvatar> m_PlayerAvatar = [];

    /// <summary>Owned costumes by character id.</summary>
    public OrderedDictionary<int, List<NonPlayerAvatar>> m_NonplayerAvatar = [];
    public int m_ServerPlayerAvatar;
    public Date? m_LastLoadAvatarDBDate;
}
