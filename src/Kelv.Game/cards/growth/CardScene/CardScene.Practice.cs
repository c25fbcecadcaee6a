/*
 * Wires the practice panel's rows and its start and reset buttons, turns the chosen rows into a
 * request, and keeps what the server answers. BindPractice sets the handlers, which raise a
 * MainExec value rather than run the practice themselves. SendItemSet reads the rows' counts into
 * the request, and PracticeResponse later overwrites the one shared practiceResponseData, so a
 * reply's figures last only until the next reply.
 */
namespace KelvApp;

public sealed partial class CardScene
{
    const string Practice = Base + "/underUi/Base/PersonalPractice";
    const string GreatSuccess = "大成功";
    const string Success = "成功";

    CardBase.BottomUi.PracticeUi practiceUi => bottomUi.practiceUi;

    /// <summary>The warning of a tap on a disabled minus button has been shown.</summary>
    void InitDisableMinusButtonFlag() => practiceUi.InitDisableMinusButtonFlag();

    /// <summary>The warning of a tap on a disabled plus button has been shown.</summary>
    void InitDisablePlusButtonFlag() => practiceUi.InitDisablePlusButtonFlag();

    /// <summary>
    /// Stays at -1 until PracticeStartdialogStep sets it to 1.
    /// </summary>
    int StartDialogParam = -1;

    /// <summary>What the server reported of the last practice.</summary>
    public sealed class PracticeResponseData
    {
        public int mny;
        public List<int> itemIds = [];
        public List<int> itemQty = [];
        public int cdlv;
        public int cdexp;
        public int eft;
        public int evt;
        public List<RewardListDialog.Reward> returnItems = [];

        /// <summary>
        /// Empties the lists in place, so anyone still holding one of them sees it cleared too.
        /// </summary>
        public void Init()
        {
            (mny, cdlv, cdexp, eft, evt) = (0, 0, 0, 0, 0);
            itemIds.Clear();
            itemQty.Clear();
            returnItems.Clear();
        }
    }

    readonly PracticeResponseData practiceResponseData = new();

    /// <summary>Whether the practice rows answer as in the lesson, as the mode was last set up.</summary>
    bool practiceTutorial;

    void BindPractice()
    {
        // A row whose item the master lacks is skipped and keeps the name and icon it had.
        foreach (var dev in practiceUi.GetItemDev())
            if (Master.mItem.Get(dev.item_id) is { } item)
            {
                dev.MyObj.Get<Text>("Name").Value = item.name;
                LoadAddressableItemIcon(
                    Root.Get().m_CardSvrAssetMgr,
                    dev.MyObj.Get<RawImage>("Icon/Image"),
                    item.item_id
                );
            }
        // The lesson flag goes in as a function, so a later change of practiceTutorial counts
        // without binding again.
        practiceUi.SetItemButton(() => mainExec_ = MainExec.PRACTICE_UPDATE, () => practiceTutorial);
        var start = Get<QRWCommonButton>($"{Practice}/btn_Start/button_001_normal");
        start.SetOnClick(() => Request(MainExec.ITEM_USE));
        // A tap on the disabled button raises the same request, so whatever handles ITEM_USE must
        // also cope with nothing being chosen.
        start.SetOnDisableClick(() => Request(MainExec.ITEM_USE));
        if (ConstData.AppMode_DebugOn)
            start.SetOnHold(() => Request(MainExec.ITEM_USE_DBG), isTapOrHold: true, sec: 1);
        var reset = Get<QRWCommonButton>($"{Practice}/Btn_Reset/button_036_normal");
        reset.SetOnClick(() =>
        {
            practiceUi.SetItemReset();
            Request(MainExec.PRACTICE_RESET);
        });
        reset.SetOnDisableClick(() => Request(MainExec.PRACTICE_RESET_ERROR));
    }

    /// <summary>Redraws the item rows, the price and the start button after every change of the choice.</summary>
    void setPracticeStatus() => practiceUi.setStatus();

    void SetPracticeStartButton() => practiceUi.SetDisableStartBt(!cardBase.CheckPractice());

    /// <summary>Fills the request from the rows; a row whose item is unknown is left out.</summary>
    bool SendItemSet(DBConnect.GrowCardsSend? request, int cardSlot)
    {
        // Without a request nothing is written and the result is false; with no rows chosen it is
        // still true, with an empty list and zero sums.
        if (request is null)
            return false;
        request.baseSlotID = cardSlot;
        request.spendItems.Clear();
        long cost = 0;
        int exp = 0;
        foreach (var dev in practiceUi.GetItemDev())
            if (Master.mItem.Get(dev.item_id) is { } item && dev.UseItemNum > 0)
            {
                request.spendItems.Add(new(dev.item_id, dev.UseItemNum));
                exp += dev.GetItemExp();
                cost += dev.GetItemCost();
            }
        // The rate belongs to the card in the slot; an empty slot falls back to the base rate.
        int rate = User.GetHave(cardSlot) is { } card
            ? TemporaryData.Get().m_TrainingCoinDownRate(UserData.TRAINING_TYPE.PRACTICE, card.chara_id, card.card_id)
            : TemporaryData.CAMPAIGN_BASE_RATE;
        // The rate is applied to the whole sum, not row by row, so truncation happens once: three
        // rows of 55 at 50 per cent give 165 * 50 / 100 = 82, where rounding each row would give
        // 81.
        request.spendMoney = CoinPrice(cost, rate);
        request.gainExp = exp;
        return true;
    }

    void PracticeResponse(JSON2Object reply)
    {
        var data = practiceResponseData;
        // Must come before the loops, which append; otherwise the last practice's items would stay
        // in the lists.
        data.Init();
        (data.mny, data.cdlv, data.cdexp) = (reply.getInt("mny"), reply.getInt("cdlv"), reply.getInt("cdexp"));
        (data.eft, data.evt) = (reply.getInt("eft"), reply.getInt("evt"));
        foreach (var item in reply.objects("items"))
        {
            data.itemIds.Add(item.getInt("id"));
            data.itemQty.Add(item.getInt("qty"));
        }
        foreach (var item in reply.objects("returnitems"))
            data.returnItems.Add(new(item.getInt("type"), item.getInt("itid"), item.getInt("itqty")));
    }

    IEnumerator PracticeNothingChosen() =>
        NormalDialogStep(STR_TABLE.PRACTICE_HEADING_ERROR1, STR_TABLE.PRACTICE_CONTENT_ERROR1);

    IEnumerator PracticeStartdialogStep()
    {
        PracticeLessonStarted();
        StartDialogParam = 1;
        yield return null;
    }
}
