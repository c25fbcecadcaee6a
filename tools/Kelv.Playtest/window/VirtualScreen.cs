using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelv.Playtest;

/// <summary>An X server without a monitor, which this process draws on, and an outsider's eye on it.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;
    readonly string name;

    /// <exception cref="PlaytestException">There is no Xvfb.</exception>
    public VirtualScreen()
    {
        try
        {
            server = Start("Xvfb", "-displayfd 1 -screen 0 1600x1200x24 -nolisten tcp -noreset");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PlaytestException("Xvfb is not installed");
        }
        name = $":{server.StandardOutput.ReadLine()}";
        foreach (var (variable, value) in new[] { ("DISPLAY", name), ("SDL_VIDEO_DRIVER", "x11") })
        {
            // .NET keeps an environment of its own, which native libraries do not see.
            Environment.SetEnvironmentVariable(variable, value);
            setenv(variable, value, overwrite: 1);
        }
    }

    /// <summary>What the screen shows in the rectangle, as RGBA rows, top row first.</summary>
    public byte[] Capture(int x, int y, int width, int height)
    {
        // At its own rate the grab looks at the screen for some second before it gives the first frame; at a high
        // rate it gives it at once.
        using Process grab = Start(
            "ffmpeg",
            $"-v error -framerate 1000 -f x11grab -draw_mouse 0 -video_size {width}x{height} -i {name}+{x},{y} -frames:v 1 -f rawvideo -pix_fmt rgba -"
        );
        using MemoryStream output = new();
        Task<string> complaints = grab.StandardError.ReadToEndAsync();
        grab.StandardOutput.BaseStream.CopyTo(output);
        grab.WaitForExit();
        return grab.ExitCode == 0 && output.Length == 4L * width * height
            ? output.ToArray()
            : throw new PlaytestException($"the X screen could not be read: {complaints.Result}");
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    static Process Start(string program, string arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
