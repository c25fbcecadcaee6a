namespace Kelv.Server;

/// <summary>
/// The assist cards. The sample game keeps them sealed, so only the debug editor gives them; its tables carry none,
/// so any positive id is taken as an assist card.
/// </summary>
static class AssistCardCommands
{
    [Command(20018)]
    static object GetAssistCards(Call call) => new { assistCardList = call.Player.AssistCards.Select(Player.Describe) };

    [Command(20096, Access.Debug)]
    static object PushAssistCards(Call call)
    {
        var ids = call.Body.Ints("ascardIDs");
        Refusal.Unless(ids.TrueForAll(id => id > 0), "An assist card id must be positive.");
        return new { assistCardList = ids.ConvertAll(call.Player.AddAssistCard).Distinct().Select(Player.Describe) };
    }

    /// <summary>Back to an assist card as it comes: no bloom, level 1, no panels.</summary>
    [Command(20097, Access.Debug)]
    static object ResetAssistCards(Call call)
    {
        var cards = call.Body.Ints("aslotIDs").ConvertAll(call.Player.AssistCardAt);
        foreach (var card in cards)
        {
            (card.Blooms, card.Level, card.Exp) = (0, 1, 0);
            card.Panels.Clear();
        }
        return new { assistCardList = cards.Select(Player.Describe) };
    }
}
