namespace Kelv.Server;

sealed partial class Player
{
    public const int TitleSlots = 4;

    /// <summary>The titles that the profile shows, one per slot with 0 for an empty one; null until the player chooses.</summary>
    public List<int>? ChosenTitles { get; set; }

    /// <summary>The titles whose new mark the player has cleared.</summary>
    public HashSet<int> SeenTitles { get; init; } = [];

    /// <summary>Until the player has chosen, the first titles earned are on show.</summary>
    public List<int> ShownTitles() => ChosenTitles ?? [.. Plates.Take(TitleSlots)];
}
