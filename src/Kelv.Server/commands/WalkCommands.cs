namespace Kelv.Server;

/// <summary>What the characters of a walk hand over.</summary>
static class WalkCommands
{
    /// <summary>Each walk character's item is given once; the client marks it claimed from then on.</summary>
    [Command(20807)]
    static object ReceiveWalkReward(Call call)
    {
        var player = call.Player;
        var row = call.Tables.WalkCharas[call.Body.Int("wlkcrid")];
        Refusal.Unless(row["item_id"] > 0, "This character hands over nothing.");
        Refusal.Unless(player.WalkRewards.Add(row["id"]), "The reward has been taken.");
        player.AddItem(row["item_id"], Math.Max(1, row["num"]));
        return Reply.From(player.Totals(), new { items = player.ItemCounts([row["item_id"]]) });
    }
}
