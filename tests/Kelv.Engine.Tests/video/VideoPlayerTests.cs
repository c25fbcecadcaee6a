/*
 * Tests video playback on a generated movie in which the red of each picture encodes its frame
 * number, so that a test can read from the target texture which frame is shown. The constructor
 * encodes the movie, puts a player on a node and logs the player's events in notices; most checks
 * then step the engine and compare. Two tests look beneath the player, at the ffmpeg processes
 * listed in /proc and at a FrameStream opened directly.
 */
using System.Diagnostics;

namespace Kelv.Engine.Tests;

public class VideoPlayerTests : ServiceTest
{
    const int FramesInMovie = 60;
    /// <summary>
    /// The last frame has a red of 59 × 4 = 236, which still fits into a byte; more than 64 frames
    /// at this spacing would not.
    /// </summary>
    const int RedPerFrame = 4;

    readonly List<string> notices = [];
    readonly VideoPlayer player;

    /// <summary>Two seconds with a tone, whose red tells the frame's number.</summary>
    public VideoPlayerTests()
    {
        // RGB coding with -qp 0 is lossless, so the red comes back exact enough to tell
        // neighbouring frames apart.
        var movie = Encode(
            "count.mp4",
            $"-f lavfi -i color=s=32x32:r=30:d=2,format=gbrp,geq=r=N*{RedPerFrame}:g=100:b=100 -f lavfi -i sine=d=2 -c:v libx264rgb -qp 0"
        );
        player = Node.Create("Movie").Add(new VideoPlayer { Url = movie });
        player.Prepared += _ => notices.Add("prepared");
        player.Started += _ => notices.Add("started");
        player.LoopPointReached += _ => notices.Add("end");
        player.Failed += (_, _) => notices.Add("failed");
    }

    /// <summary>
    /// A red of 200 reads as 200 / 4 = frame 50. The player must have a target by then.
    /// </summary>
    int ShownFrame => (int)MathF.Round(player.Target!.GetPixel(5, 5).R * 255 / RedPerFrame);

    [Fact]
    public void AMoviePlaysToItsEndWithSound()
    {
        App.Audio.HasDevice = true;
        player.Play();
        // Until a step has run there is no current frame, which reads as -1.
        Assert.Equal(-1, player.Frame);

        for (var frame = 1; frame < FramesInMovie; frame++)
        {
            Step();
            Assert.Equal((frame, frame), (player.Frame, ShownFrame));
            // A thirtieth of a second of samples is the sound that belongs to one frame.
            Assert.True(Listen(AudioMixer.SampleRate / 30).Max() > 0.03f);
        }
        Step(5);

        Assert.Equal(["prepared", "started", "end"], notices);
        Assert.Equal((false, FramesInMovie - 1), (player.IsPlaying, ShownFrame));
        Assert.All(Listen(100), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void PauseSeekSpeedAndLoop()
    {
        (player.Loop, player.Target, player.Frame) = (true, new Texture(16, 8), 50);
        // The frame was chosen before the movie was opened. Pausing still brings up that picture,
        // and in the texture given here, as its width of 16 shows.
        player.Pause();
        Step(5);
        Assert.Equal((50, 16), (ShownFrame, player.Target.Width));

        player.Frame = 49;
        // A seek while paused shows its picture without a step in between.
        Assert.Equal(49, ShownFrame);

        player.Speed = 2;
        player.Play();
        // Eight steps at double speed advance 16 frames: 49 + 16 = 65, which wraps past the 60
        // frames to 5.
        Step(8);
        Assert.Equal((5, true), (ShownFrame, player.IsPlaying));
        Assert.Single(notices, "end");

        player.Node.SetActive(false);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void InRealTimeThePicturesCatchUpWithoutBlocking()
    {
        Host.Lockstep = false;
        player.Prepare();
        // Outside lockstep the decoder runs at its own pace, so the test waits for a condition and
        // not for a number of steps.
        StepUntil(() => player.IsPrepared);
        Assert.Equal(0, ShownFrame);

        player.Frame = 55;
        StepUntil(() => ShownFrame == 55);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void WhereAWindowDrawsTheDecoderGivesWayToTheDrawing(bool isHeadless, int niceness)
    {
        // Decoders reads /proc as Linux lays it out, so on other systems the test ends here.
        if (!OperatingSystem.IsLinux())
            return;
        Host.DecodesPicturesWhenDrawn = isHeadless;
        // A decoder of an earlier test may not have ended yet, and keeps the niceness it was given.
        HashSet<int> earlier = [.. Decoders().Select(decoder => decoder.Id)];
        player.Play();
        Step();
        // The picture is asked for, which starts its decoder.
        Assert.Equal(1, ShownFrame);
        int[] decoders =
        [
            .. Decoders().Where(decoder => !earlier.Contains(decoder.Id)).Select(decoder => decoder.Niceness),
        ];
        Assert.NotEmpty(decoders);
        Assert.All(decoders, found => Assert.Equal(niceness, found));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WhereAWindowDrawsTheDecoderRefillsAReplacedPictureOnlyOnceItsFrameIsShown(bool givesWay)
    {
        var movie = await Movie.Open(player.Url!, withSound: false);
        using FrameStream frames = new(movie, 32, 32, firstFrame: 0, givesWay);
        Assert.NotNull(frames.ReadTo(0, wait: true, out _));
        Assert.NotNull(frames.ReadTo(1, wait: true, out _));

        // Of three buffers, one shows frame 1 and one holds frame 2; the third held frame 0.
        WaitUntil(() => frames.Ahead >= 1);
        // When giving way, the buffer freed by frame 0 must stay empty until a frame has been
        // shown. The sleep leaves a decoder that refills too early the time to be noticed.
        if (givesWay)
        {
            Thread.Sleep(200);
            Assert.Equal(1, frames.Ahead);
            App.FrameShown();
        }
        WaitUntil(() => frames.Ahead == 2);
        // Frames 2 and 3 are both ready, so a read that does not wait can pass over 2.
        Assert.NotNull(frames.ReadTo(3, wait: false, out long reached));
        Assert.Equal(3, reached);
    }

    static void WaitUntil(Func<bool> condition)
    {
        // The limit is ten seconds in stopwatch ticks. The loop does not step the engine, so the
        // condition has to come true through the decoder's own work.
        var deadline = Stopwatch.GetTimestamp() + 10 * Stopwatch.Frequency;
        while (!condition())
        {
            Assert.True(Stopwatch.GetTimestamp() < deadline, "the decoder did not get on");
            Thread.Sleep(5);
        }
    }

    /// <summary>Each ffmpeg that this process has started, with its niceness, from the system's table of processes.</summary>
    static IEnumerable<(int Id, int Niceness)> Decoders()
    {
        int self = Environment.ProcessId;
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!Path.GetFileName(folder).All(char.IsAsciiDigit))
                continue;
            // Declared outside the try because C# allows no yield return inside a try that has a
            // catch.
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // A process may end between the listing of its folder and the reading of its file.
                continue;
            }
            // After the name in brackets come the state, the parent, and further on the niceness.
            int nameEnd = stat.LastIndexOf(')');
            string[] fields = stat[(nameEnd + 2)..].Split(' ');
            if (stat.Contains("(ffmpeg)") && int.Parse(fields[1]) == self)
                yield return (int.Parse(Path.GetFileName(folder)), int.Parse(fields[16]));
        }
    }

    [Fact]
    public void AMissingOrBrokenFileIsAnError()
    {
        File.WriteAllText(player.Url!, "no movie");
        player.Play();
        Step();
        // The first failure came from a file that is no movie; this address names a file that does
        // not exist.
        player.Url += ".gone";
        player.Prepare();
        Step();

        Assert.Equal(["failed", "failed"], notices);
    }
}
