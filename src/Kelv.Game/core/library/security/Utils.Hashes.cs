namespace Utils;

// The base library's own digests, which the archive reader and the download cache use; they are the same algorithms.

/// <summary>The CRC-32 of ZIP archives.</summary>
public static class Crc32
{
    public static uint Compute(ReadOnlySpan<byte> bytes) => Tolvane.KX.Security.Crc32.Compute(bytes);
}

/// <summary>MD5 as 32 lower-case hexadecimal digits.</summary>
public static class Md5
{
    public static string Compute(ReadOnlySpan<byte> bytes) => Tolvane.KX.Security.MD5.Compute(bytes);

    public static string Compute(byte[] bytes, int offset, int count) => Compute(bytes.AsSpan(offset, count));
}

/// <summary>The 32-bit FNV-1 hash.</summary>
public static class FNV1
{
    public const uint Offset = Tolvane.KX.Security.FNV1.Offset;
    public const uint Prime = Tolvane.KX.Security.FNV1.Prime;

    public static uint Compute(ReadOnlySpan<byte> bytes) => Tolvane.KX.Security.FNV1.Compute(bytes);

    public static uint Compute(byte[] bytes, int offset, int count) => Compute(bytes.AsSpan(offset, count));
}
