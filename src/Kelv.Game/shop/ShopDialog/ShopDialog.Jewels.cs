/*
 * Runs the windows around a store purchase as coroutines: the confirmations for a jewel pack or a
 * pass, the pass-only notice, and the reports afterwards. CreateJewelWindows must run before the
 * steps that use its bound windows, and dialogParam must already hold the ids or figures that a
 * step reads. Button callbacks only record a step; the loops here compare Step once per frame and
 * decide when to close. Confirming steps leave their answer in confirmResult. The list windows
 * share diaBuyLists or passBenefitList, which are rebuilt before a list is bound because the row
 * callbacks index into them.
 */
namespace KelvApp;

// The kinds that surround a store purchase: they confirm and report, and send nothing.
public sealed partial class ShopDialog
{
    /// <summary>
    /// Window looks up the template object by these strings, so each must match its object's name;
    /// PackBuyComplete and PassComplete are also the keys given to BindList.
    /// </summary>
    const string DiaBuyCompleteName = "DiaBuyComplete",
        BuyDiaConfirmName = "BuyDiaConfirm",
        BuyPassConfirmName = "BuyPassConfirm",
        PackBuyComplete = "PackBuyComplete",
        PassComplete = "PassComplete",
        ConfirmMonthlyPassDialogName = "ConfirmMonthlyPassDialog";

    /// <summary>Which bonuses of a pack its contents list shows.</summary>
    enum BonusRule
    {
        /// <summary>
        /// Bonuses with no start date, or whose start date has been reached in Japanese time.
        /// </summary>
        Started,
        /// <summary>
        /// Bonuses that the finished purchase reports, as BuildDiaList picks them from the stored
        /// result.
        /// </summary>
        Granted,
    }

    /// <summary>Prepares the dialog for what a jewel pack gave besides its jewels.</summary>
    public static Action<ShopDialog> DiaItems(int goodsId, DBConnect.IAPFinishReceive? result) =>
        dialog =>
        {
            // Param1 carries the mPayment id here, whereas DiaCheck puts a jewel count in the same
            // field, so its meaning depends on the type set beside it.
            dialog.type = Type.DIA;
            (dialog.dialogParam.Param1, dialog.dialogParam.iAPFinishReceive) = (goodsId, result);
        };

    /// <summary>Prepares the dialog for the paid and free jewels before and after a purchase.</summary>
    public static Action<ShopDialog> DiaCheck(
        SvrAssetManager? icons,
        int BfoVal,
        int AftVal,
        int FreeBfoVal,
        int FreeAftVal
    ) =>
        dialog =>
        {
            dialog.type = Type.DIACHECK;
            dialog.m_DialogSvrAssetMgr = icons;
            // The order is paid before, paid after, free before, free after; InitDiaDialog hands
            // the four on in this same order, so both must change together.
            var p = dialog.dialogParam;
            (p.Param1, p.Param2, p.Param3, p.Param4) = (BfoVal, AftVal, FreeBfoVal, FreeAftVal);
        };

    /// <summary>
    /// These four stay null until CreateJewelWindows has run; null! only quiets the compiler.
    /// </summary>
    DiaBuyComplete diaBuyComplete = null!;
    BuyDiaConfirm buyDiaConfirm = null!;
    BuyPassConfirm buyPassConfirm = null!;
    ConfirmMonthlyPassDialog m_ConfirmMonthlyPassDialog = null!;

    /// <summary>Binds the windows around a store purchase to their template objects.</summary>
    void CreateJewelWindows()
    {
        diaBuyComplete = new DiaBuyComplete(Window(DiaBuyCompleteName));
        buyDiaConfirm = new BuyDiaConfirm(Window(BuyDiaConfirmName));
        buyPassConfirm = new BuyPassConfirm(Window(BuyPassConfirmName));
        m_ConfirmMonthlyPassDialog = new ConfirmMonthlyPassDialog(Window(ConfirmMonthlyPassDialogName));
        // Run calls Init again at each showing, which clears the previous answer; this call sets
        // the texts and handlers at binding time.
        m_ConfirmMonthlyPassDialog.Init();
    }

    /// <summary>
    /// Shows the jewel figures until OK or the back key; both close it alike, and confirmResult is
    /// left untouched because nothing is being asked.
    /// </summary>
    IEnumerator DiaCheckStep()
    {
        var window = diaBuyComplete;
        window.SetActive(true);
        // The figures are filled before the opening animation, so the window does not come in with
        // the texts of an earlier purchase.
        InitDiaDialog();
        yield return window.SetWindowInAnim();
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (Step == STEP.DIADIALOGEND)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            NextStep();
            // Gives up the frame; without it the loop would spin without letting input or buttons
            // be processed.
            yield return null;
        }
        yield return window.SetWindowOutAnim();
        window.SetActive(false);
    }

    void InitDiaDialog()
    {
        var p = dialogParam;
        diaBuyComplete.SetDialog(p.Param1, p.Param2, p.Param3, p.Param4);
        diaBuyComplete.SetButton(() => ResStep = STEP.DIADIALOGEND);
    }

    /// <summary>
    /// Reports what the pack in Param1 gave, listing the granted bonuses, and hides the window once
    /// compPackDialog has finished.
    /// </summary>
    IEnumerator DiaBuyDialogStep()
    {
        var pack = Master.mPayment.Get($"{dialogParam.Param1}");
        var window = Window(PackBuyComplete);
        window.SetActive(true);
        window.Get<Text>("window_011/txt_Info").Value = string.Format(STR_TABLE.SHOP_FMT_BOUGHT, pack?.name ?? "")
            .Replace("|", "");
        // The list must be built before BindList, which takes its count and whose row callback
        // reads it by index.
        BuildDiaList(dialogParam.Param1, BonusRule.Granted);
        BindList(PackBuyComplete, diaBuyLists.Count, onNodeDiaBuyListUpdate);
        yield return compPackDialog.Update();
        window.SetActive(false);
    }

    /// <summary>
    /// Shows a pack's details in the PassComplete window, listing the bonuses that have started
    /// rather than those a purchase granted.
    /// </summary>
    IEnumerator DiaInfoDialogStep()
    {
        var pack = Master.mPayment.Get($"{dialogParam.Param1}");
        var window = Window(PassComplete);
        window.SetActive(true);
        window.Get<Text>("window_011/txt_Info").Value = (pack?.name ?? "").Replace("|", "");
        var title = window.Get<Text>("window_011/label_Title/txt_Title");
        title.Value = "詳細";
        if (pack is { buy_info: not "" })
            window.Get<Text>("window_011/txt_Info2").Value = pack.buy_info.WithLineBreaks();
        BuildDiaList(dialogParam.Param1, BonusRule.Started);
        BindList(PassComplete, diaBuyLists.Count, onNodeDiaBuyListUpdate);
        yield return passPackDialog.Update();
        // Puts the purchase-complete heading back, because the template object keeps its text and
        // would otherwise show the details heading at its next use.
        title.Value = "購入完了";
        window.SetActive(false);
    }

    /// <summary>
    /// Clears confirmResult first, so that closing by Cancel or the back key leaves it false; only
    /// the buy button makes it true.
    /// </summary>
    IEnumerator BuyDiaConfirmStep()
    {
        confirmResult = false;
        buyDiaConfirm.SetActive(true);
        InitBuyDiaConfirmDialog();
        yield return ConfirmLoop(buyDiaConfirm, STEP.TOKUSHO_DIA, TokushoDiaStep);
    }

    IEnumerator BuyPassConfirmStep()
    {
        confirmResult = false;
        buyPassConfirm.SetActive(true);
        InitBuyPassConfirmDialog();
        yield return ConfirmLoop(buyPassConfirm, STEP.TOKUSHO_MONTHLYPASS, TokushoMonthlyPassStep);
    }

    /// <summary>
    /// Plays the window in, waits for an answer and plays it out. The caller activates and fills
    /// the window beforehand, while this method deactivates it. The legal step is a parameter
    /// because each window has its own notice.
    /// </summary>
    IEnumerator ConfirmLoop(ShopDialogBase window, STEP legal, Func<IEnumerator> legalNotice)
    {
        yield return window.SetWindowInAnim();
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (Step == STEP.END)
            {
                PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (Step == STEP.DIA_BUY)
            {
                PlaySe(Sound.Se.CHOICE);
                confirmResult = true;
                break;
            }
            // The notice runs to its end inside this pass without leaving the loop, so the player
            // returns to the same question and can still buy or cancel.
            if (Step == legal)
                yield return legalNotice();
            NextStep();
            yield return null;
        }
        yield return window.SetWindowOutAnim();
        window.SetActive(false);
    }

    void InitBuyDiaConfirmDialog()
    {
        var window = buyDiaConfirm;
        // Kept on the window because TokushoDiaStep reads the pack from there.
        window.ItemID = dialogParam.Param1;
        BuildDiaList(window.ItemID, BonusRule.Started);
        window.CreateScroll(
            onNodeDiaBuyListUpdate,
            onBuyListInitialize,
            onNodeBuyListitialize,
            diaBuyLists.Count,
            PoolSize,
            0
        );
        var pack = Master.mPayment.Get($"{window.ItemID}");
        // Only the bonuses that have started come with the purchase, so only they count towards the free jewels after it.
        int bonus = StartedBonuses(window.ItemID).Sum(row => row.dia);
        // With 100 paid and 50 free jewels held, a pack of 300 and started bonuses of 30 and 20,
        // this shows 100 to 400 paid and 50 to 100 free. An unknown pack adds no paid jewels.
        window.SetDialog(User.payment, User.payment + (pack?.dia ?? 0), User.mc, User.mc + bonus);
        // The third callback must set the same step that BuyDiaConfirmStep passes to ConfirmLoop,
        // or the notice would not open.
        window.SetButton(() => Step = STEP.DIA_BUY, () => Step = STEP.END, () => Step = STEP.TOKUSHO_DIA);
    }

    void InitBuyPassConfirmDialog()
    {
        var window = buyPassConfirm;
        // Set before the list is made, because the filter below, the row callback and the legal
        // notice compare or look up by it.
        window.SubscID = dialogParam.Param1;
        passBenefitList.Clear();
        // Only the ids are stored, and the row callback looks each benefit up again; a missing
        // table gives an empty list.
        foreach (var benefit in Master.mPaymentSubscriptionBenefit?.GetList() ?? [])
            if (benefit.IsValid && benefit.goods_id == window.SubscID)
                passBenefitList.Add(benefit.id);
        window.CreateScroll(
            onNodeBuyPassListUpdate,
            onBuyListInitialize,
            onNodeBuyListitialize,
            passBenefitList.Count,
            PoolSize,
            0
        );
        var pass = Master.mPaymentSubscription?.Get(window.SubscID);
        window.info.Value = string.Format(STR_TABLE.PASS_FMT_BUY_CONFIRM, pass?.money ?? 0);
        window.SetButton(() => Step = STEP.DIA_BUY, () => Step = STEP.END, () => Step = STEP.TOKUSHO_MONTHLYPASS);
    }

    /// <summary>The shop top opens this notice for a pass-only pack tapped while no pass runs; OK leads to the pass.</summary>
    IEnumerator ConfirmMonthlyPassStep()
    {
        var window = m_ConfirmMonthlyPassDialog;
        window.SetActive(true);
        yield return window.Run();
        window.SetActive(false);
        // Cancel gives false and the pass button true; the flag keeps its value after Run until
        // the next Init.
        confirmResult = window.isOK;
    }

    /// <summary>
    /// A start equal to the present moment counts as started. The time is taken once at the call,
    /// but the filter runs when the result is enumerated. A pack without bonus rows gives an empty
    /// sequence.
    /// </summary>
    static IEnumerable<MPaymentOmake.One> StartedBonuses(int paymentId)
    {
        var now = Util.JapaneseDate();
        return (Master.mPaymentOmake.Get($"{paymentId}") ?? []).Where(row =>
            row.start_date is not { } start || start <= now
        );
    }

    /// <summary>
    /// Refills diaBuyLists with the pack's own jewels first, then one line per chosen bonus: a pack
    /// with two bonuses gives three lines.
    /// </summary>
    void BuildDiaList(int paymentId, BonusRule rule)
    {
        diaBuyLists.Clear();
        // The fourth value is the paid count and the fifth the free one; bonus rows fill only the
        // fifth, which lets the row callback label the two differently.
        diaBuyLists.Add(new(0, 0, 0, Master.mPayment.Get($"{paymentId}")?.dia ?? 0, 0, 0, 0, 0));
        // For Granted, a server below BonusIdsServerVersion gets all of the pack's bonus rows
        // listed; from that version on only rows named in bonusids are, and a missing result means
        // none.
        IEnumerable<MPaymentOmake.One> bonuses = rule switch
        {
            BonusRule.Started => StartedBonuses(paymentId),
            _ when ConstData.ServerVersion < BonusIdsServerVersion => Master.mPaymentOmake.Get($"{paymentId}") ?? [],
            _ => (Master.mPaymentOmake.Get($"{paymentId}") ?? []).Where(row =>
                dialogParam.iAPFinishReceive?.bonusids.Contains(row.id) == true
            ),
        };
        foreach (var row in bonuses)
            diaBuyLists.Add(
                new(row.money, row.item_id, row.item_num, 0, row.dia, row.avatar_id, row.gallerybgm_id, row.poster_id)
            );
    }

    /// <summary>
    /// Slot picks the reused row and index the line to show in it; an index outside the list leaves
    /// the row as it was.
    /// </summary>
    void onNodeDiaBuyListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= diaBuyLists.Count || Row(slot) is not { } row)
            return;
        // The first matching case wins, so a line with 3 of an item and 50 free jewels shows only
        // the item and 3. Avatars, music and posters carry a null count, which leaves the number
        // blank.
        var line = diaBuyLists[index];
        string unitDia = Master.mUtility.unit_text_dia;
        (string name, int? count) = line switch
        {
            { item_id: >= 1 } => (Master.mItem.Get(line.item_id)?.name ?? "", line.item_qty),
            { mny: >= 1 } => (Master.mUtility.unit_text_money, line.mny),
            { dia: >= 1 } => (STR_TABLE.JWLSHP_TXT_YUSHOU + unitDia, line.dia),
            { omake_dia: >= 1 } => (STR_TABLE.JWLSHP_TXT_MUSHOU + unitDia, line.omake_dia),
            { avatar_id: >= 1 } => (MasterData.GetAvatarName(line.avatar_id), null),
            { gallerybgm_id: >= 1 } => (MasterData.GetGalleryMusicName(line.gallerybgm_id), null),
            { poster_id: >= 1 } => (MasterData.GetPosterName(line.poster_id), (int?)null),
            // A row that gives nothing is blanked, so that a reused row never shows the line it held before.
            _ => ("", null),
        };
        row.ItemName.SetScaledText(Util.NoBreakSpace(name));
        row.ItemNum.SetScaledText(count is { } n ? string.Format(STR_TABLE.SYS_FMT_PIECEL, n) : "");
    }

    /// <summary>
    /// Fills a row from the benefit id at index; a benefit that is missing, invalid or of another
    /// pass leaves the row unchanged.
    /// </summary>
    void onNodeBuyPassListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= passBenefitList.Count || Row(slot) is not { } row)
            return;
        if (Master.mPaymentSubscriptionBenefit.Get(passBenefitList[index]) is not { IsValid: true } benefit)
            return;
        if (benefit.goods_id != buyPassConfirm.SubscID)
            return;
        row.ItemName.SetScaledText(benefit.info_2);
        // Benefits have no quantity, and a reused row could still hold a number.
        row.ItemNum.SetScaledText("");
    }
}
