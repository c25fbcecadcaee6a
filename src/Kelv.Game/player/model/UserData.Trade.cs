/*
 * Holds the player's trade counts and decides whether they are recent enough to use. Loading
 * stamps the time, and m_IsLoadTradeItem compares that stamp with the present; adding a count
 * leaves the stamp alone.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public TradeItemList m_TradeItemList = new();
    public Date? m_LastUpdateTradeDate;

    /// <summary>The counts go stale at midnight, at the weekly reset, and when any group or goods starts or ends.</summary>
    public bool m_IsLoadTradeItem
    {
        get
        {
            const int Monday = 1;
            var now = Util.JapaneseDate();
            if (m_LastUpdateTradeDate is not { } last || now < last || !IsToday(last))
                return false;
            // Both times fall on the same day by now, so this catches a load made on Monday before
            // GameDayStartHour and read after it.
            if (now.Week == Monday && last.Hour < GameDayStartHour && now.Hour >= GameDayStartHour)
                return false;

            var (groups, goods) = (Master.mTradeGroup, Master.mTradeGoods);
            Date[] changes =
            [
                .. groups.m_StartDateList,
                .. groups.m_EndDateList,
                .. goods.m_StartDateList,
                .. goods.m_EndDateList,
            ];
            // One start or end date passed since the load is enough to call for a new one.
            return !changes.Any(change => HasPassedSince(change, last));
        }
    }

    public void LoadTradeItemDB(JSON2Object reply)
    {
        m_TradeItemList.LoadDB(reply);
        m_LastUpdateTradeDate = Util.JapaneseDate();
    }

    public int TradeCount(int goodsId, int resetType) => m_TradeItemList.TradeCount(goodsId, resetType);

    public void AddTradeCount(int goodsId, int count, int resetType) =>
        m_TradeItemList.AddCount(goodsId, count, resetType);
}
