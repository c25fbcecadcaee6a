/*
 * Takes the purchase manager through buying, refusal, resending, deferral and restart against a
 * test store and a scripted server. The constructor wraps the HTTP interceptor so that request
 * bodies gather in bodies, collects the reported outcomes in results, and then starts the manager.
 * A test sets the server's reply, buys, steps time, and compares those two lists with what the
 * store still holds unconfirmed.
 */
using System.Text.Json.Nodes;
using Tolvane.KX.Iap;
using static Tolvane.KX.Iap.IAPManager;

namespace KelvApp.Tests;

public sealed class IAPManagerTests : ScreenTest
{
    const int Finish = 104;

    /// <summary>
    /// The third value ties a store product to the payment table: con_1 is "gems", whose row there
    /// has the price 480 that the attribution event later reports as revenue.
    /// </summary>
    static readonly Product[] Catalogue =
    [
        new("con_1", ProductKind.Consumable, "gems"),
        new("sub_2", ProductKind.Subscription, "pass"),
    ];

    readonly IAPManager manager;
    readonly List<PurchaseResult> results = [];
    readonly List<JsonNode> bodies = [];

    public IAPManagerTests()
    {
        manager = Root.Get().Get<IAPManager>();
        // The scripted server is kept and called after the body is recorded, so Serve and Refuse
        // work as before. A request without content would fail here.
        var server = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            bodies.Add(JsonNode.Parse(await request.Content!.ReadAsStringAsync())!);
            return await server(request, send);
        };
        Master.mPayment = MPayment.Create(Csv("id,product_id,price", "1,gems,480"));
        manager.onIAPInitialized = _ => { };
        manager.onPurchased = (result, _) => results.Add(result);
        // Has to come before StartUp: it shows that a purchase asked for too early is turned down.
        Assert.Equal(RequestPurchaseResult.Unintialized, manager.RequestPurchase("con_1", ""));
        StartUp();
    }

    static Store Store => App.Host.Store;

    [Fact]
    public void AnAcceptedPurchaseIsSentAsTheStoreSignedItThenConfirmedAndReported()
    {
        Serve(Finish);
        Assert.Equal(RequestPurchaseResult.UnknownProduct, manager.RequestPurchase("con_9", ""));
        // The quote and the backslash in the payload would break the signed JSON if they were not
        // escaped on the way. Success means only that the purchase has begun, so the next request
        // gets Purchasing.
        Assert.Equal(RequestPurchaseResult.Success, manager.RequestPurchase("con_1", "a\"b\\c"));
        Assert.Equal(RequestPurchaseResult.Purchasing, manager.RequestPurchase("sub_2", ""));
        // Read before time is stepped: once the purchase is confirmed it leaves Unconfirmed, and
        // Single would throw.
        string signed = IAPManager
            .IAPAndroidPayload.Parse(IAPReceipt.Parse(Store.Unconfirmed.Single().Receipt).Payload)
            .json;
        Step(5);

        Assert.Equal(signed, (string?)bodies.Single()["pInfo"]);
        Assert.Equal([PurchaseResult.Success], results);
        Assert.Empty(Store.Unconfirmed);
        Assert.Equal("480", App.Host.Attribution.Events.Single().Values["af_revenue"]);
    }

    /// <summary>
    /// Kept and pending are separate: code 13036 without the new logic leaves the purchase
    /// unconfirmed in the store but sets no pending check, while 13003 and 13012 do both.
    /// </summary>
    [Theory]
    [InlineData(true, 13047, false, false)]
    [InlineData(true, 13003, true, true)]
    [InlineData(false, 13036, true, false)]
    [InlineData(false, 13012, true, true)]
    public void ARefusedPurchaseIsDroppedOnlyWhenItCanNeverBeAccepted(
        bool isNewLogic,
        int code,
        bool isKept,
        bool isPending
    )
    {
        TemporaryData.Get().IsPurchaseProcFlag = isNewLogic;
        Refuse(Finish, code);
        Buy();
        Assert.Equal([PurchaseResult.ContentsServerError], results);
        Assert.Equal((isKept, isPending), (Store.Unconfirmed.Count > 0, manager.isCheckPending()));
    }

    [Fact]
    public void APurchaseThatGotNoAnswerIsSentAgainInPlaceOfANewOne()
    {
        var server = App.Host.Http.Interceptor;
        // This replaces the recording interceptor as well, so the failed attempt leaves nothing in
        // bodies and Single below sees the resend alone.
        App.Host.Http.Interceptor = (_, _) => throw new HttpRequestException();
        Buy();
        string order = Store.Unconfirmed.Single().TransactionId;

        App.Host.Http.Interceptor = server;
        Serve(Finish);
        // Buy returns the answer given at once, Pending, and the kept purchase is handed over
        // during the steps that follow it.
        Assert.Equal(RequestPurchaseResult.Pending, Buy());
        Assert.Equal([PurchaseResult.ContentsServerError, PurchaseResult.Success], results);
        Assert.Contains(order, (string?)bodies.Single()["pInfo"]);
    }

    [Fact]
    public void AProductCanBeBoughtAgainOnceItsPendingPurchaseWasDropped()
    {
        TemporaryData.Get().IsPurchaseProcFlag = true;
        Refuse(Finish, 13003);
        Buy();
        // The second Buy resends the purchase kept after 13003; 13047 then drops it, which leaves
        // the way open for the third to start a new one.
        Refuse(Finish, 13047);
        Buy();
        Assert.Equal(RequestPurchaseResult.Success, Buy());
    }

    [Fact]
    public void AHandOverUnderWayWhenTheStoreStartsAgainStillConfirmsWhatTheServerAccepted()
    {
        Serve(Finish);
        var server = App.Host.Http.Interceptor!;
        // Holds back the server's answer, so the hand-over is still under way while the store
        // starts again.
        var answer = new TaskCompletionSource();
        App.Host.Http.Interceptor = async (request, send) =>
        {
            await answer.Task;
            return await server(request, send);
        };
        manager.RequestPurchase("con_1", "payload");
        StepUntil(() => manager.isCheckProcessing());

        manager.setSvrConnectStatus(SvrConnectStatus.NG);
        manager.RequestInitialize(Catalogue);
        Step(2);
        answer.SetResult();
        StepUntil(() => Store.Unconfirmed.Count == 0);
        // A second hand-over begun by the restart would have waited on the same answer and then
        // been recorded here too.
        Assert.Single(bodies);
        Assert.False(manager.isCheckPending());
    }

    [Fact]
    public void DeferredPurchasesAreSentOneAtATimeAtTheNextStartAndNoScreenIsTold()
    {
        Serve(Finish);
        foreach (var product in Catalogue)
        {
            // Set anew for each product, so that both orders are deferred and nothing is sent yet.
            Store.DeferNextOrder = true;
            Buy(product.Id);
        }
        Assert.Empty(Commands);

        manager.setSvrConnectStatus(SvrConnectStatus.OK);
        manager.RequestInitialize(Catalogue);
        StepUntil(() => Store.Unconfirmed.Count == 0);
        Assert.Equal(["0", "1"], bodies.Select(body => (string?)body["cid"]));
        // onPurchased is attached throughout, yet purchases taken up at a start do not reach it.
        Assert.Empty(results);
    }

    [Fact]
    public void AMadeUpReceiptIsWellFormedAtEveryLevel()
    {
        Serve(Finish);
        Steps.Run(manager.SendDummyReceiptToContentsServer("con_1", "abc"));
        var data = JsonNode.Parse((string)bodies.Single()["pInfo"]!)!;
        Assert.Equal("gems", (string?)data["productId"]);
        // Three layers are parsed in turn: the body, pInfo within it, and developerPayload within
        // that. The innermost value is "abc" in Base64 with a newline after it.
        Assert.Equal("YWJj\n", (string?)JsonNode.Parse((string)data["developerPayload"]!)!["developerPayload"]);
        // An iterator's body does not run until MoveNext, so the exception for a product outside
        // the catalogue appears only there.
        Assert.Throws<StateException>(() => manager.SendDummyReceiptToContentsServer("gem_1", "").MoveNext());
    }

    void StartUp()
    {
        manager.setSvrConnectStatus(SvrConnectStatus.OK);
        manager.RequestInitialize(Catalogue);
        Step(2);
    }

    /// <summary>
    /// Returns the manager's immediate answer, but only after a second's worth of steps, so that
    /// the hand-over can play out before the caller looks at results.
    /// </summary>
    RequestPurchaseResult Buy(string productId = "con_1")
    {
        var answer = manager.RequestPurchase(productId, "payload");
        Step(App.StepsPerSecond);
        return answer;
    }
}
