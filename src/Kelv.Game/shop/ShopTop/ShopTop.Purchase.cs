/*
 * Runs the shop's purchases as coroutines that a caller steps through, showing one dialog or
 * server call at a time. Fetches fill the User's purchase counts and flags, and InitShop then
 * redraws the screen from them, so a fetch has to finish before the redraw. A purchase for jewels
 * goes through ShopDialog, while a jewel pack goes from a server start reply through a StoreOrder
 * to ApplyPack. The steps share itemInfo as the chosen goods and pass their outcome on through
 * m_CommonStatus and status_val_. Where a step has to lead to another scene, it hands that scene
 * to the reserve callback instead of opening it itself.
 */
using Tolvane.KX.Iap;
using DialogText = KelvApp.ConstText.DialogText;
using Order = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;
using Recommended = KelvApp.MPaymentRecommended;

namespace KelvApp;

// The requests that buy or inform: packs through the store, the pass, goods for jewels or coins, and the refreshes.
public sealed partial class ShopTop
{
    /// <summary>
    /// The server result code that GemPackPurchase tells apart from other refusals when IAPStart
    /// brings no reply: it gets its own message instead of the general one with the code appended.
    /// </summary>
    const int OverMaxPaidGem = 30014;

    static IAPManager Store => Root.Get().Get<IAPManager>();

    public IEnumerator PurchaseIAPInit() =>
        FetchConnecting(DBConnect.Get().PurchaseIAPInit(), json => TakeLineUp(new DBConnect.IAPInitReceive(json)));

    /// <summary>Takes in the store's limits and the purchase counts of every pack in the server's line-up.</summary>
    internal static void TakeLineUp(DBConnect.IAPInitReceive reply)
    {
        (User.paymentLimit, User.publicKey, User.paidThisMonth, User.paidTotal) = (
            reply.paymentLimit,
            reply.publicKey,
            reply.paidThisMonth,
            reply.paidTotal
        );
        // The order of the passes matters. Each pack in the line-up is entered with zero counts
        // first, so a pack without counts in the reply still has an entry, and the real counts are
        // written afterwards so that the zeros don't replace them.
        User.InitDiaShop();
        foreach (var goods in reply.lineUps)
            User.SetDiaShop_(goods.goodsID, 0, 0, 0, false);
        foreach (var counts in reply.gdscnts)
            User.SetDiaShop_(counts.id, counts.tol, counts.mon, counts.day, false);
        // The flag comes from the line-up alone: an id that appears only among the counts gets its
        // numbers but isn't flagged here.
        foreach (var goods in reply.lineUps)
            User.SetDiaShopFlag_(goods.goodsID, true);
    }

    /// <summary>
    /// Does for the jewel and coin goods what TakeLineUp does for packs, with the same order of
    /// zeros, counts and flags. It also replaces the recommended ids and the rank times, so a
    /// redraw after it sees all of them from one reply.
    /// </summary>
    public IEnumerator GetItemPaymentList() => FetchConnecting(DBConnect.Get().GetGemGoodsList(), json =>
        {
            var reply = new DBConnect.GetGemGoodsListReceive(json);
            User.InitItemShop();
            foreach (int id in reply.gdsids)
                User.SetItemShop_(id, 0, 0, 0, false);
            foreach (var counts in reply.gdscnts)
                User.SetItemShop_(counts.id, counts.tol, counts.mon, counts.day, false);
            foreach (int id in reply.gdsids)
                User.SetItemShopFlag_(id, true);
            ResRecommendList = [.. reply.rcmdids];
            RankUpTime = reply.ranktime.ToDictionary();
        });

    /// <summary>Forgets the purchase and shows the server's counts.</summary>
    IEnumerator Refresh()
    {
        // The fetch must be finished before InitShop, or the screen would be drawn with the counts
        // from before the purchase.
        yield return GetItemPaymentList();
        InitShop(false);
    }

    /// <summary>
    /// Opens the buy dialog and works out from the state before and after whether anything was
    /// bought. With 100 coins before and 600 after, the goods are fetched again; with 100 both
    /// times and the pass unchanged, the fetch is skipped and only the redraw happens.
    /// </summary>
    IEnumerator AddDiaStep()
    {
        // Both values must be read before BuyDialog runs, as they are the only record of the state
        // it started from.
        int tempDia = User.coin;
        bool tempIsSubscMember = IsPassOpen;
        yield return BuyDialog();
        status_val_ = m_CommonStatus;
        if (User.coin > tempDia || (IsPassOpen && !tempIsSubscMember))
            yield return GetItemPaymentList();
        // Adds the jewel pack flags that the set doesn't hold yet. A pack whose subscription_id is
        // 1 or more is added only while the pass is open; one with a lower value, or one the
        // master lacks, is added either way.
        foreach (var flag in User.GetShopCheckFlagSet())
            if (
                !m_ShopCheckFlagSet.Contains(flag)
                && flag.Type == UserData.PaymentType.DIA
                && (Master.mPayment.Get($"{flag.Id}") is not { subscription_id: >= 1 } || IsPassOpen)
            )
                m_ShopCheckFlagSet.Add(flag);
        InitShop(false);
    }

    IEnumerator InfoStep()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return InfoDialog();
    }

    /// <summary>What the chosen jewel pack holds.</summary>
    IEnumerator InfoDialog() =>
        DriveSubScene<ShopDialog>(dialog =>
            (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.DIAINFO, itemInfo.id)
        );

    /// <summary>Asks whether to buy the chosen jewel pack, and calls <paramref name="okFunk"/> on its OK.</summary>
    IEnumerator BuyDiaConfirmDialog(SimpleFunc okFunk) =>
        DriveSubScene<ShopDialog>(
            dialog => (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.DIACONFIRM, itemInfo.id),
            dialog =>
            {
                // okFunk runs only on a confirmed result, so a caller learns of a refusal by its
                // callback not having been called.
                if (dialog.confirmResult)
                    okFunk();
            }
        );

    /// <summary>
    /// Under maintenance the step ends after the notice, without a refresh. Otherwise the refresh
    /// follows even when the player backs out of the dialog. Any request other than SP_BUY is
    /// treated as an ordinary item.
    /// </summary>
    IEnumerator ItemBuyStep(ShopScene request)
    {
        if (TemporaryData.Get().IsSubGemMaintenance)
        {
            yield return MaintenanceRestrictionDialog();
            yield break;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return request == ShopScene.SP_BUY ? CheckSpItemBuy(itemInfo.id) : CheckItemBuy(itemInfo.id);
        yield return Refresh();
    }

    /// <summary>Whether the player owns what a goods gives of one kind: the goods' one such thing, or one of a set.</summary>
    static CheckAvatar CheckOwned(int goodsId, Func<MPaymentItemSet.One, int> idOf, Func<int, bool> owns)
    {
        // An id below 1 means the row gives nothing of this kind. Goods without a set in the
        // master count as an empty list and so end as NO_HAVE.
        var contents = (Master.mPaymentItemSet.Get(goodsId) ?? []).Where(row => idOf(row) >= 1).ToList();
        if (!contents.Exists(row => owns(idOf(row))))
            return CheckAvatar.NO_HAVE;
        // HAVE_SINGLE needs the owned thing to be the goods' only row. One row with an owned
        // avatar gives HAVE_SINGLE; the same row beside a second one without an avatar gives
        // HAVE_SET, because the purchase still brings something else.
        return contents.Count == 1 && (Master.mPaymentItemSet.Get(goodsId)?.Count ?? 0) == 1
            ? CheckAvatar.HAVE_SINGLE
            : CheckAvatar.HAVE_SET;
    }

    public static CheckAvatar CheckHaveAvatar(int goodsId) =>
        CheckOwned(goodsId, row => row.avatar_id, User.IsHaveAvatar);

    /// <summary>
    /// The cast goes by number, so CheckGalleryMusic must keep the same values as CheckAvatar. The
    /// same holds for CheckPoster below, and for the casts back in BuyForJewels.
    /// </summary>
    public static CheckGalleryMusic CheckHaveGalleryMusic(int goodsId) =>
        (CheckGalleryMusic)CheckOwned(goodsId, row => row.gallerybgm_id, User.m_OpenGalleryMusicDict.ContainsKey);

    public static CheckPoster CheckHavePoster(int goodsId) =>
        (CheckPoster)CheckOwned(goodsId, row => row.poster_id, User.GetOpenPosterList().Contains);

    /// <summary>Whether a jewel pack's bonuses hold an avatar the player owns already; a pack only ever shares one.</summary>
    public static CheckAvatar CheckHaveAvatarPayment(string paymentId) =>
        ShopDiaBuyDialog.CheckHaveAvatarPayment(paymentId);

    public static CheckGalleryMusic CheckHaveGalleryMusicPayment(string paymentId) =>
        ShopDiaBuyDialog.CheckHaveGalleryMusicPayment(paymentId);

    public static CheckPoster CheckHavePosterPayment(string paymentId) =>
        ShopDiaBuyDialog.CheckHavePosterPayment(paymentId);

    IEnumerator Notice(string text) => SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, text));

    IEnumerator HaveAvatarDialogStep() => Notice(STR_TABLE.SHOP_CONTENT_HAVE_AVATAR_SINGLE);

    IEnumerator HaveAvatarSetDialogStep() => Notice(STR_TABLE.SHOP_CONTENT_HAVE_AVATAR_SET);

    IEnumerator HaveGalleryMusicDialogStep() => Notice(STR_TABLE.SHOP_CONTENT_HAVE_MUSIC_SINGLE);

    IEnumerator HaveGalleryMusicSetDialogStep() => Notice(STR_TABLE.SHOP_CONTENT_HAVE_MUSIC_SET);

    IEnumerator HavePosterDialogStep() => Notice(Master.mUtility.shop_content_have_poster_single);

    IEnumerator HavePosterSetDialogStep() => Notice(Master.mUtility.shop_content_have_poster_set);

    IEnumerator CheckItemBuy(int SelectItemId) => BuyForJewels(SelectItemId, ShopDialog.Type.ITEMBUY);

    IEnumerator CheckSpItemBuy(int SelectItemId) => BuyForJewels(SelectItemId, ShopDialog.Type.SPBUY);

    /// <summary>Buys goods for jewels or coins through the shop dialog, after saying what of them is owned already.</summary>
    IEnumerator BuyForJewels(int id, ShopDialog.Type kind)
    {
        (CheckAvatar Owned, Func<IEnumerator> Single, Func<IEnumerator> Set)[] checks =
        [
            (CheckHaveAvatar(id), HaveAvatarDialogStep, HaveAvatarSetDialogStep),
            // The three answers share their values.
            ((CheckAvatar)CheckHaveGalleryMusic(id), HaveGalleryMusicDialogStep, HaveGalleryMusicSetDialogStep),
            ((CheckAvatar)CheckHavePoster(id), HavePosterDialogStep, HavePosterSetDialogStep),
        ];
        // HAVE_SINGLE stops the purchase, since nothing new would be gained, while HAVE_SET only
        // informs and goes on. A set with an owned avatar and an owned poster therefore shows two
        // notices and then the buy dialog.
        foreach (var (owned, single, set) in checks)
        {
            if (owned == CheckAvatar.HAVE_SINGLE)
            {
                yield return single();
                yield break;
            }
            if (owned == CheckAvatar.HAVE_SET)
                yield return set();
        }
        // The dialog is reachable only inside the callbacks, so its results are carried out
        // through these locals. Their starting values stand for a dialog that bought nothing.
        int status = 0;
        bool isBuy = false;
        yield return DriveSubScene<ShopDialog>(
            dialog =>
            {
                (dialog.type, dialog.dialogParam.Param1) = (kind, id);
                dialog.m_DialogSvrAssetMgr = ShopIconAsset;
            },
            dialog => (status, isBuy) = (dialog.m_CommonStatus, dialog.isBuy)
        );
        // A status of 1 or more from the dialog takes precedence over isBuy: it is copied to both
        // status fields and the bag check is skipped.
        if (status >= 1)
        {
            m_CommonStatus = status_val_ = status;
            SetBuyVoice();
            yield break;
        }
        if (!isBuy)
            yield break;
        SetBuyVoice();
        // The bag check runs before status_val_ is set, so that the status it leaves in
        // m_CommonStatus is the one passed on. The false marks id as goods, where ApplyPack passes
        // true for a jewel pack.
        yield return OpenBagCheckStep(id, false);
        status_val_ = m_CommonStatus;
    }

    /// <summary>
    /// Reloads both packs and goods whenever the pass is open after the dialog, even if it was open
    /// before, and only then redraws. If the pass isn't open, the screen is left as it was.
    /// </summary>
    IEnumerator MonthlyPassStep()
    {
        if (TemporaryData.Get().IsPurchaseMaintenance)
        {
            yield return MaintenanceRestrictionDialog();
            yield break;
        }
        yield return DriveSubScene<ShopSubscDialog>();
        if (IsPassOpen)
        {
            yield return PurchaseIAPInit();
            yield return GetItemPaymentList();
            InitShop(false);
        }
    }

    /// <summary>
    /// Tells that the pass is needed and, only on the dialog's OK, reserves the pass scene. The
    /// pass dialog itself is not opened from here.
    /// </summary>
    IEnumerator MonthlyPassOnlyStep(Action<ShopScene> reserve)
    {
        PlaySe(Sound.Se.DISABLE);
        yield return DriveSubScene<ShopDialog>(
            dialog => dialog.type = ShopDialog.Type.CONFIRMMONTHLYPASS,
            dialog =>
            {
                if (dialog.confirmResult)
                    reserve(ShopScene.MONTHlY_PASS);
            }
        );
    }

    /// <summary>
    /// Chooses the way to buy by itemInfo.type: items go to the jewel purchase, the subscription to
    /// its tab, and the rest to GemPackPurchase, which accepts only DIA. Every path ends in
    /// Refresh, including those stopped by maintenance.
    /// </summary>
    IEnumerator PaymentBuyStep(Action<ShopScene> reserve)
    {
        PlaySe(Sound.Se.CHOICE);
        // Items are handled before the purchase maintenance check because they depend on a
        // separate flag: with only IsPurchaseMaintenance set, a recommended item can still be
        // bought.
        if (itemInfo.type == Recommended.MPaymentRecommendedTypeITEM)
        {
            if (TemporaryData.Get().IsSubGemMaintenance)
                yield return MaintenanceRestrictionDialog();
            else
                yield return RecommendedItemBuy();
            yield return Refresh();
            yield break;
        }
        if (TemporaryData.Get().IsPurchaseMaintenance)
        {
            yield return MaintenanceRestrictionDialog();
            yield return Refresh();
            yield break;
        }
        if (itemInfo.type == Recommended.MPaymentRecommendedTypeSUBSC)
        {
            if (User.IsPurchaseAllowed())
            {
                // Nothing is bought here. The tab change is reserved and shopType set before the
                // Refresh below, so its InitShop already runs with the subscription type.
                reserve(ShopScene.TAB_CHANGE);
                shopType = ShopType.SUBSCRIPTION;
            }
            else
                yield return SimpleDialogStep(
                    new DialogText(Master.mUtility.common_confirmation, Master.mUtility.newuser_unavailable2)
                );
            yield return Refresh();
            yield break;
        }
        yield return GemPackPurchase();
        yield return Refresh();
    }

    /// <summary>A recommended item or special pack, bought for jewels like those of its own tab.</summary>
    IEnumerator RecommendedItemBuy()
    {
        Util.Tr($"itemInfo.id{itemInfo.id}");
        Util.Tr($"shopType.ListId__{itemInfo.id}");
        // An id the item master lacks ends the step without a message, and the caller's Refresh
        // still follows.
        if (Master.mPaymentItem.Get(itemInfo.id) is not { } itemPayment)
            yield break;
        Util.Tr($"itemPayment.place_{itemPayment.place}____{itemPayment.id}");
        // The place decides which dialog type is used: 1 opens the special one, 2 the ordinary
        // one, and any other value buys nothing.
        if (itemPayment.place == 1)
            yield return CheckSpItemBuy(itemPayment.id);
        else if (itemPayment.place == 2)
            yield return CheckItemBuy(itemPayment.id);
    }

    /// <summary>A jewel pack bought through the store, after the new-player rule, the age and a confirmation.</summary>
    IEnumerator GemPackPurchase()
    {
        // The checks run from the cheapest refusal to the player's confirmation, and all of them
        // come before IAPStart, so leaving early starts no purchase on the server.
        var texts = Master.mUtility;
        if (!User.IsPurchaseAllowed())
        {
            yield return SimpleDialogStep(new DialogText(texts.common_confirmation, texts.newuser_unavailable2));
            yield break;
        }
        if (UserData.isAgeCheck == UserData.AgeCheck.NOTSET)
            yield return ShopDiaBuyDialog.RegisterAge(this, isConnecting: true);
        // The age is read again because RegisterAge may end without setting it, in which case the
        // purchase stops here.
        if (UserData.isAgeCheck != UserData.AgeCheck.SET || itemInfo.type != Recommended.MPaymentRecommendedTypeDIA)
            yield break;
        bool isOk = false;
        yield return BuyDiaConfirmDialog(() => isOk = true);
        if (!isOk)
            yield break;
        // A recommendation naming a pack the master lacks would have nothing to buy or apply: it only refreshes.
        if (Master.mPayment.Get($"{itemInfo.id}") is not { } mDia)
            yield break;
        int tempDia = Util.ParseInt(mDia.payment_id);
        string paymentId = $"{tempDia}";
        // These notices only inform. The purchase goes on after each of them, and only HAVE_SET is
        // looked for, unlike in BuyForJewels, where HAVE_SINGLE stops it.
        if (CheckHaveAvatarPayment(paymentId) == CheckAvatar.HAVE_SET)
            yield return HaveAvatarSetDialogStep();
        if (CheckHaveGalleryMusicPayment(paymentId) == CheckGalleryMusic.HAVE_SET)
            yield return HaveGalleryMusicSetDialogStep();
        if (CheckHavePosterPayment(paymentId) == CheckPoster.HAVE_SET)
            yield return HavePosterSetDialogStep();

        bool isTest = ConstData.purchaseMode != ConstData.PURCHASE_MODE.RELEASE;
        var db = DBConnect.Get();
        var purchase = new ShopPurchase();
        // The server has to be asked first: the payload of its reply goes along with the store
        // request or the dummy receipt, and ApplyPack needs its productID.
        yield return purchase.IAPStart(tempDia, isTest ? 1 : 0);
        if (purchase.iAPStartReceive is not { } iAPStartReceive)
        {
            // Without a start reply nothing has gone to the store yet. Err is tested before the
            // result code, so a limit refusal gets its own text whatever m_ResultCode holds.
            if (purchase.Err == 2)
                yield return SimpleDialogStep(
                    new DialogText(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.JWLSHP_ERR_LIMIT_1,
                        STR_TABLE.JWLSHP_ERR_LIMIT_2
                    )
                );
            else if (db.m_ResultCode == OverMaxPaidGem)
                yield return SimpleDialogStep(
                    new DialogText(texts.common_confirmation, texts.impossible_buy_item.WithLineBreaks())
                );
            else
                yield return SimpleDialogStep(
                    new DialogText(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.JWLSHP_ERR_KAKIN_1,
                        STR_TABLE.JWLSHP_ERR_KAKIN_2,
                        STR_TABLE.JWLSHP_ERR_KAKIN_3 + db.m_ResultCode
                    )
                );
            yield break;
        }
        var order = new StoreOrder();
        var iapManager = Store;
        // The order must be installed before anything is sent, because it is where the outcome is
        // read from. The dummy call below isn't given the order at all, yet its result is read
        // from order.isPurchaseSuccess.
        order.Install(iapManager, traces: true);
        string productId = IAPManager.ConsumablePrefix + tempDia;
        if (ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP)
        {
            yield return SimpleDialogStep(new DialogText("", "これはダミーの課金処理です。"));
            yield return iapManager.SendDummyReceiptToContentsServer(productId, iAPStartReceive.payload);
            if (order.isPurchaseSuccess)
                yield return ApplyPack(mDia, purchase, order);
            else
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, "(ダミー処理)" + STR_TABLE.JWLSHP_ERR_MISS)
                );
            yield break;
        }
        if (ConstData.purchaseMode != ConstData.PURCHASE_MODE.RELEASE)
            yield break;

        // Requested, isErrWait and the other results on the order are read only after this wait
        // has ended.
        yield return order.Request(iapManager, productId, iAPStartReceive.payload);
        var requestResult = order.Requested;
        var waitOver = StoreOrder.WaitOver;
        if (order.isErrWait)
        {
            yield return ConnectErrorDialogStep(waitOver);
            yield break;
        }
        // Success here speaks for the request, not for the payment: the order can still report the
        // purchase as unavailable, deferred or canceled, so its own fields decide what is applied
        // or told.
        if (requestResult == Order.Success)
        {
            // A success that brought no finish reply has nothing to apply: it is told as a failed purchase.
            if (order.isPurchaseSuccess && order.iAPFinishReceive is not null)
                yield return ApplyPack(mDia, purchase, order);
            else if (order.isErrType == PurchaseType.UNAVAILABLE)
                yield return SimpleDialogStep(new DialogText(texts.title_payment_failed, texts.payment_failed_jewel));
            else if (order.isErrType == PurchaseType.DEFERRED)
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_DEFERRED)
                );
            else if (order.isErrType == PurchaseType.CANCELED)
                yield return SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_CANCEL));
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_MISS)
                );
            yield break;
        }
        switch (requestResult)
        {
            // These share the text of the wait that ran out, but show it as a plain dialog instead
            // of a connection error.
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
                        STR_TABLE.JWLSHP_ERR_CODE_1,
                        STR_TABLE.JWLSHP_ERR_CODE_2 + nameof(Order.UnknownProduct)
                    )
                );
                break;
        }
    }

    /// <summary>
    /// Hands over a paid pack and then shows what changed. The start reply must be present, since
    /// its productID is read without a check; GemPackPurchase has already left when it is null.
    /// </summary>
    IEnumerator ApplyPack(MPayment.One mDia, ShopPurchase purchase, StoreOrder order)
    {
        // Taken before BuyPaymentItem so that ChackDia can show the old amounts beside the new
        // ones. With payment at 50 before and 150 after, it gets 50 and 150.
        int beforePay = User.payment,
            beforeMc = User.mc;
        purchase.IAPFinishReceive = order.iAPFinishReceive;
        yield return User.BuyPaymentItem(mDia.payment_id, purchase.iAPStartReceive!.productID, order.iAPFinishReceive!);
        int id = Util.ParseInt(mDia.payment_id);
        // A pack for which CheckFreeDiaOnly holds skips both this dialog and the bag check below,
        // and shows only the change in jewels.
        if (!Master.mPaymentOmake.CheckFreeDiaOnly(mDia.payment_id))
            yield return DiaItemBuy(id, order.iAPFinishReceive);
        yield return ChackDia(beforePay, User.payment, beforeMc, User.mc);
        if (!Master.mPaymentOmake.CheckFreeDiaOnly(mDia.payment_id))
        {
            // The true marks id as a jewel pack rather than goods. As in BuyForJewels, status_val_
            // is copied afterwards to pick up the status this step leaves.
            yield return OpenBagCheckStep(id, true);
            status_val_ = m_CommonStatus;
        }
        SetBuyVoice();
    }

    /// <summary>What a jewel pack gave besides its jewels.</summary>
    IEnumerator DiaItemBuy(int SelectItemId, DBConnect.IAPFinishReceive? iAPFinishReceive) =>
        DriveSubScene(ShopDialog.DiaItems(SelectItemId, iAPFinishReceive));

    /// <summary>The paid and free jewels before and after a purchase.</summary>
    IEnumerator ChackDia(int BfoVal, int AftVal, int FreeBfoVal, int FreeAftVal) =>
        DriveSubScene(ShopDialog.DiaCheck(ShopIconAsset, BfoVal, AftVal, FreeBfoVal, FreeAftVal));
}
