using System.Text;
using System.Text.RegularExpressions;

namespace KelvApp;

/// <summary>The text that a window shows between two advances.</summary>
public sealed partial class MessagePage(string source, char endMark)
{
    static readonly string[] StyleMarks = ["強調", "縮小", "用語"];

    /// <summary>As it is written, with its marks not yet evaluated.</summary>
    public string Source { get; } = source;

    public string Text { get; set; } = source;

    /// <summary>0 for a silent page.</summary>
    public int VoiceID { get; set; }

    public FaceMarks Marks { get; } = new();

    public bool AdvancesByItself => endMark is '▽' or '□';

    /// <summary>The window closes after the message; in a novel, the next page starts a new sheet.</summary>
    public bool Closes => endMark is '■' or '□';

    /// <summary>The page as a line of the recording script.</summary>
    public string ScriptCopy
    {
        get
        {
            string line = (Source.Replace(SubEvent.NEW_LINE_STR, "　") + "　")
                .Without("[目閉じ]", "[/目閉じ]", "[目開き]", "[/目開き]")
                .Replace("[不可視]", "<<")
                .Replace("[/不可視]", ">>");
            foreach (string mark in StyleMarks)
                line = line.Replace($"[{mark}]", $"<{mark}>").Replace($"[/{mark}]", $"</{mark}>");
            return ValueMark().Replace(WithRubies(line), "（　間　）");
        }
    }

    /// <summary>Spells out the ruby words up to the first that is not one.</summary>
    static string WithRubies(string line)
    {
        var spelled = new StringBuilder();
        int done = 0;
        foreach (Match mark in RubyMark().Matches(line))
        {
            if (SubEvent.RubyWord(mark.Groups[1].Value) is not { } word)
                break;
            spelled.Append(line, done, mark.Index - done).Append($"{word.name_}({word.ruby_})");
            done = mark.Index + mark.Length;
        }
        return spelled.Append(line, done, line.Length - done).ToString();
    }

    [GeneratedRegex(@"\[ルビ\](.*?)\[/ルビ\]")]
    private static partial Regex RubyMark();

    [GeneratedRegex(@"\[値\].*?\[/値\]")]
    private static partial Regex ValueMark();
}

/// <summary>The character positions in a page at which the speaker's eyes and mouth change.</summary>
public sealed class FaceMarks
{
    public List<int> CloseEye { get; } = [];
    public List<int> OpenEye { get; } = [];
    public List<int> CloseMouth { get; } = [];
    public List<int> OpenMouth { get; } = [];
}
