/*
 * Lists and buys goods for gems, and lists and trades trade goods. GetGemGoodsListReceive
 * describes the gem goods on offer with their purchase counts, and BuyGemGoodsRecevie the state
 * after a purchase. Gdscnts and the nested Items are also used for store purchases, so a change to
 * how they read JSON affects those replies as well.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>How often some goods were bought: in total, this month and today.</summary>
    public sealed record Gdscnts(int id, int tol, int mon, int day)
    {
        /// <summary>
        /// The four arguments are all ints, so a swapped order would still compile; keep it the
        /// same as in the record's declaration.
        /// </summary>
        internal static Gdscnts From(JSON2Object json) =>
            new(json.getInt("id"), json.getInt("tol"), json.getInt("mon"), json.getInt("day"));
    }

    public sealed class GetGemGoodsListReceive(JSON2Object json)
    {
        public List<int> gdsids { get; } = json.ints("gdsids");
        public List<Gdscnts> gdscnts { get; } = Read(json, "gdscnts", Gdscnts.From);
        public List<int> rcmdids { get; } = json.ints("rcmdids");

        /// <summary>When the player reached each rank.</summary>
        public OrderedDictionary<int, int> ranktime { get; } = FirstMap(json, "rchrnks", "rnk", "rchdt");
    }

    /// <summary>What the player holds after buying with gems.</summary>
    public sealed class BuyGemGoodsRecevie(JSON2Object json)
    {
        /// <summary>
        /// Adds nothing to ConnectItem but a type of its own, which From can build from a row.
        /// </summary>
        public sealed record Items(int id, int qty) : ConnectItem(id, qty)
        {
            internal static Items From(JSON2Object json) => new(json.getInt("id"), json.getInt("qty"));
        }

        public sealed record Itemaddups(int id, int addup) : TotalItem(id, addup);

        /// <summary>
        /// These amounts are balances after the purchase, not what was gained: an fgem of 50 means
        /// that the player now has 50. Overwrite the old values with them instead of adding.
        /// </summary>
        public int pgem { get; } = json.getInt("pgem");
        public int fgem { get; } = json.getInt("fgem");
        public int mny { get; } = json.getInt("mny");
        public int frpt { get; } = json.getInt("frpt");
        public List<Items> items { get; } = Read(json, "items", Items.From);
        public List<Itemaddups> itemaddups { get; } =
            Read(json, "itemaddups", row => new Itemaddups(row.getInt("id"), row.getInt("addup")));
        public List<int> avatarIDs { get; } = json.ints("avatarIDs");
        public List<int> musicIDs { get; } = json.ints("musicIDs");
        public List<int> posterIDs { get; } = json.ints("posterIDs");
        /// <summary>
        /// Read from the key "rentalSkillItems", unlike the property's name. The rows have the same
        /// id and qty as ordinary items.
        /// </summary>
        public List<Items> skillItems { get; } = Read(json, "rentalSkillItems", Items.From);
    }

    public IEnumerator GetGemGoodsList() => Send(Prot.GetGemGoodsList);

    public IEnumerator BuyGemGoods(int gdsid, int cnt) => Send(Prot.BuyGemGoods, ("gdsid", gdsid), ("cnt", cnt));

    public IEnumerator GetTradeGoodsList() => Send(Prot.Trade_GetTradeGoodsList);

    public IEnumerator TradeGoods(int gdsid, int cnt) => Send(Prot.Trade_TradeGoods, ("gdsid", gdsid), ("cnt", cnt));
}
