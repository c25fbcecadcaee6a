/*
 * Numbers the rarities in rising order, so that they can be compared and used as an index into
 * RarityName.
 */
namespace KelvApp;

/// <summary>The four rarities of cards.</summary>
public static class CardRarity
{
    public const int N = 1;
    public const int R = 2;
    public const int SR = 3;
    public const int SSR = 4;

    /// <summary>
    /// The empty first entry lines the names up with rarities that start at 1.
    /// </summary>
    public static readonly IReadOnlyList<string> RarityName = ["", "N", "R", "SR", "SSR"];

    public static string ToString(int rarity) => rarity is >= N and <= SSR ? RarityName[rarity] : "";
}
