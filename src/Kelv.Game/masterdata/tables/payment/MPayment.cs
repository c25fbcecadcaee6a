namespace KelvApp;

/// <summary>The gem packs sold through the platform's store.</summary>
public sealed class MPayment(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string payment_id { get; } = row.Text("id");
        public string product_id { get; } = row.Text("product_id");
        public string product_id_ios { get; } = row.Text("product_id_ios");
        public string name { get; } = row.Text("name");
        public int dia { get; } = row.Int("dia");
        public int price { get; } = row.Int("price");
        public int priority { get; } = row.Int("priority");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
        public int buy_limit { get; } = row.Int("buy_limit");
        public bool reset_month { get; } = row.Positive("reset_month");
        public bool reset_day { get; } = row.Positive("reset_day");
        public int icon { get; } = row.Int("icon");
        public string info { get; } = row.Text("info");
        public int tab_name { get; } = row.Int("tab_name");
        public string buy_info { get; } = row.Text("buy_info");
        public int campaign_id { get; } = row.Int("campaign_id");
        public int subscription_id { get; } = row.Int("subscription_id");
        public bool subscription_recommended { get; } = row.Positive("subscription_recommended");

        /// <summary>Days on sale from the player's start.</summary>
        public int n { get; } = row.Int("n");

        /// <summary>Seconds on sale from the campaign's start, although the column holds days.</summary>
        public int campaign_limit_n { get; } = row.Int("campaign_limit_n") * ConstData.DAY_S;

        /// <summary>When the sale ends for this player; a past date while its campaign does not run.</summary>
        public Date? EndDate => Schedule.EndOrDaysFromStart(end_date, n) ?? CampaignEndDate;

        Date? CampaignEndDate
        {
            get
            {
                if (campaign_limit_n < 1)
                    return null;
                // Summed in 64 bits: in 32 the end of a campaign that runs past early 2038 would wrap into the past.
                long campaignStart = UserData.Get().CheckCampaign(campaign_id);
                return campaignStart < 0 ? Util.INVALID_MEAN_TIME : Date.InJapan(campaignStart + campaign_limit_n);
            }
        }

        public bool IsValid => Schedule.Includes(start_date, EndDate);
    }

    public OrderedDictionary<string, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.payment_id);

    public static MPayment Create(byte[]? bytes) => new(bytes);

    public One? Get(string paymentId) => dict.FindOrTrace(paymentId, "id", nameof(MPayment));

    /// <summary>The products on sale now.</summary>
    public List<One> GetDict() => [.. dict.Values.Where(one => one.IsValid)];
}
