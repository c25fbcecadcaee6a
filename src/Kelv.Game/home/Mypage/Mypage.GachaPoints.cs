/*
 * Turns granted gacha points into notices: goods on sale now are named alone, otherwise the
 * soonest upcoming goods are named with the upcoming periods. GachaPointDialogStep shows one
 * confirmation for each grant that still has a text.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    /// <summary>Tells what the points are for and, when that is still to come, when. Null once it is over.</summary>
    internal static string? DescribeGachaPoints(UserData.DistributedGachaPoint points)
    {
        var (texts, now) = (MasterData.Get().mUtility, Util.JapaneseDate());
        var goods = MasterData.Get().mGachaGoods.GetList(points.id);
        if (goods.Find(one => Date.BetweenDate(now, one.start_date, one.end_date)) is { } open)
            return string.Format(texts.distribute_scout_point3, open.name, points.pt);

        // Goods without a start date drop out here, and the order makes upcoming[0] the soonest.
        var upcoming = goods
            .Where(one => one.start_date is { } start && start > now)
            .OrderBy(one => one.start_date)
            .ThenBy(one => one.end_date)
            .ToList();
        if (upcoming is [])
            return null;
        // Two goods with the same start and end print their period once.
        var periods = upcoming
            .DistinctBy(one => (one.start_date?.datetime, one.end_date?.datetime))
            .Select(one =>
                string.Format(texts.period_1, one.start_date?.ToYMDhmString(), one.end_date?.ToYMDhmString()) + "|"
            );
        return string.Format(texts.distribute_scout_point, upcoming[0].name, points.pt)
            + string.Concat(periods)
            + texts.distribute_scout_point2;
    }

    IEnumerator GachaPointDialogStep()
    {
        var notices = userData_.m_DistributedGachaPointList.Select(DescribeGachaPoints).OfType<string>().ToList();
        // ToList has already built the texts; a lazy query would find this list empty.
        userData_.m_DistributedGachaPointList.Clear();
        return notices.Select(ShowConfirmation).GetEnumerator();
    }
}
