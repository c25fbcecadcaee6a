/*
 * Joins each row of stories.csv to the sub-event of the same name and answers what a story calls
 * and loads. The constructor reads the scripts, then matches the rows, and throws the gathered
 * problems after each of these steps, so a finished book has a script for each row and a row for
 * each script. PartsOf follows the calls between stories, and NeedsOf turns the word that a tag
 * names into materials.
 */
namespace Kelv.Content;

/// <summary>A row of stories.csv with the sub-event that it plays.</summary>
sealed class Story(Csv.Row row, ScriptNode script)
{
    /// <summary>
    /// With these divisors the id 312345678 has type 3, number 12345678 and division 3123.
    /// </summary>
    const long IdsInAType = 100_000_000;
    const long IdsInADivision = 100_000;

    public Csv.Row Row => row;
    public ScriptNode Script => script;
    public long Id { get; } =
        long.TryParse(row["id"], out long id)
            ? id
            : throw row.Error($"id is '{row["id"]}', which is not a whole number");
    public string Name => row["sub_event_name"];
    public long Type => Id / IdsInAType;
    public long Number => Id % IdsInAType;

    /// <summary>The stories of a division share a material table and the label of their scripts.</summary>
    public long Division => Id / IdsInADivision;

    /// <summary>
    /// Stories from one script file get the same address, and StoryFiles relies on that to publish
    /// the file once.
    /// </summary>
    public string Address => $"story_script_{Path.GetFileNameWithoutExtension(script.File)}";
    public Material Material => Material.Script(Address, Division);
}

/// <summary>Everything in content/stories: the stories, their scripts, and the tags and words that those may use.</summary>
sealed class StoryBook
{
    /// <summary>
    /// Keeps the order of stories.csv. Recording.Of derives its ids from a story's place in it, so
    /// moving a row renumbers voices.
    /// </summary>
    readonly OrderedDictionary<string, Story> stories = [];

    StoryBook(Sources sources)
    {
        Cast = Cast.Of(sources);
        Tags = new(sources);
        Words = new(sources);
        var problems = new ProblemList();
        Dictionary<string, ScriptNode> scripts = [];
        foreach (string file in sources.Files("stories/scripts", "*.txt"))
        foreach (var script in problems.Gather(() => ScriptReader.Read(file, sources.Text(file), Tags)))
            if (!scripts.TryAdd(script.Arguments["名前"], script))
                problems.Add(script.Problem($"there is another sub-event '{script.Arguments["名前"]}'"));
        // Stops before the rows are matched, since each sub-event of an unreadable file would
        // otherwise be reported as missing too.
        problems.ThrowIfAny();

        foreach (var row in sources.Csv("stories/stories.csv").Rows)
        {
            // Taking the script out makes a second row of the same name fail here, and leaves in
            // scripts just those that no row plays.
            if (!scripts.Remove(row["sub_event_name"], out var script))
                problems.Add(
                    row.Problem($"no script has a sub-event '{row["sub_event_name"]}' that is not taken by another row")
                );
            else if (stories.Values.Any(story => story.Row["id"] == row["id"]))
                problems.Add(row.Problem($"the id {row["id"]} is used twice"));
            else
                stories.Add(row["sub_event_name"], new(row, script));
        }
        foreach (var (name, script) in scripts)
            problems.Add(script.Problem($"the sub-event '{name}' has no row in stories.csv"));
        problems.ThrowIfAny();
    }

    public Cast Cast { get; }
    public ScriptTags Tags { get; }
    public Vocabulary Words { get; }
    public IEnumerable<Story> Stories => stories.Values;

    public static StoryBook Of(Sources sources) => sources.Shared(_ => new StoryBook(sources));

    public Story? Find(string name) => stories.GetValueOrDefault(name);

    /// <summary>A story, then every story that it may call or jump to.</summary>
    public List<Story> PartsOf(Story story)
    {
        List<Story> parts = [story];
        // The list grows while it is read, hence the index. If A jumps to B and B back to A, the
        // result is A, B, because a story already listed is not added again. Names without a story
        // are passed over here and reported by StoryCheck.
        for (int index = 0; index < parts.Count; index++)
            foreach (var call in parts[index].Script.Walk().Where(node => Tags.Is(node.Tag, TagKind.Story)))
                if (Find(call.Text) is { } called && !parts.Contains(called))
                    parts.Add(called);
        return parts;
    }

    /// <summary>The assets that one tag makes the game load.</summary>
    public IEnumerable<Material> NeedsOf(ScriptNode node) =>
        Words.NamedBy(node, Tags) switch
        {
            null => [],
            { Kind: TagKind.Person } word
                when node.Arguments.TryGetValue("服装", out string? costume)
                    && int.TryParse(Words.Find(costume)?.Value ?? costume, out int number) =>
            [
                Material.Portrait(PersonOf(word), number),
            ],
            var word => word.Needs,
        };

    /// <summary>
    /// The word's value must be the number of a person in the cast; anything else throws.
    /// </summary>
    public Person PersonOf(Word word) => Cast.People[int.Parse(word.Value)];
}
