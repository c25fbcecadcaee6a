/*
 * Sells a shop goods for jewels or coins, from choosing the quantity to showing what was received.
 * ItemPurchase drives it: GetConfirm picks the quantity window, whose buttons write Step or
 * ResStep for the loop to act on, then come the check window, a last round of tests, the server
 * request in BuyItemConnect and the completion window. CreateItemWindows must have run before,
 * since it fills the window fields. dialogParam.Param1 is the goods id throughout, and the chosen
 * BuyConfirm holds the count that prices, tests and list lines multiply by. The check and
 * completion lists share BuyItemList and the same callbacks.
 */
using DialogText = KelvApp.ConstText.DialogText;

namespace KelvApp;

// The kinds that buy a shop goods for jewels or coins: a quantity, a check, the request and the completion.
public sealed partial class ShopDialog
{
    const string BuyConfirmLimitName = "BuyConfirm",
        BuyConfirmNoLimitName = "BuyConfirm_Nolimit",
        PackBuyCheck = "PackBuyCheck",
        ItemBuyCheck = "ItemBuyCheck",
        ItemBuyComplete = "ItemBuyComplete";

    /// <summary>
    /// MaxMoney and MaxItem are result codes of the purchase request that get the
    /// impossible_buy_item message instead of a connection error; PaymentFailed is the number
    /// passed to the final failure dialog.
    /// </summary>
    const int MaxMoney = 30020,
        MaxItem = 30302,
        PaymentFailed = 333;

    /// <summary>
    /// Ids of the set rows that make up the goods, in the order shown. The list callbacks index
    /// into it, so it is filled before each CreateScroll.
    /// </summary>
    readonly List<int> BuyItemList = [];
    /// <summary>
    /// Decides what the line of an item or skill shows: the amount bought when true, the amount
    /// held when false.
    /// </summary>
    bool isBuyListUpdateItemFlag = true;
    BuyConfirmLimit buyConfirmLimit = null!;
    BuyConfirmNoLimit buyConfirmNoLimit = null!;
    ItemPacBuyCheckDialog itemPacBuyCheckDialog = null!;
    CompPackDialog compPackDialog = null!;
    CompPackDialog passPackDialog = null!;

    /// <summary>A single goods' check and completion windows; set up and hidden, no purchase opens them.</summary>
    internal ItemBuyCheckDialog itemBuyCheckDialog = null!;
    internal CompDialog compDialog = null!;

    /// <summary>Binds the windows of a goods purchase to their template objects.</summary>
    void CreateItemWindows()
    {
        buyConfirmLimit = new BuyConfirmLimit(this, Window(BuyConfirmLimitName));
        buyConfirmNoLimit = new BuyConfirmNoLimit(this, Window(BuyConfirmNoLimitName));
        itemPacBuyCheckDialog = new ItemPacBuyCheckDialog(Window(PackBuyCheck));
        compPackDialog = new CompPackDialog(Window(PackBuyComplete));
        itemBuyCheckDialog = new ItemBuyCheckDialog(Window(ItemBuyCheck));
        compDialog = new CompDialog(Window(ItemBuyComplete));
        passPackDialog = new CompPackDialog(Window(PassComplete));
    }

    /// <summary>The quantity window: limited when the goods has an end or a limit.</summary>
    BuyConfirm? GetConfirm() =>
        Master.mPaymentItem.Get(dialogParam.Param1) switch
        {
            null => null,
            { end_date: not null } or { buy_limit: > 0 } => buyConfirmLimit,
            _ => buyConfirmNoLimit,
        };

    IEnumerator ItemCheckDialogStep() => ItemPurchase(InitItemBuyDialog, closesOnResult: false);

    /// <summary>
    /// Differs from the plain purchase in its loop alone: an ITEM_RESULT step closes the quantity
    /// window and ends the purchase.
    /// </summary>
    IEnumerator SpItemCheckDialogStep() => ItemPurchase(InitSpBuyDialog, closesOnResult: true);

    /// <summary>
    /// Returns in the same way whether the goods was bought, refused or cancelled; only a completed
    /// purchase sets isBuy, so that is where the result shows.
    /// </summary>
    IEnumerator ItemPurchase(Action<BuyConfirm> init, bool closesOnResult)
    {
        // A goods id that is not in the table ends the step without opening a window.
        if (GetConfirm() is not { } w)
            yield break;
        w.SetActive(true);
        // Must be set before init, because Row, the price and the limit are all looked up through
        // ItemID.
        w.ItemID = dialogParam.Param1;
        init(w);
        yield return w.SetWindowInAnim();
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                yield return w.SetWindowOutAnim();
                w.SetActive(false);
                yield break;
            }
            // Tested ahead of the switch because a break inside the switch would leave only the
            // switch and not the loop.
            if (Step == STEP.ITEM_BUY)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return w.SetWindowOutAnim();
                break;
            }
            if (closesOnResult && Step == STEP.ITEM_RESULT)
            {
                yield return w.SetWindowOutAnim();
                w.SetActive(false);
                yield break;
            }
            switch (Step)
            {
                case STEP.ITEM_BUY_ERR:
                    PlaySe(Sound.Se.CANCEL);
                    var (price, holding) = w.GetPriceVal();
                    // Goods with a gold price get a plain message. For the rest the window makes
                    // way for the lack-of-jewels dialog, which is given the balance after the
                    // purchase: 100 held, a price of 60 and a count of 2 give -20.
                    if (w.Row?.gold > 0)
                        yield return SimpleDialogStep(ConstText.NotEnoughMoney());
                    else
                    {
                        yield return w.SetWindowOutAnim();
                        yield return GachaLackJewelSceneDialog(holding, holding - price * w.ItemCnt, false);
                        if (m_CommonStatus > 0)
                            yield break;
                        // The balance may differ after that dialog, so the price colour and the
                        // buttons are worked out again before the window returns.
                        w.UpdateText();
                        yield return w.SetWindowInAnim();
                    }
                    break;
                case STEP.PLUS_ERR:
                    // Both buttons that raise the count can lead here, so both are reset before
                    // the dialog opens; the minus step resets its own.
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
                    yield return w.SetWindowOutAnim();
                    w.SetActive(false);
                    yield break;
            }
            NextStep();
            yield return null;
        }

        // Hidden but still in use: w goes on supplying the count and price for the tests and the
        // request below.
        w.SetActive(false);
        var check = itemPacBuyCheckDialog;
        check.SetActive(true);
        check.SetButton(TokushoItemStep);
        check.SetParam(w.ItemID, Master, User, w.ItemCnt);
        // Comes before CreateScroll, which is given the list's length and callbacks that read from
        // it.
        FillBuyItemList();
        check.CreateScroll(
            onNodeBuyListUpdate,
            onBuyListInitialize,
            onNodeBuyListitialize,
            BuyItemList.Count,
            PoolSize,
            0
        );
        yield return check.Update();
        check.SetActive(false);
        // Only 1 goes on to the purchase; any other answer of the check window ends it with
        // nothing sent.
        if (check.ButtonRes != 1)
            yield break;

        // The row is looked up afresh after the dialogs. If it is gone, the player is told of a
        // connection error and sent to the title.
        if (Master.mPaymentItem.Get(dialogParam.Param1) is not { } row)
        {
            yield return SimpleDialogStep(ConstText.ConnectError());
            GotoTitle();
            yield break;
        }
        var (cost, held) = w.GetPriceVal();
        // GetPriceVal gives 0 for goods with neither a price nor gold, so such goods are redrawn
        // and no request is sent.
        if (cost < 1)
        {
            UpDateBuy(w);
            yield break;
        }
        if (w.ItemCnt == 0)
        {
            yield return w.SetWindowOutAnim();
            yield return DialogStep(ConstText.BuySelectErr());
            yield return w.SetWindowInAnim();
            yield break;
        }
        // Tests the balance again just before the request: with 500 held, a cost of 200 and a
        // count of 3, the 600 needed is refused. The message names coins for goods with a gold
        // price and jewels for the others.
        if (held < cost * w.ItemCnt)
        {
            yield return w.SetWindowOutAnim();
            string unit = row.gold > 0 ? Master.mUtility.unit_text_money : Master.mUtility.unit_text_dia;
            yield return DialogStep(ConstText.NotEnoughPrice(unit));
            yield return w.SetWindowInAnim();
            yield break;
        }
        // Only 1 lets the purchase through; a result without a message of its own ends it
        // silently.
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
        // Set by the callback that BuyItemConnect calls after taking in the reply, so false covers
        // a failed connection as well as a refusal by the server.
        bool isSuccess = false;
        yield return BuyItemConnect(row.id, w.ItemCnt, () => isSuccess = true);
        if (!isSuccess)
        {
            yield return DialogStep(ConstText.PaymentError2(PaymentFailed));
            yield break;
        }
        User.AddItemShop(row.id, w.ItemCnt);
        // Reached only when the server accepted the purchase; the exits above leave the flag as it
        // was.
        isBuy = true;
        compPackDialog.SetActive(true);
        // The name can hold a bar, which is taken out for this sentence: "A|B" reads "AB".
        compPackDialog.ItemName.Value = row.name.Replace("|", "") + "を購入しました。";
        FillBuyItemList();
        compPackDialog.CreateScroll(
            onNodeBuyListUpdate,
            onBuyListInitialize,
            onNodeBuyListitialize,
            BuyItemList.Count,
            PoolSize,
            0
        );
        yield return compPackDialog.Update();
        compPackDialog.SetActive(false);
    }

    /// <summary>
    /// A goods without set rows gives an empty list and so a scroll of length 0. The flag is raised
    /// here so that both windows show bought amounts.
    /// </summary>
    void FillBuyItemList()
    {
        BuyItemList.Clear();
        BuyItemList.AddRange((Master.mPaymentItemSet.Get(dialogParam.Param1) ?? []).Select(row => row.id));
        isBuyListUpdateItemFlag = true;
    }

    void InitItemBuyDialog(BuyConfirm w)
    {
        WireBuyButtons(w);
        UpdateItemBuy(w);
    }

    void InitSpBuyDialog(BuyConfirm w)
    {
        WireBuyButtons(w);
        UpdateSpBuy(w);
    }

    /// <summary>
    /// Clicks only record a step or change the count; the loop in ItemPurchase opens the dialogs,
    /// since a click handler cannot wait for them.
    /// </summary>
    void WireBuyButtons(BuyConfirm w)
    {
        // Called for its effect on the OK button, which it shows or hides; the answer is not
        // needed yet.
        w.BuyCheck();
        w.AllButton.SetOnClick(() =>
            {
                w.LimitAdd();
                w.UpdateText();
            })
            .SetOnDisableClick(() => ResStep = STEP.PLUS_ERR);
        // AddCnt sets the error step itself when the count cannot change, so UpdateText can follow
        // in either case. Minus works the same way.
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
        // The balance is tested at the moment of the click, so OK can be pressed without enough
        // money and then leads to the explanation instead of the purchase.
        w.OkButton.SetOnClick(() => Step = w.BuyCheck() ? STEP.ITEM_BUY : STEP.ITEM_BUY_ERR);
        w.TokushoButton.SetOnClick(() => Step = STEP.TOKUSHO_ITEM);
    }

    void UpdateItemBuy(BuyConfirm w) => UpDateBuy(w);

    void UpdateSpBuy(BuyConfirm w) => UpDateBuy(w);

    /// <summary>Shows the goods in the pack layout, with its icon, then the count and price.</summary>
    void UpDateBuy(BuyConfirm w)
    {
        // Without a row there is nothing to show, and the window keeps its present contents.
        if (w.Row is not { } row)
            return;
        w.ItemOne.SetActive(false);
        w.ItemPack.SetActive(true);
        w.ItemPack.itemName.Value = row.name;
        w.ItemPack.Info.Value = row.comment.WithLineBreaks();
        if (m_DialogSvrAssetMgr is { } assets)
            LoadAddressableTexture(assets, w.ItemPack.icon, Address.ShopIcon(row.icon));
        w.UpdateText();
    }

    /// <summary>1 when the goods may be bought, 2 over its limit, 3 outside its sale period.</summary>
    public static int CheckBuy(MPaymentItem.One row, int kind, int count)
    {
        int result = 0;
        // The start belongs to the period and the end does not: for a sale from 10:00 to 12:00,
        // 10:00:00 gives 1 and 12:00:00 gives 3. Unless both dates are set the result stays 0.
        if (row is { start_date: { } start, end_date: { } end })
        {
            var now = new Date();
            result = now.SubSecond(start) >= 0 && now.SubSecond(end) < 0 ? 1 : 3;
        }
        // A kind other than 0 is answered by the sale period alone; kind 0 is answered by the
        // limit below.
        if (kind != 0)
            return result;
        int bought = UserData.Get().GetItemShopLimit(row.id, row.reset_month, row.reset_day);
        // A limit of 0 means unlimited. With a limit of 5 and 3 bought, a count of 2 reaches 5 and
        // gives 1, while a count of 3 makes 6 and gives 2.
        return row.buy_limit != 0 && bought + count > row.buy_limit ? 2 : 1;
    }

    public static int CheckItemBuy(MPaymentItem.One row, int count) => CheckBuy(row, 0, count);

    /// <summary>
    /// Checks two layers: m_Status tells whether the exchange itself worked, m_ResultCode what the
    /// server decided. The player's data is changed only when both are good.
    /// </summary>
    IEnumerator BuyItemConnect(int goodsId, int count, SimpleFunc onSuccess)
    {
        var db = DBConnect.Get();
        yield return db.BuyGemGoods(goodsId, count);
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        if (db.m_ResultCode == DBConnect.ResultCode.OK)
        {
            SendAchievement(db.m_ResponseJson);
            var reply = new DBConnect.BuyGemGoodsRecevie(db.m_ResponseJson);
            // The reply's balances are handed over as they are, with no price subtracted here, so
            // the server's figures decide what the player holds.
            User.SetPayment(reply.pgem);
            User.SetMc(reply.fgem);
            User.SetMoney(reply.mny);
            User.SetFriendPoint(reply.frpt);
            foreach (var item in reply.items)
                User.SetItem(item.id, item.qty, null);
            foreach (var total in reply.itemaddups)
                User.SetTotalItem(total.id, total.addup);
            // AddAvatarWithConnectCheck is a coroutine, so each avatar is waited for before the
            // next is started.
            foreach (int avatar in reply.avatarIDs)
                yield return User.AddAvatarWithConnectCheck(avatar);
            foreach (int music in reply.musicIDs)
                User.AddGalleryMusic(music);
            User.AddPosters(reply.posterIDs);
            foreach (var skill in reply.skillItems)
                User.SetSkillItemNum(skill.id, skill.qty);
            // Called last, so that a caller who sees success finds the reply already taken into
            // the user data.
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

    /// <summary>
    /// The slot is the reused line on screen, the index the position in BuyItemList. An index
    /// outside the list is ignored and leaves the line unchanged.
    /// </summary>
    void onNodeBuyListUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= BuyItemList.Count || Row(slot) is not { } line)
            return;
        if (Master.mPaymentItemSet.GetOne(BuyItemList[index]) is not { } row)
            return;
        // Set rows hold amounts for one purchase, so they are multiplied by the count: 10 of an
        // item bought 3 times shows ×30. The first matching kind wins, so a row with money is
        // shown as money whatever else it holds. Avatars, music and posters carry no number.
        int count = GetConfirm()?.ItemCnt ?? 1;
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
            // A row of no shown kind is blanked, so that a reused list node keeps no other row's contents.
            _ => ("", ""),
        };
        line.ItemName.SetScaledText(Util.NoBreakSpace(name));
        line.ItemNum.SetScaledText(number);
    }

    /// <summary>A quantity window of a goods: the count, its total price and the buttons that change it.</summary>
    abstract class BuyConfirm : ShopDialogBase
    {
        /// <summary>
        /// AddCnt and LimitAdd keep this at 1 or more, even when nothing remains of the limit.
        /// </summary>
        public int ItemCnt = 1;
        /// <summary>
        /// Set before the window's other methods are used; an id that is not in the table makes Row
        /// null, which each of them handles.
        /// </summary>
        public int ItemID;

        /// <summary>1 for the window of goods with an end or a limit, 2 for the other.</summary>
        public int Type { get; }
        public ShopDialog Parent { get; }
        public QRWCommonButton AllButton { get; }
        public QRWCommonButton PlusButton { get; }
        public QRWCommonButton MinusButton { get; }
        public QRWCommonButton CancelButton { get; }
        public QRWCommonButton OkButton { get; }
        public QRWCommonButton TokushoButton { get; }
        public Text AftDia { get; }
        public Text ItemNum { get; }
        public Node KakinIcon { get; }
        public ConfirmText ItemOne { get; }
        public ConfirmText ItemPack { get; }

        protected BuyConfirm(ShopDialog parent, Node root, int type)
            : base(root)
        {
            (Parent, Type) = (parent, type);
            // The paths below start at window_011 and must match the names in the window's
            // template.
            var inner = root.Get("window_011");
            AllButton = inner.Get<QRWCommonButton>("BuyNum/Btn_All/button_013_normal");
            PlusButton = inner.Get<QRWCommonButton>("BuyNum/Btn_Plus/button_034_normal");
            MinusButton = inner.Get<QRWCommonButton>("BuyNum/Btn_Minus/button_035_normal");
            CancelButton = inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            OkButton = inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            TokushoButton = inner.Get<QRWCommonButton>("Btn_TextLink/button");
            AftDia = inner.Get<Text>("Dia/txt_DiaNum");
            ItemNum = inner.Get<Text>("BuyNum/label_BuyNum/txt_BuyNum");
            KakinIcon = inner.Get("Dia/icon_007_kakinseki");
            ItemOne = new ConfirmText(inner.Get("Item_Normal"));
            ItemPack = new ConfirmText(inner.Get("Item_Pack"));
        }

        /// <summary>
        /// Looked up on each access and not stored, so a new ItemID takes effect at once.
        /// </summary>
        public MPaymentItem.One? Row => MasterData.Get().mPaymentItem.Get(ItemID);

        /// <summary>
        /// A limit of 5 with 3 bought leaves 2. For unlimited goods the result means nothing, as
        /// buy_limit is 0, so callers test buy_limit first.
        /// </summary>
        protected int Remaining =>
            Row is { } row
                ? row.buy_limit - UserData.Get().GetItemShopLimit(row.id, row.reset_month, row.reset_day)
                : 0;

        /// <summary>
        /// The currency follows from the row: a price of 1 or more is paid from coin and takes
        /// precedence, otherwise gold is paid from money. Goods with a price of 50 and gold of 100
        /// cost 50 coin.
        /// </summary>
        public (int Price, int Holding) GetPriceVal() =>
            Row switch
            {
                null => (0, 0),
                { price: >= 1 } row => (row.price, UserData.Get().coin),
                { gold: > 0 } row => (row.gold, UserData.Get().money),
                _ => (0, 0),
            };

        /// <summary>
        /// Answers whether the balance covers the count, exactly enough included, and also sets the
        /// OK button. That is hidden only for an unknown goods and stays visible when money is
        /// short, so that a click can explain it.
        /// </summary>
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
                // The limit is applied before the floor of 1, so with nothing remaining the count
                // ends at 1 and not at 0. At a count of 3 with 3 remaining, one more gives 4, is
                // cut back to 3 and counts as no change.
                if (row.buy_limit != 0 && ItemCnt >= Remaining)
                    ItemCnt = Remaining;
                if (ItemCnt <= 1)
                    ItemCnt = 1;
                // Multiplied as long so that a large count cannot overflow. A count that costs too
                // much is undone and reported by the direction of the change.
                if (holding - (long)ItemCnt * price < 0)
                {
                    ItemCnt = old;
                    Parent.Step = add < 1 ? STEP.MINUS_ERR : STEP.PLUS_ERR;
                    return;
                }
            }
            // An unchanged count means a bound was hit: taking 1 from 1 gives 0, is raised to 1
            // again and reports MINUS_ERR. The sound is kept for real changes.
            if (ItemCnt == old)
                Parent.Step = add < 1 ? STEP.MINUS_ERR : STEP.PLUS_ERR;
            else if (Parent.m_DialogSvrAssetMgr is { } assets)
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
                // Whole purchases the balance allows: 1000 held at 150 each gives 6, and 4
                // remaining cuts that to 4. The test on the price avoids a division by zero for
                // goods without one.
                int n = price > 0 ? holding / price : 0;
                if (row.buy_limit != 0 && n >= Remaining)
                    n = Remaining;
                // Falls back to 1 even when not one is affordable; UpdateText then shows the price
                // in red.
                ItemCnt = n >= 2 ? n : 1;
            }
            if (ItemCnt == old)
                Parent.Step = STEP.PLUS_ERR;
            else if (Parent.m_DialogSvrAssetMgr is { } assets)
                Sound.Get().LoadAndPlaySe(assets, Sound.Se.ADD_ITEM_BUTTON);
        }

        /// <summary>The count, the total price in red when it is more than is held, and which buttons may act.</summary>
        public virtual void UpdateText()
        {
            ItemNum.SetScaledText($"{ItemCnt}");
            if (Row is not { } row)
                return;
            var (price, holding) = GetPriceVal();
            KakinIcon.SetActive(row.price > 0);
            string colour = holding - (long)price * ItemCnt < 0 ? "#C40300" : "#FFFFF9";
            AftDia.Value = $"<color={colour}>{Util.CommaString((long)price * ItemCnt)}</color>";
            // Looks one step ahead: with 500 held at 200 each, a count of 2 is already blocked, as
            // 3 would cost 600. A count equal to what remains of the limit is blocked too.
            bool isBlocked =
                holding - (long)(ItemCnt + 1) * price < 0 || (row.buy_limit >= 1 && ItemCnt + 1 > Remaining);
            AllButton.SetDisable(isBlocked);
            PlusButton.SetDisable(isBlocked);
            MinusButton.SetDisable(ItemCnt - 1 < 1);
            // Keeps the OK button in step with the row; the returned answer is not used here.
            BuyCheck();
        }
    }

    /// <summary>The quantity window of goods with a sale end or a purchase limit, which it shows.</summary>
    sealed class BuyConfirmLimit : BuyConfirm
    {
        public Node Deadline { get; }
        public Node Quantity { get; }
        public Text txt_DeadkineNum { get; }
        public Text txt_QuantityNum { get; }

        public BuyConfirmLimit(ShopDialog parent, Node root)
            : base(parent, root, 1)
        {
            Deadline = root.Get("window_011/Deadline");
            Quantity = root.Get("window_011/Quantity");
            txt_DeadkineNum = Deadline.Get<Text>("txt_DeadkineNum");
            txt_QuantityNum = Quantity.Get<Text>("txt_QuantityNum");
        }

        public override void UpdateText()
        {
            // The shared parts come first; this override adds only the deadline and the remaining
            // number.
            base.UpdateText();
            if (Row is not { } row)
                return;
            // Both are hidden first and then shown as the row calls for, so goods with just one of
            // them do not keep the other from an earlier display.
            Deadline.SetActive(false);
            Quantity.SetActive(false);
            if (row.end_date is { } end)
            {
                Deadline.SetActive(true);
                // Only the minutes are padded, so hour 9 and minute 5 read 9:05.
                txt_DeadkineNum.Value = string.Format(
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
                Quantity.SetActive(true);
                // Shows what is left before this purchase; the count now chosen is not subtracted.
                txt_QuantityNum.Value = string.Format("{0}回", Remaining);
            }
        }
    }

    /// <summary>
    /// Adds nothing to the base, whose UpdateText is enough for goods with neither an end nor a
    /// limit.
    /// </summary>
    sealed class BuyConfirmNoLimit(ShopDialog parent, Node root) : BuyConfirm(parent, root, 2);
}
