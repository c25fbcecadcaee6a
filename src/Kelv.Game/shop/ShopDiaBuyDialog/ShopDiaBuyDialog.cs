/*
 * Runs the jewel shop window as a small state machine. OnOverlayCreate binds the nodes and hides
 * the window; Drive then runs MainStep, which fetches what is still missing, fills and shows the
 * window, and handles one Step per pass until END. The window's own buttons only write Step
 * through Request, and the loop does the work: it plays the sound, slides the window out, runs the
 * dialog and slides it back. While isBuy is true Request changes nothing, and ResStep carries a
 * step over to the next pass.
 */
namespace KelvApp;

/// <summary>The jewel shop: the jewel packs on sale for this player, bought through the store.</summary>
public sealed partial class ShopDiaBuyDialog : OverlayScreen
{
    public enum Type
    {
        NONE = 0,
        DIACHECK = 1,
        ITEMBUY = 2,
        SPBUY = 3,
    }

    /// <summary>
    /// MainStep acts on END, SUBSC, SELECT, INFO and BUYDIA; the other values pass through its
    /// switch and are cleared.
    /// </summary>
    public enum STEP
    {
        NONE = 0,
        DIADIALOGEND = 1,
        END = 2,
        SUBSC = 3,
        SELECT = 4,
        INFO = 5,
        BUYDIA = 6,
    }

    public const float NodeListNum = 4.0f;
    const int PoolSize = 10;
    const string WindowPath = "UICanvas/Dia";

    public Type type;
    STEP Step;
    /// <summary>
    /// The step to run next. It moves into Step after the reset that ends a pass, so a value set
    /// here during a step survives, where one written to Step would be lost.
    /// </summary>
    STEP ResStep;
    int PushInfoIndex;
    bool isBuy;
    readonly SvrAssetManager m_DialogSvrAssetMgr = Root.Get().m_ShopIconSvrAssetMgr;
    readonly List<int> Dialist = [];
    /// <summary>
    /// Id of the chosen pack as text: table lookups take it as it is, while the purchase and its
    /// confirmation parse it to a number.
    /// </summary>
    string DiaResultid = "";
    readonly List<NodeDiaList> nodeDiaLists = [];

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    DiaDialog diaDialog;
    Node ScrollObj => diaDialog.ScrollObj;
    QRWScrollView ScrollV => diaDialog.ScrollV;
    QRWCommonButton SelectButton;

    /// <summary>The window: the jewels held, its three buttons and the goods list.</summary>
    public sealed class DiaDialog(Node tf)
    {
        public Node tf { get; } = tf;
        public Animator anim { get; } = tf.Get<Animator>("window_011");
        Node Contents => tf.Get("window_011");
        public Text PaymentVal => Contents.Get<Text>("Dia_Num/txt_PaidDiaNum");
        public Text McVal => Contents.Get<Text>("Dia_Num/txt_DiaNum");
        public Text Total => Contents.Get<Text>("Dia_Num/txt_TotalDiaNum");
        public QRWCommonButton Cancel => Contents.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        public QRWCommonButton MonthlyPass => Contents.Get<QRWCommonButton>("Btn_MonthlyPass/button_036_normal");
        public Node ScrollObj => Contents.Get("ScrollV/ScrollV");
        public QRWScrollView ScrollV => ScrollObj.Get<QRWScrollView>("Scroll");

        public void SetCoin(int paid, int free)
        {
            PaymentVal.Value = Util.CommaString(paid);
            McVal.Value = Util.CommaString(free);
            // Widened before adding: 2,000,000,000 paid and 1,000,000,000 free make 3,000,000,000,
            // which is more than an int holds.
            Total.Value = Util.CommaString((long)paid + free);
        }

        public IEnumerator SetWindowInAnim()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return SetWindowAnim(anim, "In");
        }

        public IEnumerator SetWindowOutAnim() => SetWindowAnim(anim, "Out");

        public static IEnumerator SetWindowAnim(Animator animator, string state) =>
            UIHelper.WaitAnimation(animator, state);
    }

    /// <summary>
    /// Does nothing, so a call leaves diaDialog alone; MainStep switches the window on and off
    /// itself.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    public override IEnumerator Drive() => MainStep();

    public void InitShopDialog()
    {
        // Only DIACHECK drops steps left over from before; with another type both fields keep
        // their values.
        if (type == Type.DIACHECK)
            (Step, ResStep) = (STEP.NONE, STEP.NONE);
    }

    /// <summary>The jewel shop always loads through the root's shop icons.</summary>
    public void SetSvrAssetManager(SvrAssetManager? assets) { }

    protected override void OnOverlayCreate()
    {
        diaDialog = new DiaDialog(Get(WindowPath));
        diaDialog.tf.SetActive(false);
        SelectButton = diaDialog.tf.Get<QRWCommonButton>("window_011/Btn_tokusho/button_036_normal");
    }

    IEnumerator MainStep()
    {
        // Each fetch is skipped when its flag shows there is no need. They run before initWindow,
        // which builds the list, and the poster list is also what CheckHavePosterPayment searches.
        if (!UserData.isGetDiaShopRead)
            yield return PurchaseIAPInit();
        if (UserData.isAgeCheck == UserData.AgeCheck.NONE)
            yield return CheckAge();
        if (!User.m_IsLoadOpenPosterList && !Tutorial.SealPoster)
            yield return FetchConnecting(DBConnect.Get().GetPosterList(), User.LoadOpenPosterDB);

        diaDialog.tf.SetActive(true);
        initWindow();
        yield return diaDialog.SetWindowInAnim();
        bool isClosing = false;
        while (!isClosing)
        {
            // Escape overwrites a step that a button has set and does not ask isBuy. While a step
            // is running the loop is suspended, so the key is not looked at then.
            if (Util.IsPressEscape())
                Step = STEP.END;
            switch (Step)
            {
                case STEP.END:
                    PlaySe(Sound.Se.CANCEL);
                    isClosing = true;
                    break;
                case STEP.BUYDIA:
                    yield return PurchaseStep();
                    // Ends the drive at once, without the closing animation or hiding the window.
                    if (m_CommonStatus > 0)
                        yield break;
                    break;
                case STEP.SELECT:
                    PlaySe(Sound.Se.START);
                    yield return diaDialog.SetWindowOutAnim();
                    yield return SelectLawStep("");
                    yield return diaDialog.SetWindowInAnim();
                    break;
                case STEP.SUBSC:
                    PlaySe(Sound.Se.CHOICE);
                    yield return diaDialog.SetWindowOutAnim();
                    yield return SubscDialog();
                    yield return diaDialog.SetWindowInAnim();
                    break;
                case STEP.INFO:
                    PlaySe(Sound.Se.CHOICE);
                    yield return diaDialog.SetWindowOutAnim();
                    yield return InfoDialog();
                    yield return diaDialog.SetWindowInAnim();
                    break;
            }
            // Without this reset the same step would run again on the next pass. It also drops a
            // click that wrote Step while the step was running.
            Step = STEP.NONE;
            if (ResStep != STEP.NONE)
                (Step, ResStep) = (ResStep, STEP.NONE);
            if (!isClosing)
                yield return null;
        }
        yield return diaDialog.SetWindowOutAnim();
        diaDialog.tf.SetActive(false);
    }

    /// <summary>
    /// Replaces NONE by what the server knows: a requireInit of 0 gives SET, any other value
    /// NOTSET, which makes PurchaseStep ask for the birth date.
    /// </summary>
    IEnumerator CheckAge() =>
        Fetch(DBConnect.Get().PurchaseIAPCheckAge(), reply =>
            UserData.isAgeCheck = reply.getInt("requireInit") != 0 ? UserData.AgeCheck.NOTSET : UserData.AgeCheck.SET
        );

    /// <summary>Takes in the purchase counts of every pack in the server's line-up.</summary>
    public IEnumerator PurchaseIAPInit()
    {
        // Both lists have to be empty for the error; a reply with packs but no counts is accepted.
        // It stays false if the reply handler does not run.
        bool isEmpty = false;
        yield return Fetch(DBConnect.Get().PurchaseIAPInit(), json =>
        {
            var reply = new DBConnect.IAPInitReceive(json);
            ShopTop.TakeLineUp(reply);
            isEmpty = reply.lineUps.Count == 0 && reply.gdscnts.Count == 0;
        });
        if (isEmpty)
            yield return ConnectErrorDialogStep();
    }

    void initWindow()
    {
        diaDialog.SetCoin(User.payment, User.mc);
        diaDialog.Cancel.SetOnClick(() => Request(STEP.END));
        var pass = diaDialog.MonthlyPass;
        pass.SetOnClick(() => Request(STEP.SUBSC));
        // The parent is the whole Btn_MonthlyPass area, so the button disappears entirely unless
        // the subscription state is START.
        pass.Node.Parent!.SetActive(Root.Get().SUBSC_STATE_ == Root.SUBSC_STATE.START);
        SelectButton.SetOnClick(() => Request(STEP.SELECT));
        CreateList();
    }

    /// <summary>The window's buttons do nothing while a purchase is under way.</summary>
    void Request(STEP step)
    {
        if (!isBuy)
            Step = step;
    }

    IEnumerator InfoDialog() =>
        DriveSubScene<ShopDialog>(dialog =>
        {
            dialog.type = ShopDialog.Type.DIAINFO;
            dialog.dialogParam.Param1 = PushInfoIndex;
        });

    IEnumerator SubscDialog()
    {
        yield return DriveSubScene<ShopSubscDialog>();
        // Tests the subscription's state, not whether one was just bought. When it is open, the
        // counts are fetched before the list is rebuilt from them.
        if (User.nowSubscriptionList.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN))
        {
            yield return PurchaseIAPInit();
            CreateList();
            diaDialog.SetCoin(User.payment, User.mc);
        }
    }
}
