/*
 * Lists the player's formations and stores the ones a client sends, together with the active deck
 * and the poster. An update first passes its decks to Store, which checks the size, the cards and
 * the costumes, and then sets the active deck. Live and concert decks each have their own active
 * id, and the sent id decides which one is set.
 */
namespace Kelv.Server;

/// <summary>Formations for quests and the home screen.</summary>
static class DeckCommands
{
    const int Unchanged = 0;

    [Command(20007)]
    public static object GetDecks(Call call) =>
        new
        {
            livacdkid = call.Player.ActiveLiveDeck,
            cctacdkid = call.Player.ActiveConcertDeck,
            decks = call.Player.Decks.Select(deck => new
            {
                dkid = deck.Key,
                name = deck.Value.Name,
                cdslids = deck.Value.Cards,
                avids = deck.Value.Avatars,
            }),
        };

    [Command(20005)]
    public static void UpdateDecks(Call call)
    {
        var (player, body) = (call.Player, call.Body);
        // Entries with deck id 0 carry no change and are skipped.
        foreach (var deck in body.Objects("decks").Where(deck => deck.Int("deckID") != Unchanged))
            Store(player, deck);

        int active = body.Int("acdkid");
        if (Deck.IsLive(active))
            player.ActiveLiveDeck = active;
        else if (Deck.IsConcert(active))
            player.ActiveConcertDeck = active;
        else
            Refusal.Unless(active == Unchanged, $"Deck {active} cannot be the active one.");

        // A poster id of -1 leaves the poster up, and 0 takes it down.
        if (body.Has("posterid") && body.Int("posterid") is >= 0 and var poster)
            player.Poster = poster == 0 ? 0 : call.Tables.Posters[poster]["id"];
    }

    static void Store(Player player, Body sent)
    {
        int id = sent.Int("deckID");
        var slots = sent.Ints("cardSlotIDs");
        // An id without places is no deck that can be stored; fewer slots than places are
        // accepted.
        Refusal.Unless(
            Deck.Places(id) > 0 && slots.Count <= Deck.Places(id),
            $"Deck {id} has no {slots.Count} places."
        );
        // Slot 0 is an empty place, and the supporter marker of a live deck is not one of the
        // player's own slots, so neither is looked up as a card.
        var members = slots
            .Where(slot => slot != 0 && !(slot == Deck.Supporter && Deck.IsLive(id)))
            .Select(player.CardAt)
            .ToList();
        // Empty places were dropped above, so slots 3, 0, 0, 5 pass while 3, 3 is refused.
        Refusal.Unless(members.Distinct().Count() == members.Count, $"Deck {id} holds a card twice.");

        var deck = player.Decks.GetValueOrDefault(id) ?? (player.Decks[id] = new Deck());
        // The slots are kept as sent, zeros and supporter marker included, so that each card keeps
        // its position.
        deck.Cards = slots;
        // A deck sent without costumes loses those it had.
        deck.Avatars = sent.Has("avatarIDs") ? OwnedAvatars(player, sent) : [];
    }

    static List<int> OwnedAvatars(Player player, Body deck)
    {
        var ids = deck.Ints("avatarIDs");
        // Id 0 passes as a place without a costume.
        Refusal.Unless(ids.TrueForAll(id => id == 0 || player.Avatars.Contains(id)), "A costume is not the player's.");
        return ids;
    }
}
