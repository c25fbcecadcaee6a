using System.Text.RegularExpressions;

namespace Kelv.Server;

/// <param name="Items">One of each.</param>
/// <param name="Friendship">Points for <paramref name="Chara"/>.</param>
sealed record ScriptReward(int[] Items, int Chara, int Friendship);

/// <summary>Reads from the story scripts what each reward block gives, so that the client only says which it has met.</summary>
sealed partial class ScriptRewards(Tables tables)
{
    /// <summary>Refuses the command when the story cannot lead to such a block.</summary>
    public ScriptReward Of(StoryId story, RewardBlock block)
    {
        string[] parts = tables.StoryParts[story.Code].Text("sub_title").Split(';');
        var tag = parts.Contains(block.SubEvent) ? TagsOf(block.SubEvent).ElementAtOrDefault(block.Block - 1) : null;
        return tag is not null ? Read(tag) : throw new Refusal($"Story {story.Code} has no such reward.");
    }

    /// <summary>
    /// Whether the story can lead to that option of that choice, so that a report keeps no more choices than the
    /// script has. Choices are numbered from 1 in the order of the file; an option is the index of a child of the
    /// choice, which cannot reach past twice the tags inside it.
    /// </summary>
    public bool HasChoice(StoryId story, Choice choice)
    {
        string[] parts = tables.StoryParts[story.Code].Text("sub_title").Split(';');
        if (!parts.Contains(choice.SubEvent) || choice.Block < 1 || choice.Option < 0)
            return false;
        string script = TextOf(choice.SubEvent);
        var opening = ChoiceTag.Matches(script).ElementAtOrDefault(choice.Block - 1);
        return opening is not null && choice.Option <= 2 * TagsInside(script, opening) + 1;
    }

    /// <summary>A sub-event numbers its blocks from 1 in the order of the file. A tag without arguments is no block.</summary>
    IEnumerable<Match> TagsOf(string subEvent) => RewardTag.Matches(TextOf(subEvent));

    string TextOf(string subEvent)
    {
        string file = tables.Stories.Rows.First(row => row.Text("sub_event_name") == subEvent).Text("file_name");
        string script = Comment.Replace(tables.Text(file), "");
        return SubEvent.Matches(script).First(match => match.Groups["name"].Value == subEvent).Value;
    }

    static int TagsInside(string script, Match opening)
    {
        string name = opening.Groups["name"].Value;
        int depth = 0,
            tags = 0;
        foreach (Match tag in AnyTag.Matches(script, opening.Index))
        {
            if (tag.Groups["name"].Value == name)
                depth += tag.Value.StartsWith("</", StringComparison.Ordinal) ? -1 : 1;
            if (depth == 0)
                break;
            tags++;
        }
        return tags;
    }

    ScriptReward Read(Match tag)
    {
        var arguments = Argument.Matches(tag.Groups["arguments"].Value);
        int? Given(string name) =>
            Number(arguments.FirstOrDefault(match => match.Groups["name"].Value == name)?.Groups["value"].Value);

        int chara = Number(tag.Groups["chara"].Value.Trim()) ?? 0;
        int?[] items = [Given("変数") + chara, Given("固定アイテム")];
        return new([.. items.OfType<int>()], chara, Math.Max(Given("コミュPt") ?? 0, 0));
    }

    /// <summary>A script may write a number as a defined word.</summary>
    int? Number(string? word) =>
        int.TryParse(
            tables.ScriptWords.Rows.FirstOrDefault(row => row.Text("def_str") == word)?.Text("conv_str") ?? word,
            out int number
        )
            ? number
            : null;

    [GeneratedRegex("<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment { get; }

    [GeneratedRegex("""<サブイベント\s[^>]*?名前="(?<name>[^"]*)".*?</サブイベント>""", RegexOptions.Singleline)]
    private static partial Regex SubEvent { get; }

    [GeneratedRegex(@"<親密度上昇\s(?<arguments>[^>]*=[^>]*)>(?<chara>[^<]*)")]
    private static partial Regex RewardTag { get; }

    [GeneratedRegex("<(?<name>選択肢実行|スキップ不可選択肢実行)>")]
    private static partial Regex ChoiceTag { get; }

    [GeneratedRegex("</?(?<name>[^\\s>/]+)[^>]*>")]
    private static partial Regex AnyTag { get; }

    [GeneratedRegex("(?<name>\\w+)=\"(?<value>[^\"]*)\"")]
    private static partial Regex Argument { get; }
}
