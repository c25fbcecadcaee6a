using static KelvApp.SubEvent;

namespace KelvApp;

/// <summary>Reads a prepared script into tags and nodes. A broken tag is reported and read as far as it goes.</summary>
public static class ScriptParser
{
    const int MostTopLevelTags = 100;
    const int MostChildren = 10_000;

    /// <summary>The file's top-level elements. A sub-event named for another story is left unsplit.</summary>
    public static List<Tag> Parse(string text, StoryData story)
    {
        List<Tag> tags = [];
        int position = 0;
        while (tags.Count < MostTopLevelTags && ReadElement(text, ref position) is { } element)
        {
            var tag = new Tag(element.Attribute, []);
            bool isWalkTalk = story.walk_scene_ is not null;
            if (tag.Attribute_.name == Tag.SubEventName && tag.Argument("名前") is null && !isWalkTalk)
                ScriptError($"<{Tag.SubEventName}> has no 名前 in {story.fileName_}");
            // A walk talk splits every block: its command loop passes over the other sub-events itself.
            if (
                isWalkTalk
                || tag.Attribute_.name != Tag.SubEventName
                || tag.Argument("名前") is not { } name
                || name == story.eventName_
            )
                Split(tag.Attribute_, story, null, tag.child_, NewBlockCounters());
            tags.Add(tag);
        }
        return tags;
    }

    /// <summary>Reads key="value" pairs. Whatever follows the "=" is the quote, and one character parts two pairs.</summary>
    public static Dictionary<string, string> ReadArguments(string text)
    {
        Dictionary<string, string> arguments = [];
        ReadArguments(text, arguments, trimKeys: true);
        return arguments;
    }

    internal static void ReadArguments(string text, Dictionary<string, string> arguments, bool trimKeys)
    {
        for (int position = 0; text.Find("=", position) is > 0 and int equals; )
        {
            int valueStart = equals + 2;
            if (valueStart > text.Length || text.Find(text[equals + 1].ToString(), valueStart) is not { } valueEnd)
            {
                ScriptError($"a quote is not closed in: {text}");
                break;
            }
            string key = trimKeys ? text[position..equals].Trim() : text[position..equals];
            if (!arguments.TryAdd(key, text[valueStart..valueEnd]))
                ScriptError($"an argument is repeated in: {text}");
            position = valueEnd + 2;
        }
    }

    /// <summary>Reads the next element and moves the position past it.</summary>
    internal static Element? ReadElement(string text, ref int position)
    {
        if (text.Find("<", position) is not { } start)
            return null;
        if (text.Find(">", start) is not { } headEnd)
        {
            ScriptError($"a tag has no \">\": {text[start..]}");
            return null;
        }

        string[] head = text[(start + 1)..headEnd].Split(' ', 2);
        string name = head[0];
        bool hasArguments = head.Length > 1;
        string body = "";
        position = headEnd + 1;
        if (FindClosingTag(text, name, position) is { } bodyEnd)
            (body, position) = (text[position..bodyEnd], bodyEnd + $"</{name}>".Length);
        else
        {
            // Read on after the opening tag: a position counted from the text's start would read its text twice.
            ScriptError($"<{name}> is not closed");
        }
        return new Element(new(name, body, hasArguments ? ReadArguments(head[1]) : []), start, hasArguments);
    }

    // Only an inner tag without arguments counts as nested: one with arguments ends the outer element early.
    static int? FindClosingTag(string text, string name, int bodyStart)
    {
        var (opening, closing) = ($"<{name}>", $"</{name}>");
        int? end = text.Find(closing, bodyStart);
        int position = bodyStart;
        while (
            end is { } candidate
            && text.AsSpan(position, candidate - position).IndexOf(opening) is >= 0 and var inner
            && text.Find(closing, candidate + closing.Length) is { } further
        )
        {
            (end, position) = (further, position + inner + opening.Length);
        }
        return end;
    }

    // The last numbers given to a choice and to a reward; they start anew in each top-level element.
    static Dictionary<string, int> NewBlockCounters() => [];

    /// <summary>Splits a body into its messages and the nodes of its tags.</summary>
    internal static void Split(
        SubEvent.Attribute element,
        StoryData story,
        child? parent,
        List<child> children,
        Dictionary<string, int> counters
    )
    {
        if (CheckNoChildTag(element.name))
            return;
        string body = element.text;
        for (int position = 0; position < body.Length; )
        {
            int? start = body.Find("<", position);
            if (MessageOf(body[position..(start ?? body.Length)]) is { } message)
            {
                children.Add(new child(message, story, parent));
                if (TooManyChildren(parent, children))
                    return;
            }
            if (start is null)
                return;

            var node = new child(story, parent);
            if (!node.tag_segment(body, ref position, counters))
                return;
            children.Add(node);
            if (TooManyChildren(parent, children))
                return;
        }
    }

    // Only a nested body has a limit; the top-level element's has none.
    static bool TooManyChildren(child? parent, List<child> children)
    {
        if (parent is null || children.Count <= MostChildren)
            return false;
        ScriptError("A LOT OF CREATE ERR!!!");
        return true;
    }

    // A message starts on the line after a tag, so the run begins with that tag's line break.
    static SubEvent.Attribute? MessageOf(string run) =>
        run.Contains(NEW_LINE_STR) && SubEvent.RemoveCommonMoji(run) != ""
            ? new(child.Message, run[NEW_LINE_STR.Length..], new Dictionary<string, string>())
            : null;

    internal sealed record Element(SubEvent.Attribute Attribute, int Start, bool HasArguments);
}
