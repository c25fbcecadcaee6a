/*
 * Receives the store's callbacks and turns them into the game's own results. A delivered purchase
 * goes to SendReceiptToContentsServer, and Settle later reports its outcome; while the server
 * connection is NG it is kept in pendingProducts_ until FetchPendingProducts asks for it again.
 * Failures go through Report, which stays silent unless the product is the one in
 * purchasingProducts_.
 */
using KelvApp;

namespace Tolvane.KX.Iap;

// What the store tells the game.
public sealed partial class IAPManager
{
    public void OnInitialized()
    {
        // Set before the game is told, so a purchase started from the onIAPInitialized handler
        // already has its deferral listener.
        Store.Deferred = PurchaseDeferred;
        EndInitialization(isSucceeded: true);
    }

    /// <summary>
    /// The reason just picks the log text; the game learns no more than that initialization failed.
    /// </summary>
    public void OnInitializeFailed(StoreFailure reason)
    {
        Util.Tr(
            reason switch
            {
                StoreFailure.PurchasingUnavailable => "Billing disabled!",
                StoreFailure.NoProductsAvailable => "No products available for purchase!",
                _ => "Is your App correctly uploaded on the relevant publisher console?",
            }
        );
        EndInitialization(isSucceeded: false);
    }

    /// <summary>The same as the form without a message, which is not read.</summary>
    public void OnInitializeFailed(StoreFailure reason, string message) => OnInitializeFailed(reason);

    public PurchaseHandling ProcessPurchase(Purchase purchase)
    {
        Util.Tr("##### ProcessPurchase CALLED " + purchase.Product.Id);
        // Nothing is sent for a held purchase, and Pending tells the store that it is not
        // finished.
        if (HoldWhileDisconnected(purchase.Product))
            return PurchaseHandling.Pending;
        // The routine waits its turn behind processingProducts_, so this method returns before the
        // server has answered.
        StartRoutine(SendReceiptToContentsServer(purchase));
        return Root.Get().IS_RELEASE_MODE ? PurchaseHandling.Complete : PurchaseHandling.Pending;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailure reason)
    {
        Util.Tr("##### OnPurchaseFailed CALLED" + product.Id);
        Report(product, ValueOf(reason), null);
    }

    /// <summary>
    /// Reasons without an arm of their own reach the screen as Unknown.
    /// </summary>
    static PurchaseResult ValueOf(PurchaseFailure reason) =>
        reason switch
        {
            PurchaseFailure.PurchasingUnavailable => PurchaseResult.PurchasingUnavailable,
            PurchaseFailure.ExistingPurchasePending => PurchaseResult.ExistingPurchasePending,
            PurchaseFailure.ProductUnavailable => PurchaseResult.ProductUnavailable,
            PurchaseFailure.SignatureInvalid => PurchaseResult.SignatureInvalid,
            PurchaseFailure.UserCancelled => PurchaseResult.UserCancelled,
            PurchaseFailure.PaymentDeclined => PurchaseResult.PaymentDeclined,
            _ => PurchaseResult.Unknown,
        };

    /// <summary>
    /// Both flags change before the handler runs, so it can call RequestPurchase at once, or
    /// RequestInitialize again after a failure, without being turned away.
    /// </summary>
    void EndInitialization(bool isSucceeded)
    {
        (initializingIAP_, initializedIAP_) = (false, isSucceeded);
        onIAPInitialized?.Invoke(isSucceeded);
    }

    /// <summary>The purchase waits for someone's approval, and arrives later like one left over from an earlier run.</summary>
    void PurchaseDeferred(Product product)
    {
        Util.Tr("##### PurchaseDeferred CALLED" + product.Id);
        // As a pending product, it is fetched again by the next RequestPurchase and not bought a
        // second time.
        pendingProducts_.Add(product);
        if (purchasingProducts_ == product)
        {
            // Frees the slot, or every later RequestPurchase would answer Purchasing. The NG
            // status then holds further deliveries until it is set to OK again.
            purchasingProducts_ = null;
            setSvrConnectStatus(SvrConnectStatus.NG);
        }
        if (onPurchaseDeferred is null)
            Util.Tr("Not setting onPurchaseDeferred.");
        else
            onPurchaseDeferred();
    }

    /// <summary>
    /// Asked on delivery and again just before sending, because the status can change while a
    /// receipt waits in the queue.
    /// </summary>
    bool HoldWhileDisconnected(Product product)
    {
        if (svrConnectStatus == SvrConnectStatus.OK)
            return false;
        Util.Tr("svrConnectStatus is NG");
        pendingProducts_.Add(product);
        // FetchPendingProducts skips products that are still marked as fetching, so the mark must
        // go for this one to be asked for again.
        fetchingProducts_.Remove(product);
        return true;
    }
}
