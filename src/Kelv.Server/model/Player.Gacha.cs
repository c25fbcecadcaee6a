namespace Kelv.Server;

/// <summary>One past draw: the goods, when, and what it gave in the order drawn.</summary>
sealed record GachaDraw(int Goods, long At, List<GachaPrize> Prizes);

sealed record GachaPrize(int Card, int Item, int ItemCount, int Money);

sealed partial class Player
{
    /// <summary>How often each gacha goods has been drawn, for the goods that have a purchase limit.</summary>
    public Dictionary<int, int> GachaPurchases { get; init; } = [];

    /// <summary>Newest first.</summary>
    public List<GachaDraw> GachaHistory { get; init; } = [];

    public Dictionary<int, int> CeilingPoints { get; init; } = [];

    public void RecordGachaDraw(GachaDraw draw, int kept)
    {
        GachaHistory.Insert(0, draw);
        if (GachaHistory.Count > kept)
            GachaHistory.RemoveRange(kept, GachaHistory.Count - kept);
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
