using System.Text.Json.Nodes;

namespace Kelv.Playtest;

/// <summary>
/// A pack of jewels bought in the shop from home, as a new player buys it: the age asked first, and an earlier order
/// that the store still holds handed over with it. Whatever the store was paid for must be granted once.
/// </summary>
static class JewelPurchase
{
    public const string FinishCommand = "104";

    /// <summary>The store's own ledger on the device, whose replacement ends the order.</summary>
    public const string LedgerFile = "store.json";

    /// <summary>Where a device keeps what is its own and not the game's.</summary>
    const string SystemFolder = "device";

    /// <summary>300 jewels with 20 more as a bonus, on sale to anyone any number of times.</summary>
    const string Pack = "Node_Dia_3/BuyButton";

    /// <summary>Where the shop asks and tells about a purchase.</summary>
    const string Dialogs = "ShopDialog";

    /// <summary>Closes the shop's list of packs.</summary>
    const string Close = "Dia/window_011/Btn_OK/button_036_normal";

    const string Shop = "ShopDiaBuyDialog";
    const int FramesBetweenTaps = 12;
    const int MostTaps = 300;

    /// <summary>The ways on from the pack's button to the balance that follows a purchase.</summary>
    static readonly Target[] Ways =
    [
        new Target.Path("AgeCheck_1/window_011/buttonSet1/Btn_OK/button_036_normal"),
        new Target.Path("InputConfirm/window_011/Btn_OK/button_036_normal"),
        new Target.Path("RegistrationComplete/window_011/Btn_OK/button_036_normal"),
        new Target.Text("購入する"),
        new Target.Text("OK"),
        // The notice of an earlier order that the store has yet to hand over; the text is in others' titles too.
        new Target.Text("購入"),
    ];

    static readonly string[] Troubles =
    [
        "購入は完了していません。",
        "通信エラーが発生しました。",
        "購入をキャンセルしました。",
    ];

    /// <summary>Whether the newest player has been granted an order.</summary>
    public static bool HasPaid(Driver driver) => PaidOrders(driver) > 0;

    public static int PaidOrders(Driver driver) =>
        driver.Server.ExportPlayers() is [.., string player]
            ? JsonNode.Parse(player)!["PaidOrders"]?.AsArray().Count ?? 0
            : 0;

    /// <summary>From home to home again, with one pack bought.</summary>
    public static void Make(Driver driver)
    {
        driver.TapUntil(new Target.Path("AddDiaButton"), Condition.Open(Shop));
        driver.Tap(new Target.Path(Pack));
        // Once the jewels have come and the shop has told of them, its list closes.
        for (int taps = 0; Sight.IsOpen(Shop); taps++)
        {
            if (taps > MostTaps)
                throw new PlaytestException("the purchase never ended");
            if (Troubles.FirstOrDefault(trouble => Reading.Find(trouble).Any()) is { } trouble)
                throw new PlaytestException($"the purchase failed: \"{trouble}\"");
            Target[] ways = HasPaid(driver) && !Sight.IsOpen(Dialogs) ? [new Target.Path(Close)] : Ways;
            Spot? way = ways.Select(way => way.Look().FirstOrDefault(Sight.CanReach))
                .FirstOrDefault(spot => spot is not null);
            if (way is not null)
                driver.Press(way.Center, seconds: 0);
            driver.Step(FramesBetweenTaps);
        }
    }

    /// <summary>The store's side of the account: how many orders it took, and how many it still holds back.</summary>
    public static (int Orders, int Unconfirmed) StoreLedger(string file)
    {
        JsonNode? ledger = File.Exists(file) ? JsonNode.Parse(File.ReadAllBytes(file)) : null;
        return ((int?)ledger?["OrderCount"] ?? 0, ledger?["Unconfirmed"]?.AsObject().Count ?? 0);
    }

    public static (int Orders, int Unconfirmed) StoreLedger(Driver driver) =>
        StoreLedger(Path.Combine(driver.DeviceFolder, SystemFolder, LedgerFile));

    /// <summary>The store's side as facts beside the server's of the player.</summary>
    public static string[] StoreFacts(Driver driver)
    {
        var (orders, unconfirmed) = StoreLedger(driver);
        return [$"/Store/Orders = {orders}", $"/Store/Unconfirmed = {unconfirmed}"];
    }
}
