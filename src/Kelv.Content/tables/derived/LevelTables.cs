/*
 * Computes the level ladders from formulas alone, without reading any written table, which is why
 * their rows have a null origin. LevelCap ties two of them together: it sets both how far a card's
 * experience ladder runs and the highest level at each bloom. MemberTables and SkillRoads build on
 * the same constants and on UpTo, so a change here reaches them too.
 */
namespace Kelv.Content;

/// <summary>The ladders of ranks, card levels, blooming and trust.</summary>
static class LevelTables
{
    /// <summary>
    /// SkillRoads lays out one stage of its board more than this, and derives its first trust cap
    /// from that count and TopTrustLevel.
    /// </summary>
    public const int BloomStages = 4;
    public const int TopTrustLevel = 20;
    public const int TrustType = 1;
    const int TopRank = 100;
    const int LevelsPerBloom = 10;

    static IEnumerable<int> Rarities => UpTo(Card.TopRarity);

    public static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);

    /// <summary>
    /// A card of rarity 3 may reach level 50 unbloomed and 20 + 30 + 40 = 90 after four blooms.
    /// </summary>
    public static int LevelCap(int rarity, int blooms) => 20 + 10 * rarity + LevelsPerBloom * blooms;

    public static void AddTo(TableSet tables)
    {
        // Rank 1 needs 10 + 8 + 1 = 19 to advance; the top rank has nothing above it and so needs
        // 0. The halves in the friend column round down: 10 at rank 1, 60 at rank 100.
        tables.Set(
            "exp",
            from lv in UpTo(TopRank)
            select TableRow.Of(
                null,
                new
                {
                    lv,
                    next = lv == TopRank ? 0 : 10 + 8 * lv + lv * lv,
                    lp = lv - 1,
                    friend = 10 + lv / 2,
                }
            )
        );
        // The ladder runs to the cap at full bloom, so that a level exists for every bloom: 70
        // rows for rarity 1.
        tables.Set(
            "card_exp",
            from rarity in Rarities
            from level in UpTo(LevelCap(rarity, BloomStages))
            select TableRow.Of(
                null,
                new
                {
                    rarity,
                    level,
                    next = (30 + 10 * rarity) * level,
                    tribute = 10 * level,
                }
            )
        );
        // Starts at 0 blooms for the unbloomed card, which makes five rows for each rarity, with
        // rates from 0 to 20.
        tables.Set(
            "card_limitover_param",
            from rarity in Rarities
            from blooms in Enumerable.Range(0, BloomStages + 1)
            let rate = 5 * blooms
            select TableRow.Of(
                null,
                new
                {
                    type = rarity,
                    limitover = blooms,
                    max_lv = LevelCap(rarity, blooms),
                    param1_add_rate = rate,
                    param2_add_rate = rate,
                    param3_add_rate = rate,
                }
            )
        );
        // Costs start at stage 1, the first bloom. Rarity 3 at stage 2 costs 12 common items, 6
        // unique ones and 6000 coins.
        tables.SetNumbered(
            "blooming_tables",
            from rarity in Rarities
            from stage in UpTo(BloomStages)
            select TableRow.Of(
                null,
                new
                {
                    rarity,
                    stage,
                    common = 2 * rarity * stage,
                    unique = rarity * stage,
                    coin = 1000 * rarity * stage,
                }
            )
        );

        // A trust step is the cost of reaching its level, so the first is free.
        tables.Set(
            "chara_trust_lv_exp",
            UpTo(TopTrustLevel).Select(lv => TableRow.Of(null, new { id = lv, next = 100 * (lv - 1) }))
        );
        tables.Set(
            "card_trust_exp",
            UpTo(TopTrustLevel)
                .Select(lv =>
                    TableRow.Of(
                        null,
                        new
                        {
                            type = TrustType,
                            lv,
                            next = 40 * (lv - 1),
                        }
                    )
                )
        );
    }
}
