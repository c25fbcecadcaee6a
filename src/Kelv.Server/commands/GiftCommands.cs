namespace Kelv.Server;

/// <summary>The present box: taking presents, and the history of those taken.</summary>
static class GiftCommands
{
    [Command(20401)]
    public static object Receive(Call call)
    {
        var player = call.Player;
        var slots = call.Body.Ints("slotIDs");
        var gifts = player.Gifts.FindAll(gift => slots.Contains(gift.Slot));
        Refusal.Unless(gifts.Count > 0, "There is no such present.", ResultCode.GiftNotFound);
        var cards = new CardDelivery(player, call.Tables);
        gifts.ForEach(gift => player.Receive(gift, cards));
        var items = player.ItemCounts([
            .. cards.ItemIds,
            .. gifts.Where(gift => gift.Type == GiftType.Item).Select(gift => gift.Id),
        ]);
        return Reply.From(
            player.Totals(),
            // The present box reads a card's first entry for all its copies: with an entry for each copy, two copies
            // taken together left the card one bloom short of what is held here.
            cards.ReportByCard,
            new
            {
                items,
                unreceivedSlotIDs = slots.Except(gifts.Select(gift => gift.Slot)),
                // The client replaces its count of missions to collect with this one.
                missionCount = MissionCommands.Waiting(call),
            }
        );
    }

    /// <summary>
    /// In the order they were taken: the client numbers the entries as they come and lists the highest number first
    /// as the newest, so the latest must come last.
    /// </summary>
    [Command(20402)]
    static object History(Call call) =>
        new { receivedList = Enumerable.Reverse(call.Player.ReceivedGifts).Select(gift => gift.Describe()) };
}
