/*
 * Turns a line of text into a short hummed melody that depends only on the speaker's pitch and the
 * text. Say splits the line into phrases, has Sing make notes of each, and renders the notes in
 * turn by blending two wavetables, a closed mouth and an open one. Phase and pitch carry over from
 * note to note, so the voice slides without jumps. The result is then levelled and loses its
 * silent tail.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>Hums a line in place of speech: its vowels and its phrasing, on a five-note scale around the speaker's pitch.</summary>
static partial class Murmur
{
    const float Loudness = -19;
    const float SyllableSeconds = 0.115f;
    const float PauseSeconds = 0.14f;
    const int MostPhrases = 3;
    const int MostSyllablesInPhrase = 7;
    const float GlidePerFrame = 0.0016f;
    const float OpeningSeconds = 0.035f;
    const float ClosingSeconds = 0.03f;

    /// <summary>Semitones from the speaker's own pitch.</summary>
    static readonly int[] Scale = [-5, -3, 0, 2, 4, 7];

    /// <summary>
    /// Index in Scale of the speaker's own pitch. A question ends at Home + 3, the last entry, so
    /// Scale can't get shorter without changing Sing.
    /// </summary>
    const int Home = 2;

    static readonly (string Kana, float FirstHz, float SecondHz)[] Vowels =
    [
        ("あぁかさたなはまやゃらわ", 800, 1250),
        ("いぃきしちにひみり", 320, 2400),
        ("うぅくすつぬふむゆゅるん", 350, 1300),
        ("えぇけせてねへめれ", 500, 2000),
        ("おぉこそとのほもよょろを", 480, 850),
    ];

    sealed record Syllable(int Vowel, int Degree, float Seconds, float PauseAfter);

    public static Waveform Say(float voiceHz, string line)
    {
        // The seed comes from the pitch and the letters, so a line sounds the same on every run;
        // string hash codes differ between processes.
        var random = new Random(line.Aggregate((int)voiceHz, (seed, letter) => unchecked(seed * 31 + letter)));
        var phrases = Phrase().Matches(line).TakeLast(MostPhrases);
        var syllables = phrases
            .SelectMany(phrase => Sing(phrase.Groups["words"].Value, phrase.Groups["marks"].Value, random))
            .ToList();
        // A line of punctuation alone gives no phrase. One hum stands in, as Loudness would throw
        // on an empty sound.
        if (syllables.Count == 0)
            syllables.AddRange(Sing("ん", "", random));

        var pace = MathF.Pow(260 / voiceHz, 0.15f);
        List<float> samples = [];
        var (phase, hz) = (0.0, voiceHz);
        foreach (var syllable in syllables)
        {
            var target = voiceHz * MathF.Pow(2, Scale[syllable.Degree] / (float)Pitch.Octave);
            var closed = new Wavetable(target, harmonic => MathF.Pow(harmonic, -3));
            var open = Mouth(target, voiceHz, syllable.Vowel);
            var frames = Waveform.FramesOf(syllable.Seconds * pace);
            for (var i = 0; i < frames; i++)
            {
                hz += (target - hz) * GlidePerFrame;
                phase += hz / Waveform.Rate;
                var opening = Ease(i / (OpeningSeconds * Waveform.Rate));
                // The last note of a phrase fades over 0.03 + 0.14 / 2 = 0.1 s, the others over
                // 0.03 s.
                var closing = Ease((frames - i) / ((ClosingSeconds + syllable.PauseAfter / 2) * Waveform.Rate));
                samples.Add(MathF.Sqrt(opening) * closing * float.Lerp(closed[phase], open[phase], opening * closing));
            }
            samples.AddRange(new float[Waveform.FramesOf(syllable.PauseAfter)]);
        }
        var voice = new Waveform([.. samples], Channels: 1);
        // Trimming follows scaling because the silence threshold is an absolute level.
        return voice.Scaled(voice.GainFor(Loudness)).WithoutSilentEnd();
    }

    /// <summary>A phrase rises, wanders and ends as its punctuation says: up for a question, bright for a call, else at home.</summary>
    static IEnumerable<Syllable> Sing(string words, string marks, Random random)
    {
        // Long phrases are shortened: 4 letters give 4 notes, 6 give 5, and 12 or more give 7.
        var count = Math.Min(words.Length, Math.Min(MostSyllablesInPhrase, 3 + words.Length / 3));
        var ending = marks switch
        {
            _ when marks.Contains('？') => Home + 3,
            _ when marks.Contains('！') => Home + 2,
            _ when marks.Contains('…') => Home - 1,
            _ when marks.Contains('、') => Home + 1,
            _ => Home,
        };
        var degree = marks.Contains('！') ? Home : Home - 1;
        foreach (var letter in words[..(count - 1)])
        {
            yield return new(VowelOf(letter), degree, SyllableSeconds * (random.Next(4) == 0 ? 1.5f : 1), 0);
            degree = Math.Clamp(degree + (degree < Home || random.Next(2) == 0 ? 1 : -1), 0, Home + 2);
        }
        // The vowel is that of the phrase's real last letter, even when letters before it were
        // skipped.
        yield return new(VowelOf(words[^1]), ending, 2.2f * SyllableSeconds, PauseSeconds);
    }

    /// <summary>A kanji gets some vowel, always the same.</summary>
    static int VowelOf(char letter)
    {
        // Decomposing splits off the voicing mark, so ガ becomes カ, which the next step shifts to
        // か, found in the first row.
        var plain = letter.ToString().Normalize(NormalizationForm.FormD)[0];
        var hiragana = plain is >= 'ァ' and <= 'ン' ? (char)(plain - 'ァ' + 'ぁ') : plain;
        return Array.FindIndex(Vowels, vowel => vowel.Kana.Contains(hiragana)) is >= 0 and var index
            ? index
            : letter % Vowels.Length;
    }

    /// <summary>A higher voice comes from a smaller throat, whose resonances are higher too.</summary>
    static Wavetable Mouth(float hz, float voiceHz, int vowel)
    {
        // Sized by the speaker's pitch, not the note's, so the resonances stay put while the
        // melody moves.
        var size = MathF.Pow(voiceHz / 180, 0.2f);
        (float, float)[] formants = [(Vowels[vowel].FirstHz * size, 4), (Vowels[vowel].SecondHz * size, 5)];
        return new(hz, harmonic =>
            MathF.Pow(harmonic, -1.7f)
            * Wavetable.Resonance(hz * harmonic, formants)
            * Wavetable.Rolloff(hz * harmonic, 2800)
        );
    }

    static float Ease(float amount) => amount >= 1 ? 1 : amount * amount * (3 - 2 * amount);

    /// <summary>
    /// "うん、そうだね！" gives うん with 、 and そうだね with ！; marks before the first word are dropped.
    /// </summary>
    [GeneratedRegex(@"(?<words>\w+)(?<marks>\W*)")]
    private static partial Regex Phrase();
}
