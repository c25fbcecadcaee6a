namespace Kelv.Server;

/// <param name="Stars">One bit for each of the three missions.</param>
sealed record QuestRecord(bool IsCleared = false, int Stars = 0, int Rank = 0, int Fans = 0);

/// <param name="Stamina">What the finish charges; nothing is charged at the start.</param>
/// <param name="Tickets">The event tickets that the finish takes.</param>
/// <param name="Plays">How many plays of the day the finish counts.</param>
sealed record RunningQuest(int Id, int Key, int Deck, int Stamina = 0, int Tickets = 0, int Plays = 1);

sealed partial class Player
{
    public SortedDictionary<int, QuestRecord> Quests { get; init; } = [];
    public RunningQuest? RunningQuest { get; set; }

    /// <summary>
    /// When the player's session began, 0 before the first: the client reads the dated tables at login and keeps
    /// them, so its events are the runs that held then.
    /// </summary>
    public long SessionOpenedAt { get; set; }

    /// <summary>The experience with each piece of quest music.</summary>
    public SortedDictionary<int, int> MusicExp { get; init; } = [];

    /// <summary>The whole points of stamina that the player has now.</summary>
    public int StaminaPoints()
    {
        Recover();
        return StaminaSeconds / SecondsPerStamina;
    }

    public bool HasCleared(int questId) => Quests.GetValueOrDefault(questId) is { IsCleared: true };

    /// <summary>Records a win and pays for it. Returns the rewards for a first clear or a first rank among them.</summary>
    public List<Row> Clear(int questId, QuestRecord result, IEnumerable<Card> party)
    {
        var quest = Tables.Quests[questId];
        var before = Quests.GetValueOrDefault(questId) ?? new();
        Quests[questId] = new(
            true,
            before.Stars | result.Stars,
            Math.Max(before.Rank, result.Rank),
            Capped(before.Fans, result.Fans, quest["max_fan"])
        );
        AddMoney(quest["money"]);
        AddExp(quest["player_exp"]);
        CountForMissions("Quest:commit");
        foreach (var card in party)
            AddCardExp(card, quest["card_exp"]);
        AddMusicExp(quest);

        // A festival area pays its rows by mission in each run, from its own finish; its ranks are not these.
        List<Row> rewards = IsHighScoreQuest(questId)
            ? []
            :
            [
                .. Tables
                    .FirstClearRewards.All(questId)
                    .Where(row =>
                        row["rank"] == 0 ? !before.IsCleared : IsNewMission(row["rank"], before.Stars, result.Stars)
                    ),
            ];
        foreach (var reward in rewards)
        {
            AddMoney(reward["money"]);
            AddFreeGems(reward["dia"]);
            if (reward["item_id"] > 0)
                AddItem(reward["item_id"], reward["item_num"]);
            if (reward["card_id"] > 0)
                SendGift(GiftType.Card, reward["card_id"], 1, "クエスト初回クリア報酬");
        }
        return rewards;
    }

    /// <summary>A reward row of rank 1 to 3 belongs to that mission, and is paid when its crown is first won.</summary>
    static bool IsNewMission(int mission, int starsBefore, int starsNow) =>
        mission is >= 1 and <= 3 && (starsNow & ~starsBefore & 1 << (mission - 1)) != 0;

    /// <summary>Each play of a quest, won or skipped, brings its piece of music closer to mastery, which it stops at.</summary>
    void AddMusicExp(Row quest)
    {
        int exp = MusicExp.GetValueOrDefault(quest["bgm"]) + quest["bgm_exp"];
        if (Tables.QuestMusic.Find(quest["bgm"]) is { } music && music["max_exp"] > 0)
            exp = Math.Min(exp, Math.Max(music["max_exp"], MusicExp.GetValueOrDefault(quest["bgm"])));
        MusicExp[quest["bgm"]] = exp;
    }

    /// <summary>Each drop of a won live that the dice allow, paid at once.</summary>
    public List<(int Id, int Count)> RollDrops(IEnumerable<Row> drops, Random random)
    {
        List<(int, int)> won = [];
        foreach (var drop in drops.Where(drop => random.Next(DropScale) < drop["basis_point"]))
        {
            AddItem(drop["item_id"], drop["item_num"]);
            won.Add((drop["item_id"], drop["item_num"]));
        }
        return won;
    }

    bool HasAllFans(int questId) => Quests.GetValueOrDefault(questId)?.Fans >= Tables.Quests[questId]["max_fan"];
}
