namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Shop goods that the player has already seen.</summary>
    public sealed record ShopCheckFlag(PaymentType Type, int Id);

    /// <summary>Gacha goods that the player has already seen.</summary>
    public sealed record ScoutCheckFlag(int Id);

    /// <summary>How often the player has bought one of a shop's goods: in all, this month and today.</summary>
    public sealed class ShopBuyInfo(int id, int total, int monthly, int daily, bool isActive)
    {
        public const int SameDay = 0;
        public const int NewMonth = 1;
        public const int NewDay = 2;

        public int id = id;
        public int cnt = total;
        public int m_cnt = monthly;
        public int d_cnt = daily;
        public string productStr = "";
        public bool isActive = isActive;
        public Date? FirstTime;

        /// <summary>Tells which counting period has begun since the previous check.</summary>
        public int CheckTime()
        {
            var now = Util.JapaneseDate();
            var since = FirstTime ??= now;
            if (since.Month == now.Month && since.Day == now.Day)
                return SameDay;
            FirstTime = now;
            return since.Month != now.Month ? NewMonth : NewDay;
        }

        /// <summary>The purchases that count against a limit: today's, else this month's, else all of them.</summary>
        public int Counted(bool perDay, bool perMonth) =>
            perDay ? d_cnt
            : perMonth ? m_cnt
            : cnt;
    }

    /// <summary>Ceiling points that the server handed out for a gacha.</summary>
    public sealed record DistributedGachaPoint(int id, int pt);
}
