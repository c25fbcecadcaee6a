namespace KelvApp;

/// <summary>Says what an action lacks: coins, items or both. An item row can lead to the quests that drop it.</summary>
public sealed partial class CardSceneCheckDialog : OverlayScreen
{
    const int PooledRows = 8;

    public enum DrawDialogType
    {
        COIN,
        COIN_ITEM,
        ITEM,
    }

    enum DialogScene
    {
        NONE,
        END,
        SELECT,
    }

    List<int> ItemList = [];
    List<int> ItemNumList = [];
    int SubMoney;
    bool IsOpenQuestList;
    DialogScene dialogScene;
    int selectItemID;
    int selectItemSubNum;

    /// <summary>The quests of the list brought every lacking item: the dialog closes at once.</summary>
    bool bEndScene;

    ItemLackkDialog itemLackkDialog;
    ItemCoinLackkDialog itemCoinLackkDialog;
    CoinLackDialog coinLackDialog;

    /// <summary>The layout that shows what is lacking.</summary>
    DialogBase dialog;

    /// <summary>One row for each node of the item list.</summary>
    readonly List<Items> LackList = [];

    /// <summary>The item icons of the list, which go with the dialog.</summary>
    SvrAssetManager m_ItemSvrAssetMgr;

    public DrawDialogType drawDialogType { get; private set; }

    /// <summary>The training screen that asks, which the quests of an item lead back to.</summary>
    public CardScene? m_CardScene { get; set; }

    /// <summary>Redraws the caller once the quests of an item have been played.</summary>
    public SimpleFunc? m_funcUpdate { get; set; }

    public void SetCardScene(CardScene? scene) => m_CardScene = scene;

    public void SetUpdateFunc(SimpleFunc? func) => m_funcUpdate = func;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonUpdateDepth() => false;

    public void SetParam(List<int>? itemIds, List<int>? subItemNum, int subMoney, bool isOpenQuestList)
    {
        (ItemList, ItemNumList, SubMoney, IsOpenQuestList) = (
            itemIds ?? [],
            subItemNum ?? [],
            subMoney,
            isOpenQuestList
        );
        drawDialogType =
            ItemList.Count == 0 ? DrawDialogType.COIN
            : SubMoney >= 1 ? DrawDialogType.COIN_ITEM
            : DrawDialogType.ITEM;
    }

    protected override void OnOverlayCreate()
    {
        itemLackkDialog = new(Get("UICanvas/cardItemlack_1"));
        itemCoinLackkDialog = new(Get("UICanvas/cardItemlack"));
        coinLackDialog = new(Get("UICanvas/cardcoinlack"));
        foreach (var layout in (DialogBase[])[itemLackkDialog, itemCoinLackkDialog, coinLackDialog])
            layout.SetActive(false);
        m_ItemSvrAssetMgr = new SvrAssetManager();
    }

    public override void Release()
    {
        base.Release();
        m_ItemSvrAssetMgr?.Release();
    }

    public override IEnumerator Drive()
    {
        dialogScene = DialogScene.NONE;
        Init();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        PlaySe(Sound.Se.MENU);
        yield return dialog.InAnim();
        bEndScene = false;
        while (true)
        {
            if (Util.IsPressEscape())
                dialogScene = DialogScene.END;
            if (dialogScene == DialogScene.END)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (dialogScene == DialogScene.SELECT)
            {
                yield return ItemQuestListStep(selectItemID, selectItemSubNum);
                if (m_CommonStatus > 0)
                    yield break;
                if (bEndScene)
                    break;
            }
            dialogScene = DialogScene.NONE;
            yield return null;
        }
        if (!bEndScene)
            yield return dialog.OutAnim();
    }

    /// <summary>
    /// The quests that drop a lacking item, for the count that is needed of it. Back from them, the dialog closes when
    /// nothing lacks any more, and shows itself again with the new counts otherwise.
    /// </summary>
    IEnumerator ItemQuestListStep(int itemId, int subNum)
    {
        PlaySe(Sound.Se.CHOICE);
        var canvas = Get("UICanvas");
        canvas.SetActive(false);
        var list = CreateSubScene<ItemQuestList>();
        list.Set(itemId, subNum, isItemInfo: false, m_funcUpdate);
        list.m_CardScene = m_CardScene;
        yield return list.Drive();
        m_CommonStatus = list.m_CommonStatus;
        ReleaseSubScene(list);
        if (m_CommonStatus >= 1)
            yield break;
        Init();
        bool lacks = ItemList
            .Select((id, index) => UserData.Get().HaveItemNum(id) < ItemNumList.ElementAtOrDefault(index))
            .Any(lacking => lacking);
        canvas.SetActive(true);
        bEndScene = !lacks;
        if (!lacks)
            yield break;
        m_funcUpdate?.Invoke();
        PlaySe(Sound.Se.MENU);
        yield return dialog.InAnim();
    }

    /// <summary>Shows the layout of what is lacking, with the coins held and needed, and a row for each item.</summary>
    void Init()
    {
        switch (drawDialogType)
        {
            case DrawDialogType.COIN:
                coinLackDialog.SetCoinText(UserData.Get().money, SubMoney);
                dialog = coinLackDialog;
                break;
            case DrawDialogType.ITEM:
                itemLackkDialog.CreateScroll(OnNodeUpdate, OnInitialize, OnNodeitialize, ItemList.Count, PooledRows, 0);
                dialog = itemLackkDialog;
                break;
            default:
                itemCoinLackkDialog.SetCoinText(UserData.Get().money, SubMoney);
                itemCoinLackkDialog.CreateScroll(
                    OnNodeUpdate,
                    OnInitialize,
                    OnNodeitialize,
                    ItemList.Count,
                    PooledRows,
                    0
                );
                dialog = itemCoinLackkDialog;
                break;
        }
        dialog.SetActive(true);
        dialog.SetButton(() => dialogScene = DialogScene.END);
    }

    void OnInitialize(int poolSize) => LackList.Clear();

    void OnNodeitialize(int baseID, Node node) => LackList.Add(new Items(node));

    /// <summary>One lacking item: what the player has of it in red, and what is needed; an unknown item is a blank row.</summary>
    void OnNodeUpdate(int baseID, int nodeID, Node node)
    {
        var row = LackList[baseID];
        row.Clear();
        var item = nodeID >= 0 && nodeID < ItemList.Count ? MasterData.Get().mItem.Get(ItemList[nodeID]) : null;
        if (item is null)
            return;
        int need = ItemNumList.ElementAtOrDefault(nodeID);
        row.SetItemName(item.name);
        row.SetItemNum(UserData.Get().HaveItemNum(item.item_id), need);
        LoadAddressableItemIcon(m_ItemSvrAssetMgr, row.ItemIcon, item.item_id, baseID + 1);
        if (IsOpenQuestList)
            row.SetButton(() =>
                (dialogScene, selectItemID, selectItemSubNum) = (DialogScene.SELECT, item.item_id, need)
            );
    }

    /// <summary>A layout of the dialog: its window, which eases in and out, and its OK button.</summary>
    class DialogBase(Node obj)
    {
        protected readonly Node window = obj.Get("window_011");
        readonly Animator anim = obj.Get<Animator>("window_011");
        readonly QRWCommonButton OkButton = obj.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");

        public void SetActive(bool flag) => obj.SetActive(flag);

        public void SetButton(SimpleFunc func) => OkButton.SetOnClick(func);

        public IEnumerator InAnim() => SetWindowAnim(anim, "In");

        public IEnumerator OutAnim() => SetWindowAnim(anim, "Out");

        /// <summary>Plays a state of the window from its start and waits, a frame at a time, for its end.</summary>
        public static IEnumerator SetWindowAnim(Animator animator, string name) =>
            UIHelper.WaitAnimation(animator, name);
    }

    /// <summary>A layout with the list of lacking items.</summary>
    class ScrollDialog(Node obj) : DialogBase(obj)
    {
        QRWScrollViewWrapper? ScrollV;

        /// <summary>Makes the list once; later calls only resize it, which redraws its rows.</summary>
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
                window.Get("ScrollV/ScrollV"),
                ListCnt,
                onNodeUpdate,
                onInitialize,
                onNodeInitialize,
                Num,
                BaseNum
            );
        }
    }

    /// <summary>Items only.</summary>
    sealed class ItemLackkDialog(Node obj) : ScrollDialog(obj);

    /// <summary>Items, and the coins held and needed.</summary>
    sealed class ItemCoinLackkDialog(Node obj) : ScrollDialog(obj)
    {
        readonly CoinTexts coins = new(obj);

        public void SetCoinText(int nowCoin, int needCoin) => coins.Show(nowCoin, needCoin);
    }

    /// <summary>The coins held and needed, without items.</summary>
    sealed class CoinLackDialog(Node obj) : DialogBase(obj)
    {
        readonly CoinTexts coins = new(obj);

        public void SetCoinText(int nowCoin, int needCoin) => coins.Show(nowCoin, needCoin);
    }

    /// <summary>The two lines of coins that both coin layouts have.</summary>
    sealed class CoinTexts(Node obj)
    {
        readonly Text NowCoinText = obj.Get<Text>("window_011/coin/txt_coinNum_1");
        readonly Text SubCoinText = obj.Get<Text>("window_011/coin/txt_coinNum_3");

        public void Show(int nowCoin, int needCoin)
        {
            NowCoinText.Value = Util.CommaString(nowCoin);
            SubCoinText.Value = Util.CommaString(needCoin);
        }
    }

    /// <summary>One row of the item list: a lacking item's icon, name and counts; a tap may lead to its quests.</summary>
    sealed class Items(Node node)
    {
        readonly Text ItemName = node.Get<Text>("window_013_a/Button/ItemName/txt_ItemName");
        readonly Text ItemNum = node.Get<Text>("window_013_a/Button/txt_ItemNum");
        readonly QRWCommonButton ItemBtn = node.Get<QRWCommonButton>("window_013_a");

        public RawImage ItemIcon { get; } = node.Get<RawImage>("window_013_a/Button/icon_004_present/Icon");

        public void SetItemName(string name) => ItemName.Value = name;

        /// <summary>What the player holds, in red, over what is needed.</summary>
        public void SetItemNum(int Num, int SubNum)
        {
            ItemNum.RichText = true;
            ItemNum.Value = $"<color=#c40300>{Num}</color>/{SubNum}";
        }

        public void SetButton(SimpleFunc func) => ItemBtn.SetOnClick(func);

        public void ResetButton() => ItemBtn.SetOnClick(null);

        /// <summary>A blank row that takes no taps, for an item the tables do not know.</summary>
        public void Clear()
        {
            (ItemName.Value, ItemNum.Value, ItemIcon.Texture) = ("", "", null);
            ResetButton();
        }
    }
}
