/*
 * Read strips comments and hands each remaining line to ReadLine, which works on the last draft: a
 * 'piece' line opens a new one, settings change its score, and staves collect in it. Finish turns
 * drafts into scores only after the whole text is read, so a setting may stand below the notes
 * that it affects. Drafts and phrases stay in the reader, so one reader serves one call of Read.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>Reads one score file; content/sound/README.md describes the notation.</summary>
sealed partial class ScoreReader(string file, IReadOnlyDictionary<string, Timbre> timbres)
{
    sealed record Staff(int Row, string[] Words, List<string[]> Bars);

    sealed class Draft(Score score)
    {
        public Score Score { get; set; } = score;
        public Staff? Chords { get; set; }
        public List<Staff> Staves { get; } = [];
    }

    /// <summary>
    /// Keyed with the leading '@', shared by the file's pieces, and stored already expanded.
    /// </summary>
    readonly Dictionary<string, List<string[]>> phrases = [];

    /// <summary>The first draft holds the settings that stand before any piece, which every piece starts from.</summary>
    readonly List<Draft> drafts = [new(new(file, 0, []))];

    public List<Score> Read(string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
            if (Comment().Replace(line, "").Trim() is { Length: > 0 } content)
                At(index + 1, () => ReadLine(index + 1, content));
        return [.. drafts.Skip(1).Select(Finish)];
    }

    void ReadLine(int row, string line)
    {
        var draft = drafts[^1];
        var halves = line.Split(':', 2);
        switch (Words(halves[0]), halves)
        {
            case (["piece", _, ..] words, [_]):
                // Starts from the first draft and not from the piece above, so one piece's
                // settings do not reach the next.
                drafts.Add(new(drafts[0].Score with { Row = row, Names = words[1..] }));
                break;
            case (var words, [_]):
                draft.Score = WithSetting(draft.Score, words);
                break;
            case ([['@', ..] name], [_, var bars]):
                phrases[name] = Bars(bars);
                break;
            case ([_, ..] words, [_, var bars]) when drafts.Count > 1:
                if (words is ["chords"])
                    draft.Chords = new(row, words, Bars(bars));
                else
                    draft.Staves.Add(new(row, words, Bars(bars)));
                break;
            default:
                throw new FormatException("notes need an instrument, and a 'piece' line above them");
        }
    }

    static Score WithSetting(Score score, string[] words) =>
        words switch
        {
            ["label", .. var labels] => score with { Labels = labels },
            ["packaged", var folder] => score with { PackagedIn = folder },
            ["tempo", var tempo] => score with { Tempo = Number(tempo) },
            ["beats", var beats] => score with { BeatsPerBar = (int)Number(beats) },
            ["intro", var bars] => score with { IntroBars = (int)Number(bars) },
            ["level", var level] => score with { Level = Number(level) },
            ["room", var room] => score with { Room = Number(room) },
            ["swing"] => score with { Swings = true },
            ["once"] => score with { Loops = false },
            ["loop"] => score with { Loops = true },
            _ => throw new FormatException($"'{string.Join(' ', words)}' is not a setting"),
        };

    List<string[]> Bars(string text) => [.. text.Split('|').SelectMany(bar => Expand(Words(bar)))];

    IEnumerable<string[]> Expand(string[] bar) =>
        bar switch
        {
            [] => throw new FormatException("a bar is empty"),
            [.. var repeated, ['x', .. var times]] => Enumerable
                .Repeat(repeated, (int)Number(times))
                .SelectMany(Expand),
            [['@', ..] name] => phrases.GetValueOrDefault(name)
                ?? throw new FormatException($"no phrase above is named '{name}'"),
            _ => [bar],
        };

    Score Finish(Draft draft)
    {
        if (draft.Staves.Count == 0)
            throw new ContentException(file, draft.Score.Row, "the piece has no notes");
        // Chords set the length if there are any; otherwise the longest staff does, and shorter
        // ones end early.
        var score = draft.Score with { Bars = draft.Chords?.Bars.Count ?? draft.Staves.Max(staff => staff.Bars.Count) };
        // Performance lays the ringing tail over the start of the loop, so the loop must be no
        // shorter than the tail. At tempo 120, a bar of four beats lasts 2 seconds, so two bars
        // are enough.
        if (score.Loops && (score.Bars - score.IntroBars) * score.BarFrames < Performance.RingFrames)
            throw new ContentException(file, score.Row, $"a loop must last at least {Performance.RingSeconds} seconds");

        // Must be filled before any staff is written, as PartWriter takes an empty list for a
        // piece without chords.
        List<(Slot Slot, Chord Chord)> harmony = [];
        if (draft.Chords is { } chords)
            At(chords.Row, () => harmony.AddRange(Slot.Of(chords.Bars).Select(slot => (slot, Chord.Parse(slot.Text)))));
        List<Part> parts = [];
        foreach (var staff in draft.Staves)
            At(staff.Row, () =>
                parts.Add(new PartWriter(score, harmony, staff.Words[1..]).Write(TimbreOf(staff), staff.Bars))
            );
        return score with { Parts = parts };
    }

    Timbre TimbreOf(Staff staff) =>
        timbres.GetValueOrDefault(staff.Words[0])
        ?? throw new FormatException($"'{staff.Words[0]}' is not in {Timbre.File}");

    /// <summary>
    /// Only a FormatException gets the row; others pass through. Lazy queries must be put into
    /// lists inside the action, or their errors would surface outside this try.
    /// </summary>
    void At(int row, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            throw new ContentException(file, row, error.Message);
        }
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A '#' opens a comment only at the start or after white space, so the sharps in 'f#5' and
    /// 'F#m7' stay.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
