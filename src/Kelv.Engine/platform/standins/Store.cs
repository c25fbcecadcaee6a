using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelv.Engine;

/// <summary>
/// Stands in for the platform's store: every order is "paid" at once with no real money, and its receipt is signed
/// with the stand-in store's key. An order is kept on disk and delivered again, also in later runs, until the game
/// confirms it.
/// </summary>
public sealed class Store
{
    sealed record Ledger(Dictionary<string, Purchase> Unconfirmed)
    {
        public int OrderCount { get; set; }
    }

    /// <summary>
    /// The stand-in store's own key; the game server holds its public half. A real store keeps its key on its own
    /// machines, but this one ships with the game: its signature shows that a receipt is as the stand-in store wrote
    /// it, not that anyone paid, and anyone who reads the game's files can sign a receipt as well.
    /// </summary>
    const string SigningKey = """
        -----BEGIN PRIVATE KEY-----
        MIGHAgEAMBMGByqGSM49AgEGCCqGSM49AwEHBG0wawIBAQQgfEBnpLsZ6IZ3hhAq
        M6iGRggwI3R2Eb8FqG2IPlWrCEOhRANCAATr+zFiCzFbAbT4fP/CgjsTnZRUREgJ
        l6X6O3YwWVdjyx3gIFgQDySSX9SN69UUmgFR3VpWCVlenC4RgzuJ99Ql
        -----END PRIVATE KEY-----
        """;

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

        var signature = Sign(isForged ? data + " " : data);
        var receipt = new JsonObject
        {
            ["Store"] = "Local",
            ["TransactionID"] = orderId,
            ["Payload"] = new JsonObject { ["json"] = data, ["signature"] = signature }.ToJsonString(),
        };
        return new Purchase(product, orderId, receipt.ToJsonString());
    }

    /// <summary>ECDSA on P-256 over the UTF-8 text with SHA-256, its 64 bytes (r then s) in Base64.</summary>
    static string Sign(string data)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(SigningKey);
        return Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256));
    }

    void Save() => Files.Replace(LedgerFile, JsonSerializer.SerializeToUtf8Bytes(Books), durable: true);
}
