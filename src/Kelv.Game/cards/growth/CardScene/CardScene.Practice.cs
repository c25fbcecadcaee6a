namespace KelvApp;

public sealed partial class CardScene
{
    const string Practice = Base + "/underUi/Base/PersonalPractice";
    const string GreatSuccess = "大成功";
    const string Success = "成功";

    bool DisableMinus_flag;
    bool DisablePlus_flag;

    /// <summary>The warning of a tap on a disabled minus button has been shown.</summary>
    void InitDisableMinusButtonFlag() => DisableMinus_flag = false;

    /// <summary>The warning of a tap on a disabled plus button has been shown.</summary>
    void InitDisablePlusButtonFlag() => DisablePlus_flag = false;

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

        public void Init()
        {
            (mny, cdlv, cdexp, eft, evt) = (0, 0, 0, 0, 0);
            itemIds.Clear();
            itemQty.Clear();
            returnItems.Clear();
        }
    }

    readonly PracticeResponseData practiceResponseData = new();

    /// <summary>The item rows and the start and reset buttons, bound once: the lesson lifts them out of their place.</summary>
    Node[] practiceRows = [];
    QRWCommonButton practiceStartBt;
    QRWCommonButton practiceResetBt;

    void BindPractice()
    {
        practice.Held = User.HaveItemNum;
        practiceRows =
        [
            .. Enumerable
                .Range(1, CardBase.itemNum.Length)
                .Select(n => Get($"{Practice}/ItemDev/UpItem/UpItem/UpItem{n}")),
        ];
        for (int row = 0; row < CardBase.itemNum.Length; row++)
        {
            int index = row;
            var holder = practiceRows[row];
            var plusButton = holder.Get<QRWCommonButton>("btn_ItemPlus/button_034_normal");
            var minusButton = holder.Get<QRWCommonButton>("btn_ItemMinus/button_035_normal");
            var maxButton = holder.Get<QRWCommonButton>("btn_ItemMax/button_059_normal");
            if (Master.mItem.Get(CardBase.itemNum[row]) is { } item)
            {
                holder.Get<Text>("Name").Value = item.name;
                holder.Get<Text>("ExpLabel").Value = $"経験値+{item.compose_exp:#,0}・{item.compose_cost:#,0}コイン";
                LoadAddressableItemIcon(Root.Get().m_CardSvrAssetMgr, holder.Get<RawImage>("Icon/Image"), item.item_id);
            }
            Bind(
                plusButton,
                () => plus_flag |= practice.ItemButtonProc(index, 1, true),
                () => DisablePlus_flag = true,
                index == 0
            );
            Bind(minusButton, () => practice.ItemButtonProc(index, -1, true), () => DisableMinus_flag = true, false);
            Bind(
                maxButton,
                () => practice.ItemButtonProc(index, practice.Held(CardBase.itemNum[index]), true),
                () => DisablePlus_flag = true,
                false
            );
        }
        var start = practiceStartBt = Get<QRWCommonButton>($"{Practice}/btn_Start/button_001_normal");
        start.SetOnClick(() => Request(MainExec.ITEM_USE));
        start.SetOnDisableClick(() => Request(MainExec.ITEM_USE));
        if (ConstData.AppMode_DebugOn)
            start.SetOnHold(() => Request(MainExec.ITEM_USE_DBG), isTapOrHold: true, sec: 1);
        var reset = practiceResetBt = Get<QRWCommonButton>($"{Practice}/Btn_Reset/button_036_normal");
        reset.SetOnClick(() =>
        {
            SetItemReset();
            Request(MainExec.PRACTICE_RESET);
        });
        reset.SetOnDisableClick(() => Request(MainExec.PRACTICE_RESET_ERROR));

        void Bind(QRWCommonButton button, Func<bool> action, Action onDisabled, bool inLesson)
        {
            void Press()
            {
                if (!isButtonActive || mainExec_ != MainExec.NONE || (TutoMode && !inLesson))
                    return;
                if (action())
                    PlaySe(Sound.Se.ADD_ITEM_BUTTON);
                setPracticeStatus();
                mainExec_ = MainExec.PRACTICE_UPDATE;
            }
            button.SetOnClick(Press);
            // The action repeats every frame while the finger stays down from the first second.
            button.SetOnHold(Press, isTapOrHold: false, sec: 1);
            button.SetOnDisableClick(() => onDisabled());
        }
    }

    /// <summary>Every count back to none, and the rows drawn so.</summary>
    void SetItemReset()
    {
        practice.SetUseNumOnlyClear();
        setPracticeStatus();
    }

    void ItemReset(int index)
    {
        practice.SetUseNum(index, 0);
        setPracticeStatus();
    }

    /// <summary>Redraws the item rows, the price and the start button after every change of the choice.</summary>
    void setPracticeStatus()
    {
        practice.Money = User.money;
        practice.TrimSurplus();
        for (int row = 0; row < CardBase.itemNum.Length; row++)
        {
            var holder = practiceRows[row];
            int UseItemNum = practice.GetUseNum(row);
            bool isMaxSelected = !practice.ItemButtonProc(row, 1, false);
            int haveItemNum = SetHaveItemNum(holder, CardBase.itemNum[row]);
            SetPossessNum(holder, haveItemNum - UseItemNum);
            var countText = holder.Get<Text>("ItemNum/txt_ItemNum");
            countText.Value = UseItemNum.ToString();
            countText.FontSize = UseItemNum.ToString().Length >= 5 ? 18 : 22;
            holder.Get<QRWCommonButton>("btn_ItemMinus/button_035_normal").SetDisable(UseItemNum < 1);
            holder.Get<QRWCommonButton>("btn_ItemPlus/button_034_normal").SetDisable(isMaxSelected);
            holder.Get<QRWCommonButton>("btn_ItemMax/button_059_normal").SetDisable(isMaxSelected);
        }
        SetNeedBp(practice.GetItemCost());
        Get($"{Practice}/NeedBP/parts_txt_cphangen02").SetActive(CardBase.bCoinDownCampaign);
        SetPracticeStartButton();
    }

    /// <summary>How many of the item the player holds, shown up to 9999.</summary>
    int SetHaveItemNum(Node row, int itemId)
    {
        int haveItemNum = User.HaveItemNum(itemId);
        row.Get<Text>("txt_HoldItemNum").Value = Math.Min(haveItemNum, 9999).ToString();
        return haveItemNum;
    }

    /// <summary>What the player would hold after the practice; red when the choice asks for more than is held.</summary>
    static void SetPossessNum(Node row, int n)
    {
        int shown = Math.Min(n, 9999);
        var text = row.Get<Text>("After/txt_AfterItemNum");
        text.RichText = true;
        text.Value = shown < 0 ? $"<color=#C40300FF>{shown}</color>" : $"<color=#FFFFF959>{shown}</color>";
    }

    /// <summary>The coins that the choice costs, red when the player cannot pay them.</summary>
    void SetNeedBp(int bp)
    {
        string colour = User.money < bp ? "#C40300" : "#FFFFF9";
        var NeedBp = Get<Text>($"{Practice}/NeedBP/txt_NeedBpNum");
        NeedBp.RichText = true;
        NeedBp.Value = $"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, bp)}</color>";
    }

    void SetPracticeStartButton() => SetDisableStartBt(!cardBase.CheckPractice());

    void SetDisableStartBt(bool isDisable)
    {
        practiceStartBt.SetDisable(isDisable);
        practiceResetBt.SetDisable(isDisable);
    }

    /// <summary>Fills the request from the rows; a row whose item is unknown is left out.</summary>
    bool SendItemSet(DBConnect.GrowCardsSend? request, int cardSlot)
    {
        if (request is null)
            return false;
        request.baseSlotID = cardSlot;
        request.spendItems.Clear();
        long cost = 0;
        int exp = 0;
        for (int row = 0; row < CardBase.itemNum.Length; row++)
            if (Master.mItem.Get(CardBase.itemNum[row]) is { } item && practice.GetUseNum(row) > 0)
            {
                request.spendItems.Add(new(item.item_id, practice.GetUseNum(row)));
                exp += item.compose_exp * practice.GetUseNum(row);
                cost += (long)item.compose_cost * practice.GetUseNum(row);
            }
        request.spendMoney = PracticeChoice.CoinPrice(cost, practice.Rate);
        request.gainExp = exp;
        return true;
    }

    void PracticeResponse(JSON2Object reply)
    {
        var data = practiceResponseData;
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
        Notice(STR_TABLE.PRACTICE_HEADING_ERROR1, [STR_TABLE.PRACTICE_CONTENT_ERROR1]);

    IEnumerator PracticeStartdialogStep()
    {
        PracticeLessonStarted();
        StartDialogParam = 1;
        yield return null;
    }
}
