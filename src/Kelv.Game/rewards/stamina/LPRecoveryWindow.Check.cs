/*
 * Carries out one recovery, from the confirmation to the server's answer, and holds the
 * RecoveryNode that wraps each choice in the window. MainStep starts RecoveryCheckDlg after Tapped
 * has set UseDrinkItemId. That method fades the window out, asks the player through the pass
 * dialog or SelectDialog, sends the request and reports the result. It hands control back through
 * m_IsHeal: true ends the window, false lets MainStep go on. PassVersionCheck and ExpiredItemStep
 * are also called by MainStep.
 */
namespace KelvApp;

public sealed partial class LPRecoveryWindow
{
    /// <summary>
    /// The kind of payment sent to RecoverStaminaWithItem. The numbers differ from RECOVERY_TYPE:
    /// both drink types go out as ByDrink, while JEWEL becomes ByGems or ByPass.
    /// </summary>
    const int ByGems = 1;
    const int ByDrink = 2;
    const int ByPass = 3;

    /// <summary>One way to recover, over its part of the window.</summary>
    public sealed class RecoveryNode
    {
        readonly Node node;

        /// <summary>
        /// Picks the artwork by type: jewels use the fixed gem picture, drinks the image that
        /// ShowVariant loads. The date label is looked up with Find, so a holder without one is
        /// accepted.
        /// </summary>
        public RecoveryNode(RECOVERY_TYPE type, int itemId, Node holder)
        {
            (Type, ItemID, node) = (type, itemId, holder);
            Button = holder.Get<QRWCommonButton>("Btn_LPRecovery");
            Icon = holder.Get<RawImage>("icon/icon_000_present");
            bool isJewel = type == RECOVERY_TYPE.JEWEL;
            holder.Get("icon/icon_005_kakinseki").SetActive(isJewel);
            Icon.Node.SetActive(!isJewel);
            holder.Find("label_date")?.SetActive(type == RECOVERY_TYPE.EVENT_DRINK);
        }

        public RECOVERY_TYPE Type { get; }
        public int ItemID { get; }
        public QRWCommonButton Button { get; }
        public RawImage Icon { get; }
        public Text Name => node.Get<Text>("txt_Title/txt_lp");
        public Text Info => node.Get<Text>("txt_Info");
        public Text UseNum => node.Get<Text>("ItemNum_lp/txt_ItemAfterNum");
        public Text HaveConst => node.Get<Text>("ItemNum_lp/txt_ItemArrow_2");
        public Text HaveNum => node.Get<Text>("ItemNum_lp/txt_ItemNum");
        public Text? ExpireDate => node.Find<Text>("label_date/txt_datetime");

        public void SetButton(SimpleFunc onTap) => Button.SetOnClick(onTap);

        /// <summary>
        /// Writes the texts that do not depend on what the player owns; SetCounts fills in the
        /// rest. A drink missing from the item table shows a recovery of 0.
        /// </summary>
        public void InitText(MasterData master)
        {
            var utility = master.mUtility;
            var item = master.mItem.Get(ItemID);
            (Name.Value, Info.Value) = Type switch
            {
                RECOVERY_TYPE.EVENT_DRINK => (
                    utility.item_limited_lp_recovery.WithLineBreaks(),
                    string.Format(STR_TABLE.LPR_FMT_RECOVERY, item?.stamina_heal ?? 0)
                ),
                RECOVERY_TYPE.HEALTH_DRINK => (
                    utility.item_lp_recovery,
                    string.Format(STR_TABLE.LPR_FMT_RECOVERY, item?.stamina_heal ?? 0)
                ),
                _ => (utility.unit_text_dia, string.Format(STR_TABLE.LPR_FMT_RECOVERY, utility.stamina_heal_dia_value)),
            };
            // The date is written only if the type, the expiry and the label are all there, so an
            // undated item leaves the label as it is.
            if (Type == RECOVERY_TYPE.EVENT_DRINK && item?.expire is { } expiry && ExpireDate is { } date)
                date.Value = string.Format(STR_TABLE.SYS_FMT_MADE, expiry.ToYMDhmString()) + " ";
            HaveConst.Value = utility.common_have;
        }

        public void SetCounts(string held, string cost) => (HaveNum.Value, UseNum.Value) = (held, cost);
    }

    /// <summary>
    /// Expects the window to be faded in and UseDrinkItemId to be set for a drink. A cancel fades
    /// the window back in and leaves m_IsHeal as it was, so the player can choose again.
    /// </summary>
    IEnumerator RecoveryCheckDlg(RECOVERY_TYPE type)
    {
        var utility = master_.mUtility;
        var drink = master_.mItem.Get(UseDrinkItemId);
        var (name, cost, heal) =
            type == RECOVERY_TYPE.JEWEL
                ? (utility.unit_text_dia, utility.stamina_heal_dia_cost, utility.stamina_heal_dia_value)
                : (drink?.name ?? "", 1, drink?.stamina_heal ?? 0);
        // The pass is read again here instead of relying on bSubscription, and it replaces payment
        // for jewels only; a drink is used up even with a pass.
        bool bCheckStamina = user_.nowSubscriptionList.CheckStamina();
        bool byPass = type == RECOVERY_TYPE.JEWEL && bCheckStamina;
        string check = byPass
            ? string.Format(STR_TABLE.LPR_FMT_CHECK_SUBSCRIPTION, heal)
            : string.Format(STR_TABLE.LPR_FMT_CHECK, name, cost, heal);
        // This holds the result text for a single recovery, which suits the pass; the other path
        // replaces it with the total from SelectDialog.
        string complete = string.Format(STR_TABLE.LPR_FMT_RESULT, heal);

        yield return UIHelper.WaitAnimation(fadeAnim_, "Out");
        bool isOk;
        if (byPass)
        {
            var dialog = Get("DLGCanvas/LPRecoveryCheck_Dialog");
            dialog.Get<Text>("Info/txt_LP/txt_LPNum").Value = string.Format(STR_TABLE.LPR_FMT_BEFORE, user_.stamina);
            dialog.Get<Text>("Info/txt_LP/txt_AfterLPNum").Value = (user_.stamina + heal).ToString();
            dialog.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(DialogBehavior.OnClickOK);
            dialog.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(DialogBehavior.OnClickCancel);
            yield return DialogOf(dialog, check.WithLineBreaks()).Processing(PRESS_STATE.CANCEL);
            isOk = LastPressState == PRESS_STATE.DECISION;
        }
        else
        {
            // A pass recovery is a plain yes or no, but gems and drinks can be used several at a
            // time, so they go through the count dialog.
            yield return SelectDialog.Proc(type, type == RECOVERY_TYPE.JEWEL ? 0 : UseDrinkItemId);
            isOk = SelectDialog.IsDecision;
            complete = string.Format(STR_TABLE.LPR_FMT_RESULT, SelectDialog.HealNum);
        }
        if (!isOk)
        {
            UpdateTimes();
            yield return UIHelper.WaitAnimation(fadeAnim_, "In");
            yield break;
        }

        // UseNum is a number of recoveries by now, since Decide has divided out the price. It is
        // stale on the pass path, which did not open SelectDialog, and is therefore replaced by 0
        // there.
        int kind = 0,
            itemId = 0,
            itemQty = SelectDialog.UseNum,
            gdsid = 0,
            bnfid = 0;
        if (type != RECOVERY_TYPE.JEWEL)
            (kind, itemId) = (ByDrink, UseDrinkItemId);
        else if (byPass)
        {
            (kind, itemQty) = (ByPass, 0);
            bnfid = user_.nowSubscriptionList.GetBenefitId(NowSubscriptionList.StaminaBenefit, out gdsid);
            // The pass may have changed while the confirmation was open, so its version is
            // compared once more right before the request.
            if (bnfid != 0)
                yield return PassVersionCheck();
        }
        else
            kind = ByGems;

        var db = DBConnect.Get();
        yield return db.RecoverStaminaWithItem(kind, itemId, itemQty, gdsid, bnfid);
        // An expired drink leaves this false: ExpiredItemStep rebuilds the choices and MainStep
        // keeps running.
        m_IsHeal = false;
        if (db.m_ResultCode == DBConnect.ResultCode.ExpiredItem)
            yield return ExpiredItemStep();
        else if (db.IsCompleted)
        {
            m_IsHeal = true;
            user_.UpdateRecoverStaminaDB(db.m_ResponseJson, bnfid, gdsid);
            if (byPass)
                user_.nowSubscriptionList.AddItem(gdsid, bnfid, 1);
            var done = Get("DLGCanvas/LPRecovery_Complete");
            done.Get<QRWCommonButton>("Btn_OK/button_019_normal").SetOnClick(DialogBehavior.OnClickOK);
            yield return DialogOf(done, complete, done.Get<Text>("txt_Info")).Processing(PRESS_STATE.DECISION);
        }
        else
        {
            // Other errors end the window just as a success does, because it is already faded out
            // at this point.
            m_IsHeal = true;
            yield return db.m_ResultCode switch
            {
                DBConnect.ResultCode.SubscErrLP => ConnectErrorDialogStep(
                    new ConstText.DialogText(
                        STR_TABLE.LP_ERR_DIALOG_TITLE,
                        STR_TABLE.LP_ERR_DIALOG_TXT_1,
                        STR_TABLE.LP_ERR_DIALOG_TXT_2
                    )
                ),
                DBConnect.ResultCode.InvalidSubscriptionVersionBenefit => ConnectErrorDialogStep(PassError()),
                _ => ConnectErrorDialogStep(db),
            };
        }
        Get("DLGCanvas/Background").SetActive(false);
        RefreshNodes();
    }

    /// <summary>
    /// Builds a dialog over the shared background. Without info the text goes to Info/txt_Info; the
    /// completion dialog has its txt_Info directly below its root and must pass it in.
    /// </summary>
    DialogBehavior DialogOf(Node dialog, string text, Text? info = null) =>
        new(
            Get<Image>("DLGCanvas/Background"),
            dialog.Get<CanvasGroup>(),
            dialog.Get<Animator>(),
            info ?? dialog.Get<Text>("Info/txt_Info"),
            text
        );

    static ConstText.DialogText PassError()
    {
        var utility = MasterData.Get().mUtility;
        return new(utility.common_confirmation, utility.error_premiumpass.WithLineBreaks());
    }

    /// <summary>A pass that changed while the window was open sends the player back to the title.</summary>
    IEnumerator PassVersionCheck()
    {
        // m_SubscVersion is the version MainStep noted after the opening animation.
        if (MonthlyPassUtils.GetValidVerisonID() == m_SubscVersion)
            yield break;
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(PassError());
    }

    /// <summary>
    /// Reports the expired drink, then rebuilds the choices while the window is faded out, so the
    /// change of layout is not seen.
    /// </summary>
    IEnumerator ExpiredItemStep()
    {
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.LPR_CONTENT_ERROR_TIMEOUT);
        yield return UIHelper.WaitAnimation(fadeAnim_, "Out");
        UseDrinkItemId = 0;
        BuildEventDrinks();
        ShowVariant();
        RefreshNodes();
        // ShowVariant may have switched to a layout with fewer drinks and replaced fadeAnim_, so
        // this fades in the new layout, not the one faded out above.
        yield return UIHelper.WaitAnimation(fadeAnim_, "In");
    }
}
