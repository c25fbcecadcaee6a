/*
 * Runs a draw from confirmation to result as a chain of coroutines. ConfirmDialogStep invokes its
 * callback when the player accepts; BoxGachaPlayStep then loops through BoxGachaPlayConnect,
 * FullRefresh and ResultStep, and goes round again if a second confirmation has set gachaReplay_.
 * The steps return no values and talk through shared fields: selectedGahcaIndex_ picks the button,
 * m_BoxGachaResult carries the prizes, m_NextSheet calls for NextBoxStep, and an m_CommonStatus of
 * 1 or more ends the chain. The dialog classes turn clicks into a DialogScene value, which Update
 * polls once a frame.
 */
namespace KelvApp;

// Drawing: the confirmation, the request, the results, and the move to the next box.
public sealed partial class BoxGachaTop
{
    /// <summary>
    /// Two nodes are involved: obj is the whole dialog, switched on and off by SetActive, while the
    /// In and Out clips play on the Animator of its window. That Animator is fetched at
    /// construction, so the window must already exist in the tree.
    /// </summary>
    public class gachaDialogBase(Node obj, Node window)
    {
        /// <summary>
        /// OK and OK_OK_SE both accept and differ only in the sound Update plays. NONE means that
        /// no button has been pressed yet.
        /// </summary>
        public enum DialogScene
        {
            NONE = -1,
            OK = 0,
            OK_OK_SE = 1,
            CANCEL = 2,
        }

        public Node Obj => obj;
        public Animator anim { get; } = window.Get<Animator>();

        public void SetActive(bool active) => Obj.SetActive(active);

        public IEnumerator In()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(anim, "In");
        }

        public IEnumerator Out() => UIHelper.WaitAnimation(anim, "Out");
    }

    public class NormalDialog(Node obj, string left, string right) : gachaDialogBase(obj, obj.Get("window_011"))
    {
        public DialogScene dialogScene { get; set; } = DialogScene.NONE;
        public QRWCommonButton Left { get; } = obj.Get<QRWCommonButton>($"window_011/{left}");
        public QRWCommonButton Right { get; } = obj.Get<QRWCommonButton>($"window_011/{right}");

        public void SetButton(SimpleFunc onLeft, SimpleFunc onRight)
        {
            Left.SetOnClick(() => onLeft());
            Right.SetOnClick(() => onRight());
        }

        /// <summary>
        /// The caller shows the dialog first and hides it afterwards; this only animates it and
        /// waits. The callbacks run before the Out clip, so they should just record the answer, as
        /// the lambdas in this class do, and leave longer work until the coroutine has ended.
        /// </summary>
        public virtual IEnumerator Update(SimpleFunc? onOk, SimpleFunc? onCancel)
        {
            // Clears the answer of the previous showing, since the dialog object is reused. It
            // comes before In, so a click made during the opening animation is kept and acted on
            // in the first pass of the loop.
            dialogScene = DialogScene.NONE;
            yield return In();
            while (true)
            {
                // Escape closes the dialog without calling either callback, so a caller that must
                // know about a refusal cannot rely on onCancel alone.
                if (Util.IsPressEscape())
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    break;
                }
                if (dialogScene is DialogScene.OK or DialogScene.OK_OK_SE)
                {
                    Sound.Get().PlaySe(dialogScene == DialogScene.OK ? Sound.Se.CHOICE : Sound.Se.CATEGORY_OK);
                    onOk?.Invoke();
                    break;
                }
                if (dialogScene == DialogScene.CANCEL)
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    onCancel?.Invoke();
                    break;
                }
                dialogScene = DialogScene.NONE;
                yield return null;
            }
            yield return Out();
        }
    }

    /// <summary>
    /// The left button is Cancel and the right one OK; SetButton takes its callbacks in that same
    /// order.
    /// </summary>
    public sealed class BoxGachaPlayCheck(Node obj)
        : NormalDialog(obj, "Btn_Cancel/button_038_normal", "Btn_OK/button_036_normal")
    {
        public Text Title { get; } = obj.Get<Text>("window_011/label/txt_Title");
        public Text Info { get; } = obj.Get<Text>("window_011/txt_Info");
        public RawImage PointIcon { get; } = obj.Get<RawImage>("window_011/Points/icon_Point");
        public Text Before { get; } = obj.Get<Text>("window_011/Points/txt_Before");
        public Text After { get; } = obj.Get<Text>("window_011/Points/txt_After");

        public void SetPoint(int before, int after)
        {
            Before.Value = Util.CommaString(before) + "Pt";
            After.Value = Util.CommaString(after) + "Pt";
        }

        public void SetGachaPt(SubScene screen, SvrAssetManager assets, int cost, int count, int itemId)
        {
            screen.LoadAddressableItemIcon(assets, PointIcon, itemId);
            Info.Value = string.Format("{0}Ptを消費して{1}回ガチャを回します。", cost, count);
        }
    }

    /// <summary>
    /// onOk runs only if the draw is affordable and the player accepts. Refusal, Escape and a
    /// failed IsRunGacha all end the coroutine without it, so callers start from a false flag and
    /// let onOk set it.
    /// </summary>
    IEnumerator ConfirmDialogStep(SimpleFunc onOk)
    {
        int owned = m_UserData.HaveItemNum(m_BoxGachaGroup.lottery_item_id);
        var button = m_GachaButtons[selectedGahcaIndex_];
        if (!IsRunGacha(button))
        {
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, string.Format(STR_TABLE.EVENT_NOT_ENOUGH_BOX_GACHA_PT))
            );
            yield break;
        }
        // The price is per draw: with a lot_count of 10 and a lottery_item_qty of 5 the cost is
        // 50, and a player owning 120 sees 120Pt turn into 70Pt. IsRunGacha has passed by now, so
        // the second figure cannot fall below zero.
        int cost = button.lot_count * m_BoxGachaGroup.lottery_item_qty;
        m_BlurCamera1.Enabled = true;
        gachaDialogBg.SetActive(true);
        boxGachaPlayCheck.SetActive(true);
        boxGachaPlayCheck.Title.Value = STR_TABLE.SYS_HEADING_CHECK;
        boxGachaPlayCheck.SetButton(
            () => boxGachaPlayCheck.dialogScene = gachaDialogBase.DialogScene.CANCEL,
            () => boxGachaPlayCheck.dialogScene = gachaDialogBase.DialogScene.OK
        );
        boxGachaPlayCheck.SetPoint(owned, owned - cost);
        boxGachaPlayCheck.SetGachaPt(this, m_SvrAssetMgr, cost, button.lot_count, m_BoxGachaGroup.lottery_item_id);
        yield return boxGachaPlayCheck.Update(onOk, null);
        boxGachaPlayCheck.SetActive(false);
        m_BlurCamera1.Enabled = false;
        gachaDialogBg.SetActive(false);
    }

    /// <summary>
    /// Expects the first draw to be confirmed already. A repeat uses the same selectedGahcaIndex_,
    /// and its confirmation happens inside ResultStep, which is why the loop goes straight to the
    /// request.
    /// </summary>
    IEnumerator BoxGachaPlayStep()
    {
        gachaReplay_ = false;
        while (true)
        {
            // A box change asked for by an earlier draw must not follow a draw that was refused.
            m_NextSheet = false;
            yield return BoxGachaPlayConnect();
            FullRefresh();
            yield return ResultStep();
            if (m_CommonStatus >= 1)
                yield break;
            if (m_NextSheet)
                yield return NextBoxStep();
            if (!gachaReplay_)
                yield break;
            gachaReplay_ = false;
        }
    }

    IEnumerator BoxGachaPlayConnect()
    {
        // Emptied before the request, because ResultStep reads an empty list as a draw that
        // failed. Without this, a refused repeat would show the previous prizes again.
        m_BoxGachaResult.Clear();
        int runCount = m_GachaButtons[selectedGahcaIndex_].lot_count;
        yield return Root.Get().Connecting(DBConnect.Get().BoxGacha(m_BoxGachaGroup.event_id, runCount));
        var db = DBConnect.Get();
        if (db.m_Status == DBConnect.Status.SUCCESSED && db.m_ResultCode == DBConnect.ResultCode.OK)
        {
            var reply = db.m_ResponseJson;
            m_SheetNum = reply.getInt("sheetnum");
            // Prizes are kept in the order of the reply, one entry per result object, and
            // ResultStep passes them on in that order.
            foreach (var result in reply.objects("boxgacharesults"))
                m_BoxGachaResult.Add(new(result.getInt("boxitid"), result.getInt("itqty")));
            m_NextSheet = reply.getInt("nextsheet") > 0;
            m_UserData.LoadBoxGachaEventDB(reply);
            m_UserData.LoadBoxGachaEventDB_NotItem(reply);
        }
        else if (db.m_ResultCode == DBConnect.ResultCode.EventEnd)
            yield return EventEndDialog();
        else
            yield return ConnectErrorDialogStep(db);
    }

    IEnumerator ResultStep()
    {
        ResetAchievemetHold();
        // An empty list closes the result at once, as a refused draw leaves it.
        if (m_BoxGachaResult.Count == 0)
            yield break;
        var button = m_GachaButtons[selectedGahcaIndex_];
        var dialog = CreateSubScene<BoxGachaResultDialog>();
        dialog.SetReward(m_BoxGachaResult.Select(prize => (prize.m_PrizeId, prize.m_Itemqty)));
        // A repeat is not offered once the reply has asked for the next box, as that box change
        // follows as soon as the result closes.
        dialog.SetDrawRunButton(IsRunGacha(button) && !m_NextSheet && button.lot_count <= m_RemainTotal);
        yield return dialog.Drive();
        if (dialog.m_CommonStatus > 0)
        {
            // The dialog is released with the screen, which leaves for the destination at once.
            m_CommonStatus = dialog.m_CommonStatus;
            yield break;
        }
        // Read before the dialog is released. The new confirmation then opens on this screen, with
        // the result already gone.
        bool again = dialog.result == BoxGachaResultDialog.Result.AGAIN;
        ReleaseSubScene(dialog);
        if (again)
            yield return ConfirmDialogStep(() => gachaReplay_ = true);
    }

    /// <summary>
    /// Has two entries: with m_NextSheet set the request goes out at once, otherwise the player is
    /// first warned that the prizes left in the current box will be lost. Declining returns before
    /// anything is sent.
    /// </summary>
    IEnumerator NextBoxStep()
    {
        if (!m_NextSheet)
        {
            m_CoverObj.SetActive(true);
            bool agreed = false;
            yield return YesNoDialogStep(
                new(
                    STR_TABLE.SYS_HEADING_CHECK,
                    "次の箱へ移動しますか？",
                    string.Format("次の箱に進むと、{0}箱目の残りの報酬は獲得できなくなります。", m_SheetNum)
                ),
                () => agreed = true
            );
            if (!agreed)
            {
                m_CoverObj.SetActive(false);
                yield break;
            }
        }
        yield return Root.Get().Connecting(DBConnect.Get().GoToNextBoxGachaSheetItem(m_BoxGachaGroup.event_id));
        var db = DBConnect.Get();
        if (db.IsCompleted)
        {
            // The reply must be loaded before ChangeBox, whose FullRefresh redraws the screen.
            m_UserData.LoadBoxGachaEventDB(db.m_ResponseJson);
            yield return ChangeBox();
        }
        else if (db.m_ResultCode == DBConnect.ResultCode.EventEnd)
            yield return EventEndDialog();
        else
            yield return ConnectErrorDialogStep(db);
        // The cover comes down on every way out, so that a refused change leaves the screen usable.
        m_CoverObj.SetActive(false);
    }

    IEnumerator ChangeBox()
    {
        PlaySe(Sound.Se.TAB);
        m_MainAnim.Play("BoxGachaTop_AllAnim_Out");
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvasGroup, FadeScale);
        // Refreshed between the two fades, while the canvas is faded out, so the old box's
        // contents are not seen changing into the new ones.
        FullRefresh();
        m_MainAnim.Play("BoxGachaTop_AllAnim_In");
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, FadeScale);
    }
}
