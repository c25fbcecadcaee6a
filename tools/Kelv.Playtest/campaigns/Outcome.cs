using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kelv.Desktop;

namespace Kelv.Playtest;

/// <summary>What the server holds of a player, one fact a line, so that two roads can be compared.</summary>
static partial class Outcome
{
    /// <summary>These depend on how long the road took, or on the device.</summary>
    static readonly string[] Incidental = ["At", "StaminaSeconds", "Token"];

    public static string[] Of(string document) => [.. Facts("", JsonNode.Parse(document))];

    /// <summary>
    /// Of a player who played quests and scouted, what luck cannot change: where the tutorial stands and what it
    /// granted, the presents, the jewels, the stories read but the walk dates, the quests cleared, how many cards came and
    /// what the store charged for.
    /// </summary>
    public static string[] Ledger(string[] facts) => Ledger(facts, WalkDates.Value);

    /// <param name="walkDates">The jewels that reading each walk date gives, by story code.</param>
    public static string[] Ledger(string[] facts, IReadOnlyDictionary<long, int> walkDates)
    {
        // Every card starts at trust 1, so any card of a member opens that member's first walk date: which dates
        // open, and so which are read and the jewels they give, go by the members that the scout drew.
        HashSet<string> walkDateFacts = [];
        int walkDateJewels = 0;
        foreach (var read in facts.Select(fact => StoryRead().Match(fact)).Where(match => match.Success))
            if (walkDates.TryGetValue(long.Parse(read.Groups[1].Value), out int jewels))
            {
                walkDateFacts.Add(read.Value);
                walkDateJewels += read.Groups[2].Value == "true" ? jewels : 0;
            }
        string[] kept =
        [
            .. facts
                .Where(fact => LedgerFacts().IsMatch(fact) && !walkDateFacts.Contains(fact))
                .Select(fact =>
                    FreeGems().Match(fact) is { Success: true } gems
                        ? $"/FreeGems less walk dates = {int.Parse(gems.Groups[1].Value) - walkDateJewels}"
                        : fact
                ),
        ];
        var cards = facts.Select(fact => CardFact().Match(fact)).Where(match => match.Success).ToList();
        // A card drawn again blooms the one that the player has.
        int received =
            cards.Count(card => card.Groups[1].Value == "Id")
            + cards.Where(card => card.Groups[1].Value == "Blooms").Sum(card => int.Parse(card.Groups[2].Value));
        return [.. kept, $"/Cards received = {received}"];
    }

    /// <summary>The walk dates of the sample game's story list, beside the built game.</summary>
    static readonly Lazy<IReadOnlyDictionary<long, int>> WalkDates = new(() =>
    {
        string[] lines = File.ReadAllLines(
            Path.GetFullPath(Path.Combine(BuiltFiles.Root, "..", "content", "stories", "stories.csv"))
        );
        string[] header = lines[0].Split(',');
        int id = Array.IndexOf(header, "id"),
            dia = Array.IndexOf(header, "dia");
        return lines
            .Skip(1)
            .Select(line => line.Split(','))
            .Where(row =>
                row.Length > dia && long.TryParse(row[id], out long code) && code / StoryTypeUnit == WalkStoryType
            )
            .ToDictionary(row => long.Parse(row[id]), row => int.TryParse(row[dia], out int jewels) ? jewels : 0);
    });

    const long StoryTypeUnit = 100_000_000;
    const long WalkStoryType = 60;

    [GeneratedRegex(@"^/Stories/(\d+)/IsRead = (true|false)$")]
    private static partial Regex StoryRead();

    [GeneratedRegex(@"^/FreeGems = (-?\d+)$")]
    private static partial Regex FreeGems();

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
