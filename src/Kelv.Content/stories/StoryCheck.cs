/*
 * Looks at every node of every story and reports what is wrong at the line of that node. Check
 * runs four tests on a node: Names for its body, Arguments for its arguments, Wording for the
 * length and ending of its text, and Assets for the addresses and labels that its materials need
 * in the plan. They share no state and yield plain messages, which Check turns into problems.
 */
namespace Kelv.Content;

/// <summary>Refuses a script that names what does not exist, or whose text would be lost or overflow its window.</summary>
sealed class StoryCheck : ICheck
{
    const int PageLines = 3;
    const int LineLength = 30;
    const int OptionLength = 26;

    /// <summary>Arguments that the game reads as 0 when they are neither a number nor a word for one.</summary>
    static readonly string[] NumberArguments =
    [
        "動作",
        "戻り動作",
        "表情",
        "漫符",
        "パターン",
        "向き",
        "パーツ",
        "服装",
        "目標人物",
        "移動先人物",
        "話者1",
        "話者2",
        "話者3",
        "話者4",
    ];

    public IEnumerable<Problem> Check(Sources sources, Plan plan)
    {
        // The book and the item ids are made at the call, but the nodes are tested, and the plan
        // asked, as the caller enumerates the result.
        var book = StoryBook.Of(sources);
        var items = TableSet.Of(sources)["item"].Rows.Select(row => row["id"]).ToHashSet();
        return from story in book.Stories
            from node in story.Script.Walk()
            from message in Names(book, node)
                .Concat(Arguments(book, node, items))
                .Concat(Wording(book, node))
                .Concat(Assets(book, node, plan))
            select node.Problem(message);
    }

    static IEnumerable<string> Names(StoryBook book, ScriptNode node)
    {
        // A tag of several kinds is tested once for each, so one node can yield several messages.
        // A speaker tag may have an empty body.
        foreach (var kind in book.Tags.KindsOf(node.Tag))
        {
            bool isKnown = kind switch
            {
                TagKind.Other or TagKind.Mark or TagKind.FaceMark or TagKind.Pages or TagKind.Spoken => true,
                TagKind.Story => book.Find(node.Text) is not null,
                TagKind.Speaker when node.Text == "" => true,
                _ => book.Words.NamedBy(node, book.Tags) is not null,
            };
            if (!isKnown)
                yield return $"<{node.Tag}> names '{node.Text}', which is not a known {kind.ToString().ToLowerInvariant()}";
        }
    }

    static IEnumerable<string> Arguments(StoryBook book, ScriptNode node, HashSet<string> items)
    {
        foreach (var (name, written) in node.Arguments)
        {
            // A word stands for its value and anything else for itself, so a number passes as
            // written and a word passes if its value is a number.
            string value = book.Words.Find(written)?.Value ?? written;
            if (NumberArguments.Contains(name) && !int.TryParse(value, out _))
                yield return $"{name} is '{written}', which is not a number or a word for one";
            // Ids are compared as text: 007 does not match an item 7.
            if (name == "固定アイテム" && !items.Contains(value))
                yield return $"{name} is '{written}', which is not in item";
        }
    }

    static IEnumerable<string> Wording(StoryBook book, ScriptNode node)
    {
        if (node.Tag == "選択肢" && Shown(node.Text).Length > OptionLength)
            yield return $"an option holds {OptionLength} characters";
        if (!book.Tags.Is(node.Tag, TagKind.Pages))
            yield break;
        // Pages.Of drops the piece after the last end sign. A text without a sign would lose
        // everything, and one with words after the last sign would lose those, while line breaks
        // there do no harm.
        if (node.Text.Split(Pages.Ends) is var pieces && (pieces.Length == 1 || pieces[^1].Trim('\n') != ""))
            yield return "a message ends with ▼, ■, ▽ or □";
        if (!book.Tags.Is(node.Tag, TagKind.Spoken))
            yield break;
        // Line breaks at the start of a page are trimmed away, but one before the end sign counts:
        // three lines, a break and then ▼ make four lines and are refused.
        foreach (string[] lines in Pages.Of(node.Text).Select(page => Shown(page).Split('\n')))
            if (lines.Length > PageLines || lines.Any(line => line.Length > LineLength))
                yield return $"a page holds {PageLines} lines of {LineLength} characters: {lines[0]}";

        // Measures the text with the default names filled in and the tags removed. Without a
        // speaker, the heroine's own row decides what she is called.
        string Shown(string text) => Pages.Plain(Pages.WithDefaultNames(text, null, book.Cast));
    }

    static IEnumerable<string> Assets(StoryBook book, ScriptNode node, Plan plan)
    {
        foreach (var material in book.NeedsOf(node))
        {
            // The label is looked at once the address is known to exist, so a missing asset gives
            // one message, and a material without a label needs no more than its address.
            if (!plan.HasAddress(material.Address))
                yield return $"no asset has the address '{material.Address}'";
            else if (material.Label is { } label && !plan.HasLabel(label))
                yield return $"no asset has the label '{label}'";
        }
    }
}
