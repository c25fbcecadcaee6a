using KelvApp;

namespace Tolvane.KX.Iap;

/// <summary>The bridge to the platform's store. It grants nothing itself: every purchase goes to the game server.</summary>
public sealed partial class IAPManager : Component, IStoreListener
{
    /// <summary>Whether receipts may be sent to the game server now.</summary>
    public enum SvrConnectStatus
    {
        OK,
        NG,
    }

    public enum PurchaseResult
    {
        Success,
        PurchasingUnavailable,
        ExistingPurchasePending,
        ProductUnavailable,
        SignatureInvalid,
        UserCancelled,
        PaymentDeclined,
        ContentsServerError,
        Unknown,
    }

    public enum RequestPurchaseResult
    {
        Success,
        UnknownProduct,
        Purchasing,
        Pending,
        Unintialized,
    }

    public enum RestoreResult
    {
        Processing,
        NotSupported,
        Success,
        Failed,
    }

    public delegate void OnIAPInitialized(bool isSucceeded);

    /// <param name="receive">Null unless the server has accepted the purchase.</param>
    public delegate void OnPurchased(PurchaseResult result, DBConnect.IAPFinishReceive? receive);

    public delegate void OnPurchaseDeferred();

    /// <summary>The store's purchase data and its signature over exactly that text, as a receipt's payload holds them.</summary>
    public sealed record IAPAndroidPayload(string json = "", string signature = "")
    {
        /// <summary>A payload that cannot be read gives empty texts, which the server refuses.</summary>
        public static IAPAndroidPayload Parse(string payload) => IAPReceipt.Read<IAPAndroidPayload>(payload) ?? new();
    }

    /// <summary>A product id is one of these, followed by the id of its row.</summary>
    public const string ConsumablePrefix = "con_",
        SubscriptionPrefix = "sub_";

    /// <summary>Delivered but neither confirmed nor being sent.</summary>
    readonly HashSet<Product> pendingProducts_ = [];

    /// <summary>Pending, and asked for again.</summary>
    readonly HashSet<Product> fetchingProducts_ = [];

    /// <summary>Queued behind the receipt that is being sent.</summary>
    readonly HashSet<Product> processReservedProducts_ = [];

    /// <summary>What the current screen is buying; only this is reported to it.</summary>
    Product? purchasingProducts_;
    Product? processingProducts_;
    SvrConnectStatus svrConnectStatus = SvrConnectStatus.NG;
    bool initializingIAP_;
    bool initializedIAP_;

    public OnIAPInitialized? onIAPInitialized { get; set; }
    public OnPurchased? onPurchased { get; set; }
    public OnPurchaseDeferred? onPurchaseDeferred { get; set; }
    public RestoreResult restoreResult { get; private set; }

    static Store Store => App.Host.Store;

    public bool isInitializing() => initializingIAP_;

    public void setSvrConnectStatus(SvrConnectStatus status)
    {
        Util.Tr($"svrConnectStatus {svrConnectStatus} to {status}");
        svrConnectStatus = status;
    }

    /// <summary>The store then delivers again whatever earlier runs left unconfirmed.</summary>
    public void RequestInitialize(IEnumerable<Product> builder)
    {
        if (builder is null)
            throw new ArgumentNullException(nameof(builder), "RequestInitialize error. builder is null.");
        if (onIAPInitialized is null)
            throw new StateException("RequestInitialize error. onIAPInitialize is null.");
        if (initializingIAP_)
            return;

        initializingIAP_ = true;
        pendingProducts_.Clear();
        fetchingProducts_.Clear();
        processReservedProducts_.Clear();
        purchasingProducts_ = processingProducts_ = null;
        Store.Initialize(builder, this);
    }

    public RequestPurchaseResult RequestPurchase(string productID, string developerPayload)
    {
        if (!initializedIAP_)
            return RequestPurchaseResult.Unintialized;
        // This platform's one store always carries its deferral listener and account id: no configuration can be missing.
        if (string.IsNullOrEmpty(productID))
            throw new ArgumentNullException(nameof(productID), "Purchase error. productID is null or empty.");
        if (onPurchased is null)
            throw new StateException("Purchase error. onPurchased is null.");
        if (Store.Find(productID) is not { } product)
            return RequestPurchaseResult.UnknownProduct;
        if (purchasingProducts_ is not null)
            return RequestPurchaseResult.Purchasing;

        purchasingProducts_ = product;
        if (pendingProducts_.Contains(product))
        {
            // The earlier purchase comes back, and its outcome is reported as this one's.
            FetchPendingProducts();
            foreach (var pending in pendingProducts_)
                Util.Tr("pendingProducts___one_" + pending.Id);
            return RequestPurchaseResult.Pending;
        }
        Store.AccountId = developerPayload;
        Util.Tr($"InitiatePurchase__{productID}___{developerPayload}");
        Store.Buy(product, developerPayload);
        return RequestPurchaseResult.Success;
    }

    public bool isCheckPending()
    {
        var waiting = pendingProducts_.FirstOrDefault(product => product.Id != "" && !isCheckFetching(product));
        if (waiting is not null)
            Util.Tr("isCheckPending_" + waiting.Id);
        return waiting is not null;
    }

    public bool isCheckFetching(Product definition) => fetchingProducts_.Contains(definition);

    public bool isCheckProcessing()
    {
        if (processingProducts_ is not null)
            Util.Tr("processing id=" + processingProducts_.Id);
        else if (processReservedProducts_.FirstOrDefault(product => product.Id != "") is { } reserved)
            Util.Tr("process reserved id=" + reserved.Id);
        else
            return false;
        return true;
    }

    public void purchasingProductsInit()
    {
        if (TemporaryData.Get().IsPurchaseProcFlag)
            purchasingProducts_ = null;
    }

    public void FetchPendingProducts()
    {
        List<Product> wanted = [.. pendingProducts_.Except(fetchingProducts_)];
        fetchingProducts_.UnionWith(wanted);
        Store.FetchAgain(wanted);
    }

    public void ErrFetchPendingProducts()
    {
        if (purchasingProducts_ is not null)
            Store.FetchAgain([purchasingProducts_]);
    }

    void Report(Product product, PurchaseResult result, DBConnect.IAPFinishReceive? receive)
    {
        if (purchasingProducts_ != product)
            return;
        purchasingProducts_ = null;
        onPurchased?.Invoke(result, receive);
    }
}
