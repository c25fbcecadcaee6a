namespace KelvApp;

/// <summary>How often the player has drawn one of the gacha goods, and when last.</summary>
public sealed class GachaInfo(int goodsId, int gachaId, Date day, int count)
{
    public int id = goodsId;
    public int Gachaid = gachaId;
    public Date GetDay = day;
    public int LimitCnt = count;
}

/// <summary>The ceiling points gathered in one gacha.</summary>
public sealed class GachaCaseInfo(int gachaId, int points)
{
    public int gacha_id = gachaId;
    public int ceilpts = points;
}
