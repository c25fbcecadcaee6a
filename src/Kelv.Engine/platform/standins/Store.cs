using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelv.Engine;

/// <summary>
/// Stands in for the platform's store: every order is "paid" at once with no real money. An order is kept on disk
/// and delivered again, also in later runs, until the game confirms it.
/// </summary>
public sealed class Store
{
    sealed record Ledger(Dictionary<string, Purchase> Unconfirmed)
    {
        public int OrderCount { get; set; }
    }

    readonly Host host;
    Dictionary<string, Product> products = [];
    IStoreListener? listener;

    internal Store(Host host) => this.host = host;

    /// <summary>Told when an order has to wait for someone's approval.</summary>
    public Action<Product>? Deferred { get; set; }

    /// <summary>Goes into the purchase data of later orders as "obfuscatedAccountId".</summary>
    public string AccountId { get; set; } = "";

    /// <summary>The receipt of the whole app, which only a store that restores purchases has.</summary>
    public string AppReceipt => "";

    /// <summary>Makes the next order fail, as the player or the bank could.</summary>
    public PurchaseFailure? FailNextOrder { get; set; }

    /// <summary>Makes the next order wait for approval: it arrives with the next fetch or initialisation.</summary>
    public bool DeferNextOrder { get; set; }

    /// <summary>Makes the next order's receipt carry a signature that does not match it, as a forged one would.</summary>
    public bool ForgeNextReceipt { get; set; }

    public IReadOnlyCollection<Purchase> Unconfirmed => Books.Unconfirmed.Values;

    string LedgerFile => Path.Combine(host.DeviceFolder, "store.json");

    Ledger Books =>
        field ??= File.Exists(LedgerFile)
            ? JsonSerializer.Deserialize<Ledger>(File.ReadAllBytes(LedgerFile))!
            : new([]);

    /// <summary>Registers the products, reports to the listener, then delivers what earlier runs left unconfirmed.</summary>
    public void Initialize(IEnumerable<Product> catalogue, IStoreListener listener)
    {
        this.listener = listener;
        products = catalogue.DistinctBy(product => product.Id).ToDictionary(product => product.Id);
        if (products.Count == 0)
        {
            host.Work.NextFrame(() => listener.OnInitializeFailed(StoreFailure.NoProductsAvailable));
            return;
        }
        host.Work.NextFrame(listener.OnInitialized);
        FetchAgain(products.Values);
    }

    public Product? Find(string productId) => products.GetValueOrDefault(productId);

    public void Buy(Product product, string developerPayload)
    {
        var buyer = listener ?? throw new InvalidOperationException("The store is not initialised.");
        var failure =
            !products.ContainsKey(product.Id) ? PurchaseFailure.ProductUnavailable
            : Books.Unconfirmed.ContainsKey(product.Id) ? PurchaseFailure.ExistingPurchasePending
            : FailNextOrder;
        FailNextOrder = null;
        if (failure is { } reason)
        {
            host.Work.NextFrame(() => buyer.OnPurchaseFailed(product, reason));
            return;
        }

        Books.Unconfirmed[product.Id] = TakeOrder(product, developerPayload, ForgeNextReceipt);
        ForgeNextReceipt = false;
        Save();
        host.Work.NextFrame(DeferNextOrder ? () => Deferred?.Invoke(product) : () => Deliver(product));
        DeferNextOrder = false;
    }

    /// <summary>Delivers the unconfirmed purchases of these products once more.</summary>
    public void FetchAgain(IEnumerable<Product> wanted)
    {
        foreach (var product in wanted.Where(product => Books.Unconfirmed.ContainsKey(product.Id)))
            host.Work.NextFrame(() => Deliver(product));
    }

    public void Confirm(Product product)
    {
        if (Books.Unconfirmed.Remove(product.Id))
            Save();
    }

    void Deliver(Product product)
    {
        if (
            Books.Unconfirmed.TryGetValue(product.Id, out var purchase)
            && listener?.ProcessPurchase(purchase with { Product = product }) == PurchaseHandling.Complete
        )
            Confirm(product);
    }

    Purchase TakeOrder(Product product, string developerPayload, bool isForged)
    {
        var orderId = $"LOCAL.{host.Device.AliasFor("store")}-{++Books.OrderCount:00000}";
        var data = new JsonObject
        {
            ["orderId"] = orderId,
            ["packageName"] = host.Device.AppId,
            ["productId"] = product.StoreId,
            ["purchaseTime"] = host.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            ["developerPayload"] = developerPayload,
            ["obfuscatedAccountId"] = AccountId,
        }.ToJsonString();

        // A plain digest: it has a signature's shape and proves nothing, so no real server would honour it.
        var signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(isForged ? data + " " : data)));
        var receipt = new JsonObject
        {
            ["Store"] = "Local",
            ["TransactionID"] = orderId,
            ["Payload"] = new JsonObject { ["json"] = data, ["signature"] = signature }.ToJsonString(),
        };
        return new Purchase(product, orderId, receipt.ToJsonString());
    }

    void Save() => Files.Replace(LedgerFile, JsonSerializer.SerializeToUtf8Bytes(Books), durable: true);
}
