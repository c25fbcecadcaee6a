/*
 * Enciphers and deciphers byte arrays with AES in CBC mode. Encrypt draws a fresh IV, enciphers it
 * as one block and puts it ahead of the message; Decrypt recovers the IV from that block and uses
 * it on the rest. Both start with CheckArguments, which XorCBC calls too.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Tolvane.KX.Security;

/// <summary>AES-CBC in an envelope: one block with the enciphered random IV, then the padded message.</summary>
public static class AES
{
    const int BlockSize = 16;

    static readonly byte[] ZeroIV = new byte[BlockSize];

    public static byte[] Encrypt(byte[] src, byte[] key)
    {
        CheckArguments(src, key);
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] iv = RandomNumberGenerator.GetBytes(BlockSize);
        // The IV fills one block exactly and needs no padding. The message gets the default PKCS7
        // padding, so 16 bytes grow to 32 and the envelope to 48.
        return [.. aes.EncryptCbc(iv, ZeroIV, PaddingMode.None), .. aes.EncryptCbc(src, iv)];
    }

    /// <returns>Null when the data does not decrypt.</returns>
    public static byte[]? Decrypt(byte[] src, byte[] key)
    {
        CheckArguments(src, key);
        // PKCS7 adds at least one byte, so even the shortest message gives two blocks, 32 bytes.
        if (src.Length < 2 * BlockSize)
            return null;
        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return aes.DecryptCbc(
                src.AsSpan(BlockSize),
                aes.DecryptCbc(src.AsSpan(0, BlockSize), ZeroIV, PaddingMode.None)
            );
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// The compiler fills in the caller's name, so an empty src given to Encrypt reads "AES.Encrypt
    /// error. srcSize = 0."
    /// </summary>
    internal static void CheckArguments(byte[]? src, byte[]? key, [CallerMemberName] string operation = "")
    {
        string? problem = (src, key) switch
        {
            (null, _) => "src is null.",
            (_, null) => "key is null.",
            ([], _) => "srcSize = 0.",
            (_, { Length: not (16 or 24 or 32) }) => $"illegal password length = {key.Length}.",
            _ => null,
        };
        if (problem != null)
            throw new ArgumentException($"AES.{operation} error. {problem}");
    }
}
