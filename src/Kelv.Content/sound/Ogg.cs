/*
 * Writes each sound as raw samples to a temporary folder, has one ffmpeg process encode them all,
 * and reads the results back in the order of the input. The index in that order names the files
 * and picks the stream for each output, so callers can match results by position.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelv.Content;

/// <summary>Encodes Ogg Vorbis through ffmpeg, with the same bytes for the same samples.</summary>
static class Ogg
{
    /// <summary>
    /// The bitexact flags keep varying data, such as a random stream serial, out of the files.
    /// </summary>
    const string Codec = "-c:a libvorbis -q:a 4 -fflags +bitexact -flags:a +bitexact";

    public static byte[][] Encode(IEnumerable<Waveform> sounds)
    {
        var folder = Directory.CreateTempSubdirectory("kelv-sound-").FullName;
        try
        {
            List<string> inputs = [];
            // Sounds are taken one at a time, so a lazy sequence need not hold all its samples at
            // once.
            foreach (var (index, sound) in sounds.Index())
            {
                File.WriteAllBytes(Path.Combine(folder, $"{index}.raw"), MemoryMarshal.AsBytes(sound.Samples.AsSpan()));
                inputs.Add($"-probesize 32 -f f32le -ar {Waveform.Rate} -ac {sound.Channels} -i {index}.raw");
            }
            var outputs = inputs.Select((_, index) => $"-map {index} {Codec} {index}.ogg");
            var arguments = string.Join(' ', ["-v error -nostdin", .. inputs, .. outputs]);
            using var encoder = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { WorkingDirectory = folder })!;
            encoder.WaitForExit();
            if (encoder.ExitCode != 0)
                throw new InvalidOperationException(
                    $"ffmpeg ended with code {encoder.ExitCode}; it must be built with libvorbis."
                );
            // The files are read into an array here, before the finally block deletes the folder;
            // a lazy sequence would find them gone.
            return [.. inputs.Select((_, index) => File.ReadAllBytes(Path.Combine(folder, $"{index}.ogg")))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
