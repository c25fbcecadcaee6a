/*
 * Walks a byte array with one movable position, as the PNG and JPEG header readers do. Each read
 * goes through Take, which checks the range and then advances; the byte order given at
 * construction matters only to the 16-bit and 32-bit reads.
 */
using System.Buffers.Binary;

namespace KelvApp;

/// <summary>Reads numbers and texts from bytes. A read outside them throws <see cref="EndOfStreamException"/>.</summary>
public sealed class DataInputStream(byte[] data, DataInputStream.Endian endian)
{
    public enum Endian
    {
        LITTLE,
        BIG,
    }

    /// <summary>
    /// Setting this, Seek and Skip check nothing; a position outside the data shows only at the
    /// next read.
    /// </summary>
    public int offest { get; set; }
    public int Length => data.Length;
    public int Remaining => Length - offest;

    /// <summary>
    /// Unsigned: 0xFF gives 255, not -1, which the JPEG marker search relies on.
    /// </summary>
    public int ReadInt8() => Take(1)[0];

    public short ReadInt16() =>
        endian == Endian.BIG
            ? BinaryPrimitives.ReadInt16BigEndian(Take(2))
            : BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public int ReadInt32() =>
        endian == Endian.BIG
            ? BinaryPrimitives.ReadInt32BigEndian(Take(4))
            : BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public void Read(byte[] dst) => Read(dst, 0, dst.Length);

    public void Read(byte[] dst, int dstOffset, int length) => Take(length, logs: true).CopyTo(dst.AsSpan(dstOffset));

    public byte[] ReadNewBuffer(int length) => Take(length, logs: true).ToArray();

    public string ReadStringUTF8(int length) => Util.BytesToUTF8(ReadNewBuffer(length));

    public void Seek(int offset, SeekOrigin origin) =>
        offest =
            offset
            + origin switch
            {
                SeekOrigin.Begin => 0,
                SeekOrigin.End => Length,
                _ => offest,
            };

    public void Skip(int size) => offest += size;

    ReadOnlySpan<byte> Take(int count, bool logs = false)
    {
        // Comparing with Remaining avoids the overflow that offest + count could meet with a huge
        // count. A failed read leaves the position unchanged.
        if (offest < 0 || count < 0 || count > Remaining)
        {
            string place = $"{offest} / {count} / {Length}";
            if (logs)
                Util.Err(place);
            throw new EndOfStreamException(place);
        }
        offest += count;
        return data.AsSpan(offest - count, count);
    }
}
