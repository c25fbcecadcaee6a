using System.Security.Cryptography;
using System.Text;

namespace Kelv.Server;

/// <summary>The server's side of the key agreement and the login proof, its hashes, and the check of the store's signatures.</summary>
static class Secrets
{
    const int CoordinateBytes = 32;
    const int SaltBytes = 16;
    const int PasswordRounds = 210_000;

    /// <summary>Public keys are P-256 points, X then Y, in Base64. The common key is the secret's SHA-256 in hex.</summary>
    public static (string PublicKey, string CommonKey) Agree(string clientKey)
    {
        byte[] point = new byte[2 * CoordinateBytes];
        Refusal.Unless(
            Convert.TryFromBase64String(clientKey, point, out int length) && length == point.Length,
            "The public key is malformed."
        );
        try
        {
            var curve = ECCurve.NamedCurves.nistP256;
            using var own = ECDiffieHellman.Create(curve);
            using var client = ECDiffieHellman.Create(
                new ECParameters
                {
                    Curve = curve,
                    Q = new() { X = point[..CoordinateBytes], Y = point[CoordinateBytes..] },
                }
            );
            var ownPoint = own.ExportParameters(includePrivateParameters: false).Q;
            return (
                Convert.ToBase64String([.. ownPoint.X!, .. ownPoint.Y!]),
                Digest(own.DeriveRawSecretAgreement(client.PublicKey))
            );
        }
        catch (Exception error) when (error is CryptographicException or PlatformNotSupportedException)
        {
            throw new Refusal("The public key is not on the curve.");
        }
    }

    /// <summary>The HMAC is keyed with the hexadecimal text itself, not with the bytes that it spells.</summary>
    public static bool IsSigned(string message, string signature, string key) =>
        AreEqual(signature, Convert.ToBase64String(HMACSHA256.HashData(Bytes(key), Bytes(message))));

    /// <summary>An ECDSA signature of the UTF-8 text with SHA-256, r then s, in Base64, made with the key's private half.</summary>
    public static bool IsSignedBy(string publicKeyPem, string message, string signature)
    {
        byte[] bytes = new byte[2 * CoordinateBytes];
        if (!Convert.TryFromBase64String(signature, bytes, out int length) || length != bytes.Length)
            return false;
        using var key = ECDsa.Create();
        key.ImportFromPem(publicKeyPem);
        return key.VerifyData(Bytes(message), bytes, HashAlgorithmName.SHA256);
    }

    public static string HashPassword(string password, PasswordHasher hasher) =>
        Salted(password, RandomNumberGenerator.GetHexString(2 * SaltBytes), hasher);

    public static bool IsPassword(string password, string hash, PasswordHasher hasher) =>
        AreEqual(hash, Salted(password, hash.Split(':')[0], hasher));

    /// <summary>PBKDF2 with SHA-512, which takes a core for about a quarter of a second.</summary>
    public static string Pbkdf2(string password, string salt) =>
        Convert.ToHexString(
            Rfc2898DeriveBytes.Pbkdf2(password, Bytes(salt), PasswordRounds, HashAlgorithmName.SHA512, 32)
        );

    public static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Digest(string text) => Digest(Bytes(text));

    public static bool AreEqual(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Bytes(left), Bytes(right));

    static string Salted(string password, string salt, PasswordHasher hasher) => $"{salt}:{hasher(password, salt)}";

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
