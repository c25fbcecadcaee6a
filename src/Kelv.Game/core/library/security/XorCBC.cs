using System.Runtime.InteropServices;
using Tolvane.KX.Random;

namespace Tolvane.KX.Security;

/// <summary>
/// A light scrambler that keeps no secret from a determined reader. A message is its chained blocks, then the IV, the
/// version, the hash and the length of the plain text, all in little-endian words.
/// </summary>
public static class XorCBC
{
    public const uint Version = 1;

    const int BlockWords = 4;
    const int BlockSize = BlockWords * sizeof(uint);
    const int TrailerSize = BlockSize + 3 * sizeof(uint);
    const int Rotation = 7;

    static XorShift128 random_ => field ??= new();

    public static byte[] Encrypt(byte[] src, byte[] key)
    {
        AES.CheckArguments(src, key);
        int size = (int)PaddedSize((uint)src.Length);
        byte[] message = new byte[size + TrailerSize];
        src.CopyTo(message, 0);

        uint[] iv = [random_.Next(), random_.Next(), random_.Next(), random_.Next()];
        uint[] keyWords = KeyWords(key);
        var words = Words(message.AsSpan(0, size));
        for (int i = 0; i < words.Length; i++)
            words[i] = uint.RotateLeft(words[i] ^ Previous(words, iv, i) ^ keyWords[i % BlockWords], Rotation);

        uint[] trailer = [.. iv, Version, FNV1.Compute(src), (uint)src.Length];
        trailer.CopyTo(Words(message.AsSpan(size)));
        return message;
    }

    /// <summary>Deciphers the blocks of <paramref name="src"/> in place.</summary>
    /// <returns>Null when the message is too short or its hash does not match.</returns>
    public static byte[]? Decrypt(byte[] src, byte[] key)
    {
        AES.CheckArguments(src, key);
        if (src.Length < TrailerSize)
            return null;
        // The last block may end in the IV's first word, so the trailer is copied before the blocks are deciphered.
        uint[] trailer = Words(src.AsSpan(^TrailerSize..)).ToArray();
        var (hash, length) = (trailer[^2], trailer[^1]);
        if (src.Length < PaddedSize(length) + TrailerSize - sizeof(uint))
            return null;

        uint[] keyWords = KeyWords(key);
        var words = Words(src.AsSpan(0, (int)PaddedSize(length)));
        for (int i = words.Length - 1; i >= 0; i--)
            words[i] = uint.RotateRight(words[i], Rotation) ^ Previous(words, trailer, i) ^ keyWords[i % BlockWords];

        byte[] plain = src[..(int)length];
        return FNV1.Compute(plain) == hash ? plain : null;
    }

    static long PaddedSize(uint length) => Math.Max(1, (length + (BlockSize - 1L)) / BlockSize) * BlockSize;

    static uint Previous(Span<uint> words, Span<uint> iv, int index) =>
        index < BlockWords ? iv[index] : words[index - BlockWords];

    static uint[] KeyWords(byte[] key) =>
        [.. key.Chunk(key.Length / BlockWords).Select(quarter => FNV1.Compute(quarter))];

    static Span<uint> Words(Span<byte> bytes) => MemoryMarshal.Cast<byte, uint>(bytes);
}
