using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>The event tickets that a cleared live of an event's stage earns, which the event's concerts then cost.</summary>
static class EventTicketGains
{
    const int EventTicketReason = 7;

    /// <summary>
    /// The share of the play's audience that the area turns into tickets, as the client counts the tickets without a
    /// bonus, so that a plain play shows no bonus part.
    /// </summary>
    public static void Grant(Call call, Row quest, Row eventRow, JsonObject reply)
    {
        int ticket = eventRow["ticket_id"];
        if (ticket < 1 || quest["get_event_ticket"] < 1 || !call.Body.Flag("cl"))
            return;
        int count = Math.Max(1, quest["get_event_ticket"] * call.Body.Int("fancnt", min: 0) / 100);
        call.Player.AddItem(ticket, count);
        var bonus = new JsonObject
        {
            ["reason"] = EventTicketReason,
            ["items"] = new JsonArray(new JsonObject { ["id"] = ticket, ["qty"] = count }),
        };
        if (reply["bonuses"] is JsonArray bonuses)
            bonuses.Add(bonus);
        else
            reply["bonuses"] = new JsonArray(bonus);
        if (reply["items"] is JsonArray counts)
            counts.Add(new JsonObject { ["id"] = ticket, ["qty"] = call.Player.Items.GetValueOrDefault(ticket) });
    }
}
