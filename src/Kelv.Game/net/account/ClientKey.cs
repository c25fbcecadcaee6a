using System.Security.Cryptography;

namespace KelvApp.Security;

/// <summary>A P-256 key pair for one key agreement with the server. Public keys travel as X then Y, 32 bytes each.</summary>
public sealed class ClientKey
{
    const int CoordinateSize = 32;

    readonly ECParameters m_rParameters;

    public ClientKey()
    {
        using var pair = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);
        m_rParameters = pair.ExportParameters(includePrivateParameters: true);
    }

    internal ClientKey(ECParameters pair) => m_rParameters = pair;

    public byte[] m_arData => [.. m_rParameters.Q.X!, .. m_rParameters.Q.Y!];

    public string STR_PUB_KEY => Convert.ToBase64String(m_arData);

    /// <summary>The SHA-256 of the shared secret; null when the server's key is no point on the curve.</summary>
    public byte[]? MakeHash(byte[] serverKey)
    {
        if (serverKey.Length < 2 * CoordinateSize)
            return null;
        var point = new ECPoint
        {
            X = serverKey[..CoordinateSize],
            Y = serverKey[CoordinateSize..(2 * CoordinateSize)],
        };
        try
        {
            using var local = ECDiffieHellman.Create(m_rParameters);
            using var remote = ECDiffieHellman.Create(
                new ECParameters { Curve = ECCurve.NamedCurves.nistP256, Q = point }
            );
            using var remoteKey = remote.PublicKey;
            return local.DeriveKeyFromHash(remoteKey, HashAlgorithmName.SHA256);
        }
        // Windows reports a point that is off the curve as an unsupported curve.
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The key that proves this player at every login, as 64 hexadecimal digits. Null when the server's key is
    /// malformed: that is a connection error, and no account may be stored.
    /// </summary>
    public string? CreateCommonKey(string serverKey)
    {
        byte[] decoded = new byte[serverKey.Length];
        return
            Convert.TryFromBase64String(serverKey, decoded, out int length) && MakeHash(decoded[..length]) is { } hash
            ? Convert.ToHexStringLower(hash)
            : null;
    }
}
