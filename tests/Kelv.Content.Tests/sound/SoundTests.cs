/*
 * Tests the way from written score to encoded sound. Read parses notation with the real timbres,
 * Performance turns a score into waveforms and Ogg encodes them. Pitch is measured by CentsOff,
 * and Piece supplies a short score whose setting and chords the tests vary.
 */
using System.Numerics;
using Kelv.Engine;

namespace Kelv.Content.Tests;

public sealed class SoundTests
{
    static readonly Dictionary<string, Timbre> Timbres = TempContent
        .Real.Csv(Timbre.File)
        .Rows.ToDictionary(row => row["name"], row => new Timbre(row));

    [Fact]
    public void Notation_gives_times_and_pitches_and_figures_follow_the_chords()
    {
        var score = Read(
            "@tune: c4 - . f#4+bb4\npiece a\nchords: C | F G7/B\nflute 8va: @tune x2\ncello: B  # held\nviola: . | 1 3"
        );

        // Times are in bars and pitches are MIDI numbers. Four marks share the bar: c4 is held by
        // "-" to 0.5, "." rests, and the last two notes sound together at 0.75. The mark 8va adds
        // 12, so c4 becomes 72 instead of 60. Take(3) leaves out the repeat from x2.
        Assert.Equal([(0, 0.5, 72), (0.75, 0.25, 78), (0.75, 0.25, 82)], Notes(0).Take(3));
        // Bar 2 has two chords, so the bass changes at 1.5; G7/B puts B, 47, below instead of G.
        Assert.Equal([(0, 1, 48), (1, 0.5, 41), (1.5, 0.5, 47)], Notes(1));
        Assert.Equal([(1, 0.5, 57), (1.5, 0.5, 65)], Notes(2));

        IEnumerable<(double, double, int)> Notes(int part) =>
            score.Parts[part].Notes.Select(note => (note.Start, note.Length, note.Pitch));
    }

    [Theory]
    [InlineData("flute: c4 h4", "a.score:3: 'h4' is not a note")]
    [InlineData("kazoo: c4", "a.score:3: 'kazoo' is not in")]
    [InlineData("flute: @lost", "a.score:3: no phrase above")]
    [InlineData("flute: c4 | d4 | e4", "a.score:3: 3 bars do not fill the 4 bars")]
    [InlineData("tempo 900\nflute: c4", "a.score:1: a loop must last")]
    public void A_mistake_names_its_line(string line, string expected) =>
        Assert.StartsWith(
            expected,
            Assert.Throws<ContentException>(() => Read($"piece a\nchords: C x4\n{line}")).Message
        );

    [Theory]
    [InlineData("violin", "a4", 440)]
    [InlineData("cello", "c3", 130.81)]
    [InlineData("flute", "d6", 1174.66)]
    [InlineData("tuba", "bb1", 58.27)]
    [InlineData("piano", "c4", 261.63)]
    [InlineData("celesta", "f#5", 739.99)]
    public void Instruments_are_in_tune(string instrument, string note, double hz)
    {
        var samples = new Tone(
            Timbres[instrument],
            Pitch.Parse(note),
            Pitch.Parse(note),
            Waveform.FramesOf(2)
        ).Synthesise();

        // A cent is a hundredth of a semitone, so the tone may be off by a twentieth of one.
        Assert.InRange(CentsOff(samples, hz), -5, 5);
    }

    [Fact]
    public void A_voice_ends_on_its_speakers_pitch_and_a_fifth_higher_when_it_asks()
    {
        Assert.InRange(CentsOff(Murmur.Say(196, "ん。").Samples, 196), -10, 10);
        // The factor 1.4983 is seven equal-tempered semitones, 2^(7/12), so a question from 370 Hz
        // should end near 554 Hz.
        Assert.InRange(CentsOff(Murmur.Say(370, "ん？").Samples, 370 * 1.4983), -10, 10);
    }

    [Fact]
    public void An_intro_and_its_loop_sound_the_same_as_the_piece_written_out()
    {
        var looped = new Performance(Read(Piece("intro 4", "Em x4 | @round")));
        var writtenOut = new Performance(Read(Piece("once", "Em x4 | @round x4"))).Body();

        var played = looped.Intro().Then(looped.Body()).Then(looped.Body());

        // The two may differ in overall level, so the peaks' ratio scales one to the other before
        // they are compared. Zip stops at the shorter waveform.
        var gain = played.Peak / writtenOut.Peak;
        Assert.InRange(played.Samples.Zip(writtenOut.Samples, (a, b) => Math.Abs(a - b * gain)).Max(), 0, 0.001);
    }

    [Fact]
    public void Encoded_stems_are_exactly_as_long_as_the_mix_and_loop_without_a_click()
    {
        var score = Read(Piece("loop", "@round"));
        var performance = new Performance(score);
        Waveform[] sounds = [performance.Body(), performance.Stem("lead"), performance.Stem("backing")];

        var files = Ogg.Encode(sounds);

        // A stem encoded alone must equal the same stem encoded along with others.
        Assert.Equal(files[1], sounds[1].ToOgg());
        foreach (var clip in files.Select(file => AudioClip.Decode(file)))
        {
            Assert.Equal(score.Bars * score.BarFrames, clip.Frames);
            var samples = new float[clip.Frames * clip.Channels];
            clip.Read(samples, 0);
            // Channels are interleaved, so the copy is shifted by one frame to compare neighbours
            // of the same channel. The largest such step near the end is the measure for the jump
            // from last frame to first: a bigger one would be heard as a click.
            var usualStep = samples[^2000..].Zip(samples[(^(2000 - clip.Channels))..], (a, b) => Math.Abs(a - b)).Max();
            Assert.InRange(Math.Abs(samples[0] - samples[^clip.Channels]), 0, usualStep + 0.01);
        }
    }

    [Fact]
    public void Every_sample_score_comes_near_its_level_without_clipping() =>
        Parallel.ForEach(ScoreBook.Of(TempContent.Real).Scores, score =>
        {
            var sound = new Performance(score).Body();
            Assert.True(sound.Peak < 0.81f, $"{score.Name} peaks at {sound.Peak}");
            // Loudness may stray by less than 3 dB: a level of -16 allows values between -19 and
            // -13.
            Assert.True(Math.Abs(sound.Loudness - score.Level) < 3, $"{score.Name} is at {sound.Loudness} dB");
        });

    static string Piece(string setting, string chords) =>
        $"""
            @round: D | G A | Bm | A7
            piece a
            tempo 143
            {setting}
            chords:          {chords}
            violin >lead:    f#5 | g5 e5 | d5 | c#5
            harp p >backing: B 1 2 3
            """;

    /// <summary>
    /// Single also demands that the text holds exactly one piece.
    /// </summary>
    static Score Read(string text) => new ScoreReader("a.score", Timbres).Read(text).Single();

    /// <summary>Where the power lies within two semitones of a frequency.</summary>
    static double CentsOff(float[] samples, double hz)
    {
        // Probes 201 frequencies, 2 cents apart, from -200 to +200 cents. An octave has 1200
        // cents, so one step is 1/600 of it.
        var spectrum = Enumerable
            .Range(-100, 201)
            .Select(step => (Cents: 2 * step, Power: PowerAt(hz * Math.Pow(2, step / 600.0))))
            .ToList();
        // The mean of the cents weighted by power; energy spread evenly around the pitch gives 0.
        return spectrum.Sum(line => line.Cents * line.Power) / spectrum.Sum(line => line.Power);

        double PowerAt(double probe)
        {
            // Measures a single frequency: wave turns by a fixed angle per sample, and the sum
            // grows where the sound turns along with it.
            var (sum, wave, turn) = (
                Complex.Zero,
                Complex.One,
                Complex.FromPolarCoordinates(1, Math.Tau * probe / Waveform.Rate)
            );
            for (var i = 0; i < samples.Length; i++, wave *= turn)
                sum += wave * samples[i] * Math.Sin(Math.PI * i / samples.Length);
            return sum.Magnitude * sum.Magnitude;
        }
    }
}
