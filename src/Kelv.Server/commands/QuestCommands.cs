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
            // Today's counts, which the client's daily limits and free pick-up plays read.
            dailyQuestPickupID = Player.PickupOfDay(call.Tables, call.World.Now),
            dailyCountList = TodaysCounts(call)
                .QuestPlaysToday.Select(count => new { quid = count.Key, cnt = count.Value }),
            pickupQuestRemissions = call.Player.PickupsPlayedToday.Select(id => new { quid = id, remission = 1 }),
            dailyQuestRewards = call.Player.PickupsClearedToday.Select(id => new { quid = id, cl = 1 }),
        };

    static Player TodaysCounts(Call call)
    {
        call.Player.TurnQuestDay(call.World.Now);
        return call.Player;
    }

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
        RefuseUnopened(call, quest);
        RefuseEndedRun(call, quest);
        RefuseOutOfDay(call, quest, plays);
        int cost = Cost(call, quest, plays);
        Refusal.Unless(player.StaminaPoints() >= cost, "The stamina does not suffice.", ResultCode.NotEnoughStamina);
        // The finish takes the tickets, but the plays must be paid for when they begin: without this check a concert
        // started with too few tickets would be played for whatever was left.
        int tickets = TicketsPerPlay(call, quest) * plays;
        Refusal.Unless(
            tickets == 0 || player.Items.GetValueOrDefault(EventTicket(call, quest)) >= tickets,
            "The event tickets do not suffice.",
            ResultCode.UnderStamina
        );
        DeckCommands.UpdateDecks(call);
        int deck = quest["concert_id"] > 0 ? player.ActiveConcertDeck : player.ActiveLiveDeck;
        var boss = Reviewer(call, quest);
        player.RunningQuest = new(quest["quest_id"], world.Random.Next(1, int.MaxValue), deck, cost, tickets, plays);
        return Reply.From(
            player.Totals(),
            new
            {
                key = player.RunningQuest.Key,
                bossid = boss.Id,
                bosslv = boss.Level,
            }
        );
    }

    /// <summary>
    /// Refuses plays that today does not allow: a stage open only during its campaign once the campaign is over, a
    /// pick-up quest on a day that picks up another stage, and more plays than the day's limit leaves.
    /// </summary>
    public static void RefuseOutOfDay(Call call, Row quest, int plays)
    {
        long now = call.World.Now;
        if (call.Tables.Stages.Find(quest["stage_id"]) is { } stage && stage["campaign_id"] > 0)
        {
            var campaign = call.Tables.Campaigns.Find(stage["campaign_id"]);
            bool runs =
                campaign is not null
                && !(campaign.Time("login_min_date") > now)
                && !(campaign.Time("login_max_date") < now);
            Refusal.Unless(runs, "The stage's campaign is not running.", ResultCode.NotMatchCampaignTimeCondition);
        }
        Refusal.Unless(
            quest["is_pickup"] == 0 || Player.IsPickedUpToday(call.Tables, quest["stage_id"], now),
            "The stage is not picked up today.",
            ResultCode.NotMatchPickup
        );
        Refusal.Unless(
            quest["day_limit"] < 1 || call.Player.PlaysToday(quest["quest_id"], now) + plays <= quest["day_limit"],
            "Today's plays of the quest are used up.",
            ResultCode.NotEqualWithInputParameter
        );
    }

    /// <summary>What the plays cost; the first play of the day of a picked-up quest is free, as the client prices it.</summary>
    public static int Cost(Call call, Row quest, int plays)
    {
        call.Player.TurnQuestDay(call.World.Now);
        bool isFree = quest["is_pickup"] > 0 && !call.Player.PickupsPlayedToday.Contains(quest["quest_id"]);
        return CampaignCommands.Stamina(call, quest, isFree ? plays - 1 : plays);
    }

    /// <summary>A pick-up quest keeps its clear in the record of its area's normal quest, as the client does.</summary>
    public static int RecordOf(Call call, Row quest) =>
        quest["is_pickup"] == 0
            ? quest["quest_id"]
            : call.Tables.Quests.Rows.FirstOrDefault(row =>
                row["stage_id"] == quest["stage_id"] && row["area_id"] == quest["area_id"] && row["is_pickup"] == 0
            )?["quest_id"]
                ?? quest["quest_id"];

    /// <summary>
    /// Without this, any quest could be cleared for its first rewards before the road to it was played. The debug
    /// menu's quest tools play whatever quest they are given, and a debug server hands out anything anyway.
    /// </summary>
    public static void RefuseUnopened(Call call, Row quest) =>
        Refusal.Unless(
            call.World.Conditions.AllowsDebugCommands || call.Player.HasOpened(quest, call.World.Now),
            $"Quest {quest["quest_id"]} is not open yet."
        );

    /// <summary>The score rank of a finish, C (1) to SSS (6), or 0 for a play that did not clear.</summary>
    public static int ScoreRank(Body body) => body.Int("scrrnk", min: 0, max: HighestRank);

    const int HighestRank = 6;

    /// <summary>Refuses a start or skip of an event's quest once the run that the player's tables show has ended.</summary>
    public static void RefuseEndedRun(Call call, Row quest)
    {
        if (ShownRun(call, quest) is { } schedule)
            Refusal.Unless(
                !(schedule.Time("event_end") <= call.World.Now),
                "The event has ended.",
                ResultCode.EventEnd
            );
    }

    /// <summary>
    /// The run of the quest's event that the player's tables show, if it is an event's quest. A sample event that
    /// repeats rolls into its next run the moment one ends, so the run of now would take a start meant for the one
    /// that has ended.
    /// </summary>
    static Row? ShownRun(Call call, Row quest)
    {
        int eventId = call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        if (eventId == 0)
            return null;
        long shown = call.Player.SessionOpenedAt > 0 ? call.Player.SessionOpenedAt : call.World.Now;
        return call.Tables.EventSchedulesAt(shown).Rows.FirstOrDefault(row => row["event_id"] == eventId);
    }

    [Command(20802)]
    static object FinishLive(Call call) => FinishCommands.WithEventPoints(call);

    /// <summary>
    /// Believes the client about how the battle went, but takes one finish for each start, and charges the stamina
    /// and event tickets of every play then, a loss included. A finish sent again gets its stored reply, so the
    /// rewards come once.
    /// </summary>
    public static object Finish(Call call)
    {
        var (player, body) = (call.Player, call.Body);
        if (player.RunningQuest is not { } running || running.Id != body.Int("quid") || running.Key != body.Int("key"))
            throw new Refusal("This quest was not started.");
        player.RunningQuest = null;
        player.SpendStamina(running.Stamina);
        var quest = call.Tables.Quests[running.Id];
        if (running.Tickets > 0 && EventTicket(call, quest) is > 0 and var ticket)
            player.SpendItem(ticket, Math.Min(running.Tickets, player.Items.GetValueOrDefault(ticket)));

        var openBefore = player.OpenStories();
        var party = (player.Decks.GetValueOrDefault(running.Deck)?.Cards ?? [])
            .Where(slot => slot > 0)
            .Select(player.CardAt)
            .ToList();
        int stars = body.Int("star1", 0, 1) | (body.Int("star2", 0, 1) << 1) | (body.Int("star3", 0, 1) << 2);
        // A high-score concert counts no fans, and its finish does not send them.
        int fans = body.Has("fancnt") ? body.Int("fancnt", min: 0) : 0;
        var result = new QuestRecord(body.Flag("cl"), stars, ScoreRank(body), fans);
        var (moneyBefore, musicBefore) = (player.Money, player.MusicExp.GetValueOrDefault(quest["bgm"]));
        int record = RecordOf(call, quest);
        player.CountPlays(quest, running.Plays, result.IsCleared, call.World.Now);
        var rewards = result.IsCleared ? player.Clear(record, result, party) : [];
        var drops = result.IsCleared ? player.RollDrops(call.Tables.QuestDrops.All(running.Id), call.World.Random) : [];
        var items = rewards
            .Where(reward => reward["item_id"] > 0)
            .Select(reward => new { id = reward["item_id"], qty = reward["item_num"] })
            .Concat(drops.Select(drop => new { id = drop.Id, qty = drop.Count }))
            .ToList();
        return Reply.From(
            player.Totals(),
            player.FriendCounts(),
            new
            {
                cards = party.Select(player.Describe),
                fancnt = player.Quests.GetValueOrDefault(record)?.Fans ?? 0,
                afdailycnt = player.QuestPlaysToday.GetValueOrDefault(running.Id),
                afbgmexp = player.MusicExp.GetValueOrDefault(quest["bgm"]),
                addexp = result.IsCleared ? quest["player_exp"] : 0,
                rwdmny = (int)(player.Money - moneyBefore),
                cdaddexp = result.IsCleared ? quest["card_exp"] : 0,
                cdaddtexp = result.IsCleared ? quest["card_trust_exp"] : 0,
                rwdbgmexp = player.MusicExp.GetValueOrDefault(quest["bgm"]) - musicBefore,
                infexp = 0,
                infrwdmny = 0,
                cdinfexp = 0,
                cdinftexp = 0,
                infrwdbgmexp = 0,
                bonuses = rewards
                    .Select(reward => new
                    {
                        reason = reward["rank"] == 0 ? FirstClear : FirstClear + 1 + Math.Clamp(reward["rank"], 1, 3),
                        fgem = reward["dia"],
                        mny = reward["money"],
                        items = reward["item_id"] > 0
                            ? new[] { new { id = reward["item_id"], qty = reward["item_num"] } }
                            : [],
                    })
                    .Concat(
                        drops.Count == 0
                            ? []
                            :
                            [
                                new
                                {
                                    reason = Drop,
                                    fgem = 0,
                                    mny = 0,
                                    items = drops.Select(drop => new { id = drop.Id, qty = drop.Count }).ToArray(),
                                },
                            ]
                    ),
                evtptrwdids = Reply.EmptyList,
                evtptup = new { card = 0, boss = 0 },
                isOrderableFriend = body.Has("showID") && body.Text("showID") != "",
                items = player.ItemCounts(items.Select(item => item.id)),
                unlockedStories = player
                    .OpenStories()
                    .Except(openBefore)
                    .Select(story => new { type = story.Type, id = story.Id }),
            }
        );
    }

    /// <summary>
    /// The reviewer that comes to this play, if any: the stage's lowest level by its chance in percent, or surely
    /// when the client forces one.
    /// </summary>
    static (int Id, int Level) Reviewer(Call call, Row quest)
    {
        if (call.Tables.BossEncounters.Find(quest["stage_id"]) is not { } encounter || quest["concert_id"] > 0)
            return (0, 0);
        const int Level = 1;
        bool comes =
            call.Body.Has("forceBoss") && call.Body.Flag("forceBoss")
            || call.World.Random.Next(100) < encounter[$"prob_{Level}"];
        return comes ? (encounter["boss_enemy_id"], Level) : (0, 0);
    }

    /// <summary>The reason of a first-clear reward; those of the three missions follow it.</summary>
    const int FirstClear = 2;
    const int Drop = 1;

    const int EventStage = 3;

    /// <summary>Only an event's quests are paid for with its tickets, as the game counts them: a festival's concerts,
    /// whose rows may name tickets, are not.</summary>
    static int TicketsPerPlay(Call call, Row quest) =>
        call.Tables.Stages.Find(quest["stage_id"])?["type"] == EventStage ? quest["use_event_ticket"] : 0;

    static int EventTicket(Call call, Row quest)
    {
        int eventId = call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        return eventId > 0 ? call.Tables.Events.Find(eventId)?["ticket_id"] ?? 0 : 0;
    }
}
