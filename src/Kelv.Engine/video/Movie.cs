/*
 * Gathers what playback needs before any picture is decoded. Open reads the header first, because
 * the picture count and rate give the length to which ffmpeg then pads or cuts the sound. Without
 * a sound track, or when sound is not wanted, Sound stays null.
 */
namespace Kelv.Engine;

/// <summary>What is known of an opened movie file, and its decoded sound.</summary>
sealed record Movie(string Path, int Width, int Height, double FrameRate, long FrameCount, AudioClip? Sound)
{
    public double Length => FrameCount / FrameRate;

    public static async Task<Movie> Open(string path, bool withSound)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no movie at {path}.");
        var header = Mp4Header.Read(path);
        var sound = withSound && header.HasSound ? await DecodeSound(path, header.FrameCount / header.FrameRate) : null;
        return new Movie(path, header.Width, header.Height, header.FrameRate, header.FrameCount, sound);
    }

    /// <summary>The sound is padded or cut to the pictures' length, so that both loop together.</summary>
    static async Task<AudioClip> DecodeSound(string path, double seconds)
    {
        // Rounded up, so that a last partial sample still counts in the expected size.
        int frames = (int)Math.Ceiling(seconds * AudioMixer.SampleRate);
        // The apad filter adds silence without end, so -t is what stops ffmpeg. The invariant
        // format keeps a decimal point in the seconds whatever the system's culture.
        var samples = await Ffmpeg.Collect(
            [
                .. Ffmpeg.Input(path),
                .. FormattableString
                    .Invariant(
                        $"-map 0:a:0 -af apad -t {seconds:F6} -ac {AudioMixer.Channels} -ar {AudioMixer.SampleRate} -f s16le -"
                    )
                    .Split(' '),
            ],
            expected: frames * AudioMixer.Channels * sizeof(short)
        );
        return AudioClip.FromPcm(samples, AudioMixer.Channels, AudioMixer.SampleRate, path);
    }
}
