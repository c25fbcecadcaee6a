namespace KelvApp;

/// <summary>The products of the item shop, bought with gems or coins.</summary>
public sealed class MPaymentItem(byte[]? bytes)
{
    public const int WithinLimit = 1;
    public const int OverLimit = -2;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int price { get; } = row.Int("price");
        public int gold { get; } = row.Int("gold");
        public int place { get; } = Math.Max(1, row.Int("place"));
        public int priority { get; } = row.Int("priority");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");

        /// <summary>Days on sale after the account was created.</summary>
        public int n { get; } = row.Int("n");
        public int buy_limit { get; } = row.Int("buy_limit");
        public bool reset_month { get; } = row.Int("reset_month") == 1;
        public bool reset_day { get; } = row.Int("reset_day") == 1;
        public int icon { get; } = row.Int("icon");
        public string comment { get; } = row.Text("comment");
        public string name { get; } = row.Text("name");
        public string pre_comment { get; } = row.Text("pre_comment");
        public int pre_mode { get; } = row.Int("pre_mode");
        public int settype { get; } = row.Int("settype");
        public int rank { get; } = row.Int("rank");

        /// <summary>Hours on sale after the player reached the rank.</summary>
        public int rank_n { get; } = row.Int("rank_n");
        public int tab_name { get; } = row.Int("tab_name");
        public int tab_value { get; } = row.Int("tab_value");

        /// <summary>Null for a product that never ends; long past for one whose rank has not been reached.</summary>
        public Date? EndDate => Schedule.EndOrDaysFromStart(end_date, n) ?? RankEndDate;

        Date? RankEndDate
        {
            get
            {
                if (rank_n < 1)
                    return null;
                long reachedAt = UserData.Get().GetRankUpTime(rank);
                return reachedAt > 0
                    ? Date.InJapan(reachedAt + (long)rank_n * ConstData.HOUR_S)
                    : Util.INVALID_MEAN_TIME;
            }
        }

        public bool IsValid => Schedule.Includes(start_date, EndDate);
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPaymentItem Create(byte[]? bytes) => new(bytes);

    public One? Get(int payment_id) => dict_.Find(payment_id);

    public bool IsExist(int payment_id) => dict_.ContainsKey(payment_id);

    /// <summary>A count equal to the limit still passes: the shop list itself drops what is sold out.</summary>
    public int LimitCheck(One one)
    {
        if (UserData.Get().GetItemShop(one.id) is not { } bought || one.buy_limit == 0)
            return WithinLimit;
        return bought.Counted(one.reset_day, one.reset_month) > one.buy_limit ? OverLimit : WithinLimit;
    }

    /// <summary>The ids of the products on sale at one place of the shop.</summary>
    public List<int> GetType(int place) =>
        [
            .. dict_
                .Values.Where(one => one.IsValid && one.place == place && LimitCheck(one) == WithinLimit)
                .Select(one => one.id),
        ];

    /// <summary>The product of the highest rank that a rank-up has just reached.</summary>
    public One? CheckGuideToShop(int before, int after) =>
        dict_.Values.Where(one => one.rank > 0 && before < one.rank && one.rank <= after).MaxBy(one => one.rank);
}
