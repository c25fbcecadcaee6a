namespace Kelv.Server;

/// <summary>
/// The debug editors of cards, trust, costumes and free practice. Each acts on the caller's own cards alone; they only
/// reset, raise or set values, and the editors build every other change out of those.
/// </summary>
static class DebugCardCommands
{
    /// <summary>Back to a card as it comes: no bloom, level 1, no panels, the first trust level.</summary>
    [Command(20092, Access.Debug)]
    static object ResetCards(Call call)
    {
        var cards = call.Body.Ints("slotIDs").ConvertAll(call.Player.CardAt);
        foreach (var card in cards)
        {
            (card.Blooms, card.Level, card.Exp, card.Picture) = (0, 1, 0, 1);
            (card.TrustLevel, card.TrustExp, card.Maestro) = (1, 0, false);
            card.Panels.Clear();
        }
        TakeOffLostSkillItems(call);
        return new { cardList = cards.Select(call.Player.Describe) };
    }

    /// <summary>Full bloom, every panel of the road and the highest level that they allow.</summary>
    [Command(20093, Access.Debug)]
    static object MaxCards(Call call)
    {
        var player = call.Player;
        var cards = call.Body.Ints("slotIDs").ConvertAll(player.CardAt);
        foreach (var card in cards)
        {
            card.Blooms = call.Tables.Cards[card.Id]["limit_over_count"];
            card.Maestro = true;
            card.Panels.Clear();
            card.Panels.AddRange(call.Tables.SkillRoad(card.Id).Rows.Select(panel => (int)panel["panel_id"]));
            (card.Level, card.Exp) = (player.MaxLevel(card), 0);
        }
        return new { cardList = cards.Select(player.Describe) };
    }

    [Command(20098, Access.Debug)]
    static object AddCardExp(Call call)
    {
        var card = call.Player.CardAt(call.Body.Int("slotID"));
        call.Player.AddCardExp(card, call.Body.Int("addExp", 0));
        return new { cardList = new[] { call.Player.Describe(card) } };
    }

    /// <summary>Takes a card away; one that a formation, the supporter or the profile still names stays.</summary>
    [Command(20099, Access.Debug)]
    static void DropCard(Call call)
    {
        var player = call.Player;
        var card = player.CardAt(call.Body.Int("slotID"));
        Refusal.Unless(
            !player.Decks.Values.Any(deck => deck.Cards.Contains(card.Slot))
                && card.Slot != player.SupportSlot
                && card.Slot != player.ProfileSlot,
            $"Slot {card.Slot} is still in use."
        );
        player.Cards.Remove(card);
        TakeOffLostSkillItems(call);
    }

    /// <summary>Sets each card's trust level within its cap, and gives what the character's new trust opens.</summary>
    [Command(20094, Access.Debug)]
    static object SetTrustLevels(Call call)
    {
        var player = call.Player;
        var wanted = call
            .Body.Objects("cardTrustLevels")
            .ConvertAll(row => (Card: player.CardAt(row.Int("slotID")), Level: row.Int("tlv")));
        var characters = wanted.Select(entry => (int)call.Tables.Cards[entry.Card.Id]["chara_id"]).Distinct().ToList();
        var storiesBefore = player.OpenStories();
        var voicesBefore = characters.SelectMany(player.OpenVoices).Select(voice => (int)voice["id"]).ToList();
        foreach (var (card, level) in wanted)
        {
            Refusal.Unless(level >= 1 && level <= TrustCap(call, card), $"Trust {level} is beyond card {card.Id}.");
            (card.TrustLevel, card.TrustExp) = (level, 0);
        }
        var rewards = characters.SelectMany(player.GiveTrustRewards).ToList();
        var rewardItems = rewards.Select(id => (int)call.Tables.TrustRewards[id]["item_id"]).Where(id => id > 0);
        return Reply.From(
            player.Totals(),
            new
            {
                afterTrustLevels = wanted.Select(entry => new
                {
                    slotID = entry.Card.Slot,
                    tlv = entry.Card.TrustLevel,
                    texp = entry.Card.TrustExp,
                }),
                items = player.ItemCounts(rewardItems.Distinct()),
                unlockedStories = player
                    .OpenStories()
                    .Except(storiesBefore)
                    .Select(story => new { type = story.Type, id = story.Id }),
                unlockedVoiceIDs = characters
                    .SelectMany(player.OpenVoices)
                    .Select(voice => (int)voice["id"])
                    .Except(voicesBefore),
                rcvcrtstrwdids = rewards,
            }
        );
    }

    [Command(20095, Access.Debug)]
    static void ResetTrustLevels(Call call)
    {
        foreach (var card in call.Body.Ints("slotIDs").ConvertAll(call.Player.CardAt))
            (card.TrustLevel, card.TrustExp) = (1, 0);
    }

    [Command(20490, Access.Debug)]
    static object PushGifts(Call call)
    {
        foreach (var gift in call.Body.Objects("gifts"))
            call.Player.SendGift(
                (GiftType)gift.Int("type"),
                gift.Int("itemID"),
                gift.Int("itemQty", 1),
                gift.Text("comment")
            );
        return new { giftList = call.Player.Gifts.Select(gift => gift.AsListed()) };
    }

    [Command(21590, Access.Debug)]
    static object PushAvatars(Call call)
    {
        var ids = call.Body.Ints("avatarIDs");
        foreach (int id in ids)
        {
            Refusal.Unless(
                call.Tables.PlayerAvatars.Find(id) is not null || call.Tables.Costumes.Find(id) is not null,
                $"Costume {id} is not in the tables."
            );
            call.Player.AddAvatar(id);
        }
        return new { avatarList = call.Player.Avatars, avatarNewList = call.Player.NewAvatars };
    }

    /// <summary>Sets members' practice levels and exp, each within its released levels.</summary>
    [Command(21390, Access.Debug)]
    static void SetPracticeLevels(Call call)
    {
        var player = call.Player;
        foreach (var row in call.Body.Objects("charaLevels"))
        {
            int chara = Character(call, row.Int("charaID"));
            int max = player.MaxPracticeLevel(chara);
            int level = row.Int("lv", 1, max);
            player.PracticeLevels[chara] = new(level, level >= max ? 0 : row.Int("exp", 0));
        }
    }

    [Command(21391, Access.Debug)]
    static void ResetPracticeLevels(Call call)
    {
        foreach (int chara in call.Body.Ints("charaIDs"))
            call.Player.PracticeLevels.Remove(Character(call, chara));
    }

    /// <summary>Counts menus as practised so many more times, which opens the menus that wait for them.</summary>
    [Command(21392, Access.Debug)]
    static void CountUpPractice(Call call)
    {
        foreach (var row in call.Body.Objects("practiceMenus"))
        {
            int menu = call.Tables.PracticeMenus[row.Int("menuID")]["id"];
            call.Player.PracticeCounts[menu] = call.Player.PracticeCounts.GetValueOrDefault(menu) + row.Int("count", 0);
        }
    }

    static int Character(Call call, int id)
    {
        Refusal.Unless(call.Tables.Characters.Find(id) is not null, $"Character {id} is unknown.");
        return id;
    }

    static int TrustCap(Call call, Card card) =>
        call.Tables.Cards[card.Id]["initial_trust_lv_max"]
        + card.Panels.Sum(panel => call.Tables.SkillRoad(card.Id)[panel]["nexus_limit_plus"]);

    /// <summary>A skill item that came from panels which are gone is taken off the cards that wore it.</summary>
    static void TakeOffLostSkillItems(Call call)
    {
        var free = CardCommands.FreeSkillItems(call.Player, call.Tables);
        foreach (
            var card in call.Player.Cards.Where(card =>
                card.SkillItem > 0 && free.GetValueOrDefault(card.SkillItem) < 0
            )
        )
        {
            free[card.SkillItem] = free.GetValueOrDefault(card.SkillItem) + 1;
            card.SkillItem = 0;
        }
    }
}
