namespace Kelv.Server;

/// <summary>One past draw: the goods, when, and what it gave in the order drawn.</summary>
sealed record GachaDraw(int Goods, long At, List<GachaPrize> Prizes);

sealed record GachaPrize(int Card, int Item, int ItemCount, int Money);

sealed partial class Player
{
    /// <summary>How often each gacha goods has been drawn, for the goods that have a purchase limit.</summary>
    public Dictionary<int, int> GachaPurchases { get; init; } = [];

    /// <summary>The Japanese day of each goods' last draw, by which a daily goods' count starts again.</summary>
    public Dictionary<int, long> GachaPurchaseDays { get; init; } = [];

    /// <summary>Newest first.</summary>
    public List<GachaDraw> GachaHistory { get; init; } = [];

    public Dictionary<int, int> CeilingPoints { get; init; } = [];

    /// <summary>The bonus step that each goods with bonuses has reached; the last step is given at every draw after.</summary>
    public Dictionary<int, int> GachaBonusSteps { get; init; } = [];

    public void RecordGachaDraw(GachaDraw draw, int kept)
    {
        GachaHistory.Insert(0, draw);
        if (GachaHistory.Count > kept)
            GachaHistory.RemoveRange(kept, GachaHistory.Count - kept);
    }

    /// <summary>How often the goods has been drawn: of a daily goods, only today's draws count.</summary>
    public int GachaPurchasesOf(int goods, bool isDaily, long now) =>
        isDaily && GachaPurchaseDays.GetValueOrDefault(goods) != JapaneseDay(now)
            ? 0
            : GachaPurchases.GetValueOrDefault(goods);

    public void CountGachaPurchase(int goods, bool isDaily, long now)
    {
        GachaPurchases[goods] = GachaPurchasesOf(goods, isDaily, now) + 1;
        GachaPurchaseDays[goods] = JapaneseDay(now);
    }

    static long JapaneseDay(long unixTime) => (unixTime + 9 * 3600) / 86400;

    /// <summary>Paid gems alone: some goods may not be bought with gems that were given.</summary>
    public void SpendPaidGems(int amount)
    {
        Refusal.Unless(amount <= PaidGems, "The paid gems do not suffice.");
        PaidGems -= amount;
    }

    public void SpendFriendPoints(int amount)
    {
        Refusal.Unless(amount <= FriendPoints, "The friend points do not suffice.");
        FriendPoints -= amount;
    }
}

sealed partial class Player
{
    /// <summary>The tutorial's own gacha is on offer until the tutorial has been passed.</summary>
    public bool IsInMainTutorial => TutorialSteps.GetValueOrDefault(MainChannel) < TutorialEnd;
}
