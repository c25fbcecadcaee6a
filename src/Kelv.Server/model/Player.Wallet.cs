namespace Kelv.Server;

sealed partial class Player
{
    public int Rank { get; set; }

    /// <summary>Gathered within the present rank.</summary>
    public int Exp { get; set; }

    public int Money { get; set; }
    public int FreeGems { get; set; }
    public int PaidGems { get; set; }
    public int FriendPoints { get; set; }

    /// <summary>Stamina is kept in seconds of recovery, so that a partly regained point is not lost.</summary>
    public int StaminaSeconds { get; set; }

    public long StaminaUpdatedAt { get; set; }
    public SortedDictionary<int, int> Items { get; init; } = [];

    int SecondsPerStamina => Tables.Constant("stamina_heal_term");

    /// <summary>The client overwrites its own numbers with these, so a reply that changes one sends them all.</summary>
    public object Totals() =>
        new
        {
            rnk = Rank,
            exp = Exp,
            mny = Money,
            fgem = FreeGems,
            pgem = PaidGems,
            frpt = FriendPoints,
            stsc = StaminaSeconds,
            stscu = StaminaUpdatedAt,
        };

    /// <summary>How many of each of these items the player holds now.</summary>
    public object ItemCounts(IEnumerable<int> ids) =>
        ids.Distinct().Select(id => new { id, qty = Items.GetValueOrDefault(id) }).ToList();

    public void AddMoney(int amount) => Money = Capped(Money, amount, Tables.Constant("money_max"));

    public void AddFreeGems(int amount) => FreeGems = Capped(FreeGems, amount, Tables.Constant("mc_max"));

    public void AddItem(int id, int count) =>
        Items[id] = Capped(
            Items.GetValueOrDefault(id),
            count,
            Tables.Items[id]["limit"] is > 0 and var limit ? limit : int.MaxValue
        );

    public void SpendMoney(long amount)
    {
        Refusal.Unless(amount <= Money, "The money does not suffice.", ResultCode.NotEnoughMoney);
        Money -= (int)amount;
    }

    /// <summary>Free gems go first; the paid ones only when those run out.</summary>
    public void SpendGems(int amount)
    {
        Refusal.Unless(amount <= FreeGems + PaidGems, "The gems do not suffice.");
        int free = Math.Min(amount, FreeGems);
        (FreeGems, PaidGems) = (FreeGems - free, PaidGems - (amount - free));
    }

    /// <summary>In whole points, once what time has given back is counted in.</summary>
    public int CurrentStamina()
    {
        Recover();
        return StaminaSeconds / SecondsPerStamina;
    }

    public void SpendItem(int id, int count)
    {
        int held = Items.GetValueOrDefault(id);
        Refusal.Unless(count <= held, $"Item {id} does not suffice.", ResultCode.NotEnoughItems);
        if (count == held)
            Items.Remove(id);
        else
            Items[id] = held - count;
    }

    /// <summary>Each rank gained adds a full bar of stamina.</summary>
    public void AddExp(int amount)
    {
        for (
            Exp += amount;
            Tables.Ranks[Rank]["next"] is > 0 and var needed && Tables.Ranks.Find(Rank + 1) is not null;

        )
        {
            if (Exp < needed)
                return;
            (Rank, Exp) = (Rank + 1, Exp - needed);
            RankReachedAt[Rank] = world.Now;
            AddStamina(MaxStamina());
        }
        Exp = 0;
    }

    public int MaxStamina() => Tables.Constant("lp_base") + Tables.Ranks[Rank]["lp"];

    public void AddStamina(int points)
    {
        Recover();
        StaminaSeconds = Capped(
            StaminaSeconds,
            points * SecondsPerStamina,
            Tables.Constant("stamina_max") * SecondsPerStamina
        );
    }

    public void SpendStamina(int points)
    {
        Recover();
        Refusal.Unless(
            points * SecondsPerStamina <= StaminaSeconds,
            "The stamina does not suffice.",
            ResultCode.NotEnoughStamina
        );
        StaminaSeconds -= points * SecondsPerStamina;
    }

    void Recover()
    {
        int full = MaxStamina() * SecondsPerStamina;
        if (StaminaSeconds < full && StaminaUpdatedAt > 0)
            StaminaSeconds = Capped(StaminaSeconds, Math.Max(world.Now - StaminaUpdatedAt, 0), full);
        StaminaUpdatedAt = world.Now;
    }

    static int Capped(int value, long amount, int cap) => (int)Math.Min(value + amount, cap);
}
