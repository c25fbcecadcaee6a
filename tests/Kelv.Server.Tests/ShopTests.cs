using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class ShopTests : ServerTest
{
    const int InvalidReceipt = 13009;

    /// <summary>Registers an age, so that purchases may start.</summary>
    async Task Adult() => await Player.Send(105, new { year = 1990, month = 5 });

    async Task<string> Start(int type, int goods, int version = 0) =>
        (string)(await Player.Send(103, Purchase(type, goods, version)))["payload"]!;

    /// <summary>The start of a purchase of the given goods.</summary>
    static object Purchase(int type, int goods, int version = 0) =>
        new
        {
            goodsType = type,
            goodsID = goods,
            mode = 0,
            sbscver = version,
        };

    enum Seal
    {
        Store,

        /// <summary>The store's signature of other data.</summary>
        Forged,

        /// <summary>A digest of the data, which anyone can work out.</summary>
        Digest,

        /// <summary>A signature with a key that is not the store's.</summary>
        OtherKey,
    }

    static readonly ECDsa OtherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>A receipt as the store signs it, or with a signature that does not hold.</summary>
    static object Receipt(string order, string payload, string product, Seal seal = Seal.Store)
    {
        string data = new JsonObject
        {
            ["orderId"] = order,
            ["developerPayload"] = payload,
            ["productId"] = product,
        }.ToJsonString();
        byte[] bytes = Encoding.UTF8.GetBytes(data);
        string sig = Convert.ToBase64String(
            seal switch
            {
                Seal.Store => StoreKey.SignData(bytes, HashAlgorithmName.SHA256),
                Seal.Forged => StoreKey.SignData([.. bytes, (byte)' '], HashAlgorithmName.SHA256),
                Seal.Digest => SHA256.HashData(bytes),
                _ => OtherKey.SignData(bytes, HashAlgorithmName.SHA256),
            }
        );
        return new
        {
            pInfo = data,
            sig,
            receipt = "",
            transactionID = "",
            productID = "",
            mode = 0,
        };
    }

    [Fact]
    public async Task AReceiptPaysOnceForItsOwnPayloadAndOnlyStartedBonusesCome()
    {
        Assert.Equal(13003, await Player.CodeOf(103, Purchase(10, 1)));
        await Adult();
        string payload = await Start(10, 2);

        foreach (var seal in (Seal[])[Seal.Forged, Seal.Digest, Seal.OtherKey])
            Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("A-1", payload, "gems.once", seal)));
        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("A-1", "made-up", "gems.once")));
        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("A-1", payload, "gems.60")));

        var paid = await Player.Send(104, Receipt("A-1", payload, "gems.once"));
        Assert.Equal(300, (int)paid["pgem"]!);
        Assert.Equal(10 + 100, (int)paid["fgem"]!);
        AssertJson("[1]", paid["bonusids"]);
        Assert.Equal(480, (int)paid["paidTotal"]!);

        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("A-1", payload, "gems.once")));
        string again = await Start(10, 1);
        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("A-1", again, "gems.60")));
        // The pack may be bought once only.
        Assert.NotEqual(0, await Player.CodeOf(103, Purchase(10, 2)));
        AssertJson("[{'id':2,'tol':1,'mon':1,'day':1}]", (await Player.Send(100))["gdscnts"]);
    }

    [Fact]
    public async Task ABuyOncePackHasOneOpenOrderHoweverOftenItIsStarted()
    {
        await Adult();
        var start = Purchase(10, 2);
        // A second device on the same session sends its start beside the player's, under the next counter: whichever
        // comes in first, the later one either is refused as overtaken or gets the same payload.
        var beside = NewDevice();
        (beside.Session, beside.Counter) = (Player.Session, Player.Counter + 1);
        var raced = await Task.WhenAll(Player.Try(103, start), beside.Try(103, start));
        Player.Counter = beside.Counter;
        var starts = raced.Where(reply => (int)reply["code"]! == 0).Append(await Player.Send(103, start)).ToList();
        Assert.Single(starts.Select(reply => (string)reply["payload"]!).Distinct());

        string payload = (string)starts[0]["payload"]!;
        Assert.Equal(300, (int)(await Player.Send(104, Receipt("O-1", payload, "gems.once")))["pgem"]!);
        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("O-2", payload, "gems.once")));
        Assert.Equal(480, (int)(await Player.Send(100))["paidTotal"]!);
    }

    [Fact]
    public async Task AFinishThatWouldPassThePaidGemCapIsRefusedNotClipped()
    {
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/payment"] =
                    "id,product_id,name,dia,price,start_date,buy_limit,subscription_id\n"
                    + "1,gems.60,A,60,160,2023-01-01,0,0\n3,gems.big,C,999950,100,2023-01-01,0,0",
            }
        );
        await Adult();
        string big = await Start(10, 3);
        string small = await Start(10, 1);
        Assert.Equal(999_950, (int)(await Player.Send(104, Receipt("C-1", big, "gems.big")))["pgem"]!);
        // Clipped, the store's order would be confirmed with 60 gems paid for and 49 given.
        Assert.Equal(30014, await Player.CodeOf(104, Receipt("C-2", small, "gems.60")));
        Assert.Equal(999_950, (int)(await Player.Send(21200))["pgem"]!);
    }

    [Fact]
    public async Task ARecommendationLeavesTheStripOnceItsGoodsAreBoughtUp()
    {
        await Adult();
        AssertJson("[3,1,2]", (await Player.Send(20900))["rcmdids"]);

        string payload = await Start(10, 2);
        await Player.Send(104, Receipt("R-1", payload, "gems.once"));
        await Player.Send(20901, new { gdsid = 1, cnt = 1 });
        // The everyday pack has no limit, and stays.
        AssertJson("[2]", (await Player.Send(20900))["rcmdids"]);
    }

    [Fact]
    public async Task ThePassIsSoldForOneTermAtATimeHoweverItsOrdersMeet()
    {
        await Adult();
        // Started twice, the pass has one open order, and of two store orders that carry it only one is paid.
        string payload = await Start(11, 1, version: 1);
        Assert.Equal(payload, await Start(11, 1, version: 1));
        var paid = await Player.Send(104, Receipt("P-1", payload, "pass.monthly"));
        long until = (long)paid["subscriptionList"]![0]!["lmdt"]!;
        Assert.Equal(Clock.Now.ToUnixTimeSeconds() + 30 * 86400, until);
        Assert.Equal(InvalidReceipt, await Player.CodeOf(104, Receipt("P-2", payload, "pass.monthly")));

        // An order that an earlier version left open beside the paid one is refused while the pass runs, not added on.
        await RestartAfter(store =>
        {
            var account = store.FindByUuid(Player.Account.Uuid)!;
            account.Player.StartedPurchases["left-open"] = new StartedPurchase(11, 1, 1);
            store.Save(account);
        });
        Assert.Equal(13012, await Player.CodeOf(104, Receipt("P-3", "left-open", "pass.monthly")));
        var passes = await Player.Send(20911);
        Assert.Equal(until, (long)passes["subscriptionList"]![0]!["lmdt"]!);
        var shop = await Player.Send(100);
        Assert.Equal((int)paid["paidTotal"]!, (int)shop["paidTotal"]!);
    }

    [Fact]
    public async Task ThePassSendsItsGiftOnceAGameDayWhileItRuns()
    {
        await Adult();
        Assert.Equal(13055, await Player.CodeOf(103, Purchase(11, 1, version: 2)));
        AssertJson("[]", (await Player.Send(20912, new { gdsid = 1 }))["gifts"]);

        string payload = await Start(11, 1, version: 1);
        var paid = await Player.Send(104, Receipt("P-1", payload, "pass.monthly"));
        Assert.Single(paid["subscriptionList"]!.AsArray());
        Assert.Equal(13012, await Player.CodeOf(103, Purchase(11, 1, version: 1)));

        var first = await Player.Send(20912, new { gdsid = 1 });
        Assert.Single(first["gifts"]!.AsArray());
        // The home screen tells the player what came: the benefit and the same presents again, the box's copy
        // with its expiry as a text as the box list writes it.
        AssertJson("[{'id':1,'cnt':1}]", first["benefitList"]);
        var (boxed, named) = (first["gifts"]![0]!, first["items"]![0]!);
        Assert.Equal((int)boxed["slid"]!, (int)named["slid"]!);
        Assert.Equal(
            DateTimeOffset
                .FromUnixTimeSeconds((long)named["lmdt"]!)
                .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            (string)boxed["lmdt"]!
        );
        var again = await Player.Send(20912, new { gdsid = 1 });
        AssertJson("[]", again["gifts"]);
        AssertJson("[]", again["items"]);
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Single((await Player.Send(20912, new { gdsid = 1 }))["gifts"]!.AsArray());
        Clock.Now += TimeSpan.FromDays(30);
        AssertJson("[]", (await Player.Send(20912, new { gdsid = 1 }))["gifts"]);
    }

    [Fact]
    public async Task WeeklyTradesTurnOnMondayAtFiveAndClosedCountersRefuse()
    {
        // A Sunday evening in Japan.
        Clock.Now = new DateTimeOffset(2026, 4, 19, 20, 0, 0, TimeSpan.FromHours(9));
        await Player.Send(22101, new { gdsid = 1, cnt = 1 });
        Assert.NotEqual(0, await Player.CodeOf(22101, new { gdsid = 1, cnt = 1 }));
        Assert.Equal(31903, await Player.CodeOf(22101, new { gdsid = 2, cnt = 1 }));

        Clock.Now = new DateTimeOffset(2026, 4, 20, 4, 59, 0, TimeSpan.FromHours(9));
        Assert.NotEqual(0, await Player.CodeOf(22101, new { gdsid = 1, cnt = 1 }));
        Clock.Now = new DateTimeOffset(2026, 4, 20, 5, 0, 0, TimeSpan.FromHours(9));
        var traded = await Player.Send(22101, new { gdsid = 1, cnt = 1 });
        AssertJson("[{'id':2001,'qty':1},{'id':1001,'qty':5}]", traded["items"]);
        AssertJson("[{'id':1,'tol':2,'mon':2,'wek':1}]", (await Player.Send(22100))["gdscnts"]);
    }
}
