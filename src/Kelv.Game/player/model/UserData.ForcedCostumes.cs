namespace KelvApp;

public sealed partial class UserData
{
    public bool m_IsForceCanceledPlayerAvatar;

    /// <summary>Deck id to the card slots that took off the campaign's costume.</summary>
    public OrderedDictionary<int, HashSet<int>> m_ForceCanceledNonplayerAvatars = [];

    /// <summary>Free-practice deck id to the characters who took off the campaign's costume.</summary>
    public OrderedDictionary<int, HashSet<int>> m_ForceCanceledNonplayerAvatarsInFreePractice = [];
}
