using System.ComponentModel;
using System.Diagnostics;

namespace Kelv.Content;

/// <summary>A movie as a drawing of each moment, and its encoding as MP4 by ffmpeg.</summary>
/// <param name="DrawAt">Draws the screen at a time in seconds. It is called for several frames at once.</param>
sealed record Film(float Seconds, Action<SKCanvas, float> DrawAt)
{
    const int FrameRate = 30;
    const int FramesAtOnce = 16;

    // A fixed number of threads and no version stamps keep the file the same from build to build.
    const string VideoOptions =
        "-vf scale=out_color_matrix=bt709 -colorspace bt709 -c:v libx264 -preset veryfast -crf 21 -pix_fmt yuv420p -threads 4";
    const string FileOptions = "-bitexact -map_metadata -1 -movflags +faststart";

    static readonly SKImageInfo Frame = new(
        Places.Size.Width,
        Places.Size.Height,
        SKColorType.Rgba8888,
        SKAlphaType.Premul
    );

    /// <param name="soundtrack">A sound file of the film's length.</param>
    public byte[] ToMp4(byte[]? soundtrack = null)
    {
        var folder = Directory.CreateTempSubdirectory("kelv-film-");
        try
        {
            if (soundtrack is not null)
                File.WriteAllBytes(Path.Combine(folder.FullName, "sound"), soundtrack);
            var sound = soundtrack is null ? "" : "-i sound -c:a aac -b:a 160k";
            var input = $"-f rawvideo -pix_fmt rgba -s {Frame.Width}x{Frame.Height} -r {FrameRate} -i -";
            Encode($"-v error {input} {sound} {VideoOptions} {FileOptions} film.mp4", folder.FullName);
            return File.ReadAllBytes(Path.Combine(folder.FullName, "film.mp4"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    void Encode(string arguments, string folder)
    {
        using var ffmpeg = Start(
            new("ffmpeg", arguments)
            {
                WorkingDirectory = folder,
                RedirectStandardInput = true,
                RedirectStandardError = true,
            }
        );
        var complaints = ffmpeg.StandardError.ReadToEndAsync();
        try
        {
            using var pipe = ffmpeg.StandardInput.BaseStream;
            WriteFrames(pipe);
        }
        catch (IOException)
        {
            // The encoder has closed the pipe; its exit code and complaints say why.
        }
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new ContentException("ffmpeg", 0, complaints.Result.Trim());
    }

    void WriteFrames(Stream pipe)
    {
        var buffers = Enumerable.Range(0, FramesAtOnce).Select(_ => new SKBitmap(Frame)).ToList();
        foreach (var batch in Enumerable.Range(0, (int)MathF.Round(Seconds * FrameRate)).Chunk(FramesAtOnce))
        {
            Parallel.For(0, batch.Length, slot =>
            {
                using var canvas = new SKCanvas(buffers[slot]);
                canvas.Clear(SKColors.Black);
                DrawAt(canvas, (float)batch[slot] / FrameRate);
            });
            foreach (var buffer in buffers.Take(batch.Length))
                pipe.Write(buffer.GetPixelSpan());
        }
        buffers.ForEach(buffer => buffer.Dispose());
    }

    static Process Start(ProcessStartInfo command)
    {
        try
        {
            return Process.Start(command)!;
        }
        catch (Win32Exception)
        {
            throw new ContentException("ffmpeg", 0, "the movies need this program, which is not installed");
        }
    }
}
