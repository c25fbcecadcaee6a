/*
 * Runs the two store flows of the dialog, buying the pass and restoring it, as coroutines that
 * MainStep waits on. PurchaseStep passes its gates in order (sale still on, player allowed,
 * version unchanged, age registered, purchase confirmed), then opens the purchase on the server
 * and only afterwards turns to the store with the payload from that reply. A successful purchase
 * and a finished restore both go through BenefitStep, which collects the gift, refetches the
 * passes and redraws the buy button. Every refusal ends its coroutine with a notice or silently,
 * which hands control back to the dialog's loop.
 */
using Tolvane.KX.Iap;
using DialogText = KelvApp.ConstText.DialogText;
using Order = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;

namespace KelvApp;

// The pass bought through the store, and the restore of an enrolment.
public sealed partial class ShopSubscDialog
{
    IEnumerator PurchaseStep()
    {
        // The two gates that follow repeat what InitButton checked when it enabled the button. The
        // window may have stood open since then, so the sale can have ended in between.
        var texts = Master.mUtility;
        if (IsSupscriptionDiscontinued())
        {
            yield return DiscontinuedNotice();
            yield break;
        }
        if (!User.IsPurchaseAllowed())
        {
            yield return NewUserNotice();
            yield break;
        }
        int subscVersion = MonthlyPassUtils.GetValidVerisonID();
        // m_SubscVersion was noted when the window was filled. If another version is valid by now,
        // the window describes a pass that is no longer the one on sale, so the purchase stops
        // before the server is asked.
        if (subscVersion != m_SubscVersion)
        {
            // The indicator takes taps, so it is cleared before a dialog that the player has to
            // close.
            Root.Get().SetConnectingEffect(false);
            yield return ConnectErrorDialogStep(new DialogText(texts.common_confirmation, texts.error_premiumpass));
            yield break;
        }
        if (UserData.isAgeCheck == UserData.AgeCheck.NOTSET)
            yield return ShopDiaBuyDialog.RegisterAge(this);
        // Tested again rather than in an else, since RegisterAge may have ended without an age
        // being set. NONE, the state before the server was asked, also stops here.
        if (UserData.isAgeCheck != UserData.AgeCheck.SET)
            yield break;
        bool isOk = false;
        // The dialog reports only a yes, through the callback. Closing it any other way leaves
        // isOk false.
        yield return BuyPassConfirmDialog(() => isOk = true);
        // Both gates are asked again because the confirmation waits on the player for any length
        // of time. They come before the isOk test, so a player who declined after the sale ended
        // still gets the notice.
        if (IsSupscriptionDiscontinued())
        {
            yield return DiscontinuedNotice();
            yield break;
        }
        if (!User.IsPurchaseAllowed())
        {
            yield return NewUserNotice();
            yield break;
        }
        if (!isOk)
            yield break;

        bool isTest = ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP;
        if (isTest)
            yield return SimpleDialogStep(new DialogText("", "定期購入課金処理開始"));
        var db = DBConnect.Get();
        // The pass starts as goods of its own type and version, so the record keeps the reply of this start.
        var purchase = new ShopTop.ShopPurchase();
        yield return db.PurchaseIAPStart(SUBSCRIPTION_TYPE, GOODS_ID, isTest ? 1 : 0, subscVersion);
        // The server refused or could not be reached, so nothing has been asked of the store yet.
        // The result code picks the message; a code without a branch of its own is appended to the
        // general error text.
        if (!db.IsCompleted)
        {
            purchase.Err = db.m_ResultCode == OverAgeLimit ? 2 : 1;
            if (db.m_ResultCode == OverAgeLimit)
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_LIMIT_1, STR_TABLE.PASS_ERR_MISS)
                );
            else if (db.m_ResultCode == OverMaxPaidGem)
                yield return SimpleDialogStep(new DialogText(texts.common_confirmation, texts.impossible_buy_item));
            else if (db.m_ResultCode == AlreadyHasValidSubscription)
                yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SHOP_CONTENT_ERROR0);
            else if (db.m_ResultCode == InvalidSubscriptionVersion)
                yield return ConnectErrorDialogStep(new DialogText(texts.common_confirmation, texts.error_premiumpass));
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.PASS_ERR_REQ_1,
                        STR_TABLE.PASS_ERR_MISS,
                        STR_TABLE.PASS_ERR_SUB_3 + db.m_ResultCode
                    )
                );
            yield break;
        }
        purchase.iAPStartReceive = new DBConnect.IAPStartReceive(db.m_ResponseJson);
        // The payload comes from the server's reply and travels with the order on both routes
        // below, the dummy receipt and the real request. This is why the server start has to
        // precede them.
        string payload = purchase.iAPStartReceive.payload;
        var order = new StoreOrder();
        var iapManager = Store;
        // The order is attached to the manager before either route starts, because the outcome is
        // read from its isErrType and isErrWait afterwards.
        order.Install(iapManager);
        // GOODS_ID is joined as text, so the product id is the subscription prefix followed by
        // "1".
        string productId = IAPManager.SubscriptionPrefix + GOODS_ID;

        if (isTest)
        {
            // The made-up purchase's notice comes before the indicator, which would take the taps meant for it.
            yield return SimpleDialogStep(new DialogText("", "これはダミーの課金処理です。"));
            Root.Get().SetConnectingEffect(true);
            yield return iapManager.SendDummyReceiptToContentsServer(productId, payload);
            Root.Get().SetConnectingEffect(false);
            if (order.isErrType == ShopTop.PurchaseType.SUCCESS)
            {
                yield return SubscDialogStep();
                yield return BenefitStep();
                // Asked for the next pass of the loop, which clears the request that brought it here.
                ResStep = STEP.END;
            }
            else if (order.isErrType == ShopTop.PurchaseType.CANCELED)
                yield return SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_CANCEL));
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, "(ダミー処理)" + STR_TABLE.PASS_ERR_MISS)
                );
            yield break;
        }
        // DEVELOP has already returned above, so a mode that is neither DEVELOP nor RELEASE ends
        // here without a message and never reaches the store.
        if (ConstData.purchaseMode != ConstData.PURCHASE_MODE.RELEASE)
            yield break;

        yield return order.Request(iapManager, productId, payload);
        var requestResult = order.Requested;
        var waitOver = StoreOrder.WaitOver;
        // Success only says that the request ran its course. What became of the purchase is in the
        // order: the expired wait is tested first, then isErrType tells a deferred, cancelled or
        // unavailable purchase from a completed one.
        if (requestResult == Order.Success)
        {
            if (order.isErrWait)
                yield return ConnectErrorDialogStep(waitOver);
            else if (order.isErrType == ShopTop.PurchaseType.DEFERRED)
                yield return SimpleDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.JWLSHP_ERR_DEFERRED)
                );
            else if (order.isErrType == ShopTop.PurchaseType.CANCELED)
                yield return SimpleDialogStep(new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_CANCEL));
            else if (order.isErrType == ShopTop.PurchaseType.UNAVAILABLE)
                yield return SimpleDialogStep(
                    new DialogText(texts.title_payment_failed, texts.payment_failed_subscription)
                );
            else if (order.isErrType == ShopTop.PurchaseType.SUCCESS)
            {
                // Unlike the dummy route, this one leaves ResStep alone. The window stays open,
                // and its buy button shows the state that BenefitStep has fetched.
                yield return SubscDialogStep();
                yield return BenefitStep();
            }
            else
                yield return ConnectErrorDialogStep(
                    new DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_MISS)
                );
            yield break;
        }
        // Reached only when the request itself did not succeed. The guarded Pending case must
        // stand before the plain one, which would otherwise take it: a pending order whose wait
        // expired gets the connection error dialog, any other gets a simple notice with the same
        // text.
        switch (requestResult)
        {
            case Order.Pending when order.isErrWait:
                yield return ConnectErrorDialogStep(waitOver);
                break;
            case Order.Purchasing or Order.Pending:
                yield return SimpleDialogStep(waitOver);
                break;
            case Order.Unintialized:
                yield return SimpleDialogStep(
                    new DialogText(texts.title_payment_failed, texts.payment_failed_subscription)
                );
                break;
            default:
                yield return NormalDialogStep(
                    STR_TABLE.SYS_HEADING_CHECK,
                    STR_TABLE.PASS_ERR_REQ_1 + "\n" + STR_TABLE.PASS_ERR_MISS
                );
                break;
        }
    }

    /// <summary>Collects the pass's daily gift into the present box and fetches the passes anew.</summary>
    IEnumerator BenefitStep()
    {
        yield return FetchConnecting(DBConnect.Get().CheckSubscriptionLoginBenefit(GOODS_ID), User.LoadAddGiftsDB);
        // The list is fetched after the gift and before InitButton, because IsActive reads this
        // list. With the order reversed, the button would still offer a pass that has just been
        // bought.
        yield return User.nowSubscriptionList.Connect();
        InitButton();
    }

    IEnumerator RestoreStep()
    {
        if (IsSupscriptionDiscontinued())
        {
            yield return DiscontinuedNotice();
            yield break;
        }
        if (!User.IsPurchaseAllowed())
        {
            yield return NewUserNotice();
            yield break;
        }
        if (UserData.isAgeCheck == UserData.AgeCheck.NOTSET)
            yield return ShopDiaBuyDialog.RegisterAge(this);
        if (UserData.isAgeCheck != UserData.AgeCheck.SET)
        {
            InitButton();
            yield break;
        }
        Root.Get().SetConnectingEffect(true);
        var iapManager = Store;
        // Only starts the restore. Its result is polled once per frame below until it leaves
        // Processing.
        iapManager.ProcessRestore();
        long start = Util.CurrentTimeMillis();
        while (iapManager.restoreResult == IAPManager.RestoreResult.Processing)
        {
            // CONNECT_WAIT_TIME is in seconds and the clock in milliseconds, so a setting of 30
            // would allow 30000. When time runs out the coroutine ends without BenefitStep, and
            // the passes are not refetched.
            if (Util.CurrentTimeMillis() - start >= ConstData.CONNECT_WAIT_TIME * 1000L)
            {
                Root.Get().SetConnectingEffect(false);
                yield return ConnectErrorDialogStep(StoreOrder.WaitOver);
                yield break;
            }
            yield return null;
        }
        // Runs whatever the restore returned, since the message below depends on IsActive and so
        // on a freshly fetched list.
        yield return BenefitStep();
        Root.Get().SetConnectingEffect(false);
        var texts = Master.mUtility;
        // Success alone does not mean that a pass runs: the guarded arm needs an open pass, and
        // the next arm covers a restore that succeeded without yielding one. The guarded arm has
        // to come first.
        string message = iapManager.restoreResult switch
        {
            IAPManager.RestoreResult.Success when IsActive => texts.recover_premiumpass4,
            IAPManager.RestoreResult.Success => texts.recover_premiumpass3,
            IAPManager.RestoreResult.NotSupported => texts.recover_premiumpass1,
            _ => texts.recover_premiumpass2,
        };
        yield return NormalDialogStep(texts.common_confirmation, message);
        InitButton();
    }
}
