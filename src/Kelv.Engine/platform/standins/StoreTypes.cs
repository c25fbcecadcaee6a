namespace Kelv.Engine;

public enum ProductKind
{
    Consumable,
    Subscription,
}

/// <summary>Something to buy: the game's id for it, and its ids in the two stores.</summary>
public sealed record Product(string Id, ProductKind Kind, string StoreId, string? AppStoreId = null);

/// <summary>
/// A paid order. <paramref name="Receipt"/> is JSON with "Store", "TransactionID" and "Payload"; the payload is JSON
/// text with the purchase data ("json") and its "signature".
/// </summary>
public sealed record Purchase(Product Product, string TransactionId, string Receipt);

public enum StoreFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>Whether a delivered purchase is finished now, or held until <see cref="Store.Confirm"/>.</summary>
public enum PurchaseHandling
{
    Complete,
    Pending,
}

/// <summary>Hears from the store, on the game thread, at the earliest in the frame after a request.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(StoreFailure reason);
    PurchaseHandling ProcessPurchase(Purchase purchase);
    void OnPurchaseFailed(Product product, PurchaseFailure reason);
}
