/*
 * Converts a quest's stars between bits, a bool array and a rank number. Star n is bit n - 1, so
 * ranks 1, 2, 3 and 4 become the bits 1, 2, 4 and 7. Ranks and bits are both plain numbers that
 * agree only up to 2, so a rank has to pass through BitsOf before it meets m_RankBit.
 */
namespace KelvApp;

/// <summary>The three stars of a quest as a bit set. A rank names one star (1 to 3) or all of them (4).</summary>
public sealed class ClearRank
{
    public const int RANK_EMPTY = 0;
    public const int RANK1 = 1;
    public const int RANK2 = 2;
    public const int RANK3 = 3;
    public const int RANK_ALL = 4;
    public const int MAX_INDEX = 3;
    public const int RANK1_BIT = 1;
    public const int RANK2_BIT = 2;
    public const int RANK3_BIT = 4;
    public const int RANK_ALL_BIT = RANK1_BIT | RANK2_BIT | RANK3_BIT;

    public int m_RankBit;

    public static ClearRank BitToClearRank(int bits) => new() { m_RankBit = bits };

    public static ClearRank RankToClearRank(int rank) => BitToClearRank(BitsOf(rank));

    public static ClearRank BoolArrayToClearRank(bool[] stars) => BitToClearRank(BoolArrayToInt(stars));

    /// <summary>
    /// [true, false, true] gives 1 + 4 = 5. Entries after the third are ignored, and a shorter
    /// array leaves the other stars unset.
    /// </summary>
    public static int BoolArrayToInt(bool[] stars) =>
        stars.Take(MAX_INDEX).Select((isWon, i) => isWon ? 1 << i : 0).Sum();

    public static bool[] IntToBoolArray(int bits) => BitToClearRank(bits).ToBoolArray();

    /// <summary>The stars of a quest entry in a reply.</summary>
    public static int ReadStars(JSON2Object quest) =>
        (quest.getInt("star1") & 1) | (quest.getInt("star2") & 1) << 1 | (quest.getInt("star3") & 1) << 2;

    public void SetBit(int bits) => m_RankBit = bits;

    public void SetRank(int rank) => m_RankBit = BitsOf(rank);

    public void SetBoolArray(bool[] stars) => m_RankBit = BoolArrayToInt(stars);

    public bool[] ToBoolArray() => [.. Enumerable.Range(0, MAX_INDEX).Select(IsCompleteIndex)];

    /// <summary>
    /// The shift binds before the &amp;, so index 2 tests the bit 4.
    /// </summary>
    public bool IsCompleteIndex(int index) => (m_RankBit & 1 << index) != 0;

    /// <summary>
    /// RANK_ALL needs all three stars: 5 &amp; 7 is 5, not 7, so it fails. Rank 0 is ruled out
    /// first because its empty mask would match anything.
    /// </summary>
    public bool IsCompleteRank(int rank) => rank > RANK_EMPTY && (m_RankBit & BitsOf(rank)) == BitsOf(rank);

    static int BitsOf(int rank) =>
        rank switch
        {
            <= RANK_EMPTY => 0,
            >= RANK_ALL => RANK_ALL_BIT,
            _ => 1 << (rank - 1),
        };
}
