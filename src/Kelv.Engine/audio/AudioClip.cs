using System.Buffers.Binary;

namespace Kelv.Engine;

/// <summary>A mono or stereo sound. Compressed sound is decoded as it is heard.</summary>
public sealed class AudioClip
{
    /// <summary>Longer clips keep their decoded samples only while they play.</summary>
    const double LongestKeptSeconds = 5;

    readonly Func<Pcm> open;
    readonly bool isVorbis;
    readonly WeakReference<Pcm?> shared = new(null);
    Pcm? kept;
    Pcm? spare;

    AudioClip(string name, int channels, int sampleRate, long frames, Func<Pcm> open, bool isVorbis = false)
    {
        this.isVorbis = isVorbis;
        if (channels is not (1 or 2) || sampleRate <= 0 || frames is < 0 or > int.MaxValue / 4)
            throw new InvalidDataException($"The sound '{name}' is not plain mono or stereo.");
        (Name, Channels, SampleRate, Frames) = (name, channels, sampleRate, (int)frames);
        this.open = open;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds, exact enough to schedule the next clip on the very next sample.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>Reads Ogg Vorbis or 16-bit PCM WAV.</summary>
    public static AudioClip Decode(byte[] file, string name = "") => Decode(file.AsSpan(), name, () => file);

    /// <summary>Reads a file that is given in native memory, as an asset's is; only a WAV's samples are copied.</summary>
    internal static AudioClip Decode(ReadOnlySpan<byte> file, string name, Func<byte[]> asArray) =>
        file.StartsWith("OggS"u8) ? FromOgg(file, name)
        : file.StartsWith("RIFF"u8) ? FromWav(asArray(), name)
        : throw new InvalidDataException($"The sound '{name}' is neither Ogg nor WAV.");

    /// <summary>From interleaved little-endian 16-bit samples.</summary>
    public static AudioClip FromPcm(Memory<byte> samples, int channels, int sampleRate, string name = "") =>
        new(name, channels, sampleRate, samples.Length / sizeof(short) / Math.Max(1, channels), () => new Pcm(samples));

    /// <summary>Fills the buffer with interleaved samples from -1 to 1, and with silence past the clip's end.</summary>
    public void Read(Span<float> buffer, int firstFrame) =>
        Open().Read(buffer, Math.Clamp(firstFrame, 0, Frames) * Channels);

    /// <summary>
    /// A long piece that is decoded as it plays goes its own way through for each voice, which may be anywhere in it;
    /// other clips' samples are shared.
    /// </summary>
    internal Pcm OpenForVoice()
    {
        if (!IsStreamed)
            return Open();
        lock (shared)
        {
            var pcm = spare ?? open();
            spare = null;
            return pcm;
        }
    }

    /// <summary>A voice that stops hands its way through a long piece back, for the next to go on from where it was.</summary>
    internal void GiveBack(Pcm pcm)
    {
        if (!IsStreamed)
            return;
        lock (shared)
            spare = pcm;
    }

    bool IsStreamed => isVorbis && (long)Frames * Channels > Pcm.StreamedAbove;

    internal Pcm Open()
    {
        lock (shared)
        {
            if (!shared.TryGetTarget(out var pcm))
                shared.SetTarget(pcm = open());
            if (Length <= LongestKeptSeconds)
                kept = pcm;
            return kept ?? pcm;
        }
    }

    /// <summary>The first page's only packet gives the format, and the last page's position is the length.</summary>
    static AudioClip FromOgg(ReadOnlySpan<byte> file, string name)
    {
        const int PagePosition = 6;
        const int FormatPacket = 28;
        if (file.Length < FormatPacket + 16 || !file[FormatPacket..].StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException($"The sound '{name}' is not Vorbis.");
        int channels = file[FormatPacket + 11];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[(FormatPacket + 12)..]);
        var lastPage = file.LastIndexOf("OggS\0"u8);
        var frames = BinaryPrimitives.ReadInt64LittleEndian(file[(lastPage + PagePosition)..]);
        var samples = (int)Math.Clamp(frames * channels, 0, int.MaxValue);
        var vorbis = new VorbisFile(file);
        return new(
            name,
            channels,
            sampleRate,
            frames,
            () => new Pcm(vorbis, samples, streamed: samples > Pcm.StreamedAbove),
            isVorbis: true
        );
    }

    static AudioClip FromWav(byte[] file, string name)
    {
        const int FirstChunk = 12;
        const int ChunkHeader = 8;
        var (channels, sampleRate, bits) = (0, 0, 0);
        for (var at = FirstChunk; at + ChunkHeader <= file.Length; )
        {
            var chunk = file.AsSpan(at);
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]), chunk.Length - ChunkHeader);
            if (chunk.StartsWith("fmt "u8) && size >= 16)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(chunk[10..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(chunk[22..]);
            }
            else if (chunk.StartsWith("data"u8) && bits == 16)
            {
                return FromPcm(file.AsMemory(at + ChunkHeader, size), channels, sampleRate, name);
            }
            at += ChunkHeader + size + size % 2;
        }
        throw new InvalidDataException($"The sound '{name}' holds no 16-bit samples.");
    }
}
