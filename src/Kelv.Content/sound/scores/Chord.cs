using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>A chord symbol such as D, F#m7 or G/B. Its voices lie close above one floor, so they move by small steps.</summary>
sealed partial record Chord(int Root, int BassStep, int[] Intervals)
{
    const int BassFloor = 40;
    const int VoiceFloor = 55;
    const int MinorThird = 3;

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public int Bass => Pitch.AtOrAbove(BassFloor, BassStep);
    public int Fifth => Pitch.AtOrAbove(BassFloor, Root + Intervals[2]);

    public static Chord Parse(string text)
    {
        var match = Symbol().Match(text);
        if (!match.Success || !Qualities.TryGetValue(match.Groups["quality"].Value, out var intervals))
            throw new FormatException($"'{text}' is not a chord");
        var root = Pitch.Step(match.Groups["root"].Value);
        return new(root, match.Groups["bass"] is { Success: true } bass ? Pitch.Step(bass.Value) : root, intervals);
    }

    /// <summary>The chord's notes counted upwards from 1. A chord of four notes leaves its root to the bass.</summary>
    public int Voice(int number) =>
        Enumerable.Range(VoiceFloor, 5 * Pitch.Octave).Where(HasVoice).ElementAt(number - 1);

    /// <summary>The nearest voice that lies at least a third under a note of the melody.</summary>
    public int Under(int pitch) => Enumerable.Range(pitch - MinorThird - Pitch.Octave + 1, Pitch.Octave).Last(HasVoice);

    bool HasVoice(int pitch) => Intervals.TakeLast(3).Any(interval => Pitch.AtOrAbove(pitch, Root + interval) == pitch);

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
