/*
 * Plays generated clips through App.Audio and compares the mixed output sample by sample, covering
 * scheduling, looping, echo, clock, decoding and allocation. Source builds a mono voice from
 * 16-bit samples, often from the flat signal of Level, and Listen gives the samples heard next and
 * moves playback on by as many frames. PlayAt times are therefore taken from App.Audio.Time just
 * before scheduling, and the order of PlayAt, Listen and Stop calls decides what each assertion
 * sees. Expected values are worked out from the sample rate.
 */
using System.Runtime.InteropServices;

namespace Kelv.Engine.Tests;

public class MixerTests : ServiceTest
{
    const int Rate = AudioMixer.SampleRate;
    /// <summary>
    /// A quarter of full scale: 8192 / 32768 is 0.25, which floats hold exactly, so tests can
    /// compare with equality.
    /// </summary>
    const short Quarter = 8192;

    /// <summary>
    /// Each test starts with a device, so time passes by mixing; the test of the frame-driven clock
    /// turns this off again.
    /// </summary>
    public MixerTests() => App.Audio.HasDevice = true;

    /// <summary>
    /// The start lies 4410 frames ahead at 44100 Hz. After 100 frames the second call is still
    /// early; after 6000 it is 1590 frames late and must join its loop that far in.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(6000)]
    public void StemsScheduledForOneInstantAreSampleAlignedEvenWhenOneIsLate(int framesBetweenTheCalls)
    {
        // The seed keeps the noise the same in each run. Noise against its own negative cancels to
        // zero only when both are aligned; shifted by one sample, it would leave a residue.
        var noise = new Random(1).GetItems<short>([-Quarter, -100, 3000, Quarter], 1777);
        var (stem, inverse) = (
            Source(noise, loop: true),
            Source([.. noise.Select(sample => (short)-sample)], loop: true)
        );
        var start = App.Audio.Time + 0.1;

        stem.PlayAt(start);
        Listen(framesBetweenTheCalls);
        inverse.PlayAt(start);
        Assert.All(Listen(Rate), sample => Assert.Equal(0, sample));

        // With the inverse gone the stem is heard again, which proves that the zeros came from
        // cancelling and not from silence.
        inverse.Stop();
        Assert.Contains(0.25f, Listen(100));
    }

    [Fact]
    public void ALoopFollowsItsIntroOnTheNextSample()
    {
        var (intro, loop) = (Source(Level(Quarter, 1001)), Source(Level(-Quarter, 50), loop: true));
        // Moves the clock off zero, so that the start times are no round numbers and rounding them
        // to samples is tested too.
        Listen(333);
        var start = App.Audio.Time + 0.1;
        intro.PlayAt(start);
        loop.PlayAt(start + intro.Clip!.Length);
        // A voice counts as playing from the moment it is scheduled, before its first sample is
        // due.
        Assert.True(loop.IsPlaying);

        // 0.1 s of silence, the 1001 frames of the intro, then ten turns of the 50-frame loop with
        // no gap or overlap at the seam.
        float[] expected =
        [
            .. new float[Rate / 10],
            .. Enumerable.Repeat(0.25f, 1001),
            .. Enumerable.Repeat(-0.25f, 500),
        ];
        Assert.Equal(expected, Listen(expected.Length));
        Assert.False(intro.IsPlaying);
    }

    [Fact]
    public void AnEchoRingsOnAfterTheSound()
    {
        // A clip of one sample is over at once, so whatever sounds later is echo. Each 100 ms, or
        // Rate / 10 samples, halves it: 0.25, 0.125, 0.0625. The next would come at 0.3 s, past
        // the 0.25 s listened to.
        var click = Source([Quarter]);
        (click.Echo.Enabled, click.Echo.DelayMilliseconds, click.Echo.Decay) = (true, 100, 0.5f);
        click.Play();

        var heard = Listen(Rate / 4).Index().Where(sample => sample.Item != 0);
        Assert.Equal([(0, 0.25f), (Rate / 10, 0.125f), (Rate / 5, 0.0625f)], heard);
    }

    [Fact]
    public void WithoutADeviceTheFramesMoveTheClock()
    {
        App.Audio.HasDevice = false;
        // At half the mixer's rate, Rate / 4 frames last 0.5 s: half a second of silence, then
        // half a second of Quarter.
        var voice = Source([.. Level(0, Rate / 4), .. Level(Quarter, Rate / 4)], sampleRate: Rate / 2);
        var samples = new float[128];
        voice.Play();

        // Frames last 1/30 s, so 20 of them reach 2/3 s, inside the loud half. The 30 paused
        // frames move the clock but not the voice.
        Step(20);
        voice.Pause();
        Step(30);
        voice.Resume();
        voice.ReadSamples(samples);
        Assert.Equal(2 / 3f, voice.Position, 0.001f);
        Assert.All(samples, sample => Assert.Equal(0.25f, sample));

        // The voice reaches its end at 20 + 10 frames, one second, while the clock has counted all
        // 60 frames, two seconds.
        Step(10);
        Assert.Equal((false, 2.0), (voice.IsPlaying, App.Audio.Time));
    }

    [Fact]
    public void VorbisKeepsItsExactLengthAndSeeksToTheSample()
    {
        var file = Encode(
            "tone.ogg",
            "-f lavfi -i aevalsrc=0.5*sin(2*PI*443*t):s=44100:d=6 -ac 1 -c:a libvorbis -q:a 8"
        );
        var source = Node.Create("Music").Add(new AudioSource { Clip = AudioClip.Decode(File.ReadAllBytes(file)) });
        Assert.Equal(6 * Rate, source.Clip!.Frames);

        source.Play();
        var buffer = new float[Rate];
        // The buffer is allocated before the count begins, so only Mix is measured. The limit is
        // half the size of the six seconds decoded to 16 bits.
        long before = GC.GetAllocatedBytesForCurrentThread();
        App.Audio.Mix(buffer);
        // The decoded music lies outside the collector's heap, where it would outlast the music.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 6 * Rate * sizeof(short) / 2);

        source.Position = 5.5f;
        // The tone changes by up to 0.5 * 2π * 443 / 44100, about 0.032, from one sample to the
        // next, so a tolerance of 0.02 catches a seek that is off by one. The last 0.05 s gets a
        // wider one.
        foreach (var (i, sample) in Listen(Rate / 2).Index())
            Assert.Equal(
                0.5 * Math.Sin(2 * Math.PI * 443 * (5.5 + (double)i / Rate)),
                sample,
                i < Rate * 0.45 ? 0.02 : 0.1
            );
    }

    [Fact]
    public void ALongPieceDecodedAsItPlaysGivesTheSamplesOfAWholeDecode()
    {
        var file = File.ReadAllBytes(
            Encode(
                "piece.ogg",
                "-f lavfi -i aevalsrc=0.4*sin(2*PI*220*t)|0.3*sin(2*PI*331*t):s=44100:d=9 -c:a libvorbis -q:a 4"
            )
        );
        var clip = AudioClip.Decode(file);
        var count = clip.Frames * clip.Channels;
        // Guards the test itself: a shorter piece would not be streamed by the voice below. Nine
        // stereo seconds are 793800 samples.
        Assert.True(count > Pcm.StreamedAbove);
        var vorbis = new VorbisFile(file);
        var whole = new Pcm(vorbis, count, streamed: false);
        var streamed = new Pcm(vorbis, count, streamed: true);

        // On through the end, back to the start as a loop does, and a seek back and one ahead.
        int[] starts =
        [
            .. Enumerable.Range(0, count / 2048).Select(i => i * 2048),
            0,
            2048,
            count / 2,
            count / 3,
            count - 5000,
        ];
        var (expected, actual) = (new float[2048], new float[2048]);
        foreach (var start in starts)
        {
            whole.Read(expected, start);
            streamed.Read(actual, start);
            Assert.Equal(expected, actual);
        }

        // A looped voice runs from the last sample into the first, which the window has long let go of.
        var source = Node.Create("Music").Add(new AudioSource { Clip = clip, Loop = true });
        // Starts 3000 frames before the end, so 6000 frames heard are half end and half beginning.
        source.Position = (float)((clip.Frames - 3000.0) / Rate);
        source.Play();
        var heard = Listen(6000);
        var (end, beginning) = (new float[6000], new float[6000]);
        whole.Read(end, count - 6000);
        whole.Read(beginning, 0);
        // Read gives interleaved stereo, in which the even indexes are the left channel; 6000
        // samples are 3000 frames.
        Assert.Equal([.. end.Where((_, i) => i % 2 == 0), .. beginning.Where((_, i) => i % 2 == 0)], heard);

        // Resumed after a pause, as music is: started again, and sent on to where it was.
        source.Stop();
        source.Play();
        source.Position = 1.5f;
        // Read counts samples over both channels, hence twice the frame number: 1.5 s is frame
        // 66150, sample 132300.
        whole.Read(end, 2 * (int)(1.5 * Rate));
        Assert.Equal(end.Where((_, i) => i % 2 == 0), Listen(3000));
    }

    [Fact]
    public void FortySourcesStayInRangeAndMixWithoutAllocating()
    {
        for (var i = 0; i < 40; i++)
            Source(Level(Quarter, 300), loop: true).Play();
        var buffer = new float[4096];
        // The first mix may allocate what it needs; only the second is held to zero.
        App.Audio.Mix(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        App.Audio.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Forty voices of 0.25 add up to 10, so the output must be held below 1 yet stay loud.
        Assert.All(buffer, sample => Assert.InRange(sample, 0.9f, 1));
    }

    static short[] Level(short value, int frames) => [.. Enumerable.Repeat(value, frames)];

    static AudioSource Source(short[] samples, bool loop = false, int sampleRate = Rate) =>
        Node.Create("Source")
            .Add(
                new AudioSource
                {
                    Clip = AudioClip.FromPcm(
                        MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(),
                        channels: 1,
                        sampleRate
                    ),
                    Loop = loop,
                }
            );
}
