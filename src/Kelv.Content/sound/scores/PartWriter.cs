/*
 * Write lays the bars out as slots and splits each slot at '+' into signs that sound together;
 * Notes turns a sign into notes, and Played gives them swing, shift and strength. The harmony list
 * decides the mode: with chords, signs may be figures and notes are stressed; without them, only
 * written pitches work and the strength is even. Faulty text ends in a FormatException, which
 * ScoreReader ties to a row.
 */
namespace Kelv.Content;

/// <summary>Turns a line of a score into notes: fits figures to the chords, and phrases them as a player would.</summary>
sealed class PartWriter
{
    const double Staccato = 0.45;
    const double SwungHalfBeat = 0.64;
    const int BarsPerPhrase = 4;

    static readonly Dictionary<string, float> Dynamics = new()
    {
        ["pp"] = 0.2f,
        ["p"] = 0.32f,
        ["mp"] = 0.48f,
        ["mf"] = 0.7f,
        ["f"] = 1,
    };

    readonly Score score;
    readonly List<(Slot Slot, Chord Chord)> harmony;
    readonly float strength = Dynamics["mf"];
    readonly double held = 1;
    readonly int shift;
    readonly bool isUnder;
    readonly string? stem;

    public PartWriter(Score score, List<(Slot Slot, Chord Chord)> harmony, string[] marks)
    {
        (this.score, this.harmony) = (score, harmony);
        foreach (var mark in marks)
        {
            switch (mark)
            {
                case "8va" or "8vb":
                    shift += mark == "8va" ? Pitch.Octave : -Pitch.Octave;
                    break;
                case "staccato":
                    held = Staccato;
                    break;
                case "under":
                    isUnder = true;
                    break;
                case ['>', .. var name]:
                    stem = name;
                    break;
                default:
                    strength = Dynamics.TryGetValue(mark, out var level)
                        ? level
                        : throw new FormatException($"'{mark}' is not a mark");
                    break;
            }
        }
    }

    /// <summary>In a piece with chords, a short line is repeated until the end.</summary>
    public Part Write(Timbre timbre, List<string[]> bars)
    {
        if (harmony.Count > 0 && score.Bars % bars.Count != 0)
            throw new FormatException($"{bars.Count} bars do not fill the {score.Bars} bars of the chords");
        // Bars are repeated before they become slots, so times run on through the piece, and a
        // hold that opens the line lengthens the end of the pass before. Two bars under eight bars
        // of chords are laid out four times.
        var slots = Slot.Of(
            Enumerable.Repeat(bars, harmony.Count > 0 ? score.Bars / bars.Count : 1).SelectMany(line => line)
        );
        return new(
            timbre,
            stem,
            [.. slots.SelectMany(slot => slot.Text.Split('+').SelectMany(sign => Notes(slot, sign)))]
        );
    }

    IEnumerable<Note> Notes(Slot slot, string sign)
    {
        // Figures are matched before isUnder, so they keep their meaning in a part marked 'under';
        // any other sign there must be a plain note without a slide.
        Func<Chord, int>? figure = sign switch
        {
            "B" => chord => chord.Bass,
            "F" => chord => chord.Fifth,
            [>= '1' and <= '9' and var voice] => chord => chord.Voice(voice - '0'),
            _ when isUnder => chord => chord.Under(Pitch.Parse(sign)),
            _ => null,
        };
        if (figure is null)
        {
            var slide = sign.Split('>');
            return [Played(slot.Start, slot.End, Pitch.Parse(slide[0]), Pitch.Parse(slide[^1]))];
        }
        if (harmony.Count == 0)
            throw new FormatException($"'{sign}' needs a line of chords");

        // A figure that is held while the chord changes moves with it.
        return from change in harmony
            let start = Math.Max(slot.Start, change.Slot.Start)
            let end = Math.Min(slot.End, change.Slot.End)
            where start < end
            let pitch = figure(change.Chord)
            select Played(start, end, pitch, pitch);
    }

    Note Played(double start, double end, int pitch, int endPitch) =>
        new(
            Swung(start),
            (Swung(end) - Swung(start)) * held,
            pitch + shift,
            endPitch + shift,
            strength * Stress(start)
        );

    /// <summary>Leans on the strong beats, and lets every phrase swell towards its third bar.</summary>
    float Stress(double time)
    {
        if (harmony.Count == 0)
            return 1;
        // Rounding lets a beat reached through fractions, such as a third of a bar times 3, count
        // as a whole number.
        var beat = Math.Round(time % 1 * score.BeatsPerBar, 3);
        var accent =
            beat == 0 ? 1
            : double.IsInteger(beat) ? 0.9
            : 0.8;
        var phrases = (time - score.IntroBars) / BarsPerPhrase;
        var inPhrase = phrases - Math.Floor(phrases);
        // The sine peaks where inPhrase to the power 1.4 is a half: at about 0.61 of the phrase,
        // or 2.4 bars in. Its factor runs from 0.85 to 1.
        return (float)(accent * (0.85 + 0.15 * Math.Sin(Math.PI * Math.Pow(inPhrase, 1.4))));
    }

    double Swung(double time)
    {
        if (!score.Swings)
            return time;
        var beats = time * score.BeatsPerBar;
        // The delay is a triangle, 0 on the beat and 0.14 of a beat midway: half a beat moves to
        // 0.64, a quarter to 0.32, and times keep their order.
        var delay = (SwungHalfBeat - 0.5) * (1 - Math.Abs(2 * (beats % 1) - 1));
        return (beats + delay) / score.BeatsPerBar;
    }
}
