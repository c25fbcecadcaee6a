/*
 * Sends App Store receipts to the game server, for a single purchase or for a restore. A purchase
 * goes through Finish, which is given the caller's answered callback. A restore starts in
 * OnTransactionsRestored and leaves its outcome in restoreResult.
 */
using KelvApp;

namespace Tolvane.KX.Iap;

// The hand-over and the restore of a store that keeps one receipt for the whole app.
public sealed partial class IAPManager
{
    /// <summary>This platform's store delivers by itself what the player owns.</summary>
    public void ProcessRestore()
    {
        Util.Tr("##### ProcessRestore CALLED.");
        restoreResult = RestoreResult.NotSupported;
    }

    public IEnumerator SendIOSReceiptToContentsServer(Purchase purchase, ReceiptAnswered answered)
    {
        // The App Store's own id comes first; StoreId serves only when that is null.
        string storeId = purchase.Product.AppStoreId ?? purchase.Product.StoreId;
        Util.Tr("##### SendIOSReceiptToContentsServer CALLED");
        Util.Tr("##### id :" + purchase.Product.Id);
        Util.Tr("##### storeSpecificId :" + storeId);
        var receipt = IAPReceipt.Parse(purchase.Receipt);
        yield return Finish(
            DBConnect.Get().PurchaseIAPFinish("", "", receipt.Payload, receipt.TransactionID, storeId, RealPurchase),
            answered
        );
        yield return null;
    }

    /// <summary>
    /// Success from the store is not yet the result: restoreResult is set only after the server has
    /// answered. A failure is recorded at once.
    /// </summary>
    public void OnTransactionsRestored(bool success)
    {
        Util.Tr($"##### OnTransactionsRestored CALLED.{success}");
        Util.Tr(success ? "##### OnTransactionsRestored SUCCESS." : "##### OnTransactionsRestored FAILED.");
        if (success)
            StartRoutine(SendIOSRestoreToServer(Store.AppReceipt));
        else
            restoreResult = RestoreResult.Failed;
    }

    IEnumerator SendIOSRestoreToServer(string receipt)
    {
        var db = DBConnect.Get();
        yield return db.PurchaseIAPRestore(receipt, RealPurchase);
        Util.Tr(db.IsCompleted ? "##### SendIOSRestoreToServer SUCCESS." : "##### SendIOSRestoreToServer FAILED.");
        // Success here means that the server request completed.
        restoreResult = db.IsCompleted ? RestoreResult.Success : RestoreResult.Failed;
    }
}
