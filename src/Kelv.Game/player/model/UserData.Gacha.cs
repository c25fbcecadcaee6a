namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Draw records by goods id.</summary>
    public OrderedDictionary<int, GachaInfo> gachaInfo = [];

    /// <summary>Ceiling points by gacha id.</summary>
    public Dictionary<int, GachaCaseInfo> gachaCaseInfo = [];

    /// <summary>How often each selection of a select gacha was bought.</summary>
    public Dictionary<int, int> enableGachaGoods_ = [];
    public Dictionary<int, int> gachaOmakeSteps = [];
    public DBConnect.Convs? gachaConvs;

    /// <summary>Notices that pile up until the home screen shows and empties them.</summary>
    public List<DistributedGachaPoint> m_DistributedGachaPointList = [];
}
