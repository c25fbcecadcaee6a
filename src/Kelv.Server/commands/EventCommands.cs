using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>The running events' rankings, total points and choice rewards. Event and schedule share an id.</summary>
static class EventCommands
{
    const int Ranker = 10;
    const int Myself = 20;

    /// <summary>Rows on a page of the ranking: a border page starts at its border, the own page holds the player.</summary>
    const int PageRows = 20;

    const int AlreadyGotChoiceReward = 32601;

    /// <summary>The schedule of an "openid", which the tables must place in its reward period.</summary>
    public static Row Schedule(Call call)
    {
        var schedule = call.Tables.EventSchedules[call.Body.Int("openid")];
        Refusal.Unless(
            schedule.Time("event_start") <= call.World.Now && call.World.Now < schedule.Time("reward_end"),
            "The event is not on.",
            ResultCode.EventEnd
        );
        return schedule;
    }

    static bool IsPlayable(Row schedule, long now) =>
        schedule.Time("event_start") <= now && now < schedule.Time("event_end");

    public static List<Rivals.Entry> Standings(Call call, Row schedule) =>
        Rivals.Table(call.Tables, schedule, call.World.Now, call.Player, call.Player.RunOf(schedule).Points);

    [Command(22301)]
    static object RankingList(Call call)
    {
        var schedule = Schedule(call);
        var table = SeasonStandings(call, schedule, call.Body.Has("ssn") ? call.Body.Int("ssn", 0, 3) : 0);
        int pivot = call.Body.Int("pivot");
        int first = pivot switch
        {
            Myself => Math.Max(0, table.FindIndex(entry => entry.IsPlayer) - PageRows / 2),
            Ranker => Math.Max(0, table.FindIndex(entry => entry.Place >= call.Body.Int("plc", min: 1))),
            _ => throw new Refusal("There is no such page."),
        };
        // A border beyond the last place finds no row; the page is then empty and the client steps back a border.
        if (pivot == Ranker && !table.Exists(entry => entry.Place >= call.Body.Int("plc")))
            first = table.Count;
        if (pivot == Myself && !table.Exists(entry => entry.IsPlayer))
            first = 0;
        return new
        {
            exist = table.Count > 0,
            fix = !IsPlayable(schedule, call.World.Now),
            dt = call.World.Now,
            rankingList = table.Skip(first).Take(PageRows).Select(Describe),
        };
    }

    /// <summary>The table of the whole run (season 0) or of one of its seasons; a season not yet begun is empty.</summary>
    static List<Rivals.Entry> SeasonStandings(Call call, Row schedule, int number)
    {
        if (number == 0)
            return Standings(call, schedule);
        var season = Seasons.Of(call.Tables, schedule).Find(season => season.Number == number);
        Refusal.Unless(season is not null, "The schedule has no such season.");
        if (call.World.Now < season!.Start)
            return [];
        var run = call.Player.RunOf(schedule);
        return Seasons.Standings(
            call.Tables,
            schedule["id"],
            season,
            0,
            call.World.Now,
            call.Player,
            run.SeasonPoints.GetValueOrDefault(number)
        );
    }

    static object Describe(Rivals.Entry entry) =>
        new
        {
            plc = entry.Place,
            pt = entry.Points,
            name = entry.Name,
            rnk = entry.Rank,
            cdid = entry.CardId,
            cdthmnum = 1,
            self = entry.IsPlayer,
        };

    /// <summary>
    /// Settles the ranking of each run that has ended since the player last came: the rewards of the final place go to
    /// the present box, and the home screen tells of them once.
    /// </summary>
    [Command(22302)]
    static object CheckRankingRewards(Call call)
    {
        var player = call.Player;
        foreach (var schedule in call.Tables.EventSchedules.Rows)
            player.RunOf(schedule);
        var settled = new List<object>();
        foreach (var ended in player.EndedRuns)
        {
            if (call.Tables.EventSchedules.Find(ended.Schedule) is not { } schedule || schedule["exist_ranking"] < 1)
                continue;
            int eventId = schedule["event_id"];
            var place = Rivals
                .Table(call.Tables, ended.Schedule, ended.Start, ended.End, ended.End, player, ended.Points)
                .Find(entry => entry.IsPlayer);
            if (place is null)
                continue;
            var gifts = RankedGifts(
                call,
                eventId,
                0,
                place.Place,
                $"{schedule.Text("name")}の{place.Place}位の報酬です"
            );
            // Each season of the run is ranked apart, with its own rewards, at the run's end.
            long offset = ended.Start - (schedule.Time("event_start") ?? ended.Start);
            foreach (var season in Seasons.Of(call.Tables, schedule))
            {
                long points = ended.SeasonPoints?.GetValueOrDefault(season.Number) ?? 0;
                var seasonPlace = Seasons
                    .Standings(call.Tables, ended.Schedule, season, offset, ended.End, player, points)
                    .Find(entry => entry.IsPlayer);
                if (seasonPlace is null)
                    continue;
                string name = call.Tables.ConstantText($"ranking_sp_period{season.Number}");
                gifts.AddRange(
                    RankedGifts(
                        call,
                        eventId,
                        season.Number,
                        seasonPlace.Place,
                        $"{schedule.Text("name")} {name}の{seasonPlace.Place}位の報酬です"
                    )
                );
            }
            settled.Add(
                new
                {
                    openid = ended.Schedule,
                    plc = place.Place,
                    pt = ended.Points,
                    // The client reads a settled prize's expiry as Unix seconds, unlike the present box's text.
                    gifts = gifts.Select(gift => gift.AsReward()),
                }
            );
        }
        player.EndedRuns.Clear();
        return new { rwds = settled };
    }

    static List<Gift> RankedGifts(Call call, int eventId, int season, int place, string comment) =>
        call
            .Tables.EventRankingRewards.Rows.Where(row =>
                row["event_id"] == eventId
                && row["ranking_id"] == season
                && row["ranking_upper"] <= place
                && (row["ranking_lower"] < 1 || place <= row["ranking_lower"])
            )
            .Select(row => GiveRanked(call.Player, row, comment))
            .OfType<Gift>()
            .ToList();

    /// <summary>A ranking reward row's one reward; a title plate is the player's at once and sends no present.</summary>
    static Gift? GiveRanked(Player player, Row reward, string comment)
    {
        if (reward["achievement_id"] > 0 && !player.Plates.Contains(reward["achievement_id"]))
            player.Plates.Add(reward["achievement_id"]);
        if (reward["dia"] > 0)
            return player.SendGift(GiftType.Gems, 0, reward["dia"], comment);
        if (reward["item_id"] > 0)
            return player.SendGift(GiftType.Item, reward["item_id"], Math.Max(1, reward["item_num"]), comment);
        if (reward["card_id"] > 0)
            return player.SendGift(GiftType.Card, reward["card_id"], 1, comment);
        return null;
    }

    [Command(22303)]
    static object MyRanking(Call call)
    {
        var schedule = Schedule(call);
        var self = Standings(call, schedule).Find(entry => entry.IsPlayer);
        return new
        {
            exist = self is not null,
            fix = !IsPlayable(schedule, call.World.Now),
            dt = call.World.Now,
            plc = self?.Place ?? 0,
            ssnRanks = Seasons
                .Of(call.Tables, schedule)
                .Select(season =>
                    SeasonStandings(call, schedule, season.Number).Find(entry => entry.IsPlayer) is { } place
                        ? new
                        {
                            ssn = season.Number,
                            exist = 1,
                            plc = place.Place,
                        }
                        : new
                        {
                            ssn = season.Number,
                            exist = 0,
                            plc = 0,
                        }
                ),
        };
    }

    /// <summary>The player's points in each season of the run; a schedule without seasons has none.</summary>
    [Command(22305)]
    static object MySeasonPoints(Call call)
    {
        var schedule = Schedule(call);
        var run = call.Player.RunOf(schedule);
        return new
        {
            ssnPts = Seasons
                .Of(call.Tables, schedule)
                .Select(season => new { ssn = season.Number, pt = run.SeasonPoints.GetValueOrDefault(season.Number) }),
        };
    }

    /// <summary>The whole town's points, and the rewards that each quarter of the target gives everybody.</summary>
    [Command(22304)]
    static object TotalPoint(Call call)
    {
        var schedule = Schedule(call);
        long total = Rivals.Sum(Standings(call, schedule));
        var run = call.Player.RunOf(schedule);
        long target = schedule.Long("specialsite_target");
        foreach (var reward in call.Tables.EventSumpointRewards.All(schedule["id"]))
        {
            int percentage = reward["percentage"];
            if (target < 1 || total < target * percentage / 100 || !run.TotalPointRewards.Add(percentage))
                continue;
            Give(call.Player, reward, $"{schedule.Text("name")}の達成報酬です");
        }
        return new
        {
            pt = total,
            dt = call.World.Now,
            exist = 1,
            fix = IsPlayable(schedule, call.World.Now) ? 0 : 1,
        };
    }

    [Command(22306)]
    static object GetChoice(Call call)
    {
        var schedule = Schedule(call);
        return new { choiceid = call.Player.RunOf(schedule).Choice };
    }

    [Command(22307)]
    static object SetChoice(Call call)
    {
        var schedule = Schedule(call);
        Refusal.Unless(IsPlayable(schedule, call.World.Now), "The event is over.", ResultCode.EventEnd);
        int choice = call.Body.Int("choiceid");
        Refusal.Unless(
            call.Tables.EventChoices.Rows.Any(row =>
                row["event_schedule_id"] == schedule["id"] && row["choice_id"] == choice
            ),
            "There is no such choice."
        );
        var run = call.Player.RunOf(schedule);
        Refusal.Unless(
            !ChoiceRewards(call.Tables, schedule["event_id"]).Any(reward => run.PointRewards.Contains(reward["id"])),
            "A choice reward has been received already.",
            (ResultCode)AlreadyGotChoiceReward
        );
        run.Choice = choice;
        return new { choiceid = choice };
    }

    static IEnumerable<Row> ChoiceRewards(Tables tables, int eventId) =>
        tables.EventPointRewards.Rows.Where(row => row["event_id"] == eventId && row["selected_reward_id"] > 0);

    /// <summary>
    /// Counts the points that a played quest earned in its event's run, and sends the point rewards that they reach to
    /// the present box. A choice reward gives the chosen card, or the first option while none is chosen.
    /// </summary>
    public static void Earn(Call call, Row eventRow, int points, JsonObject reply)
    {
        var schedule = call.Tables.EventSchedules.Find(eventRow["id"]);
        if (schedule is null)
            return;
        var run = call.Player.RunOf(schedule);
        run.Points += points;
        if (Seasons.At(Seasons.Of(call.Tables, schedule), call.World.Now) is { } season)
            run.SeasonPoints[season.Number] = run.SeasonPoints.GetValueOrDefault(season.Number) + points;
        var reached = new JsonArray();
        foreach (var reward in call.Tables.EventPointRewards.Rows.Where(row => row["event_id"] == eventRow["id"]))
        {
            if (reward["point"] > run.Points || !run.PointRewards.Add(reward["id"]))
                continue;
            reached.Add(reward["id"]);
            string comment = $"{schedule.Text("name")}のポイント報酬です";
            if (reward["selected_reward_id"] > 0)
                GiveChoice(call, schedule, reward, run, comment);
            else
                Give(call.Player, reward, comment);
        }
        reply["evtptrwdids"] = reached;
    }

    static void GiveChoice(Call call, Row schedule, Row reward, EventRun run, string comment)
    {
        var options = call
            .Tables.EventChoices.Rows.Where(row =>
                row["event_schedule_id"] == schedule["id"] && row["selected_reward_id"] == reward["selected_reward_id"]
            )
            .OrderBy(row => row["choice_id"])
            .ToList();
        if (options.Count == 0)
            return;
        if (run.Choice < 1)
            run.Choice = options[0]["choice_id"];
        // Group 1 gives the chosen card; any later group gives the other one.
        var option =
            reward["selected_reward_group"] == 1
                ? options.Find(row => row["choice_id"] == run.Choice)
                : options.Find(row => row["choice_id"] != run.Choice);
        if (option is not null)
            call.Player.SendGift(GiftType.Card, option["card_id"], 1, comment);
    }

    /// <summary>A reward row's one reward, in the column order that the tables use.</summary>
    public static void Give(Player player, Row reward, string comment)
    {
        if (reward["money"] > 0)
            player.SendGift(GiftType.Money, 0, reward["money"], comment);
        else if (reward["dia"] > 0)
            player.SendGift(GiftType.Gems, 0, reward["dia"], comment);
        else if (reward["item_id"] > 0)
            player.SendGift(GiftType.Item, reward["item_id"], Math.Max(1, reward["item_num"]), comment);
        else if (reward["card_id"] > 0)
            player.SendGift(GiftType.Card, reward["card_id"], 1, comment);
    }

    /// <summary>The points of each running event's run, which the client reads as its point item's lifetime total.</summary>
    public static object PointTotals(Call call) =>
        call
            .Tables.EventSchedules.Rows.Where(schedule =>
                schedule.Time("event_start") <= call.World.Now && call.World.Now < schedule.Time("reward_end")
            )
            .Select(schedule => (Schedule: schedule, Event: call.Tables.Events.Find(schedule["event_id"])))
            .Where(pair => pair.Event is not null)
            .Select(pair => new { id = pair.Event!["happiness_id"], addup = call.Player.RunOf(pair.Schedule).Points })
            .ToList();
}
