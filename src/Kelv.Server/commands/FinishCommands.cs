using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>What an event adds to the end of a played quest, a live battle's or a concert's.</summary>
static class FinishCommands
{
    const int EventPointReason = 8;

    /// <summary>
    /// An event's area gives its points by the rank, from the area's own row, so that the client that shows the
    /// points before the reply and the server that grants them read the same numbers.
    /// </summary>
    public static JsonObject WithEventPoints(Call call)
    {
        var quest = call.Tables.Quests[call.Body.Int("quid")];
        var reply = (JsonObject)QuestCommands.Finish(call);
        int eventId = call.Tables.Stages.Find(quest["stage_id"])?["event_id"] ?? 0;
        if (eventId < 1 || !call.Body.Flag("cl") || call.Tables.Events.Find(eventId) is not { } eventRow)
            return reply;
        EventTicketGains.Grant(call, quest, eventRow, reply);
        int points = QuestCommands.ScoreRank(call.Body) switch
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
        EventCommands.Earn(call, eventRow, points, reply);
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
