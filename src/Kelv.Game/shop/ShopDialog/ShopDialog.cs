namespace KelvApp;

/// <summary>
/// The shop's confirmations and reports. The caller sets <see cref="type"/> and <see cref="dialogParam"/>, drives it
/// and reads <see cref="isBuy"/>, <see cref="confirmResult"/> or the common status.
/// </summary>
public sealed partial class ShopDialog : OverlayScreen
{
    public enum Type
    {
        NONE = 0,
        DIACHECK = 1,
        ITEMBUY = 2,
        SPBUY = 3,
        DIA = 4,
        DIAINFO = 5,
        DIACONFIRM = 6,
        PASSCONFIRM = 7,
        CONFIRMMONTHLYPASS = 8,
    }

    public enum STEP
    {
        NONE = 0,
        DIADIALOGEND = 1,
        END = 2,
        ITEM_BUY = 3,
        ITEM_BUY_UPDATE = 4,
        ITEM_RESULT = 5,
        ITEM_SP_BUY = 6,
        ITEM_SP_RESULT = 7,
        ITEM_BUY_ERR = 8,
        DIA_BUY = 9,
        PLUS_ERR = 10,
        MINUS_ERR = 11,
        TOKUSHO_DIA = 12,
        TOKUSHO_ITEM = 13,
        TOKUSHO_MONTHLYPASS = 14,
    }

    public sealed class DialogParam
    {
        public int Param1;
        public int Param2;
        public int Param3;
        public int Param4;
        public DBConnect.IAPFinishReceive? iAPFinishReceive;

        public void init() => (Param1, Param2, Param3, Param4) = (0, 0, 0, 0);
    }

    /// <summary>One line of the contents of a jewel pack: the pack's own jewels, or one of its bonuses.</summary>
    public sealed record DiaBuyList(
        int mny,
        int item_id,
        int item_qty,
        int dia,
        int omake_dia,
        int avatar_id,
        int gallerybgm_id,
        int poster_id
    );

    const int PoolSize = 10;

    /// <summary>Below this, the server grants every bonus of a pack and does not say which.</summary>
    const int BonusIdsServerVersion = 10700;

    public Type type;
    public DialogParam dialogParam = new();
    public SvrAssetManager? m_DialogSvrAssetMgr;
    public bool isBuy;
    public bool confirmResult;

    STEP Step;
    STEP ResStep;
    readonly List<DiaBuyList> diaBuyLists = [];
    readonly List<int> passBenefitList = [];
    readonly List<BuyScrollList> buyScrollLists = [];

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        CreateItemWindows();
        CreateJewelWindows();
        foreach (
            string window in (string[])
                [
                    BuyDiaConfirmName,
                    BuyPassConfirmName,
                    BuyConfirmLimitName,
                    BuyConfirmNoLimitName,
                    PackBuyCheck,
                    ItemBuyCheck,
                ]
        )
        foreach (var text in Window(window).Get("window_011/Btn_TextLink").AllBelow<Text>())
            text.Value = Master.mUtility.special_commercial_code_link;
        foreach (
            string window in (string[])
                [
                    DiaBuyCompleteName,
                    BuyDiaConfirmName,
                    BuyPassConfirmName,
                    PackBuyComplete,
                    PassComplete,
                    ConfirmMonthlyPassDialogName,
                    BuyConfirmLimitName,
                    BuyConfirmNoLimitName,
                    PackBuyCheck,
                    ItemBuyCheck,
                    ItemBuyComplete,
                ]
        )
            Window(window).SetActive(false);
    }

    public override IEnumerator Drive()
    {
        isBuy = false;
        InitShopDialog();
        yield return type switch
        {
            Type.DIACHECK => DiaCheckStep(),
            Type.ITEMBUY => ItemCheckDialogStep(),
            Type.SPBUY => SpItemCheckDialogStep(),
            Type.DIA => DiaBuyDialogStep(),
            Type.DIAINFO => DiaInfoDialogStep(),
            Type.DIACONFIRM => BuyDiaConfirmStep(),
            Type.PASSCONFIRM => BuyPassConfirmStep(),
            Type.CONFIRMMONTHLYPASS => ConfirmMonthlyPassStep(),
            _ => MainStep(),
        };
    }

    public void SetSvrAssetManager(SvrAssetManager? assets) => m_DialogSvrAssetMgr = assets;

    /// <summary>The jewel report starts with no request pending.</summary>
    void InitShopDialog()
    {
        if (type == Type.DIACHECK)
            (Step, ResStep) = (STEP.NONE, STEP.NONE);
    }

    /// <summary>Asks for a request in the next pass of the loop.</summary>
    public void SetStep(STEP step) => ResStep = step;

    IEnumerator MainStep()
    {
        Step = STEP.NONE;
        NextStep();
        PlaySe(Sound.Se.CANCEL);
        yield break;
    }

    /// <summary>The end of a pass of the request loop: what was asked for the next frame becomes the request.</summary>
    void NextStep()
    {
        Step = STEP.NONE;
        if (ResStep != STEP.NONE)
            (Step, ResStep) = (ResStep, STEP.NONE);
    }

    Node Window(string name) => Get("UICanvas/" + name);

    /// <summary>Binds a window's list anew: the first time it is made, later it is resized.</summary>
    void BindList(string window, int count, QRWScrollView.OnNodeUpdate update) =>
        BindList(Window(window).Get("window_011/ScrollV/ScrollV"), count, update);

    void BindList(Node list, int count, QRWScrollView.OnNodeUpdate update) =>
        new KeptList(list).CreateScroll(update, onBuyListInitialize, onNodeBuyListitialize, count, PoolSize, 0);

    /// <summary>A window with a contents list at "ScrollV/ScrollV".</summary>
    internal interface IListWindow
    {
        Node ScrollObj { get; }

        /// <summary>Whether a second showing resizes the list it made rather than making it again.</summary>
        bool KeepsList { get; }
    }

    /// <summary>A window's list that is made once and resized after.</summary>
    sealed record KeptList(Node ScrollObj) : IListWindow
    {
        public bool KeepsList => true;
    }

    /// <summary>A question before a purchase, answered by OK, Cancel or the link to the sales terms.</summary>
    internal interface IPurchaseQuestion
    {
        QRWCommonButton OkButton { get; }
        QRWCommonButton CancelButton { get; }
        QRWCommonButton TokushoButton { get; }
    }

    void onBuyListInitialize(int poolSize) => buyScrollLists.Clear();

    void onNodeBuyListitialize(int slot, Node node) => buyScrollLists.Add(new BuyScrollList(node));

    BuyScrollList? Row(int slot) => slot >= 0 && slot < buyScrollLists.Count ? buyScrollLists[slot] : null;

    /// <summary>A message with its title and lines; it plays no sound of its own.</summary>
    IEnumerator DialogStep(ConstText.DialogText text, SimpleFunc? callback = null)
    {
        yield return SimpleDialogStep(text, playSe: false);
        callback?.Invoke();
    }

    /// <summary>A pack node of five lines; no list of the dialog is bound with it.</summary>
    sealed class ShopPackListNode(Node node)
    {
        public Node tf { get; } = node;
        public RawImage ItemImage { get; } = node.Get<RawImage>("ItemInfo/icon_001_devitem");
        public List<Text> ItemNameText { get; } =
        [.. Enumerable.Range(1, 5).Select(i => node.Get<Text>($"ItemInfo/txt_ItemeName_{i}"))];
        public List<Text> ItemNumText { get; } =
        [.. Enumerable.Range(1, 5).Select(i => node.Get<Text>($"ItemInfo/txt_ItemNum_{i}"))];
    }

    readonly List<ShopPackListNode> shopPackListNodes = [];

    void onInitializeSpList(int poolSize) => shopPackListNodes.Clear();

    void onNodeInitializeSpList(int slot, Node node) => shopPackListNodes.Add(new ShopPackListNode(node));

    void onNodeUpdateSpList(int slot, int index, Node node) { }

    sealed class BuyScrollList(Node node)
    {
        public Text ItemName => node.Get<Text>("txt_ItemName");
        public Text ItemNum => node.Get<Text>("txt_ItemNum");
    }
}
