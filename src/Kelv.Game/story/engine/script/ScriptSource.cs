using System.Text;
using System.Text.RegularExpressions;

namespace KelvApp;

/// <summary>The passes that turn a script as it is written into plain pairs of tags, with bracket marks in its messages.</summary>
public static partial class ScriptSource
{
    /// <summary>How a prepared text begins when the file could not be read.</summary>
    public const string Error = "ERR";

    const int MostComments = 9999;

    public static string Prepare(string source)
    {
        string text = source.Replace("\r\n", "\n").Replace("\n", SubEvent.NEW_LINE_STR);
        return ChangeExtra(ToDoExchange(ExchangeVal(RemoveComment(text)))).Replace("\t", "");
    }

    public static string RemoveComment(string text)
    {
        var kept = new StringBuilder(text.Length);
        int position = 0;
        for (int count = 1; text.Find("<!--", position) is { } start; count++)
        {
            if (text.Find("-->", start) is not { } end)
                return "ERR:";
            if (count > MostComments)
                return "ERR:Many comments";
            kept.Append(text[position..start]);
            position = end + "-->".Length;
        }
        return kept.Append(text[position..]).ToString();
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
                text[(open + "<値".Length)..head],
                "]",
                text[(head + 1)..close],
                "[/値]",
                text[(close + "</値>".Length)..]
            );
        }
        return text;
    }

    /// <summary>The tags that stand inside a message become marks, so that they stay in its text.</summary>
    public static string ToDoExchange(string text)
    {
        text = FaceTag().Replace(text, "[$1][/$1]");
        return StyleTag().Replace(text, "[$1]");
    }

    /// <summary>Self-closing tags become pairs.</summary>
    public static string ChangeExtra(string text) => SelfClosingTag().Replace(text, "<$1$2></$1>");

    public static string RemoveCommonMoji(string text) => text.Replace(SubEvent.NEW_LINE_STR, "").Replace("\t", "");

    [GeneratedRegex("<(目閉じ|目開き|目パチ|口パク|口デフォ)/>")]
    private static partial Regex FaceTag();

    [GeneratedRegex("<(/?(?:用語|強調|縮小|記号|ルビ|不可視)|文字色[^>]*|/文字色)>")]
    private static partial Regex StyleTag();

    [GeneratedRegex("<([^<> ]*)((?: [^<>]*)?)/>")]
    private static partial Regex SelfClosingTag();
}
