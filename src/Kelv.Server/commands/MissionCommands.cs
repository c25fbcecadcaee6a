/*
 * Works out the state of the missions on demand and pays their rewards; what is stored here is
 * just a stamp per paid mission, in the player's MissionRewards. Listing, receiving and the
 * waiting count go through Board, which first gets progress from Reached for the table's rows and
 * then turns it into a state and a remaining time. Receive takes one board to decide what may be
 * paid, pays and stamps, then builds a second board for the reply. A stamp counts while it equals
 * the current period's value from MissionPeriods.Of, so a repeating mission reopens without any
 * reset step.
 */
namespace Kelv.Server;

/// <summary>The missions: their progress as the player stands now, and taking their rewards.</summary>
static class MissionCommands
{
    /// <summary>
    /// These values go to the client as "stat". Board picks them, and Achieved is the one state
    /// from which Receive pays.
    /// </summary>
    const int Open = 0;
    const int Achieved = 1;
    const int Received = 2;
    const int Expired = 3;
    /// <summary>
    /// The goal was reached, but the mission ended before its reward was taken.
    /// </summary>
    const int NotReceived = 4;

    /// <summary>The tabs' kinds as the client knows them. Weekly missions share the daily tab.</summary>
    static int KindOnWire(string type) =>
        type switch
        {
            "DAILY" or "WEEKLY" => 20,
            "LIMIT" => 40,
            "ROOKIE" => 50,
            "CHARA" => 70,
            _ => 60,
        };

    [Command(20700)]
    static object List(Call call) => new { missionList = Board(call).Select(Describe) };

    [Command(20701)]
    static object Receive(Call call)
    {
        var (player, tables, now) = (call.Player, call.Tables, call.World.Now);
        // Mission ids must be unique in the table, as ToDictionary throws on a repeated key.
        var board = Board(call).ToDictionary(mission => mission.Id);
        // Without Distinct, an id sent twice would be paid twice, since the board is taken once,
        // before the loop, and would still say Achieved the second time.
        var asked = call.Body.Ints("missionIDs").Distinct().ToList();
        Refusal.Unless(asked.Count > 0, "No mission was named.");
        List<int> received = [];
        List<int> items = [];
        List<int> plates = [];
        List<object> stories = [];
        foreach (int id in asked)
        {
            // An unknown id gives null and fails the pattern just as a mission in another state
            // does. Neither stops the call: the id is skipped and comes back among the unreceived
            // ones.
            if (board.GetValueOrDefault(id) is not { State: Achieved } mission)
                continue;
            received.Add(id);
            // The stamp must come from the same period that Board compares with, or the mission
            // would still look untaken and could be paid again.
            player.MissionRewards[id] = MissionPeriods.Of(mission.Period, now);
            foreach (var reward in tables.MissionRewards.All(id))
            {
                player.AddMoney(reward["money"]);
                player.AddFreeGems(reward["dia"]);
                if (reward["item_id"] > 0)
                {
                    // A row that names an item but has a quantity of 0 still gives one.
                    player.AddItem(reward["item_id"], Math.Max(reward["item_qty"], 1));
                    items.Add(reward["item_id"]);
                }
                if (reward["achievement"] > 0 && !player.Plates.Contains(reward["achievement"]))
                {
                    player.Plates.Add(reward["achievement"]);
                    plates.Add(reward["achievement"]);
                }
                // The story is reported as unlocked when GiveStory returns true, so the reply
                // follows the player's own record.
                if (reward["story_id"] > 0 && player.GiveStory(new StoryId(reward["story_type"], reward["story_id"])))
                    stories.Add(new { type = reward["story_type"], id = reward["story_id"] });
            }
        }
        // Taken anew after the stamps are written, so that the missions just paid show as Received
        // and drop out of missionCount.
        var after = Board(call);
        return Reply.From(
            player.Totals(),
            new
            {
                receivedMissionIDs = received,
                unreceivedMissionIDs = asked.Except(received),
                items = player.ItemCounts(items),
                achievementIDs = plates,
                unlockedStories = stories,
                missionList = after.Select(Describe),
                missionCount = after.Count(mission => mission.State == Achieved),
            }
        );
    }

    /// <summary>How many missions wait for their rewards to be taken, for the home's mark.</summary>
    public static int Waiting(Call call) => Board(call).Count(mission => mission.State == Achieved);

    /// <summary>
    /// One mission as it stands at the time of the call. Progress is already capped at the goal,
    /// and Rest is in seconds.
    /// </summary>
    sealed record Mission(int Id, int Kind, string Period, int Progress, int State, long Rest);

    static object Describe(Mission mission) =>
        new
        {
            miid = mission.Id,
            type = mission.Kind,
            prg = mission.Progress,
            stat = mission.State,
            rest = mission.Rest,
        };

    /// <summary>Every mission the player can see now. Achievements have a window of their own.</summary>
    static List<Mission> Board(Call call)
    {
        var (player, now) = (call.Player, call.World.Now);
        var rows = call.Tables.Missions.Rows.Where(row => row.Text("type") != "ACHIEVEMENT").ToList();
        // Filled for all rows before any state is chosen, including rows that the loop below
        // leaves out, because the "All:" missions read the others' progress from it.
        var progress = new Dictionary<int, int>();
        // The missions for finishing the others go last, as they count what the rest reached.
        foreach (var row in rows.OrderBy(row => row.Text("task").StartsWith("All:", StringComparison.Ordinal)))
            progress[row["id"]] = Math.Min(Reached(call, row, rows, progress), Math.Max(row["count"], 1));
        List<Mission> board = [];
        foreach (var row in rows)
        {
            string type = row.Text("type");
            long? start = row.Time("event_start_date");
            long? end = row.Time("event_end_date");
            // A mission without a start date passes, as a comparison with null is false.
            if (start > now)
                continue;
            string period = type switch
            {
                "DAILY" => MissionPeriods.Daily,
                "WEEKLY" => MissionPeriods.Weekly,
                _ => MissionPeriods.Lasting,
            };
            int id = row["id"];
            // A count below 1 is read as a goal of 1, the same floor as in the cap above;
            // otherwise a row with count 0 would be done with no progress.
            bool done = progress[id] >= Math.Max(row["count"], 1);
            bool taken = player.MissionRewards.TryGetValue(id, out long when) && when == MissionPeriods.Of(period, now);
            // The end itself no longer belongs to the mission: at end == now it is over. Without
            // an end date the comparison is false and it stays open.
            bool over = end <= now;
            // The order of the arms matters: a taken reward outranks the end date, and the end
            // outranks completion. For a goal of 3 past its end and untaken, progress 3 gives
            // NotReceived and progress 2 gives Expired.
            int state = (taken, over, done) switch
            {
                (true, _, _) => Received,
                (_, true, true) => NotReceived,
                (_, true, false) => Expired,
                (_, _, true) => Achieved,
                _ => Open,
            };
            // A fixed end date takes precedence over the period's own rest, and a past one gives 0
            // rather than a negative time.
            long rest = end is { } close ? Math.Max(close - now, 0) : MissionPeriods.Rest(period, now);
            board.Add(new Mission(id, KindOnWire(type), period, progress[id], state, rest));
        }
        return board;
    }

    /// <summary>
    /// Returns the raw progress, which Board caps at the goal. The "All:" tasks need the other
    /// missions' entries in the dictionary already, since a missing one reads as 0.
    /// </summary>
    static int Reached(Call call, Row row, List<Row> rows, Dictionary<int, int> progress)
    {
        var player = call.Player;
        string task = row.Text("task");
        // Must match the periods chosen in Board, so that the progress counted and the reward's
        // stamp belong to the same span.
        string period = row.Text("type") switch
        {
            "DAILY" => MissionPeriods.Daily,
            "WEEKLY" => MissionPeriods.Weekly,
            _ => MissionPeriods.Lasting,
        };
        // Tasks answered from the player's present state come first; the rest fall through to the
        // counters kept per task and period. The "All:" tasks count other missions of their type
        // that reached their goals, whether or not the rewards were taken: with goals 1, 3 and 5
        // and progress 1, 3 and 2, the result is 2.
        return task switch
        {
            // Asking for the missions is itself a sign of today's visit.
            "Login:login" => 1,
            "Quest:clear" => player.HasCleared(row["target"]) ? 1 : 0,
            "Story:chara" => call.Tables.Stories.Rows.Count(story =>
                StoryId.From(story.Long("id")) is { Type: StoryId.Chara } id
                && story["chara_id"] == row["target"]
                && player.HasRead(id)
            ),
            "Card:bloom" => player.Cards.Any(card => card.Blooms > 0) ? 1 : player.CountedForMissions(task, period),
            "All:day" or "All:beginner" => rows.Count(other =>
                other.Text("type") == row.Text("type")
                && other["id"] != row["id"]
                && progress.GetValueOrDefault(other["id"]) >= Math.Max(other["count"], 1)
            ),
            _ => player.CountedForMissions(task, period),
        };
    }
}
