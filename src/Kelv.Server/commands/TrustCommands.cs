/*
 * Handles items given to characters and reports what trust has brought. A gift is spent on one
 * card and raises its trust, after which the character's rewards are paid and new stories and
 * voices are found by comparing before and after. A cake is only spent and counted under its
 * character, without touching trust. The third command changes nothing and lists a character's
 * stories, voices and rewards with an open flag.
 */
namespace Kelv.Server;

/// <summary>Presents to characters: gifts that raise a card's trust, and birthday cakes.</summary>
static class TrustCommands
{
    /// <summary>A cake's last two digits name the character whose cake it is.</summary>
    const int CakeCharacters = 100;

    [Command(20012)]
    static object GiveGift(Call call)
    {
        var (player, body) = (call.Player, call.Body);
        var card = player.CardAt(body.Int("slid"));
        var item = call.Tables.Items[body.Int("itid")];
        // At least one must be given, so a zero or negative count can't reach the spending or the
        // trust gained below.
        int count = body.Int("itqty", 1);
        Refusal.Unless(item["item_type"] == UseItemType.NEXUS_UP, $"Item {item["id"]} is no gift.");
        int charaId = call.Tables.Cards[card.Id]["chara_id"];
        // A gift_chara_id of 0 or less marks a gift that suits everyone; otherwise it must equal
        // the character on the chosen card.
        Refusal.Unless(
            item["gift_chara_id"] <= 0 || item["gift_chara_id"] == charaId,
            $"Item {item["id"]} is meant for another character."
        );
        player.SpendItem(item["id"], count);

        // Both snapshots must be taken before the trust is added, since the reply subtracts them
        // from the state afterwards. The voice ids are copied into a list at once; a lazy query
        // would run only in the reply and could hide the new voices.
        var storiesBefore = player.OpenStories();
        var voicesBefore = player.OpenVoices(charaId).Select(voice => voice["id"]).ToList();
        player.AddCardTrust(card, item["nexus_point"] * count);
        var rewards = player.GiveTrustRewards(charaId);
        // Some rewards carry no item, and their item_id of 0 or less is dropped so that only real
        // items are counted in the reply.
        var rewardItems = rewards.Select(id => call.Tables.TrustRewards[id]["item_id"]).Where(id => id > 0);
        return Reply.From(
            player.Totals(),
            new
            {
                tlv = card.TrustLevel,
                texp = card.TrustExp,
                items = player.ItemCounts([item["id"], .. rewardItems]),
                unlockedStories = player
                    .OpenStories()
                    .Except(storiesBefore)
                    .Select(story => new { type = story.Type, id = story.Id }),
                unlockedVoiceIDs = player.OpenVoices(charaId).Select(voice => voice["id"]).Except(voicesBefore),
                rcvcrtstrwdids = rewards,
            }
        );
    }

    /// <summary>A cake goes to the character it was baked for, while one of the birthday shops is open.</summary>
    [Command(21703)]
    static object GiveCake(Call call)
    {
        var player = call.Player;
        var cake = call.Tables.Items[call.Body.Int("itid")];
        // Both bounds are 1, so a request gives exactly one cake.
        int count = call.Body.Int("itqty", 1, 1);
        Refusal.Unless(cake["item_type"] == UseItemType.BIRTHDAY_CAKE, $"Item {cake["id"]} is no cake.");
        // The remainder keeps the last two digits: an id ending in 07 gives character 7. One
        // ending in 00 gives 0, which must pass the character lookup below like any other.
        int charaId = cake["id"] % CakeCharacters;
        Refusal.Unless(call.Tables.Characters.Find(charaId) is not null, $"Cake {cake["id"]} has no character.");
        player.SpendItem(cake["id"], count);
        // On a character's first cake the new tally is stored in player.Cakes and assigned to
        // eaten in one expression, so the count added next lands in the player's own data.
        var eaten = player.Cakes.GetValueOrDefault(charaId) ?? (player.Cakes[charaId] = []);
        eaten[cake["id"]] = eaten.GetValueOrDefault(cake["id"]) + count;
        return Reply.From(
            player.Totals(),
            new
            {
                result = 0,
                gvncnts = eaten.Select(entry => new { id = entry.Key, cnt = entry.Value }),
                items = player.ItemCounts([cake["id"]]),
            }
        );
    }

    /// <summary>Which of a character's trust stories, voices and rewards the player has, and which are open.</summary>
    [Command(21702)]
    static object GetTrustRewards(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        int charaId = call.Body.Int("crid");
        Refusal.Unless(tables.Characters.Find(charaId) is not null, $"Character {charaId} is unknown.");
        // Codes go into a set because each story row of the character is tested against it. They
        // are comparable with the table's long ids, which the story list looks up directly.
        var open = player.OpenStories().Select(story => story.Code).ToHashSet();
        return new
        {
            result = 0,
            storyList = tables
                .Stories.Rows.Where(row =>
                    StoryId.From(row.Long("id")).Type == StoryId.Chara && row["chara_id"] == charaId && row["lv"] > 0
                )
                .Select(row => new { id = row.Long("id"), opn = open.Contains(row.Long("id")) ? 1 : 0 }),
            // Every voice of the character is the player's to hear; the page itself locks those beyond the trust.
            voiceList = tables
                .CharaVoices.Rows.Where(voice => voice["chara_id"] == charaId)
                .Select(voice => new { id = voice["id"], opn = 1 }),
            rewardList = tables
                .TrustRewards.Rows.Where(reward => reward["chara_id"] == charaId)
                .Select(reward => new { id = reward["id"], opn = player.TrustRewards.Contains(reward["id"]) ? 1 : 0 }),
        };
    }
}
