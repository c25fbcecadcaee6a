/*
 * Files the bonus rows by the pack they belong to, and answers the other questions about a pack
 * through Get, whose null means that it has no bonus.
 */
namespace KelvApp;

/// <summary>The bonuses that come with a gem pack.</summary>
public sealed class MPaymentOmake(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string payment_id { get; } = row.Text("payment_id");
        public int money { get; } = row.Int("money");
        public int dia { get; } = row.Int("dia");
        public int fp { get; } = row.Int("fp");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int card_id { get; } = row.Int("card_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int gallerybgm_id { get; } = row.Int("gallerybgm_id");
        public int poster_id { get; } = row.Int("poster_id");
        public string comment { get; } = row.Text("comment");
        public Date? start_date { get; } = row.DateOrNull("start_date");

        /// <summary>
        /// Leaves out dia on purpose: CheckFreeDiaOnly needs to know whether a row holds anything
        /// besides gems.
        /// </summary>
        internal bool GivesMoreThanGems =>
            card_id > 0 || item_id > 0 || money > 0 || fp > 0 || avatar_id > 0 || gallerybgm_id > 0 || poster_id > 0;
    }

    public OrderedDictionary<string, List<One>> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.payment_id);

    public static MPaymentOmake Create(byte[]? bytes) => new(bytes);

    public List<One>? Get(string? paymentId) => string.IsNullOrEmpty(paymentId) ? null : dict_.Find(paymentId);

    public bool IsExist(string? paymentId) => Get(paymentId) != null;

    /// <summary>
    /// True also for a pack without bonus rows, so pair it with IsExist where that difference
    /// matters.
    /// </summary>
    public bool CheckFreeDiaOnly(string? paymentId) => Get(paymentId)?.All(one => !one.GivesMoreThanGems) ?? true;

    /// <summary>
    /// Adds up the pack's rows: 50 and 30 give 80, and no rows give 0. Sum is checked, so a total
    /// beyond int throws.
    /// </summary>
    public int GetDia(string? paymentId) => Get(paymentId)?.Sum(one => one.dia) ?? 0;
}
