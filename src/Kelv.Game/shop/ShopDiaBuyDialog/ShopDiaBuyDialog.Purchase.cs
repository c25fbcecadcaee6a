/*
 * Buys the chosen jewel pack, from the checks before payment to the updated balances. MainStep
 * runs PurchaseStep, which passes the player, age, pending-purchase and confirmation gates, has
 * the server open the purchase, and then asks the store for the product or, in DEVELOP mode, sends
 * a dummy receipt. The StoreOrder has to be installed on the manager first, as the outcome is read
 * back from it; a success goes on to ApplySuccess. DiaResultid names the pack throughout, and
 * isBuy makes Request ignore the window's buttons while it is true. The static checks tell whether
 * a pack's bonus is already owned.
 */
using Tolvane.KX.Iap;
using CheckAvatar = KelvApp.ShopTop.CheckAvatar;
using DialogText = KelvApp.ConstText.DialogText;
using Order = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;

namespace KelvApp;

// The purchase of one pack through the store.
public sealed partial class ShopDiaBuyDialog
{
    /// <summary>
    /// Result code that, after a failed IAPStart, picks the impossible_buy_item message in place of
    /// the connection error.
    /// </summary>
    const int OverMaxPaidGem = 30014;

    static IAPManager Store => Root.Get().Get<IAPManager>();

    IEnumerator PurchaseStep()
    {
        var texts = Master.mUtility;
        // The pending dialog's confirm callback is what clears this local, so a player who backs
        // out still has it true and is stopped by the combined check further down.
        bool isPendingCheck = Store.isCheckPending();
        PlaySe(Sound.Se.CHOICE);
        if (!User.IsPurchaseAllowed())
        {
            yield return SimpleDialogStep(new DialogText(texts.common_confirmation, texts.newuser_unavailable2));
            (Step, ResStep, isBuy) = (STEP.NONE, STEP.NONE, false);
            yield break;
        }
        // RegisterAge can return with no age registered, which is why isAgeCheck is tested again
        // below instead of being taken as SET.
        if (UserData.isAgeCheck == UserData.AgeCheck.NOTSET)
            yield return RegisterAge(this);
        if (isPendingCheck)
            yield return SimpleDialogStep(
                "購入確認",
                ["購入処理中の商品があります。", "※処理中の商品と新たに購入した商品は\n購入すると同時に反映されます。"],
                "購入",
                () => isPendingCheck = false
            );
        if (UserData.isAgeCheck != UserData.AgeCheck.SET || isPendingCheck)
        {
            isBuy = false;
            yield break;
        }
        // Stays false unless the dialog was confirmed, so leaving it in another way ends the
        // purchase before the server is asked.
        bool isOk = false;
        yield return BuyDiaConfirmDialog(() => isOk = true);
        if (!isOk)
        {
            isBuy = false;
            yield break;
        }
        isBuy = true;
        int goodsID = Util.ParseInt(DiaResultid);
        // These three notices inform and do not stop the purchase. They are tested separately, so
        // a pack with an owned avatar and an owned poster shows two in turn.
        if (CheckHaveAvatarPayment(DiaResultid) == CheckAvatar.HAVE_SET)
            yield return HaveAvatarSetDialogStep();
        if (CheckHaveGalleryMusicPayment(DiaResultid) == ShopTop.CheckGalleryMusic.HAVE_SET)
            yield return HaveGalleryMusicSetDialogStep();
        if (CheckHavePosterPayment(DiaResultid) == ShopTop.CheckPoster.HAVE_SET)
            yield return HavePosterSetDialogStep();

        var db = DBConnect.Get();
        int mode = ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP ? 1 : 0;
        var purchase = new ShopTop.ShopPurchase();
        yield return purchase.IAPStart(goodsID, mode);
        // Without a start reply there is no payload to buy with. Err 2 is looked at before the
        // result code, and whatever neither test explains is shown as a connection error with its
        // code.
        if (purchase.iAPStartReceive is not { } iAPStartReceive)
        {
            isBuy = false;
            if (purchase.Err == 2)
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_LIMIT_1, STR_TABLE.JWLSHP_ERR_MISS)
                );
            else if (db.m_ResultCode == OverMaxPaidGem)
                yield return SimpleDialogStep(
                    new DialogText(texts.common_confirmation, texts.impossible_buy_item.WithLineBreaks())
                );
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.JWLSHP_ERR_REQ_1,
                        STR_TABLE.JWLSHP_ERR_MISS,
                        STR_TABLE.PASS_ERR_SUB_3 + db.m_ResultCode
                    )
                );
            yield break;
        }
        string payload = iAPStartReceive.payload;
        var order = new StoreOrder();
        var iapManager = Store;
        // Installed before either path starts: the dummy receipt call is not handed the order, yet
        // its result is read from order.isPurchaseSuccess.
        order.Install(iapManager);
        // The store's id is the prefix followed by the goods number, so goods 12 becomes
        // ConsumablePrefix + "12".
        string productId = IAPManager.ConsumablePrefix + goodsID;

        if (ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP)
        {
            yield return SimpleDialogStep(new DialogText("", "これはダミーの課金処理です。"));
            yield return iapManager.SendDummyReceiptToContentsServer(productId, payload);
            if (order.isPurchaseSuccess)
                yield return ApplySuccess(goodsID, purchase, order);
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, "(ダミー処理)" + STR_TABLE.JWLSHP_ERR_MISS)
                );
            yield break;
        }
        // Past the dummy branch only RELEASE may reach the store; another mode stops here without
        // a message.
        if (ConstData.purchaseMode != ConstData.PURCHASE_MODE.RELEASE)
        {
            isBuy = false;
            yield break;
        }

        yield return order.Request(iapManager, productId, payload);
        var requestResult = order.Requested;
        var waitOver = StoreOrder.WaitOver;
        // Success here speaks of the request alone. Whether the pack was bought is in the order's
        // flags, with the wait error tested first so that it outranks them; deferred, canceled and
        // unavailable purchases each get their own text.
        if (requestResult == Order.Success)
        {
            if (order.isErrWait)
                yield return ConnectErrorDialogStep(waitOver);
            // A success that came without the server's result has nothing to apply and is told as a failed purchase.
            else if (order.isPurchaseSuccess && order.iAPFinishReceive is not null)
                yield return ApplySuccess(goodsID, purchase, order);
            else if (order.isErrType == ShopTop.PurchaseType.DEFERRED)
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_DEFERRED)
                );
            else if (order.isErrType == ShopTop.PurchaseType.CANCELED)
                yield return SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_CANCEL));
            else if (order.isErrType == ShopTop.PurchaseType.UNAVAILABLE)
                yield return SimpleDialogStep(new DialogText(texts.title_payment_failed, texts.payment_failed_jewel));
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_MISS)
                );
            // Needed even after ApplySuccess, which can leave early without resetting the flag.
            isBuy = false;
            yield break;
        }
        isBuy = false;
        switch (requestResult)
        {
            // Has to precede the wider arm below, which takes the remaining Pending results; the
            // text is the same, but the kind of dialog differs.
            case Order.Pending when order.isErrWait:
                yield return ConnectErrorDialogStep(waitOver);
                break;
            case Order.Purchasing or Order.Pending:
                yield return SimpleDialogStep(waitOver);
                break;
            case Order.Unintialized:
                yield return SimpleDialogStep(new DialogText(texts.title_payment_failed, texts.payment_failed_jewel));
                break;
            default:
                yield return ConnectErrorDialogStep(
                    new DialogText(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.JWLSHP_ERR_MISS,
                        STR_TABLE.PASS_ERR_SUB_3 + nameof(Order.UnknownProduct)
                    )
                );
                break;
        }
    }

    IEnumerator ApplySuccess(int goodsID, ShopTop.ShopPurchase purchase, StoreOrder order)
    {
        // Read before BuyPaymentItem, so that ChackDia can be given the old balances beside the
        // new ones.
        int beforeCoin = User.payment,
            beforeFreeCoin = User.mc;
        purchase.IAPFinishReceive = order.iAPFinishReceive;
        yield return User.BuyPaymentItem(DiaResultid, purchase.iAPStartReceive!.productID, order.iAPFinishReceive!);
        yield return diaDialog.SetWindowOutAnim();
        // A pack that CheckFreeDiaOnly accepts shows just the balance change; another shows its
        // items first, then the balances, then the bag check.
        if (Master.mPaymentOmake.CheckFreeDiaOnly($"{goodsID}"))
            yield return ChackDia(beforeCoin, User.payment, beforeFreeCoin, User.mc);
        else
        {
            yield return DiaItemBuy(goodsID, order.iAPFinishReceive!);
            yield return ChackDia(beforeCoin, User.payment, beforeFreeCoin, User.mc);
            yield return OpenBagCheckStep(goodsID, true);
            // Leaves the window slid out and the list as it was; MainStep tests the same status
            // right after and ends too.
            if (m_CommonStatus > 0)
                yield break;
        }
        yield return diaDialog.SetWindowInAnim();
        CreateList();
        diaDialog.SetCoin(User.payment, User.mc);
        isBuy = false;
    }

    /// <summary>Asks for the year and month of birth and registers them when both were given.</summary>
    /// <param name="isConnecting">The shop top shows its connecting sign and logs the registration; the dialogs do neither.</param>
    internal static IEnumerator RegisterAge(SubScene screen, bool isConnecting = false)
    {
        yield return screen.ChackAge();
        var user = UserData.Get();
        // A year or month under 1 counts as not given: nothing is sent and isAgeCheck keeps its
        // value, on which a waiting PurchaseStep then stops.
        if (user.bir_year < 1 || user.bir_mont < 1)
            yield break;
        if (isConnecting)
            Util.Tr($"Bath__{user.bir_year}__{user.bir_mont}");
        var request = DBConnect.Get().PurchaseIAPInitAge(user.bir_year, user.bir_mont);
        // SET is written by the reply handler and not on sending, so the state changes only once a
        // reply is handed over.
        void Registered(JSON2Object _) => UserData.isAgeCheck = UserData.AgeCheck.SET;
        yield return isConnecting ? screen.FetchConnecting(request, Registered) : screen.Fetch(request, Registered);
    }

    /// <summary>
    /// The first function fills in the dialog and the second reads confirmResult from it; a call of
    /// okFunk is the caller's sole sign of consent.
    /// </summary>
    IEnumerator BuyDiaConfirmDialog(SimpleFunc okFunk) =>
        DriveSubScene<ShopDialog>(
            dialog =>
            {
                dialog.type = ShopDialog.Type.DIACONFIRM;
                dialog.dialogParam.Param1 = Util.ParseInt(DiaResultid);
            },
            dialog =>
            {
                if (dialog.confirmResult)
                    okFunk();
            }
        );

    IEnumerator DiaItemBuy(int goodsId, DBConnect.IAPFinishReceive result) =>
        DriveSubScene(ShopDialog.DiaItems(goodsId, result));

    IEnumerator ChackDia(int BfoVal, int AftVal, int FreeBfoVal, int FreeAftVal) =>
        DriveSubScene(ShopDialog.DiaCheck(m_DialogSvrAssetMgr, BfoVal, AftVal, FreeBfoVal, FreeAftVal));

    IEnumerator HaveAvatarSetDialogStep() =>
        SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SHOP_CONTENT_HAVE_AVATAR_SET));

    IEnumerator HaveGalleryMusicSetDialogStep() =>
        SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SHOP_CONTENT_HAVE_MUSIC_SET));

    IEnumerator HavePosterSetDialogStep() =>
        SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, Master.mUtility.shop_content_have_poster_set));

    /// <summary>
    /// An id under 1 does not count as owned, so rows without an avatar cannot match.
    /// </summary>
    public static CheckAvatar CheckHaveAvatarPayment(string paymentId) =>
        AnyBonus(paymentId, row => row.avatar_id >= 1 && User.m_PlayerAvatar.ContainsKey(row.avatar_id));

    /// <summary>
    /// The cast carries the number over from CheckAvatar, so HAVE_SET and NO_HAVE must have equal
    /// values in both enums; the poster check relies on the same.
    /// </summary>
    public static ShopTop.CheckGalleryMusic CheckHaveGalleryMusicPayment(string paymentId) =>
        (ShopTop.CheckGalleryMusic)AnyBonus(paymentId, row =>
            row.gallerybgm_id >= 1 && User.m_OpenGalleryMusicDict.ContainsKey(row.gallerybgm_id)
        );

    public static ShopTop.CheckPoster CheckHavePosterPayment(string paymentId) =>
        (ShopTop.CheckPoster)AnyBonus(paymentId, row =>
            row.poster_id >= 1 && User.GetOpenPosterList().Contains(row.poster_id)
        );

    /// <summary>
    /// One owned row is enough for HAVE_SET. A null from the table is read as an empty list and so
    /// gives NO_HAVE.
    /// </summary>
    static CheckAvatar AnyBonus(string paymentId, Func<MPaymentOmake.One, bool> owned) =>
        (Master.mPaymentOmake.Get(paymentId) ?? []).Any(owned) ? CheckAvatar.HAVE_SET : CheckAvatar.NO_HAVE;
}
