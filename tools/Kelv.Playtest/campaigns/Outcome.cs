using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kelv.Playtest;

/// <summary>What the server holds of a player, one fact a line, so that two roads can be compared.</summary>
static partial class Outcome
{
    /// <summary>These depend on how long the road took, or on the device.</summary>
    static readonly string[] Incidental = ["At", "StaminaSeconds", "Token"];

    public static string[] Of(string document) => [.. Facts("", JsonNode.Parse(document))];

    /// <summary>
    /// Of a player who played quests and scouted, what luck cannot change: where the tutorial stands and what it
    /// granted, the presents, the jewels, the stories read, the quests cleared, how many cards came and what the store
    /// charged for.
    /// </summary>
    public static string[] Ledger(string[] facts)
    {
        string[] kept = [.. facts.Where(fact => LedgerFacts().IsMatch(fact))];
        var cards = facts.Select(fact => CardFact().Match(fact)).Where(match => match.Success).ToList();
        // A card drawn again blooms the one that the player has.
        int received =
            cards.Count(card => card.Groups[1].Value == "Id")
            + cards.Where(card => card.Groups[1].Value == "Blooms").Sum(card => int.Parse(card.Groups[2].Value));
        return [.. kept, $"/Cards received = {received}"];
    }

    [GeneratedRegex(
        @"^/(TutorialSteps/|TutorialGrants/|IsInMainTutorial |Gifts/|FreeGems |PaidGems |Stories/\d+/IsRead |Quests/\d+/IsCleared |Store/)"
    )]
    private static partial Regex LedgerFacts();

    [GeneratedRegex(@"^/Cards/\d+/(Id|Blooms) = (\d+)$")]
    private static partial Regex CardFact();

    /// <exception cref="PlaytestException">Something was lost or granted twice.</exception>
    public static void Compare(string[] undisturbed, string[] actual)
    {
        List<string> differences =
        [
            .. undisturbed.Except(actual).Select(fact => $"- {fact}"),
            .. actual.Except(undisturbed).Select(fact => $"+ {fact}"),
        ];
        if (differences.Count > 0)
            throw new PlaytestException(
                $"the player differs from an undisturbed one:\n  {string.Join("\n  ", differences)}"
            );
    }

    /// <summary>A time is incidental also inside a list or a map of times, such as the moment of each rank reached.</summary>
    static bool IsIncidental(string path) =>
        path.Split('/').Any(segment => Incidental.Any(ending => segment.EndsWith(ending, StringComparison.Ordinal)));

    static IEnumerable<string> Facts(string path, JsonNode? node) =>
        node switch
        {
            JsonObject members => members.SelectMany(member => Facts($"{path}/{member.Key}", member.Value)),
            JsonArray elements => elements.SelectMany((element, index) => Facts($"{path}/{index}", element)),
            _ when IsIncidental(path) => [],
            _ => [$"{path} = {JsonSerializer.Serialize(node)}"],
        };
}
