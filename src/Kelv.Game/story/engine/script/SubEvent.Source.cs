using System.Text;

namespace KelvApp;

// The passes that turn a script as it is written into plain pairs of tags, with bracket marks in its messages.
public sealed partial class SubEvent
{
    /// <summary>How a prepared text begins when the file could not be read.</summary>
    public const string PreparedError = "ERR";

    const int MostComments = 9999;

    static readonly HashSet<string> PlainTextTags =
    [
        "調査",
        "浮動",
        "ボックス",
        "吹き出し",
        "ヘルプ",
        "チュートリアル",
        "不可視",
        "メッセージ",
        "音声収録時",
        "音声引用",
        "ＣＯＮセリフ表示",
        "ＣＯＮ音声引用",
        "ＣＯＮボックス",
        "ＭＣ吹き出し",
        "用語",
        "強調",
    ];

    /// <summary>The body of such a tag is text, never children.</summary>
    public static bool CheckNoChildTag(string name) => PlainTextTags.Contains(name);

    public static string Prepare(string source)
    {
        string text = source.Replace("\r\n", "\n").Replace("\n", NEW_LINE_STR);
        return ChangeExtra(ToDoExchange(ExchangeVal(RemoveComment(text)))).Replace("\t", "");
    }

    public static string RemoveComment(string text)
    {
        var kept = new StringBuilder(text.Length);
        int position = 0;
        for (int count = 1; ; count++)
        {
            // What stood on both sides of a comment may join into the opening of another, which goes too.
            if (JoinedOpening(kept, text, position) is > 0 and int joined)
            {
                text = kept.ToString(kept.Length - joined, joined) + text[position..];
                (kept.Length, position) = (kept.Length - joined, 0);
            }
            if (text.Find(CommentStart, position) is not { } start)
                break;
            if (text.Find("-->", start) is not { } end)
                return "ERR:";
            if (count > MostComments)
                return "ERR:Many comments";
            kept.Append(text, position, start - position);
            position = end + "-->".Length;
        }
        return kept.Append(text, position, text.Length - position).ToString();
    }

    const string CommentStart = "<!--";

    // How many of the last kept characters begin a comment that the rest of the text completes.
    static int JoinedOpening(StringBuilder kept, string text, int position)
    {
        for (int length = CommentStart.Length - 1; length > 0; length--)
        {
            if (
                kept.Length >= length
                && kept.ToString(kept.Length - length, length) == CommentStart[..length]
                && text.AsSpan(position).StartsWith(CommentStart.AsSpan(length), StringComparison.Ordinal)
            )
                return length;
        }
        return 0;
    }

    /// <summary>
    /// Value tags become marks, the first opening with the first closing after it, one pair at a time: so a value
    /// written inside another becomes a mark inside the other's.
    /// </summary>
    public static string ExchangeVal(string text)
    {
        while (
            text.Find("<値") is { } open && text.Find(">", open) is { } head && text.Find("</値>", head) is { } close
        )
        {
            text = string.Concat(
                text[..open],
                "[値",
                text.Substring(open + "<値".Length, SubLen(open + "<値".Length, head)),
                "]",
                text.Substring(head + 1, SubLen(head + 1, close)),
                "[/値]",
                text[(close + "</値>".Length)..]
            );
        }
        return text;
    }

    /// <summary>The tags that stand inside a message become marks, so that they stay in its text.</summary>
    public static string ToDoExchange(string text)
    {
        foreach (var (tag, mark) in MessageTags)
            text = text.Replace(tag, mark);
        for (int position = 0; text.Find("[文字色", position) is { } colour && text.Find(">", colour) is { } end; )
        {
            text = string.Concat(text.AsSpan(0, end), "]", text.AsSpan(end + 1));
            position = end;
        }
        return text.Replace("</文字色>", "[/文字色]");
    }

    // In this order: a colour's opening keeps its arguments, and its ">" is found afterwards.
    static readonly (string Tag, string Mark)[] MessageTags =
    [
        ("<目閉じ/>", "[目閉じ][/目閉じ]"),
        ("<目開き/>", "[目開き][/目開き]"),
        ("<目パチ/>", "[目パチ][/目パチ]"),
        ("<口パク/>", "[口パク][/口パク]"),
        ("<口デフォ/>", "[口デフォ][/口デフォ]"),
        ("<用語>", "[用語]"),
        ("</用語>", "[/用語]"),
        ("<強調>", "[強調]"),
        ("</強調>", "[/強調]"),
        ("<縮小>", "[縮小]"),
        ("</縮小>", "[/縮小]"),
        ("<記号>", "[記号]"),
        ("</記号>", "[/記号]"),
        ("<ルビ>", "[ルビ]"),
        ("</ルビ>", "[/ルビ]"),
        ("<不可視>", "[不可視]"),
        ("</不可視>", "[/不可視]"),
        ("<文字色", "[文字色"),
    ];

    /// <summary>Self-closing tags become pairs: each one found, wherever else its text stands too.</summary>
    public static string ChangeExtra(string text)
    {
        for (int position = 0; position < text.Length && text.Find("/>", position) is { } close; )
        {
            int open = text.LastIndexOf('<', close);
            string inner = text.Substring(open + 1, close - open - 1);
            string name = inner.Find(" ") is { } blank ? inner[..blank] : inner;
            string pair = $"<{inner}></{name}>";
            text = text.Replace($"<{inner}/>", pair);
            position = open + pair.Length;
        }
        return text;
    }

    /// <summary>The length from one position to another, and never below 0.</summary>
    public static int SubLen(int from, int to) => Math.Max(to - from, 0);

    public static string RemoveCommonMoji(string text) => text.Replace(NEW_LINE_STR, "").Replace("\t", "");
}
