/*
 * Gives derived tests an engine that keeps its data in a temporary folder, so that Restart can end
 * the current host and start another over the same files. StageTest's constructor starts a plain
 * host first, and Restart then replaces it. The helpers go through App and App.Host, so they reach
 * whichever host is current.
 */
using System.Diagnostics;
using System.Net;

namespace Kelv.Engine.Tests;

/// <summary>An engine whose saved data outlives a restart, with stand-ins for the server and the sound device.</summary>
public abstract class ServiceTest : StageTest
{
    /// <summary>
    /// Property initialisers run before constructor bodies, so Folder exists by the time Restart
    /// needs it.
    /// </summary>
    protected ServiceTest() => Restart();

    protected static Host Host => App.Host;
    protected string Folder { get; } = Directory.CreateTempSubdirectory("kelv-test-").FullName;
    protected string PackagedFolder => Path.Combine(Folder, "packaged");

    public override void Dispose()
    {
        // The host goes before the folder that holds its data. The base comes last because its
        // check of Problems can throw, which would skip any cleanup after it.
        Host.Dispose();
        App.Audio.HasDevice = false;
        Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }

    protected void Restart()
    {
        Host.Dispose();
        App.Start(Host.Virtual(Path.Combine(Folder, "data"), PackagedFolder));
    }

    /// <summary>For tests without lockstep: steps in real time.</summary>
    protected static void StepUntil(Func<bool> condition)
    {
        // The condition is tried before any waiting, so at least one step is taken even if it
        // already holds.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    App.Step();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            ),
            "Timed out."
        );
    }

    protected static TJob Finish<TJob>(TJob job)
        where TJob : Job
    {
        // The job must be pending on entry and done after one step; one that needs more frames
        // fails here.
        Assert.False(job.IsDone);
        Step();
        Assert.True(job.IsDone);
        return job;
    }

    /// <summary>Answers every request; null is a 404.</summary>
    protected static void Serve(Func<HttpRequestMessage, byte[]?> answer) =>
        Host.Http.Interceptor = (request, _) =>
            Task.FromResult(
                answer(request) is { } body
                    ? new HttpResponseMessage { Content = new ByteArrayContent(body) }
                    : new(HttpStatusCode.NotFound)
            );

    protected static byte[] SolidPng(int width, int height, byte red, byte green, byte blue)
    {
        using var texture = new Texture(width, height);
        texture.SetPixels([
            .. Enumerable.Repeat(new byte[] { red, green, blue, 255 }, width * height).SelectMany(pixel => pixel),
        ]);
        return texture.EncodePng();
    }

    /// <summary>Has ffmpeg make a media file, and answers its path.</summary>
    protected string Encode(string name, string arguments)
    {
        var path = Path.Combine(Folder, name);
        // Arguments are split at each space without regard to quotes, so no single argument can
        // contain one.
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", .. arguments.Split(' '), path]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return path;
    }

    /// <summary>Plays the sound device, and answers the left channel.</summary>
    protected static float[] Listen(int frames)
    {
        var stereo = new float[frames * AudioMixer.Channels];
        App.Audio.Mix(stereo);
        // Samples are interleaved, so three frames of two channels fill indexes 0 to 5 and the
        // left ones are 0, 2 and 4.
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }
}
