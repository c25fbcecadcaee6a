/*
 * Shows one of two prepared windows and waits for a choice. SetType and SetShopItem have to be
 * called before Drive runs, because InitMain reads their values once at the start. The button
 * handlers only store a MainExec value, which MainStep polls each frame and turns into m_Result
 * before it plays the window out.
 */
namespace KelvApp;

/// <summary>
/// The home screen's small offer of the monthly pass or of a pack for its members, with a way to the shop. It only
/// shows and reports the choice in <see cref="m_Result"/>; the home screen decides when to show it and what follows.
/// </summary>
public sealed partial class RecommendDialog : OverlayScreen
{
    public enum TYPE
    {
        LIMITED_ITEM = 0,
        MONTHLY_PASS = 1,
    }

    public enum MainExec
    {
        NONE = 0,
        CANCEL = 1,
        TO_SHOP = 2,
    }

    const int ToShopLabels = 5;
    static readonly string[] ButtonLooks = ["Normal", "Press", "Disable"];

    /// <summary>
    /// Stays LIMITED_ITEM, the value 0, unless SetType is called, so the pack window is the
    /// default.
    /// </summary>
    TYPE m_type;
    MainExec m_MainExec;
    string m_PaymentName = "";
    /// <summary>
    /// 0 until a pack is set; InitMain loads an icon only for a number above 0.
    /// </summary>
    int m_IconNum;
    RecommendWindow? m_RecommendWindow;
    readonly SvrAssetManager m_SvrAssetMgr = Root.Get().m_ShopIconSvrAssetMgr;

    /// <summary>
    /// NONE while the choice is open, then OK for the shop and NG for cancel or escape. It is set
    /// before the Out animation, so the window is still on screen when the value changes.
    /// </summary>
    public SimpleDialog.Result m_Result { get; private set; }

    /// <summary>One of the two windows of the template.</summary>
    sealed class RecommendWindow
    {
        public readonly Node Obj;
        public readonly Animator m_WindowAnim;
        public readonly RawImage m_ItemImg;
        public readonly Text m_ItemNameText;
        public readonly QRWCommonButton m_CancelButton;
        public readonly QRWCommonButton m_ToShopButton;
        public readonly List<Text> m_ToShopButtonText;

        public RecommendWindow(Node window)
        {
            Obj = window;
            m_WindowAnim = window.Get<Animator>();
            m_ItemImg = window.Get<RawImage>("Item_Pack/icon");
            m_ItemNameText = window.Get<Text>("Item_Pack/txt_ItemName");
            m_CancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            m_ToShopButton = window.Get<QRWCommonButton>("Btn_toShop/button_036_normal");
            // Tries txt_All_1 to txt_All_5 under each of the three looks, 15 paths in all. OfType
            // drops the nulls of paths that are not found, so the list holds only labels that
            // exist and SetToShopButtonText needs no check.
            m_ToShopButtonText =
            [
                .. ButtonLooks.SelectMany(look =>
                    Enumerable
                        .Range(1, ToShopLabels)
                        .Select(number => m_ToShopButton.Find<Text>($"Button/{look}/txt_All_{number}"))
                        .OfType<Text>()
                ),
            ];
        }

        public void SetToShopButtonText(string text) => m_ToShopButtonText.ForEach(label => label.Value = text);
    }

    public override void SetActiveThisScene(bool isActive) { }

    public void SetType(TYPE type) => m_type = type;

    /// <summary>The pack to offer; without one, nothing changes.</summary>
    public void SetShopItem(MPayment.One? payment)
    {
        if (payment is null)
            return;
        Util.Tr($"PaymentId = {payment.payment_id}");
        m_PaymentName = payment.name.WithLineBreaks();
        m_IconNum = payment.icon;
    }

    public override IEnumerator Drive() => MainStep();

    protected override void OnOverlayCreate()
    {
        // Keeps the blur off from creation until MainStep shows the window; without a blur camera
        // the assignment is skipped.
        m_BlurCamera?.Get<BlurEffect>().Enabled = false;
    }

    void InitMain()
    {
        // The names must match those given to Offer in the template.
        string name = m_type == TYPE.MONTHLY_PASS ? "RecommendDialog_MonthlyPass" : "RecommendDialog_LimitedPack";
        var window = m_RecommendWindow = new RecommendWindow(Get("UICanvas/" + name));
        // Only the pass window takes its button text from the table; the pack window keeps the
        // template's words.
        if (m_type == TYPE.MONTHLY_PASS)
            window.SetToShopButtonText(MasterData.Get().mUtility.monthly_pass);

        // The template's picture stays if the window has no such node or if no version is in
        // force, since the address is then null.
        if (
            window.Obj.Find<Image>("shop_item_icon_3200") is { } pass
            && MonthlyPassUtils.GetMonthlyPassImageRecommendAddress(MonthlyPassUtils.GetValidVerisonID()) is { } picture
        )
            pass.Sprite = Resources.Load<Sprite>(picture);
        window.m_ItemNameText.Value = m_PaymentName;
        if (m_IconNum > 0)
            LoadAddressableTexture(m_SvrAssetMgr, window.m_ItemImg, Address.DiaIcon(m_IconNum));

        window.m_CancelButton.SetOnClick(() => m_MainExec = MainExec.CANCEL);
        window.m_ToShopButton.SetOnClick(() => m_MainExec = MainExec.TO_SHOP);
        // The template leaves the window hidden; it is shown only now that its texts and handlers
        // are set.
        window.Obj.SetActive(true);
        (m_MainExec, m_Result) = (MainExec.NONE, SimpleDialog.Result.NONE);
    }

    IEnumerator MainStep()
    {
        // Has to run first: it creates the window that the next line takes as not null, and clears
        // a choice left from an earlier run.
        InitMain();
        var window = m_RecommendWindow!;
        m_BlurCamera?.Get<BlurEffect>().Enabled = true;
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(window.m_WindowAnim, "In");
        while (true)
        {
            // Overwrites a tap on the shop button made in the same frame, so escape wins. A tap
            // made during the In animation is already stored and ends the loop on its first pass.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CANCEL;
            if (m_MainExec is MainExec.TO_SHOP or MainExec.CANCEL)
                break;
            yield return null;
        }

        bool toShop = m_MainExec == MainExec.TO_SHOP;
        PlaySe(toShop ? Sound.Se.CATEGORY_OK : Sound.Se.CANCEL);
        m_Result = toShop ? SimpleDialog.Result.OK : SimpleDialog.Result.NG;
        yield return UIHelper.WaitAnimation(window.m_WindowAnim, "Out");
        m_BlurCamera?.Get<BlurEffect>().Enabled = false;
    }
}
