using System.ComponentModel;
using System.Diagnostics;

namespace Kelv.Engine;

/// <summary>Runs the system's ffmpeg on a local MP4 file.</summary>
static class Ffmpeg
{
    /// <summary>Pins the protocol and the container, so that neither a name nor a file's content can lead elsewhere.</summary>
    public static string[] Input(string path) => ["-f", "mp4", "-i", $"file:{path}"];

    public static Process Start(string[] arguments)
    {
        try
        {
            return Process.Start(
                new ProcessStartInfo("ffmpeg", ["-v", "fatal", .. arguments])
                {
                    RedirectStandardInput = true,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    CreateNoWindow = true,
                }
            )!;
        }
        catch (Win32Exception e)
        {
            throw new IOException($"Movies need ffmpeg to be installed ({e.Message}).");
        }
    }

    /// <summary>Runs it to its end and returns its output, in native memory.</summary>
    /// <param name="expected">How many bytes it is likely to give.</param>
    public static async Task<Memory<byte>> Collect(string[] arguments, int expected)
    {
        using var process = Start(arguments);
        var complaint = process.StandardError.ReadToEndAsync();
        var output = await NativeSamples.Read(process.StandardOutput.BaseStream, expected);
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidDataException($"The movie cannot be read. {await complaint}".Trim());
        return output;
    }

    public static void End(Process? process)
    {
        process?.Kill();
        process?.Dispose();
    }
}
