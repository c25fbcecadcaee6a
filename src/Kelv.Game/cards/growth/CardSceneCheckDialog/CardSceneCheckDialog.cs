namespace KelvApp;

/// <summary>Says what an action lacks: coins, items or both. An item row can lead to the quests that drop it.</summary>
public sealed partial class CardSceneCheckDialog : OverlayScreen
{
    const int MaxRows = 5;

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
                PlaySe(Sound.Se.CHOICE);
                yield return ItemQuestListStep(selectItemID);
                if (m_CommonStatus > 0)
                    break;
                m_funcUpdate?.Invoke();
            }
            dialogScene = DialogScene.NONE;
            yield return null;
        }
        yield return window.PlayToEnd("Out");
    }

    /// <summary>The quests that drop a lacking item, for the count that is needed of it.</summary>
    IEnumerator ItemQuestListStep(int itemId)
    {
        int need = ItemNumList.ElementAtOrDefault(ItemList.IndexOf(itemId));
        var list = CreateSubScene<ItemQuestList>();
        list.Set(itemId, need, isItemInfo: false, m_funcUpdate);
        list.m_CardScene = m_ParentScene as CardScene;
        yield return list.Drive();
        m_CommonStatus = list.m_CommonStatus;
        ReleaseSubScene(list);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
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
        for (int row = 0; row < MaxRows; row++)
        {
            var node = window.Get($"ScrollV/ScrollV/Row{row + 1}/window_013_a");
            node.Parent!.SetActive(row < ItemList.Count && MasterData.Get().mItem.Get(ItemList[row]) is not null);
            if (!node.Parent.ActiveSelf)
                continue;
            int id = ItemList[row],
                need = ItemNumList.ElementAtOrDefault(row);
            node.Get<Text>("Button/ItemName/txt_ItemName").Value = MasterData.Get().mItem.Get(id)!.name;
            var count = node.Get<Text>("Button/txt_ItemNum");
            count.RichText = true;
            count.Value = $"<color=#c40300>{UserData.Get().HaveItemNum(id)}</color>/{need}";
            LoadAddressableItemIcon(
                Root.Get().m_CardSvrAssetMgr,
                node.Get<RawImage>("Button/icon_004_present/Icon"),
                id,
                row + 1
            );
            var button = node.Get<QRWCommonButton>();
            button.SetOnClick(IsOpenQuestList ? () => (dialogScene, selectItemID) = (DialogScene.SELECT, id) : null);
        }
        return window;
    }
}
