/*
 * Computes a CRC-32, an MD5 text and an FNV-1 hash over byte spans. The classes in Utils forward
 * to these, and XorCBC uses FNV1 for its key words and its check on the plain text.
 */
namespace Tolvane.KX.Security;

/// <summary>The CRC-32 of ZIP archives.</summary>
public static class Crc32
{
    const uint Crc32Mask = uint.MaxValue;
    const uint Polynomial = 0xEDB88320;

    /// <summary>
    /// Holds the remainder of each byte value, so Compute takes in a whole byte per step instead of
    /// a bit.
    /// </summary>
    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        uint crc = Crc32Mask;
        foreach (byte value in bytes)
            crc = Table[(byte)(crc ^ value)] ^ (crc >> 8);
        return crc ^ Crc32Mask;
    }

    static uint Remainder(uint value)
    {
        // The polynomial is in reflected form, so bits leave at the low end.
        for (int bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? (value >> 1) ^ Polynomial : value >> 1;
        return value;
    }
}

/// <summary>MD5 as 32 lower-case hexadecimal digits.</summary>
public static class MD5
{
    public static string Compute(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}

/// <summary>The 32-bit FNV-1 hash.</summary>
public static class FNV1
{
    public const uint Offset = 2166136261;
    public const uint Prime = 16777619;

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        uint hash = Offset;
        // Multiplying before the XOR makes this FNV-1; the other order is FNV-1a and gives
        // different hashes.
        foreach (byte value in bytes)
            hash = (hash * Prime) ^ value;
        return hash;
    }
}
