using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>Pitches are MIDI numbers: 60 is c4, middle C, and 69 is a4 at 440 Hz.</summary>
static partial class Pitch
{
    public const int Octave = 12;

    public static float Hz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / Octave);

    /// <summary>Reads a note such as c4, f#5 or bb3.</summary>
    public static int Parse(string text) =>
        Name().IsMatch(text)
            ? Step(text[..^1]) + Octave * (text[^1] - '0' + 1)
            : throw new FormatException($"'{text}' is not a note");

    /// <summary>Semitones above C of a letter with its sharp or flat.</summary>
    public static int Step(string name) =>
        "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0]))
        + name[1..] switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    /// <summary>The lowest pitch from the floor up that has the step's name.</summary>
    public static int AtOrAbove(int floor, int step) => floor + ((step - floor) % Octave + Octave) % Octave;

    [GeneratedRegex(@"^[a-g][#b]?\d$")]
    private static partial Regex Name();
}
