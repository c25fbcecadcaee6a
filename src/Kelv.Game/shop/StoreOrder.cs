using Tolvane.KX.Iap;

namespace KelvApp;

/// <summary>
/// One purchase handed to the store: the manager's callbacks write its outcome, and the screen that bought waits for
/// it. A late callback of an earlier purchase only changes that purchase's own order.
/// </summary>
public sealed class StoreOrder
{
    public bool isWaitPurchase = true;
    public bool isPurchaseSuccess;
    public IAPManager.PurchaseResult ResPurchaseResult = IAPManager.PurchaseResult.Unknown;
    public DBConnect.IAPFinishReceive? iAPFinishReceive;
    public ShopTop.PurchaseType isErrType = ShopTop.PurchaseType.NONE;
    public bool isErrWait;

    /// <summary>Puts this order's handlers on the manager; they stay there after the screen has gone.</summary>
    public void Install(IAPManager manager)
    {
        manager.onPurchased = (result, receive) =>
        {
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
