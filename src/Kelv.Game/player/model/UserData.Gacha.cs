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

    public void LoadDistributedGachaPointDB(JSON2Object reply) =>
        m_DistributedGachaPointList.AddRange(
            reply
                .objects("addedCeilingPointList")
                .Select(entry => new DistributedGachaPoint(entry.getInt("gachaID"), entry.getInt("point")))
        );

    /// <summary>Counts one draw of the goods.</summary>
    public void AddGachaInfo(int goodsId)
    {
        if (GetGachaInfo(goodsId) is { } draws)
        {
            draws.LimitCnt++;
            draws.GetDay = new Date();
        }
        else if (Master.mGachaGoods.Get(goodsId) is { } goods)
        {
            gachaInfo[goodsId] = new GachaInfo(goodsId, goods.gacha_id, new Date(), 1);
        }
    }

    public GachaInfo? GetGachaInfo(int goodsId) => gachaInfo.Find(goodsId);

    /// <summary>Daily draws come back when the device's date changes.</summary>
    public void GachaResetCnt()
    {
        var today = new Date();
        foreach (var draws in gachaInfo.Values)
            if (Master.mGachaGoods.Get(draws.id) is { is_daily_reset: true } && !Date.IsSameDay(draws.GetDay, today))
                draws.LimitCnt = 0;
    }

    /// <summary>Whether the goods may still be drawn.</summary>
    public bool checkGachaInfo(int goodsId) =>
        Master.mGachaGoods.Get(goodsId) is { } goods
        && (goods.require_gacha_goods_id <= 0 || gachaInfo.ContainsKey(goods.require_gacha_goods_id))
        && (goods.buy_limit < 1 || (GetGachaInfo(goodsId)?.LimitCnt ?? 0) < goods.buy_limit);

    /// <summary>Whether the goods that must come first has been bought up to its limit.</summary>
    public bool CheckLimitGachaInfo(int goodsId)
    {
        if (Master.mGachaGoods.Get(goodsId) is not { require_gacha_goods_id: > 0 and var requiredId })
            return true;
        if (
            !enableGachaGoods_.TryGetValue(requiredId, out var bought)
            || Master.mGachaGoods.Get(requiredId) is not { } required
        )
            return false;

        Util.Tr($"CheckLimitGachaInfo___{required.buy_limit}____enableGachaGoods_[ {requiredId} ]={bought}");
        return bought >= required.buy_limit;
    }

    public void UpdateEnableGachaGoods(int selectId) =>
        enableGachaGoods_[selectId] = enableGachaGoods_.GetValueOrDefault(selectId) + 1;

    public void SetInfoCeilpts(int points, int gachaId)
    {
        if (GetInfoCeilpts(gachaId) is { } ceiling)
            ceiling.ceilpts = points;
        else
            gachaCaseInfo[gachaId] = new GachaCaseInfo(gachaId, points);
    }

    public GachaCaseInfo? GetInfoCeilpts(int gachaId) => gachaCaseInfo.GetValueOrDefault(gachaId);

    public int GetGachaOmakeStep(int goodsId) => gachaOmakeSteps.GetValueOrDefault(goodsId);

    /// <summary>The first step recorded for a goods stays until the next reset.</summary>
    public void AddGachaOmakeStepItem(int goodsId, int step) => gachaOmakeSteps.TryAdd(goodsId, step);

    public void SetGachaConvs(JSON2Object conversions) => gachaConvs = new DBConnect.Convs(conversions);

    public void ResetGacha()
    {
        gachaInfo.Clear();
        gachaCaseInfo.Clear();
        gachaOmakeSteps.Clear();
    }

    public void InitGachaInfo() => ResetGacha();

    public void SaveGachaInfo(JSON2Object document)
    {
        var list = gachaInfo.Values.Select(draws => new JSON2Object
        {
            ["id"] = draws.id,
            ["Gachaid"] = draws.Gachaid,
            ["LimitCnt"] = draws.LimitCnt,
            ["GetDay"] = draws.GetDay.ToFormattedString(),
        });
        document.putJSON2Object("GachaInfo", new() { ["version"] = 1, ["GachaInfoList"] = JSON2Array.of(list) });
    }
}
