/*
 * Encrypts and decrypts bytes under a text password, which PasswordBytes turns into the key for
 * whichever cipher the caller names.
 */
using Tolvane.KX.Security;

namespace KelvApp;

public static partial class Util
{
    public enum CipherType
    {
        AES,
        XorCBC,
    }

    /// <summary>The password's bytes, filled with zeros or cut to the nearest key size.</summary>
    public static byte[] PasswordBytes(string password_str)
    {
        // Length is counted in UTF-8 bytes, not characters: 5 bytes are filled to 16, 20 to 24,
        // and 40 are cut to 32.
        byte[] key = UTF8ToBytes(password_str);
        Array.Resize(
            ref key,
            key.Length switch
            {
                <= 16 => 16,
                <= 24 => 24,
                _ => 32,
            }
        );
        return key;
    }

    public static byte[] Encrypt(byte[] data, string password_str, CipherType type) =>
        type == CipherType.AES
            ? AES.Encrypt(data, PasswordBytes(password_str))
            : XorCBC.Encrypt(data, PasswordBytes(password_str));

    /// <summary>
    /// The type must be the one given to Encrypt, and the result can be null.
    /// </summary>
    public static byte[]? Decrypt(byte[] data, string password_str, CipherType type) =>
        type == CipherType.AES
            ? AES.Decrypt(data, PasswordBytes(password_str))
            : XorCBC.Decrypt(data, PasswordBytes(password_str));
}
