namespace Kelv.Server;

/// <summary>What a player changes on a card they own: the skill item it wears and the picture it shows.</summary>
static class CardCommands
{
    const int FirstPicture = 1;
    const int SecondPicture = 2;

    /// <summary>The skill items that the opened skill road panels and rewards have given, by id.</summary>
    public static Dictionary<int, int> SkillItems(Player player, Tables tables)
    {
        var items = player
            .Cards.SelectMany(card => card.Panels.Select(panel => tables.SkillRoad(card.Id)[panel]["item_skill_id"]))
            .Where(id => id > 0)
            .CountBy(id => id)
            .ToDictionary();
        foreach (var (id, count) in player.RewardSkillItems)
            items[id] = items.GetValueOrDefault(id) + count;
        return items;
    }

    /// <summary>The copies of each skill item that no card wears.</summary>
    public static Dictionary<int, int> FreeSkillItems(Player player, Tables tables) =>
        SkillItems(player, tables)
            .ToDictionary(
                item => item.Key,
                item => item.Value - player.Cards.Count(card => card.SkillItem == item.Key)
            );

    [Command(20011)]
    static void EquipSkill(Call call)
    {
        var player = call.Player;
        var card = player.CardAt(call.Body.Int("slotID"));
        int skill = call.Body.Int("skillID", 0);
        if (skill > 0)
        {
            int owned = SkillItems(player, call.Tables).GetValueOrDefault(skill);
            int wornElsewhere = player.Cards.Count(other => other != card && other.SkillItem == skill);
            Refusal.Unless(owned - wornElsewhere > 0, $"No free skill item {skill} is left.");
        }
        card.SkillItem = skill;
    }

    [Command(20015)]
    static void ChangeThumbnail(Call call)
    {
        var card = call.Player.CardAt(call.Body.Int("slid"));
        int picture = call.Body.Int("thmnum", FirstPicture, SecondPicture);
        Refusal.Unless(picture <= call.Player.PicturesOf(card), $"Card {card.Slot} has no second picture yet.");
        card.Picture = picture;
    }
}
