using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;
using KelvApp;
using Tolvane.KX.Security;

namespace Utils;

/// <summary>Reads a ZIP archive in memory from front to back, so it needs no directory and steps over stray bytes.</summary>
public static class Zip
{
    const uint Pk0304 = 0x04034B50;
    const uint Pk0708 = 0x08074B50;
    const uint Pk0102 = 0x02014B50;
    const uint Pk0506 = 0x06054B50;

    const int LocalHeaderSize = 30;
    const int DescriptorSize = 16;
    const int DirectoryHeaderSize = 46;
    const int EndRecordSize = 22;
    const int SizesFollowData = 1 << 3;
    const int Stored = 0;

    /// <summary>Adds each entry whose name is new. After a failure the entries read so far stay.</summary>
    public static bool Load(IDictionary<string, byte[]> files, byte[] data, Encoding encoding)
    {
        for (int position = 0; position + 4 < data.Length; )
        {
            ReadOnlySpan<byte> record = data.AsSpan(position);
            int? length = U32(record, 0) switch
            {
                Pk0304 => ReadEntry(files, data, position, encoding),
                Pk0708 => DescriptorSize,
                // A directory record cut off by the end has no lengths to read: reading them would throw on a short file.
                Pk0102 when record.Length >= DirectoryHeaderSize => DirectoryHeaderSize
                    + U16(record, 28)
                    + U16(record, 30)
                    + U16(record, 32),
                Pk0506 when record.Length >= EndRecordSize => EndRecordSize + U16(record, 20),
                _ => 1,
            };
            if (length == null)
                return false;
            position += length.Value;
        }
        return true;
    }

    /// <param name="uncompressedSize">Not used: the inflated length is what the data gives.</param>
    public static bool InflateWithZlib(
        [NotNullWhen(true)] out byte[]? bytes,
        int uncompressedSize,
        byte[] src,
        int offset,
        int compressedSize
    )
    {
        using var inflater = new DeflateStream(
            new MemoryStream(src, offset, compressedSize),
            CompressionMode.Decompress
        );
        var inflated = new MemoryStream();
        try
        {
            inflater.CopyTo(inflated);
            bytes = inflated.ToArray();
            return true;
        }
        catch (InvalidDataException)
        {
            bytes = null;
            return false;
        }
    }

    /// <returns>The length of the header and the data; null for a broken entry.</returns>
    static int? ReadEntry(IDictionary<string, byte[]> files, byte[] data, int position, Encoding encoding)
    {
        ReadOnlySpan<byte> record = data.AsSpan(position);
        if (record.Length < LocalHeaderSize)
            return null;
        int start = LocalHeaderSize + U16(record, 26) + U16(record, 28);
        if (start > record.Length)
            return null;
        string name = encoding.GetString(record.Slice(LocalHeaderSize, U16(record, 26)));
        var body = record[start..];

        var sizes = record[14..];
        if (
            (record[6] & SizesFollowData) != 0
            && body.IndexOf("PK\u0007\u0008"u8) is >= 0 and var descriptor
            && descriptor + DescriptorSize <= body.Length
        )
            sizes = body[(descriptor + 4)..];
        var (dataCrc, packedSize, fullSize) = (U32(sizes, 0), U32(sizes, 4), U32(sizes, 8));
        if (packedSize > body.Length)
            return null;

        var packed = new ArraySegment<byte>(data, position + start, (int)packedSize);
        if (packedSize > 0 && !files.ContainsKey(name))
        {
            if (
                (U16(record, 8) == Stored ? Copy(packed, fullSize) : Inflate(packed, fullSize, name, dataCrc))
                is not { } bytes
            )
                return null;
            files.Add(name, bytes);
        }
        return start + packed.Count;
    }

    static byte[]? Copy(ArraySegment<byte> packed, uint fullSize)
    {
        // A stored entry is never larger than the archive: a forged size would only make room for nothing.
        if (fullSize < packed.Count || fullSize > packed.Array!.Length)
            return null;
        byte[] bytes = new byte[fullSize];
        packed.CopyTo(bytes);
        return bytes;
    }

    static byte[]? Inflate(ArraySegment<byte> packed, uint fullSize, string name, uint dataCrc)
    {
        if (!InflateWithZlib(out byte[]? bytes, (int)fullSize, packed.Array!, packed.Offset, packed.Count))
        {
            Util.Tr($"InflateWithZlib error. name = {name}");
            return null;
        }
        uint calCrc = Crc32.Compute(bytes);
        if (calCrc == dataCrc)
            return bytes;
        Util.Tr($"crc error. name = {name}, dataCrc = {dataCrc}, calCrc = {calCrc}");
        return null;
    }

    static int U16(ReadOnlySpan<byte> record, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(record[offset..]);

    static uint U32(ReadOnlySpan<byte> record, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(record[offset..]);
}
