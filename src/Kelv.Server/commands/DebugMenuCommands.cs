/*
 * Debug commands that read or overwrite values kept on the calling player, from balances and items
 * to gacha, music and event points. The amounts sent are read with a lower bound, then capped or
 * checked against the tables where a limit applies, and written straight to the player. Replies
 * are built after the write, so a capped amount comes back as stored, not as sent. Free skill
 * items and event points hang on other stored values, so their editors work out a difference and
 * apply that.
 */
namespace Kelv.Server;

/// <summary>The debug menu's editors of the player's own values; each acts on the caller alone.</summary>
static class DebugMenuCommands
{
    [Command(20596, Access.Debug)]
    static object GetMoney(Call call) => new { mny = call.Player.Money };

    [Command(20590, Access.Debug)]
    static object SetMoney(Call call)
    {
        // An amount above the table's cap is lowered to it, not refused: with a cap of 1000, a
        // request for 5000 stores 1000.
        call.Player.Money = Math.Min(call.Body.Int("money", 0), call.Tables.Constant("money_max"));
        return call.Player.Totals();
    }

    [Command(20592, Access.Debug)]
    static object SetFreeGems(Call call)
    {
        call.Player.FreeGems = Math.Min(call.Body.Int("freeGem", 0), call.Tables.Constant("mc_max"));
        return call.Player.Totals();
    }

    [Command(20593, Access.Debug)]
    static object SetPaidGems(Call call)
    {
        call.Player.PaidGems = Math.Min(call.Body.Int("paidGem", 0), call.Tables.Constant("payment_max"));
        return call.Player.Totals();
    }

    [Command(20594, Access.Debug)]
    static object SetFriendPoints(Call call)
    {
        // This cap is written here, unlike those of money and gems, which come from the constants
        // table.
        call.Player.FriendPoints = Math.Min(call.Body.Int("friendPoint", 0), 99_999_999);
        return call.Player.Totals();
    }

    [Command(20890, Access.Debug)]
    static object SetStamina(Call call)
    {
        call.Player.SetStamina(call.Body.Int("stamina", 0));
        return call.Player.Totals();
    }

    [Command(20595, Access.Debug)]
    static object SetRankAndExp(Call call)
    {
        call.Player.SetRankAndExp(call.Body.Int("rank", 1), call.Body.Int("exp", 0));
        return call.Player.Totals();
    }

    [Command(20991, Access.Debug)]
    static object GetSubscriptionRenewal(Call call) => new { type = call.Player.SubscriptionRenewal };

    [Command(20992, Access.Debug)]
    static object SetSubscriptionRenewal(Call call)
    {
        call.Player.SubscriptionRenewal = call.Body.Int("type", 0, 3);
        return new { type = call.Player.SubscriptionRenewal };
    }

    /// <summary>Sets each listed item to the exact count, past its own limit; 0 removes it.</summary>
    [Command(20190, Access.Debug)]
    static object SetItems(Call call)
    {
        // Made into a list because the rows are used twice, for the writes and for the reply. An
        // id listed twice ends with its last count.
        var counts = call
            .Body.Objects("items")
            .Select(row => (Id: row.Int("itemID"), Count: row.Int("itemQty", 0)))
            .ToList();
        foreach (var (id, count) in counts)
        {
            Refusal.Unless(call.Tables.Items.Find(id) is not null, $"Item {id} is not in the table.");
            // A count of 0 drops the entry instead of storing a zero; the id still goes into the
            // reply, so the client hears about the removed item too.
            if (count == 0)
                call.Player.Items.Remove(id);
            else
                call.Player.Items[id] = count;
        }
        return Reply.From(call.Player.Totals(), new { items = call.Player.ItemCounts(counts.Select(item => item.Id)) });
    }

    /// <summary>Sets a gacha's ceiling points, and those of every gacha that shares its gauge.</summary>
    [Command(20597, Access.Debug)]
    static object SetCeilingPoints(Call call)
    {
        var gacha = call.Tables.GachaCases[call.Body.Int("gchid")];
        int points = call.Body.Int("setpt", 0);
        int group = gacha["m_point_group"];
        // Group 0 means that the gacha shares its gauge with none, so it must not be matched by
        // group, or all ungrouped gachas would change together. If gachas 1 and 2 are both in
        // group 7, setting either to 50 writes 50 to both.
        List<int> ids =
            group > 0
                ?
                [
                    .. call
                        .Tables.GachaCases.Rows.Where(row => row["m_point_group"] == group)
                        .Select(row => (int)row["id"]),
                ]
                : [gacha["id"]];
        ids.ForEach(id => call.Player.CeilingPoints[id] = points);
        return new { afterPoints = points, addIDs = ids };
    }

    /// <summary>Sets the free stock of each listed skill item; the copies that cards wear stay where they are.</summary>
    [Command(21490, Access.Debug)]
    static object SetSkillItems(Call call)
    {
        var free = CardCommands.FreeSkillItems(call.Player, call.Tables);
        foreach (var row in call.Body.Objects("skillItems"))
        {
            int id = row.Int("skillItemID");
            Refusal.Unless(call.Tables.PassiveSkills.Find(id) is not null, $"Skill item {id} is not in the table.");
            // The free stock is panel copies plus reward copies less worn ones, and only the
            // reward part can be written, so the difference goes there. With 2 from panels, 1
            // reward and 1 worn, 2 are free; asking for 5 adds 3 rewards, and 2 + 4 - 1 = 5.
            // Asking for 0 instead brings the reward count to -1, which offsets a panel copy.
            int change = row.Int("skillItemQty", 0) - free.GetValueOrDefault(id);
            call.Player.RewardSkillItems[id] = call.Player.RewardSkillItems.GetValueOrDefault(id) + change;
        }
        // The stock is counted anew, as the dictionary taken before the loop still holds the old
        // numbers.
        return new
        {
            skillItemList = CardCommands
                .FreeSkillItems(call.Player, call.Tables)
                .Select(skill => new { id = skill.Key, qty = skill.Value }),
        };
    }

    /// <summary>Sets the exp of each listed piece of quest music, within its most.</summary>
    [Command(20892, Access.Debug)]
    static object SetMusicExp(Call call)
    {
        foreach (var row in call.Body.Objects("bgmExpList"))
        {
            var music = call.Tables.QuestMusic[row.Int("id")];
            // Exp past the piece's max_exp is cut down to it: with a max_exp of 500, 800 is stored
            // as 500.
            call.Player.MusicExp[music["id"]] = Math.Clamp(row.Int("exp", 0), 0, music["max_exp"]);
        }
        return new { bgmList = call.Player.MusicExp.Select(piece => new { id = piece.Key, exp = piece.Value }) };
    }

    /// <summary>
    /// Sets the points that the caller has earned in a schedule's run; the point item in hand moves by as much, down to
    /// none. A season number sets the points of that season of the run, which the schedule must rank.
    /// </summary>
    [Command(22391, Access.Debug)]
    static object SetEventPoints(Call call)
    {
        var schedule = call.Tables.EventSchedules[call.Body.Int("evtid")];
        int season = call.Body.Int("ssnid", 0);
        // Season 0 stands for the run as a whole and needs no ranking.
        Refusal.Unless(
            season == 0 || Seasons.Of(call.Tables, schedule).Exists(one => one.Number == season),
            "The schedule ranks no such season."
        );
        var run = call.Player.RunOf(schedule);
        int points = call.Body.Int("setpt", 0);
        // A season's points are kept apart from the run's total, so this branch leaves both the
        // total and the point item as they were and only reports them.
        if (season > 0)
        {
            run.SeasonPoints[season] = points;
            return new
            {
                afterptInfo = new
                {
                    addup = run.Points,
                    qty = call.Player.Items.GetValueOrDefault(
                        call.Tables.Events.Find(schedule["event_id"])?["happiness_id"] ?? 0
                    ),
                    ssnpt = points,
                },
            };
        }
        // 0 when the event has no row or names no point item; the branch below then stores no
        // count.
        int item = call.Tables.Events.Find(schedule["event_id"])?["happiness_id"] ?? 0;
        int held = call.Player.Items.GetValueOrDefault(item);
        // The item moves by the change in points, since part of it may have been spent. With 300
        // points and 120 in hand, setting 500 gives 320; setting 100 would give -80, which is
        // clamped to 0 and removes the entry.
        if (item > 0 && Math.Clamp(held + (points - run.Points), 0, int.MaxValue) is var count and > 0)
            call.Player.Items[item] = (int)count;
        else
            call.Player.Items.Remove(item);
        // Written only after the item is settled, because the change above is measured from the
        // old total.
        run.Points = points;
        return new
        {
            afterptInfo = new
            {
                addup = run.Points,
                qty = call.Player.Items.GetValueOrDefault(item),
                ssnpt = 0,
            },
        };
    }
}
