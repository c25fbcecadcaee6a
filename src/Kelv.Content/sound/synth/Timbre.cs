using System.Globalization;

namespace Kelv.Content;

enum TimbreKind
{
    /// <summary>Bowed or blown: sounds for as long as the note lasts.</summary>
    Held,

    /// <summary>Hit or plucked: every partial dies away by itself.</summary>
    Struck,

    /// <summary>A band of noise around the note.</summary>
    Noise,

    /// <summary>Many small bursts of noise, such as hands or raindrops.</summary>
    Patter,
}

/// <summary>One row of the instruments' table. Times are in seconds.</summary>
sealed class Timbre(Csv.Row row)
{
    public const string File = "sound/instruments.csv";

    public TimbreKind Kind { get; } = row.Enum<TimbreKind>("kind");
    public float Gain { get; } = row.Float("gain");

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; } = row.Float("pan");

    public float Attack { get; } = row.Float("attack");

    /// <summary>The time in which the sound falls to about a third; 0 for never.</summary>
    public float Decay { get; } = row.Float("decay");

    public float Release { get; } = row.Float("release");

    /// <summary>Players of a held note, or bursts a second of a patter.</summary>
    public int Players { get; } = row.Int("players");

    /// <summary>In cents.</summary>
    public float Vibrato { get; } = row.Float("vibrato");

    /// <summary>Breath, bow or hammer beside the tone; for noise and patter, the width of the band.</summary>
    public float Noise { get; } = row.Float("noise");

    /// <summary>Partials above this frequency fade.</summary>
    public float Cutoff { get; } = row.Float("cutoff");

    /// <summary>Multiples of the note's frequency with their strengths.</summary>
    public (float Ratio, float Strength)[] Partials { get; } = Pairs(row, "partials");

    /// <summary>The body's resonances, which stay where they are whatever the note.</summary>
    public (float Hz, float Boost)[] Formants { get; } = Pairs(row, "formants");

    /// <summary>Reads "a:b" pairs; a lone b has its place in the list for a.</summary>
    static (float, float)[] Pairs(Csv.Row row, string column)
    {
        return
        [
            .. row[column]
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(
                    (pair, index) =>
                        pair.Split(':') is [var a, var b] ? (Number(a), Number(b)) : (index + 1, Number(pair))
                ),
        ];

        float Number(string text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw row.Error($"{column} has '{text}', which is not a number");
    }
}
