/*
 * Shows the player's past draws in a scrolling window that is opened and closed with animations.
 * GachaHistoryStep opens it, waits for the close button or the escape key and plays it out.
 * CreateHistory fetches the list when isHistoryLock is off, flattens it into gachaHistoryDrops and
 * sets up the scroll view, whose callbacks collect the row objects and fill them as entries come
 * into view. BindHistory must have run before, since it creates the window object that the other
 * methods use.
 */
namespace KelvApp;

public sealed partial class Gacha3
{
    const string HistoryDialog = "DialogCanvas/HistoryDialog";
    const string HistoryWindow = HistoryDialog + "/GachaHistory/window_011";
    /// <summary>
    /// Passed to the scroll view as its number of rows, both when it is made and when it is
    /// resized. Rows are filled by slot, so the history can be longer than this.
    /// </summary>
    const int HistoryPool = 8;
    /// <summary>
    /// Marks an entry that is not a card. SetRare turns it into another base and frame 0; it is not
    /// used as a frame number itself.
    /// </summary>
    const int NoCardFrame = 5;

    public enum GachaHistoryScene
    {
        NONE = 0,
        OK = 1,
    }

    /// <summary>Every prize of the fetched history, one row each: a ten-draw gives ten rows of one goods and time.</summary>
    public List<GachaDrops> gachaHistoryDrops { get; } = [];

    /// <summary>The list is loaded and is fetched again only after the next draw.</summary>
    bool isHistoryLock;
    /// <summary>
    /// Written by the close button and polled by GachaHistoryStep, which is how a press ends the
    /// wait.
    /// </summary>
    GachaHistoryScene gachaHistoryScene;
    /// <summary>
    /// Filled by BindHistory; using it earlier fails on null.
    /// </summary>
    GachaHistory gachaHistory = null!;
    /// <summary>
    /// Position in this list equals the scroll view's slot, so the rows must be added in slot
    /// order.
    /// </summary>
    internal readonly List<Node_GachaHistory> node_GachaHistories = [];

    /// <summary>The history window: it opens with "In" and hides itself after "Out".</summary>
    public sealed class GachaHistory
    {
        public Node parent { get; }
        public Node tf { get; }
        public Animator anim { get; }
        public QRWCommonButton Close { get; }
        public Node ScrollObj { get; }
        /// <summary>
        /// Null until CreateScroll has run. The wrapper is then passed back in, so that later calls
        /// can resize it instead of making a second one.
        /// </summary>
        public QRWScrollViewWrapper? ScrollV { get; private set; }

        public GachaHistory(Node parent)
        {
            this.parent = parent;
            tf = parent.Get("GachaHistory");
            anim = tf.Get<Animator>("window_011");
            Close = tf.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
            ScrollObj = tf.Get("window_011/ScrollV/ScrollV");
        }

        public void SetActive(bool isActive) => parent.SetActive(isActive);

        /// <summary>Made on the first call with <paramref name="BaseNum"/> at the top; later calls resize it.</summary>
        public void CreateScroll(
            QRWScrollView.OnNodeUpdate onNodeUpdate,
            QRWScrollView.OnInitialize onInitialize,
            QRWScrollView.OnNodeInitialize onNodeInitialize,
            int ListCnt,
            int Num,
            int BaseNum
        )
        {
            ScrollV = QRWScrollViewWrapper.CreateOrResize(
                ScrollV,
                ScrollObj,
                ListCnt,
                onNodeUpdate,
                onInitialize,
                onNodeInitialize,
                Num,
                BaseNum,
                resizeNodeCnt: Num
            );
        }

        public static IEnumerator SetWindowAnim(Animator anim, string name) => UIHelper.WaitAnimation(anim, name);

        public IEnumerator SetWindowInAnim()
        {
            SetActive(true);
            yield return SetWindowAnim(anim, "In");
        }

        public IEnumerator SetWindowOutAnim()
        {
            // The window stays active until "Out" has finished, since hiding it sooner would cut
            // the animation off.
            yield return SetWindowAnim(anim, "Out");
            SetActive(false);
        }

        public void SetCloseButton(SimpleFunc func) => Close.SetOnClick(func);
    }

    /// <summary>One row of the history: the prize, its goods and when it was drawn.</summary>
    public sealed class Node_GachaHistory(Node tf)
    {
        public Node tf { get; } = tf;
        public Text Info { get; } = tf.Get<Text>("txt_Info");
        public Text Date { get; } = tf.Get<Text>("txt_Date");
        public Text Title { get; } = tf.Get<Text>("txt_GachaTitle");
        public RawImage Icon { get; } = tf.Get<RawImage>("icon_002_charathum");
        public ImageControl imgctl { get; } = tf.Get<ImageControl>("imgctl_006");
        public ImageControl imgctl_base { get; } = tf.Get<ImageControl>("imgctl_base");

        public void SetInfoText(string GachaName, string Date)
        {
            Info.SetScaledText(GachaName);
            // The parameter Date hides the property of the same name, so the text field needs
            // "this".
            this.Date.Value = "獲得日時：" + Date;
        }

        public void SetTitle(string CardName, string CharaName) => Title.Value = $"【{CardName}】{CharaName}";

        /// <summary>A card's rarity frame on the card base; <see cref="NoCardFrame"/> the plain frame on the item base.</summary>
        public void SetRare(int img)
        {
            // Rarity 4 gives base 0 with frame 4, while NoCardFrame gives base 1 with frame 0.
            imgctl_base.Change(img == NoCardFrame ? 1 : 0);
            imgctl.Change(img == NoCardFrame ? 0 : img);
        }
    }

    void BindHistory()
    {
        gachaHistory = new GachaHistory(Get(HistoryDialog));
        gachaHistory.SetActive(false);
    }

    void InitGachaHistory()
    {
        // Resets the answer of the last visit; a leftover OK would close the window as soon as it
        // had opened.
        gachaHistoryScene = GachaHistoryScene.NONE;
        gachaHistory.SetCloseButton(() => gachaHistoryScene = GachaHistoryScene.OK);
    }

    IEnumerator GachaHistoryStep()
    {
        blurCamera_.Enabled = true;
        InitGachaHistory();
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return CreateHistory();
        // Starts after CreateHistory has finished the opening animation, so a press of the escape
        // key during the fetch is not looked at here.
        yield return Wait.Until(() => gachaHistoryScene == GachaHistoryScene.OK || Util.IsPressEscape());
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        blurCamera_.Enabled = false;
        gachaHistoryScene = GachaHistoryScene.NONE;
        yield return gachaHistory.SetWindowOutAnim();
    }

    IEnumerator CreateHistory()
    {
        // Skips fetch and rebuild while no draw has happened since the last load; the window then
        // opens with the rows it already has.
        if (!isHistoryLock)
        {
            var db = DBConnect.Get();
            yield return Fetch(db.GetGachaHistorys(), db.ReceiveGachaHistory);
            // A missing list is treated as an empty one. The entries must be in place before
            // CreateScroll, which takes their count.
            SetHistoryDrop(db.gachaHistorys ?? []);
            gachaHistory.CreateScroll(
                onNodeHistoryUpdate,
                onHistoryInitialize,
                onNodeHistoryitialize,
                gachaHistoryDrops.Count,
                HistoryPool,
                0
            );
            isHistoryLock = true;
        }
        yield return gachaHistory.SetWindowInAnim();
    }

    void SetHistoryDrop(List<DBConnect.GachaHistorys> gachaHistorys)
    {
        gachaHistoryDrops.Clear();
        // Each drop becomes an entry of its own and repeats the goods id and date of its draw, so
        // a row can be filled without looking at its neighbours.
        foreach (var draw in gachaHistorys)
        foreach (var drop in draw.drops)
            gachaHistoryDrops.Add(new GachaDrops(draw.gchgdsid, draw.dt, drop.cdid, drop.itid, drop.itqty, drop.mny));
    }

    /// <summary>
    /// Drops the wrappers of the former rows before new ones are added; otherwise the slots would
    /// still point at old rows.
    /// </summary>
    void onHistoryInitialize(int nodeCount) => node_GachaHistories.Clear();

    // The row catches no pointer, so its drags reach the list without a hold button passing them on.
    void onNodeHistoryitialize(int baseID, Node row) => node_GachaHistories.Add(new Node_GachaHistory(row));

    void onNodeHistoryUpdate(int slot, int index, Node row)
    {
        // The slot picks the row object and the index picks the entry, and they differ once the
        // list is scrolled. An index or slot outside its list leaves the row untouched.
        if (index < 0 || gachaHistoryDrops.ElementAtOrDefault(index) is not { } drop)
            return;
        if (slot < 0 || slot >= node_GachaHistories.Count)
            return;
        var node = node_GachaHistories[slot];
        // The first value stored by SetHistoryDrop is the goods id, so gacha_id is looked up among
        // the goods here, not among the gachas.
        if (masterData_.mGachaGoods.Get(drop.gacha_id) is not { } goods)
            return;
        node.SetInfoText(goods.name, drop.date.ToString());
        // The key belongs to the slot, not to the entry: slot 0 uses "history1" for whatever it
        // shows, so a reused row loads under the same key as before.
        var key = new ReserveKey($"history{slot + 1}");
        int rarity;
        // An entry is a card, an item or money, tested in this order, and an id or amount below 1
        // means that it is not that kind.
        if (drop.cdid >= 1)
        {
            if (masterData_.mCard.Get(drop.cdid) is not { } card)
                return;
            LoadAddressableCardIcon(m_GachaSvrAssetMgr, node.Icon, drop.cdid, 1, key);
            if (masterData_.mChara.Get(card.chara_id) is not { } chara)
                return;
            node.SetTitle(card.name, chara.name);
            rarity = card.rarity;
        }
        else if (drop.itid >= 1)
        {
            if (masterData_.mItem.Get(drop.itid) is not { } item)
                return;
            LoadAddressableItemIcon(m_GachaSvrAssetMgr, node.Icon, drop.itid, key);
            // The title has room for two names, so the amount takes the place of the character:
            // three of an item read as its name in brackets, then ×3.
            node.SetTitle(item.name, $"×{drop.itqty}");
            rarity = NoCardFrame;
        }
        else if (drop.mny >= 1)
        {
            LoadAddressableTexture(
                m_GachaSvrAssetMgr,
                node.Icon,
                Address.CommonIcon(masterData_.mUtility.common_icon_money),
                key
            );
            node.SetTitle(masterData_.mUtility.unit_text_money, $"×{drop.mny}");
            rarity = NoCardFrame;
        }
        else
            return;
        // Reached from the three branches that set a rarity; an entry of no kind has returned
        // before.
        node.SetRare(rarity);
    }
}
