/*
 * Drives the pass window from opening to closing as one coroutine. OnOverlayCreate binds the nodes
 * and hides the window; MainStep then settles the age check, fills and shows the window, and loops
 * until it is closed. Buttons do no work themselves: they write Step, and the loop runs the
 * matching step and waits for it. ResStep lets a step ask for another on the next pass. InitButton
 * decides whether the buy button is enabled, and has to run again whenever the list of passes
 * changes.
 */
using Tolvane.KX.Iap;
using DialogText = KelvApp.ConstText.DialogText;
using Order = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;

namespace KelvApp;

/// <summary>Sells the monthly pass through the store, then collects the pass's first daily gift.</summary>
public sealed partial class ShopSubscDialog : OverlayScreen
{
    /// <summary>
    /// What the loop is asked to do next. RESTORE_ERR and ERROR_BUY come from taps on a disabled
    /// button and lead to an explanation instead of a purchase or restore.
    /// </summary>
    public enum STEP
    {
        NONE = 0,
        END = 1,
        BUY = 2,
        INFO = 3,
        RESTORE = 4,
        RESTORE_ERR = 5,
        ERROR_BUY = 6,
    }

    public const int SUBSCRIPTION_TYPE = 11;
    /// <summary>
    /// Serves as the goods number sent to the server, the key of the pass's master row and the tail
    /// of the store's product id, so the three have to agree.
    /// </summary>
    public const int GOODS_ID = 1;

    /// <summary>Older servers sell the pass without a confirmation.</summary>
    const int PassConfirmServerVersion = 10820;

    /// <summary>
    /// Result codes of the server's purchase start. PurchaseStep compares them with m_ResultCode to
    /// pick the message.
    /// </summary>
    const int OverAgeLimit = 13003,
        AlreadyHasValidSubscription = 13012,
        InvalidSubscriptionVersion = 13055,
        OverMaxPaidGem = 30014;

    STEP Step;
    /// <summary>
    /// Survives the clearing of Step at the end of a pass and is then moved into it. Step itself
    /// cannot carry a follow-up request, as it is wiped once its step returns.
    /// </summary>
    STEP ResStep;
    /// <summary>
    /// The pass version valid when the window was filled, or -1 before that. PurchaseStep refuses
    /// to go on when the valid version differs.
    /// </summary>
    int m_SubscVersion = -1;

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();
    static IAPManager Store => Root.Get().Get<IAPManager>();

    /// <summary>
    /// Set in OnOverlayCreate, so nothing may touch it earlier.
    /// </summary>
    SubscDialog subscDialog = null!;

    /// <summary>The window: the jewels held, the pass's price on its buy button, and the way to its notes.</summary>
    sealed class SubscDialog
    {
        public Node tf { get; }
        public Animator anim { get; }
        public Node Contents { get; }
        public Text PaymentVal { get; }
        public Text McVal { get; }
        public Text Total { get; }
        public QRWCommonButton Cancel { get; }
        public QRWCommonButton MonthlyPassBuy { get; }
        public QRWCommonButton MonthlyPassInfo { get; }
        public QRWCommonButton Btn_EnrollmentRestoration { get; }
        public List<Text> YenText { get; }
        public List<Text> YenTextPush { get; }

        /// <summary>The disabled look's price texts; the button draws the last of them.</summary>
        public List<Text> YenTextDis { get; }
        /// <summary>
        /// Null when the master data has no such pass. The price is then shown as 0.
        /// </summary>
        public MPaymentSubscription.One? master { get; }

        /// <summary>
        /// The paths repeat the node names in Template, so a node renamed there has to be renamed
        /// here too.
        /// </summary>
        public SubscDialog(Node tf)
        {
            this.tf = tf;
            anim = tf.Get<Animator>("window_014");
            Contents = tf.Get("window_014/window_011");
            PaymentVal = Contents.Get<Text>("Dia_Num/txt_PaidDiaNum");
            McVal = Contents.Get<Text>("Dia_Num/txt_DiaNum");
            Total = Contents.Get<Text>("Dia_Num/txt_TotalDiaNum");
            Cancel = Contents.Get<QRWCommonButton>("Btn_Cancel/button_036_normal");
            MonthlyPassBuy = Contents.Get<QRWCommonButton>("Btn_Buy/button_036_normal");
            MonthlyPassInfo = Contents.Get<QRWCommonButton>("Btn_Buy_Info/button_036_normal");
            Btn_EnrollmentRestoration = Contents.Get<QRWCommonButton>("Btn_EnrollmentRestoration/button_036_normal");
            YenText = PriceTexts("Normal");
            YenTextPush = PriceTexts("Press");
            YenTextDis = PriceTexts("Disable");
            master = MasterData.Get().mPaymentSubscription?.Get(GOODS_ID);
        }

        /// <summary>
        /// Looks for txt_Buy_1 to txt_Buy_5 under one look of the button. Find yields null for a
        /// number that does not exist and OfType drops it, so a button with fewer texts gives a
        /// shorter list.
        /// </summary>
        List<Text> PriceTexts(string look) =>
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(i => MonthlyPassBuy.Find<Text>($"Button/{look}/txt_Buy_{i}"))
                    .OfType<Text>(),
            ];

        /// <summary>Paid, free and their sum, in plain figures.</summary>
        public void SetCoin(int paid, int free)
        {
            PaymentVal.Value = $"{paid}";
            McVal.Value = $"{free}";
            // Widened to long before adding: 2,000,000,000 paid and 2,000,000,000 free would
            // overflow an int.
            Total.Value = $"{(long)paid + free}";
        }

        public IEnumerator SetWindowInAnim()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(anim, "In");
        }

        public IEnumerator SetWindowOutAnim() => UIHelper.WaitAnimation(anim, "Out");
    }

    static bool IsActive => User.nowSubscriptionList.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN);

    public override void SetActiveThisScene(bool isActive) { }

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// Clears both fields, so a request left from an earlier opening is not run when the dialog is
    /// driven again.
    /// </summary>
    public void InitShopDialog() => (Step, ResStep) = (STEP.NONE, STEP.NONE);

    /// <summary>
    /// Without an end date the sale never counts as ended. The end moment itself already does,
    /// because the comparison is &gt;=.
    /// </summary>
    public static bool IsSupscriptionDiscontinued() =>
        Master.mUtility.subscription_discontinued is { } end && Util.JapaneseDate() >= end;

    protected override void OnOverlayCreate()
    {
        m_BlurCamera?.Node.SetActive(false);
        subscDialog = new SubscDialog(Get("UICanvas/Subsc"));
        subscDialog.tf.SetActive(false);
    }

    IEnumerator MainStep()
    {
        // NONE means that the server has not been asked yet. A nonzero requireInit becomes NOTSET,
        // which makes PurchaseStep and RestoreStep open the age registration; zero becomes SET.
        // The state lives on UserData, so a later opening does not ask again.
        if (UserData.isAgeCheck == UserData.AgeCheck.NONE)
            yield return Fetch(DBConnect.Get().PurchaseIAPCheckAge(), reply =>
                UserData.isAgeCheck =
                    reply.getInt("requireInit") != 0 ? UserData.AgeCheck.NOTSET : UserData.AgeCheck.SET
            );
        subscDialog.tf.SetActive(true);
        initWindow();
        yield return subscDialog.SetWindowInAnim();
        if (User.m_OneTimeShopMonthly == Tutorial.OneTimeStep.START)
        {
            var next = User.CheckOneTimeTutorialNext(ref User.m_OneTimeShopMonthly);
            yield return SetTutorialStep(Tutorial.MONTHLY_PASS, (int)next);
        }

        bool isClosing = false;
        while (!isClosing)
        {
            // Read before the switch, so the escape key replaces a button's request that came in
            // the same frame.
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                Step = STEP.END;
            }
            switch (Step)
            {
                case STEP.END:
                    isClosing = true;
                    break;
                case STEP.BUY:
                    yield return PurchaseStep();
                    break;
                case STEP.INFO:
                    yield return NoticeDialogStep();
                    break;
                case STEP.RESTORE:
                    yield return RestoreStep();
                    break;
                case STEP.RESTORE_ERR or STEP.ERROR_BUY:
                    yield return RefusedStep();
                    ResStep = STEP.NONE;
                    break;
            }
            // Step is cleared after the step has returned, so a tap that wrote it meanwhile is
            // dropped. ResStep is kept: a dummy purchase that left END there makes Step END now,
            // and the next pass closes the window.
            Step = STEP.NONE;
            if (ResStep != STEP.NONE)
                (Step, ResStep) = (ResStep, STEP.NONE);
            // Gives up one frame per pass. Without it an idle loop would spin and block the game.
            if (!isClosing)
                yield return null;
        }
        // The window is hidden only after its closing animation, which would not be seen on an
        // inactive node.
        yield return subscDialog.SetWindowOutAnim();
        subscDialog.tf.SetActive(false);
    }

    void initWindow()
    {
        var w = subscDialog;
        w.SetCoin(User.payment, User.mc);
        int price = w.master?.money ?? 0;
        foreach (var text in w.YenText.Concat(w.YenTextPush))
            text.Value = string.Format(STR_TABLE.JWLSHP_FMT_BUY_PASS, price);
        // Starts with the text for a pass already held. InitButton, called further down, replaces
        // it when the button is disabled for another reason.
        SetDisabledText(string.Format(STR_TABLE.JWLSHP_FMT_BOUGHT_PASS, price));
        w.Cancel.SetOnClick(() =>
        {
            PlaySe(Sound.Se.CANCEL);
            Step = STEP.END;
        });
        // A disabled button still reacts: its tap asks for ERROR_BUY, and RefusedStep tells the
        // player why the pass cannot be bought.
        w.MonthlyPassBuy.SetOnClick(() =>
            {
                PlaySe(Sound.Se.DECISION);
                Step = STEP.BUY;
            })
            .SetOnDisableClick(() =>
            {
                PlaySe(Sound.Se.DISABLE);
                Step = STEP.ERROR_BUY;
            });
        var restore = w.Btn_EnrollmentRestoration;
        restore
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                Step = STEP.RESTORE;
            })
            .SetOnDisableClick(() =>
            {
                PlaySe(Sound.Se.DISABLE);
                Step = STEP.RESTORE_ERR;
            });
        // The button is wired above, but its surrounding area is hidden, so the player cannot tap
        // it and no restore starts from this window.
        restore.Node.Parent!.SetActive(false);
        w.MonthlyPassInfo.SetOnClick(() =>
        {
            PlaySe(Sound.Se.CATEGORY_OK);
            Step = STEP.INFO;
        });
        InitButton();
        m_SubscVersion = MonthlyPassUtils.GetValidVerisonID();
    }

    /// <summary>The pass can be bought when none runs, its sale goes on and the player may buy.</summary>
    public void InitButton()
    {
        // Three separate reasons can disable the button, and RefusedStep tells them apart again.
        // Only a running pass shows the "bought" text; an ended sale or a player who may not buy
        // keeps the normal price text on the disabled look.
        bool canBuy = !IsActive && !IsSupscriptionDiscontinued() && User.IsPurchaseAllowed();
        subscDialog.MonthlyPassBuy.SetDisable(!canBuy);
        if (!canBuy)
            SetDisabledText(
                string.Format(
                    IsActive ? STR_TABLE.JWLSHP_FMT_BOUGHT_PASS : STR_TABLE.JWLSHP_FMT_BUY_PASS,
                    subscDialog.master?.money ?? 0
                )
            );
    }

    void SetDisabledText(string text) => subscDialog.YenTextDis.ForEach(price => price.Value = text);

    IEnumerator DialogStep(DialogText text)
    {
        // The opening sound is played here, so the dialog is told not to play one of its own.
        PlaySe(Sound.Se.OPEN);
        yield return SimpleDialogStep(text, playSe: false);
    }

    IEnumerator DiscontinuedNotice() =>
        DialogStep(new(Master.mUtility.common_confirmation, Master.mUtility.subscription_discontinued2));

    IEnumerator NewUserNotice() =>
        DialogStep(new(Master.mUtility.common_confirmation, Master.mUtility.newuser_unavailable2));

    IEnumerator RefusedStep()
    {
        // Asked in this order so that an ended sale is named before anything else. When the sale
        // goes on and the player may buy, a running pass is the one reason left from InitButton.
        if (IsSupscriptionDiscontinued())
            yield return DiscontinuedNotice();
        else if (User.IsPurchaseAllowed())
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_COMP);
        else
            yield return NewUserNotice();
    }

    IEnumerator NoticeDialogStep() => DriveSubScene<MonthlyPass_Attention>();

    IEnumerator SubscDialogStep() => DriveSubScene<MonthlyPassResultDialog>(dialog => dialog.SetText(""));

    IEnumerator BuyPassConfirmDialog(SimpleFunc okFunk)
    {
        // A server at 10819 counts as confirmed at once, while one at 10820 gets the dialog.
        if (ConstData.ServerVersion < PassConfirmServerVersion)
        {
            okFunk();
            yield break;
        }
        // The first callback hands the dialog its type and goods, the second reads its answer.
        // okFunk is not called on a refusal, so the caller's flag has to start as false.
        yield return DriveSubScene<ShopDialog>(
            dialog => (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.PASSCONFIRM, GOODS_ID),
            dialog =>
            {
                if (dialog.confirmResult)
                    okFunk();
            }
        );
    }
}
