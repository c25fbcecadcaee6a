namespace Kelv.Server;

/// <summary>The debug menu's quest, reset and bingo tools; each acts on the caller alone.</summary>
static class DebugToolCommands
{
    const int NormalSheets = 10;

    /// <summary>Forgets every quest played, so that the quests can be cleared again from the first.</summary>
    [Command(20891, Access.Debug)]
    static object ResetQuests(Call call)
    {
        call.Player.Quests.Clear();
        call.Player.RunningQuest = null;
        return call.Player.Totals();
    }

    /// <summary>The gacha goods that start afresh each day may be drawn again today.</summary>
    [Command(21690, Access.Debug)]
    static void ResetDailyGacha(Call call)
    {
        var daily = call
            .Tables.GachaGoods.Rows.Where(goods => goods["is_daily_reset"] > 0)
            .Select(goods => (int)goods["id"]);
        foreach (int goods in daily)
        {
            call.Player.GachaPurchases.Remove(goods);
            call.Player.GachaPurchaseDays.Remove(goods);
        }
    }

    [Command(22190, Access.Debug)]
    static void ResetTradedGoods(Call call) => call.Player.Trades.Clear();

    /// <summary>The shop's goods and gem packs count their purchases from none again.</summary>
    [Command(20990, Access.Debug)]
    static void ResetShopGoods(Call call)
    {
        call.Player.ShopItems.Clear();
        call.Player.GemPacks.Clear();
    }

    /// <summary>Puts the caller on an empty sheet of a bingo event's run; the sample bingos have no rare sheets.</summary>
    [Command(22390, Access.Debug)]
    static object ChangeBingoSheet(Call call)
    {
        var schedule = call.Tables.EventSchedules[call.Body.Int("openid")];
        var group = call.Tables.BingoGroups[schedule["event_id"]];
        Refusal.Unless(call.Body.Int("sheetchannel") == NormalSheets, "The bingo has no rare sheets.");
        int sheet = call.Body.Int("sheetnum", 1);
        int most = call
            .Tables.BingoSheets.Rows.Where(row => row["bingoroulette_id"] == group["id"] && row["raresheet_flag"] < 1)
            .Select(row => (int)row["count"])
            .DefaultIfEmpty(0)
            .Max();
        Refusal.Unless(sheet <= most, $"The bingo has no sheet {sheet}.");
        var run = call.Player.RunOf(schedule);
        run.BingoSheet = sheet;
        run.BingoHits.Clear();
        return new { sheetchannel = NormalSheets, sheetnum = sheet };
    }

    /// <summary>Records the caller's support counts of the period before, as the friend bonus reads them.</summary>
    [Command(22490, Access.Debug)]
    static void ChangePreviousSupport(Call call) =>
        call.Player.PreviousSupport = new(
            call.Body.Int("frsupcnt", 0),
            call.Body.Int("nonfrsupcnt", 0),
            call.Body.Long("updated"),
            call.Body.Long("lastrcv")
        );

    /// <summary>Moves the caller's clock to an instant, from which it runs on; the reply names it as "lctm".</summary>
    [Command(29902, Access.Debug)]
    static void SetLocalTime(Call call)
    {
        long instant = call.Body.Long("dt");
        Refusal.Unless(instant >= 0, "The time is before 1970.");
        call.Player.DebugClockOffset = instant - call.World.ServerNow;
    }

    [Command(29903, Access.Debug)]
    static void ResetLocalTime(Call call) => call.Player.DebugClockOffset = null;
}
