namespace Kelv.Server;

/// <summary>What one skipped play gave.</summary>
sealed record SkipPlay(
    int PlayerExp,
    int Money,
    int CardExp,
    int TrustExp,
    int MusicExp,
    List<(int Id, int Count)> Drops
);

sealed partial class Player
{
    /// <summary>The drop chances are in hundredths of a percent.</summary>
    const int DropScale = 10_000;

    /// <summary>Pays one skipped play: its money and experience, its fans, and each drop that the dice allow.</summary>
    public SkipPlay SkipRun(Row quest, IReadOnlyList<Card> party, IEnumerable<Row> drops, Random random)
    {
        int id = quest["quest_id"];
        AddMoney(quest["money"]);
        AddExp(quest["player_exp"]);
        foreach (var card in party)
            AddCardExp(card, quest["card_exp"]);
        AddMusicExp(quest);
        var before = Quests[id];
        Quests[id] = before with { Fans = Capped(before.Fans, quest["skip_get_fan"], quest["max_fan"]) };

        List<(int, int)> won = [];
        foreach (var drop in drops.Where(drop => random.Next(DropScale) < drop["basis_point"]))
        {
            AddItem(drop["item_id"], drop["item_num"]);
            won.Add((drop["item_id"], drop["item_num"]));
        }
        return new(
            quest["player_exp"],
            quest["money"],
            quest["card_exp"],
            quest["card_trust_exp"],
            quest["bgm_exp"],
            won
        );
    }
}
