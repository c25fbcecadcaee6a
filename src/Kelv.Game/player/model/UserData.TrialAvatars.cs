namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A trial avatar that the player wears on this device only; 0 for none.</summary>
    public int m_TempEquipPlayerAvatar;
    public HashSet<TempAvatarCheckFlag> m_TempAvatarChectFlagSet = [];

    /// <summary>Deck id to card slot to trial avatar.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_TempAvatarDeckInfo = [];

    /// <summary>Free-practice deck id to character id to trial avatar.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_TempAvatarFreePracticeDeckInfo = [];
}
