/*
 * Turns the text of one script file into a tree of ScriptNode, or throws at the first mistake with
 * its line. Read goes over the tags from left to right and hands each to Take, which first lets
 * TakeRun make a message of the text before it, then opens a node on the stack or has Close pop
 * one and cut its body out of the text. The stack and runStart carry the state from tag to tag, so
 * an instance serves for one reading.
 */
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>Reads a script more strictly than the game, which would pass over a mistake or silently lose text.</summary>
sealed partial class ScriptReader
{
    readonly string file;
    readonly string text;
    readonly ScriptTags tags;
    readonly Stack<(ScriptNode Node, int BodyStart)> open = [];
    /// <summary>
    /// Moves past a command but not past a mark, which is how a mark stays inside the text of its
    /// message.
    /// </summary>
    int runStart;

    ScriptReader(string file, string source, ScriptTags tags)
    {
        (this.file, this.tags) = (file, tags);
        // A comment leaves its line breaks behind, because NodeAt counts them to find the line of
        // a node.
        text = Comment().Replace(source, comment => new('\n', comment.Value.Count('\n'))).Replace("\t", "");
    }

    /// <summary>The file's sub-events. The first mistake ends the reading.</summary>
    public static List<ScriptNode> Read(string file, string source, ScriptTags tags) =>
        new ScriptReader(file, source, tags).Read();

    List<ScriptNode> Read()
    {
        var root = NodeAt(0, "");
        open.Push((root, 0));
        foreach (Match tag in Tag().Matches(text))
            Take(tag);
        if (open.Peek().Node is { Tag: not "" } unclosed)
            throw unclosed.Error($"<{unclosed.Tag}> is not closed");
        TakeRun(text.Length);
        if (
            root.Children.Find(node => node.Tag != ScriptNode.SubEvent || !node.Arguments.ContainsKey("名前")) is
            { } stray
        )
            throw stray.Error($"everything belongs in a <{ScriptNode.SubEvent} 名前=\"…\">");
        return root.Children;
    }

    void Take(Match tag)
    {
        var node = NodeAt(tag.Index, tag.Groups["name"].Value, tag.Groups["arguments"].Value);
        bool isClosing = tag.Groups["closing"].Success;
        bool isEmpty = tag.Groups["empty"].Success;
        if (!tags.Knows(node.Tag))
            throw node.Error($"there is no tag <{node.Tag}>");

        // <目閉じ/> marks a place in a message, while <目閉じ>灯里</目閉じ> is a command.
        bool isMark = tags.Is(node.Tag, TagKind.Mark) || isEmpty && tags.Is(node.Tag, TagKind.FaceMark);
        if (!isMark)
        {
            // TakeRun gives the text to the node on top of the stack, so it has to run before this
            // tag opens or closes one.
            TakeRun(tag.Index);
            runStart = tag.Index + tag.Length;
        }
        if (isClosing)
        {
            Close(node, tag.Index);
            return;
        }
        if (node.Arguments.Count > 0 && open.Any(outer => outer.Node.Tag == node.Tag))
            throw node.Error($"a <{node.Tag}> with arguments cannot stand in another <{node.Tag}>");
        // A mark with a body becomes a node too, ahead of the message around it, which is added
        // when its run ends.
        if (!(isMark && isEmpty))
            open.Peek().Node.Children.Add(node);
        if (!isEmpty)
            open.Push((node, tag.Index + tag.Length));
    }

    void Close(ScriptNode closing, int bodyEnd)
    {
        // The root's tag is empty and a closing tag's name never is, so popping the root ends in
        // an exception and the stack is never left empty.
        var (node, bodyStart) = open.Pop();
        if (node.Tag != closing.Tag)
            throw node.Tag == ""
                ? closing.Error($"</{closing.Tag}> closes nothing")
                : node.Error($"<{node.Tag}> is not closed");
        node.Text = text[bodyStart..bodyEnd];
    }

    /// <summary>The text since the last command becomes a message, unless it is a one-line body.</summary>
    void TakeRun(int end)
    {
        string run = text[runStart..end];
        var (parent, bodyStart) = open.Peek();
        if (run.Trim('\n') == "" || tags.Is(parent.Tag, TagKind.Pages))
            return;
        // The 灯里 between an opening and a closing 目閉じ starts where the body does and has no line
        // break, so it stays the command's Text and makes no message.
        if (!run.Contains('\n') && runStart == bodyStart && text.AsSpan(end).StartsWith("</"))
            return;
        // Points at the first character after the leading line breaks: a run of one break and
        // three characters that ends at 20 gives 17.
        var message = NodeAt(end - run.TrimStart('\n').Length, ScriptNode.Message);
        // Marks are still in the run. A bracket left after removing them belongs to something that
        // the tag pattern did not match.
        if (Tag().Replace(run, "").Contains('<'))
            throw message.Error("a tag is not written correctly");
        if (!run.StartsWith('\n'))
            throw message.Error("a message starts on the line after a tag");
        message.Text = run;
        parent.Children.Add(message);
    }

    ScriptNode NodeAt(int index, string tag, string argumentText = "")
    {
        Dictionary<string, string> arguments = [];
        var node = new ScriptNode(file, text.AsSpan(0, index).Count('\n') + 1, tag, arguments);
        foreach (Match argument in Argument().Matches(argumentText))
            if (!arguments.TryAdd(argument.Groups[1].Value, argument.Groups[2].Value))
                throw node.Error($"{argument.Groups[1]} is given twice");
        // Each match takes its own leading blank along, so a doubled blank or a stray character is
        // left over and refused.
        return Argument().Replace(argumentText, "") == ""
            ? node
            : throw node.Error("arguments are written as 名前=\"値\", one blank apart");
    }

    [GeneratedRegex("<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"<(?<closing>/)?(?<name>[^\s<>/=]+)(?<arguments> [^<>\n]*?)?(?<empty>/)?>")]
    private static partial Regex Tag();

    [GeneratedRegex(""" ([^\s="]+)="([^"]*)["]""")]
    private static partial Regex Argument();
}
