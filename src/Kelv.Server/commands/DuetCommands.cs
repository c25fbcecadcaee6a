namespace Kelv.Server;

/// <summary>
/// The duet of a running event: the members that its duet stories name are its partners, and each of the event's two
/// gifts, given in turn, opens a partner's next story. How far a partner has come is the count of the stories opened so.
/// </summary>
static class DuetCommands
{
    [Command(22330)]
    static object GetDuetPartners(Call call)
    {
        var (duet, stories) = DuetOf(call);
        return new
        {
            charas = stories
                .Select(story => story["chara_id"])
                .Distinct()
                .Select(chara => new { id = chara, state = StateOf(call.Player, stories, chara) }),
        };
    }

    [Command(22331)]
    static object UseDuetItem(Call call)
    {
        var (duet, stories) = DuetOf(call);
        Refusal.Unless(
            call.World.Now < call.Tables.EventSchedules[duet["event_schedule_id"]].Time("event_end"),
            "The event is over.",
            ResultCode.EventEnd
        );
        var player = call.Player;
        int chara = call.Body.Int("charaid");
        int itemId = call.Body.Int("itemid");
        int state = StateOf(player, stories, chara);
        var next = stories.FirstOrDefault(story => story["chara_id"] == chara && story["episode"] == state + 1);
        Refusal.Unless(next is not null, $"Character {chara} has no further duet story.");
        // The first gift opens the first story, the second the next, as the game locks the other one.
        int wanted = state == 1 ? duet["duet_item_2"] : duet["duet_item_1"];
        Refusal.Unless(itemId == wanted, $"Item {itemId} is not the gift that character {chara} waits for.");
        player.SpendItem(itemId, 1);
        var story = StoryId.From(next!.Long("story_id"));
        player.RecordOf(story).IsGiven = true;
        return new
        {
            unlockedStories = new[] { new { type = story.Type, id = story.Id } },
            items = player.ItemCounts([duet["duet_item_1"], duet["duet_item_2"]]),
        };
    }

    /// <summary>The duet of the "openid" event, within its reward period, and its stories in table order.</summary>
    static (Row Duet, List<Row> Stories) DuetOf(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var duet = call.Tables.EventDuets.Find(schedule["id"]);
        Refusal.Unless(duet is not null, $"Event {schedule["id"]} holds no duet.");
        var stories = call
            .Tables.EventDuetStories.Rows.Where(story => story["event_schedule_id"] == schedule["id"])
            .ToList();
        return (duet!, stories);
    }

    static int StateOf(Player player, List<Row> stories, int chara) =>
        stories.Count(story =>
            story["chara_id"] == chara && player.Stories.GetValueOrDefault(story.Long("story_id")) is { IsGiven: true }
        );
}
