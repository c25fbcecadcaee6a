/*
 * Turns bytes, or strings joined by a NUL so that "ab", "c" and "a", "bc" differ, into 32
 * lowercase hex digits.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelv.Content;

/// <summary>Short content hashes, fit for file names.</summary>
static class Hash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    public static string Of(IEnumerable<string> parts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', parts)));
}
