namespace Kelv.Server;

/// <summary>A free practice under way. The times are the server's Unix seconds, so a practice ends while nobody plays.</summary>
sealed record PracticeRun(int Menu, long StartAt, long EndAt, List<int> Members);

/// <summary>A member's practice level and the experience gathered within it.</summary>
sealed record PracticeLevel(int Level, int Exp);

/// <summary>Free practice: ten parties of five costumes, a menu that runs on the clock, and each member's level.</summary>
sealed partial class Player
{
    public const int PracticeDeckCount = 10;
    public const int PracticeDeckSize = 5;

    public PracticeRun? Practice { get; set; }
    public SortedDictionary<int, PracticeLevel> PracticeLevels { get; init; } = [];

    /// <summary>Practices finished, by menu; a finished menu opens the menus that name it as their premise.</summary>
    public SortedDictionary<int, int> PracticeCounts { get; init; } = [];

    /// <summary>0 none, 1 under way, 2 over and waiting to be collected.</summary>
    public int PracticeStatus =>
        Practice switch
        {
            null => 0,
            { EndAt: var end } when end > world.Now => 1,
            _ => 2,
        };

    public bool IsOfferedMenu(Row menu) =>
        IsOpenMenu(menu) && (menu["premise_id"] <= 0 || PracticeCounts.ContainsKey(menu["premise_id"]));

    bool IsOpenMenu(Row menu) =>
        menu.Time("start_time") is not { } start || start <= world.Now
            ? menu.Time("end_time") is not { } end || world.Now < end
            : false;

    /// <summary>
    /// The parties as stored. While all are empty, as before the first practice, the first five members that the player
    /// has stand in the first one.
    /// </summary>
    public SortedDictionary<int, List<int>> PracticeParties()
    {
        if (PracticeDecks.Values.All(deck => deck.TrueForAll(avatar => avatar == 0)))
        {
            List<int> first =
            [
                .. Avatars
                    .Where(id => Tables.Costumes.Find(id) is not null)
                    .DistinctBy(id => Tables.Costumes[id]["chara_id"])
                    .Take(PracticeDeckSize),
            ];
            PracticeDecks[1] = [.. first, .. Enumerable.Repeat(0, PracticeDeckSize - first.Count)];
        }
        for (int id = 1; id <= PracticeDeckCount; id++)
            PracticeDecks.TryAdd(id, [.. Enumerable.Repeat(0, PracticeDeckSize)]);
        return PracticeDecks;
    }

    /// <summary>Checks a party: costumes that the player has, 0 for a free place, no member twice.</summary>
    public void SetPracticeParty(int deck, List<int> avatars)
    {
        Refusal.Unless(deck is >= 1 and <= PracticeDeckCount, $"There is no practice party {deck}.");
        Refusal.Unless(avatars.Count == PracticeDeckSize, $"A practice party has {PracticeDeckSize} places.");
        var worn = avatars.Where(id => id != 0).ToList();
        foreach (int id in worn)
            Refusal.Unless(
                Avatars.Contains(id) && Tables.Costumes.Find(id) is not null,
                $"Costume {id} is not the player's."
            );
        Refusal.Unless(
            worn.DistinctBy(id => Tables.Costumes[id]["chara_id"]).Count() == worn.Count,
            "A member stands twice in the party."
        );
        PracticeParties()[deck] = [.. avatars];
    }

    public PracticeLevel PracticeLevelOf(int chara) => PracticeLevels.GetValueOrDefault(chara) ?? new(1, 0);

    /// <summary>The highest level that the tables have released for the member.</summary>
    public int MaxPracticeLevel(int chara) =>
        Tables
            .PracticeLevels.Rows.Where(row => row["chara_id"] == chara && Tables.IsReleased(row, world.Now))
            .Select(row => row["lv"])
            .DefaultIfEmpty(1)
            .Max();

    /// <summary>Adds experience across levels; the rewards of each level reached are given at once.</summary>
    public void AddPracticeExp(int chara, int amount, List<int> rewardItems)
    {
        var (level, exp) = PracticeLevelOf(chara);
        int max = MaxPracticeLevel(chara);
        exp += amount;
        while (level < max && NeedPracticeExp(chara, level) is > 0 and var need && exp >= need)
        {
            (level, exp) = (level + 1, exp - need);
            foreach (var reward in LevelRows(chara).Where(row => row["lv"] == level && row["reward_type"] > 0))
                Receive(reward["reward_type"], reward["reward_id"], reward["reward_num"], rewardItems);
        }
        PracticeLevels[chara] = level >= max ? new(max, 0) : new(level, exp);
    }

    int NeedPracticeExp(int chara, int level) =>
        LevelRows(chara).FirstOrDefault(row => row["lv"] == level)?["need_exp"] ?? 0;

    IEnumerable<Row> LevelRows(int chara) =>
        Tables.PracticeLevels.Rows.Where(row => row["chara_id"] == chara && Tables.IsReleased(row, world.Now));

    /// <summary>A reward row of free practice: coins, gems or items, which go straight to the player.</summary>
    public void Receive(int type, int id, int count, List<int> items)
    {
        switch (type)
        {
            case RewardType.Money:
                AddMoney(count);
                break;
            case RewardType.Gems:
                AddFreeGems(count);
                break;
            case RewardType.Item:
                AddItem(id, count);
                items.Add(id);
                break;
            default:
                throw new Refusal($"A practice cannot give rewards of type {type}.");
        }
    }

    /// <summary>The kinds of reward that the practice tables name.</summary>
    public static class RewardType
    {
        public const int Money = 1;
        public const int Gems = 2;
        public const int Item = 8;
    }
}
