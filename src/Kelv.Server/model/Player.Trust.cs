namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>The trust rewards of characters that the player has been given.</summary>
    public SortedSet<int> TrustRewards { get; init; } = [];

    /// <summary>How many cakes of each kind each character has eaten: character id, then cake id.</summary>
    public SortedDictionary<int, SortedDictionary<int, int>> Cakes { get; init; } = [];

    /// <summary>A card's trust climbs its levels up to the card's cap; points beyond the cap are kept.</summary>
    public void AddCardTrust(Card card, int amount)
    {
        var row = Tables.Cards[card.Id];
        int cap =
            row["initial_trust_lv_max"]
            + card.Panels.Sum(panel => Tables.SkillRoad(card.Id)[panel]["nexus_limit_plus"]);
        var steps = Tables.CardTrustLevels.All(row["trust_type"]).ToList();
        card.TrustExp += amount;
        while (
            card.TrustLevel < cap
            && steps.Find(step => step["lv"] == card.TrustLevel + 1) is { } next
            && card.TrustExp >= next["next"]
        )
            (card.TrustLevel, card.TrustExp) = (card.TrustLevel + 1, card.TrustExp - next["next"]);
    }

    /// <summary>A character's trust: the sum of the trust levels of the character's cards.</summary>
    public int TrustOfCharacter(int charaId) => TrustOf(charaId);

    /// <summary>The released trust rewards of a character that its trust has reached, up to its cap.</summary>
    public IEnumerable<Row> TrustRewardsDue(int charaId) =>
        Tables.TrustRewards.Rows.Where(reward =>
            reward["chara_id"] == charaId
            && reward["trust_lv"] <= Math.Min(TrustOf(charaId), TrustCap(charaId))
            && Tables.IsReleased(reward, world.Now, "start_date")
        );

    /// <summary>The cap of the character's first row; as in the client, a cap of 0 or no row at all means none.</summary>
    public int TrustCap(int charaId) =>
        Tables.TrustCaps.Rows.FirstOrDefault(cap => cap["chara_id"] == charaId)?["trust_lv_cap"] is { } cap and not 0
            ? cap
            : int.MaxValue;

    /// <summary>Gives the rewards that a character's trust has newly reached, and names them.</summary>
    public List<int> GiveTrustRewards(int charaId)
    {
        List<int> given = [];
        foreach (var reward in TrustRewardsDue(charaId).Where(reward => !TrustRewards.Contains(reward["id"])).ToList())
        {
            TrustRewards.Add(reward["id"]);
            AddFreeGems(reward["dia"]);
            if (reward["item_id"] > 0 && reward["item_qty"] > 0)
                AddItem(reward["item_id"], reward["item_qty"]);
            given.Add(reward["id"]);
        }
        return given;
    }

    /// <summary>The released voices of a character that its trust has opened.</summary>
    public IEnumerable<Row> OpenVoices(int charaId) =>
        Tables.CharaVoices.Rows.Where(voice =>
            voice["chara_id"] == charaId
            && voice["param_a"] <= TrustOf(charaId)
            && Tables.IsReleased(voice, world.Now, "start_date")
        );
}

sealed partial class Player
{
    /// <summary>The posters whose new mark the player has seen.</summary>
    public SortedSet<int> SeenPosters { get; init; } = [];
}
