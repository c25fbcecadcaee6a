namespace KelvApp;

public sealed partial class UserData
{
    public HashSet<ShopCheckFlag> m_ShopCheckFlagSet = [];
    public HashSet<ScoutCheckFlag> m_ScoutCheckFlagSet = [];
}
