using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>The end of a played quest, a live battle's or a concert's, with what an event adds to it.</summary>
static class FinishCommands
{
    const int EventPointReason = 8;

    [Command(20802)]
    static object Finish(Call call) => WithEventPoints(call, call.Tables.Quests[call.Body.Int("quid")]);

    [Command(20810)]
    static object FinishHighScore(Call call) => WithEventPoints(call, call.Tables.Quests[call.Body.Int("quid")]);

    /// <summary>
    /// An event's area gives its points by the rank, from the area's own row, so that the client that shows the
    /// points before the reply and the server that grants them read the same numbers.
    /// </summary>
    static JsonObject WithEventPoints(Call call, Row quest)
    {
        var reply = (JsonObject)QuestCommands.Finish(call);
        if (call.Body.Flag("cl"))
        {
            // What the clear gave, beside the totals, for the result screen to count up.
            reply["rwdmny"] = quest["money"];
            reply["addexp"] = quest["player_exp"];
            reply["cdaddexp"] = quest["card_exp"];
        }
        int eventId = call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        if (eventId < 1 || !call.Body.Flag("cl") || call.Tables.Events.Find(eventId) is not { } eventRow)
            return reply;
        int points = call.Body.Int("scrrnk", min: 0) switch
        {
            >= 6 => quest["get_happiness_SSS"],
            5 => quest["get_happiness_SS"],
            4 => quest["get_happiness_S"],
            3 => quest["get_happiness_A"],
            _ => quest["get_happiness"],
        };
        if (points < 1)
            return reply;
        int item = eventRow["happiness_id"];
        call.Player.AddItem(item, points);
        var bonus = new JsonObject
        {
            ["reason"] = EventPointReason,
            ["items"] = new JsonArray(new JsonObject { ["id"] = item, ["qty"] = points }),
        };
        if (reply["bonuses"] is JsonArray bonuses)
            bonuses.Add(bonus);
        else
            reply["bonuses"] = new JsonArray(bonus);
        if (reply["items"] is JsonArray counts)
            counts.Add(new JsonObject { ["id"] = item, ["qty"] = call.Player.Items.GetValueOrDefault(item) });
        return reply;
    }
}
