/*
 * Settles several plays of one quest in a single command. All conditions on the quest, its clear
 * record and the ticket stock are checked first, then stamina and tickets are spent, and only then
 * are the runs rolled and counted. Two quest rows are in use throughout: the one requested, which
 * sets cost and play counts, and the one whose record holds the clear, which the runs are played
 * on. The reply lists each run and also the sums over them.
 */
namespace Kelv.Server;

/// <summary>Ticket skips: a quest that was cleared with rank S is played several times at once, without music.</summary>
static class SkipCommands
{
    /// <summary>The rank S, which the quest detail asks of a quest before it offers the skip.</summary>
    const int SkippableRank = 4;

    [Command(20805)]
    static object Skip(Call call)
    {
        var (player, tables, body) = (call.Player, call.Tables, call.Body);
        var quest = tables.Quests[body.Int("quid")];
        int id = quest["quest_id"];
        QuestCommands.RefuseUnopened(call, quest);
        QuestCommands.RefuseEndedRun(call, quest);
        int runs = body.Int("cnt", 1, tables.Constant("max_skip_count"));
        QuestCommands.RefuseOutOfDay(call, quest, runs);
        // A pick-up quest is skipped on the record of its area's normal quest, which holds its clear.
        var record = tables.Quests[QuestCommands.RecordOf(call, quest)];
        // A quest the player has no record of yields null, fails the pattern and is refused like
        // one of too low a rank. Past this point the record exists, which the direct index for
        // fancnt in the reply relies on.
        Refusal.Unless(
            player.Quests.GetValueOrDefault(record["quest_id"]) is { IsCleared: true, Rank: >= SkippableRank },
            "Only a quest cleared with rank S can be skipped."
        );
        var tickets = tables
            .Items.Rows.Where(item => item["item_type"] == UseItemType.SKIP_TICKET)
            .Select(item => item["id"]);
        Refusal.Unless(
            tickets.Sum(ticket => player.Items.GetValueOrDefault(ticket)) >= runs,
            "The skip tickets do not suffice.",
            ResultCode.NotEnoughItems
        );

        DeckCommands.UpdateDecks(call);
        // A refusal undoes the whole command, so the stamina can be taken before the tickets.
        player.SpendStamina(QuestCommands.Cost(call, quest, runs));
        // Ticket kinds are used up in table order. With 5 runs and holdings of 3 and 4, the first
        // kind gives 3, the second 2, and later kinds give nothing. The sum checked above ensures
        // that left ends at 0.
        int left = runs;
        foreach (int ticket in tickets)
        {
            int spent = Math.Min(left, player.Items.GetValueOrDefault(ticket));
            if (spent > 0)
                player.SpendItem(ticket, spent);
            left -= spent;
        }

        // Read after UpdateDecks, so the party is that of the deck as it stands then. Slots of 0
        // or less are dropped, and a missing deck gives an empty party.
        var party = (player.Decks.GetValueOrDefault(player.ActiveLiveDeck)?.Cards ?? [])
            .Where(slot => slot > 0)
            .Select(player.CardAt)
            .ToList();
        var drops = tables.QuestDrops.All(id).ToList();
        // The list is built at once because the reply walks it several times: left lazy, each walk
        // would call SkipRun again and draw other random results.
        var plays = Enumerable
            .Range(0, runs)
            .Select(_ => player.SkipRun(record, party, drops, call.World.Random))
            .ToList();
        player.CountPlays(quest, runs, cleared: true, call.World.Now);
        var gained = plays.SelectMany(play => play.Drops).Select(drop => drop.Id).Append(0).Distinct();
        return Reply.From(
            player.Totals(),
            player.FriendCounts(),
            new
            {
                skips = plays.Select(play => new
                {
                    addexp = play.PlayerExp,
                    rwdmny = play.Money,
                    cdaddexp = play.CardExp,
                    cdaddtexp = play.TrustExp,
                    rwdbgmexp = play.MusicExp,
                    bonuses = play.Drops.Count == 0
                        ? []
                        : new[]
                        {
                            new
                            {
                                reason = 1,
                                items = play.Drops.Select(drop => new { id = drop.Id, qty = drop.Count }),
                            },
                        },
                }),
                cdaddexp = plays.Sum(play => play.CardExp),
                cdaddtexp = plays.Sum(play => play.TrustExp),
                rwdbgmexp = plays.Sum(play => play.MusicExp),
                cards = party.Select(player.Describe),
                fancnt = player.Quests[record["quest_id"]].Fans,
                afdailycnt = player.QuestPlaysToday.GetValueOrDefault(id),
                afbgmexp = player.MusicExp.GetValueOrDefault(quest["bgm"]),
                items = player.ItemCounts([.. gained.Where(item => item > 0), .. tickets]),
            }
        );
    }
}
