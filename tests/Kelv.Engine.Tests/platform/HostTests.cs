/*
 * Tests the services of the virtual Host: key protection, clock, browser and store. Restart stands
 * between steps where something must outlive the running game, such as a protected secret or an
 * unconfirmed purchase. Store results arrive on a later frame, so tests call Step before they look
 * at what the Buyer listener has collected.
 */
using System.Text.Json.Nodes;

namespace Kelv.Engine.Tests;

public class HostTests : ServiceTest
{
    static readonly Product Gems = new("con_1", ProductKind.Consumable, "gems.small");

    [Fact]
    public void ASecretSurvivesAWipeOfTheGamesFoldersButNotTampering()
    {
        var secret = "the player's key"u8.ToArray();
        var box = Host.Keys.Protect(secret);
        Directory.Delete(Host.PersistentFolder, recursive: true);
        Directory.Delete(Host.CacheFolder, recursive: true);
        Restart();

        // The plain bytes must not appear anywhere in the box.
        Assert.Equal(-1, box.AsSpan().IndexOf(secret));
        Assert.Equal(secret, Host.Keys.Unprotect(box));
        // A second virtual host stands for another device, which must get null and not the secret.
        using var otherDevice = Host.Virtual();
        Assert.Null(otherDevice.Keys.Unprotect(box));
        // Flipping one bit of the last byte is enough for Unprotect to give null.
        box[^1] ^= 1;
        Assert.Null(Host.Keys.Unprotect(box));
    }

    [Fact]
    public void ThirtyFramesAreOneSecondOnTheVirtualClock()
    {
        var before = Host.Clock.UtcNow;
        Step(30);
        // Thirty frames of 1/30 s; the cast drops any fraction of a millisecond.
        Assert.Equal(1000, (long)(Host.Clock.UtcNow - before).TotalMilliseconds);
    }

    [Fact]
    public void TheBrowserOpensOnlyWebAndMailAddresses()
    {
        string[] safe = ["https://example.test/a?b=c", "mailto:desk@example.test"];
        foreach (var url in safe.Concat(["file:///etc/passwd", "/bin/sh", "--help"]))
            Host.Browser.Open(url);
        Assert.Equal(safe, Host.Browser.Opened);
    }

    [Fact]
    public void APurchaseComesBackUntilItIsConfirmed()
    {
        var first = OpenStore();
        Host.Store.Buy(Gems, "ticket-7");
        // The first purchase is still unconfirmed, so this one must fail and leave a single
        // purchase delivered.
        Host.Store.Buy(Gems, "ticket-8");
        Step();
        var purchase = Assert.Single(first.Purchases);
        Assert.Equal([PurchaseFailure.ExistingPurchasePending], first.Failures);
        // The receipt nests JSON as text: Payload is a string to parse again, and so is its json
        // member.
        var payload = JsonNode.Parse((string)JsonNode.Parse(purchase.Receipt)!["Payload"]!)!;
        var data = JsonNode.Parse((string)payload["json"]!)!;
        Assert.Equal(("gems.small", "ticket-7"), ((string?)data["productId"], (string?)data["developerPayload"]));

        Restart();
        Assert.Equal([purchase], OpenStore().Purchases);
        // Only this ends the redelivery: the next start brings nothing, and the product can be
        // bought anew under another transaction.
        Host.Store.Confirm(Gems);

        Restart();
        var last = OpenStore();
        Assert.Empty(last.Purchases);
        Host.Store.Buy(Gems, "ticket-9");
        Step();
        Assert.NotEqual(purchase.TransactionId, Assert.Single(last.Purchases).TransactionId);
    }

    static Buyer OpenStore()
    {
        var buyer = new Buyer();
        Host.Store.Initialize([Gems], buyer);
        Step();
        return buyer;
    }

    /// <summary>
    /// Records what the store reports, and fails the test if the store can't be initialized.
    /// </summary>
    sealed class Buyer : IStoreListener
    {
        bool isInitialized;

        public List<Purchase> Purchases { get; } = [];
        public List<PurchaseFailure> Failures { get; } = [];

        public void OnInitialized() => isInitialized = true;

        public void OnInitializeFailed(StoreFailure reason) => Assert.Fail(reason.ToString());

        public void OnPurchaseFailed(Product product, PurchaseFailure reason) => Failures.Add(reason);

        public PurchaseHandling ProcessPurchase(Purchase purchase)
        {
            // Purchases left from an earlier run may be delivered only after OnInitialized.
            Assert.True(isInitialized);
            Purchases.Add(purchase);
            // Pending leaves the purchase open, so it comes back after a restart until Confirm is
            // called.
            return PurchaseHandling.Pending;
        }
    }
}
