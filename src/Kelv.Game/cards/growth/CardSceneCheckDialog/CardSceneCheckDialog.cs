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

    readonly QRWScrollViewWrapper ScrollV = new();

    /// <summary>The item icons of the list, which go with the dialog.</summary>
    SvrAssetManager m_ItemSvrAssetMgr;

    public DrawDialogType drawDialogType { get; private set; }
    public SimpleFunc? m_funcUpdate { get; set; }

    string Layout =>
        drawDialogType switch
        {
            DrawDialogType.ITEM => "UICanvas/cardItemlack_1",
            DrawDialogType.COIN_ITEM => "UICanvas/cardItemlack",
            _ => "UICanvas/cardcoinlack",
        };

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

    public override IEnumerator Drive()
    {
        dialogScene = DialogScene.NONE;
        var window = Init();
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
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
            yield return window.PlayToEnd("Out");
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
        list.m_CardScene = m_ParentScene as CardScene;
        yield return list.Drive();
        m_CommonStatus = list.m_CommonStatus;
        ReleaseSubScene(list);
        if (m_CommonStatus >= 1)
            yield break;
        var window = Init();
        bool lacks = ItemList
            .Select((id, index) => UserData.Get().HaveItemNum(id) < ItemNumList.ElementAtOrDefault(index))
            .Any(lacking => lacking);
        canvas.SetActive(true);
        bEndScene = !lacks;
        if (!lacks)
            yield break;
        m_funcUpdate?.Invoke();
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
    }

    public override void Release()
    {
        base.Release();
        m_ItemSvrAssetMgr?.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemSvrAssetMgr = new SvrAssetManager();
        foreach (var layout in (string[])["UICanvas/cardItemlack_1", "UICanvas/cardItemlack", "UICanvas/cardcoinlack"])
            Get(layout).SetActive(false);
    }

    Animator Init()
    {
        var layout = Get(Layout);
        layout.SetActive(true);
        var window = layout.Get<Animator>("window_011");
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => dialogScene = DialogScene.END);
        if (drawDialogType != DrawDialogType.ITEM)
        {
            window.Get<Text>("coin/txt_coinNum_1").Value = Util.CommaString(UserData.Get().money);
            window.Get<Text>("coin/txt_coinNum_3").Value = Util.CommaString(SubMoney);
        }
        if (drawDialogType == DrawDialogType.COIN)
            return window;
        CreateScroll(window);
        return window;
    }

    /// <summary>Makes the list once; later calls only resize it, which redraws its rows.</summary>
    void CreateScroll(Animator window)
    {
        if (ScrollV.mQRWScrollView is null)
        {
            var list = window.Get("ScrollV/ScrollV");
            ScrollV.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
            ScrollV.Initialize(list, ItemList.Count, OnNodeUpdate, NodeCnt: PooledRows);
        }
        else
            ScrollV.resize(ItemList.Count, OnNodeUpdate);
    }

    /// <summary>One lacking item: what the player has of it in red, and what is needed; an unknown item is a blank row.</summary>
    void OnNodeUpdate(int baseID, int nodeID, Node node)
    {
        var item = nodeID >= 0 && nodeID < ItemList.Count ? MasterData.Get().mItem.Get(ItemList[nodeID]) : null;
        var row = node.Get("window_013_a");
        var name = row.Get<Text>("Button/ItemName/txt_ItemName");
        var count = row.Get<Text>("Button/txt_ItemNum");
        var icon = row.Get<RawImage>("Button/icon_004_present/Icon");
        var button = row.Get<QRWCommonButton>();
        button.SetOnClick(null);
        (name.Value, count.Value, icon.Texture) = ("", "", null);
        if (item is null)
            return;
        int need = ItemNumList.ElementAtOrDefault(nodeID);
        name.Value = item.name;
        count.RichText = true;
        count.Value = $"<color=#c40300>{UserData.Get().HaveItemNum(item.item_id)}</color>/{need}";
        LoadAddressableItemIcon(m_ItemSvrAssetMgr, icon, item.item_id, baseID + 1);
        if (IsOpenQuestList)
            button.SetOnClick(() =>
                (dialogScene, selectItemID, selectItemSubNum) = (DialogScene.SELECT, item.item_id, need)
            );
    }
}
