/*
 * Carries a purchase in the platform's store through its steps. The age requests and
 * PurchaseIAPInit prepare it, PurchaseIAPStart announces one product, and PurchaseIAPFinish hands
 * over the store's proof of payment. IAPInitReceive, IAPStartReceive and IAPFinishReceive read the
 * replies to the last three. PurchaseIAPRestore sends a receipt again outside that sequence.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class IAPInitReceive(JSON2Object json)
    {
        /// <summary>
        /// Links the game's goodsID to the store's productID, with purchase counts beside them.
        /// </summary>
        public sealed record lineUp(int goodsID, string productID, int tol, int mon);

        public string publicKey { get; } = json.getString("publicKey");
        public int paidThisMonth { get; } = json.getInt("paidThisMonth");
        public int paidTotal { get; } = json.getInt("paidTotal");
        public int paymentLimit { get; } = json.getInt("paymentLimit");
        public List<lineUp> lineUps { get; } =
            Read(json, "lineUp", row => new lineUp(
                row.getInt("goodsID"),
                row.getString("productID"),
                row.getInt("tol"),
                row.getInt("mon")
            ));
        public List<Gdscnts> gdscnts { get; } = Read(json, "gdscnts", Gdscnts.From);

        /// <summary>
        /// Appends to the same list that the reply filled and does not look for duplicates, so call
        /// ClearLineUp first when the list is to be rebuilt.
        /// </summary>
        public void AddLineUp(int goodsID, string productID, int tol, int mon) =>
            lineUps.Add(new(goodsID, productID, tol, mon));

        /// <summary>
        /// Empties both lists together, so that no purchase counts outlive the products they belong
        /// to. The lists themselves stay the same objects, and the key, the paid sums and the limit
        /// are kept.
        /// </summary>
        public void ClearLineUp()
        {
            lineUps.Clear();
            gdscnts.Clear();
        }
    }

    public sealed class IAPStartReceive(JSON2Object json)
    {
        public string payload { get; } = json.getString("payload");
        public string productID { get; } = json.getString("productID");
    }

    /// <summary>What the player holds after a store purchase. The "ov" members are further amounts, reported apart.</summary>
    public sealed class IAPFinishReceive(JSON2Object json)
    {
        public int goodsID { get; } = json.getInt("goodsID");
        public string productID { get; } = json.getString("productID");
        public int paidThisMonth { get; } = json.getInt("paidThisMonth");
        public int paidTotal { get; } = json.getInt("paidTotal");
        /// <summary>
        /// Balances after the purchase, like those of BuyGemGoodsRecevie, so they replace the old
        /// values.
        /// </summary>
        public int pgem { get; } = json.getInt("pgem");
        public int fgem { get; } = json.getInt("fgem");
        public int mny { get; } = json.getInt("mny");
        /// <summary>
        /// Uses the item type of the gem shop, so code that takes its items can take these as well.
        /// </summary>
        public List<BuyGemGoodsRecevie.Items> items { get; } = Read(json, "items", BuyGemGoodsRecevie.Items.From);
        /// <summary>
        /// Kept apart from fgem and not added to it here; the same goes for ovmny and ovitems. Code
        /// that looks only at the plain members misses these amounts.
        /// </summary>
        public int ovfgem { get; } = json.getInt("ovfgem");
        public int ovmny { get; } = json.getInt("ovmny");
        public List<BuyGemGoodsRecevie.Items> ovitems { get; } = Read(json, "ovitems", BuyGemGoodsRecevie.Items.From);
        public List<int> avatarIDs { get; } = json.ints("avatarIDs");
        public List<int> musicIDs { get; } = json.ints("musicIDs");
        public List<int> posterIDs { get; } = json.ints("posterIDs");
        public List<int> bonusids { get; } = json.ints("bonusids");
    }

    public IEnumerator PurchaseIAPCheckAge() => Send(Prot.IAPCheckAge);

    /// <summary>
    /// Sends only a year and a month, as numbers and without a range check, so the caller must pass
    /// valid ones.
    /// </summary>
    public IEnumerator PurchaseIAPInitAge(int year, int month) =>
        Send(Prot.IAPInitAge, ("year", year), ("month", month));

    public IEnumerator PurchaseIAPInit() => Send(Prot.IAPInit);

    /// <param name="goodsType">10 for gems, 11 for the monthly pass.</param>
    /// <param name="mode">A <see cref="ConstData.PURCHASE_MODE"/>. Whether a test purchase counts is the server's decision.</param>
    public IEnumerator PurchaseIAPStart(int goodsType, int goodsID, int mode, int sbscver) =>
        Send(Prot.IAPStart, ("goodsType", goodsType), ("goodsID", goodsID), ("mode", mode), ("sbscver", sbscver));

    /// <param name="pInfo">The store's purchase data, with its quotes and backslashes already escaped.</param>
    public IEnumerator PurchaseIAPFinish(
        string pInfo,
        string sig,
        string receipt,
        string transactionID,
        string productID,
        int mode
    ) =>
        Send(
            Prot.IAPFinish,
            ("pInfo", pInfo),
            ("sig", sig),
            ("receipt", receipt),
            ("transactionID", transactionID),
            ("productID", productID),
            ("mode", mode)
        );

    /// <summary>
    /// Needs no product or transaction id, unlike PurchaseIAPFinish: only the receipt and the mode
    /// are sent.
    /// </summary>
    public IEnumerator PurchaseIAPRestore(string receipt, int mode) =>
        Send(Prot.IAPRestore, ("receipt", receipt), ("mode", mode));
}
