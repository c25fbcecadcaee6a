namespace Kelv.TestFigures;

/// <summary>
/// Worked figures of training that the game's previews and the server's rules must both reach. The game's tests and
/// the server's compile this one file, so that neither side's cases can drift from the other's.
/// </summary>
public static class TrainingFigures
{
    /// <summary>Coins summed over a choice, the campaign rate in percent, and the price: scaled and truncated once.</summary>
    public static TheoryData<long, int, long> CoinPrices =>
        new()
        {
            // Rows costing 1,000 and 500 coins at rate 80.
            { 1000 + 500, 80, 1200 },
            { 1500, 100, 1500 },
            // Item by item, each 3 coins at a third off would cost nothing; the sum is what is scaled.
            { 333, 50, 166 },
            { 3, 33, 0 },
        };

    /// <summary>The great-success rate of the practice table, in thousandths.</summary>
    public const int GreatSuccessRate = 1500;

    /// <summary>Practice experience, the effect (1 success, 2 great success) and the experience gained.</summary>
    public static TheoryData<long, int, long> PracticeGains =>
        new()
        {
            { 1000, 1, 1000 },
            { 1000, 2, 1500 },
            { 333, 2, 499 },
            { 20_000_001, 2, 30_000_001 },
        };

    /// <summary>The experience that leaves levels 1, 2 and 3, of a card whose highest level is <see cref="TopLevel"/>.</summary>
    public static readonly long[] ExpToLeave = [100, 200, 300];

    public const int TopLevel = 3;

    /// <summary>From level 1 with 60 experience: the gain, and the level and experience it leads to.</summary>
    public static TheoryData<long, int, long> LevelUps =>
        new()
        {
            { 39, 1, 99 },
            // Threshold 100, experience 60, 40 more: one level up, nothing left over.
            { 40, 2, 0 },
            { 239, 2, 199 },
            // Reaching the highest level drops whatever is left.
            { 999, TopLevel, 0 },
        };

    public const int StartLevel = 1;
    public const long StartExp = 60;

    /// <summary>
    /// A skill road: a panel of 1,000 coins, one of 500 below it with two kinds of item, and one below that whose
    /// negative price counts as nothing.
    /// </summary>
    public static readonly string[] SkillRoad =
    [
        "panel_id,parent,bp,param1_plus,param2_plus,param3_plus,item1_id,item1_num,item2_id,item2_num,level,limit_break,master_road",
        "11,0,1000,20,0,0,3201,1,,,1,0,0",
        "21,11,500,0,30,40,3201,2,3001,3,3,0,0",
        "22,21,-5,0,0,0,3202,1,,,9,0,0",
    ];

    /// <summary>Panels chosen on <see cref="SkillRoad"/>, the rate, the coins and the items ("id x count", by id).</summary>
    public static TheoryData<int[], int, long, string> SkillRoadCosts =>
        new()
        {
            // Two panels of 1,000 and 500 coins at rate 80.
            { [11, 21], 80, 1200, "3001x3 3201x3" },
            { [11, 21, 22], 100, 1500, "3001x3 3201x3 3202x1" },
            { [22], 50, 0, "3202x1" },
        };
}
