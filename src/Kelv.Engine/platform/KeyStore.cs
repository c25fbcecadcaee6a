using System.Security.Cryptography;

namespace Kelv.Engine;

/// <summary>Encrypts small secrets with a key that is made on this device and readable only by its user.</summary>
public sealed class KeyStore
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;

    readonly string keyFile;

    internal KeyStore(string keyFile) => this.keyFile = keyFile;

    static ReadOnlySpan<byte> Mark => "\0KS1"u8;
    static int HeaderSize => Mark.Length + NonceSize + TagSize;

    /// <summary>Tells the output of <see cref="Protect"/> from plain text.</summary>
    public static bool IsProtected(ReadOnlySpan<byte> data) => data.StartsWith(Mark);

    public byte[] Protect(ReadOnlySpan<byte> plain)
    {
        var box = new byte[HeaderSize + plain.Length];
        Mark.CopyTo(box);
        RandomNumberGenerator.Fill(Nonce(box));
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(Nonce(box), plain, box.AsSpan(HeaderSize), Tag(box));
        return box;
    }

    /// <summary>Null when the data was altered, or not protected on this device.</summary>
    public byte[]? Unprotect(byte[] box)
    {
        if (!IsProtected(box) || box.Length < HeaderSize || ReadKey() is not { } key)
            return null;
        var plain = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(Nonce(box), box.AsSpan(HeaderSize), Tag(box), plain);
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    static Span<byte> Nonce(byte[] box) => box.AsSpan(Mark.Length, NonceSize);

    static Span<byte> Tag(byte[] box) => box.AsSpan(Mark.Length + NonceSize, TagSize);

    byte[]? ReadKey() => File.Exists(keyFile) && File.ReadAllBytes(keyFile) is { Length: KeySize } key ? key : null;

    byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        Files.Replace(keyFile, key, durable: true);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(keyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return key;
    }
}
