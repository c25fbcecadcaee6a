using Tolvane.KX.Iap;
using DialogText = KelvApp.ConstText.DialogText;
using Order = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;

namespace KelvApp;

/// <summary>
/// One purchase handed to the store: the manager's callbacks write its outcome, and the screen that bought waits for
/// it. Installing an order replaces the handlers of the one before, so a late callback reaches the newest order.
/// </summary>
public sealed class StoreOrder
{
    public bool isWaitPurchase = true;
    public bool isPurchaseSuccess;
    public IAPManager.PurchaseResult ResPurchaseResult = IAPManager.PurchaseResult.Unknown;
    public DBConnect.IAPFinishReceive? iAPFinishReceive;
    public ShopTop.PurchaseType isErrType = ShopTop.PurchaseType.NONE;
    public bool isErrWait;

    /// <summary>The store's first answer to <see cref="Request"/>.</summary>
    public Order Requested { get; private set; }

    /// <summary>What the player is told when the outcome did not come in time, or the store is still busy.</summary>
    public static DialogText WaitOver =>
        new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PASS_ERR_INFO_1, STR_TABLE.PASS_ERR_INFO_2);

    /// <summary>Puts this order's handlers on the manager; they stay there after the screen has gone.</summary>
    /// <param name="traces">Whether each outcome is written to the log, as the shop top's purchases are.</param>
    public void Install(IAPManager manager, bool traces = false)
    {
        manager.onPurchased = (result, receive) =>
        {
            if (traces)
                Util.Tr("##### IAP Manager onPurchased. result:" + result);
            (isWaitPurchase, ResPurchaseResult) = (false, result);
            isPurchaseSuccess = result == IAPManager.PurchaseResult.Success;
            iAPFinishReceive = isPurchaseSuccess ? receive : null;
            isErrType = result switch
            {
                IAPManager.PurchaseResult.Success => ShopTop.PurchaseType.SUCCESS,
                IAPManager.PurchaseResult.UserCancelled => ShopTop.PurchaseType.CANCELED,
                IAPManager.PurchaseResult.PurchasingUnavailable => ShopTop.PurchaseType.UNAVAILABLE,
                _ => ShopTop.PurchaseType.ERR,
            };
        };
        manager.onPurchaseDeferred = () =>
            (isWaitPurchase, isPurchaseSuccess, isErrType, iAPFinishReceive) = (
                false,
                false,
                ShopTop.PurchaseType.DEFERRED,
                null
            );
    }

    /// <summary>
    /// Asks the store for the product under the connecting sign, and waits for the outcome when the store took the
    /// request or holds it pending.
    /// </summary>
    public IEnumerator Request(IAPManager manager, string productId, string payload)
    {
        Root.Get().SetConnectingEffect(true);
        manager.setSvrConnectStatus(IAPManager.SvrConnectStatus.OK);
        Requested = manager.RequestPurchase(productId, payload);
        if (Requested is Order.Success or Order.Pending)
            yield return Wait(manager);
        manager.setSvrConnectStatus(IAPManager.SvrConnectStatus.NG);
        Root.Get().SetConnectingEffect(false);
    }

    /// <summary>Waits while the outcome is awaited or a receipt is still with the server, for at most 210 seconds.</summary>
    public IEnumerator Wait(IAPManager manager)
    {
        long start = Util.CurrentTimeMillis();
        while (isWaitPurchase || manager.isCheckProcessing())
        {
            if (Util.CurrentTimeMillis() - start >= ConstData.CONNECT_WAIT_TIME * 1000L)
            {
                isErrWait = true;
                yield break;
            }
            yield return null;
        }
    }
}
