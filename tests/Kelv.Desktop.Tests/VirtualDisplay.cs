using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelv.Desktop.Tests;

/// <summary>An X server without a monitor, which this process and its children use, and an outsider's hand and eye.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server = Start("Xvfb", "-displayfd 1 -screen 0 1600x1200x24 -nolisten tcp -noreset");
    readonly string name;

    public VirtualDisplay()
    {
        name = $":{server.StandardOutput.ReadLine()}";
        foreach (var (variable, value) in new[] { ("DISPLAY", name), ("SDL_VIDEO_DRIVER", "x11") })
        {
            // .NET keeps an environment of its own, which native libraries do not see.
            Environment.SetEnvironmentVariable(variable, value);
            setenv(variable, value, overwrite: 1);
        }
    }

    public static Process Start(string program, string arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;

    /// <summary>Runs xdotool's commands on the game's window, once there is one.</summary>
    public void Do(string commands) =>
        Run("timeout", $"60 xdotool search --sync --onlyvisible --name ^Kelv$ {commands}");

    // At its own rate of some 30 frames a second the grab looks at the screen for a second before it gives the first
    // frame; at a high rate it gives it at once.
    public Color PixelAt(int x, int y) =>
        Run(
            "ffmpeg",
            $"-v error -framerate 1000 -f x11grab -draw_mouse 0 -video_size 1x1 -i {name}+{x},{y} -frames 1 -f rawvideo -pix_fmt rgb24 -"
        )
            is [byte red, byte green, byte blue]
            ? Color.FromBytes(red, green, blue)
            : throw new InvalidOperationException("The screen could not be read.");

    public void Dispose()
    {
        Terminate(server);
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>Asks a process to end, which <see cref="Process.Kill()"/> does not.</summary>
    public static void Terminate(Process process) => Run("sh", $"-c \"kill {process.Id}\"");

    static byte[] Run(string program, string arguments)
    {
        using Process process = Start(program, arguments);
        using MemoryStream output = new();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {arguments}: {process.StandardError.ReadToEnd()}");
        return output.ToArray();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
