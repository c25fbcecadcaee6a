using System.Buffers;

namespace KelvApp;

// Cutting a message into pages and evaluating the marks in them.
public sealed partial class SubEvent
{
    /// <summary>The speaker's name in the backlog for what nobody says.</summary>
    public const string NoSpeaker = "＊　＊　＊";

    const int MostPages = 101;

    static readonly SearchValues<char> PageMarks = SearchValues.Create("▼■▽□");

    /// <summary>The speaker whose portrait leads the line.</summary>
    internal int FirstTalkerID => charaManager_.talkCharaID_ is [var first, ..] ? first : MANID_NOT_APPLICABLE;

    /// <summary>Each page ends at a page mark; what follows the last one is dropped.</summary>
    public static List<MessagePage> DivisionMessage(string text)
    {
        List<MessagePage> pages = [];
        var rest = text.Replace(NEW_LINE_STR, "|").AsSpan();
        // Cutting at the marks themselves, not at inserted separators, keeps a "Ξ" written in the words inside its page.
        while (pages.Count < MostPages && rest.IndexOfAny(PageMarks) is >= 0 and var end)
        {
            // Empty lines at the top of a page vanish, unless they are spelled out.
            string source = rest[..end].TrimStart('|').ToString().Replace("|", NEW_LINE_STR).Without("(改行)");
            pages.Add(new MessagePage(source, rest[end]));
            rest = rest[(end + 1)..];
        }
        return pages;
    }

    /// <summary>Numbers every page mark from 0 and answers those after which a novel starts a new sheet.</summary>
    public static List<int> GetNovelPageChangeIndex(string text)
    {
        List<int> changes = [];
        int mark = 0;
        foreach (char letter in text)
        {
            if (!PageMarks.Contains(letter))
                continue;
            if (letter is '■' or '□')
                changes.Add(mark);
            mark++;
        }
        return changes;
    }

    /// <summary>What stands between a choice's prefix and its text where a ruby must not show.</summary>
    public static string GetInvisibleRubyTag() => "";

    public static int CountLine(string text) => 1 + text.AsSpan().Count('\n');

    /// <summary>What a character is called.</summary>
    public static string? GetName_MANID_T(int charaId) => MasterData.Get().mStoryCharaData.Get(charaId)?.callName_;

    public string GetTalkCharaNameForBackLog() =>
        talkWindowManager_.GetSetWindowType() switch
        {
            StoryTalkWindowManager.WindowType.TALK => talkWindowManager_.talkNameTextMessage.GetText(),
            StoryTalkWindowManager.WindowType.NOVEL => "",
            _ => NoSpeaker,
        };

    /// <summary>Evaluates the bracket marks of a page, leaving those that the text display understands.</summary>
    /// <param name="marks">Receives the places of the eye and mouth marks.</param>
    /// <param name="isVoice">Gives the wording of the recording: default names, and all marks of the display untouched.</param>
    public string ExchangeMessage(StoryData story, string text, FaceMarks? marks = null, bool isVoice = false)
    {
        for (int position = 0; text.Find("[", position) is { } start; )
        {
            if (MarkAt(text, start) is not { } mark)
            {
                ScriptError($"a mark is not closed in: {text}");
                break;
            }

            string whole = text[start..mark.End];
            DivisionTagText(whole, out _, [], out string inner, "[", "]");
            // An empty content stays as it is: replacing every occurrence of the empty text would throw.
            if (!isVoice && mark is { Name: "強調" or "縮小", Content: not "" })
            {
                // The same words anywhere in the page change too, also ahead of the mark.
                string content = ExchangeMessage(story, mark.Content, marks);
                string before = text[..start].Replace(mark.Content, content);
                string replaced = whole.Replace(mark.Content, content);
                text = before + replaced + text[mark.End..].Replace(mark.Content, content);
                position = before.Length + replaced.Length;
                continue;
            }

            string result = mark.Name switch
            {
                "値" => CheckTextFilter(story, inner, isVoice).ansStr1_,
                "文字色" => Coloured(text, position, mark),
                _ when isVoice => whole,
                "目閉じ" => Noted(marks?.CloseEye, start),
                "目開き" or "目パチ" => Noted(marks?.OpenEye, start),
                "口パク" => Noted(marks?.OpenMouth, start),
                "口デフォ" => Noted(marks?.CloseMouth, start),
                "ルビ" => RubyWord(mark.Content, notANumber: -1) is { } word
                    ? $"[ルビ]{word.name_}/{word.ruby_}[/ルビ]"
                    : "",
                "記号" => MasterData.Get().mStoryEmojiData.GetExChangeString(mark.Content),
                _ => whole,
            };
            text = text[..start] + result + text[mark.End..];
            position = start + result.Length;
        }
        return text;
    }

    /// <param name="notANumber">The id looked up, and traced as missing, for a word that is not a number; none when null.</param>
    internal static MStoryRubyWordData.One? RubyWord(string word, int? notANumber = null) =>
        (MasterData.Get().mStoryExchangeData.Exchange(word).AsInt() ?? notANumber) is { } id
            ? MasterData.Get().mStoryRubyWordData.Get(id)
            : null;

    /// <summary>
    /// Splits a mark written "[name arguments]inner[/name]" between two signs: the arguments are added to a
    /// dictionary with their keys as written, and the inner text ends at the first closing sign after the head.
    /// </summary>
    public static void DivisionTagText(
        string mark,
        out string name,
        Dictionary<string, string> arguments,
        out string inner,
        string startSign,
        string endSign
    )
    {
        int headStart = mark.Find(startSign) is { } open ? open + startSign.Length : 0;
        int headEnd = mark.Find(endSign, headStart) ?? mark.Length;
        string head = mark[headStart..headEnd];
        name = head.Find(" ") is { } blank ? head[..blank] : head;
        if (head.Find(" ") is { } argumentStart)
            ScriptParser.ReadArguments(head[(argumentStart + 1)..], arguments, trimKeys: false);
        int innerStart = Math.Min(headEnd + endSign.Length, mark.Length);
        inner = mark[innerStart..(mark.Find(startSign + "/", innerStart) ?? mark.Length)];
    }

    /// <summary>Finds the extent of the "[name arguments]content[/name]" that begins at a position.</summary>
    static Mark? MarkAt(string text, int start)
    {
        if (text.Find("]", start) is not { } headEnd)
            return null;
        string head = text[(start + 1)..headEnd];
        // A head that begins with a blank is a name as a whole.
        int blank = head.IndexOf(' ');
        string name = blank > 0 ? head[..blank] : head;
        string closing = $"[/{name}]";
        return text.Find(closing, headEnd) is { } end
            ? new Mark(name, text[(headEnd + 1)..end], end + closing.Length)
            : null;
    }

    static string Noted(List<int>? places, int position)
    {
        places?.Add(position);
        return "";
    }

    // The colour is the first quoted value after a "色" from where the scan stands, so it may lie past the head.
    string Coloured(string text, int position, Mark mark)
    {
        if (
            text.Find("色", position) is not { } word
            || text.Find("=", word + 1) is not { } equals
            || equals + 1 >= text.Length
            || text.Find(text[equals + 1].ToString(), equals + 2) is not { } close
        )
            return mark.Content;
        return $"[文字色 {exchangeData_.Exchange(text[(equals + 2)..close])}]{mark.Content}[/文字色]";
    }

    sealed record Mark(string Name, string Content, int End);
}
