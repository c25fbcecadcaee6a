namespace KelvApp;

// The kinds that surround a store purchase: they confirm and report, and send nothing.
public sealed partial class ShopDialog
{
    const string DiaBuyComplete = "DiaBuyComplete",
        BuyDiaConfirm = "BuyDiaConfirm",
        BuyPassConfirm = "BuyPassConfirm",
        PackBuyComplete = "PackBuyComplete",
        PassComplete = "PassComplete",
        ConfirmMonthlyPassDialog = "ConfirmMonthlyPassDialog";

    /// <summary>Which bonuses of a pack its contents list shows.</summary>
    enum BonusRule
    {
        Started,
        Granted,
    }

    /// <summary>Prepares the dialog for what a jewel pack gave besides its jewels.</summary>
    public static Action<ShopDialog> DiaItems(int goodsId, DBConnect.IAPFinishReceive? result) =>
        dialog =>
        {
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
            var p = dialog.dialogParam;
            (p.Param1, p.Param2, p.Param3, p.Param4) = (BfoVal, AftVal, FreeBfoVal, FreeAftVal);
        };

    IEnumerator DiaCheckStep()
    {
        Window(DiaBuyComplete).SetActive(true);
        InitDiaDialog();
        yield return SetWindowInAnim(DiaBuyComplete);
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
            yield return null;
        }
        yield return SetWindowOutAnim(DiaBuyComplete);
        Window(DiaBuyComplete).SetActive(false);
    }

    void InitDiaDialog()
    {
        var p = dialogParam;
        SetDialog(Window(DiaBuyComplete), p.Param1, p.Param2, p.Param3, p.Param4);
        Window(DiaBuyComplete)
            .Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal")
            .SetOnClick(() => ResStep = STEP.DIADIALOGEND);
    }

    /// <summary>Paid, free and total jewels before and after, as the report and the confirmation show them.</summary>
    static void SetDialog(Node window, int paidBefore, int paidAfter, int freeBefore, int freeAfter)
    {
        void Show(string path, long value) => window.Get<Text>("window_011/" + path).Value = Util.CommaString(value);
        Show("Dia/txt_DiaNum", (long)paidBefore + freeBefore);
        Show("Dia/txt_PaidDia_Num", paidBefore);
        Show("Dia/txt_FreeDia_Num", freeBefore);
        Show("Dia_BuyAfter/txt_AfterDiaNum", (long)paidAfter + freeAfter);
        Show("Dia_BuyAfter/txt_PaidDia_Num", paidAfter);
        Show("Dia_BuyAfter/txt_FreeDia_Num", freeAfter);
    }

    IEnumerator DiaBuyDialogStep()
    {
        var pack = Master.mPayment.Get($"{dialogParam.Param1}");
        var window = Window(PackBuyComplete);
        window.SetActive(true);
        window.Get<Text>("window_011/txt_Info").Value = string.Format(STR_TABLE.SHOP_FMT_BOUGHT, pack?.name ?? "")
            .Replace("|", "");
        BuildDiaList(PackBuyComplete, dialogParam.Param1, BonusRule.Granted);
        yield return compPackDialog.Update();
        window.SetActive(false);
    }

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
        BuildDiaList(PassComplete, dialogParam.Param1, BonusRule.Started);
        yield return passPackDialog.Update();
        title.Value = "購入完了";
        window.SetActive(false);
    }

    IEnumerator BuyDiaConfirmStep()
    {
        confirmResult = false;
        Window(BuyDiaConfirm).SetActive(true);
        InitBuyDiaConfirmDialog();
        yield return ConfirmLoop(BuyDiaConfirm, STEP.TOKUSHO_DIA, TokushoDiaStep);
    }

    IEnumerator BuyPassConfirmStep()
    {
        confirmResult = false;
        Window(BuyPassConfirm).SetActive(true);
        InitBuyPassConfirmDialog();
        yield return ConfirmLoop(BuyPassConfirm, STEP.TOKUSHO_MONTHLYPASS, TokushoMonthlyPassStep);
    }

    IEnumerator ConfirmLoop(string name, STEP legal, Func<IEnumerator> legalNotice)
    {
        yield return SetWindowInAnim(name);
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
            if (Step == legal)
                yield return legalNotice();
            NextStep();
            yield return null;
        }
        yield return SetWindowOutAnim(name);
        Window(name).SetActive(false);
    }

    void InitBuyDiaConfirmDialog()
    {
        ItemID = dialogParam.Param1;
        BuildDiaList(BuyDiaConfirm, ItemID, BonusRule.Started);
        var pack = Master.mPayment.Get($"{ItemID}");
        // Only the bonuses that have started come with the purchase, so only they count towards the free jewels after it.
        int bonus = StartedBonuses(ItemID).Sum(row => row.dia);
        SetDialog(Window(BuyDiaConfirm), User.payment, User.payment + (pack?.dia ?? 0), User.mc, User.mc + bonus);
        WireConfirm(BuyDiaConfirm, STEP.TOKUSHO_DIA);
    }

    void InitBuyPassConfirmDialog()
    {
        SubscID = dialogParam.Param1;
        passBenefitList.Clear();
        foreach (var benefit in Master.mPaymentSubscriptionBenefit?.GetList() ?? [])
            if (benefit.IsValid && benefit.goods_id == SubscID)
                passBenefitList.Add(benefit.id);
        BindList(BuyPassConfirm, passBenefitList.Count, onNodeBuyPassListUpdate);
        var pass = Master.mPaymentSubscription?.Get(SubscID);
        Window(BuyPassConfirm).Get<Text>("window_011/txt_Info").Value = string.Format(
            STR_TABLE.PASS_FMT_BUY_CONFIRM,
            pass?.money ?? 0
        );
        WireConfirm(BuyPassConfirm, STEP.TOKUSHO_MONTHLYPASS);
    }

    void WireConfirm(string name, STEP legal)
    {
        var window = Window(name).Get("window_011");
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => Step = STEP.DIA_BUY);
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => Step = STEP.END);
        window.Get<QRWCommonButton>("Btn_TextLink/button").SetOnClick(() => Step = legal);
    }

    /// <summary>The shop top opens this notice for a pass-only pack tapped while no pass runs; OK leads to the pass.</summary>
    IEnumerator ConfirmMonthlyPassStep()
    {
        var window = Window(ConfirmMonthlyPassDialog);
        window.SetActive(true);
        var inner = window.Get("window_011");
        inner.Get<Text>("label_Title/txt_Title").Value = Master.mUtility.common_confirmation;
        inner.Get<Text>("txt_Info").Value = Master.mUtility.jewel_PremiumPass_only.WithLineBreaks();
        foreach (string look in (string[])["Normal", "Press", "Disable"])
            for (int i = 1; i <= 5; i++)
                inner
                    .Find<Text>($"Btn_MonthlyPass/button_036_normal/Button/{look}/txt_MonthlyPass_{i}")
                    ?.Value = Master.mUtility.monthly_pass;
        bool isOK = false,
            isClick = false;
        inner
            .Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.CANCEL);
                (isOK, isClick) = (false, true);
            });
        inner
            .Get<QRWCommonButton>("Btn_MonthlyPass/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.DECISION);
                (isOK, isClick) = (true, true);
            });
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(AnimOf(ConfirmMonthlyPassDialog), "In");
        yield return Wait.Until(() => isClick);
        yield return UIHelper.WaitAnimation(AnimOf(ConfirmMonthlyPassDialog), "Out");
        window.SetActive(false);
        confirmResult = isOK;
    }

    static IEnumerable<MPaymentOmake.One> StartedBonuses(int paymentId)
    {
        var now = Util.JapaneseDate();
        return (Master.mPaymentOmake.Get($"{paymentId}") ?? []).Where(row =>
            row.start_date is not { } start || start <= now
        );
    }

    void BuildDiaList(string window, int paymentId, BonusRule rule)
    {
        diaBuyLists.Clear();
        diaBuyLists.Add(new(0, 0, 0, Master.mPayment.Get($"{paymentId}")?.dia ?? 0, 0, 0, 0, 0));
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
        BindList(window, diaBuyLists.Count, onNodeDiaBuyListUpdate);
    }

    void onNodeDiaBuyListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= diaBuyLists.Count || Row(slot) is not { } row)
            return;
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

    void onNodeBuyPassListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= passBenefitList.Count || Row(slot) is not { } row)
            return;
        if (Master.mPaymentSubscriptionBenefit.Get(passBenefitList[index]) is not { IsValid: true } benefit)
            return;
        if (benefit.goods_id != SubscID)
            return;
        row.ItemName.SetScaledText(benefit.info_2);
        row.ItemNum.SetScaledText("");
    }
}
