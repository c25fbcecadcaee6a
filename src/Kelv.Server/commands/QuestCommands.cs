namespace Kelv.Server;

/// <summary>The quest lists, and as much of playing a quest as the tutorial needs.</summary>
static class QuestCommands
{
    [Command(20800)]
    static object GetQuests(Call call) =>
        new
        {
            questList = call.Player.Quests.Select(quest => new
            {
                quid = quest.Key,
                cl = quest.Value.IsCleared,
                star1 = quest.Value.Stars & 1,
                star2 = (quest.Value.Stars >> 1) & 1,
                star3 = (quest.Value.Stars >> 2) & 1,
                scrrnk = quest.Value.Rank,
                fancnt = quest.Value.Fans,
            }),
            wlkcrids = call.Player.WalkRewards,
        };

    [Command(20806)]
    static object GetMusic(Call call) =>
        new { bgmList = call.Player.MusicExp.Select(piece => new { id = piece.Key, exp = piece.Value }) };

    [Command(20801)]
    static object Start(Call call) =>
        StartQuest(call, plays: call.Body.Has("cctcnt") ? call.Body.Int("cctcnt", 1, 99) : 1);

    [Command(20809)]
    static object StartHighScore(Call call) => StartQuest(call, plays: 1);

    /// <summary>
    /// Checks what the quest costs and hands out a key for one finish, which charges the stamina. A new start drops
    /// an unfinished one, so that a key is never good twice.
    /// </summary>
    static object StartQuest(Call call, int plays)
    {
        var (player, world) = (call.Player, call.World);
        var quest = call.Tables.Quests[call.Body.Int("quid")];
        int eventId = call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        if (
            eventId > 0
            && call.Tables.EventSchedules.Rows.FirstOrDefault(row => row["event_id"] == eventId) is { } schedule
        )
            Refusal.Unless(!(schedule.Time("event_end") <= world.Now), "The event has ended.", ResultCode.EventEnd);
        int cost = quest["stamina"] * plays;
        Refusal.Unless(player.StaminaPoints() >= cost, "The stamina does not suffice.", ResultCode.NotEnoughStamina);
        DeckCommands.UpdateDecks(call);
        int deck = quest["concert_id"] > 0 ? player.ActiveConcertDeck : player.ActiveLiveDeck;
        player.RunningQuest = new(quest["quest_id"], world.Random.Next(1, int.MaxValue), deck, cost);
        return Reply.From(
            player.Totals(),
            new
            {
                key = player.RunningQuest.Key,
                bossid = 0,
                bosslv = 0,
            }
        );
    }

    public static object Finish(Call call)
    {
        var (player, body) = (call.Player, call.Body);
        if (player.RunningQuest is not { } running || running.Id != body.Int("quid") || running.Key != body.Int("key"))
            throw new Refusal("This quest was not started.");
        player.RunningQuest = null;
        player.SpendStamina(running.Stamina);

        var openBefore = player.OpenStories();
        var party = (player.Decks.GetValueOrDefault(running.Deck)?.Cards ?? [])
            .Where(slot => slot > 0)
            .Select(player.CardAt)
            .ToList();
        int stars = body.Int("star1", 0, 1) | (body.Int("star2", 0, 1) << 1) | (body.Int("star3", 0, 1) << 2);
        var result = new QuestRecord(body.Flag("cl"), stars, body.Int("scrrnk", min: 0), body.Int("fancnt", min: 0));
        var rewards = result.IsCleared ? player.Clear(running.Id, result, party) : [];
        var items = rewards
            .Where(reward => reward["item_id"] > 0)
            .Select(reward => new { id = reward["item_id"], qty = reward["item_num"] })
            .ToList();
        return Reply.From(
            player.Totals(),
            new
            {
                cards = party.Select(player.Describe),
                fancnt = player.Quests.GetValueOrDefault(running.Id)?.Fans ?? 0,
                afbgmexp = player.MusicExp.GetValueOrDefault(call.Tables.Quests[running.Id]["bgm"]),
                bonuses = items.Select(item => new { items = new[] { item } }),
                items = player.ItemCounts(items.Select(item => item.id)),
                unlockedStories = player
                    .OpenStories()
                    .Except(openBefore)
                    .Select(story => new { type = story.Type, id = story.Id }),
            }
        );
    }
}
