using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelv.Engine;

/// <summary>What is known of an opened movie file, and its decoded sound.</summary>
sealed record Movie(string Path, int Width, int Height, double FrameRate, long FrameCount, AudioClip? Sound)
{
    public double Length => FrameCount / FrameRate;

    public static async Task<Movie> Open(string path, bool withSound)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no movie at {path}.");
        var report = await Ffmpeg.Collect("ffprobe",
            ["-show_entries", "stream=codec_type,width,height,avg_frame_rate,nb_frames", "-of", "json", .. Ffmpeg.Input(path)]);
        var streams = JsonNode.Parse(report.Span)?["streams"]?.AsArray() ?? [];
        JsonNode? StreamOf(string type) => streams.FirstOrDefault(stream => (string?)stream?["codec_type"] == type);

        var video = StreamOf("video") ?? throw new InvalidDataException("The movie has no pictures.");
        var fraction = ((string?)video["avg_frame_rate"] ?? "0/1").Split('/');
        var rate = double.Parse(fraction[0], CultureInfo.InvariantCulture) / double.Parse(fraction[1], CultureInfo.InvariantCulture);
        if (!long.TryParse((string?)video["nb_frames"], out var frames) || frames < 1 || !double.IsNormal(rate))
            throw new InvalidDataException("The movie does not state its length.");

        var sound = withSound && StreamOf("audio") is not null ? await DecodeSound(path, frames / rate) : null;
        return new Movie(path, (int)video["width"]!, (int)video["height"]!, rate, frames, sound);
    }

    /// <summary>The sound is padded or cut to the pictures' length, so that both loop together.</summary>
    static async Task<AudioClip> DecodeSound(string path, double seconds)
    {
        var samples = await Ffmpeg.Collect("ffmpeg",
        [
            .. Ffmpeg.Input(path),
            .. FormattableString.Invariant($"-map 0:a:0 -af apad -t {seconds:F6} -ac {AudioMixer.Channels} -ar {AudioMixer.SampleRate} -f s16le -").Split(' '),
        ]);
        return AudioClip.FromPcm(samples, AudioMixer.Channels, AudioMixer.SampleRate, path);
    }
}
