/*
 * Reads a movie's size, frame rate, frame count and whether it has sound straight from the MP4 box
 * structure. Read loads the "moov" box into memory, picks the tracks by their handler type and
 * passes the first video track to Describe. Box and Boxes step down one level of nesting at a
 * time, each giving a box's content without its header. Broken structure surfaces as
 * InvalidDataException.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kelv.Engine;

/// <summary>What a plain MP4 file says of itself. Asking a tool instead would hold every movie up by its start-up.</summary>
sealed record Mp4Header(int Width, int Height, double FrameRate, long FrameCount, bool HasSound)
{
    const int BoxHeader = 8;
    const int LargestSide = 8192;
    const int LargestIndex = 64 << 20;

    /// <exception cref="InvalidDataException">It is no such file.</exception>
    public static Mp4Header Read(string path)
    {
        using var file = File.OpenRead(path);
        try
        {
            // Made a list because it is searched twice, and Boxes would otherwise walk and copy
            // the tracks again.
            var tracks = Boxes(ReadIndex(file), "trak").Select(track => Box(track, "mdia")).ToList();
            var video = tracks.Find(media => KindOf(media) == "vide")
                ?? throw new InvalidDataException("The movie has no pictures.");
            return Describe(video, hasSound: tracks.Exists(media => KindOf(media) == "soun"));
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            // Slices and reads that run past a box's content end up here, so the parsing code need
            // not check each offset itself.
            throw new InvalidDataException("The movie cannot be read.", e);
        }
    }

    static Mp4Header Describe(byte[] media, bool hasSound)
    {
        const int SizeInDescription = 40;
        var timing = Box(media, "mdhd");
        bool hasLongTimes = timing[0] == 1;
        // Version 1 of this box stores its two dates in 8 bytes each instead of 4, which moves the
        // time scale from offset 12 to 20.
        double ticksPerSecond = ReadUInt32BigEndian(timing.AsSpan(hasLongTimes ? 20 : 12));

        var samples = Box(Box(media, "minf"), "stbl");
        var (frames, ticks) = (0L, 0.0);
        // After 8 bytes of version, flags and entry count, each 8-byte entry holds a number of
        // frames and the ticks that each of them lasts.
        for (var runs = Box(samples, "stts").AsSpan(8); !runs.IsEmpty; runs = runs[8..])
        {
            frames += ReadUInt32BigEndian(runs);
            ticks += (double)ReadUInt32BigEndian(runs) * ReadUInt32BigEndian(runs[4..]);
        }
        // This is the average rate: 300 frames of 512 ticks at 15360 ticks a second give 300 *
        // 15360 / 153600 = 30.
        double rate = frames * ticksPerSecond / ticks;
        // Refuses zero, infinity and NaN, which come from an empty table, a zero time scale or
        // frames without duration.
        if (!double.IsNormal(rate))
            throw new InvalidDataException("The movie does not state its length.");

        var size = Box(samples, "stsd").AsSpan(SizeInDescription);
        var (width, height) = (ReadUInt16BigEndian(size), ReadUInt16BigEndian(size[2..]));
        return width is > 0 and <= LargestSide && height is > 0 and <= LargestSide
            ? new Mp4Header(width, height, rate, frames, hasSound)
            : throw new InvalidDataException("The movie has no usable size.");
    }

    /// <summary>The content of the "moov" box, which may lie before or after the pictures.</summary>
    static byte[] ReadIndex(FileStream file)
    {
        Span<byte> header = stackalloc byte[BoxHeader];
        // A file without the index ends in the EndOfStreamException that ReadExactly throws at its
        // end.
        for (long start = 0; ; start = file.Position)
        {
            file.ReadExactly(header);
            bool isIndex = header[4..].SequenceEqual("moov"u8);
            long size = ReadUInt32BigEndian(header);
            // A size of 1 means that the real one follows the name as 64 bits.
            if (size == 1)
            {
                file.ReadExactly(header);
                size = ReadInt64BigEndian(header);
            }
            // The lower bound keeps the walk moving forward, and the limit on the index comes
            // before its memory is allocated.
            if (size < BoxHeader || size > file.Length - start || (isIndex && size > LargestIndex))
                throw new EndOfStreamException();
            // The size counts from the box's start, so the header bytes already read are taken
            // off.
            if (isIndex)
                return new BinaryReader(file).ReadBytes((int)(start + size - file.Position));
            file.Position = start + size;
        }
    }

    static string KindOf(byte[] media) => Encoding.ASCII.GetString(Box(media, "hdlr"), 8, 4);

    static byte[] Box(byte[] content, string name) =>
        Boxes(content, name).FirstOrDefault() ?? throw new EndOfStreamException();

    static IEnumerable<byte[]> Boxes(byte[] content, string name)
    {
        // Fewer than 8 bytes left over at the end cannot hold a header and are ignored.
        for (int at = 0, size; at + BoxHeader <= content.Length; at += size)
        {
            size = ReadInt32BigEndian(content.AsSpan(at));
            if (size < BoxHeader || size > content.Length - at)
                throw new EndOfStreamException();
            if (Encoding.ASCII.GetString(content, at + 4, 4) == name)
                yield return content[(at + BoxHeader)..(at + size)];
        }
    }
}
