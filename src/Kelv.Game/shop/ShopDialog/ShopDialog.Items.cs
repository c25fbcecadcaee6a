using DialogText = KelvApp.ConstText.DialogText;

namespace KelvApp;

// The kinds that buy a shop goods for jewels or coins: a quantity, a check, the request and the completion.
public sealed partial class ShopDialog
{
    const string BuyConfirmLimitName = "BuyConfirm",
        BuyConfirmNoLimitName = "BuyConfirm_Nolimit",
        PackBuyCheck = "PackBuyCheck";

    const int MaxMoney = 30020,
        MaxItem = 30302,
        PaymentFailed = 333;

    readonly List<int> BuyItemList = [];
    bool isBuyListUpdateItemFlag = true;
    BuyConfirm? confirm;

    /// <summary>The quantity window: limited when the goods has an end or a limit.</summary>
    BuyConfirm? GetConfirm() =>
        Master.mPaymentItem.Get(dialogParam.Param1) is { } row
            ? (
                confirm ??= new BuyConfirm(
                    this,
                    Window(row.end_date is not null || row.buy_limit > 0 ? BuyConfirmLimitName : BuyConfirmNoLimitName),
                    row.end_date is not null || row.buy_limit > 0
                )
            )
            : null;

    IEnumerator ItemCheckDialogStep() => ItemPurchase(closesOnResult: false);

    IEnumerator SpItemCheckDialogStep() => ItemPurchase(closesOnResult: true);

    IEnumerator ItemPurchase(bool closesOnResult)
    {
        if (GetConfirm() is not { } w)
            yield break;
        w.tf.SetActive(true);
        w.ItemID = dialogParam.Param1;
        InitItemBuyDialog(w);
        yield return SetWindowInAnim(w.Name);
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                yield return SetWindowOutAnim(w.Name);
                w.tf.SetActive(false);
                yield break;
            }
            if (Step == STEP.ITEM_BUY)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return SetWindowOutAnim(w.Name);
                break;
            }
            if (closesOnResult && Step == STEP.ITEM_RESULT)
            {
                yield return SetWindowOutAnim(w.Name);
                w.tf.SetActive(false);
                yield break;
            }
            switch (Step)
            {
                case STEP.ITEM_BUY_ERR:
                    PlaySe(Sound.Se.CANCEL);
                    var (price, holding) = w.GetPriceVal();
                    if (w.Row?.gold > 0)
                        yield return SimpleDialogStep(ConstText.NotEnoughMoney());
                    else
                    {
                        yield return SetWindowOutAnim(w.Name);
                        yield return GachaLackJewelSceneDialog(holding, holding - price * w.ItemCnt, false);
                        if (m_CommonStatus > 0)
                            yield break;
                        w.UpdateText();
                        yield return SetWindowInAnim(w.Name);
                    }
                    break;
                case STEP.PLUS_ERR:
                    w.AllButton.OnReset();
                    w.PlusButton.OnReset();
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_PLUS);
                    break;
                case STEP.MINUS_ERR:
                    w.MinusButton.OnReset();
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_MINUS);
                    break;
                case STEP.TOKUSHO_ITEM:
                    yield return TokushoItemStep();
                    break;
                case STEP.END:
                    PlaySe(Sound.Se.CANCEL);
                    yield return SetWindowOutAnim(w.Name);
                    w.tf.SetActive(false);
                    yield break;
            }
            NextStep();
            yield return null;
        }

        w.tf.SetActive(false);
        var check = Window(PackBuyCheck);
        check.SetActive(true);
        int checkResult = 0;
        SetCheckParam(check, w.ItemID, w.ItemCnt);
        FillBuyItemList();
        BindList(PackBuyCheck, BuyItemList.Count, onNodeBuyListUpdate);
        yield return CheckUpdate(check, result => checkResult = result);
        check.SetActive(false);
        if (checkResult != 1)
            yield break;

        if (Master.mPaymentItem.Get(dialogParam.Param1) is not { } row)
        {
            yield return SimpleDialogStep(ConstText.ConnectError());
            GotoTitle();
            yield break;
        }
        var (cost, held) = w.GetPriceVal();
        if (cost < 1)
        {
            w.UpdateText();
            yield break;
        }
        if (w.ItemCnt == 0)
        {
            yield return SetWindowOutAnim(w.Name);
            yield return DialogStep(ConstText.BuySelectErr());
            yield return SetWindowInAnim(w.Name);
            yield break;
        }
        if (held < cost * w.ItemCnt)
        {
            yield return SetWindowOutAnim(w.Name);
            string unit = row.gold > 0 ? Master.mUtility.unit_text_money : Master.mUtility.unit_text_dia;
            yield return DialogStep(ConstText.NotEnoughPrice(unit));
            yield return SetWindowInAnim(w.Name);
            yield break;
        }
        switch (CheckItemBuy(row, w.ItemCnt))
        {
            case 3:
                yield return DialogStep(ConstText.DiaPastPeriod());
                yield break;
            case 2:
                yield return DialogStep(ConstText.DiaBuyLimit());
                yield break;
            case not 1:
                yield break;
        }
        bool isSuccess = false;
        yield return BuyItemConnect(row.id, w.ItemCnt, () => isSuccess = true);
        if (!isSuccess)
        {
            yield return DialogStep(ConstText.PaymentError2(PaymentFailed));
            yield break;
        }
        User.AddItemShop(row.id, w.ItemCnt);
        isBuy = true;
        var done = Window(PackBuyComplete);
        done.SetActive(true);
        done.Get<Text>("window_011/txt_Info").Value = row.name.Replace("|", "") + "を購入しました。";
        FillBuyItemList();
        BindList(PackBuyComplete, BuyItemList.Count, onNodeBuyListUpdate);
        yield return CompPackUpdate(PackBuyComplete);
        done.SetActive(false);
    }

    void FillBuyItemList()
    {
        BuyItemList.Clear();
        BuyItemList.AddRange((Master.mPaymentItemSet.Get(dialogParam.Param1) ?? []).Select(row => row.id));
        isBuyListUpdateItemFlag = true;
    }

    void InitItemBuyDialog(BuyConfirm w)
    {
        w.BuyCheck();
        w.AllButton.SetOnClick(() =>
            {
                w.LimitAdd();
                w.UpdateText();
            })
            .SetOnDisableClick(() => ResStep = STEP.PLUS_ERR);
        w.PlusButton.SetOnKeepHold(() =>
        {
            w.AddCnt(1);
            w.UpdateText();
        });
        w.MinusButton.SetOnKeepHold(() =>
        {
            w.AddCnt(-1);
            w.UpdateText();
        });
        w.CancelButton.SetOnClick(() => Step = STEP.END);
        w.OkButton.SetOnClick(() => Step = w.BuyCheck() ? STEP.ITEM_BUY : STEP.ITEM_BUY_ERR);
        w.TokushoButton.SetOnClick(() => Step = STEP.TOKUSHO_ITEM);
        UpDateBuy(w);
    }

    void UpDateBuy(BuyConfirm w)
    {
        if (w.Row is not { } row)
            return;
        w.tf.Get("window_011/Item_Normal").SetActive(false);
        var pack = w.tf.Get("window_011/Item_Pack");
        pack.SetActive(true);
        pack.Get<Text>("txt_ItemName").Value = row.name.Replace("|", "");
        pack.Get<Text>("txt_Info_1").Value = row.comment.WithLineBreaks();
        if (m_DialogSvrAssetMgr is { } assets)
            LoadAddressableTexture(assets, pack.Get<RawImage>("icon"), Address.ShopIcon(row.icon));
        w.UpdateText();
    }

    /// <summary>1 when the goods may be bought, 2 over its limit, 3 outside its sale period.</summary>
    public static int CheckBuy(MPaymentItem.One row, int kind, int count)
    {
        int result = 0;
        if (row is { start_date: { } start, end_date: { } end })
        {
            var now = new Date();
            result = now.SubSecond(start) >= 0 && now.SubSecond(end) < 0 ? 1 : 3;
        }
        if (kind != 0)
            return result;
        // A purchase outside the sale period is refused here too, as its failure message promises.
        if (result == 3)
            return 3;
        int bought = UserData.Get().GetItemShopLimit(row.id, row.reset_month, row.reset_day);
        return row.buy_limit != 0 && bought + count > row.buy_limit ? 2 : 1;
    }

    public static int CheckItemBuy(MPaymentItem.One row, int count) => CheckBuy(row, 0, count);

    IEnumerator BuyItemConnect(int goodsId, int count, SimpleFunc onSuccess)
    {
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.BuyGemGoods(goodsId, count));
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        if (db.m_ResultCode == DBConnect.ResultCode.OK)
        {
            SendAchievement(db.m_ResponseJson);
            var reply = new DBConnect.BuyGemGoodsRecevie(db.m_ResponseJson);
            User.SetPayment(reply.pgem);
            User.SetMc(reply.fgem);
            User.SetMoney(reply.mny);
            User.SetFriendPoint(reply.frpt);
            foreach (var item in reply.items)
                User.SetItem(item.id, item.qty, null);
            foreach (var total in reply.itemaddups)
                User.SetTotalItem(total.id, total.addup);
            foreach (int avatar in reply.avatarIDs)
                yield return User.AddAvatarWithConnectCheck(avatar);
            foreach (int music in reply.musicIDs)
                User.AddGalleryMusic(music);
            User.AddPosters(reply.posterIDs);
            foreach (var skill in reply.skillItems)
                User.SetSkillItemNum(skill.id, skill.qty);
            onSuccess();
        }
        else if (db.m_ResultCode is MaxMoney or MaxItem)
            yield return SimpleDialogStep(
                new DialogText(
                    Master.mUtility.common_confirmation,
                    Master.mUtility.impossible_buy_item.WithLineBreaks()
                )
            );
        else
            yield return ConnectErrorDialogStep(db);
    }

    void onNodeBuyListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= BuyItemList.Count || Row(slot) is not { } line)
            return;
        if (Master.mPaymentItemSet.GetOne(BuyItemList[index]) is not { } row)
            return;
        int count = confirm?.ItemCnt ?? 1;
        (string name, string number) = row switch
        {
            { money: >= 1 } => (Master.mUtility.unit_text_money, $"×{row.money * count}"),
            { dia: >= 1 } => ("無償" + Master.mUtility.unit_text_dia, $"×{row.dia * count}"),
            { item_id: >= 1 } when Master.mItem.Get(row.item_id) is { } item => (
                item.name,
                isBuyListUpdateItemFlag ? $"×{row.item_num * count}" : $"×{User.HaveItemNum(row.item_id)}"
            ),
            { avatar_id: >= 1 } => (MasterData.GetAvatarName(row.avatar_id), ""),
            { gallerybgm_id: >= 1 } => (MasterData.GetGalleryMusicName(row.gallerybgm_id), ""),
            { poster_id: >= 1 } => (MasterData.GetPosterName(row.poster_id), ""),
            { skill_id: >= 1 } when Master.mRentalSkill?.Get(row.skill_id) is { } skill => (
                skill.name,
                isBuyListUpdateItemFlag ? $"×{count}" : $"×{User.HaveSkillItemAllNum(row.skill_id)}"
            ),
            _ => ("", ""),
        };
        line.ItemName.SetScaledText(Util.NoBreakSpace(name));
        line.ItemNum.SetScaledText(number);
    }

    /// <summary>The check window: the price against what is held, and the goods' contents.</summary>
    void SetCheckParam(Node check, int goodsId, int count)
    {
        var window = check.Get("window_011");
        var (kakin, price, info) = (
            window.Get("Dia/icon_007_kakinseki"),
            window.Get("Item/Price/icon_007_kakinseki"),
            window.Get("Dia/txt_Info")
        );
        kakin.SetActive(false);
        price.SetActive(false);
        info.SetActive(false);
        if (Master.mPaymentItem.Get(goodsId) is not { } row)
            return;
        window.Get<Text>("Item/txt_ItemName").Value = row.name.Replace("|", "");
        bool isJewel = row.price >= 1;
        if (isJewel)
        {
            kakin.SetActive(true);
            price.SetActive(true);
            info.SetActive(true);
        }
        long before = isJewel ? User.coin : User.money;
        long each = isJewel ? row.price : row.gold;
        window.Get<Text>("Dia/txt_DiaNum").Value = Util.CommaString(before);
        window.Get<Text>("Dia/txt_AfterDiaNum").Value = Util.CommaString(before - count * each);
        window.Get<Text>("Item/Price/PriceNum").Value = Util.CommaString(count * each);
    }

    IEnumerator CheckUpdate(Node check, Action<int> answer)
    {
        int ButtonRes = 0;
        var window = check.Get("window_011");
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => ButtonRes = 1);
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => ButtonRes = 2);
        window.Get<QRWCommonButton>("Btn_TextLink/button").SetOnClick(() => ButtonRes = 10);
        var anim = AnimOf(PackBuyCheck);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(anim, "In");
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                ButtonRes = 0;
                break;
            }
            if (ButtonRes == 10)
            {
                ButtonRes = 0;
                yield return TokushoItemStep();
            }
            if (ButtonRes is 1 or 2 or 3)
            {
                PlaySe(ButtonRes == 1 ? Sound.Se.CHOICE : Sound.Se.CANCEL);
                break;
            }
            yield return null;
        }
        yield return UIHelper.WaitAnimation(anim, "Out");
        answer(ButtonRes);
    }

    /// <summary>A quantity window of a goods.</summary>
    sealed class BuyConfirm(ShopDialog parent, Node root, bool isLimited)
    {
        public Node tf => root;
        public string Name => root.Name;
        public int ItemCnt = 1;
        public int ItemID;
        public int Type => isLimited ? 1 : 2;
        Node Inner => root.Get("window_011");
        public QRWCommonButton AllButton => Inner.Get<QRWCommonButton>("BuyNum/Btn_All/button_013_normal");
        public QRWCommonButton PlusButton => Inner.Get<QRWCommonButton>("BuyNum/Btn_Plus/button_034_normal");
        public QRWCommonButton MinusButton => Inner.Get<QRWCommonButton>("BuyNum/Btn_Minus/button_035_normal");
        public QRWCommonButton CancelButton => Inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        public QRWCommonButton OkButton => Inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        public QRWCommonButton TokushoButton => Inner.Get<QRWCommonButton>("Btn_TextLink/button");
        Text AftDia => Inner.Get<Text>("Dia/txt_DiaNum");
        Text ItemNum => Inner.Get<Text>("BuyNum/label_BuyNum/txt_BuyNum");
        Node KakinIcon => Inner.Get("Dia/icon_007_kakinseki");

        public MPaymentItem.One? Row => MasterData.Get().mPaymentItem.Get(ItemID);

        int Remaining =>
            Row is { } row
                ? row.buy_limit - UserData.Get().GetItemShopLimit(row.id, row.reset_month, row.reset_day)
                : 0;

        public (int Price, int Holding) GetPriceVal() =>
            Row switch
            {
                null => (0, 0),
                { price: >= 1 } row => (row.price, UserData.Get().coin),
                { gold: > 0 } row => (row.gold, UserData.Get().money),
                _ => (0, 0),
            };

        public bool BuyCheck()
        {
            OkButton.SetActive(false);
            if (Row is null)
                return false;
            var (price, holding) = GetPriceVal();
            OkButton.SetActive(true);
            return holding - (long)price * ItemCnt >= 0;
        }

        public void AddCnt(int add)
        {
            int old = ItemCnt;
            if (Row is not { } row)
                ItemCnt = 1;
            else
            {
                var (price, holding) = GetPriceVal();
                ItemCnt += add;
                if (row.buy_limit != 0 && ItemCnt >= Remaining)
                    ItemCnt = Remaining;
                if (ItemCnt <= 1)
                    ItemCnt = 1;
                if (holding - (long)ItemCnt * price < 0)
                {
                    ItemCnt = old;
                    parent.Step = add < 1 ? STEP.MINUS_ERR : STEP.PLUS_ERR;
                    return;
                }
            }
            if (ItemCnt == old)
                parent.Step = add < 1 ? STEP.MINUS_ERR : STEP.PLUS_ERR;
            else if (parent.m_DialogSvrAssetMgr is { } assets)
                Sound.Get().LoadAndPlaySe(assets, Sound.Se.ADD_ITEM_BUTTON);
        }

        public void LimitAdd()
        {
            int old = ItemCnt;
            if (Row is not { } row)
                ItemCnt = 1;
            else
            {
                var (price, holding) = GetPriceVal();
                int n = price > 0 ? holding / price : 0;
                if (row.buy_limit != 0 && n >= Remaining)
                    n = Remaining;
                ItemCnt = n >= 2 ? n : 1;
            }
            if (ItemCnt == old)
                parent.Step = STEP.PLUS_ERR;
            else if (parent.m_DialogSvrAssetMgr is { } assets)
                Sound.Get().LoadAndPlaySe(assets, Sound.Se.ADD_ITEM_BUTTON);
        }

        public void UpdateText()
        {
            ItemNum.SetScaledText($"{ItemCnt}");
            if (Row is not { } row)
                return;
            var (price, holding) = GetPriceVal();
            KakinIcon.SetActive(row.price > 0);
            string colour = holding - (long)price * ItemCnt < 0 ? "#C40300" : "#FFFFF9";
            AftDia.Value = $"<color={colour}>{Util.CommaString((long)price * ItemCnt)}</color>";
            bool isBlocked =
                holding - (long)(ItemCnt + 1) * price < 0 || (row.buy_limit >= 1 && ItemCnt + 1 > Remaining);
            AllButton.SetDisable(isBlocked);
            PlusButton.SetDisable(isBlocked);
            MinusButton.SetDisable(ItemCnt - 1 < 1);
            BuyCheck();
            if (!isLimited)
                return;
            var (deadline, quantity) = (root.Get("window_011/Deadline"), root.Get("window_011/Quantity"));
            deadline.SetActive(false);
            quantity.SetActive(false);
            if (row.end_date is { } end)
            {
                deadline.SetActive(true);
                deadline.Get<Text>("txt_DeadkineNum").Value = string.Format(
                    "{0}/{1}/{2} {3}:{4:00}まで",
                    end.Year,
                    end.Month,
                    end.Day,
                    end.Hour,
                    end.Minute
                );
            }
            if (row.buy_limit >= 1)
            {
                quantity.SetActive(true);
                quantity.Get<Text>("txt_QuantityNum").Value = string.Format("{0}回", Remaining);
            }
        }
    }
}
