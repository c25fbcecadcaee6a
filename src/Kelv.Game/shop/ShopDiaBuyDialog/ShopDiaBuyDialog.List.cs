/*
 * Chooses the packs this player can buy, keeps their ids in Dialist and shows them through
 * ScrollV, which reuses a pool of row nodes. CreateList hands over the callbacks: OnNodeInitialize
 * wraps a pooled row once, and OnNodeUpdate refills it for the list row it is to show. Position in
 * Dialist is row times NodeListNum plus column. The buttons carry out nothing themselves; they
 * store a Step and the id of the pack.
 */
namespace KelvApp;

// The packs on sale for this player, four to a row.
public sealed partial class ShopDiaBuyDialog
{
    /// <summary>Lists the packs that may still be bought, and marks them seen.</summary>
    public void CreateList()
    {
        Dialist.Clear();
        var now = Util.JapaneseDate();
        // Highest priority first; the sort is stable, so packs of equal priority keep the table's
        // order.
        foreach (var pack in Master.mPayment.GetDict().OrderByDescending(pack => pack.priority))
        {
            int id = Util.ParseInt(pack.payment_id);
            // A pack for which the player has no record is not listed at all.
            if (User.GetDiaShop(id) is not { } record)
                continue;
            // A limit of 0 means no limit. With a limit of 3, a pack counted twice is still on
            // sale and one counted three times is not; reset_day and reset_month decide which
            // purchases are counted.
            bool isBuyable = pack.buy_limit == 0 || record.Counted(pack.reset_day, pack.reset_month) < pack.buy_limit;
            if (pack.campaign_id > 0)
            {
                int start = User.CheckCampaign(pack.campaign_id);
                // Narrows the result of the limit above and never widens it. A start below 1 means
                // that the campaign is not running for the player, so the pack is out; a running
                // campaign without a duration stays open. Otherwise the last moment counts as
                // open: start 1000 and duration 600 give 1600 inclusive. The cast to long keeps
                // the sum from overflowing an int.
                isBuyable &=
                    start < 1 || pack.campaign_limit_n < 1
                        ? start > 0
                        : now <= Date.InJapan((long)start + pack.campaign_limit_n);
            }
            if (isBuyable && record.isActive)
                Dialist.Add(id);
        }
        // The division keeps its fraction and is rounded up, so 9 packs at four to a row give 2.25
        // and then 3 rows; an empty list gives 0.
        int rows = (int)Math.Ceiling(Dialist.Count / NodeListNum);
        // The pool is set up only on the first call; later calls keep it and change the number of
        // rows.
        if (!ScrollV.InitFlag)
            ScrollV.Initialize(ScrollObj, rows, OnNodeUpdate, OnInitialize, OnNodeInitialize, 0, PoolSize);
        else
            ScrollV.resize(rows, OnNodeUpdate, PoolSize, 0);
        // Marks each listed pack, also those in rows not yet scrolled into view, and saves once
        // after the loop.
        foreach (int id in Dialist)
            User.AddShopCheckFlag(new UserData.ShopCheckFlag(UserData.PaymentType.DIA, id));
        User.SaveShopCheckFlag();
    }

    void OnInitialize(int poolSize) => nodeDiaLists.Clear();

    void OnNodeInitialize(int slot, Node node)
    {
        var row = new NodeDiaList(node);
        foreach (var entry in row.node_Dias)
        {
            entry.Buy.SetScrollRect(ScrollV.GetScrollRect());
            entry.Buy.SetDragDistance(true, 20);
        }
        // OnNodeUpdate finds a row by its slot number, so rows have to be added in slot order,
        // starting from 0.
        nodeDiaLists.Add(row);
    }

    void OnNodeUpdate(int slot, int index, Node node)
    {
        if (slot < 0 || slot >= nodeDiaLists.Count)
            return;
        foreach (var (column, entry) in nodeDiaLists[slot].node_Dias.Index())
        {
            // Row 2, column 1 is position 9. With 9 packs the last position is 8, so that place is
            // hidden, as a reused row may still show an old pack there.
            int at = index * (int)NodeListNum + column;
            entry.tf.SetActive(at < Dialist.Count);
            if (at < Dialist.Count)
                Fill(entry, Dialist[at]);
        }
    }

    void Fill(Node_Dia entry, int id)
    {
        if (Master.mPayment.Get($"{id}") is not { } pack)
            return;
        // Rows are reused, so the handler is set anew with the id of the pack now shown. While
        // isBuy is set a tap on the buy button is ignored; the info button has no such check.
        entry.Buy.SetOnClick(() =>
        {
            if (!isBuy)
                (Step, DiaResultid) = (STEP.BUYDIA, $"{id}");
        });
        entry.Info.SetOnClick(() => (Step, PushInfoIndex) = (STEP.INFO, id));
        string name = pack.name.WithLineBreaks();
        // Splits the name at a length of 10 to choose between two text nodes, of which exactly one
        // is active.
        bool isOneLine = Util.StringSplitLength(name, 10).Count <= 1;
        entry.DiaName.Node.SetActive(isOneLine);
        entry.txt_ItemName_TwoLine.Node.SetActive(!isOneLine);
        if (isOneLine)
            entry.DiaName.Value = name;
        else
            entry.txt_ItemName_TwoLine.Value = Util.NoBreakSpace(name);
        LoadAddressableTexture(m_DialogSvrAssetMgr, entry.icon, Address.DiaIcon(pack.icon));

        var record = User.GetDiaShop(id);
        entry.Limit.Node.SetActive(pack.buy_limit >= 1);
        if (pack.buy_limit >= 1)
        {
            string prefix =
                pack.reset_day ? "本日"
                : pack.reset_month ? "今月"
                : "";
            // No record counts as no purchases. A limit of 5 with 2 counted this month gives
            // 今月残り3回; reset_day is tested first, so it decides the prefix if both are set.
            int left = pack.buy_limit - (record is null ? 0 : record.Counted(pack.reset_day, pack.reset_month));
            entry.Limit.Value = prefix + string.Format("残り{0}回", left);
        }

        var deadline = Deadline(pack);
        entry.TimeDate.Node.SetActive(deadline is not null);
        if (deadline is { } end)
            entry.TimeDate.Value = string.Format("{0}/{1} {2}:{3:00}まで", end.Month, end.Day, end.Hour, end.Minute);

        entry.JewelInfoDia.Value = Util.CommaString(pack.dia);
        entry.JewelInfoOmake.Value = Util.CommaString(Master.mPaymentOmake.GetDia($"{id}"));
        entry.DiaVal.Value = pack.price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // Hides the holder Btn_Info and not just the button inside it, when the pack's extras are
        // free dia only.
        entry.Info.Node.Parent!.SetActive(!Master.mPaymentOmake.CheckFreeDiaOnly($"{id}"));
    }

    /// <summary>
    /// Takes the first that applies: a fixed end date, then n days from the player's start time,
    /// then the end of the campaign. The last uses the same sum as CreateList, so the time shown is
    /// the one at which the pack leaves the list. Null hides the label.
    /// </summary>
    static Date? Deadline(MPayment.One pack)
    {
        if (pack.end_date is { } end)
            return end;
        if (pack.n >= 1)
            return User.GetStartTimePlus_N_Day(pack.n);
        if (pack.campaign_limit_n >= 1 && User.CheckCampaign(pack.campaign_id) is >= 1 and var start)
            return Date.InJapan((long)start + pack.campaign_limit_n);
        return null;
    }

    /// <summary>
    /// The node names count from 1 while the columns in OnNodeUpdate count from 0, so column 0 is
    /// Node_Dia_1.
    /// </summary>
    sealed class NodeDiaList(Node tf)
    {
        public List<Node_Dia> node_Dias { get; } =
        [.. Enumerable.Range(1, (int)NodeListNum).Select(i => new Node_Dia(tf.Get($"Node_Dia_{i}")))];
    }

    /// <summary>
    /// Each property looks its node up again on every read, so nothing here has to be refreshed
    /// when the row is reused.
    /// </summary>
    sealed class Node_Dia(Node node)
    {
        public Node tf => node;
        public QRWCommonButton Buy => node.Get<QRWCommonButton>("BuyButton");
        public QRWCommonButton Info => node.Get<QRWCommonButton>("Btn_Info/button_036_normal");
        public Text DiaName => node.Get<Text>("ItemInfo/txt_ItemName");
        public Text txt_ItemName_TwoLine => node.Get<Text>("ItemInfo/txt_ItemName_TwoLine");
        public Text Limit => node.Get<Text>("Price/txt_Times");
        public Text TimeDate => node.Get<Text>("txt_deadline");

        public Text DiaVal => node.Get<Text>("Price/txt_PriceNum");
        public Text JewelInfoDia => node.Get<Text>("Jewel_Info/txt_PaidJewel_Num");
        public Text JewelInfoOmake => node.Get<Text>("Jewel_Info/txt_FreeJewel_Num");
        public RawImage icon => node.Get<RawImage>("Icon/icon_005_kakinseki");
        public Node Osusume => node.Get("recommend");
    }
}
