/*
 * Scores plays of high-score event quests and ranks the player against invented rivals. Finish
 * checks the reported play against the running quest, merges it into the stored best, and only
 * then hands out rewards, because DailyRewards reads that stored record. A record carries the
 * start time of its event run, and Current uses it to leave records of earlier runs out of the
 * quest list and the ranking. MyRanking and RankingList share Standings, which builds the table
 * anew from the rivals and the player's best day, so no place or grade is stored.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>
/// High-score events: each day's concert keeps the player's best score of the run, and the player is ranked by the
/// best day among invented rivals, in four grades by share of the field.
/// </summary>
static class HighScoreCommands
{
    /// <summary>
    /// The most entries that one ranking reply carries; half of it is also how far above the player
    /// their own page begins.
    /// </summary>
    const int PageRows = 20;
    /// <summary>
    /// The pivot that asks for the page around the player. It matches PageRows only by coincidence
    /// of number, and it must stay different from the grade codes, since the pivot switch tests it
    /// first.
    /// </summary>
    const int Myself = 20;

    /// <summary>Grade codes with the share of the field, from the top, that each one reaches down to.</summary>
    static readonly (int Code, double Share)[] Grades = [(30, 0.1), (40, 0.3), (50, 0.6), (60, 1.0)];

    /// <summary>Rivals' concert scores run this much above the points of a ranking event's rivals.</summary>
    const int RivalScoreScale = 4;

    /// <summary>The schedule of a stage's event, for a quest of a high-score stage; null for other quests.</summary>
    static Row? ScheduleOfQuest(Call call, int questId)
    {
        // The chain runs from quest to stage to event to schedule. A missing quest or stage yields
        // event id 0, which the check below turns into null together with unknown events and
        // events of a type other than 5.
        var quest = call.Tables.Quests.Find(questId);
        int eventId = quest is null ? 0 : call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        if (eventId < 1 || call.Tables.Events.Find(eventId) is not { } row || row["type"] != 5)
            return null;
        // The first schedule row of the event wins; an event without one gives null, and callers
        // then treat the quest as no high-score quest.
        return call.Tables.EventSchedules.Rows.FirstOrDefault(schedule => schedule["event_id"] == eventId);
    }

    /// <summary>
    /// Pairs each quest with its record, provided the record's RunStart equals the event_start of
    /// the schedule now in the table. When a schedule gets a new start, older records drop out here
    /// without being deleted.
    /// </summary>
    static IEnumerable<(int Quest, HighScoreRecord Best)> Current(Call call) =>
        call
            .Player.HighScores.Where(entry =>
                ScheduleOfQuest(call, entry.Key) is { } schedule && schedule.Time("event_start") == entry.Value.RunStart
            )
            .Select(entry => (entry.Key, entry.Value));

    /// <summary>
    /// The three stars are unpacked from the bit mask that Finish packs: a mask of 5 gives star1 =
    /// 1, star2 = 0 and star3 = 1.
    /// </summary>
    [Command(20808)]
    static object QuestList(Call call) =>
        new
        {
            hsQuestList = Current(call)
                .Select(entry => new
                {
                    quid = entry.Quest,
                    cl = entry.Best.IsCleared ? 1 : 0,
                    star1 = entry.Best.Stars & 1,
                    star2 = (entry.Best.Stars >> 1) & 1,
                    star3 = (entry.Best.Stars >> 2) & 1,
                    highscore = entry.Best.Score,
                    scrrnk = entry.Best.Rank,
                    deckpower = entry.Best.DeckPower,
                    stylebonus = entry.Best.DeckCards,
                    addstylebonus = entry.Best.StyleCards,
                }),
        };

    /// <summary>Keeps the best score of the run, then finishes as any event quest does.</summary>
    [Command(20810)]
    static object Finish(Call call)
    {
        int questId = call.Body.Int("quid");
        // Stays 0 when the play is not accepted below, so AreaRewards then sends nothing.
        int newMissions = 0;
        // The score is recorded only if the quest id and the key both match the quest the player
        // is running and the quest has a high-score schedule. Otherwise the record stays as it is,
        // but the ordinary finish below still runs.
        if (
            call.Player.RunningQuest is { } running
            && running.Id == questId
            && running.Key == call.Body.Int("key")
            && ScheduleOfQuest(call, questId) is { } schedule
        )
        {
            long start = schedule.Time("event_start") ?? 0;
            // Packs the missions into bits 0 to 2, each input bounded to 0 or 1 so that one flag
            // cannot spill into another's bit. Missions 1 and 3 achieved give 1 | 4 = 5.
            int stars =
                call.Body.Int("star1", 0, 1)
                | (call.Body.Int("star2", 0, 1) << 1)
                | (call.Body.Int("star3", 0, 1) << 2);
            bool cleared = call.Body.Flag("cl");
            // A play's score counts whether or not it cleared, as the client records it; only a believable bound holds.
            int score = call.Body.Int("score", 0, 99_999_999);
            var before = call.Player.HighScores.GetValueOrDefault(questId);
            // A record of another run is replaced by an empty one, so score, stars and clear start
            // again and the missions of this run count as new.
            if (before is null || before.RunStart != start)
                before = new(start, 0, 0, 0, false);
            // Keeps the bits set now but not before: with 1 stored and 5 played, 5 & ~1 = 4, so
            // only mission 3 is new. This must be taken before the record is overwritten.
            newMissions = stars & ~before.Stars;
            // Empty slots hold no positive value and are left out; an unknown deck counts as 0
            // cards.
            int deckCards = (call.Player.Decks.GetValueOrDefault(running.Deck)?.Cards ?? []).Count(slot => slot > 0);
            // Score, rank, deck power and style figures always come from the same play, so they
            // change together and only on a strictly higher score. Stars and the clear add up over
            // plays regardless: a stored 5,000 with stars 1, then a play of 4,000 with stars 2,
            // keeps 5,000 and its rank but ends with stars 3.
            call.Player.HighScores[questId] =
                score > before.Score
                    ? new(
                        start,
                        score,
                        before.Stars | stars,
                        QuestCommands.ScoreRank(call.Body),
                        before.IsCleared || cleared,
                        call.Body.Int("deckpower", min: 0),
                        deckCards,
                        call.Body.Int("addstylebonus", min: 0)
                    )
                    : before with
                    {
                        Stars = before.Stars | stars,
                        IsCleared = before.IsCleared || cleared,
                    };
        }
        var reply = FinishCommands.WithEventPoints(call);
        // Needs the record stored above, since DailyRewards compares the day's thresholds with the
        // stored best and not with this play's score.
        reply["hsevtmissionrwdids"] = new JsonArray([.. DailyRewards(call, questId).Select(id => (JsonNode)id)]);
        AreaRewards(call, questId, newMissions);
        return reply;
    }

    /// <summary>
    /// Each mission first achieved in this run sends the area's reward of that mission's rank to the present box, as
    /// the result screen shows it.
    /// </summary>
    static void AreaRewards(Call call, int questId, int newMissions)
    {
        const string Comment = "ハイスコアイベント エリア報酬";
        var rows = call.Tables.FirstClearRewards.All(questId).ToList();
        for (int mission = 1; mission <= 3; mission++)
        {
            // Mission 1 tests bit 1, mission 2 bit 2 and mission 3 bit 4. A mission that is not
            // new, or has no reward row of its rank, is passed over.
            if ((newMissions & (1 << (mission - 1))) == 0 || rows.Find(row => row["rank"] == mission) is not { } row)
                continue;
            // One row sends one present at most: money comes before gems, and gems before an item.
            // An item row with a count of 0 still sends one.
            if (row["money"] > 0)
                call.Player.SendGift(GiftType.Money, 0, row["money"], Comment);
            else if (row["dia"] > 0)
                call.Player.SendGift(GiftType.Gems, 0, row["dia"], Comment);
            else if (row["item_id"] > 0)
                call.Player.SendGift(GiftType.Item, row["item_id"], Math.Max(1, row["item_num"]), Comment);
        }
    }

    /// <summary>
    /// The task text that a daily reward row must carry for its count to be read as a score
    /// threshold.
    /// </summary>
    const string ConcertTask = "Highscore:concert";

    /// <summary>The day's rewards that the day's best score now reaches, each sent to the present box once.</summary>
    static List<int> DailyRewards(Call call, int questId)
    {
        if (
            ScheduleOfQuest(call, questId) is not { } schedule
            || call.Player.HighScores.GetValueOrDefault(questId) is not { } best
            || call.Tables.Quests.Find(questId) is not { } quest
        )
            return [];
        // Ties the quest to its day of the event; only reward rows with the same day number are
        // considered.
        int day = quest["daily1_start_date"];
        // The list must be made here, before the loop. The filter leaves out ids in
        // HighScoreRewards, which the loop fills, so a lazy query read again for the return value
        // would come back empty.
        var reached = call
            .Tables.EventDailyRewards.Rows.Where(row =>
                row["event_id"] == schedule["event_id"]
                && row["day"] == day
                && row.Text("task") == ConcertTask
                && best.Score >= row["count"]
                && !call.Player.HighScoreRewards.Contains(row["id"])
            )
            .ToList();
        foreach (var row in reached)
        {
            call.Player.HighScoreRewards.Add(row["id"]);
            string comment = "ハイスコアイベント報酬";
            // Unlike an area reward, a daily row can send both gems and an item, as two presents.
            if (row["dia"] > 0)
                call.Player.SendGift(GiftType.Gems, 0, row["dia"], comment);
            if (row["item"] > 0)
                call.Player.SendGift(GiftType.Item, row["item"], Math.Max(1, row["item_qty"]), comment);
        }
        return [.. reached.Select(row => row["id"])];
    }

    [Command(22342)]
    static object MissionRewards(Call call) => new { rwdids = call.Player.HighScoreRewards.Order() };

    [Command(22341)]
    static object MyRanking(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        // Find gives a default tuple when the player has no score, so Entry is null and the reply
        // falls back to zeros.
        var self = Standings(call, schedule).Find(entry => entry.Entry.IsPlayer);
        return new
        {
            isProcessing = 0,
            plc = self.Entry?.Place ?? 0,
            scrgroup = self.Entry is null ? 0 : self.Grade,
            highScore = self.Entry?.Points ?? 0,
        };
    }

    [Command(22340)]
    static object RankingList(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var table = Standings(call, schedule);
        int pivot = call.Body.Int("pivot");
        // The player's page starts ten entries above them: at index 35 it skips 25 and shows
        // indexes 25 to 44, while near the top the skip stops at 0. A grade code shows the first
        // entries of that grade, and any other pivot is refused.
        var page = pivot switch
        {
            Myself => table.Skip(Math.Max(0, table.FindIndex(entry => entry.Entry.IsPlayer) - PageRows / 2)),
            _ when Grades.Any(grade => grade.Code == pivot) => table.Where(entry => entry.Grade == pivot),
            _ => throw new Refusal("There is no such page."),
        };
        if (pivot == Myself && !table.Exists(entry => entry.Entry.IsPlayer))
            page = table;
        // The ranking counts as fixed from the moment of event_end on; a schedule without an end
        // also gives true, because a comparison with null is false.
        return new
        {
            exist = table.Count > 0,
            fix = !(call.World.Now < schedule.Time("event_end")),
            isProcessing = 0,
            dt = call.World.Now,
            rankingList = page.Take(PageRows)
                .Select(entry => new
                {
                    plc = entry.Entry.Place,
                    pt = entry.Entry.Points,
                    highScore = entry.Entry.Points,
                    scrgroup = entry.Grade,
                    name = entry.Entry.Name,
                    rnk = entry.Entry.Rank,
                    cdid = entry.Entry.CardId,
                    cdthmnum = 1,
                    self = entry.Entry.IsPlayer ? 1 : 0,
                }),
        };
    }

    /// <summary>The player's best day of the run.</summary>
    static long BestDay(Call call, Row schedule) =>
        Current(call)
            .Where(entry => ScheduleOfQuest(call, entry.Quest)?["id"] == schedule["id"])
            .Select(entry => (long)entry.Best.Score)
            .DefaultIfEmpty()
            .Max();

    /// <summary>Everyone with a score, best first, each with the grade of their share of the field.</summary>
    static List<(Rivals.Entry Entry, int Grade)> Standings(Call call, Row schedule)
    {
        // Rivals are scaled before the player joins, so that sorting and ties compare like with
        // like: 2,500 points become 10,000.
        var rivals = Rivals
            .Table(call.Tables, schedule, call.World.Now, call.Player, 0)
            .Select(entry => entry with { Points = entry.Points * RivalScoreScale });
        long best = BestDay(call, schedule);
        var player = call.Player;
        var field = rivals.ToList();
        // A player without a score in this run is left out, and so does not enlarge the field that
        // the grades are shares of. The place of 0 is filled in after sorting.
        if (best > 0)
            field.Add(
                new(
                    0,
                    best,
                    player.Name,
                    player.Rank,
                    player.Cards.Find(card => card.Slot == player.ProfileSlot)?.Id ?? 0,
                    true
                )
            );
        // On equal points the player is listed ahead of the rivals; the place is shared all the
        // same.
        var ordered = field.OrderByDescending(entry => entry.Points).ThenBy(entry => entry.IsPlayer ? 0 : 1).ToList();
        var table = new List<(Rivals.Entry, int)>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++)
        {
            // Equal points share a place and the next one skips ahead: 900, 800, 800, 700 get
            // places 1, 2, 2, 4. It reads the previous finished entry, so the loop must run in
            // order.
            int place = i > 0 && ordered[i - 1].Points == ordered[i].Points ? table[i - 1].Item1.Place : i + 1;
            double share = (double)place / ordered.Count;
            // Takes the first range that holds the share, so Grades must stay in ascending order
            // and end at 1.0, or First could find none. In a field of 10, place 1 is 0.1 and gets
            // 30, place 2 is 0.2 and gets 40, and place 7 is 0.7 and gets 60.
            int grade = Grades.First(range => share <= range.Share).Code;
            table.Add((ordered[i] with { Place = place }, grade));
        }
        return table;
    }
}
