/*
 * Loads the recommended entries by id and selects those to show for a post type at a given moment.
 * The caller supplies the date, so validity is judged against that and not against a clock read
 * here.
 */
namespace KelvApp;

/// <summary>The entries of the shop's strip of recommended products.</summary>
public sealed class MPaymentRecommended(byte[]? bytes)
{
    public const int MPaymentRecommendedTypeITEM = 1;
    public const int MPaymentRecommendedTypeDIA = 2;
    public const int MPaymentRecommendedTypeSUBSC = 3;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int Type { get; } = row.Int("Type");
        public int ListId { get; } = row.Int("ListId");
        public int PostType { get; } = row.Int("PostType");
        public int Priority { get; } = row.Int("Priority");
        /// <summary>
        /// A missing start or end leaves that side of the period open, so an entry with neither is
        /// valid at any date.
        /// </summary>
        public Date? StartDate { get; } = row.DateOrNull("StartDate");
        public Date? EndDate { get; } = row.DateOrNull("EndDate");

        /// <summary>The start instant does not count yet; the end instant still does.</summary>
        public bool IsValid(Date? date) =>
            date is not null && (StartDate is null || StartDate < date) && (EndDate is null || date <= EndDate);
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPaymentRecommended Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict_.Find(id);

    /// <summary>
    /// The lowest Priority comes first, and entries of equal priority keep their order in dict_, as
    /// the sort is stable. A null date makes each entry invalid and so gives an empty list.
    /// </summary>
    public List<One> GetList(int postType, Date? date) =>
        [.. dict_.Values.Where(one => one.PostType == postType && one.IsValid(date)).OrderBy(one => one.Priority)];
}
