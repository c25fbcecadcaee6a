/*
 * Groups the content rows by the product they belong to, so that one product can hold several
 * things. Get, GetId and IsExist take a product id, while GetOne takes the id of a single content
 * row.
 */
namespace KelvApp;

/// <summary>What each product of the item shop contains.</summary>
public sealed class MPaymentItemSet(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        /// <summary>
        /// The product this row belongs to and the key of dict_; rows sharing it form one product's
        /// contents.
        /// </summary>
        public int payment_item_item_id { get; } = row.Int("payment_item_item_id");
        public string comment { get; } = row.Text("comment");
        public int money { get; } = row.Int("money");
        public int dia { get; } = row.Int("dia");
        public int fp { get; } = row.Int("fp");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int card_id { get; } = row.Int("card_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int gallerybgm_id { get; } = row.Int("gallerybgm_id");
        public int poster_id { get; } = row.Int("poster_id");
        public int skill_id { get; } = row.Int("skill_id");
    }

    public OrderedDictionary<int, List<One>> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.payment_item_item_id);

    public static MPaymentItemSet Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Null, not an empty list, for a product without contents; GetId passes that null on.
    /// </summary>
    public List<One>? Get(int productId) => dict_.Find(productId);

    public bool IsExist(int productId) => dict_.ContainsKey(productId);

    /// <summary>
    /// Goes through the contents of the products one by one, because dict_ has no key for a row's
    /// own id.
    /// </summary>
    public One? GetOne(int id) => dict_.Values.SelectMany(contents => contents).FirstOrDefault(one => one.id == id);

    public List<int>? GetId(int productId) => Get(productId)?.ConvertAll(one => one.id);
}
